/*
 * Keeps progress, ad tickets and daily refills for the dungeons, with one record for each type.
 * The saved level index may run past the end of a dungeon's table, since moving on does not cap
 * it; reading the level to play clamps it instead. Refills go through TopUp, so tickets beyond the
 * allotment are kept.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private const int DAILY_DUNGEON_TICKETS = 2;

    /// <summary>The level to play next, kept within the dungeon's table.</summary>
    public int GetLastReachDungeonMilestoneIndex(DungeonType type) =>
        Math.Clamp(
            Player.Dungeon[type].LevelIndex,
            Config.GetDungeonFirstLevelIndex(type),
            Config.GetDungeonLastLevelIndex(type)
        );

    /// <summary>Moves the dungeon on by one level.</summary>
    public void SetLastReachDungeonMilestoneIndex(DungeonType type)
    {
        // Takes the index from before the step: at 4, the record moves to 5 and the achievement
        // below hears 4.
        int cleared = Player.Dungeon[type].LevelIndex++;
        Save();
        // Moving on from index 0 announces nothing.
        if (cleared >= 1)
            AchievementMessage.Reached(Achievement.DungeonFloor, cleared);
    }

    public bool GetCompletedLastDungeon(DungeonType type) => Player.Dungeon[type].CompletedLast;

    /// <summary>
    /// Taking the flag away is stored too, but only setting it announces the achievement.
    /// </summary>
    public void SetCompletedLastDungeon(DungeonType type, bool isCompleted)
    {
        Store(() => Player.Dungeon[type].CompletedLast = isCompleted);
        if (isCompleted)
            AchievementMessage.Reached(
                Achievement.DungeonFloor,
                Config.GetDungeonLastLevelIndex(DungeonType.DustDungeon) + 1
            );
    }

    public int GetCurrentWatchAdsBuyTicket(DungeonType type) => Player.Dungeon[type].AdTicketsToday;

    public void AddWatchAdsBuyTicket(DungeonType type) => Store(() => Player.Dungeon[type].AdTicketsToday++);

    /// <summary>The daily top-up. Both subscriptions add a ticket, the monthly one only for energy and pets.</summary>
    public void ResetDungeonTicket(DungeonType type)
    {
        int monthly = Subscriptions_IsPurchasedPack(MONTHLY_PACK_ID) ? 1 : 0;
        // With both subscriptions, the energy and pet dungeons get 2 + 1 + 1 = 4 tickets, and the
        // chest and dust dungeons 3.
        int allotment = DAILY_DUNGEON_TICKETS + (Subscriptions_IsPurchasedPack(LIFETIME_PACK_ID) ? 1 : 0);
        // Each dungeon has a ticket resource of its own, and a type without a case here is left as
        // it is.
        switch (type)
        {
            case DungeonType.EnergyDungeon:
                TopUp(ResourceType.PurpleTicket, allotment + monthly);
                break;
            case DungeonType.PetDungeon:
                TopUp(ResourceType.PetTicket, allotment + monthly);
                break;
            case DungeonType.ChestDungeon:
                TopUp(ResourceType.ChestTicket, allotment);
                break;
            case DungeonType.DustDungeon:
                TopUp(ResourceType.DustTicket, allotment);
                break;
        }
    }
}
