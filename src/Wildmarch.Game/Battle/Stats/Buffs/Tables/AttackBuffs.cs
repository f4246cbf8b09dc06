/*
 * Maps each attack stat to a factory for the buff that carries it out. An entry picks a shape,
 * mostly StackingBuff or SwitchedBuff, and sets it up with a Trigger and a few rules, while the
 * shape keeps the stacks, turns and timer. The meaning of the buff's condition changes with the
 * entry: it can be a cap on stacks, a chance, a number of seconds or a number of turns.
 */
using static Wildmarch.Battle.Stats.Moment;
using static Wildmarch.Battle.Stats.Trigger;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Battle.Stats;

/// <summary>The passive buffs that raise attack.</summary>
internal sealed class AttackBuffs : BuffFamily
{
    /// <summary>
    /// A fixed cap, because the buff that uses it already spends its condition on the chance to
    /// fire.
    /// </summary>
    private const int MOST_COMBO_STACKS = 10;

    public AttackBuffs()
    {
        // The default cap applies: with a condition of 3, stacks 0, 1 and 2 have room and a fourth
        // firing adds none, though it still restarts the 5 seconds.
        this[AttackDamageIncreaseWhenMultiAttack] = () => new StackingBuff(On(MultiAttack)) { Window = 5 };
        this[AttackDamageIncreaseWhenBasicCrit] = () => new StackingBuff(On(Crit)) { Window = 5 };

        // Any kill keeps the stacks alive, but only one made in a rage adds to them.
        this[AttackDamageIncreaseForEachKillRage] = () =>
            new StackingBuff(On(Kill))
            {
                Window = 10,
                HasRoom = (e, stacks) => e.Owner.OwnerEntity.IsRageAttack && StackingBuff.UpToCondition(e, stacks),
            };
        // The chance covers both sides of the |, while From narrows only HitTarget.
        // RemembersStacks with no Reset means the count only climbs: at 4 stacks a closed window
        // stops the bonus, and the next firing brings it back at 5, up to 10.
        this[AttackDamageIncreaseWhenMultiAttackOrCrit] = () =>
            new StackingBuff((On(MultiAttack) | On(HitTarget).From(DamageSource.FromCrit)).ByChanceIfAny())
            {
                Window = 2,
                HasRoom = (_, stacks) => stacks < MOST_COMBO_STACKS,
                RemembersStacks = true,
            };
        // A kill adds one stack at a time, so after the reset at the stage's end the count climbs
        // again from 0, even if KillCount is already 7.
        this[AttackDamageIncreaseForEachKill] = () =>
            new StackingBuff(On(Kill))
            {
                HasRoom = (e, stacks) => stacks < e.Owner.KillCount,
                Reset = On(EndStage),
                HasIcon = false,
            };
        this[AttackDamageIncreaseForEachTurn] = () =>
            new StackingBuff(On(StartTurn)) { HasRoom = StackingBuff.Uncapped, Reset = On(EndStage) };

        // The condition is the chance here, so the length has to be a fixed second.
        this[AttackDamageIncreaseWhenAttacked] = () =>
            new SwitchedBuff(On(Attack).FromBasic().ByChance()) { Seconds = _ => 1, Icon = 1 };
        this[AttackDamageIncreaseWhenSkillAttacked] = () =>
            new SwitchedBuff(On(Attack).From(DamageSource.FromSkill).ByChance()) { Seconds = _ => 1, Icon = 1 };
        this[AttackDamageIncreaseWhenRevive] = () => new SwitchedBuff(On(Revive)) { Seconds = seconds => seconds };
        this[AttackDamageFirstAttackOnWave] = () =>
            new SwitchedBuff(On(StartWave)) { Off = On(Attack).FromBasic() | On(EndStage) };
        this[AttackDamageIncreaseNextStage] = () => new SwitchedBuff(On(StartStage)) { Off = On(EndStage) };
        this[AttackDamageFirstAttackOnStage] = () => new SwitchedBuff(On(StartStage)) { Off = On(EndTurn | EndStage) };
        // The count starts at 0 when the stage starts. With a condition of 2, the first EndTurn
        // gives 1 and the bonus stays; the second gives 2 and ends it.
        this[AttackDamageIncreaseStartStage] = () =>
            new SwitchedBuff(On(StartStage)) { Off = On(EndStage), Turns = (EndTurn, (turns, most) => turns >= most) };
        // Two chained From calls demand both flags; one call with the flags joined would accept
        // either. A condition of 0 sets no limit in turns, so the bonus then lasts until the stage
        // ends. Another such hit starts the turn count over.
        this[AttackDamageIncreaseWhenSkillCrit] = () =>
            new SwitchedBuff(On(HitTarget).From(DamageSource.FromCrit).From(DamageSource.FromSkill))
            {
                Off = On(EndStage),
                Turns = (EndTurn, (turns, most) => most > 0 && turns >= most),
                Icon = 1,
                OnFired = NameTheGlow,
            };

        this[AttackDamageIncreaseWhenAttackedCount] = () => new EveryNthAttackBonus();
        this[AttackDamageIncreaseWhenDuration] = () => new CyclingBonus();
    }

    /// <summary>The glow that gave the buff floats its name.</summary>
    private static void NameTheGlow(BuffEvent e)
    {
        // Does nothing if the buff came from another source, the owner is not a hero, or no glow
        // has that id.
        if (e.Buff is { SourceType: StatSourceType.Glow, SourceId: var id } && e.Owner.OwnerEntity is HeroEntity hero)
            hero.GlowEntities.Find(glow => glow.Model.EntityId == id)?.ShowBonusText($"glow_{id}");
    }
}
