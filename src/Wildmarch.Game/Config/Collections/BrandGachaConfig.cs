/*
 * Groups the tables of the brand draw into one object instead of a list of rows: common prices and
 * settings, the draw's prizes, the reel's prizes and the prizes to choose from. Draw prizes extend
 * reel prizes, so both share a reward, a weight and the weight shown to players. Brand chests are
 * a separate table with weighted rewards of their own.
 */
namespace Wildmarch.Config;

/// <summary>The brand draw, its lucky reel and its choice of prize.</summary>
public sealed class BrandGachaConfig
{
    public BrandGachaCommonConfigItem CommonConfig { get; init; } = new();
    public BrandGachaRewardItem[] RewardsData { get; init; } = [];
    public BrandGachaTurnReward[] TurnRewardData { get; init; } = [];
    public BrandGachaChooseReward[] ChooseRewardData { get; init; } = [];
}

public sealed class BrandGachaCommonConfigItem
{
    /// <summary>A percentage, from 0 to 100.</summary>
    public int RateOrb { get; init; }
    public int CountDrawReward { get; init; }
    public ResourceData BuyOneGacha { get; init; } = new();
    public ResourceData BuyTenGacha { get; init; } = new();
}

public class BrandGachaTurnReward
{
    public int RewardId { get; init; }
    /// <summary>
    /// RateFake returns this same number, so editing it changes the displayed odds along with the
    /// real ones.
    /// </summary>
    public float Rate { get; init; }
    public ResourceData ResourceData { get; init; } = new();

    /// <summary>The weight that windows show, which is always the one drawn.</summary>
    public float RateFake => Rate;
}

public sealed class BrandGachaRewardItem : BrandGachaTurnReward
{
    public int GroupRarityIndex { get; init; }
    public bool IsSpecial { get; init; }
}

/// <summary>
/// One weight covers a pair of resources, a card and a hero, which is why this does not extend the
/// reel's single-resource prize.
/// </summary>
public sealed class BrandGachaChooseReward
{
    public int RewardId { get; init; }
    public float Rate { get; init; }
    public ResourceData CardResourceData { get; init; } = new();
    public ResourceData HeroResourceData { get; init; } = new();
}

/// <summary>Brand chests; a chest's id is its position.</summary>
public sealed class ChestBrandInventoryConfig : BaseConfig<ChestBrandInventoryConfigData>;

/// <summary>
/// Add new chests at the end: inserting or reordering rows would make existing ids point to other
/// chests.
/// </summary>
public sealed class ChestBrandInventoryConfigData
{
    public int Id { get; init; }
    public ChestBrandInventoryGachaReward[] ChestBrandInventoryGachaReward { get; init; } = [];
}

public sealed class ChestBrandInventoryGachaReward
{
    public float Rate { get; init; }
    public ResourceData ResourceData { get; init; } = new();
}
