namespace Wildmarch.Battle.Stats;

/// <summary>On while the owner's share of health passes a test against the buff's condition.</summary>
internal sealed class WhileHealth(Func<float, float, bool> test) : BuffModel
{
    public static BuffModel Below() => new WhileHealth((health, limit) => health < limit);

    public static BuffModel AliveAndBelow() => new WhileHealth((health, limit) => health > 0 && health < limit);

    public override void ActionBuffByHPChange(CharacterModel owner) =>
        IsActive = test(owner.CurrentHpPercent, Condition);
}
