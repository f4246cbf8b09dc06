namespace Wildmarch.Tests.Screens.Tutorial;

/// <summary>
/// The dialog's button acts a moment after the press, by when the words may have finished typing by themselves: a
/// press made while they were still typing finishes them, as any press then does, and does not dismiss her.
/// </summary>
public sealed class DialogLatePressTests : WidgetTest
{
    private static HardTutorialPanel Panel => HardTutorialPanel.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_press_in_the_last_frames_of_the_typing_keeps_the_dialog(int framesLeft)
    {
        var text = string.Concat(Enumerable.Repeat("March on. ", 10));
        var dismissed = 0;
        Panel.ShowDialog(text, () => dismissed++);
        // Under 120 letters, one a frame.
        for (var frame = 0; frame < text.Length - framesLeft; frame++)
            GameLoop.Step();
        Assert.True(Panel.IsDialogTyping);

        Game.Tap(Game.AimAt("tutorial_dialog"));
        GameLoop.RunFor(0.6f);

        Assert.Equal((0, true, text), (dismissed, Panel.IsShowDialog, Panel.DialogText));
        Tap("tutorial_dialog");
        Assert.Equal((1, false), (dismissed, Panel.IsShowing));
    }

    /// <summary>
    /// A press held down while the words type and let go only after they have finished, as a player's press that lasts
    /// a fifth of a second, or one begun before she appears: it does not dismiss her, and the next tap does.
    /// </summary>
    [Theory]
    [InlineData(true, 12)]
    [InlineData(true, 30)]
    [InlineData(false, 30)]
    public void A_press_let_go_after_the_words_have_finished_keeps_the_dialog(bool downWhileTyping, int framesHeld)
    {
        var text = string.Concat(Enumerable.Repeat("March on. ", 10));
        var dismissed = 0;
        var point = Vector2.Zero;
        if (!downWhileTyping)
        {
            Input.FeedPointerDown(point = new Vector2(Canvas.Size.X / 2, Canvas.Size.Y / 2));
            GameLoop.Step();
        }
        Panel.ShowDialog(text, () => dismissed++);
        for (var frame = 0; frame < text.Length - 6; frame++)
            GameLoop.Step();
        if (downWhileTyping)
        {
            Input.FeedPointerDown(point = Game.AimAt("tutorial_dialog"));
            GameLoop.Step();
        }
        Assert.True(Panel.IsDialogTyping);
        for (var frame = 0; frame < framesHeld; frame++)
            GameLoop.Step();
        Input.FeedPointerUp(point);
        GameLoop.RunFor(0.6f);

        Assert.Equal((0, true, text), (dismissed, Panel.IsShowDialog, Panel.DialogText));
        Tap("tutorial_dialog");
        Assert.Equal((1, false), (dismissed, Panel.IsShowing));
    }
}
