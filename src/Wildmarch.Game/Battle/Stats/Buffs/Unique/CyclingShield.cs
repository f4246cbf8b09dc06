namespace Wildmarch.Battle.Stats;

/// <summary>A shield for the condition's seconds in every ten, whether the last one ran out or broke.</summary>
internal sealed class CyclingShield : BuffModelShowEffect
{
    private const float CYCLE_SECONDS = 10;

    private bool _isUp;

    public override void Update(CharacterModel owner)
    {
        var ranOut = CountDown();
        if (_isUp && (ranOut || owner.CurrentShield <= 0))
        {
            (_isUp, Duration) = (false, Duration + CYCLE_SECONDS - Condition);
            if (ranOut)
                owner.DeductShieldByMaxHp(Value);
            HideEffect();
        }
        else if (ranOut)
            Raise();
    }

    protected override void OnBound() => Raise();

    private void Raise()
    {
        (_isUp, Duration) = (true, Condition);
        Owner.BuffShieldByMaxHp(Value);
        ShowEffect(1);
    }
}
