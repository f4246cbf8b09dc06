namespace Wildmarch.Workbench.Play;

/// <summary>Steps that set how far the player stands in a resource dungeon, and count what the chest dungeon paid.</summary>
public static class DungeonSteps
{
    /// <summary>Sets the level still to be won; the dungeon's last level counts as not won yet.</summary>
    [Step("reach-dungeon")]
    public static void Reach(HeadlessGame game, DungeonType dungeon, int levelIndex)
    {
        PlayerService.Instance.Player.Dungeon[dungeon].LevelIndex = levelIndex;
        DataManager.Local.SetCompletedLastDungeon(dungeon, false);
    }

    /// <summary>Fails unless the player holds this many chests, all told, of the kinds that the chest dungeon pays.</summary>
    [Step("expect-dungeon-chests")]
    public static void ExpectChests(HeadlessGame game, long count)
    {
        var held = DataManager
            .Config.GetChestDungeonMapConfig()
            .Items.SelectMany(level => level.ChestRateByRarities)
            .Select(chest => chest.ResourceType)
            .Distinct()
            .Sum(kind => DataManager.Local.GetResource(kind));
        if (held != count)
            throw new InvalidOperationException($"The player holds {held} of the chest dungeon's chests.");
    }
}
