namespace Wildmarch.Battle.Stats;

/// <summary>One free revival, with its value as the share of health. The battle's flow spends it when a hero falls.</summary>
public sealed class BuffReviveWithHpOnceModel : BuffModel
{
    public void SetReviveDone() => IsActive = false;

    public override void Restore(bool wasActive) => IsActive &= wasActive;

    protected override void OnBound() => IsActive = true;
}
