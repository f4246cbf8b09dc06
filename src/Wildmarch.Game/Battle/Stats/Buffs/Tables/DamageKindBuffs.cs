/*
 * Maps stats for single kinds of damage to factories for their buffs. Some are HitTimeBuffs, which
 * do nothing on their own and only hold numbers for the damage formula. Others stack or grow a
 * bonus, and those built by Exposing put a status effect on the target instead of raising a stat
 * of the owner.
 */
using static Wildmarch.Battle.Stats.Moment;
using static Wildmarch.Battle.Stats.Trigger;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Battle.Stats;

/// <summary>The passive buffs that raise one kind of damage, or that act on the target of a hit.</summary>
internal sealed class DamageKindBuffs : BuffFamily
{
    public DamageKindBuffs()
    {
        this[AttackDamageIncreaseWhenTargetHpBelow] = HitTimeBuff.Make;
        this[AttackDamageIncreaseWhenTargetHpAbove] = HitTimeBuff.Make;
        this[SkillDamageIncreaseWhenTargetHpBelow] = HitTimeBuff.Make;
        this[RageDamageIncreaseWhenTargetHpBelow] = HitTimeBuff.Make;
        this[ShieldConvertToDamage] = HitTimeBuff.Make;

        this[SkillAttackTriggerSkillGetMoreDamage] = () =>
            Exposing(On(HitTarget).From(DamageSource.FromSkill), StatusEffectType.SkillGetMoreDamageNonDuration);
        this[BasicAttackTriggerBasicGetMoreDamage] = () =>
            Exposing(On(HitTarget).FromBasic(), StatusEffectType.BasicGetMoreDamageNonDuration);

        // Any attack adds a stack, whatever its source, and the end of a rage clears them all.
        this[BoltDamageIncreaseWhenBoltTrigger] = () => new StackingBuff(On(Attack)) { Reset = On(EndRage) };
        this[BoltDamageRealIncreaseWhenBoltRealTrigger] = () =>
            new StackingBuff(On(Attack).From(DamageSource.FromLightningBoltReal)) { Reset = On(EndRage) };
        this[GlobalAttackDamageIncreaseWhenTriggerSkill] = () => new StackingBuff(On(Skill)) { Window = 5 };
        // Here the end of a rage adds a stack, and nothing takes it away.
        this[SkillDamageIncreaseWhenRageTrigger] = () => new StackingBuff(On(EndRage));
        this[RageDamageIncreaseWhenRageTrigger] = () => new RageMomentum();

        // Names PetDamage and BaseBonus outright, where RaiseForGood would use the buff's own stat
        // and modify type. Each kill adds the value again.
        this[PetDamageBuffWhenKill] = () =>
            new ActingBuff(On(Kill), e => e.Owner.BuffStat(PetDamage, e.Value, StatModifyType.BaseBonus));
        this[PetDamageIncreaseWhenDuration] = () => new GrowingBuff();
    }

    /// <summary>
    /// The condition is the chance and the value is the strength of the effect. The living target
    /// is tested first, so no chance is rolled for a hit on a dead or missing one. The effect takes
    /// over the buff's source type and id. With no Once or Cooldown, each hit that passes applies
    /// it again.
    /// </summary>
    private static ActingBuff Exposing(Trigger hit, StatusEffectType effect) =>
        new(
            hit.OnLivingTarget().ByChance(),
            e =>
                e.Target?.GetAffected(
                    e.Owner.OwnerCharacter,
                    [new StatModifierModel(effect, e.Value, sourceType: e.Buff.SourceType, sourceId: e.Buff.SourceId)]
                )
        );
}
