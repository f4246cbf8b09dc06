/*
 * Drives the limited-time contest and the treasure ranking by taps in a booted game, and checks
 * what their windows show against the player's records. The constructor opens the menu; a test
 * then sets its points and goes in through OpenHunt or OpenTreasure, or opens the hub by its id.
 * GameLoop.RunFor after a tap lets the window act before anything is read. A closed window may
 * still be found in the scene, so lookups of a window keep to those not destroyed. A test that
 * opens a window twice pops the modals in between, so that the menu's buttons can be tapped again.
 */
using Wildmarch.Backend;
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using Wildmarch.Workbench.Play;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class LimitedTimeWindowTests : BootedGame
{
    /// <summary>
    /// C# runs this initializer before BootedGame's constructor, so building the rounds must not
    /// need a running game; the tests read its tasks, clock and record only later.
    /// </summary>
    private readonly LimitedTimeRounds _hunt = new(EventLimitedTimeType.CollectibleChest);

    public LimitedTimeWindowTests() => Game.OpenMenu();

    /// <summary>
    /// Goes the player's way, from the menu to the hub and from its banner to the contest. A second
    /// call in one test enters the same season again and relies on the claims made before it still
    /// standing.
    /// </summary>
    private void OpenHunt()
    {
        Game.EnterSeason("event_limited_collectible_chest");
        Game.Tap("menu_limited_time");
        GameLoop.RunFor(1);
        Game.Tap("banner_collectible_chest");
        GameLoop.RunFor(1.5f);
    }

    /// <summary>
    /// The points are set after the season is entered and before the tap, so the window opens with
    /// exactly this many. They replace what was held, so a second call does not add to the first.
    /// </summary>
    private void OpenTreasure(long points)
    {
        Game.EnterSeason("event_treasure_ranking");
        Local.SetResource(TreasureRankingPoint, TreasureTrack.Theme, points);
        Game.Tap("menu_treasure_ranking");
        GameLoop.RunFor(1.5f);
    }

    [Fact]
    public void The_hub_opens_the_running_contest_whose_task_and_round_are_claimed_once_for_a_double_click()
    {
        // Holding what the last task requires puts the whole list within reach, as long as the
        // tasks stand in rising order of points.
        var tasks = _hunt.Tasks;
        Local.SetResource(EventLimitedTimePoint, _hunt.Clock.GetResourceId(), tasks[^1].PointRequired);
        OpenHunt();
        Assert.Single(Stage.Scene.FindAll<EventLimitedTimeDetailModal>(), window => !window.IsDestroyed);

        BasicSteps.DoubleTap(Game, "claim_task");
        GameLoop.RunFor(1);
        // A claimed task is recorded by the points it requires, not by its index. A second claim
        // let through by the double click would show as a further entry here.
        Assert.Equal([tasks[0].PointRequired], _hunt.Record.IdsClaimed);
        // The other tasks are claimed on the rounds themselves, without taps, to make the round
        // ready; the window is then closed and opened anew.
        foreach (var task in tasks.Skip(1))
            _hunt.ClaimTask(task);
        GameLoop.RunFor(0.5f);
        ScreenNavigator.Instance.PopAllModals();
        OpenHunt();

        BasicSteps.DoubleTap(Game, "limited_round_claim");
        GameLoop.RunFor(1);
        // Claiming the round counts one round and empties the list of claimed tasks. If both
        // clicks counted, the first number would not be 1.
        Assert.Equal((1, 0), (_hunt.Record.RoundClaimed, _hunt.Record.IdsClaimed.Count));
    }

    /// <summary>
    /// A task short of its points ends its row in the blue go of every quest cell, which leads where the window's own
    /// go-to does, and turns into a green claim once the points are there, where it stood a grey claim meanwhile.
    /// </summary>
    [Fact]
    public void A_task_short_of_its_points_goes_where_the_window_s_go_to_goes_and_claims_once_reached()
    {
        var tasks = _hunt.Tasks;
        var points = _hunt.Clock.GetResourceId();
        // One point short, the nearest miss: were the task to need 10 points, 9 would be held.
        Local.SetResource(EventLimitedTimePoint, points, tasks[0].PointRequired - 1);
        var went = new List<GameActionType>();
        // Subscribed before the window opens, so that the list catches each go-to the test sets
        // off, including one that should not come.
        Messenger.Subscribe<GoToQuestMessage>(message => went.Add(message.GameActionType));
        OpenHunt();
        var go = (KitButton)Game.WaitFor("go_task");
        Assert.Equal((Tr("go"), Theme.Blue, true), (go.Text, go.Palette, go.CanAct));
        Assert.False(Game.Shows("claim_task"));

        // Holding exactly the required points is enough. The window stays open meanwhile, so the
        // row has to change by itself.
        Local.SetResource(EventLimitedTimePoint, points, tasks[0].PointRequired);
        GameLoop.RunFor(0.5f);
        var claim = (KitButton)Game.WaitFor("claim_task");
        Assert.Equal((Tr("claim"), Theme.Green), (claim.Text, claim.Palette));
        Game.Tap("claim_task");
        GameLoop.RunFor(1);
        Assert.Equal([tasks[0].PointRequired], _hunt.Record.IdsClaimed);
        // The claim must not lead anywhere as well, and the earlier reads of the go button must
        // not have pressed it.
        Assert.Empty(went);

        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(0.5f);
        OpenHunt();
        // The points only just reach the first task, so after its claim a later task is still
        // short and offers the go. The tap has to send one message and leave the claimed list as
        // it was.
        Game.Tap("go_task");
        GameLoop.RunFor(1);
        Assert.Equal([_hunt.Clock.GetGoToAction()], went);
        Assert.Equal([tasks[0].PointRequired], _hunt.Record.IdsClaimed);
    }

    [Fact]
    public void The_hub_shows_no_banner_for_a_contest_whose_record_is_of_an_earlier_season()
    {
        Game.EnterSeason("event_limited_collectible_chest");
        // Set back after the season is entered, so the event is running while the record belongs
        // to the season before it.
        _hunt.Record.LastSeason--;

        ScreenNavigator.Open(ModalId.EVENT_LIMITED_TIME_COMMON_MODAL);
        GameLoop.RunFor(1);

        Assert.False(Game.Shows("banner_collectible_chest"));
        // The notice takes the banner's place, and the rest of the hub still shows, so an empty
        // hub would not pass.
        Assert.True(Game.Shows("limited_time_coming_soon"));
        Assert.True(Game.Shows("growth_shop_title"));
    }

    [Fact]
    public void The_season_s_end_closes_the_contest_s_window_and_hides_its_banner_in_the_hub_that_stays_open()
    {
        OpenHunt();

        // The cast drops the fraction and the added second makes up for it: with 90.7 s left, 91 s
        // pass and the clock stands 0.3 s after the end.
        Pass((long)(_hunt.Clock.EndTime() - TimeManager.Time).TotalSeconds + 1);
        GameLoop.RunFor(3);

        // Assert.All also passes when no window is found, so it does not matter whether the closed
        // one has left the scene yet. The hub, by contrast, must be there exactly once and alive.
        Assert.All(Stage.Scene.FindAll<EventLimitedTimeDetailModal>(), window => Assert.True(window.IsDestroyed));
        Assert.Single(Stage.Scene.FindAll<EventLimitedTimeCommonModal>(), hub => !hub.IsDestroyed);
        Assert.False(Game.Shows("banner_collectible_chest"));
    }

    [Fact]
    public void A_failed_leaderboard_fetch_offers_a_retry_that_shows_the_table_once_the_service_answers()
    {
        // Set before the contest opens, so the query fails whether it is sent by the window or by
        // its tab.
        Game.Services.Failing = ServiceCall.DocumentQuery;
        OpenHunt();
        Game.Tap("limited_tab_leaderboard");
        GameLoop.RunFor(1);

        Assert.True(Game.Shows("ranking_failed"));
        Assert.False(Game.Shows("ranking_loading"));

        Game.Services.Failing = ServiceCall.None;
        Game.Tap("ranking_retry");
        GameLoop.RunFor(1);

        Assert.False(Game.Shows("ranking_failed"));
        // A row without an item has no entry to compare, so it is left out before the player is
        // looked for.
        var rows = Stage.Scene.FindAll<LimitedEventRankingElement>().Where(row => row.Item is not null).ToList();
        Assert.Contains(rows, row => row.Item!.Entry.PlayerId == Local.CurrentPlayerId);
    }

    /// <summary>
    /// Points earned while the contest stands open, or between two openings, show at once in the player's own row, in
    /// the player's row of the table and on the podium alike, and rank the player by them; the table is not fetched
    /// again for it.
    /// </summary>
    [Fact]
    public void Points_earned_since_the_table_was_fetched_show_alike_in_the_own_row_the_table_and_the_podium()
    {
        // The totals 35, 50 and 65 all differ, so a place that kept an older number is caught at
        // each step.
        var points = _hunt.Clock.GetResourceId();
        Local.SetResource(EventLimitedTimePoint, points, 35);
        OpenHunt();
        Game.Tap("limited_tab_leaderboard");
        GameLoop.RunFor(1);
        Assert.Equal(["35", "35", "35"], OwnPointsShown());
        // Counted once the first table is in. An equal count at the end proves that neither the
        // change of tabs nor the reopening sent another query.
        var fetches = Game.Services.CountOf(ServiceCall.DocumentQuery);

        Local.SetResource(EventLimitedTimePoint, points, 50);
        Game.Tap("limited_tab_tasks");
        GameLoop.RunFor(0.5f);
        Game.Tap("limited_tab_leaderboard");
        GameLoop.RunFor(1);
        Assert.Equal(["50", "50", "50"], OwnPointsShown());

        // The first rise was seen by leaving the tab and coming back; this one happens while no
        // contest window is open.
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(0.5f);
        Local.SetResource(EventLimitedTimePoint, points, 65);
        OpenHunt();
        Game.Tap("limited_tab_leaderboard");
        GameLoop.RunFor(1);
        Assert.Equal(["65", "65", "65"], OwnPointsShown());
        Assert.Equal(fetches, Game.Services.CountOf(ServiceCall.DocumentQuery));
    }

    /// <summary>What the own row, the player's row of the table and the player's podium place say, apart from the name.</summary>
    private List<string> OwnPointsShown()
    {
        // Rows are matched by player id, which finds both the own row and the one in the table,
        // and podium places by the name on a label. The callers expect three entries, so the
        // player has to stand on the podium too; the rows come first in the list.
        var window = Stage.Scene.FindAll<EventLimitedTimeDetailModal>().Single(window => !window.IsDestroyed);
        var places = window
            .FindAll<LimitedEventRankingElement>()
            .Where(row => row.Active && row.Item?.Entry.PlayerId == Local.CurrentPlayerId)
            .Cast<Widget>()
            .Concat(
                window
                    .FindAll<LimitedTimePodiumElement>()
                    .Where(place =>
                        place.Active && place.FindAll<Label>().Any(label => label.Text == Local.CurrentName)
                    )
            );
        // The rank, or a medal, comes first and the points last.
        return
        [
            .. places.Select(place => place.FindAll<Label>().Last(label => label.Active && label.Text.Length > 0).Text),
        ];
    }

    [Fact]
    public void Before_five_treasure_points_the_rules_and_the_prizes_by_rank_show_and_from_five_the_table_with_the_player_in_it()
    {
        OpenTreasure(EventConstant.MIN_POINT_TO_JOIN_TREASURE_RANKING - 1);
        Assert.True(Game.Shows("treasure_join_rule"));
        Assert.True(Game.Shows("treasure_rank_prizes"));
        // This query is lazy and runs only inside the assertion below. It has to be compared
        // before the modals are popped, or it would look at a scene without the window.
        var prizes = Stage
            .Scene.FindAll<LimitedTimeLeaderboardRewardElement>()
            .Where(row => row.Active && row.TopReward is not null)
            .Select(row => row.TopReward);
        Assert.Equal(TreasureTrack.Table.TopRewards, prizes);
        // Below the minimum the table is not even asked for.
        Assert.Equal(0, Game.Services.CountOf(ServiceCall.DocumentQuery));
        ScreenNavigator.Instance.PopAllModals();

        // Exactly the minimum lets the player in. The window from the first half is closed by now,
        // so the lookup below must skip it if it is still in the scene.
        OpenTreasure(EventConstant.MIN_POINT_TO_JOIN_TREASURE_RANKING);

        Assert.False(Game.Shows("treasure_join_rule"));
        Assert.False(Game.Shows("treasure_rank_prizes"));
        var own = Stage.Scene.FindAll<EventTreasureRankingModal>().Single(window => !window.IsDestroyed);
        var rows = own.FindAll<LimitedEventRankingElement>().Where(row => row.Active && row.Item is not null).ToList();
        Assert.Contains(rows, row => row.Item!.Entry.PlayerId == Local.CurrentPlayerId && row.Item.Rank == 1);
    }

    /// <summary>
    /// The question's second answer takes one step, so its words say "Just one" where a "Cancel" paid; and the
    /// preview's button, which claims while a step waits, wears the gift until nothing waits, then the scroll.
    /// </summary>
    [Fact]
    public void Five_treasure_steps_passed_are_offered_at_once_only_the_first_time_and_just_one_claims_one()
    {
        // Reaching the step at index 6 leaves seven steps waiting if their points rise through the
        // list, which is more than the five that bring up the question.
        var steps = TreasureTrack.Table.DataRewards;
        OpenTreasure(steps[6].Point + 1);
        // Looks the track up again at each call, so that it reads the icon as it is at that
        // moment.
        Sprite? PreviewIcon() => ((Widget)Game.WaitFor("treasure_track")).FindAll<Image>().First().Sprite;
        Assert.Same(Sprites.Get(Icons.Gift), PreviewIcon());

        Game.Tap("treasure_next");
        GameLoop.RunFor(1);
        var words = ((Widget)Game.WaitFor("second_option")).FindAll<Label>().Select(label => label.Text).ToList();
        Assert.Contains(Tr("track_claim_one"), words);
        Assert.DoesNotContain(Tr("cancel"), words);
        Game.Tap("second_option");
        GameLoop.RunFor(1.5f);
        Assert.Equal(1, TreasureTrack.Steps.LevelClaimed);

        // One of the seven is claimed, so six still wait. The question is therefore missing
        // because it was asked before, not for want of steps, and this tap claims the next one
        // directly.
        Game.Tap("treasure_next");
        GameLoop.RunFor(1.5f);
        Assert.False(Game.Shows("second_option"));
        Assert.Equal(2, TreasureTrack.Steps.LevelClaimed);

        // These claims bypass the window, so the sheet is told to show itself again before its
        // icon is read.
        while (TreasureTrack.Steps.CanClaim)
            TreasureTrack.Steps.ClaimNext();
        Stage.Scene.FindAll<PointTrackSheet>().Single().Show(onScreen: false);
        Assert.Same(Sprites.Get(Icons.Scroll), PreviewIcon());
    }

    /// <summary>
    /// Steps repeat their rewards: claimed all at once, the window shows one cell for each kind with the steps' sum,
    /// where it listed stardust, gems, eggs and stones twice each.
    /// </summary>
    [Fact]
    public void Treasure_steps_claimed_at_once_show_each_kind_of_reward_in_one_cell_with_their_sum()
    {
        var steps = TreasureTrack.Table.DataRewards;
        OpenTreasure(steps[^1].Point);

        // The first option claims all the waiting steps, where the second takes just one.
        Game.Tap("treasure_next");
        GameLoop.RunFor(1);
        Game.Tap("first_option");
        GameLoop.RunFor(1.5f);

        var shown = ScreenNavigator
            .Instance.Modals[^1]
            .FindAll<ReturnResourcesObj>()
            .Where(cell => cell.ActiveInTree)
            .Select(cell => cell.Resource!);
        // What is expected follows from the level really reached, so the test does not fix how
        // many steps the table has.
        var claimed = TreasureTrack.Steps.LevelClaimed;
        var expected = steps.Where(step => step.Level <= claimed).SelectMany(step => step.Rewards).Collapse();
        // Both sides are sorted, so the order of the cells does not matter. Steps giving 100 and
        // 50 of one kind must appear as a single 150; two separate cells would fail.
        Assert.Equal(
            expected.Select(reward => (reward.ResourceType, reward.ResourceId, reward.ResourceNumber)).Order(),
            shown.Select(reward => (reward.ResourceType, reward.ResourceId, reward.ResourceNumber)).Order()
        );
    }

    [Fact]
    public void A_failed_treasure_fetch_offers_a_retry_rather_than_loading_for_ever()
    {
        // Set before the window opens, because with enough points to join it fetches the table on
        // opening. It is lifted before the retry, which would otherwise fail again.
        Game.Services.Failing = ServiceCall.DocumentQuery;
        OpenTreasure(40);

        Assert.True(Game.Shows("ranking_failed"));
        Assert.False(Game.Shows("ranking_loading"));
        Game.Services.Failing = ServiceCall.None;
        Game.Tap("ranking_retry");
        GameLoop.RunFor(1);
        Assert.False(Game.Shows("ranking_failed"));
    }
}
