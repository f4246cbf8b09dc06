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
}
