namespace Wildmarch.Battle.Entities;

// Making hits and taking them.
public abstract partial class CharacterEntity
{
    private const float GUARD_TEXT_INTERVAL = 1;

    private double _lastGuardTextTime;

    protected Color LastHitColor { get; private set; } = Color.White;

    /// <summary>Works out one hit on a target. The caller hands it to the target's <see cref="Entity.GetHit"/>.</summary>
    /// <param name="damageFactorValue">The multiple of the attack stat: 1 for a plain hit.</param>
    /// <param name="damageModifierModels">Status effects to deliver with the hit.</param>
    /// <param name="forceAdditionalDamage">A flat amount, added before the multipliers.</param>
    public virtual DamageInfo GetDamageInfo(
        DamageSource damageSource,
        float damageFactorValue,
        StatusEffectModel[]? damageModifierModels,
        Entity? targetEntity,
        bool isAutoCrit = false,
        bool causeNoDamage = false,
        float forceAdditionalDamage = 0
    ) =>
        new DamageFormula(this, targetEntity, damageSource).Build(
            damageFactorValue,
            damageModifierModels,
            isAutoCrit,
            causeNoDamage,
            forceAdditionalDamage
        );

    public override void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default)
    {
        if (Model.IsOnFocusAnimationSkill || HasDisposed)
            return;

        LastHitColor = damageInfo.HitColor;
        if (Model.IsStatChance(StatType.Invincible))
        {
            ShowGuardText("bonus_invincible");
            damageInfo.OnHitSuccessAction?.Invoke(damageInfo);
            GetCounter(damageInfo);
            return;
        }
        if (damageInfo.IgnoreAllStat)
        {
            Land(damageInfo);
            return;
        }

        foreach (var effect in _statusEffects)
        {
            if (!effect.HasFinished)
                effect.GetHit(damageInfo);
        }

        if (Model.IsBlockDamage)
            Block();
        else if (!Evades(damageInfo.CreatorEntity?.Model))
            Land(damageInfo);
        else if (!IsDead)
            ReactionChange(CharacterReactionType.JustMissDamage);
        SweepStatusEffects(static effect => effect.EndGetHit());
    }

    public override void GetDeath() => Model.DebuffHpFromSuicide();

    /// <summary>An attacker is working out a hit on this character.</summary>
    public void OnTriggerPreHit(DamageSource damageSource)
    {
        foreach (var effect in _statusEffects)
        {
            if (!effect.HasFinished)
                effect.OnTriggerPreHit(damageSource);
        }
    }

    private void Land(DamageInfo hit)
    {
        Model.DebuffHp(hit);
        hit.OnHitSuccessAction?.Invoke(hit);
        GetCounter(hit);
        if (!IsDead && hit.DamageStatusEffectModels.Length > 0)
            GetAffected(hit.CreatorEntity, hit.DamageStatusEffectModels);
    }

    private void Block()
    {
        if (IsDead)
            return;
        Model.OnBlockDamage();
        if (!Model.BuffSpecials.Any(static buff => buff.BuffType == StatType.BlockDamageChanceWhenRevive))
            ShowGuardText("bonus_block_damage");
    }

    private bool Evades(CharacterModel? attacker) =>
        attacker is not null
        && Chance.Draw()
            <= Model.GetTotalStatValue(StatType.Evasion) - attacker.GetTotalStatValue(StatType.IgnoreEvasionRate);

    /// <summary>The invincible and block labels share one timer, so a hail of hits does not bury the character in text.</summary>
    private void ShowGuardText(string key)
    {
        if (Time.Now - _lastGuardTextTime <= GUARD_TEXT_INTERVAL)
            return;
        _lastGuardTextTime = Time.Now;
        ShowBonusText(key);
    }
}
