/*
 * Computes a hit in one pass through Build, which returns it as a DamageInfo. Crit and bonuses
 * form a sum that multiplies the base; true damage joins next, global bonuses scale the total, and
 * shield, reflection and mark terms follow. The hit's flags and the attack value are shared state,
 * written by Build and RollCrit and read by the helpers called after them. Hooks, chance rolls and
 * reflected damage take effect on the way, so Build is meant to run once for a hit.
 */
using static Wildmarch.Definitions.DamageSource;

namespace Wildmarch.Battle.Entities;

/// <summary>
/// Turns an attacker's stats into one hit on one target. Rolls, hooks and stat reads happen in a fixed order: a
/// hook may change a stat that a later term reads, so the terms must not be rearranged.
/// </summary>
/// <remarks>Against no target, or one that is no character, every term of the target counts as 0.</remarks>
internal ref partial struct DamageFormula(CharacterEntity attacker, Entity? targetEntity, DamageSource source)
{
    /// <summary>A crit chance so high that no target's resistance undoes it.</summary>
    private const float CERTAIN_CRIT = 10;
    private const float OWN_HEALTH_TRUE_DAMAGE_CAP = 10;
    private const float RAGE_TRUE_DAMAGE_CAP = 11;
    private const float LEAST_DAMAGE = 1;

    private readonly CharacterEntity? _victim = targetEntity as CharacterEntity;
    private readonly CharacterModel? _target = (targetEntity as CharacterEntity)?.Model;
    private readonly CharacterModel _own = attacker.Model;
    private readonly bool _isBasic = source.IsFromBasicAttack();
    private DamageSource _source = source;
    /// <summary>
    /// Zero until Build has read it, which happens after OnCheckTarget, so helpers that cap by
    /// attack must run later.
    /// </summary>
    private float _attack;

    private readonly bool TargetIsShielded => _target?.CurrentShield > 0;

    public DamageInfo Build(
        float factor,
        StatusEffectModel[]? effects,
        bool isAutoCrit,
        bool causeNoDamage,
        float extraDamage
    )
    {
        _own.OnCheckTarget(_target);
        // Leaves before the crit roll, so there is no crit, reflection or granted effect, but the
        // caller's own effects still travel with the zero damage.
        if (causeNoDamage || _target?.IsBlockDamage == true)
            return new DamageInfo(_source, 0, effects, attacker, targetEntity);

        _attack = Own(StatType.AttackDamage);
        factor += Own(StatType.SkillDamageEnhance);

        var bonus = RollCrit(isAutoCrit);
        // Runs after the crit roll, so the hook sees the FromCrit flag, and before AddBonuses,
        // which reads stats the hook may have changed.
        _victim?.OnTriggerPreHit(_source);
        bonus = AddBonuses(bonus);

        // Attack 100, factor 1.5, fixed reduction 10, no extra damage and bonus 0.5 give 1.5 * 140
        // = 210. Zero is the floor, since reductions can push the product below it.
        var damage = Math.Max(
            0,
            (1 + bonus) * (_attack * factor - Target(StatType.FixedDamageReduction) + extraDamage)
        );
        // Added after the bonus sum, so armour does not touch it; the global factor on the next
        // line does.
        damage += _isBasic ? BasicTrueDamage() : SkillTrueDamage();
        damage *= 1 + GlobalBonus() - GlobalReduction();
        // Lifts even a fully reduced hit to 1 before the counter and mark terms are added.
        damage = Math.Max(ConvertShield(damage), LEAST_DAMAGE);

        Reflect(damage);
        damage += ShieldCounterDamage();
        damage += damage * MagicMarkBonus();

        var granted = GrantedEffects(effects);
        return new DamageInfo(
            _source,
            damage,
            granted,
            attacker,
            targetEntity,
            instantlyKill: _own.IsStatChance(StatType.InstantlyKill)
        );
    }

    /// <summary>Decides the crit, and answers what it adds to the bonus sum.</summary>
    private float RollCrit(bool isAutoCrit)
    {
        var chanceBonus = Own(_isBasic ? StatType.BasicCritChanceBonus : StatType.SkillCritChanceBonus);
        var chance = Own(StatType.CritChance) + chanceBonus - Target(StatType.IgnoreCritChance);
        chance += OwnFor(FromDagger, StatType.DaggerCritChance);
        chance += OwnFor(FromLightSpear, StatType.LightSpearCritChance);
        chance += OwnFor(FromLightningBoltReal, StatType.LightingBoltRealCritChance);
        // Replaces the sum so far, the first subtraction of resistance included; only the rage
        // stat and the roll still change it.
        if (OwnFor(FromRage, StatType.SkillRageCritChanceBonus) > 0)
            chance = CERTAIN_CRIT;
        chance += OwnFor(FromRage, StatType.RageCritChance);

        // The target's resistance counts twice: in the chance, and again at the roll.
        if (!isAutoCrit && !Chance.Roll(chance - Target(StatType.IgnoreCritChance)))
            return 0;

        var crit = Own(StatType.CritDamage);
        // The super chance doubles the basic bonus alone: crit damage 0.5 with a bonus of 0.3
        // gives 1.1, not 1.6.
        if (_isBasic)
            crit += Own(StatType.BasicCritDamageBonus) * (_own.IsStatChance(StatType.BasicCritSuperChance) ? 2 : 1);
        else
        {
            crit += Own(StatType.SkillCritDamageBonus);
            crit += OwnFor(FromDagger, StatType.DaggerCritDamage);
            crit += OwnFor(FromLightSpear, StatType.LightSpearCritDamage);
            crit += OwnFor(FromLightningBoltReal, StatType.LightingBoltRealCritDamage);
        }
        crit += OwnFor(FromRage, StatType.RageCritDamage);

        var conversion = Own(
            _isBasic
                ? StatType.BasicCritDamageConvertFromBasicCritChance
                : StatType.SkillCritDamageConvertFromSkillCritChance
        );
        // Converts the extra chance only, not the whole crit chance: 0.2 at a rate of 0.5 adds
        // 0.1.
        if (conversion > 0 && chanceBonus > 0)
            crit += chanceBonus * conversion;
        crit = crit - Target(StatType.CritDamageReduction) + Target(StatType.CritGetMoreDamage);

        // Set before the hook is told, and read later by the exploit row that needs a crit.
        _source |= FromCrit;
        attacker.OnCritAttacked(_source);
        return crit;
    }

    private readonly float BasicTrueDamage()
    {
        // Only the own-health and rage shares are capped, at 10 and 11 times attack; the other two
        // grow with the target's health without a cap.
        var targetHp = _target?.CurrentHp ?? 0;
        return Share(Own(StatType.BasicTrueDamageOwner10X), _own.CurrentHp, _attack * OWN_HEALTH_TRUE_DAMAGE_CAP)
            + Share(Own(StatType.BasicTrueDamageTarget), targetHp)
            + Share(OwnFor(FromRage, StatType.RageTrueDamage11X), targetHp, _attack * RAGE_TRUE_DAMAGE_CAP)
            + Share(OwnFor(FromCounterAttack, StatType.CounterAttackTrueDamage), targetHp);
    }

    private readonly float SkillTrueDamage() =>
        Share(
            Has(FromSwordChi)
                ? Own(StatType.SwordChiTrueDamageTarget)
                : OwnFor(FromFireStrike, StatType.FireStrikeTrueDamageTarget),
            _target?.CurrentHp ?? 0
        );

    private readonly float GlobalBonus()
    {
        var toShield = TargetIsShielded ? Own(StatType.GlobalDamageBonusToShield) : 0;
        if (_isBasic)
        {
            return Own(StatType.GlobalBasicDamage)
                + OwnFor(FromMultiAttack, StatType.GlobalMultiAttackDamage)
                + OwnFor(FromCounterAttack, StatType.GlobalCounterDamage)
                + OwnFor(FromRage, StatType.GlobalRageDamage)
                + toShield;
        }

        var family =
            Has(FromDagger) ? Own(StatType.GlobalDaggerDamage)
            : Has(FromIcySpike) ? Own(StatType.GlobalIcySpikeDamage)
            : Has(FromFireStrike) ? Own(StatType.GlobalFireStrikeDamage)
            : OwnFor(FromLightningBolt, StatType.GlobalLightingBoltDamage);
        return Own(StatType.GlobalSkillDamage)
            + OwnFor(FromDrone, StatType.GlobalDroneDamage)
            + OwnFor(FromMiniTurret, StatType.GlobalMiniTurretDamage)
            + family
            + toShield;
    }

    /// <summary>Capped only while the target has a shield.</summary>
    private readonly float GlobalReduction()
    {
        var reduction = Target(StatType.GlobalDamageReduction);
        return TargetIsShielded
            ? Math.Min(
                reduction + Target(StatType.GlobalDamageReductionWhenShieldActive),
                CharacterModel.MaxDamageReduction
            )
            : reduction;
    }

    /// <summary>
    /// A share of 0.05 on 1000 health gives 50, or the cap if that is lower. Zero and negative
    /// shares give 0, so a negative stat takes nothing away.
    /// </summary>
    private static float Share(float share, float whole, float cap = float.MaxValue) =>
        share > 0 ? Math.Min(share * whole, cap) : 0;

    private readonly bool Has(DamageSource flags) => (_source & flags) != 0;

    private readonly float Own(StatType stat) => _own.GetTotalStatValue(stat);

    private readonly float OwnFor(DamageSource flags, StatType stat) => Has(flags) ? Own(stat) : 0;

    private readonly float Target(StatType stat) => _target?.GetTotalStatValue(stat) ?? 0;
}
