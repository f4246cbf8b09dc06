namespace Wildmarch.Config;

/// <summary>One pet's table; its first row is the pet.</summary>
public sealed class PetConfig : BaseConfig<PetConfigItem>;

public sealed class PetConfigItem : CharacterConfigItem
{
    /// <summary>Row L - 1 describes level L.</summary>
    public PetLevelStats[] PetLevelStats { get; init; } = [];
    public SkillType SkillType { get; init; }
}
