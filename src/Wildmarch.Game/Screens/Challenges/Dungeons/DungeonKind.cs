/*
 * Describes each resource dungeon by its enum values and text keys, so that one entrance window
 * can serve them all. The entries in All are fixed, while the properties and methods below join an
 * entry's Type to the config and the player's save. DungeonSelectModal registers a window for
 * every entry and asks the entry for costs, progress, ad tickets and sweeps.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>All that tells one resource dungeon's entrance from another's.</summary>
public sealed record DungeonKind(DungeonType Type, string Window)
{
    /// <summary>
    /// Built once for the whole program, so an entry holds nothing read from the config or the
    /// save; those are looked up afresh at each access. An entry added here also gets its window
    /// registered under its Window id.
    /// </summary>
    public static readonly IReadOnlyList<DungeonKind> All =
    [
        new(DungeonType.EnergyDungeon, ModalId.ENERGY_DUNGEON_SELECT)
        {
            // This entry sets no LockedKey, so it stays null.
            Lesson = SoftTutorialStep.DungeonEnergy,
            Dot = NotificationType.CanPlayEnergyDungeon,
            VideoDot = NotificationType.CanPlayEnergyDungeonByAds,
            Video = (
                "energy_dungeon_buy_ticket",
                EarnSource.EnergyDungeonBuyTicket,
                ResourceEarnSourceType.EnergyDungeonBuyTicket,
                DataUpdatedType.PlayEnergyDungeonByAds
            ),
            Sweep = (ResourceSpendSourceType.EnergyDungeonFastClear, ResourceEarnSourceType.EnergyDungeonFastClear),
        },
        new(DungeonType.PetDungeon, ModalId.PET_DUNGEON_SELECT)
        {
            Lesson = SoftTutorialStep.DungeonPet,
            Dot = NotificationType.CanPlayPetDungeon,
            VideoDot = NotificationType.CanPlayPetDungeonByAds,
            LockedKey = "pet_unlock_desc",
            Video = (
                "pet_dungeon_buy_ticket",
                EarnSource.PetDungeonBuyTicket,
                ResourceEarnSourceType.PetDungeonBuyTicket,
                DataUpdatedType.PlayPetDungeonByAds
            ),
            Sweep = (ResourceSpendSourceType.PetDungeonFastClear, ResourceEarnSourceType.PetDungeonFastClear),
        },
        new(DungeonType.ChestDungeon, ModalId.CHEST_DUNGEON_SELECT)
        {
            Lesson = SoftTutorialStep.DungeonChest,
            Dot = NotificationType.CanPlayChestDungeon,
            VideoDot = NotificationType.CanPlayChestDungeonByAds,
            LockedKey = "collectibles_unlock_desc",
            Video = (
                "collectible_dungeon_buy_ticket",
                EarnSource.ChestDungeonBuyTicket,
                ResourceEarnSourceType.ChestDungeonBuyTicket,
                DataUpdatedType.PlayChestDungeonByAds
            ),
            Sweep = (ResourceSpendSourceType.ChestDungeonFastClear, ResourceEarnSourceType.ChestDungeonFastClear),
        },
        new(DungeonType.DustDungeon, ModalId.DUST_DUNGEON_SELECT)
        {
            Lesson = SoftTutorialStep.DungeonDust,
            Dot = NotificationType.CanPlayDustDungeon,
            VideoDot = NotificationType.CanPlayDustDungeonByAds,
            LockedKey = "dust_unlock_desc",
            Video = (
                "dust_dungeon_buy_ticket",
                EarnSource.DustDungeonBuyTicket,
                ResourceEarnSourceType.DustDungeonBuyTicket,
                DataUpdatedType.PlayDustDungeonByAds
            ),
            Sweep = (ResourceSpendSourceType.DustDungeonFastClear, ResourceEarnSourceType.DustDungeonFastClear),
        },
    ];

    /// <summary>
    /// Being required, this and the other required members make the compiler reject an entry that
    /// leaves one out; only LockedKey may be omitted.
    /// </summary>
    public required SoftTutorialStep Lesson { get; init; }

    public required NotificationType Dot { get; init; }

    public required NotificationType VideoDot { get; init; }

    /// <summary>The answer to a tap on the locked dungeon, if it has one of its own.</summary>
    public string? LockedKey { get; init; }

    /// <summary>
    /// The four parts are passed on one by one by AdTickets, and must all belong to the same
    /// dungeon as Type.
    /// </summary>
    public required (
        string Placement,
        EarnSource Source,
        ResourceEarnSourceType Ticket,
        DataUpdatedType Announcement
    ) Video { get; init; }

    /// <summary>
    /// The pair names a sweep's two sides, the ticket spent and the rewards earned, and FastClear
    /// hands it on whole.
    /// </summary>
    public required (ResourceSpendSourceType Spend, ResourceEarnSourceType Earn) Sweep { get; init; }

    public DungeonInfoConfigItem Info => DataManager.Config.GetDungeonInfoConfigItem(Type);

    public TowerMode Mode => TowerMode.Of(Type);

    public int LastReached => DataManager.Local.GetLastReachDungeonMilestoneIndex(Type);

    /// <summary>
    /// Makes a new offer at each access, so a caller that needs several of its values should keep
    /// one in a local.
    /// </summary>
    public AdTicketOffer AdTickets =>
        AdTicketOffer.Dungeon(Type, Video.Placement, Video.Source, Video.Ticket, Video.Announcement);

    /// <summary>
    /// Throws when no entry has the type, so a dungeon type must be listed in All before it is
    /// looked up here.
    /// </summary>
    public static DungeonKind Of(DungeonType type) => All.First(kind => kind.Type == type);

    /// <summary>
    /// Levels below the last reached are cleared; that one itself counts only once the dungeon is
    /// completed. With LastReached at 5, index 4 is cleared and 5 is not, until the completed flag
    /// makes every index true.
    /// </summary>
    public bool IsCleared(int levelIndex) =>
        levelIndex < LastReached || DataManager.Local.GetCompletedLastDungeon(Type);

    /// <summary>
    /// The dungeon's last level, once it has been won: nothing lies beyond it, and a fight there pays no more than a
    /// sweep.
    /// </summary>
    public bool IsTopWon(int levelIndex) =>
        DataManager.Local.GetCompletedLastDungeon(Type)
        && levelIndex == DataManager.Config.GetDungeonMapConfigItems(Type)[^1].LevelIndex;

    /// <summary>Pays for a level and takes its rewards without a battle; none, with nothing paid, short of tickets.</summary>
    public List<ResourceData> FastClear(int levelIndex) =>
        LevelWins.Sweep(Mode, levelIndex, Info.RequiredResourceData, Sweep) ?? [];
}
