namespace Wildmarch.Tests.Screens.Tutorial;

/// <summary>
/// While the lesson's light closes in on its control nothing beneath it acts, but a press on that control, the one
/// the lesson is about to ask for, is not lost: it acts once the light has closed in, as a press then would.
/// </summary>
public sealed class FocusEarlyPressTests : WidgetTest
{
    private const float CLOSE_IN_SECONDS = 0.5f;

    private static HardTutorialPanel Panel => HardTutorialPanel.Instance;

    [Theory]
    [InlineData("tap on it", 1)]
    [InlineData("press on it, let go once it is lit", 1)]
    [InlineData("tap beside it", 0)]
    [InlineData("press on it, let go beside it", 0)]
    public void A_press_on_the_control_while_the_light_closes_in_acts_once_it_has(string press, int acts)
    {
        var heard = new List<string>();
        KitButton go = Kit.PrimaryButton("go", () => heard.Add("go")),
            buy = Kit.PrimaryButton("buy", () => heard.Add("buy"));
        Layer.Add(Row(go, buy).Gap(40));
        GameLoop.RunFor(0.5f);
        Panel.ShowFocusButton(go);
        GameLoop.RunFor(0.1f);

        var (from, to) = press switch
        {
            "tap beside it" => (buy.CanvasCenter, buy.CanvasCenter),
            "press on it, let go beside it" => (go.CanvasCenter, buy.CanvasCenter),
            _ => (go.CanvasCenter, go.CanvasCenter),
        };
        Input.FeedPointerDown(from);
        GameLoop.RunFor(press == "press on it, let go once it is lit" ? CLOSE_IN_SECONDS : GameLoop.FrameSeconds);
        Input.FeedPointerMove(to);
        Input.FeedPointerUp(to);
        GameLoop.Step();
        GameLoop.RunFor(1);
        Assert.Equal(Enumerable.Repeat("go", acts), heard);
        Assert.NotNull(Panel.OpenPoint);
    }

    /// <summary>The block holds while the light moves: the press acts only once the hand is up.</summary>
    [Fact]
    public void The_early_press_waits_for_the_light_to_close_in()
    {
        var heard = 0;
        var go = Layer.Add(Kit.PrimaryButton("go", () => heard++));
        GameLoop.RunFor(0.5f);
        Panel.ShowFocusButton(go);
        GameLoop.RunFor(0.05f);

        Game.Tap(go.CanvasCenter);
        GameLoop.RunFor(0.2f);
        Assert.Equal((0, null), (heard, Panel.OpenPoint));

        GameLoop.RunFor(CLOSE_IN_SECONDS);
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// A new feature's notice: at a tap its icon flies to the control, and then the light closes in there. A press on the
    /// control while the icon still flies is the same early press, and acts once the light has closed in.
    /// </summary>
    [Theory]
    [InlineData("tap on it", 1)]
    [InlineData("press on it, let go as the light sets out", 1)]
    [InlineData("tap beside it", 0)]
    public void A_press_on_the_control_while_the_notice_flies_to_it_acts_once_the_light_has_closed_in(
        string press,
        int acts
    )
    {
        var heard = new List<string>();
        KitButton go = Kit.PrimaryButton("go", () => heard.Add("go")),
            buy = Kit.PrimaryButton("buy", () => heard.Add("buy"));
        Layer.Add(Row(go, buy).Gap(40));
        GameLoop.RunFor(0.5f);
        ScreenNavigator.Open(
            ModalId.TUTORIAL,
            new TutorialModalData("", Sprites.Get(Icons.Shop), 3, go, () => Panel.ShowFocusButton(go))
        );
        GameLoop.RunFor(0.5f);
        Game.Tap("tap_anywhere");
        // The icon flies for a second.
        GameLoop.RunFor(0.8f);
        Assert.True(IsOpen(ModalId.TUTORIAL));

        var at = press == "tap beside it" ? buy.CanvasCenter : go.CanvasCenter;
        Input.FeedPointerDown(at);
        GameLoop.RunFor(press == "tap on it" ? GameLoop.FrameSeconds : 0.3f);
        Input.FeedPointerUp(at);
        GameLoop.Step();
        Assert.Empty(heard);

        GameLoop.RunFor(1);
        Assert.Equal(Enumerable.Repeat("go", acts), heard);
        Assert.NotNull(Panel.OpenPoint);
    }
}
