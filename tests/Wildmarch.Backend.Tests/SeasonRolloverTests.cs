/*
 * Checks what a player gains, keeps and loses when the menu is entered after an event's season has
 * ended. The constructor first brings every record up to date; a test then lowers a record's
 * LastSeason to make it look left over, sets points or seeds a ranking entry, and enters the menu
 * again. The results are read from the record, the mails and the number of reset messages. The
 * arena tests also cover the tier, which can rise, stay or fall.
 */
namespace Wildmarch.Backend.Tests;

public sealed class SeasonRolloverTests : PlayerTest
{
    /// <summary>
    /// Counts the EventReset messages sent since the constructor subscribed.
    /// </summary>
    private int _resets;

    /// <summary>Starts with every record current.</summary>
    public SeasonRolloverTests()
    {
        // This first entry comes before the subscription and the clearing of mails, so that
        // whatever it resets or sends is not counted in a test.
        EnterMenu();
        Messenger.Subscribe<GameStateChangedMessage>(message =>
            _resets += message.GameStateEventType == GameStateEventType.EventReset ? 1 : 0
        );
        Local.Mails.Clear();
    }

    private static PlayerPvpArena Arena => Player.Event.PlayerPvpArena;
    private static long ArenaSeason => Events.EventPvpArenaRemoteConfig.CurrentSeason();
    private static PvpRankType Tier => (PvpRankType)Arena.PvpArenaRankingData.TableRank;

