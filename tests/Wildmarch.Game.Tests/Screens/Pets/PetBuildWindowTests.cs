/*
 * Checks a pet's training page: the wording of each rolled line and the place of the train button.
 * OpenRolled prepares both tests by unlocking pets, hatching some, paying for a roll and only then
 * opening the page, so that it opens with fresh lines to show. The first test compares the labels
 * with the roll kept in the save.
 */
using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class PetBuildWindowTests : MenuTest
{
    /// <summary>A pet with a fresh roll of lines on its training page, and the page.</summary>
    private (string Pet, Widget Window) OpenRolled()
    {
        CompleteChapters(UnlockChapters.Pets);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.OpenEgg(15);
        var pet = PetTeam.ListOrder()[0].Id;
        // The roll is paid in this resource, so it must be granted first; the assertion after it
        // stops the test here if the roll fails.
        Local.SetResource(ResourceType.PetBuildSpirit, 0, 500);
        Assert.Equal(PetBuildResult.Rolled, PetBuildRoll.Roll(pet, out _));
        ScreenNavigator.Open(ModalId.PetBuildModal, new PetBuildModalData(pet));
        GameLoop.RunFor(0.5f);
        return (pet, TopWindow!);
    }

    [Fact]
    public void A_training_line_says_in_words_how_near_its_bonus_came_to_the_best_roll()
    {
        var (pet, window) = OpenRolled();
        Assert.True(Local.TryGetNewPetBuild(pet, out var fresh));
        var lines = fresh!.BuildStatItemData;

        // Each line's visible labels with a percent sign are joined into one text, because the
        // value and its share may be in separate labels. Take limits the elements to the number of
        // rolled lines, and the count check below catches a page that shows too few.
        var shown = window
            .FindAll<BuildStatItemElement>()
            .Take(lines.Count)
            .Select(line =>
                string.Join(
                    " ",
                    line.FindAll<Label>()
                        .Where(label => label.ActiveInTree && label.Text.Contains('%'))
                        .Select(label => label.Text)
                )
            )
            .ToList();

        Assert.Equal(lines.Count, shown.Count);
        foreach (var (line, text) in lines.Zip(shown))
        {
            var plain = Strip(text);
            // The small addition offsets rounding errors. A share of 0.29 times 100 may come out
            // as 28.9999, which Floor alone would cut to 28; with 0.001 added it gives 29, while
            // 0.876 still gives 87.
            var share = (int)Math.Floor(line.ApplyPercent * 100 + 1e-3);
            Assert.DoesNotContain("(", plain, StringComparison.Ordinal);
            Assert.EndsWith($"{PetBuildText.Value(line)} {share}% of the best roll", plain, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_training_page_ends_its_lines_and_train_button_at_the_foot_of_the_page()
    {
        var (_, window) = OpenRolled();
        // Train's lower edge is measured against Back's upper edge, so a negative distance would
        // mean that the two overlap.
        var train = (Widget)window.Find("pet_build_roll")!;
        var back = (Widget)window.Find("back")!;

        // What lies between Train and the page's foot is the gap of a row, not a band of empty page.
        Assert.InRange(back.CanvasRect.Y - train.CanvasRect.MaxY, 0, 120);
    }

    /// <summary>
    /// Removes each run from an opening angle bracket to the next closing one, leaving the words as
    /// the player reads them.
    /// </summary>
    private static string Strip(string markup) => System.Text.RegularExpressions.Regex.Replace(markup, "<[^>]+>", "");
}
