/*
 * Wraps a Fight with one hero and one enemy so that a test reads as a chain of events. Nearly
 * every verb goes through Do, which repeats a step and returns the same Duel, as in
 * Attack(3).Wait(1).Crit(). Some verbs call only the hero's or the model's handler for an event,
 * while Strike, GetHit and Kill work out and deliver real hits.
 */
using static Wildmarch.Definitions.DamageSource;

namespace Wildmarch.Tests.Battle;

/// <summary>A hero against one enemy that cannot be worn down, with a verb for each thing that can happen to the hero.</summary>
public sealed class Duel : IDisposable
{
    private const float ENDLESS_HEALTH = 1e7f;

    public Duel()
    {
        Hero = Fight.Hero();
        Enemy = Fight.Enemy((StatType.HealthPoint, ENDLESS_HEALTH));
    }

    public Fight Fight { get; } = new();
    public HeroEntity Hero { get; }
    public EnemyEntity Enemy { get; }
    public HeroModel Model => Hero.Model;

    public void Dispose() => Fight.Dispose();

    /// <summary>
    /// Adds the buff and hands back the model's own record of it, looked up by the same stat,
    /// source and id.
    /// </summary>
    public BuffModel Give(BuffStatItem item, StatSourceType source = StatSourceType.Glow)
    {
        Model.AddBuff(item, source, "7001");
        return Model.FindBuffSpecial(item.StatType, source, "7001", 0)!;
    }

    /// <summary>
    /// Matches only buffs given under the default Glow source; one given under another source is
    /// not addressed here.
    /// </summary>
    public void Remove(BuffStatItem item) => Model.RemoveBuff(item, StatSourceType.Glow, "7001");

    public Duel Health(float share) => Do(() => Model.SetCurrentHp(share * Model.MaxHp));

    public Duel Wait(float seconds) => Do(() => GameLoop.RunFor(seconds));

    /// <summary>
    /// Raises the attack event alone: no damage is worked out and the enemy is not touched, unlike
    /// Strike.
    /// </summary>
    public Duel Attack(int times = 1, DamageSource source = FromAttack) => Do(() => Hero.OnAttacked(source), times);

    public Duel Strike(int times = 1, DamageSource source = FromAttack) =>
        Do(() => Fight.Strike(Hero, Enemy, source), times);

    public Duel Crit(int times = 1, DamageSource source = FromAttack) => Do(() => Hero.OnCritAttacked(source), times);

    /// <summary>Each hit takes 1 health.</summary>
    public Duel GetHit(int times = 1) => Do(() => Fight.Strike(Enemy, Hero, factor: 0.01f), times);

    /// <summary>
    /// The enemy is made inside the step, so Kill(3) spawns three enemies of 1 health and strikes
    /// each once, leaving Enemy alone.
    /// </summary>
    public Duel Kill(int times = 1) => Do(() => Fight.Strike(Hero, Fight.Enemy((StatType.HealthPoint, 1))), times);

    public Duel Multi(int times = 1) => Do(Hero.OnMultiAttacked, times);

    public Duel Counter(int times = 1) => Do(Hero.OnCounterAttacked, times);

    public Duel Skill(int times = 1) => Do(Model.OnTriggerAnySkill, times);

    /// <summary>
    /// Each round is a start followed by an end, so Turns(2) runs start, end, start, end.
    /// </summary>
    public Duel Turns(int times = 1) => Do(() => StartTurn().Do(Hero.OnEndTurn), times);

    public Duel StartTurn(int times = 1) => Do(Hero.OnStartTurn, times);

    public Duel StartGame() => Do(Hero.OnStartGame);

    public Duel StartWave() => Do(Hero.OnStartWave);

    public Duel EndWave() => Do(Hero.OnEndWave);

    public Duel StartStage() => Do(Hero.OnStartStage);

    public Duel EndStage() => Do(Hero.OnEndStage);

    public Duel StartRage() => Do(Model.OnStartRage);

    public Duel EndRage() => Do(Model.OnEndRage);

    public Duel Raging() => Do(() => Hero.GetAffected(Hero, [new RagePowerStatusEffectModel([], 60)]));

    public Duel Die() => Do(Model.DebuffHpFromSuicide);

    /// <summary>Also lets the guard that every revival gives run out.</summary>
    public Duel Revive() => Do(() => Model.OnRevive(1)).Wait(0.6f);

    /// <summary>
    /// Runs the step in full before the next one; with times at 0 nothing runs and the chain goes
    /// on.
    /// </summary>
    public Duel Do(Action step, int times = 1)
    {
        for (var i = 0; i < times; i++)
            step();
        return this;
    }
}
