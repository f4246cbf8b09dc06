/*
 * Checks the pet list's layout and its toast on a page that the constructor opens. xUnit builds a
 * new instance for each test, so each starts with eight pets owned and the list on top.
 */
using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class PetListPageTests : MenuTest
{
    /// <summary>
    /// Two full rows, which makes four pets to a row.
    /// </summary>
    private const int TWO_ROWS = 8;

    public PetListPageTests()
    {
        CompleteChapters(UnlockChapters.Pets);
        // Both pet tutorial steps are marked done before the menu opens.
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        foreach (var pet in DataManager.Config.GetPetFragmentItems().Take(TWO_ROWS))
            Local.AddPetFragmentCount(pet.FragmentId, 1);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("pets");
        Assert.IsType<ListPetModal>(TopWindow);
    }

    [Fact]
    public void Two_whole_rows_of_pets_stand_above_the_eggs_with_none_cut_by_them()
    {
        // Picks the scroll view that holds pet cells, as the page may have others.
        var view = TopWindow!.FindAll<ScrollView>().First(scroll => scroll.FindAll<PetCell>().Any());
        var cells = view.FindAll<PetCell>().Where(cell => cell.ActiveInTree).ToList();
        Assert.Equal(TWO_ROWS, cells.Count);
        Assert.All(
            cells,
            cell =>
                Assert.True(
                    view.CanvasRect.Contains(cell.CanvasRect.Min)
                        && view.CanvasRect.Contains(cell.CanvasRect.Min + cell.CanvasRect.Size),
                    cell.Name
                )
        );
    }

    [Fact]
    public void The_word_that_a_pet_joined_the_team_goes_with_the_pets_page()
    {
        var pet = PetTeam.ListOrder()[0];
        Game.Tap($"pet_use_{pet.Id}");
        GameLoop.RunFor(0.2f);
        // Proves the toast is up before leaving, so its absence afterwards means something.
        Assert.True(ToastManager.Instance.IsTelling);

        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);

        Assert.IsNotType<ListPetModal>(TopWindow);
        Assert.False(ToastManager.Instance.IsTelling);
    }
}
