using Wildmarch.Screens.Pets;
using Wildmarch.Screens.Rewards;

namespace Wildmarch.Workbench.Gallery.RewardGrids;

/// <summary>Twenty-six eggs hatched: the grid, every cell in, where its own scrolling stops at its last row.</summary>
public sealed class RewardGridGallery : IGallery
{
    private const int EGGS = 26;

    public IEnumerable<GalleryEntry> Entries => [new("pet-hatch-reward-26", Hatch)];

    private static void Hatch(HeadlessGame game)
    {
        game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.LIST_PET_MODAL);
        GameLoop.RunFor(0.5f);
        RewardPetGachaModal.ShowReward(DataManager.Local.OpenEgg(EGGS), PetHatchery.Options[1], () => { });
        GameLoop.RunFor(0.5f);
        var grid = ScreenNavigator.Instance.Modals[^1].FindAll<RewardGrid>().Single();
        grid.SkipEntrance();
        grid.Cells.ScrollToEnd();
    }
}
