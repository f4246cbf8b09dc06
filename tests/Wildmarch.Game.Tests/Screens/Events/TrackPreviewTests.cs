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
    /// Each row says one thing: the points that reach its step, beside a bar that fills within the step's span and
    /// says the points still to go to that total, where "57" stood beside "0/37 points"; a step passed and waiting is
    /// reached, a claimed one done.
    /// </summary>
    [Theory]
    [InlineData(350, 1, "done", "reached", "250")]
    [InlineData(0, 0, "100", "300", "600")]
    [InlineData(120, 0, "reached", "180", "480")]
    public void Each_step_bar_says_the_points_still_to_go_to_the_total_beside_it(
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
            figures switch
            {
                "done" => Tr("completed"),
                "reached" => Tr("track_reached"),
                _ => Tr("track_to_go", figures),
            };
        string Caption(int level) =>
            CanvasInspector.Find($"step_{level}")!.FindAll<ProgressBar>().Single().Caption.Text;
        Assert.Equal([Expected(first), Expected(second), Expected(third)], [Caption(1), Caption(2), Caption(3)]);
    }
}
