namespace Wildmarch.Battle.Maps;

/// <summary>The ground of a battle: where each side stands, and how far a hero roams. Points are in world units.</summary>
public sealed class BattleMapArena(string id) : Node(id)
{
    public string Id => Name;

    /// <summary>One for each side that has a hero.</summary>
    public required Vector2[] HeroArenaStandPositions { get; init; }

    /// <summary>By a wave record's slot index.</summary>
    public required Vector2[] OpponentStandPositions { get; init; }

    public Vector2 MaxPointMoveLeft { get; init; }

    public Vector2 MaxPointMoveRight { get; init; }

    public Vector2 CenterPosition { get; init; }

    /// <summary>A slot that the arena lacks is its last.</summary>
    public Vector2 GetOpponentPosition(int slotIndex) =>
        slotIndex >= 0 && slotIndex < OpponentStandPositions.Length
            ? OpponentStandPositions[slotIndex]
            : OpponentStandPositions[^1];
}
