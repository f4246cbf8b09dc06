/*
 * Checks that when a second window opens over the settings, only its own close button is visible,
 * and that the settings' button returns once that window has gone.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens;

public sealed class SettingsWindowsTests
{
    [Theory]
    [InlineData("settings_gift_code")]
    [InlineData("settings_language")]
    public void A_window_opened_from_the_settings_shows_the_only_close_button_until_it_goes(string button)
    {
        using var game = new HeadlessGame();
        game.Boot().SignIn().SkipLessons().OpenMenu();
        game.Tap("menu_settings");
        // Taken while the settings are alone, so the last check can prove that the very same
        // button came back.
        var settingsClose = game.WaitFor("close");
        game.Tap(button);
        GameLoop.RunFor(1);

        var window = ScreenNavigator.Instance.Modals[^1];
        var frame = CanvasInspector.Visible(window).OfType<WindowFrame>().Single();
        Assert.Equal([frame.CloseButton], CloseButtonsInSight());

        // Tapped by position, since both windows may have a button named "close".
        game.Tap(frame.CloseButton.CanvasCenter);
        game.WaitGone(window.Name);
        Assert.Equal([settingsClose], CloseButtonsInSight());
        Assert.True(game.CanTap("close"));
    }

    /// <summary>
    /// Gathers the visible buttons of the close type, whatever window they belong to.
    /// </summary>
    private static List<Widget> CloseButtonsInSight() =>
        [.. CanvasInspector.Visible().Where(widget => widget is PerfectButton { ButtonType: ButtonType.Close })];
}
