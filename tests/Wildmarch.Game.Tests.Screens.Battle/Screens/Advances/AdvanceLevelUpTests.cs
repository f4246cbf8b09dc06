/*
 * Checks that a toast names the new level when a feed gains one, and that a smaller feed stays
 * silent. The constructor opens the window with enough resource for the first level; the test taps
 * the plain button, then the quick one, and reads the toasts through Told.
 */
using Wildmarch.Screens.Advances;

namespace Wildmarch.Tests.Screens;

public sealed class AdvanceLevelUpTests : WidgetTest
{
    private static readonly AdvanceKind Kind = AdvanceKind.Glow;

    public AdvanceLevelUpTests()
    {
        Local.ForceSetChapterCompletedHighest(20);
        // The first level's whole cost must be held, or the quick button could not finish the
        // level that the plain one only begins.
        Grant(Kind.LevelResource, Kind.Rows()[0].Cost + 5);
        ScreenNavigator.Open(Kind.Window, new ModalData());
        GameLoop.RunFor(0.6f);
    }

    private static IEnumerable<string> Told =>
        ToastManager
            .Instance.FindAll<TextToast>()
            .Where(toast => toast.ActiveInTree)
            .SelectMany(toast => toast.FindAll<Label>())
            .Select(label => label.Text);

    [Fact]
    public void A_level_gained_is_told_in_words_and_a_feed_short_of_it_is_not()
    {
        Game.Tap("advance_level_up");
        GameLoop.RunFor(0.3f);
        Assert.Empty(Told);

        Game.Tap("advance_quick_level_up");
        GameLoop.RunFor(0.3f);

        var row = Kind.CurrentRow!;
        Assert.Equal(1, Kind.Level());
        Assert.Contains(Tr("advance_levelled_up", AdvanceLook.Name(Kind, 0), row.Tier, row.TierLevel), Told);
    }
}
