/*
 * Covers the long-lived progress of the player: skill tree and mastery, daily and weekly renewal,
 * chapter records, the move to worlds, cached maps, player level and speed boost. The skill tree
 * and mastery tests swap in a small table set through UseSkillTreeTables, so their numbers can be
 * followed by hand, while others boot the game with its full tables. Most tests write a state into
 * the player data, call one method of Local and read the data back. Those about old saves reboot,
 * since the change they look for happens while a save is loaded.
 */
namespace Wildmarch.Tests.Players;

public sealed class ProgressTests : PlayerTest
{
    /// <summary>
    /// The card buff levels 0, 45 and 90 divide the tree into stretches. The mastery nodes form a
    /// tree in which a leads to b and c, b to d, and c to e; only a has a levelMax, and d and e
    /// appear merely as children.
    /// </summary>
    private const string SKILL_TREE_TABLES = """
        {
          "SkillTreeConfig": {
            "cardBuffItems": [{ "level": 0 }, { "level": 45 }, { "level": 90 }],
            "firstBranchItems": [
              { "id": 0, "costs": [{ "resourceType": "Gold", "resourceNumber": 100 }] },
              { "id": 1, "costs": [{ "resourceType": "Gold", "resourceNumber": 250 }] },
              { "id": 2, "costs": [{ "resourceType": "Gold", "resourceNumber": 999 }] }
            ]
          },
          "MasteryConfig": {
            "items": [
              { "nodeId": "a", "levelMax": 3, "nodeChilds": ["b", "c"] },
              { "nodeId": "b", "nodeChilds": ["d"] },
              { "nodeId": "c", "nodeChilds": ["e"] }
            ]
          }
        }
        """;

    /// <summary>
    /// The expected counts add up to the tree level minus the last card buff level reached: 57 - 45
    /// = 12, 70 - 45 = 25, 45 - 45 = 0 and 96 - 90 = 6. Counts that already fit stay as they are,
    /// the 21 stored at level 70 are dealt out anew to make 25, and the keys 1, 2 and 3 are carried
    /// over to 1009, 1031 and 1021.
    /// </summary>
    [Theory]
    [InlineData(57, """{"1009":3,"1031":4,"1021":5}""", """{"1009":3,"1031":4,"1021":5}""")]
    [InlineData(70, """{"1009":20,"1031":1,"1021":0}""", """{"1009":10,"1031":15,"1021":0}""")]
    [InlineData(45, """{"1009":15,"1031":15,"1021":14}""", """{"1009":0,"1031":0,"1021":0}""")]
    [InlineData(96, """{"1":1,"2":2,"3":3}""", """{"1009":1,"1031":2,"1021":3}""")]
    public void Start_up_fits_the_card_buffs_to_the_skill_tree_level(int level, string stored, string expected)
    {
        UseSkillTreeTables();
        var tree = Service.Player.SkillTree;
        (tree.Level, tree.StatsMap) = (level, JsonService.Instance.Deserialize<Dictionary<int, int>>(stored)!);

        Local.SkillTree_ValidateLevel(advance: true);

        // The maps are compared as text, so the order of the keys counts as well as their values.
        Assert.Equal(expected, Json(tree.StatsMap));
        // In the row for level 70 a further attack damage upgrade must be refused, in the others
        // allowed.
        Assert.Equal(level != 70, Local.SkillTree_CanUpgrade(StatType.AttackDamage));
    }

    [Fact]
    public void A_mastery_reset_runs_down_the_raised_nodes_only()
    {
        UseSkillTreeTables();
        foreach (string node in (string[])["a", "b", "d", "e"])
            Local.Mastery_SetLevel(node, 9);
        // Node a is held to its levelMax of 3; the nodes without one keep the 9 they were given.
        Assert.Equal([3, 9, 9, 9], Local.MasteryNodes.Select(node => node.Level));

        Local.Mastery_Reset("a");

        // The reset goes from a through b to d. Node c was never raised, so the walk ends there
        // and e keeps its level although it lies below a.
        Assert.Equal([0, 0, 0, 9], Local.MasteryNodes.Select(node => node.Level));
    }

