namespace Wildmarch.Battle.Maps;

/// <summary>The ground of a battle: where each side stands, and how far a hero roams. Its points are relative to the node.</summary>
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

    /// <summary>The ground moves up the road with the hero, so that each wave comes from out of sight.</summary>
    public bool Marches { get; init; }

    /// <summary>The world position of a slot. One that the arena lacks is its last.</summary>
    public Vector2 GetOpponentPosition(int slotIndex) =>
        LocalToWorld(
            OpponentStandPositions[slotIndex >= 0 && slotIndex < OpponentStandPositions.Length ? slotIndex : ^1]
        );

    /// <summary>Moves a marching arena forward until a place is no longer beyond its left limit.</summary>
    public void CatchUpWith(Vector2 place)
    {
        if (Marches)
            Position += new Vector2(Math.Max(0, place.X - LocalToWorld(MaxPointMoveLeft).X), 0);
    }
}
