namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private const int DAILY_DUNGEON_TICKETS = 2;

    /// <summary>Moves the dungeon on by one level.</summary>
    public void SetLastReachDungeonMilestoneIndex(DungeonType type)
    {
        int cleared = Player.Dungeon[type].LevelIndex++;
        Save();
        if (cleared >= 1)
            Achievements.CompleteDungeon(cleared);
    }

    public bool GetCompletedLastDungeon(DungeonType type) => Player.Dungeon[type].CompletedLast;

    public int GetCurrentWatchAdsBuyTicket(DungeonType type) => Player.Dungeon[type].AdTicketsToday;

    public void AddWatchAdsBuyTicket(DungeonType type) => Store(() => Player.Dungeon[type].AdTicketsToday++);
}
