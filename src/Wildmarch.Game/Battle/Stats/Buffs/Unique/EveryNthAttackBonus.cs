namespace Wildmarch.Battle.Stats;

/// <summary>On from every n-th basic attack since it was gained until the attack after it.</summary>
internal sealed class EveryNthAttackBonus : BuffModel
{
    private int _attacks;

    public override void ActionBuffByAttack(CharacterModel owner, DamageSource source)
    {
        if (source.IsFromBasicAttack())
            IsActive = ++_attacks % MathF.Truncate(Condition) == 0;
    }
}
