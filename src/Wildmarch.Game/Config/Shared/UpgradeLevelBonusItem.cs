namespace Wildmarch.Config;

/// <summary>A bonus that a pet or a collectible set unlocks at a level.</summary>
public sealed class UpgradeLevelBonusItem
{
    public int UpgradedLevel { get; init; }
    public BuffTargetStatItem BuffTargetStatItem { get; init; } = new();
    public SkillIdentityLite SkillIdentity { get; init; } = new();
}
