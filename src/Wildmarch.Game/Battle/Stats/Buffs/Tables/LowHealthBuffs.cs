/*
 * Maps stats that depend on the owner's health to factories for their buffs. WhileHealth entries
 * follow health both ways, going on and off at each change. Entries built on the LowHealth trigger
 * instead fire once, when a change leaves health below the threshold, and do not fire again after
 * a recovery. The counter and kill heals test health only when their own moment comes.
 */
using static Wildmarch.Battle.Stats.Moment;
using static Wildmarch.Battle.Stats.Trigger;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Battle.Stats;

/// <summary>The passive buffs that watch their owner's health. The condition is the threshold, as a share.</summary>
internal sealed class LowHealthBuffs : BuffFamily
{
    public LowHealthBuffs()
    {
        // Below stays on at 0 health, since 0 is less than the limit; AliveAndBelow goes off
        // there.
        this[AttackDamageIncreaseWhenHpBelow] = WhileHealth.Below;
        this[EvasionIncreaseWhenHpBelow] = WhileHealth.Below;
        this[DefenseIncreaseWhenHpBelow] = WhileHealth.Below;
        this[CritChanceIncreaseWhenHpBelow] = WhileHealth.Below;
        this[CounterAttackChanceIncreaseWhenHpBelow] = WhileHealth.Below;
        this[GetMoreDamageIncreaseWhenHpBelow] = WhileHealth.Below;
        this[LifeStealIncreaseWhenHPBelow] = WhileHealth.AliveAndBelow;
        this[LifeStealChanceIncreaseWhenHPBelow] = WhileHealth.AliveAndBelow;
        this[InstantlyKillIncreaseWhenHpBelow] = WhileHealth.AliveAndBelow;
        this[ShieldEffectBonusWhenHpBelow] = WhileHealth.AliveAndBelow;
        // Includes the threshold itself: at a condition of 0.3 it is on at exactly 0.3, where
        // Below is off.
        this[DamageReductionWhenHpBelow] = () => new WhileHealth((health, limit) => health <= limit);
        this[AttackDamageIncreaseWhenHpAbove] = () => new WhileHealth((health, limit) => health > limit);
        // An exact match, so a condition of 1 means full health only.
        this[AttackDamageIncreaseWhenHpEqual] = () => new WhileHealth((health, limit) => health == limit);
        this[AttackDamageIncreaseByCurrentHp] = () => new MissingHealthBonus();
        // Runs its full 10 seconds even if health recovers, as no Off is set. An Icon of 0 still
        // shows an icon; only null shows none.
        this[DamageReductionIncreaseOnceWhenHpBelow] = () =>
            new SwitchedBuff(LowHealth)
            {
                Once = true,
                Seconds = _ => 10,
                Icon = 0,
            };
        this[BuffMoveSpeedWhenHpBelow] = () => new LowHealthSpeed();
        this[BuffAttackSpeedWhenHpBelow] = () => new LowHealthSpeed();

        // These two answer a killing blow as well, before the death is announced, and so save their owner once.
        this[HealOnceWhenHpBelow] = () => new ActingBuff(LowHealth, e => e.Owner.RestoreHp(e.Value)) { Once = true };
        this[HealByAttackDamageOnceWhenHpBelow] = () =>
            new ActingBuff(LowHealth, e => e.Owner.RestoreHpByAttackDamage(e.Value)) { Once = true };

        // Has no Once, so each counter made below the threshold heals.
        this[HealEveryCounterWhenHpBelow] = () => ActingBuff.Healing(On(Counter).WhileLow());
        this[HealEveryKillWhenHpBelow] = () => ActingBuff.Healing(On(Kill).WhileLow());
        this[CriticalRecovery] = () => new LowHealthTurnHeals();
        this[HealInSecondWhenHpBelow30] = () => new LowHealthRegeneration();
        // WhileAlive keeps a killing blow from using up the single shield: a trigger that fails
        // returns before the buff is marked as fired.
        this[BuffShieldWhenHpBelow] = () =>
            new ActingBuff(LowHealth.WhileAlive(), ActingBuff.GiveShield) { Once = true };
    }
}
