/*
 * Opens one window over another and checks that only the upper one's close button is in sight, and
 * that the lower one's returns after the upper is closed. OpenBelow must run first and with the
 * same path as OpenAbove, because the errand path taps a button inside the window that OpenBelow
 * put up.
 */
using Wildmarch.Screens.Inventory;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens;

public sealed class WindowOverWindowTests
{
    public static TheoryData<string> Paths => ["errand", "chest"];

    // Every window's close button stands in the top right corner of its frame, so that one opened over another puts
    // its own a few units from the one beneath.
    [Theory]
    [MemberData(nameof(Paths))]
    public void A_window_over_another_shows_the_only_close_button_until_it_goes(string path)
    {
        using var game = new HeadlessGame();
        var belowClose = OpenBelow(game, path);
        OpenAbove(game, path);
        GameLoop.RunFor(1);

        var above = ScreenNavigator.Instance.Modals[^1];
        var frame = CanvasInspector.Visible(above).OfType<WindowFrame>().Single();
        // Comparing whole lists checks both that there is just one button and that it is the upper
        // window's.
        Assert.Equal([frame.CloseButton], CloseButtonsInSight());

        game.Tap(frame.CloseButton.CanvasCenter);
        game.WaitGone(above.Name);
        Assert.Equal([belowClose], CloseButtonsInSight());
        Assert.True(game.CanTap("close"));
    }

    private static Widget OpenBelow(HeadlessGame game, string path)
    {
        if (path == "errand")
        {
            game.BootLateGame().OpenUnlockedMenu(ButtonTabType.SkillTree);
            ScreenNavigator.Open(ModalId.HeroQuestModal);
        }
        else
        {
            game.BootLateGame().SkipLessons().OpenMenu();
            ScreenNavigator.Open(ModalId.INVENTORY_MODAL);
        }
        GameLoop.RunFor(1);
        // Kept from before the second window opens, to prove later that this very button came
        // back.
        return game.WaitFor("close");
    }

    private static void OpenAbove(HeadlessGame game, string path)
    {
        if (path == "errand")
            game.Tap("hero_quest_assign_1");
        else
            ScreenNavigator.Open(
                ModalId.CHEST_INVENTORY_INFO_MODAL,
                new ChestInventoryInfoModalData(ChestKind.Choice, 0)
            );
    }

    /// <summary>
    /// Picks buttons by their type, so a close button under another name would be caught too.
    /// </summary>
    private static List<Widget> CloseButtonsInSight() =>
        [.. CanvasInspector.Visible().Where(widget => widget is PerfectButton { ButtonType: ButtonType.Close })];
}
