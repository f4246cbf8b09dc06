/*
 * Sets out the round zones, which differ mainly in where their bullet starts and which model value
 * sets their size. Appear passes both to Deliver in the base class, which throws the bullet, if
 * there is one, and then calls Land to open the zone. DamageZoneAffect also changes the throw, the
 * landing and the end.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Lobbed in an arc; grows where it lands and shrinks away at its end.</summary>
public sealed class DamageZoneAffect(FxElement element, float radius = 4)
    : RoundZone<DamageZoneAffectModel>(element, radius)
{
    public float MaxHeight { get; init; } = 9;
    public float HeightMultiplier { get; init; } = 1;
    public float MoveSpeed { get; init; } = 30;

    /// <summary>Shown where the bullet lands; empty for none.</summary>
    public string ImpactNameStart { get; init; } = ElementEffects.Of(element).Blast;

    protected override void Appear() => Deliver(Model.PositionStart, Model.Size);

    protected override Tween Throw(Node bullet) =>
        bullet.MoveParabolaFollowTarget(null, WorldPosition, MoveSpeed, MaxHeight, HeightMultiplier);

    protected override void Land()
    {
        // The zone can be forced to finish while its bullet is in the air, and a late landing must
        // not show the effect again.
        if (HasFinished)
            return;
        base.Land();
        ElementEffects.Show(ImpactNameStart, WorldPosition);
        // Deliver has already scaled the effect to the zone, for example 6 / 4 = 1.5, so that is
        // the size to grow back to.
        var size = Effect.Scale;
        Effect.Scale = Vector2.Zero;
        Effect.ScaleTo(size, GrowSeconds);
    }

    protected override void OnFinishAreaAffect()
    {
        // Stops a growth that is still running, which would pull against the shrinking. The zone
        // goes back to the pool once that is done.
        Effect.KillTweens();
        Effect.ScaleTo(0, GrowSeconds).OnComplete(ReturnToPool);
    }
}

public sealed class PoisonZoneAffect(FxElement element, float radius = 4)
    : RoundZone<PoisonZoneAffectModel>(element, radius)
{
    protected override void Appear() => Deliver(Model.PositionStart, Model.EffectSize);
}

public sealed class SlowZoneAffect(FxElement element, float radius = 4)
    : RoundZone<SlowZoneAffectModel>(element, radius)
{
    protected override void Appear() => Deliver(Model.PositionStart, Model.SlowSize);
}

public sealed class PoisonMistZoneAffect(FxElement element, float radius = 4)
    : RoundZone<PoisonMistZoneAffectModel>(element, radius)
{
    protected override void Appear() => Deliver(WorldPosition);
}

public sealed class SkyCollapseZoneAffect(FxElement element, float radius = 4)
    : RoundZone<SkyCollapseZoneAffectModel>(element, radius)
{
    protected override void Appear()
    {
        // Scales the whole node, trigger and effect together, so Deliver gets no size: a value of
        // 2 makes a radius of 4 reach 8. At 0 or less the scale stays at the 1 that Begin has set.
        if (Model.EffectSize > 0)
            Scale = new Vector2(Model.EffectSize);
        Deliver(WorldPosition);
    }
}
