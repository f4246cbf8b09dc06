namespace Wildmarch.Battle.Cards;

/// <summary>What the effect of a picked card tells the card's cell on the battle screen. The base has no cooldown.</summary>
public class CardBuffControllLinkedBase
{
    /// <summary>The card has fired.</summary>
    public virtual event Action? OnTriggered;

    /// <summary>The share of the cooldown that remains, from 0 to 1.</summary>
    public virtual float ProgressCooldown => 0;

    /// <summary>What remains, in seconds or attacks.</summary>
    public virtual float CurrentCooldown => 0;

    public virtual string ConvertNumberFormat => "0.0";

    /// <summary>For how many seconds the card shows as active after it fires.</summary>
    public virtual float AvailableTimeToCanvas => 0;

    protected void Trigger() => OnTriggered?.Invoke();
}
