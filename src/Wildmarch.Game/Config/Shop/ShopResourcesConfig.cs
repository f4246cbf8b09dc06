/*
 * Lists the shop's resource offers, which ConfigDataManager selects by PackageType.
 */
namespace Wildmarch.Config;

/// <summary>What the shop sells for gems and keys, or gives away.</summary>
public sealed class ShopResourcesConfig : BaseConfig<ShopResourcesItem>;

public sealed class ShopResourcesItem
{
    public int PackId { get; init; }
    public int LimitFree { get; init; }
    public int LimitAd { get; init; }
    public int Limit { get; init; }
    /// <summary>
    /// In seconds for a chest, where 86,400, one day, is the fallback.
    /// </summary>
    public int ResetInterval { get; init; }
    public ShopPackType PackageType { get; init; }
    public ResourceData RequiredResourceData { get; init; } = new();
    public ResourceData ReturnResourceData { get; init; } = new();

    /// <summary>
    /// Both keys contain PackId, so renumbering a pack also moves its texts: pack 12 uses
    /// resource_pack_12.
    /// </summary>
    public string LocalizationKey => $"resource_pack_{PackId}";
    public string DescriptionLocalizationKey => $"resource_pack_desc_{PackId}";
}
