namespace Wildmarch.Battle.Maps;

/// <summary>The arenas of the modes. All lie on the road of the scenery, with the opponents out of sight to the right.</summary>
public static class Arenas
{
    public const string CAMPAIGN = "Battle_Arena";
    public const string TOWER = "Tower_Challenge_Arena";
    public const string DUNGEON = "Dungeon_Arena";
    public const string SEAL = "SealBattle_Arena";
    public const string PVP = "PvP_Arena";

    /// <summary>How far the camera may go to either side in the tower, the dungeons and the dive.</summary>
    public const float CAMERA_LIMIT = 730;

    [Template(CAMPAIGN)]
    private static Node Campaign() => Road(CAMPAIGN);

    [Template(TOWER)]
    private static Node Tower() => Road(TOWER);

    [Template(DUNGEON)]
    private static Node Dungeon() => Road(DUNGEON);

    [Template(SEAL)]
    private static Node Seal() => Road(SEAL);

    /// <summary>Both heroes and their pets fit into one view.</summary>
    [Template(PVP)]
    private static Node Pvp() =>
        new BattleMapArena(PVP)
        {
            HeroArenaStandPositions = [new(-6.5f, -1.5f), new(6.5f, -1.5f)],
            OpponentStandPositions = [new(0, -1.5f)],
            CenterPosition = new(0, -1.5f),
        };

    private static BattleMapArena Road(string id) =>
        new(id)
        {
            HeroArenaStandPositions = [new(0, -1.5f)],
            OpponentStandPositions = [new(21, -1.5f), new(21.5f, 0.8f), new(22, -3.6f)],
            MaxPointMoveLeft = new(0, -1.5f),
            MaxPointMoveRight = new(12, -1.5f),
            Marches = true,
        };
}
