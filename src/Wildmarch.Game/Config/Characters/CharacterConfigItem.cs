namespace Wildmarch.Config;

/// <summary>What the tables of heroes, pets, enemies and bosses have in common.</summary>
public abstract class CharacterConfigItem
{
    /// <summary>Characters of a higher priority are targeted first.</summary>
    public int DetectedPriority { get; init; }
    public AttackType AttackType { get; init; }
    public GenderType Gender { get; init; }
}
