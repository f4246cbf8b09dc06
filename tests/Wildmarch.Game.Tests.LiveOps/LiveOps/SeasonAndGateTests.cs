/*
 * Checks when seasons turn over and which conditions open a feature. The season tests move the
 * clock into a season with EnterSeason, call Renew as the game would, and compare the pass record
 * and its points. The gate tests change one condition at a time, such as chapters, a stage, a ban
 * or a setting, and ask FeatureUnlockChecker again. A pass clock answers for the current time, so
 * its start and end have to be read anew after each move.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class SeasonAndGateTests : BootedGame
{
    [Fact]
    public void A_new_season_wipes_each_pass_once()
    {
        (PassClock Clock, PlayerSeasonalPass Record, Action Check)[] passes =
        [
            (SeasonPassUtil.Instance, Player.SeasonPass, SeasonPassUtil.Instance.Renew),
            (HeroPassUtil.Instance, Player.HeroPass, HeroPassUtil.Instance.Renew),
            (BattlePassJackPotUtil.Instance, Player.BattlePassJackPot, BattlePassJackPotUtil.Instance.Renew),
        ];
        Local.SetResource(ResourceType.SeasonPassExp, 0, 900);
        Local.SetResource(ResourceType.HeroPassExp, 0, 900);
        Local.SetResource(ResourceType.BattlePassJackPotPoint, 2, 900);

        foreach (var (clock, record, check) in passes)
        {
            EnterSeason(clock.StartTime());
            check();
            var season = record.Season;
            // Premium and a received reward mark the record, so that a second check within the
            // same season would show if it wiped them.
            record.PremiumLevel = 1;
            record.FreeReceived.Add(1);
            check();
            Assert.True(record.IsActivePremium);

            // The clock has to leave this season first; only then does StartTime give the start of
            // the next one.
            EnterSeason(clock.EndTime());
            EnterSeason(clock.StartTime());
            check();
            Assert.Equal((season + 1, false, 0), (record.Season, record.IsActivePremium, record.FreeReceived.Count));
        }
        // From 900 points each, the season pass comes down to 100 and the other two to 0.
        Assert.Equal(
            (100, 0, 0),
            (
                Held(ResourceType.SeasonPassExp),
                Held(ResourceType.HeroPassExp),
                Held(ResourceType.BattlePassJackPotPoint, 2)
            )
        );
        // The jackpot pass goes round three sets of data: season 7, for instance, uses 7 % 3 = 1.
        Assert.Equal(
            BattlePassJackPotUtil.Instance.CurrentSeason() % 3,
            BattlePassJackPotUtil.Instance.GetCurrentDataId()
        );
    }

    [Fact]
    public void The_first_season_keeps_the_points_won_before_the_pass_opened()
    {
        var clock = SeasonPassUtil.Instance;
        EnterSeason(clock.StartTime());
        var opening = Held(ResourceType.SeasonPassExp);
        Local.AddResource(ResourceType.SeasonPassExp, ResourceEarnSourceType.Gameplay, 0, 40);

        // The record has not entered a season yet, so this renewal sets its season number and
        // leaves the points alone.
        clock.Renew();
        Assert.Equal(
            (clock.CurrentSeason(), opening + 40),
            (Player.SeasonPass.Season, Held(ResourceType.SeasonPassExp))
        );

        Local.AddResource(ResourceType.SeasonPassExp, ResourceEarnSourceType.Gameplay, 0, 40);
        EnterSeason(clock.EndTime());
        EnterSeason(clock.StartTime());
        clock.Renew();
        // This time the record comes from an earlier season, so the renewal does not carry the
        // points over.
        Assert.Equal(100, Held(ResourceType.SeasonPassExp));
    }

    [Fact]
    public void Without_a_calendar_there_is_no_season()
    {
        // No Boot follows the restart, so the questions below are asked with no calendar loaded.
        // They must give neutral answers: -1 for the data, no reset, and an end time equal to now.
        Game.Restart();

        Assert.Equal(-1, SeasonPassUtil.Instance.GetDataId());
        Assert.False(SeasonPassUtil.Instance.IsReset());
        Assert.False(BattlePassJackPotUtil.Instance.IsReset(-1));
        Assert.Equal(TimeManager.NowInSeconds, HeroPassUtil.Instance.EndTimeToSecond());
    }

    [Fact]
    public void An_event_needs_progress_a_record_of_its_season_and_no_ban()
    {
        var clock = EventManager.Instance.EventDiceRemoteConfig;
        EnterSeason(clock.StartTime());
        CompleteChapters(10);
        Assert.False(FeatureUnlockChecker.IsDiceEventActive());

        // Being in the season with ten chapters done is not enough; the player's record must carry
        // the same season number.
        Player.Event.PlayerEventDice.LastSeason = clock.CurrentSeason();
        Assert.True(FeatureUnlockChecker.IsDiceEventActive());

        CompleteChapters(9);
        Assert.False(FeatureUnlockChecker.IsDiceEventActive());

        CompleteChapters(10);
        Player.PlayerData.BanData.IsBan = true;
        Assert.False(FeatureUnlockChecker.IsDiceEventActive());
    }

    [Theory]
    [InlineData(37, false)]
    [InlineData(38, true)]
    public void The_shop_opens_late_in_the_first_chapter(int stage, bool isOpen)
    {
        Assert.False(FeatureUnlockChecker.IsSkillTreeUnlocked());
        // The list has a single entry, so the player is still in the first chapter, and stage 38
        // is the first that opens the shop.
        Player.Map.HighestStagePerChapter = [stage];

        Assert.True(FeatureUnlockChecker.IsSkillTreeUnlocked());
        Assert.Equal(isOpen, FeatureUnlockChecker.IsFeatureUnlock(ButtonTabType.Shop));
    }

    [Theory]
    [InlineData(false, 50, false)]
    [InlineData(true, 9, false)]
    [InlineData(true, 10, true)]
    public void The_arena_opens_only_by_the_build_setting(bool isEnabled, int chapters, bool isOpen)
    {
        // The setting is replaced by a changed copy, and must be in place before the gates are
        // asked.
        GameConfig.Instance = GameConfig.Instance with { ArenaEnabled = isEnabled };
        CompleteChapters(chapters);

        Assert.Equal((isOpen, isOpen), (FeatureUnlockChecker.IsPvpUnlocked(), FeatureUnlockChecker.IsPvpActive()));
    }

    [Fact]
    public void The_starter_offer_runs_for_a_week_from_the_first_question()
    {
        // The answer is no for want of chapters, yet the week is counted from here: six days on
        // the offer still runs, and on the seventh it is over.
        Assert.False(FeatureUnlockChecker.IsStarterPackUnlocked());
        CompleteChapters(2);

        PassToNextDay(6);
        Assert.True(FeatureUnlockChecker.IsStarterPackUnlocked());
        PassToNextDay();
        Assert.False(FeatureUnlockChecker.IsStarterPackUnlocked());
    }

    /// <summary>
    /// Moves the clock to five seconds after the start. A start 600 seconds ahead passes 605, while
    /// one long gone would give a negative number and passes 0, as time only goes forward.
    /// </summary>
    private void EnterSeason(DateTime start) => Pass(Math.Max(0, (long)(start - TimeManager.Time).TotalSeconds + 5));
}