    [Fact]
    public void An_entry_with_every_event_current_changes_nothing_but_restores_missing_quests()
    {
        Player.Tracking.ChapterHighest = UnlockChapters.Events;
        Local.ClearQuests(GroupQuestType.SlotMachineEventQuest);
        EnterMenu();
        Assert.Equal((0, 0), (_resets, Local.Mails.Count));
        // The cleared quests are back although no reset was counted, so restoring them does not
        // depend on a new season.
        Assert.NotEmpty(Local.GetQuests(GroupQuestType.SlotMachineEventQuest)!);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void A_treasure_season_is_rewarded_from_six_points_once_even_over_two_quick_entries(int points, int mails)
    {
        var (clock, record) = (Events.EventRankingTreasureRemoteConfig, Player.Event.PlayerEventRankingTreasure);
        // The decrement does two things: it leaves the record one season behind and gives the
        // number of the season that ended.
        var ended = --record.LastSeason;
        Local.SetResource(ResourceType.TreasureRankingPoint, clock.GetResourceId(ended), points);
        // Points are stored under a resource id for each season. With 5 points in the ended season
        // no mail comes, which shows that these 99 earn nothing; they must also be gone
        // afterwards.
        Local.SetResource(ResourceType.TreasureRankingPoint, clock.GetCurrentResourceId(), 99);

        // No frame runs between this call and the one inside EnterMenu, so the second rollover
        // starts right behind the first and must not reward or reset again.
        SeasonRollover.InitEvent();
        EnterMenu();

        Assert.Equal((1, mails, ended + 1), (_resets, Local.Mails.Count, record.LastSeason));
        Assert.Equal(0, Local.GetResource(ResourceType.TreasureRankingPoint, clock.GetCurrentResourceId()));
    }

    [Fact]
    public void A_new_season_starts_the_jackpot_afresh_and_the_glow_growth_keeps_its_entry()
    {
        var (jackpot, glow) = (Player.Event.PlayerEventJackPot, Player.Event.PlayerEventGlowGrowth);
        (jackpot.LevelClaimed, jackpot.Multiplier, jackpot.Free) = (4, 3, true);
        (glow.MyPlayerRankingData.Point, glow.RoundClaimed) = (7, 2);
        glow.IdsClaimed.Add(1);
        jackpot.LastSeason--;
        glow.LastSeason--;

        EnterMenu();

        Assert.Equal((0, -1, false), (jackpot.LevelClaimed, jackpot.Multiplier, jackpot.Free));
        // The ranking points of 7 stay, while the claimed ids and the claimed round are cleared
        // for the new season.
        Assert.Equal((7L, 0, 0), (glow.MyPlayerRankingData.Point, glow.IdsClaimed.Count, glow.RoundClaimed));
    }

    [Fact]
    public void A_ranked_event_stays_behind_until_its_rank_can_be_had()
    {
        var record = Player.Event.PlayerEventPetEgg;
        var ended = --record.LastSeason;
        Local.SetResource(ResourceType.EventLimitedTimePoint, 0, 1);
        // The rank is counted from the ended season's collection, so the player's entry has to be
        // stored there before the menu is entered.
        Seed(Events.PetEggServer.NameCollection, ended, new PlayerLeaderboardData { Point = 1 });

        Game.Services.Failing = ServiceCall.DocumentCount;
        EnterMenu();
        // With no rank to be had, the record keeps its old season. That is what lets the next
        // entry try again and still send the mail.
        Assert.Equal((0, 0, ended), (_resets, Local.Mails.Count, record.LastSeason));

        Game.Services.Failing = ServiceCall.None;
        EnterMenu();
        Assert.Equal((1, 1, 0), (_resets, Local.Mails.Count, Local.GetResource(ResourceType.EventLimitedTimePoint)));
    }

    [Theory]
    [InlineData(false, PvpRankType.Platinum)]
    [InlineData(true, PvpRankType.Gold)]
    public void The_arenas_winner_rises_and_keeps_the_tier_when_the_count_fails(bool countFails, PvpRankType expected)
    {
        var entry = Arena.PvpArenaRankingData;
        (entry.TableRank, entry.Table, entry.Point) = ((int)PvpRankType.Gold, 0, 1200);
        // The decrement runs while the arguments are evaluated, so the record falls one season
        // behind and the entry is stored under that same season.
        Seed(Events.PvpArenaRankingServer.NameCollection, --Arena.LastSeason, entry);
        var counts = Game.Services.CountOf(ServiceCall.DocumentCount);

        var check = ArenaRollover.Instance.CheckAndResetEventPvpArena();
        // Waits until the first count has been asked for, so that the failure set next strikes
        // while the check is already under way.
        GameLoop.RunUntil(() => Game.Services.CountOf(ServiceCall.DocumentCount) > counts);
        Game.Services.Failing = countFails ? ServiceCall.DocumentCount : ServiceCall.None;
        // A second check joins before the first has been awaited. The two together must still give
        // one mail and one reset, even when the failed count leaves the winner in Gold.
        Run(Task.WhenAll(check, ArenaRollover.Instance.CheckAndResetEventPvpArena()));

        Assert.Equal((expected, ArenaSeason, 1, 1), (Tier, Arena.LastSeason, Local.Mails.Count, _resets));
    }

    /// <summary>
    /// One missed season takes Platinum to Gold. Silver with three missed seasons ends at Bronze,
    /// and no mail comes, as there is no ranking entry to reward.
    /// </summary>
    [Theory]
    [InlineData(PvpRankType.Platinum, 1, PvpRankType.Gold)]
    [InlineData(PvpRankType.Silver, 3, PvpRankType.Bronze)]
    public void An_arena_tier_falls_a_step_for_each_season_not_played(
        PvpRankType tier,
        int missed,
        PvpRankType expected
    )
    {
        Arena.PvpArenaRankingData.TableRank = (int)tier;
        Arena.LastSeason -= missed;
        EnterMenu();
        Assert.Equal((expected, ArenaSeason, 0), (Tier, Arena.LastSeason, Local.Mails.Count));
    }

    /// <summary>
    /// InitEvent is not awaited, so the frames run by Settle are what carry its calls to their end.
    /// Results read before that could be half done.
    /// </summary>
    private static void EnterMenu()
    {
        SeasonRollover.InitEvent();
        Settle();
    }

    /// <summary>
    /// Stores the entry under the player's own id and insists that the write succeeded, so a
    /// missing mail in a test cannot be due to a missing entry.
    /// </summary>
    private static void Seed<T>(string collection, long season, T entry)
        where T : PlayerLeaderboardData, new() =>
        Assert.True(Run(new RankCollection<T>(collection).UpdateDocument(Local.CurrentPlayerId, season, entry)));
}
