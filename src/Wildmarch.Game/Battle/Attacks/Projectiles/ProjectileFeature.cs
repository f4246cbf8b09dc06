namespace Wildmarch.Battle.Attacks;

/// <summary>A rule that changes the hits of one flight.</summary>
public abstract class ProjectileFeature
{
    public virtual float Factor(float factor, Entity victim) => factor;

    public virtual bool IsAutoCrit(Entity victim) => false;

    /// <summary>The hit is worked out and has not been delivered yet.</summary>
    public virtual void OnHitMade(DamageInfo hit) { }

    protected static bool Has(Entity? victim, StatusEffectType type) =>
        victim is CharacterEntity character && character.Model.CheckContainStatusEffectInStack(type);
}

public sealed class ProjectileCauseCritOnBurnedFeature : ProjectileFeature
{
    public override bool IsAutoCrit(Entity victim) => Has(victim, StatusEffectType.BurnAttack);
}

/// <summary>Hits harder on the poisoned, or on the bleeding.</summary>
public sealed class ProjectileCauseMoreDamageFeature(StatusEffectType suffering, float increaseDamage)
    : ProjectileFeature
{
    public override float Factor(float factor, Entity victim) =>
        Has(victim, suffering) ? factor + increaseDamage : factor;
}

public sealed class ProjectileCauseFreezeOnChillFeature(int freezeDuration) : ProjectileFeature
{
    public override void OnHitMade(DamageInfo hit)
    {
        if (Has(hit.TargetEntity, StatusEffectType.Chill))
            hit.DamageStatusEffectModels =
            [
                .. hit.DamageStatusEffectModels,
                new FreezeStatusEffectModel(freezeDuration),
            ];
    }
}

/// <summary>Weakens with every victim and calls back on a crit. It counts, so it serves one flight only.</summary>
public sealed class ProjectileCauseCastOnCritFeature(bool canRefreshCooldown, float decreaseStep, Action onCrit)
    : ProjectileFeature
{
    private int _victims;

    public override float Factor(float factor, Entity victim) => factor * Math.Max(0, 1 - decreaseStep * _victims);

    public override void OnHitMade(DamageInfo hit)
    {
        if (canRefreshCooldown && hit.Has(DamageSource.FromCrit))
            onCrit();
        _victims++;
    }
}
