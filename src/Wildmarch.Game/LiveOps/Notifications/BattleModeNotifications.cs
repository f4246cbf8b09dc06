/*
 * Registers the dots of the dungeons, the tower, the arena, the dive and the seal battle with
 * NotificationCheckerFactory. Register hands over, for a dot, an optional gate, the data and
 * resources it depends on, and a check that reads the player's state anew when it is called.
 * AddDungeon makes a pair for a dungeon, one for tickets held and one for videos left, and builds
 * the first through AddTicket. Nothing is stored here; the lambdas go through Local and Config at
 * the time of the check.
 */
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots that invite the player to a battle mode, or to get more of its tickets.</summary>
internal static class BattleModeNotifications
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    [Registration]
    private static void Register()
    {
        AddDungeon(
            DungeonType.EnergyDungeon,
            ResourceType.PurpleTicket,
            CanPlayEnergyDungeon,
            CanPlayEnergyDungeonByAds,
            DataUpdatedType.PlayEnergyDungeonByAds
        );
        AddDungeon(
            DungeonType.PetDungeon,
            ResourceType.PetTicket,
            CanPlayPetDungeon,
            CanPlayPetDungeonByAds,
            DataUpdatedType.PlayPetDungeonByAds
        );
        AddDungeon(
            DungeonType.ChestDungeon,
            ResourceType.ChestTicket,
            CanPlayChestDungeon,
            CanPlayChestDungeonByAds,
            DataUpdatedType.PlayChestDungeonByAds
        );
        AddDungeon(
            DungeonType.DustDungeon,
            ResourceType.DustTicket,
            CanPlayDustDungeon,
            CanPlayDustDungeonByAds,
            DataUpdatedType.PlayDustDungeonByAds
        );

        AddTicket(CanPlayTowerChallenge, null, ResourceType.GoldTicket);
        AddTicket(CanPlayPvpArena, IsPvpActive, ResourceType.PvpPlayTicket, DataUpdatedType.PlayerPvpAren);
        AddTicket(CanFightDungeonDive, IsDungeonDiveUnlocked, ResourceType.DungeonDiveTicket);
        AddTicket(CanFightSealBattle, IsSealBattleUnlocked, ResourceType.SealBattleTicket);

        // The limit is exclusive: with a limit of 2, the dot can show after 0 or 1 videos watched
        // and goes dark at 2. The tower has no gate, so this count alone decides.
        Add(
            CanPlayTowerByAds,
            null,
            [DataUpdatedType.PlayTowerByAds],
            [ResourceType.GoldTicket],
            () =>
                Local.GetCurrentWatchAdsBuyTicketTowerChallenge()
                < Config.GetChallengeInfoConfigItem(ChallengeType.TowerChallenge).LimitWatchAdsBuyTicket
        );
        Add(
            CanBuyDungeonDiveTicket,
            IsDungeonDiveUnlocked,
            [],
            [ResourceType.DungeonDiveTicket],
            () => Local.DungeonDiveTicketDailyBuyed < Config.GetDungeonDiveConfigItem().MaxBuyTicket
        );
        // The pattern also covers a missing next chest: null does not match, so the dot stays
        // dark.
        Add(
            CanClaimSealBattleWeekReward,
            IsSealBattleUnlocked,
            [],
            [ResourceType.SealBattleTicket],
            () => SealWeekChest.Next is { IsDue: true }
        );
    }

    /// <summary>
    /// One ticket is enough to light the dot. With no data kinds passed, the array is empty and the
    /// ticket is the only thing the dot names as its trigger.
    /// </summary>
    private static void AddTicket(
        NotificationType type,
        Func<bool>? gate,
        ResourceType ticket,
        params DataUpdatedType[] data
    ) => Add(type, gate, data, [ticket], () => Local.GetResource(ticket) > 0);

    private static void AddDungeon(
        DungeonType dungeon,
        ResourceType ticket,
        NotificationType byTicket,
        NotificationType byAds,
        DataUpdatedType adsWatched
    )
    {
        AddTicket(byTicket, IsOpen, ticket);
        Add(
            byAds,
            IsOpen,
            [adsWatched],
            [ticket],
            () =>
                Local.GetCurrentWatchAdsBuyTicket(dungeon)
                < Config.GetDungeonInfoConfigItem(dungeon).LimitWatchAdsBuyTicket
        );

        // Captures the dungeon, so both dots of the pair share one unlock test and cannot disagree
        // on whether the mode is open.
        bool IsOpen() => IsDungeonElementUnlocked(dungeon);
    }
}
