namespace Wildmarch.Battle.Flow;

/// <summary>A skill that fires after every so many hits.</summary>
public interface IHitCountingSkill : ICooldownSource
{
    int HitTrigger { get; }
    int CountHit { get; }
}

/// <summary>Shows a skill's count of hits as if it were a cooldown.</summary>
internal sealed class HitCountdown(IHitCountingSkill skill) : ICooldownSource
{
    public event Action? OnTriggered
    {
        add => skill.OnTriggered += value;
        remove => skill.OnTriggered -= value;
    }

    public bool AllowShowCooldownInCanvas => true;
    public float ProgressCooldown => skill.HitTrigger > 0 ? 1 - (float)skill.CountHit / skill.HitTrigger : 0;
    public float CurrentCooldown => skill.CountHit;
    public string ConvertNumberFormat => "0";
    public float AvailableTimeToCanvas => skill.AvailableTimeToCanvas;
}
