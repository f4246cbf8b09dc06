/*
 * Maps protective stats to factories for their buffs. Reductions and blocks are bonuses that a
 * StackingBuff or SwitchedBuff turns on and off, while shields are mostly ActingBuffs that hand
 * out a share of maximum health when they fire. Buffs that run on a clock of their own, such as
 * CyclingShield, take the condition as seconds.
 */
using static Wildmarch.Battle.Stats.Moment;
using static Wildmarch.Battle.Stats.Trigger;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Battle.Stats;

/// <summary>The passive buffs that protect their owner: reduction, blocks, shields, invincibility and revival.</summary>
internal sealed class DefenceBuffs : BuffFamily
{
    public DefenceBuffs()
    {
        this[DamageReductionIncreaseWhenHit] = () => new StackingBuff(On(Hit)) { Window = 10 };
        this[DamageReductionIncreaseWhenCounter] = () => new StackingBuff(On(Counter)) { Window = 5 };
        this[DamageReductionIncreaseWhenDuration] = () => new GrowingBuff();
        // Counts turn starts and ignores the condition. After a counter in turn 1, the start of
        // turn 2 gives 1 and the reduction stays; the start of turn 3 gives 2 and ends it. A new
        // counter sets the count back to 0.
        this[DamageReductionNextTurnAfterCounter] = () =>
            new SwitchedBuff(On(Counter))
            {
                Off = On(EndStage),
                Turns = (StartTurn, (turns, _) => turns >= 2),
                Icon = 1,
            };
        this[DefenseIncreaseWhenRevive] = AfterRevival;

        this[BlockDamageChanceWhenRevive] = AfterRevival;
        // Hit is raised for a blocked hit too, so the first hit of the wave uses the buff up
        // either way.
        this[BlockFirstAttackOnWave] = () => new SwitchedBuff(On(StartWave)) { Off = On(Hit | EndWave | EndStage) };
        this[BlockDamageChanceWhenDuration] = () => new RechargingBlock();

        this[BuffShieldWhenCounter] = () => new ActingBuff(On(Counter).ByChanceIfAny(), ActingBuff.GiveShield);
        this[BuffShieldWhenRageTrigger] = () =>
            new ActingBuff(On(Attack).From(DamageSource.FromRage), ActingBuff.GiveShield);
        // Once holds for the buff's whole life, so later stages give no shield.
        this[BuffShieldWhenStartStage] = () => new ActingBuff(On(StartStage), ActingBuff.GiveShield) { Once = true };
        this[BuffShieldWhenAttacked] = () => ShieldByChance(Attack);
        this[BuffShieldWhenTakeDamage] = () => ShieldByChance(Hit);
        this[BuffShieldWhenDuration] = () => new CyclingShield();
        this[BasicAttackTriggerShieldByHpPercent] = () => new ShieldOnBasicHit();

        // Its time runs from when it is gained, whatever its name says.
        this[InvincibleWhenStartStage] = () =>
            new SwitchedBuff(Never) { StartsOn = true, Seconds = seconds => seconds };
        this[ReviveWithHpOnce] = () => new BuffReviveWithHpOnceModel();
    }

    private static SwitchedBuff AfterRevival() => new(On(Revive)) { Seconds = seconds => seconds };

    /// <summary>
    /// The cooldown is checked before the trigger, so no chance is rolled during the 5 seconds
    /// after a shield. A failed roll starts no cooldown, and the next moment may roll again.
    /// </summary>
    private static ActingBuff ShieldByChance(Moment moment) =>
        new(On(moment).ByChance(), ActingBuff.GiveShield) { Cooldown = 5 };
}
