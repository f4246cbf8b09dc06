/*
 * Tests the treasure ranking season: the reward steps that points unlock, what happens to
 * unclaimed steps when the hunt ends, and how a player joins and is ranked. The constructor enters
 * the season first, because points are stored under the season's theme. Most step tests then set
 * the points and the last claimed level, claim through TreasureTrack.Steps and compare the outcome
 * with the configured step rewards. The joining and season-end tests also have to run the game
 * loop before their results can be read.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.TreasureRanking;

public sealed class TreasureTrackTests : BootedGame
{
    public TreasureTrackTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_treasure_ranking");
    }

    private static PlayerEventRankingTreasure Record => Player.Event.PlayerEventRankingTreasure;

    private static ProgressPointReward Step(int level) => TreasureTrack.Table.GetRewardDataLevel(level);

    /// <summary>
    /// The theme serves as the resource id, so points set for one theme do not count for another.
    /// It is read on each call and needs the season to be entered already.
    /// </summary>
    private static void SetPoints(long points) => Local.SetResource(TreasureRankingPoint, TreasureTrack.Theme, points);

    private static long HeldOf(ResourceData reward) => Held(reward.ResourceType, reward.ResourceId);

    /// <summary>
    /// Each season's hunt reads as one: what it gathers, its rule to join, where to find it and its rivals all say a word
    /// of its title, as the "Pearl Dive" gathers Sea Pearls among pearl divers, where the "Coin Hunt" gathered Old
    /// Doubloons among treasure hunters.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_season_s_texts_name_its_hunt_by_a_word_of_its_title(int theme)
    {
        var title = Tr($"event_treasure_{theme}");
        string[] texts =
        [
            Tr($"treasure_ranking_point_{theme}"),
            Tr($"rule_start_treasure_ranking_{theme}"),
            Tr($"play_campaign_des_{theme}"),
            Tr($"auto_patrol_des_{theme}"),
        ];

        // One word found anywhere in the text is enough, whatever its case and even inside a
        // longer word: "Pearl" is found in "pearls".
        Assert.All(
            texts,
            text =>
                Assert.True(
                    title.Split(' ').Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase)),
                    $"\"{text}\" says no word of \"{title}\""
                )
        );
    }

    /// <summary>
    /// Steps reached but left unclaimed when the hunt ends come by mail, where they vanished with the season; the steps
    /// claimed, and those not reached, do not. A hunt that ends with nothing waiting sends no such mail.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Steps_reached_but_unclaimed_at_the_hunt_s_end_come_by_mail(bool leftWaiting)
    {
        // One step is claimed next, so points on step 3 leave steps 2 and 3 waiting, while points
        // on step 1 leave none.
        SetPoints(leftWaiting ? Step(3).Point : Step(1).Point);
        Assert.NotEmpty(TreasureTrack.Steps.ClaimNext());
        var season = Record.LastSeason;
        var mails = Local.Mails.Count;

        // Moves the clock to one hour after the season's end, counted from the current game time.
        Game.Advance(TreasureTrack.Season.EndTime() - TimeManager.Time + TimeSpan.FromHours(1));
        SeasonRollover.InitEvent();
        // The rollover is finished only once the record names another season, so the mails must
        // not be read before that.
        GameLoop.RunUntil(() => Record.LastSeason != season, 30);

        // Skips the mails that were there before and those with another title, so unrelated mail
        // cannot affect the result.
        var waiting = Local.Mails.Skip(mails).Where(mail => mail.TitleKey.StartsWith("treasure_track_mail_")).ToList();
        if (!leftWaiting)
        {
            Assert.Empty(waiting);
            return;
        }
        var mail = Assert.Single(waiting);
        // The waiting steps come in a single mail whose rewards have been through Collapse, so the
        // expected list goes through it too. Kind compares type, id and number only.
        Assert.Equal(
            ((ResourceData[])[.. Step(2).Rewards, .. Step(3).Rewards]).Collapse().Select(Kind),
            mail.Rewards.Select(Kind)
        );
        // The new season starts with no step claimed.
        Assert.Equal(0, Record.LevelClaimed);
    }

    [Fact]
    public void Points_exactly_on_a_step_claim_it_from_the_button_though_the_level_reached_waits_for_more()
    {
        SetPoints(Step(2).Point);

        // ReachedLevel needs more points than the step asks for, but a claim accepts the exact
        // number. On step 2 the level therefore reads 1, yet steps 1 and 2 can both be claimed.
        Assert.Equal(1, TreasureTrack.Steps.ReachedLevel);
        Assert.NotEmpty(TreasureTrack.Steps.ClaimNext());
        Assert.NotEmpty(TreasureTrack.Steps.ClaimNext());
        Assert.Empty(TreasureTrack.Steps.ClaimNext());
        Assert.Equal(2, Record.LevelClaimed);
    }

    [Fact]
    public void A_record_that_has_seen_no_claim_pays_the_first_step_once()
    {
        // A record may hold -1 instead of 0 when nothing was claimed; the first claim must still
        // pay step 1 and not skip or repeat it.
        Record.LevelClaimed = -1;
        SetPoints(Step(1).Point);
        var reward = Step(1).Rewards[0];
        var before = HeldOf(reward);

        Assert.NotEmpty(TreasureTrack.Steps.ClaimNext());
        Assert.Empty(TreasureTrack.Steps.ClaimNext());
        Assert.Equal(before + reward.ResourceNumber, HeldOf(reward));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void All_at_once_is_offered_from_five_steps_passed_and_grants_them_in_one_go(int passed, bool offered)
    {
        Record.LevelClaimed = 0;
        // The extra point puts the player past the step, since points exactly on it would not
        // count towards ReachedLevel.
        SetPoints(Step(passed).Point + 1);

        Assert.Equal(offered, TreasureTrack.Steps.OffersQuickClaim);
        // ClaimAll also works with four steps, where the quick claim is not offered: the threshold
        // of five governs the offer, not the claim.
        var rewards = TreasureTrack.Steps.ClaimAll();

        Assert.Equal(passed, Record.LevelClaimed);
        Assert.Equal(Enumerable.Range(1, passed).SelectMany(level => Step(level).Rewards), rewards);
        Assert.Empty(TreasureTrack.Steps.ClaimAll());
    }

    [Fact]
    public void With_every_step_claimed_the_track_is_done_and_claims_nothing()
    {
        var last = TreasureTrack.Table.DataRewards[^1];
        Record.LevelClaimed = last.Level;
        SetPoints(last.Point * 2);

        Assert.True(TreasureTrack.Steps.IsDone);
        // A finished track has no next step to measure against, so progress is zero of zero,
        // however many points are held.
        Assert.Equal((0L, 0L), TreasureTrack.Steps.Progress());
        Assert.Empty(TreasureTrack.Steps.ClaimNext());
        Assert.Empty(TreasureTrack.Steps.ClaimAll());
    }

    [Fact]
    public void The_player_joins_at_five_points_and_travel_earns_the_season_s_points()
    {
        SetPoints(EventConstant.MIN_POINT_TO_JOIN_TREASURE_RANKING - 1);
        Assert.False(TreasureTrack.HasJoined);

        // Keeps only this event's points, as the travel draw may hold other kinds. The player
        // stands one point below the minimum, so a single point is enough to join.
        var points = TravelPayout.DrawEventPoints().Where(point => point.ResourceType == TreasureRankingPoint).ToList();
        Local.AddResource(points, ResourceEarnSourceType.Travel);

        Assert.NotEmpty(points);
        Assert.All(points, point => Assert.Equal(TreasureTrack.Theme, point.ResourceId));
        Assert.True(TreasureTrack.HasJoined);
    }

    [Fact]
    public void A_player_who_joins_stands_in_the_table_under_the_picture_chosen_for_the_profile()
    {
        // Picks a hero other than the selected one, so the final check cannot pass on the picture
        // the player had from the start.
        var picture = Config
            .GetHeroFragmentItems()
            .First(hero => hero.FragmentId != Local.GetHeroSelected())
            .FragmentId;
        PlayerChoices.ChooseIcon(picture);
        SetPoints(EventConstant.MIN_POINT_TO_JOIN_TREASURE_RANKING);

        var joining = TreasureTrack.Server.CheckJoinAndGetTopTank(
            (_, _) => { },
            TreasureTrack.Season.RemainTimeInSecond()
        );
        // Joining is asynchronous and advances with the game loop, so the loop runs until the task
        // has completed.
        GameLoop.RunUntil(() => joining.IsCompleted);

        Assert.True(TreasureTrack.Server.HasJoined);
        Assert.Equal(picture, TreasureTrack.Server.PlayerData.Icon);
    }

    [Fact]
    public void A_fetched_table_is_ranked_by_points_with_the_player_s_own_points_and_an_outsider_at_the_given_place()
    {
        Local.SetResource(TreasureRankingPoint, TreasureTrack.Theme, 70);
        List<PlayerLeaderboardData> entries =
        [
            new() { Name = "Aster", Point = 90 },
            new()
            {
                PlayerId = Local.CurrentPlayerId,
                Name = "old",
                Point = 3,
            },
            new() { Name = "Bramble", Point = 40 },
        ];

        // The player's own entry is found by id, and its old name and 3 points give way to the
        // current name and 70. That ranks it second, between 90 and 40, where the old points would
        // have put it last.
        var standings = LeaderboardRows.Rank(entries, 70, unlistedRank: 50, withIcon: true);

        Assert.Equal([1, 2, 3], standings.Rows.Select(row => row.Rank));
        Assert.Equal(["Aster", Local.CurrentName, "Bramble"], standings.Rows.Select(row => row.Entry.Name));
        Assert.Equal((2, 70L), (standings.OwnRank, entries[1].Point));
        // Without an entry for the player, the own rank is the place passed in.
        Assert.Equal(50, LeaderboardRows.Rank([entries[0], entries[2]], 70, 50).OwnRank);
        // A rank far beyond the table still gets the last of the top rewards.
        Assert.Equal(TreasureTrack.Table.TopRewards[^1], TreasureTrack.RewardOf(10_000));
    }

    private static (ResourceType, int, long) Kind(ResourceData reward) =>
        (reward.ResourceType, reward.ResourceId, reward.ResourceNumber);
}
