/*
 * Keeps a fighter's turn, kill, attack and hit counters and passes the moments of battle on to its
 * passive buffs. Counters come as totals and per stage, wave or turn, and ending a longer span
 * also clears the shorter ones. Where a moment also heals, the heal comes after the counters and
 * before the hooks, so buffs read the new state. Moments that carry no extra argument go through
 * Tell; the others loop over _buffSpecials themselves.
 */
namespace Wildmarch.Battle.Stats;

// The moments of a battle: each changes its counters first, then tells the passive buffs, oldest first.
public abstract partial class CharacterModel
{
    public int TurnCount { get; private set; }
    public int KillCount { get; private set; }
    public int KillStageCount { get; private set; }
    public int KillWaveCount { get; private set; }
    public int KillTurnCount { get; private set; }
    public int AttackCount { get; private set; }
    public int AttackStageCount { get; private set; }
    public int AttackWaveCount { get; private set; }
    public int HitTheTargetCount { get; private set; }
    public int HitTheTargetStageCount { get; private set; }
    public int HitTheTargetWaveCount { get; private set; }
    public int HitTheTargetTurnCount { get; private set; }

    /// <summary>
    /// Stays true after a kill until GetAttackCount, a revival, or the end of the turn, wave or
    /// stage clears the count.
    /// </summary>
    public bool HasTurnKilled() => KillTurnCount > 0;

    /// <summary>The swings of the next attack. Asking starts a new count of this turn's kills.</summary>
    public int GetAttackCount()
    {
        KillTurnCount = 0;
        return 1;
    }

    public void StartGame() => Tell(static (buff, owner) => buff.ActionBuffStartGame(owner));

    public void NewStage()
    {
        TurnCount = 0;
        Tell(static (buff, owner) => buff.ActionBuffStartStage(owner));
    }

    public void EndStage()
    {
        // Cleared ahead of the hooks, so a buff that acts at stage end reads 0 here, not the
        // finished stage's counts.
        TurnCount = KillStageCount = AttackStageCount = HitTheTargetStageCount = 0;
        ResetWaveCounters();
        Tell(static (buff, owner) => buff.ActionBuffEndStage(owner));
        // Shield and rage go last: the hooks can still read them, and whatever the hooks grant is
        // removed as well.
        RemoveShield();
        RemoveRage();
    }

    public void NewWave() => Tell(static (buff, owner) => buff.ActionBuffStartWave(owner));

    public void EndWave()
    {
        ResetWaveCounters();
        // Skips the dead, so the end of a wave revives nobody through this stat.
        RestoreHpByStat(StatType.HealOnWaveEnd);
        Tell(static (buff, owner) => buff.ActionBuffEndWave(owner));
    }

    public void NewTurn() => Tell(static (buff, owner) => buff.ActionBuffStartTurn(owner));

    public void EndTurn()
    {
        KillTurnCount = HitTheTargetTurnCount = 0;
        // Counts finished turns: it is 0 during a stage's first turn and already 1 when that
        // turn's end hooks run.
        TurnCount++;
        Tell(static (buff, owner) => buff.ActionBuffEndTurn(owner));
    }

    public void OnTriggerAnySkill() => Tell(static (buff, owner) => buff.ActionBuffWhenTriggerSkill(owner));

    public void OnStartRage() => Tell(static (buff, owner) => buff.ActionBuffStartRage(owner));

    public void OnEndRage() => Tell(static (buff, owner) => buff.ActionBuffEndRage(owner));

    public void OnMultiAttacked() => Tell(static (buff, owner) => buff.ActionBuffByMultiAttack(owner));

    public void OnCounterAttacked() => Tell(static (buff, owner) => buff.ActionBuffByCounterAttack(owner));

    /// <summary>
    /// A blocked hit still counts as being hit for the buffs, but with no damage source.
    /// </summary>
    public void OnBlockDamage() => OnHited(DamageSource.None);

    public void OnHited(DamageSource damageSource)
    {
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByHit(this, damageSource);
    }

    public void OnHitTheTarget(Entity? hitEntity, DamageSource damageSource)
    {
        HitTheTargetCount++;
        HitTheTargetStageCount++;
        HitTheTargetWaveCount++;
        HitTheTargetTurnCount++;
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByHitTheTarget(this, hitEntity, damageSource);
    }

    /// <summary>
    /// One call may stand for several kills: with kill at 3 the counters rise by 3, yet the heal
    /// and each buff's hook run once.
    /// </summary>
    public void OnKilled(DamageSource damageSource, int kill = 1)
    {
        KillCount += kill;
        KillStageCount += kill;
        KillWaveCount += kill;
        KillTurnCount += kill;
        RestoreHpByStat(StatType.HealOnKill);
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByKill(this, damageSource);
    }

    public void OnAttacked(DamageSource damageSource)
    {
        // Only basic attacks are counted, while the hooks below run for every source.
        if (damageSource.IsFromBasicAttack())
        {
            AttackCount++;
            AttackStageCount++;
            AttackWaveCount++;
        }
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByAttack(this, damageSource);
    }

    public void OnCritAttacked(DamageSource damageSource)
    {
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByCrit(this, damageSource);
    }

    public void OnCheckTarget(CharacterModel? targetModel)
    {
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByTarget(this, targetModel);
    }

    /// <summary>
    /// Includes the turn counters, since a wave may end without EndTurn; totals and stage counts
    /// stay.
    /// </summary>
    private void ResetWaveCounters() =>
        KillWaveCount = KillTurnCount = AttackWaveCount = HitTheTargetWaveCount = HitTheTargetTurnCount = 0;

    /// <summary>
    /// The hook receives buff and owner as arguments, so callers can pass static lambdas that
    /// capture nothing and need no new delegate per call.
    /// </summary>
    private void Tell(Action<BuffModel, CharacterModel> hook)
    {
        foreach (var buff in _buffSpecials)
            hook(buff, this);
    }
}
