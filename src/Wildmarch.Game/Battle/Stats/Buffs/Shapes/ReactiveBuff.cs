/*
 * Turns the battle's separate callbacks into one stream of events. Each override drops the owner
 * it is handed and calls Raise, which wraps the buff itself, the moment, the source and the target
 * in a BuffEvent; the event finds the owner again through its buff. Answer, written by
 * StackingBuff, SwitchedBuff and ActingBuff, then tests that event against a Trigger. Time does
 * not pass through here: those classes override Update for it.
 */
using static Wildmarch.Battle.Stats.Moment;

namespace Wildmarch.Battle.Stats;

/// <summary>A passive buff that takes every moment through one method, so that a table can say which it answers.</summary>
internal abstract class ReactiveBuff : BuffModelShowEffect
{
    public sealed override void ActionBuffByHPChange(CharacterModel owner) => Raise(HealthChange);

    public sealed override void ActionBuffByKill(CharacterModel owner, DamageSource source) => Raise(Kill, source);

    public sealed override void ActionBuffByAttack(CharacterModel owner, DamageSource source) => Raise(Attack, source);

    public sealed override void ActionBuffByHit(CharacterModel owner, DamageSource source) => Raise(Hit, source);

    /// <summary>
    /// The one moment that passes a target on. A trigger with OnLivingTarget can therefore fire on
    /// HitTarget alone, because a null target fails its test.
    /// </summary>
    public sealed override void ActionBuffByHitTheTarget(CharacterModel owner, Entity? target, DamageSource source) =>
        Raise(HitTarget, source, target);

    public sealed override void ActionBuffByMultiAttack(CharacterModel owner) => Raise(MultiAttack);

    public sealed override void ActionBuffByCounterAttack(CharacterModel owner) => Raise(Counter);

    public sealed override void ActionBuffByCrit(CharacterModel owner, DamageSource source) => Raise(Crit, source);

    public sealed override void ActionBuffByRevive(CharacterModel owner) => Raise(Revive);

    public sealed override void ActionBuffWhenTriggerSkill(CharacterModel owner) => Raise(Skill);

    public sealed override void ActionBuffStartTurn(CharacterModel owner) => Raise(StartTurn);

    public sealed override void ActionBuffEndTurn(CharacterModel owner) => Raise(EndTurn);

    public sealed override void ActionBuffStartWave(CharacterModel owner) => Raise(StartWave);

    public sealed override void ActionBuffEndWave(CharacterModel owner) => Raise(EndWave);

    public sealed override void ActionBuffStartStage(CharacterModel owner) => Raise(StartStage);

    public sealed override void ActionBuffEndStage(CharacterModel owner) => Raise(EndStage);

    public sealed override void ActionBuffStartRage(CharacterModel owner) => Raise(StartRage);

    public sealed override void ActionBuffEndRage(CharacterModel owner) => Raise(EndRage);

    public sealed override void ActionBuffStartGame(CharacterModel owner) => Raise(StartGame);

    protected abstract void Answer(BuffEvent e);

    /// <summary>
    /// Answer runs before the callback returns, so an answer that changes health can bring the same
    /// buff back here through HealthChange while the first call is still running.
    /// </summary>
    private void Raise(Moment moment, DamageSource source = DamageSource.None, Entity? target = null) =>
        Answer(new BuffEvent(this, moment, source, target));
}
