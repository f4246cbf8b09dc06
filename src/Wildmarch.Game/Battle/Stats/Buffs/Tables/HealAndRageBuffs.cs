/*
 * Maps healing, health and rage stats to factories for their buffs. Nearly all are ActingBuffs: a
 * Trigger picks the moment, and the action restores health, raises the stat for good, or gives or
 * drains rage. Heals made through ActingBuff.Healing also require a living owner. PeriodicHeal
 * works from its own timer instead, with the condition as the seconds between heals.
 */
using static Wildmarch.Battle.Stats.Moment;
using static Wildmarch.Battle.Stats.Trigger;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Battle.Stats;

/// <summary>The passive buffs that heal their owner, raise its health, give it rage or drain its target's.</summary>
internal sealed class HealAndRageBuffs : BuffFamily
{
    public HealAndRageBuffs()
    {
        // Two entries can share this trigger because it holds no state: the count lives on the
        // owner. With a condition of 3 it fires at attacks 3, 6 and 9. A condition of 0 fires at
        // none, since a float remainder by zero is NaN.
        var everyNthAttack = On(Attack).FromBasic().Every(owner => owner.AttackCount);

        this[EnhancedRecovery] = () => ActingBuff.Healing(On(EndStage));
        this[HealEveryAttack] = () => ActingBuff.Healing(everyNthAttack);
        // Tests for equality, not for a multiple: with a condition of 3 the third hit heals and
        // the sixth does not.
        this[HitRecovery] = () =>
            ActingBuff.Healing(On(HitTarget).If(e => e.Owner.HitTheTargetTurnCount == e.Condition));
        this[Resilience] = () => ActingBuff.Healing(On(EndWave).If(e => Chance.Draw() <= e.Condition));
        this[HealEveryKillWhenChance] = () => ActingBuff.Healing(On(Kill).ByChance());
        this[HealWhenBasicAttackCrit] = () => ActingBuff.Healing(On(Crit).FromBasic().ByChance());
        this[HealEveryDuration] = () => new PeriodicHeal((owner, share) => owner.RestoreHp(share));
        this[HealByAttackDamageEachTurn] = () =>
            new PeriodicHeal((owner, share) => owner.RestoreHpByAttackDamage(share));
        this[HealthPointEveryAttack] = () => new ActingBuff(everyNthAttack, ActingBuff.RaiseForGood);
        this[HealthPointEveryKill] = () =>
            new ActingBuff(On(Kill).Every(owner => owner.KillCount), ActingBuff.RaiseForGood);

        // Only the battle's first stage.
        this[RageIncreaseWhenStartStage] = () => new ActingBuff(On(StartGame), GiveRage);
        // Either moment fires it, so the owner gets rage at the start of the battle and again
        // after each rage.
        this[RageIncreaseWhenEndRage] = () => new ActingBuff(On(StartGame | EndRage), GiveRage);
        this[RageRestoreWhenBasicCrit] = () => new ActingBuff(On(Crit).FromBasic().ByChance(), GiveRage);
        this[RageReduceWhenTargetGetRageSkill] = () =>
            new ActingBuff(On(HitTarget).From(DamageSource.FromRage).OnLivingTarget().ByChance(), DrainRage);
        this[RageShockDischargeWhenBolt] = () => new BoltRageDrain();
    }

    private static void GiveRage(BuffEvent e) => e.Owner.BuffRage(e.Value, e.Source);

    /// <summary>
    /// A target that is not a CharacterEntity becomes null in the cast, and nothing is drained.
    /// </summary>
    private static void DrainRage(BuffEvent e) => (e.Target as CharacterEntity)?.Model.DeductRage(e.Value, e.Source);
}