    [Fact]
    public void The_former_skill_tree_is_refunded_once()
    {
        UseSkillTreeTables();
        // The value 2 pays back the nodes before id 2: 100 + 250 = 350, without the 999 of node 2
        // itself.
        Service.Player.SkillTree.FirstBranchSkillTreeHighestUnlocked = 2;

        Local.RefundOldSkillTreeProgress();
        Local.RefundOldSkillTreeProgress();

        // Single covers the second call too: a repeated refund would leave another mail or another
        // reward.
        Assert.Equal(350, Assert.Single(Service.Player.Mail.Mails).Rewards.Single().ResourceNumber);
    }

    /// <summary>
    /// Some rows hold rules beyond a plain reset. A RatUsState of 1 is cleared by the day but 2 is
    /// kept. Tickets are topped up to a minimum and never cut: 2 dungeon tickets become 3, while 5
    /// stay 5. Weekly quest points and seal attacks outlast the day and go with the week. A new
    /// counter with a daily or weekly limit belongs in this list.
    /// </summary>
    [Fact]
    public void A_new_day_and_a_new_week_clear_only_the_counts_of_their_period()
    {
        Game.Boot();
        var player = Service.Player;
        var (info, speed, heroes, map, challenge, shop) = (
            player.BasicInfo,
            player.X2Speed,
            player.Heroes,
            player.Map,
            player.Challenge,
            player.Shop
        );
        // Each field: how to set it, how to read it, and what it holds after the day and after the week.
        (string Name, Action Set, Func<long> Read, long AfterDay, long AfterWeek)[] fields =
        [
            ("ads today", () => info.CountAdsToday = 3, () => info.CountAdsToday, 0, 0),
            ("rate us tomorrow", () => info.RatUsState = 1, () => info.RatUsState, 0, 0),
            ("rate us later", () => info.RatUsState = 2, () => info.RatUsState, 2, 2),
            ("ecpm", () => player.Tracking.HasTrackingEcpm = true, () => player.Tracking.HasTrackingEcpm ? 1 : 0, 0, 0),
            ("speed by ads", () => speed.AdNumber = 2, () => speed.AdNumber, 0, 0),
            ("free speed", () => speed.FreeNumber = 2, () => speed.FreeNumber, 2, 2),
            ("speed end", () => speed.TimeEnd = 99, () => speed.TimeEnd, 99, 99),
            ("pet gacha ads", () => heroes.CountWatchAdsPetGacha = 4, () => heroes.CountWatchAdsPetGacha, 0, 0),
            ("eggs opened", () => heroes.TotalRecruitPet = 5, () => heroes.TotalRecruitPet, 5, 5),
            (
                "skill tree ads",
                () => player.SkillTree.NumberAdsLevelUp = 2,
                () => player.SkillTree.NumberAdsLevelUp,
                0,
                0
            ),
            ("heal ads", () => map.AdsHealCount = 1, () => map.AdsHealCount, 0, 0),
            ("card ads", () => map.AdsGetAllCardCount = 1, () => map.AdsGetAllCardCount, 0, 0),
            ("level-up ads", () => map.AdsLevelUpCount = 1, () => map.AdsLevelUpCount, 0, 0),
            (
                "check-in today",
                () => player.DailyCheckIn.Claimed = true,
                () => player.DailyCheckIn.Claimed ? 1 : 0,
                0,
                0
            ),
            (
                "check-in days",
                () => player.DailyCheckIn.FreeClaimedCountDailyCheckin = 3,
                () => player.DailyCheckIn.FreeClaimedCountDailyCheckin,
                3,
                3
            ),
            (
                "tower ads",
                () => challenge.CurrentWatchAdsBuyTicketTowerChallenge = 2,
                () => challenge.CurrentWatchAdsBuyTicketTowerChallenge,
                0,
                0
            ),
            (
                "deforest ads",
                () => challenge.NumberOfAdsWatchedDeforest = 2,
                () => challenge.NumberOfAdsWatchedDeforest,
                0,
                0
            ),
            ("seal attacks", () => challenge.SealBattleAttackNumber = 2, () => challenge.SealBattleAttackNumber, 2, 0),
            (
                "tower top",
                () => challenge.LastReachTowerChallengeLevelIndex = 7,
                () => challenge.LastReachTowerChallengeLevelIndex,
                7,
                7
            ),
            (
                "dungeon ads",
                () => player.Dungeon[DungeonType.PetDungeon].AdTicketsToday = 2,
                () => player.Dungeon[DungeonType.PetDungeon].AdTicketsToday,
                0,
                0
            ),
            (
                "quest rerolls",
                () => player.Quest.PlayerHeroQuest.RerollAdsCount = 2,
                () => player.Quest.PlayerHeroQuest.RerollAdsCount,
                0,
                0
            ),
            ("rare chest ads", () => shop.CountWatchAdsRareChest = 2, () => shop.CountWatchAdsRareChest, 0, 0),
            ("energy by ads", () => shop.CountBuyEnergyAdsToday = 2, () => shop.CountBuyEnergyAdsToday, 0, 0),
            (
                "legend pity",
                () => shop.CountOpenLegendChestBonusEpic = 5,
                () => shop.CountOpenLegendChestBonusEpic,
                5,
                5
            ),
            (
                "arena refreshes",
                () => player.Event.PlayerPvpArena.CurrentRefreshCount = 3,
                () => player.Event.PlayerPvpArena.CurrentRefreshCount,
                0,
                0
            ),
            Held(ResourceType.QuestPointDaily, 40, 0, 0),
            Held(ResourceType.QuestPointWeekly, 40, 40, 0),
            Held(ResourceType.DungeonDiveTicket, 2, 3, 3),
            Held(ResourceType.DungeonDiveTicket, 5, 5, 5),
            Held(ResourceType.SealBattleTicket, 1, 2, 2),
            Held(ResourceType.Gold, 70, 70, 70),
        ];
        // Both renewals are called directly with the current time, so the clock need not move.
        var time = TimeManager.Time;

        List<(string, long)> afterDay = [];
        List<(string, long)> afterWeek = [];
        // Each field is set, renewed and read before the next is set, because several rows write
        // to the same place with different start values. The week is renewed on what the day left,
        // so AfterWeek is the result of both steps.
        foreach (var field in fields)
        {
            field.Set();
            Local.RenewDay(time);
            afterDay.Add((field.Name, field.Read()));
            Local.RenewWeek(time);
            afterWeek.Add((field.Name, field.Read()));
        }

        // Names are compared along with the values, so a failure tells which field went wrong.
        Assert.Equal(fields.Select(field => (field.Name, field.AfterDay)), afterDay);
        Assert.Equal(fields.Select(field => (field.Name, field.AfterWeek)), afterWeek);

        // Builds the row for a resource. The held amount is part of the name, which keeps the two
        // rows for DungeonDiveTicket apart.
        static (string, Action, Func<long>, long, long) Held(ResourceType type, long held, long day, long week) =>
            ($"{type} {held}", () => Local.SetResource(type, 0, held), () => Local.GetResource(type), day, week);
    }

