using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class PetPageLayoutTests : MenuTest
{
    // What a page holds is as tall as the lines kept and whether a roll waits: the pet's page shows the kept lines only
    // once the training has opened, and the training page shows Keep new beside Train while a roll waits.
    [Theory]
    [InlineData(ModalId.PET_INFO, UnlockChapters.Pets, 0, false)]
    [InlineData(ModalId.PET_INFO, UnlockChapters.PetBuild, 0, false)]
    [InlineData(ModalId.PET_INFO, UnlockChapters.PetBuild, 3, false)]
    [InlineData(ModalId.PET_INFO, UnlockChapters.PetBuild, 5, false)]
    [InlineData(ModalId.PetBuildModal, UnlockChapters.PetBuild, 0, false)]
    [InlineData(ModalId.PetBuildModal, UnlockChapters.PetBuild, 5, true)]
    public void A_pet_page_holds_all_it_shows_down_to_its_foot(string page, int chapters, int kept, bool rolled)
    {
        CompleteChapters(chapters);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.OpenEgg(15);
        var pet = PetTeam.ListOrder()[0].Id;
        Local.SetResource(ResourceType.PetBuildSpirit, 0, 10_000);
        Local.SetResource(ResourceType.PetBuildStone, 0, 100);
        if (kept > 0)
        {
            var rows = DataManager.Config.GetPetBuildLevelConfig().Items;
            Local.AddTotalExpBuild(rows[PetBuildRoll.LevelForLines(kept) - 2].TotalExp - Local.TotalExpBuild);
            Assert.Equal(PetBuildResult.Rolled, PetBuildRoll.Roll(pet, out _));
            Assert.True(PetBuildRoll.Confirm(pet));
            Assert.Equal(kept, PetBuildRoll.Kept(pet).Count);
        }
        if (rolled)
            Assert.Equal(PetBuildResult.Rolled, PetBuildRoll.Roll(pet, out _));

        ScreenNavigator.Open(page, page == ModalId.PET_INFO ? new PetInfoModalData(pet) : new PetBuildModalData(pet));
        GameLoop.RunFor(0.5f);

        var body = TopWindow!.FindAll<PageFrame>().Single().Body;
        var last = body.Children.OfType<Widget>().Last(widget => widget.ActiveInTree);
        Assert.Equal(0, body.Overflow);
        // The last of it ends at the page's foot, where a band of empty page lay under it.
        Assert.Equal(body.CanvasRect.MaxY - body.Padding.Bottom, last.CanvasRect.MaxY, 1f);
        // Up to three kept lines, two rows of them, stand whole on the pet's page; only more of them scroll.
        if (page == ModalId.PET_INFO && kept is > 0 and <= 3)
            Assert.Equal(
                0,
                TopWindow.FindAll<PetBuildPreviewPanel>().Single().FindAll<ScrollView>().Single().MaxOffset
            );
    }

    // A row of pets, or every pet there is.
    [Theory]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void The_pet_chooser_is_as_tall_as_its_pets(int owned)
    {
        CompleteChapters(UnlockChapters.PetBuild);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        foreach (var pet in DataManager.Config.GetPetFragmentItems().Take(owned))
            Local.AddPetFragmentCount(pet.FragmentId, 1);
        ScreenNavigator.Open(ModalId.PetBuildModal, new PetBuildModalData(PetBuildModal.PetOnShowing));
        GameLoop.RunFor(0.5f);
        Tap("pet_change");

        var pets = TopWindow!.FindAll<PetBuildSelectPetPanel>().Single().FindAll<ScrollView>().Single();
        var sheet = (Widget)pets.Parent!;
        Assert.Equal(0, pets.MaxOffset);
        // Under the last row lies the sheet's own margin, not a band of empty paper.
        Assert.InRange(sheet.CanvasRect.MaxY - pets.CanvasRect.MaxY, 0, sheet.Padding.Bottom + 1);
    }

    /// <summary>
    /// The training's pet chooser is a window as every other is, with its title on a band, its last row clear of its
    /// frame, and a pet's shards written whole at reading size however many are held.
    /// </summary>
    [Fact]
    public void The_pet_chooser_is_a_window_whose_shards_read_whole()
    {
        CompleteChapters(UnlockChapters.PetBuild);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.OpenEgg(15);
        var pets = PetTeam.ListOrder();
        pets[^1].FragmentsCount = 2488;
        ScreenNavigator.Open(ModalId.PetBuildModal, new PetBuildModalData(pets[0].Id));
        GameLoop.RunFor(0.5f);
        Tap("pet_change");

        var chooser = TopWindow!.FindAll<PetBuildSelectPetPanel>().Single();
        var window = chooser.FindAll<WindowFrame>().Single();
        var items = chooser.FindAll<PetInfoItem>().Where(item => item.ActiveInTree).ToList();
        var shards = items.SelectMany(item => item.FindAll<Label>()).Where(label => label.Text.Contains('/')).ToList();
        Assert.Equal(Tr("pet_choose"), window.Title.Text);
        Assert.Equal(pets.Count, shards.Count);
        foreach (var label in shards)
            Assert.True(
                !label.IsCutOff && label.DrawnSize >= Theme.SmallText - 0.5f,
                $"\"{label.Text}\" at {label.DrawnSize:0}, cut off: {label.IsCutOff}"
            );
        var scroll = chooser.FindAll<ScrollView>().Single();
        scroll.ScrollOffset = scroll.MaxOffset;
        chooser.UpdateLayout();
        Assert.True(window.CanvasRect.MaxY - items.Max(item => item.CanvasRect.MaxY) >= 30);
    }
}
