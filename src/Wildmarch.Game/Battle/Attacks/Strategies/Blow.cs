namespace Wildmarch.Battle.Attacks;

/// <summary>One swing or shot of a basic attack.</summary>
public sealed record Blow(
    DamageSource Source,
    float BonusDamage,
    Vector2 Direction,
    Entity? Target,
    CancellationToken Token
)
{
    /// <summary>Its place among the basic blows, or among those of the multi-attack.</summary>
    public int Index { get; init; }
    public bool IsDouble { get; init; }

    /// <summary>Another follows, so its animation is cut at its first attack point.</summary>
    public bool CancelAtTrigger { get; init; }

    /// <summary>Added to the speed of its animation.</summary>
    public float SpeedBonus { get; init; }
    public string? OverrideProjectileId { get; init; }
}