    [Fact]
    public void A_chapter_keeps_its_longest_loss_until_a_win_overwrites_it()
    {
        Local.CompletedStage(2, 40);
        // The shorter loss must leave the 40 in place. Chapters 0 and 1, never played, are filled
        // with 0 so that the list can be indexed by chapter.
        Local.CompletedStage(2, 30);
        Assert.Equal([0, 0, 40], Local.HighestStageNumberPassedChapter);

        // A win writes its own number even when it is lower, so 40 becomes 25.
        Local.CompleteChapter(2, 25);
        Local.CompleteChapter(0, 10);

        Assert.Equal([10, 0, 25], Local.HighestStageNumberPassedChapter);
        // Winning chapter 2 makes 3 the highest, and the later win in chapter 0 does not lower it.
        // A chapter without a record answers -1, which sets it apart from one recorded at 0.
        Assert.Equal((3, -1), (Local.ChapterHighest, Local.GetHighestStageNumberPassed(3)));
    }

    [Fact]
    public void Only_a_save_from_before_worlds_is_cut_back_and_it_gets_one_gift()
    {
        Game.BootLateGame();
        int chapters = Local.ChapterHighest;
        // A save that already has world data must come through a restart with its chapters
        // untouched.
        Reboot();
        Assert.Equal(chapters, Local.ChapterHighest);

        // Clearing this flag makes the save look like one from before worlds. The first restart
        // converts it, and the second must neither cut again nor send another gift.
        Service.Player.NewWorld.HaveDataWorld = false;
        Reboot();
        Reboot();

        Assert.Equal((49, 0), (Local.ChapterHighest, Local.GetHighestStageNumberPassed(49)));
        Assert.Single(Service.Player.Mail.Mails, mail => mail.TitleKey == "have_new_world_mail_title");
        // Claimed checkpoints from 4900 up have to go together with the chapters that were cut.
        Assert.All(Service.Player.Map.ListCheckpointClaimed, id => Assert.True(id < 4900));
    }

