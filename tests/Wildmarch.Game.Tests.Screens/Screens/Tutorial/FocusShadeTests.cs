using SkiaSharp;
using Wildmarch.Screens.Tutorial;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Tutorial;

public sealed class FocusShadeTests : MenuTest
{
    /// <summary>
    /// The guide's shade reads as a dim from its first frame: the light that starts far wider than its control and
    /// closes in on it left most of the hub bright for a moment, as if nothing had come. And once closed in, the shade
    /// dims the brightest hub, the desert's sand, where it looked a pale wash.
    /// </summary>
    [Fact]
    public void The_shade_is_dark_from_its_first_frame_and_over_the_desert()
    {
        CompleteChapters(2);
        Game.OpenMenu();
        var pass = Game.WaitFor("menu_pass");
        GameLoop.RunFor(1);
        var area = HardTutorialPanel.AreaOf(pass);
        // Beside the control, within the light while it is wide, and the sand far from it.
        var beside = area.Center + new Vector2(-1.3f * area.Width, 1.3f * area.Height);
        var sand = new Vector2(Canvas.Width / 2, Canvas.Height * 0.55f);
        using var bare = Shot();

        HardTutorialPanel.Instance.ShowFocusButton(pass);
        var frame = HardTutorialPanel.Instance.Find<FocusFrame>()!;
        GameLoop.Step();
        Assert.True(frame.Frame.Contains(beside), $"{beside} lies outside the wide light {frame.Frame}.");
        using (var first = Shot())
            Assert.InRange(Brightness(first, bare, beside), 0, 0.55f);

        GameLoop.RunFor(0.7f);
        using var settled = Shot();
        Assert.InRange(Brightness(settled, bare, sand), 0, 0.33f);
        Assert.InRange(Brightness(settled, bare, area.Center), 0.9f, 1.1f);
    }

    /// <summary>
    /// The shade that a press leaves for the lesson's next step never keeps the screen dark for long: it lifts once the
    /// step is no longer due, at a press, which reaches what lies beneath, or after a moment and a half if the step is
    /// held up.
    /// </summary>
    [Theory]
    [InlineData("held up")]
    [InlineData("no longer due")]
    [InlineData("a press")]
    public void A_shade_kept_for_the_next_step_lifts_if_the_step_does_not_come(string why)
    {
        CompleteChapters(2);
        Game.OpenMenu();
        var pass = Game.WaitFor("menu_pass");
        GameLoop.RunFor(1);
        var isDue = true;
        HardTutorialPanel.Instance.Close(() => isDue);
        GameLoop.RunFor(0.3f);
        Assert.Equal(
            (FocusFrame.SHADE_LEVEL, false),
            (HardTutorialPanel.Instance.Shade, HardTutorialPanel.Instance.IsShowing)
        );

        switch (why)
        {
            case "held up":
                GameLoop.RunFor(0.9f);
                Assert.Equal(FocusFrame.SHADE_LEVEL, HardTutorialPanel.Instance.Shade);
                GameLoop.RunFor(0.4f);
                break;
            case "no longer due":
                isDue = false;
                GameLoop.Step();
                break;
            default:
                Game.Tap(pass.CanvasCenter);
                GameLoop.RunFor(0.3f);
                Assert.NotNull(TopWindow);
                break;
        }
        Assert.Equal(0, HardTutorialPanel.Instance.Shade);
    }

    private static SKBitmap Shot() => SKBitmap.Decode(Renderer.Screenshot());

    /// <summary>How bright a patch of the shot is against the bare hub.</summary>
    private static float Brightness(SKBitmap shot, SKBitmap bare, Vector2 at)
    {
        var scale = shot.Width / Canvas.Width;
        float lit = 0,
            was = 0;
        for (var dx = -10; dx <= 10; dx += 5)
        for (var dy = -10; dy <= 10; dy += 5)
        {
            int x = (int)((at.X + dx) * scale),
                y = (int)((at.Y + dy) * scale);
            SKColor now = shot.GetPixel(x, y),
                before = bare.GetPixel(x, y);
            lit += now.Red + now.Green + now.Blue;
            was += before.Red + before.Green + before.Blue;
        }
        return lit / Math.Max(1, was);
    }
}
