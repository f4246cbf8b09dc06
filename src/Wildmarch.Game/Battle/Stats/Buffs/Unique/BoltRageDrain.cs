/*
 * Counts lightning-bolt hits for each target and deducts rage when the count meets the condition.
 * The counts are cleared at the end of a turn as well as of a stage, so the hits must fall within
 * one turn.
 */
namespace Wildmarch.Battle.Stats;

/// <summary>Drains a target's rage at the n-th lightning bolt that hits it in a stage.</summary>
internal sealed class BoltRageDrain : BuffModel
{
    private readonly Dictionary<uint, int> _boltsByTarget = [];

    public override void ActionBuffByHitTheTarget(CharacterModel owner, Entity? target, DamageSource source)
    {
        if (target is not CharacterEntity { Model: var victim } || (source & DamageSource.FromLightningBolt) == 0)
            return;
        var bolts = _boltsByTarget[victim.EntityUId] = _boltsByTarget.GetValueOrDefault(victim.EntityUId) + 1;
        // Equality drains once per count: with a condition of 3, the third bolt drains and the
        // fourth does not.
        if (bolts == Condition)
            victim.DeductRage(Value, source);
    }

    public override void ActionBuffEndTurn(CharacterModel owner) => _boltsByTarget.Clear();

    public override void ActionBuffEndStage(CharacterModel owner) => _boltsByTarget.Clear();
}