    [Fact]
    public void Downloaded_maps_are_kept_in_order_one_per_chapter()
    {
        // Chapter 5 arrives before chapter 2 and then once more in a newer version, so the one
        // sequence tests both sorting and replacement.
        foreach (var (chapter, version) in ((int, int)[])[(5, 1), (2, 1), (5, 2)])
            Local.AddOrReplaceDownloadedChapterFromCacheCloud(
                new MapCloudData(chapter, version, "map", new MapConfig())
            );

        Assert.Equal([(2, 1), (5, 2)], Local.ListMapCloudData.Select(map => (map.ChapterIndex, map.Version)));
        // The version already kept needs no download; a higher one does.
        Assert.Equal((false, true), (Local.NeedDownload(5, 2, "map"), Local.NeedDownload(5, 3, "map")));
    }

    /// <summary>
    /// Replaces the shared config manager, so it has to run before the code under test reads a
    /// table.
    /// </summary>
    private static void UseSkillTreeTables() =>
        ConfigDataManager.Instance = new(new TableLibrary([("test", SKILL_TREE_TABLES)]));

    [Fact]
    public void The_player_level_only_rises_and_a_speed_boost_ends_without_losing_its_counts()
    {
        // Listening starts before the first change, so a message sent wrongly by the two ignored
        // calls would be caught.
        var (updates, states) = (Heard<DataUpdatedMessage>(), Heard<GameStateChangedMessage>());
        int level = Local.PlayerLevel;

        // An equal or a lower level is ignored, and no update of the player level is sent for it.
        Local.SetPlayerLevel(level);
        Local.SetPlayerLevel(level - 1);
        Assert.Equal(level, Local.PlayerLevel);
        Assert.DoesNotContain(updates, message => message.DataUpdatedType == DataUpdatedType.PlayerLevel);
        Local.SetPlayerLevel(level + 1);
        Assert.Single(updates, message => message.DataUpdatedType == DataUpdatedType.PlayerLevel);
        Assert.Single(states, message => message.GameStateEventType == GameStateEventType.PlayerLevelChanged);

        // The answer tells whether the record rose: chapter 0 is new at the first call and no
        // longer at the second.
        Assert.Equal((true, false), (Local.SetChapterHighestPlay(0), Local.SetChapterHighestPlay(0)));

        Local.ActiveFreeX2Speed();
        Local.ActiveAdX2Speed();
        Assert.True(Local.X2Speed.TimeEnd > TimeManager.NowInSeconds);
        // Ending the boost sets only TimeEnd back to 0; the free use and the ad use stay counted.
        Local.DeactiveX2Speed();
        Assert.Equal((1u, 1u, 0L), (Local.X2Speed.FreeNumber, Local.X2Speed.AdNumber, Local.X2Speed.TimeEnd));
    }
}
