namespace Wildmarch.Battle.Stats;

/// <summary>A bonus for each whole slice of health that is missing. The condition is the size of a slice.</summary>
internal sealed class MissingHealthBonus : BuffModel
{
    private float _slices;

    public override BuffStat GetStat() => BuffStat * _slices;

    public override void ActionBuffByHPChange(CharacterModel owner) =>
        _slices = Condition > 0 ? MathF.Floor(Math.Max(0, 1 - owner.CurrentHpPercent) / Condition) : 0;

    protected override void OnBound() => IsActive = true;
}
