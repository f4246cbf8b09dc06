using Wildmarch.Screens.Tutorial;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Tutorial;

public sealed class FocusFrameTests : MenuTest
{
    /// <summary>
    /// As the guide's frame closes in on a tab it spans the tabs beside it, and its line shows no more than faintly
    /// until it is less than half again as large as its place round the tab; once closed in, the line is whole round the tab alone.
    /// </summary>
    [Fact]
    public void The_frame_points_at_no_neighbour_while_it_closes_in()
    {
        Game.OpenMenu();
        var tab = Game.WaitFor("tab_battle");
        HardTutorialPanel.Instance.ShowFocusButton(tab);
        var frame = HardTutorialPanel.Instance.Find<FocusFrame>()!;
        List<(float Width, float Opacity)> seen = [];
        for (var seconds = 0f; seconds < 0.7f; seconds += GameLoop.FrameSeconds)
        {
            GameLoop.Step();
            seen.Add((frame.Frame.Width, frame.LineOpacity));
        }
        var settled = seen[^1].Width;
        Assert.Equal(1, seen[^1].Opacity);
        Assert.InRange(settled, 0, HardTutorialPanel.AreaOf(tab).Width * 1.2f);
        Assert.DoesNotContain(seen, frame => frame.Width > 1.5f * settled && frame.Opacity > 0.25f);
        // It still closes in from far wide.
        Assert.Contains(seen, frame => frame.Width > 3 * settled);
    }
}
