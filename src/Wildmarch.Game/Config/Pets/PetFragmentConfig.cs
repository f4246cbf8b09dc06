namespace Wildmarch.Config;

/// <summary>The roster of pets.</summary>
public sealed class PetFragmentConfig : BaseConfig<PetFragmentConfigItem>;

public sealed class PetFragmentConfigItem : FragmentConfigItem;

/// <summary>Which pets come from the arena and from events.</summary>
public sealed class PetFragmentClaimInfoConfig : BaseConfig<PetFragmentClaimInfoConfigItem>;

public sealed class PetFragmentClaimInfoConfigItem
{
    public int Id { get; init; }
    public string[] PetsGetPvp { get; init; } = [];
    public string[] PetsGetEvent { get; init; } = [];
}
