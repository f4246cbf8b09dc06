using Wildmarch.Screens.Tutorial;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Tutorial;

public sealed class FocusNudgeTests : MenuTest
{
    /// <summary>
    /// While the guide's frame holds the screen for one control, a press on the shade is answered: the frame's line
    /// swells out and back, where the press was lost without a sign before. The press still reaches nothing beneath.
    /// </summary>
    [Fact]
    public void A_press_on_the_shade_makes_the_frame_call_the_eye_to_its_control()
    {
        Game.OpenMenu();
        var tab = Game.WaitFor("tab_skill_tree");
        var elsewhere = Game.WaitFor("tab_shop").CanvasCenter;
        var before = CurrentTab;
        HardTutorialPanel.Instance.ShowFocusButton(tab);
        var frame = HardTutorialPanel.Instance.Find<FocusFrame>()!;
        GameLoop.RunFor(0.7f);
        var settled = frame.Line;

        Assert.Equal(0, SwellWithin(0.7f));
        Game.Tap(elsewhere);
        var swell = SwellWithin(0.7f);

        Assert.InRange(swell, 8, 30);
        Assert.Equal(settled, frame.Line);
        Assert.Equal(before, CurrentTab);
        Assert.True(HardTutorialPanel.Instance.IsShowing);

        float SwellWithin(float seconds)
        {
            var most = 0f;
            for (var time = 0f; time < seconds; time += GameLoop.FrameSeconds)
            {
                GameLoop.Step();
                most = Math.Max(most, frame.Swell);
            }
            return most;
        }
    }
}
