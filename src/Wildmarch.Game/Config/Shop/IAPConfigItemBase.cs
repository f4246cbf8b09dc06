namespace Wildmarch.Config;

/// <summary>Anything sold for money.</summary>
public class IAPConfigItemBase
{
    public int UniquePackId { get; init; }
    public bool CanDuplicatePurchaseId { get; init; }

    /// <summary>The product key by which a pack is requested and delivered on every platform.</summary>
    public string AndroidId { get; init; } = "";
    public string IosId { get; init; } = "";
    public float Cost { get; init; }
    public ResourceData[] Rewards { get; init; } = [];

    public string LocalizationKey => $"iap_pack_{UniquePackId}";
    public string LocalizationDescKey => $"iap_pack_desc_{UniquePackId}";
    public string PurchasePackId => AndroidId;
}

/// <summary>A pack with a place in a shop.</summary>
public class IAPShopConfigItem : IAPConfigItemBase
{
    public int Limit { get; init; }
    public ShopPackType PackType { get; init; }

    /// <summary>For a flash sale, its <see cref="FlashSaleType"/>.</summary>
    public int PackTypeId { get; init; }
    public int ResetInterval { get; init; }
    public float Profit { get; init; }
    public float SalePercent { get; init; }
    public bool FirstPurchase { get; init; }
    public int ProfitFirstPurchase { get; init; }
    public bool SkipAds { get; init; }
    public bool AutoBlessings { get; init; }
    public bool SpeedBoost { get; init; }
}

/// <summary>The packs of the main shop, flash sales included.</summary>
public sealed class IAPShopConfig : BaseConfig<IAPShopConfigItem>;
