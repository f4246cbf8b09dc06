namespace Wildmarch.Battle.Stats;

/// <summary>A flat bonus that starts at the buff's value and grows by its condition with each rage-skill hit.</summary>
internal sealed class RageMomentum : BuffModel
{
    private int _hits;

    public override BuffStat GetStat() => new(Math.Max(0, BuffStat.BuffBonus + Condition * _hits), BuffMultiply: 0);

    public override void ActionBuffByAttack(CharacterModel owner, DamageSource source)
    {
        if (source.IsFromRageSkill())
            _hits++;
    }

    protected override void OnBound() => IsActive = true;
}
