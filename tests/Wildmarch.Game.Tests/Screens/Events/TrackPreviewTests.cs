using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

public sealed class TrackPreviewTests : BootedGame
{
    private static readonly ProgressPointReward[] Track =
    [
        new() { Level = 1, Point = 100 },
        new() { Level = 2, Point = 300 },
        new() { Level = 3, Point = 600 },
    ];

    /// <summary>
    /// Each bar says its figures as the event's own track does: the points within the step's span, a passed step
    /// waiting to be claimed full, one not yet started at nothing, and a claimed one done.
    /// </summary>
    [Theory]
    [InlineData(350, 1, "done", "200/200", "50/300")]
    [InlineData(0, 0, "0/100", "0/200", "0/300")]
    public void Each_step_bar_says_the_points_within_its_own_span(
        long points,
        int claimed,
        string first,
        string second,
        string third
    )
    {
        Game.OpenMenu();
        ScreenNavigator.Open(
            ModalId.PREVIEW_PROGRESS_REWARDS,
            new ProgressRewardsModalData(Track, points, claimed, 0, false)
        );
        GameLoop.RunFor(1);

        static string Expected(string figures) =>
            figures == "done" ? Tr("completed") : Tr("track_points", figures.Split('/')[0], figures.Split('/')[1]);
        string Caption(int level) =>
            CanvasInspector.Find($"step_{level}")!.FindAll<ProgressBar>().Single().Caption.Text;
        Assert.Equal([Expected(first), Expected(second), Expected(third)], [Caption(1), Caption(2), Caption(3)]);
    }
}
