namespace Wildmarch.Config;

/// <summary>The odds of each rarity, by how many pets have been hatched.</summary>
public sealed class PetGachaRateConfig : BaseConfig<PetGachaRateConfigItem>;

public sealed class PetGachaRateConfigItem
{
    public int Id { get; init; }
    public long TotalRecruit { get; init; }
    public RateByRarity[] PetRateByRarities { get; init; } = [];
}

/// <summary>The odds of each pet within its rarity.</summary>
public sealed class PetGachaFragmentRateConfig : BaseConfig<PetGachaFragmentRateConfigItem>;

public sealed class PetGachaFragmentRateConfigItem
{
    public RarityType RarityType { get; init; }
    public GachaFragmentData[] FragmentsData { get; init; } = [];
}

public sealed class GachaFragmentData
{
    public GachaFragmentData() { }

    public GachaFragmentData(string fragmentId, int rateValue, int bonusOwned)
    {
        FragmentId = fragmentId;
        RateValue = rateValue;
        BonusOwned = bonusOwned;
    }

    public string FragmentId { get; init; } = "";
    public int RateValue { get; init; }
    public int BonusOwned { get; init; }
}
