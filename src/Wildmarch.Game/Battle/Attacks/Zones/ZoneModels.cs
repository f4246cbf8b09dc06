/*
 * Describes one area effect per record, with the values that a zone reads while it runs. The
 * hitting records pass position, duration, damage and timing to the base constructor and answer
 * the rest through overrides: EntrySource, Slow and GetStatusEffects. Where a record overrides
 * none of these, the base's answer stands. The last record takes no part in hitting; it extends
 * AreaAffectModel directly, with a zero position.
 */
namespace Wildmarch.Battle.Attacks;

// A size of 0 or less leaves the zone as large as its template.

public sealed record DamageZoneAffectModel(
    DamageSource DamageSource,
    Vector2 PositionStart,
    Vector2 Position,
    float DamageByAttackPercent,
    float Duration,
    float EffectPerAttackTime,
    float Size
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    public override DamageSource EntrySource => DamageSource;
}

public sealed record PoisonZoneAffectModel(
    DamageSource DamageSource,
    Vector2 PositionStart,
    Vector2 Position,
    float DamageByAttackPercent,
    float Duration,
    StatusEffectModel Poison,
    float EffectPerAttackTime,
    float EffectSize
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    public override DamageSource EntrySource => DamageSource;

    /// <summary>
    /// Clones on each call, so that the Poison held here serves as a template and is not itself
    /// handed out.
    /// </summary>
    public override StatusEffectModel[] GetStatusEffects() => [Poison.Clone()];
}

public sealed record PoisonMistZoneAffectModel(
    DamageSource DamageSource,
    Vector2 Position,
    float DamageByAttackPercent,
    float Duration,
    float PoisonChance,
    float BurnChance,
    StatusEffectModel Poison,
    StatusEffectModel Burn,
    float EffectPerAttackTime
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    public override DamageSource EntrySource => DamageSource;

    /// <summary>
    /// Each call rolls both chances anew and separately, so it can give poison and burn, just one
    /// of them, or an empty array.
    /// </summary>
    public override StatusEffectModel[] GetStatusEffects() =>
        [.. Draw(PoisonChance, Poison), .. Draw(BurnChance, Burn)];

    /// <summary>
    /// Answers with one clone or an empty array, so that the spreads above join the results without
    /// a null check.
    /// </summary>
    private static StatusEffectModel[] Draw(float chance, StatusEffectModel effect) =>
        Chance.Roll(chance) ? [effect.Clone()] : [];
}

/// <param name="EffectSize">A multiple of the template's size.</param>
public sealed record SkyCollapseZoneAffectModel(
    DamageSource DamageSource,
    Vector2 Position,
    float DamageByAttackPercent,
    float Duration,
    float EffectSize,
    float EffectPerAttackTime
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    public override DamageSource EntrySource => DamageSource;
}

/// <summary>
/// Position is one end of the strip, not its centre: with a Length of 6 the trigger's centre lies 3
/// along Direction.
/// </summary>
public sealed record FireZoneAffectModel(
    Vector2 Position,
    Vector2 Direction,
    float Length,
    float Wide,
    float DamageByAttackPercent,
    float EffectPerAttackTime,
    StatusEffectModel[]? DamageStatusEffectModels,
    float Duration
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    /// <summary>
    /// Hands out the same array each time, null included, so a change to an element shows in later
    /// calls too.
    /// </summary>
    public override StatusEffectModel[]? GetStatusEffects() => DamageStatusEffectModels;
}

/// <summary>
/// There is no width here, because the zone that draws the beam is built with one and keeps it for
/// every model it is given.
/// </summary>
public sealed record LazeZoneAffectModel(
    Vector2 Position,
    Vector2 Direction,
    float Length,
    float DamageByAttackPercent,
    float EffectPerAttackTime,
    StatusEffectModel[]? DamageStatusEffectModels,
    float Duration
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    public override StatusEffectModel[]? GetStatusEffects() => DamageStatusEffectModels;
}

public sealed record SlowZoneAffectModel(
    DamageSource DamageSource,
    Vector2 PositionStart,
    Vector2 Position,
    float DamageByAttackPercent,
    float SlowPercent,
    float Duration,
    float EffectPerAttackTime,
    float SlowSize
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    public override DamageSource EntrySource => DamageSource;
    public override float Slow => SlowPercent;
}

/// <summary>
/// The zone takes only the Y of Position, as it replaces X with that of the view.
/// </summary>
public sealed record SlowWidthZoneAffectModel(
    Vector2 PositionStart,
    Vector2 Position,
    float DamageByAttackPercent,
    float SlowPercent,
    float EffectPerAttackTime,
    float Duration
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    public override float Slow => SlowPercent;
}

/// <summary>
/// Width and Height are full extents. The zone halves them for its outline, so 8 by 4 reaches 4 to
/// either side and 2 up and down.
/// </summary>
public sealed record SlowEclipseZoneAffectModel(
    Vector2 PositionStart,
    Vector2 Position,
    float Width,
    float Height,
    float DamageByAttackPercent,
    float SlowPercent,
    float EffectPerAttackTime,
    float Duration
) : HittingZoneModel(Position, Duration, DamageByAttackPercent, EffectPerAttackTime)
{
    public override float Slow => SlowPercent;

    /// <summary>The zone has opened.</summary>
    public Action? OnStartAffect { get; init; }

    /// <summary>The zone has dealt a round of hits.</summary>
    public Action? OnAttack { get; init; }
}

/// <param name="AuraSize">A multiple of the template's size.</param>
public sealed record BuffBasicDamageReductionZoneAffectModel(
    float BasicDamageReductionValue,
    float AuraSize,
    float Duration
) : AreaAffectModel(Vector2.Zero, Duration);
