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

    /// <summary>
    /// The treasure hunt's track names what its figures count: the running season's points, by name and icon, with the
    /// number held, and the icon by every step's total.
    /// </summary>
    [Fact]
    public void The_treasure_hunt_s_track_names_the_season_s_points_beside_its_figures()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_treasure_ranking");
        var theme = TreasureTrack.Theme;
        var first = TreasureTrack.Table.DataRewards[0].Point;
        Local.SetResource(ResourceType.TreasureRankingPoint, theme, first - 1);
        ScreenNavigator.Open(ModalId.EVENT_TREASURE_RANKING_MODAL);
        GameLoop.RunFor(2);

        Game.Tap("treasure_track");
        GameLoop.RunFor(1);

        Assert.Equal(
            $"{Tr($"treasure_ranking_point_{theme}_counted")}: {first - 1}",
            ((Label)Game.WaitFor("progress_rewards_points")).Text
        );
        var icon = SpriteAssetsLoader.GetResourceIcon($"{ResourceType.TreasureRankingPoint}{theme}").Name;
        Assert.All(
            TreasureTrack.Table.DataRewards,
            step =>
                Assert.Contains(
                    CanvasInspector.Find($"step_{step.Level}")!.FindAll<Image>(),
                    image => image.ActiveInTree && image.Sprite?.Name == icon
                )
        );
    }
}
