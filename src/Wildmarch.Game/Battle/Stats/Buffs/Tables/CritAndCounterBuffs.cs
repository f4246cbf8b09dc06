/*
 * Maps crit, multi-attack, counter-attack and life steal stats to factories for their buffs. Most
 * are StackingBuffs that differ in what fires them, how many stacks have room, and whether a
 * window, a stage or nothing clears the count. The private helpers hold set-ups that several stats
 * share; each call makes a new buff, so two stats with the same helper still count their stacks
 * apart.
 */
using static Wildmarch.Battle.Stats.Moment;
using static Wildmarch.Battle.Stats.Trigger;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Battle.Stats;

/// <summary>The passive buffs that raise crits, multi-attacks, counter-attacks and life steal.</summary>
internal sealed class CritAndCounterBuffs : BuffFamily
{
    public CritAndCounterBuffs()
    {
        // No Window and no Reset: the stacks stay for as long as the buff does.
        this[CritChanceIncreaseWhenCrit] = () => new StackingBuff(On(Crit).FromAnyAttack());
        this[CritChanceIncreaseWhenRage] = () => new SwitchedBuff(On(StartRage)) { Off = On(EndRage) };
        // It changes the owner's stat itself and has no Once, so three finished stages add the
        // value three times.
        this[CritChanceOnStageEnd] = () => new ActingBuff(On(EndStage), ActingBuff.RaiseForGood);

        // On after the attack before every n-th, so that the n-th has it.
        this[CritChanceEveryAttack] = () =>
            new SwitchedBuff(On(Attack).FromBasic().If(e => e.Owner.AttackCount % e.Condition == e.Condition - 1))
            {
                Off = On(Attack).FromBasic() | On(EndStage),
            };
        this[CritDamageIncreaseWhenCrit] = () => StrictWindow(On(Crit).FromAnyAttack());
        this[CritDamageIncreaseWhenSkillCrit] = () => StrictWindow(On(Crit).From(DamageSource.FromSkill));
        this[BasicCritChanceIncreaseWhenDaggerHit] = OnDaggerHit;
        this[BasicCritDamageIncreaseWhenDaggerHit] = OnDaggerHit;
        this[BasicCritChanceIncreaseWhenBasicCrit] = OnBasicCritForTheStage;
        this[BasicCritDamageIncreaseWhenBasicCrit] = OnBasicCritForTheStage;

        this[MultiAttackChanceIncreaseWhenMultiAttack] = () => Endless(MultiAttack);
        this[MultiAttackChanceIncreaseWhenDuration] = () => new GrowingBuff();

        this[CounterAttackChanceIncreaseWhenCounterAttack] = () =>
            new StackingBuff(On(Counter)) { Window = 5, HasRoom = StackingBuff.Uncapped };
        this[CounterAttackChanceIncreaseWhenAttack] = () => new StackingBuff(On(Hit).FromBasic()) { Window = 5 };
        this[CounterAttackDamageIncreaseWhenCounter] = () => new StackingBuff(On(Counter)) { Window = 4 };
        // On from the moment it is bound, and no event can switch it on again. The test is > and
        // not >=, so a condition of 2 lets two EndTurns pass and ends it at the third.
        this[SwiftRevenge] = () =>
            new SwitchedBuff(Never) { StartsOn = true, Turns = (EndTurn, (turns, most) => turns > most) };
        this[LifeStealChanceIncreaseWhenCounterAttack] = () => Endless(Counter);
    }

    /// <summary>
    /// Differs from the default cap only for conditions below 1: 0 leaves no room for a stack,
    /// where the default would leave the count without a limit.
    /// </summary>
    private static StackingBuff StrictWindow(Trigger crit) =>
        new(crit) { Window = 5, HasRoom = StackingBuff.StrictlyUpToCondition };

    private static StackingBuff OnDaggerHit() => new(On(HitTarget).From(DamageSource.FromDagger)) { Window = 2 };

    /// <summary>
    /// Cleared at both edges of a stage, so crits made between stages do not carry into the next
    /// one.
    /// </summary>
    private static StackingBuff OnBasicCritForTheStage() =>
        new(On(Crit).FromBasic()) { Reset = On(StartStage | EndStage) };

    /// <summary>
    /// The condition is not read, and neither time nor a stage's end takes the stacks away.
    /// </summary>
    private static StackingBuff Endless(Moment moment) =>
        new(On(moment)) { HasRoom = StackingBuff.Uncapped, HasIcon = false };
}
