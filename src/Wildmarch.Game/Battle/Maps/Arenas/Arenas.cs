namespace Wildmarch.Battle.Maps;

/// <summary>The arenas of the modes. All lie on the road of the scenery, with the opponents out of sight to the right.</summary>
public static class Arenas
{
    public const string CAMPAIGN = "Battle_Arena";

    [Template(CAMPAIGN)]
    private static Node Campaign() =>
        new BattleMapArena(CAMPAIGN)
        {
            HeroArenaStandPositions = [new(0, -1.5f)],
            OpponentStandPositions = [new(21, -1.5f), new(21.5f, 0.8f), new(22, -3.6f)],
            MaxPointMoveLeft = new(0, -1.5f),
            MaxPointMoveRight = new(12, -1.5f),
            Marches = true,
        };
}
