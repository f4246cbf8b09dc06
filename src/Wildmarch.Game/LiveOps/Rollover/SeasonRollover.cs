using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>Moves every live event's record on to its running season. It runs when the main menu is entered.</summary>
public static class SeasonRollover
{
    private static LocalDataManager Local => DataManager.Local;
    private static EventManager Events => EventManager.Instance;
    private static PlayerEvent Records => PlayerService.Instance.Player.Event;

    /// <summary>Returns when every event is either settled or waiting for the cloud's answer.</summary>
    public static void InitEvent()
    {
        Events.CheckBanned();
        foreach (var rollover in BeforeArena())
            rollover.CheckAndReset().Forget();
        ArenaRollover.Instance.CheckAndResetEventPvpArena().Forget();
        foreach (var rollover in AfterArena())
            rollover.CheckAndReset().Forget();
        FestivalWeek.MailWhatWasLeft();
    }

    /// <summary>How every reset ends.</summary>
    internal static void AnnounceReset()
    {
        Events.ResetFlagCheckBanned();
        Local.Save();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.EventReset));
    }

    private static EventRollover[] BeforeArena() =>
        [
            TreasureRanking(Events.EventRankingTreasureRemoteConfig, Records.PlayerEventRankingTreasure),
            LimitedTime(EventLimitedTimeType.PetEgg, Events.PetEggServer),
            LimitedTime(EventLimitedTimeType.PetBuild, Events.PetBuildServer),
            LimitedTime(EventLimitedTimeType.CollectibleChest, Events.CollectibleChestServer),
            LimitedTime(EventLimitedTimeType.GlowGrowth, server: null),
            new(Events.EventJackPotRemoteConfig, Records.PlayerEventJackPot, ClearJackPot),
        ];

    private static EventRollover[] AfterArena() =>
        [
            new(
                Events.EventSlotMachineRemoteConfig,
                Records.PlayerEventSlotMachine,
                MailingFirst(
                    Records.PlayerEventSlotMachine,
                    "slot_machine_track",
                    SlotMachineWaiting,
                    Records.PlayerEventSlotMachine.Reset
                )
            )
            {
                Quests = GroupQuestType.SlotMachineEventQuest,
            },
            new(
                Events.EventAdventureRemoteConfig,
                Records.PlayerEventAdventure,
                MailingFirst(
                    Records.PlayerEventAdventure,
                    "adventure_track",
                    AdventureWaiting,
                    Records.PlayerEventAdventure.Reset
                )
            ),
            new(
                Events.EventDiceRemoteConfig,
                Records.PlayerEventDice,
                MailingFirst(
                    Records.PlayerEventDice,
                    "dice_track",
                    () =>
                        [.. DiceBoard.Claimable().SelectMany(point => point.Rewards), .. PassWaiting(PassTracks.Dice)],
                    Local.RenewDiceSeason,
                    SeasonTokens.Dice
                )
            )
            {
                Quests = GroupQuestType.DiceEventQuest,
            },
            new(
                Events.EventPlantHarvestRemoteConfig,
                Records.PlayerEventPlantHarvest,
                MailingFirst(
                    Records.PlayerEventPlantHarvest,
                    "plant_harvest_track",
                    () => PassWaiting(PassTracks.PlantHarvest),
                    Local.RenewFarmSeason,
                    SeasonTokens.Farm
                )
            )
            {
                Quests = GroupQuestType.PlantHarvestQuest,
            },
            new(
                Events.EventMiningAreaRemoteConfig,
                Records.PlayerEventMiningArea,
                MailingFirst(
                    Records.PlayerEventMiningArea,
                    "mining_area_track",
                    // The pass's measure is the depth below the first row: a mine never dug has moved nothing.
                    () =>
                        Local.MiningRowDepth > 0
                            ? [.. MiningDepthWaiting(), .. PassWaiting(PassTracks.MiningArea)]
                            : [],
                    Local.RenewMineSeason,
                    SeasonTokens.Mine
                )
            )
            {
                Quests = GroupQuestType.MiningAreaEventQuest,
            },
            new(
                Events.EventBingoRemoteConfig,
                Records.PlayerEventBingo,
                MailingFirst(
                    Records.PlayerEventBingo,
                    "bingo_track",
                    () => [.. BingoWaiting(), .. PassWaiting(PassTracks.Bingo)],
                    BingoCard.StartSeason,
                    SeasonTokens.Bingo
                )
            )
            {
                Quests = GroupQuestType.BingoEventQuest,
            },
            new(
                Events.EventFishingRemoteConfig,
                Records.PlayerEventFishing,
                MailingFirst(
                    Records.PlayerEventFishing,
                    "fishing_track",
                    // The pass's first row asks no weight, so it waits for everyone: it is sent only to those whom
                    // the record shows fishing, buying or claiming in the season, never to those who left it alone.
                    () =>
                        TookPart(Records.PlayerEventFishing)
                            ? PassTracks.Fishing.Unclaimed()
                            : PassWaiting(PassTracks.Fishing),
                    Local.RenewFishingSeason,
                    SeasonTokens.Fishing
                )
            )
            {
                Quests = GroupQuestType.FishingEventQuest,
            },
        ];

    /// <summary>
    /// Sends by mail, before the ended season's record is emptied, the rewards of its checkpoints and pass that the
    /// player reached and left unclaimed, which the reset would otherwise clear with the claims. A record that never
    /// saw a season sends none. The ended event's own tokens are worth nothing once it has closed: they come as what
    /// the event's buy-back pays for them, or not at all where it buys none back.
    /// </summary>
    private static Action MailingFirst(
        EventRecord record,
        string mailKey,
        Func<List<ResourceData>> waiting,
        Action clear,
        SeasonTokens? tokens = null
    ) =>
        () =>
        {
            const int MAIL_DAYS = 30;
            if (
                record.LastSeason >= 0
                && waiting()
                    .Select(reward => tokens is null ? reward : tokens.WorthAfterSeason(reward))
                    .OfType<ResourceData>()
                    .Collapse()
                    is { Count: > 0 } rewards
            )
                Local.AddNewMail($"{mailKey}_mail_title", $"{mailKey}_mail_desc", MAIL_DAYS, rewards);
            clear();
        };

    /// <summary>A pass whose measure never moved this season has nothing of the player's to send.</summary>
    private static List<ResourceData> PassWaiting(PassTrack pass) => pass.Progress() > 0 ? pass.Unclaimed() : [];

    /// <summary>Whether the fishing season's record shows the player at it: a catch, a cast paid for, a purchase or a claim.</summary>
    private static bool TookPart(PlayerEventFishing record) =>
        record.TotalFishingWeight > 0
        || record.FishingCodex.Count > 0
        || record.AttemptStage > 0
        || record.FishingBaitPurchasedAttempts > 0
        || record.IsActivePremium
        || record.PackPurchasedIds.Count > 0
        || record.ShopExchangePurchasedIds.Count > 0
        || record.FreeReceived.Count > 0
        || record.PremiumReceived.Count > 0
        || record.ExtraClaimed.Count > 0;

    private static List<ResourceData> SlotMachineWaiting()
    {
        var board = new SlotMachineBoard();
        return
        [
            .. board
                .Table.CheckPointRewardsData.Select((point, index) => (point, index))
                .Where(pair => board.CanClaimCheckPoint(pair.index))
                .Select(pair => pair.point.CheckPointResourceData),
        ];
    }

    private static List<ResourceData> AdventureWaiting() =>
        [
            .. AdventureWheel
                .CheckPoints.Select((point, index) => (point, index))
                .Where(pair => AdventureWheel.CanClaim(pair.index))
                .Select(pair => pair.point.CheckPointResourceData),
        ];

    private static List<ResourceData> BingoWaiting() =>
        [
            .. BingoCard
                .Track.Select((step, index) => (step, index))
                .Where(pair => BingoCard.CanClaimStep(pair.index))
                .SelectMany(pair => pair.step.ResourceData),
        ];

    /// <summary>The mine's depth steps reached at the saved depth and not claimed, as its claim would take them.</summary>
    private static List<ResourceData> MiningDepthWaiting()
    {
        var config = DataManager.Config;
        var reached = config.MiningAreaEvent_GetCurrentProgressRewardConfigItemIndex(Local.MiningRowDepth + 1);
        return
        [
            .. Enumerable
                .Range(0, Math.Max(0, reached))
                .Where(index => !Local.ProgressClaimedMiningArea.Contains(index))
                .Select(index => config.GetProgressRewardConfigItem(index)!.ProgressRewardData),
        ];
    }

    private static EventRollover TreasureRanking(
        EventRankingTreasurePointRemoteConfig clock,
        PlayerEventRankingTreasure record
    )
    {
        const int POINTS_FOR_A_RANK = 6;
        var season = record.LastSeason;
        var points = season < 0 ? 0 : Local.GetResource(ResourceType.TreasureRankingPoint, clock.GetResourceId(season));
        return new(clock, record, Clear)
        {
            Standing = new(
                Events.EventTreasureRankingServer,
                points,
                POINTS_FOR_A_RANK,
                record.MyPlayerRankingData.Table
            )
            {
                MailTitle = clock.GetTitleMailReward(season),
                MailText = clock.GetDescriptionMailReward(season),
                RewardOf = rank => DataManager.Config.GetEventRankingTreasurePointConfig().GetTopReward(rank),
            },
        };

        // The point's id turns with the season: the new one starts empty, and the ended one keeps its balance.
        void Clear()
        {
            MailUnclaimedSteps(clock, record, season, points);
            Local.SetResource(ResourceType.TreasureRankingPoint, clock.GetCurrentResourceId(), 0);
            (record.LevelClaimed, record.MyPlayerRankingData, record.ListBot) = (0, new(), []);
        }
    }

    /// <summary>
    /// Sends by mail the rewards of the track's steps that the ended season's points reached and the player left
    /// unclaimed, which would otherwise be lost with the claims that the reset clears.
    /// </summary>
    private static void MailUnclaimedSteps(
        EventRankingTreasurePointRemoteConfig clock,
        PlayerEventRankingTreasure record,
        long season,
        long points
    )
    {
        const int MAIL_DAYS = 30;
        if (season < 0)
            return;
        var rewards = DataManager
            .Config.GetEventRankingTreasurePointConfig()
            .DataRewards.Where(step => step.Level > record.LevelClaimed && step.Point <= points)
            .SelectMany(step => step.Rewards)
            .Collapse();
        if (rewards.Count == 0)
            return;
        var theme = clock.GetResourceId(season).ToString(CultureInfo.InvariantCulture);
        Local.AddNewMail($"treasure_track_mail_title_{theme}", "treasure_track_mail_desc", MAIL_DAYS, rewards);
    }

    private static EventRollover LimitedTime(EventLimitedTimeType type, EventLimitedTimeServer? server)
    {
        const int POINTS_FOR_A_RANK = 1;
        var clock = EventLimitedTimeUnlockDefinition.ClockOf(type);
        var record = Records.GetLimitedTime(type);
        var points = Local.GetResource(ResourceType.EventLimitedTimePoint, clock.GetResourceId());
        return new(clock, record, Clear)
        {
            Standing = server is null
                ? null
                : new(server, points, POINTS_FOR_A_RANK, record.MyPlayerRankingData.Table)
                {
                    MailTitle = clock.GetTitleMailReward(),
                    MailText = clock.GetDescriptionMailReward(),
                    RewardOf = rank => DataManager.Config.Table<LimitedEventTypeOneConfig>().GetTopReward(type, rank),
                },
        };

        void Clear()
        {
            Local.SetResource(ResourceType.EventLimitedTimePoint, clock.GetResourceId(), 0);
            (record.IdsClaimed, record.PackBought, record.RoundClaimed) = ([], [], 0);
            // Glow growth has no leaderboard, and keeps the entry that it has.
            if (server is not null)
                (record.MyPlayerRankingData, record.ListBot) = (new(), []);
        }
    }

    private static void ClearJackPot()
    {
        var record = Records.PlayerEventJackPot;
        MailUnclaimedJackpotSteps(record);
        Local.SetResource(ResourceType.EventJackPotPoint, 0, 0);
        Local.SetResource(ResourceType.EventJackPotResource, 0, 0);
        (record.LevelClaimed, record.Free, record.Multiplier) = (0, false, -1);
    }

    /// <summary>
    /// Sends by mail the rewards of the jackpot track's steps that the ended season's points reached and the player left
    /// unclaimed, which the reset would otherwise clear with the points.
    /// </summary>
    private static void MailUnclaimedJackpotSteps(PlayerEventJackPot record)
    {
        const int MAIL_DAYS = 30;
        if (record.LastSeason < 0)
            return;
        var points = Local.GetResource(ResourceType.EventJackPotPoint, 0);
        var rewards = DataManager
            .Config.GetEventJackPotConfig()
            .DataRewards.Where(step => step.Level > record.LevelClaimed && step.Point <= points)
            .SelectMany(step => step.Rewards)
            .Collapse();
        if (rewards.Count > 0)
            Local.AddNewMail("jackpot_track_mail_title", "jackpot_track_mail_desc", MAIL_DAYS, rewards);
    }
}
