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
        var settingsClose = game.WaitFor("close");
        game.Tap(button);
        GameLoop.RunFor(1);

        var window = ScreenNavigator.Instance.Modals[^1];
        var frame = CanvasInspector.Visible(window).OfType<WindowFrame>().Single();
        Assert.Equal([frame.CloseButton], CloseButtonsInSight());

        game.Tap(frame.CloseButton.CanvasCenter);
        game.WaitGone(window.Name);
        Assert.Equal([settingsClose], CloseButtonsInSight());
        Assert.True(game.CanTap("close"));
    }

    /// <summary>
    /// A good code's toasts each come whole, in turn, over the gift's window and the settings beneath it: the gems, the
    /// gold and "Enjoy your gift!", none of them lost in the queue nor left behind a window's shade, nor standing over the
    /// title band or the close button of either window.
    /// </summary>
    [Fact]
    public void Every_toast_of_a_good_gift_code_shows_whole_over_its_window()
    {
        const float STEP = 0.05f;
        using var game = new HeadlessGame();
        game.Boot().SignIn().SkipLessons().OpenMenu();
        game.Tap("menu_settings");
        game.WaitFor("settings_music");
        var settings = ScreenNavigator.Instance.Modals[^1].Find<WindowFrame>()!;
        game.Tap("settings_gift_code");
        // With the box empty Confirm looks unable; a code makes it bright.
        var confirm = (PerfectButton)game.WaitFor("confirm");
        Assert.True(confirm.LooksDisabled);
        game.Tap("gift_code_input");
        Input.FeedText("welcome");
        GameLoop.RunFor(0.1f);
        Assert.False(confirm.LooksDisabled);
        game.Tap("confirm");
        var gift = ScreenNavigator.Instance.Modals[^1].Find<WindowFrame>()!;
        Widget[] heads = [settings.Title, settings.CloseButton, gift.Title, gift.CloseButton];
        HashSet<string> seen = [];

        for (var waited = 0f; waited < 10 && seen.Count < 3; waited += STEP)
        {
            GameLoop.RunFor(STEP);
            foreach (var toast in CanvasInspector.Visible().OfType<Toast>().Where(toast => toast.Opacity >= 1))
            {
                var layer = toast.FindInParents<CanvasLayer>()!.Order;
                Assert.True(layer > CanvasOrder.MODALS, $"a toast drawn on the layer {layer}, under the windows");
                foreach (var head in heads)
                    Assert.False(
                        head.CanvasRect.Overlaps(toast.CanvasRect),
                        $"{toast} {toast.CanvasRect} over {head} {head.CanvasRect}"
                    );
                seen.UnionWith(toast.FindAll<Label>().Select(label => label.Text));
            }
            seen.IntersectWith(["+300", "+2000", Tr("gift_code_success")]);
        }
        Assert.Equal(3, seen.Count);
        Assert.True(game.Shows("gift_code_done"));
    }

    /// <summary>
    /// A good code's gems and gold rise from under the window's answer, where the player pressed, and burst there clear
    /// of the window's title, where they once burst from the middle of the screen over the title and the code's box.
    /// </summary>
    [Fact]
    public void A_good_code_s_flying_gains_burst_clear_of_the_window_s_title()
    {
        // The first part of a flight, where the gains swell and hang before they dart to the balances.
        const float BURST_SECONDS = 0.15f;
        using var game = new HeadlessGame();
        game.Boot().SignIn().SkipLessons().OpenMenu();
        game.Tap("menu_settings");
        game.WaitFor("settings_music");
        game.Tap("settings_gift_code");
        game.WaitFor("confirm");
        game.Tap("gift_code_input");
        Input.FeedText("welcome");
        GameLoop.RunFor(0.1f);
        game.Tap("confirm");
        var gift = ScreenNavigator.Instance.Modals[^1].Find<WindowFrame>()!;
        var box = game.WaitFor("gift_code_input");

        static List<Image> Flying() =>
            [
                .. CanvasInspector
                    .Visible()
                    .OfType<Image>()
                    .Where(icon => icon.FindInParents<CanvasLayer>()?.Order == CanvasOrder.FLYING_ICONS),
            ];
        for (var waited = 0f; waited < 3 && Flying().Count == 0; waited += GameLoop.FrameSeconds)
            GameLoop.Step();
        var flown = 0;
        for (var waited = 0f; waited < BURST_SECONDS; waited += GameLoop.FrameSeconds)
        {
            var icons = Flying();
            flown = Math.Max(flown, icons.Count);
            foreach (var icon in icons)
            foreach (var (covered, what) in new[] { (gift.Title, "title"), (box, "code's box") })
                Assert.False(
                    covered.CanvasRect.Overlaps(icon.CanvasRect),
                    $"at {waited:0.00} s a flying gain {icon.CanvasRect} over the {what} {covered.CanvasRect}"
                );
            GameLoop.Step();
        }
        Assert.True(flown > 0, "no gain flew");
    }

    private static List<Widget> CloseButtonsInSight() =>
        [.. CanvasInspector.Visible().Where(widget => widget is PerfectButton { ButtonType: ButtonType.Close })];

    /// <summary>
    /// The chooser writes gold and gems in full, so that two copies can be told apart to the last coin; sixteen digits
    /// were squeezed to 25 units, under the least size the interface draws.
    /// </summary>
    [Fact]
    public void The_chooser_writes_long_balances_whole_and_at_a_readable_size()
    {
        using var game = new HeadlessGame();
        game.Boot().SignIn().OpenMenu();
        DataManager.Local.SetResource(ResourceType.Gold, 0, 1_100_004_530_276_831);
        DataManager.Local.SetResource(ResourceType.Gem, 0, 999_999_999);
        GameLoop.Run(PlayerService.Instance.Save(true));
        ScreenNavigator.Open(ModalId.DATA_SELECTOR);
        GameLoop.RunFor(1);

        var amounts = CanvasInspector
            .Visible()
            .OfType<Label>()
            .Where(label => label.Text is "1100004530276831" or "999999999")
            .ToList();
        Assert.Equal(4, amounts.Count);
        Assert.All(
            amounts,
            label => Assert.True(label.DrawnSize >= Theme.SmallText && !label.IsCutOff, $"{label.DrawnSize}")
        );
    }
}
