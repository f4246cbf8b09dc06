namespace Wildmarch.Battle.Stats;

/// <summary>A bonus that is on for the condition's seconds, then rests, and so on. Its card shows the rest.</summary>
internal sealed class CyclingBonus : BuffModelShowEffect
{
    private const float REST_SECONDS = 5;

    public override bool AllowShowCooldownInCanvas => true;
    public override float CurrentCooldown => IsActive ? 0 : Duration;
    public override float ProgressCooldown => CurrentCooldown / REST_SECONDS;
    public override float AvailableTimeToCanvas => Condition;

    public override void Update(CharacterModel owner)
    {
        if (!CountDown())
            return;
        if (IsActive)
        {
            (IsActive, Duration) = (false, Duration + REST_SECONDS);
            HideEffect();
        }
        else
        {
            SwitchOn();
            RaiseTriggered();
        }
    }

    protected override void OnBound() => SwitchOn();

    private void SwitchOn()
    {
        (IsActive, Duration) = (true, Condition);
        ShowEffect(1);
    }
}
