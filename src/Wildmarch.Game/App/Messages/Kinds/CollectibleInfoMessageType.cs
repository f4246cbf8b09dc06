namespace Wildmarch.App;

/// <summary>What happened to a collectible.</summary>
public enum CollectibleInfoMessageType
{
    ClickUnlock = 0,
    ClickUpgrade = 1,
    UpgradeStarCompleted = 2,
    ActiveCompleted = 3,
}
