/*
 * Works out what a hit causes beyond the plain product of attack and bonuses. Build calls
 * ConvertShield first, then Reflect, then adds ShieldCounterDamage and MagicMarkBonus, and last
 * asks GrantedEffects for what the hit carries. The order matters, since what is reflected
 * excludes the counter and mark damage added afterwards. Reflect acts on the attacker at once,
 * while those other methods hand back a value for Build to use.
 */
using static Wildmarch.Definitions.DamageSource;

namespace Wildmarch.Battle.Entities;

// What rides on a hit besides its own damage: shields turned into damage, reflection, marks and granted effects.
internal ref partial struct DamageFormula
{
    private const float JUDGEMENT_SECONDS = 1;
    private const float EXPOSED_SECONDS = 5;

    /// <summary>Each converting buff is capped by a share of the damage so far, so they compound.</summary>
    private readonly float ConvertShield(float damage)
    {
        if (_own.CurrentShield <= 0)
            return damage;
        // With a shield of 200, damage 100 and two buffs of share 0.5 and cap 0.3, the first adds
        // 30 and the second 39, giving 169.
        foreach (var buff in _own.BuffSpecials)
        {
            if (buff.BuffType == StatType.ShieldConvertToDamage)
                damage += Math.Min(_own.CurrentShield * buff.BuffItem.StatValue, damage * buff.BuffItem.ConditionValue);
        }
        return damage;
    }

    private readonly void Reflect(float damage)
    {
        if (_victim is null)
            return;

        // One stat is both the chance to reflect and the share that comes back.
        var reflection = Target(StatType.DamageReflectionChance);
        if (reflection > 0 && _victim.Model.IsStatChance(StatType.DamageReflectionChance))
            StrikeBack(_victim, damage * reflection);
        // These thorns scale with the target's attack, not with the damage taken, and can come on
        // top of a reflection.
        if (TargetIsShielded && Target(StatType.DurianShieldCounterDamage) is > 0 and var thorns)
            StrikeBack(_victim, thorns * Target(StatType.AttackDamage));
    }

    /// <summary>
    /// Attacker and target swap roles, and the damage goes straight to the model's DebuffHp instead
    /// of through this formula again.
    /// </summary>
    private readonly void StrikeBack(CharacterEntity victim, float damage) =>
        _own.DebuffHp(new DamageInfo(FromCounter, damage, null, victim, attacker));

    private readonly float ShieldCounterDamage()
    {
        if (!Has(FromCounterAttack) || _own.CurrentShield <= 0)
            return 0;

        // Shares add up but only the largest cap counts: shares 0.2 and 0.3 with caps 1 and 2, a
        // shield of 100 and an attack of 40 give the lesser of 50 and 80.
        var (share, cap) = (0f, 0f);
        foreach (var buff in _own.BuffSpecials)
        {
            if (buff.BuffType == StatType.CounterAttackDamageIncreaseByCurrentShield)
                (share, cap) = (share + buff.BuffItem.StatValue, Math.Max(cap, buff.BuffItem.ConditionValue));
        }
        return Math.Max(0, Math.Min(_own.CurrentShield * share, _attack * cap));
    }

    /// <summary>
    /// Burn is asked first, so a hit with both flags takes the burn bonus alone.
    /// </summary>
    private readonly float MagicMarkBonus() =>
        Has(FromBurn) ? SumOfMarks<MagicMarkStatusEffectModel>(static mark => mark.BurnDamageBonus)
        : Has(FromPoison) ? SumOfMarks<MagicMarkStatusEffectModel>(static mark => mark.PoisonDamageBonus)
        : 0;

    /// <summary>The effects that the attacker's stats put on the hit, followed by the caller's own.</summary>
    private readonly StatusEffectModel[] GrantedEffects(StatusEffectModel[]? callersEffects)
    {
        StatusEffectModel[] effects = [];
        if (_isBasic && Own(StatType.JudgementGetMoreDamage) is > 0 and var judgement)
            effects = [new JudgementStatusEffectModel(judgement, JUDGEMENT_SECONDS)];

        if (OwnFor(FromCounterAttack, StatType.ExposedGetMoreDamage) is > 0 and var exposed)
        {
            var sourceId = $"{StatusEffectType.Exposed}_{attacker.EntityUId}";
            effects =
            [
                .. effects,
                new StatModifierModel(
                    StatusEffectType.Exposed,
                    exposed,
                    EXPOSED_SECONDS,
                    1,
                    StatSourceType.StatusEffect,
                    sourceId
                ),
            ];
        }

        if (Own(StatType.ShockWaveGetMoreDamage) is > 0 and var shock)
        {
            // Only whole stacks count: a maximum of 0.5 with steps of 0.2 gives 2. The check above
            // keeps the divisor over zero.
            var maxStack = (int)(Own(StatType.ShockWaveGetMoreDamageMax) / shock);
            var mark = new StatModifierModel(
                StatusEffectType.GetMoreDamageNonDuration,
                shock,
                sourceType: StatSourceType.Skill,
                sourceId: nameof(SkillType.ShockWave)
            )
            {
                MaxStack = maxStack,
            };
            effects = [.. effects, mark];
        }

        if (_source.IsFromElemental() && _own.IsStatChance(StatType.MagicMarkElementChance))
        {
            var mark = new MagicMarkStatusEffectModel(
                Own(StatType.MagicMarkHealChance),
                Own(StatType.MagicMarkHealValue),
                Own(StatType.MagicMarkPoisonDamageBonus),
                Own(StatType.MagicMarkBurnDamageBonus)
            );
            effects = [.. effects, mark];
        }

        return callersEffects is { Length: > 0 } ? [.. effects, .. callersEffects] : effects;
    }
}
