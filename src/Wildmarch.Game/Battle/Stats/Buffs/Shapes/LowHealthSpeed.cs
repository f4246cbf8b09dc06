namespace Wildmarch.Battle.Stats;

/// <summary>Raises a speed while health is low. It changes the base stat, so that the entity hears of it.</summary>
internal sealed class LowHealthSpeed : BuffModel
{
    private BuffStatItem? _given;

    public override void ActionBuffByHPChange(CharacterModel owner)
    {
        if (owner.CurrentHpPercent >= Condition)
            Remove();
        else if (_given is null && !owner.IsDead)
        {
            _given = BuffItem;
            owner.BuffStat(StatType, _given.StatValue, _given.StatModifyType);
        }
    }

    /// <summary>Takes back what was given, which a merge may have changed since.</summary>
    public override void Remove()
    {
        if (_given is not { } given)
            return;
        _given = null;
        Owner.DebuffStat(StatType, given.StatValue, given.StatModifyType);
    }
}
