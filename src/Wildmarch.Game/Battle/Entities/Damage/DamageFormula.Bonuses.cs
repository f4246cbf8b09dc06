/*
 * Gathers the fractions that raise or lower a hit into a single sum, starting from what the crit
 * contributed. AddBonuses adds the general terms, subtracts the armour that RollArmor settles,
 * takes the basic or the skill branch, and ends with the terms that depend on the target's state.
 * Versus and VersusFor pair an attacker's bonus with the target's reduction, so a term may turn
 * out negative. Some steps roll chances, show text or use up a one-time factor on the attacker's
 * model, so a second call for the same hit could give another result.
 */
using static Wildmarch.Definitions.DamageSource;

namespace Wildmarch.Battle.Entities;

// The bonus sum: every fraction here is added to one sum, which multiplies the base damage once.
internal ref partial struct DamageFormula
{
    /// <summary>The bonus by the target's health rises once for every started tenth.</summary>
    private const int HEALTH_STEPS = 10;

    /// <summary>A skill hit belongs to the first family whose flag it carries.</summary>
    private static readonly (DamageSource Flag, StatType Bonus, StatType Reduction)[] SkillFamilies =
    [
        (FromDagger, StatType.DaggerDamage, StatType.DaggerDamageReduction),
        (FromIcySpike, StatType.IcySpikeDamage, StatType.IcySpikeDamageReduction),
        (FromFireStrike, StatType.FireStrikeDamage, StatType.FireStrikeDamageReduction),
        (FromLightningBolt, StatType.LightingBoltDamage, StatType.LightningBoltDamageReduction),
        (FromLightningBoltReal, StatType.LightingBoltRealDamage, StatType.LightningBoltRealDamageReduction),
        (FromLightSpear, StatType.LightSpearDamage, StatType.LightSpearDamageReduction),
        (FromSwordChi, StatType.SwordChiDamage, StatType.SwordChiDamageReduction),
    ];

    /// <summary>What the attacker gains against a target that carries an effect, for hits with the given flag.</summary>
    private static readonly (StatusEffectType Effect, StatType Bonus, DamageSource Flag)[] Exploits =
    [
        (StatusEffectType.BurnAttack, StatType.BurnGetMoreDamage, None),
        (StatusEffectType.BleedingAttack, StatType.BleedingGetMoreDamage, None),
        (StatusEffectType.PoisonAttack, StatType.PoisonGetMoreDamage, None),
        (StatusEffectType.Freeze, StatType.FreezeGetMoreDamage, None),
        (StatusEffectType.Freeze, StatType.StunFreezeGetMoreDamage, None),
        (StatusEffectType.Stun, StatType.StunFreezeGetMoreDamage, None),
        (StatusEffectType.Vulnerability, StatType.VulnerabilityGetMoreDamage, FromCrit),
        (StatusEffectType.Judgement, StatType.JudgementGetMoreComboDamage, FromMultiAttack),
    ];

    private readonly float AddBonuses(float sum)
    {
        sum += Own(StatType.DamageBonus);
        // Health at 55 percent gives 5.5, rounded up to 6, so the stat counts six times; full
        // health gives ten. Share drops a stat of zero or less.
        if (_target is { IsDead: false })
            sum += Share(Own(StatType.DamageBonusByCurrentHp), MathF.Ceiling(_target.CurrentHpPercent * HEALTH_STEPS));
        sum += OwnFor(FromBounce, StatType.BounceDamageBonus);
        sum -= RollArmor();
        if (attacker.IsRageAttack)
            sum += Versus(StatType.RageDamageBonus, StatType.RageDamageReduction);
        sum += _isBasic ? BasicBonus() : SkillBonus();
        return _victim is null ? sum : sum + TargetStateBonus(_victim);
    }

    private readonly float RollArmor()
    {
        // A successful penetration ends here with no armour at all, so the target's own roll below
        // is not made and its shield reduction does not count.
        if (_own.IsStatChance(StatType.ArmorPenetration))
        {
            attacker.ShowBonusText("bonus_armor_penetration");
            return 0;
        }

        var armor = Target(StatType.DamageReduction);
        if (_target?.IsStatChance(StatType.DamageReductionBonusChance) == true)
            armor += Target(StatType.DamageReductionBonus);
        return TargetIsShielded ? armor + Target(StatType.DamageReductionWhenShieldActive) : armor;
    }

    /// <summary>
    /// The doubling chance adds 1 to the shared sum rather than doubling the hit: with 0.5 from
    /// elsewhere, the multiplier goes from 1.5 to 2.5.
    /// </summary>
    private readonly float BasicBonus() =>
        (_own.IsStatChance(StatType.BasicDamageX2Chance) ? 1 : 0)
        + Versus(StatType.BasicDamageBonus, StatType.BasicDamageReduction)
        + VersusFor(FromMultiAttack, StatType.MultiAttackDamageBonus, StatType.MultiAttackDamageReduction)
        + VersusFor(FromCounterAttack, StatType.CounterAttackDamageBonus, StatType.CounterAttackDamageReduction)
        + VersusFor(FromPetAttack, StatType.PetDamage, StatType.PetDamageReduction)
        + Target(StatType.BasicGetMoreDamage);

    private readonly float SkillBonus()
    {
        // A hit flagged FromPetAttack skips the general skill damage, whereas one flagged only
        // FromPetSkill takes it and the pet damage from PetSkillBonus as well.
        var sum = Has(FromPetAttack) ? 0 : Versus(StatType.SkillDamage, StatType.SkillDamageReduction);
        sum += VersusFor(FromDrone, StatType.DroneDamage, StatType.DroneDamageReduction);
        sum += VersusFor(FromMiniTurret, StatType.MiniTurretDamage, StatType.MiniTurretDamageReduction);
        sum += _source.IsFromPetAttack() ? PetSkillBonus() : SkillFamilyBonus();

        // A factor of 1.5 adds 0.5 here and is then cleared to 0, so the next skill hit gains
        // nothing from it unless it is set again.
        if (Has(FromSkill) && _own.FactorDamageFromSkillOnce > 1)
        {
            sum += _own.FactorDamageFromSkillOnce - 1;
            _own.FactorDamageFromSkillOnce = 0;
        }

        sum += ByTargetHealth(StatType.SkillDamageIncreaseWhenTargetHpBelow, below: true);
        if (Has(FromRage))
            sum += ByTargetHealth(StatType.RageDamageIncreaseWhenTargetHpBelow, below: true);
        return sum + Target(StatType.SkillGetMoreDamage);
    }

    private readonly float PetSkillBonus()
    {
        // The first matching rarity wins, so a hit carrying several of these flags gets one rarity
        // bonus.
        var rarity =
            Has(FromEpicPet) ? Own(StatType.EpicPetDamage)
            : Has(FromLegendPet) ? Own(StatType.LegendPetDamage)
            : OwnFor(FromMythicPet, StatType.MythicPetDamage);
        return Versus(StatType.PetDamage, StatType.PetDamageReduction) + rarity;
    }

    private readonly float SkillFamilyBonus()
    {
        foreach (var (flag, bonus, reduction) in SkillFamilies)
        {
            if (!Has(flag))
                continue;
            // Two families gain more from the target: dagger hits add the bonus of its dagger
            // marks, icy spikes a stat of its own.
            return Versus(bonus, reduction)
                + flag switch
                {
                    FromDagger => SumOfMarks<DaggerMarkStatusEffectModel>(static mark => mark.DaggerDamageBonus),
                    FromIcySpike => Target(StatType.IcySpikeGetMoreDamage),
                    _ => 0,
                };
        }
        return 0;
    }

    private readonly float TargetStateBonus(CharacterEntity victim)
    {
        var sum =
            ByTargetHealth(StatType.AttackDamageIncreaseWhenTargetHpBelow, below: true)
            + ByTargetHealth(StatType.AttackDamageIncreaseWhenTargetHpAbove, below: false);
        if (victim.IsBoss)
            sum += Own(StatType.AttackDamageBoss);
        sum += Own(victim.Model.IsRangedAttack ? StatType.AttackDamageForRanged : StatType.AttackDamageForMelee);
        sum += Own(victim.IsFlyEntity ? StatType.AttackDamageBonusForFlying : StatType.AttackDamageBonusForGround);
        foreach (var (effect, bonus, flag) in Exploits)
        {
            // None passes for any hit here, while Has would refuse it. A frozen target brings in
            // both the Freeze and the StunFreeze stat, and one that is also stunned counts
            // StunFreeze twice.
            if ((_source & flag) == flag && victim.IsHaveEffect(effect))
                sum += Own(bonus);
        }
        if (TargetIsShielded)
            sum += Own(StatType.DamageBonusToShield);
        return sum + Target(StatType.GetMoreDamage);
    }

    /// <summary>Sums the attacker's passive buffs of one kind whose threshold the target's health has passed.</summary>
    private readonly float ByTargetHealth(StatType buffType, bool below)
    {
        if (_target is null)
            return 0;

        var health = _target.CurrentHpPercent;
        var sum = 0f;
        for (var i = 0; i < _own.BuffSpecials.Count; i++)
        {
            // The comparison is strict, so health exactly at a buff's threshold passes neither
            // way: at 0.3, a buff for health below 0.3 stays out.
            var buff = _own.BuffSpecials[i];
            var item = buff.BuffItem;
            if (item.StatType == buffType && (below ? health < item.ConditionValue : health > item.ConditionValue))
                sum += item.StatValue;
        }
        return sum;
    }

    private readonly float SumOfMarks<TMark>(Func<TMark, float> bonus)
    {
        var sum = 0f;
        // No character as target means an empty list and a sum of 0; several marks of the same
        // kind add up.
        foreach (var effect in _victim is null ? [] : _victim.StatusEffects)
        {
            if (effect.StatusEffectModel is TMark mark)
                sum += bonus(mark);
        }
        return sum;
    }

    /// <summary>
    /// There is no lower bound: a reduction of 0.5 against a bonus of 0.2 lowers the sum by 0.3.
    /// </summary>
    private readonly float Versus(StatType bonus, StatType reduction) => Own(bonus) - Target(reduction);

    private readonly float VersusFor(DamageSource flag, StatType bonus, StatType reduction) =>
        Has(flag) ? Versus(bonus, reduction) : 0;
}
