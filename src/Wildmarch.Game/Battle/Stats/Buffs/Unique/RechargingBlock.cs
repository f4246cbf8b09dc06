namespace Wildmarch.Battle.Stats;

/// <summary>A chance to block that takes the condition's seconds to arm, and is spent by the next hit.</summary>
internal sealed class RechargingBlock : BuffModel
{
    public override void Update(CharacterModel owner) => IsActive |= CountDown();

    public override void ActionBuffByHit(CharacterModel owner, DamageSource source)
    {
        if (IsActive)
            (IsActive, Duration) = (false, Condition);
    }

    protected override void OnBound() => Duration = Condition;
}
