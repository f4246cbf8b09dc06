namespace Wildmarch.Config;

/// <summary>The prices of hatching eggs, and the pet slots that hatching opens.</summary>
public sealed class PetGachaInfoConfig : BaseConfig<PetGachaInfoConfigItem>;

public sealed class PetGachaInfoConfigItem
{
    public int Id { get; init; }

    /// <summary>For each pet slot, the hatching level that must be exceeded.</summary>
    public int[] SlotUnlockInId { get; init; } = [];
    public int MaxReturnByAds { get; init; }
    public RequiredPetGachaItem[] RequiredPetGachaItems { get; init; } = [];
}

/// <summary>One way of hatching.</summary>
public sealed class RequiredPetGachaItem
{
    public bool IsAds { get; init; }
    public int LimitAds { get; init; }
    public int RequiredEgg { get; init; }
    public int RequiredGem { get; init; }
    public int ReturnPet { get; init; }
}
