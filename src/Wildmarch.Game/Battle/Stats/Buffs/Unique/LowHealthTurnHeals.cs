namespace Wildmarch.Battle.Stats;

/// <summary>Once health has fallen low in a stage, heals at the start of each of the next three turns.</summary>
internal sealed class LowHealthTurnHeals : BuffModel
{
    private const int HEALS_PER_STAGE = 3;

    /// <summary>None until health has fallen low.</summary>
    private int? _healsLeft;

    public override void ActionBuffByHPChange(CharacterModel owner)
    {
        if (owner.CurrentHpPercent < Condition)
            _healsLeft ??= HEALS_PER_STAGE;
    }

    public override void ActionBuffStartTurn(CharacterModel owner)
    {
        if (_healsLeft is not > 0 || owner.IsDead)
            return;
        _healsLeft--;
        owner.RestoreHp(Value);
    }

    public override void ActionBuffStartStage(CharacterModel owner)
    {
        _healsLeft = null;
        ActionBuffByHPChange(owner);
    }

    public override void ActionBuffEndStage(CharacterModel owner) => _healsLeft = null;
}
