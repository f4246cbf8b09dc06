namespace Wildmarch.Battle.Stats;

/// <summary>A skill or passive buff whose cooldown a battle card's cell can show.</summary>
public interface ICooldownSource
{
    event Action? OnTriggered;

    bool AllowShowCooldownInCanvas { get; }

    /// <summary>The share still to wait: 1 just after use, 0 when ready.</summary>
    float ProgressCooldown { get; }
    float CurrentCooldown { get; }

    /// <summary>The number format that <see cref="CurrentCooldown"/> is printed in.</summary>
    string ConvertNumberFormat { get; }

    /// <summary>Seconds for which the cell shows its ready effect after a trigger.</summary>
    float AvailableTimeToCanvas { get; }
}

/// <summary>A battle card, as the character that receives its buffs sees it.</summary>
public interface ICooldownCard
{
    /// <summary>Tells the card which skill or passive buff it has just fed.</summary>
    void Link(ICooldownSource source);
}
