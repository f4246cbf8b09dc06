using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>How a sale's card looks: the plain card, or the brand hero's or the brand pet's.</summary>
public enum FlashSaleLayout
{
    Normal,
    BrandHero,
    BrandPet,
}

/// <param name="Featured">What the card's picture shows; none keeps the card's own picture.</param>
/// <param name="ColourIndex">The brand hero's colour, 0 to 8; 0 elsewhere.</param>
/// <param name="Book">What a brand pet's books show beside the pet; none hides them.</param>
public sealed record FlashSaleLook(
    FlashSaleLayout Layout,
    ResourceData? Featured,
    int ColourIndex = 0,
    ResourceData? Book = null
);

/// <summary>
/// A flash sale's card: its title and look by the sale's kind, and the end of the sale once its pack is bought. The
/// delivery grants the pack; only a pack that shares its id with others is granted here.
/// </summary>
public static class FlashSaleOffer
{
    /// <summary>The brand that a brand pet's card shows when the pack holds no brand pet.</summary>
    public const int DEFAULT_BRAND = 8001;

    /// <summary>The brand heroes in the order of their colours.</summary>
    private static readonly string[] BrandHeroColours =
    [
        "8501",
        "8502",
        "8503",
        "8504",
        "8505",
        "8506",
        "8507",
        "8508",
        "8509",
    ];

    private static LocalDataManager Local => DataManager.Local;

    public static FlashSaleType KindOf(IAPShopConfigItem pack) => (FlashSaleType)pack.PackTypeId;

    /// <summary>"title_" and the kind's name; a kind the game does not know gives its number.</summary>
    public static string TitleKey(IAPShopConfigItem pack)
    {
        var kind = KindOf(pack);
        return string.Format(
            CultureInfo.InvariantCulture,
            "title_{0}",
            Enum.IsDefined(kind) ? kind.ToSnakeCase() : pack.PackTypeId.ToString(CultureInfo.InvariantCulture)
        );
    }

    public static bool IsBrandKind(FlashSaleType kind) =>
        kind
            is FlashSaleType.FlashSaleBrandSActive
                or FlashSaleType.FlashSaleBrandSPlusActive
                or FlashSaleType.FlashSaleBrandNormalActive
                or FlashSaleType.FlashSaleBrandNormalEpicActive
                or FlashSaleType.FlashSaleUnlockFeatureBrand;

    public static FlashSaleLook LookOf(IAPShopConfigItem pack)
    {
        var kind = KindOf(pack);
        var rewards = pack.Rewards;
        if (IsBrandKind(kind))
        {
            if (Array.Find(rewards, reward => reward.ResourceType == ResourceType.BrandHeroFragment) is { } hero)
                return new(FlashSaleLayout.BrandHero, hero, ColourOf($"{hero.ResourceId}"));
            var pet = Array.Find(rewards, reward => reward.ResourceType == ResourceType.BrandPetFragment);
            var book = rewards.Length > 1 ? Array.Find(rewards, reward => !ReferenceEquals(reward, pet)) : null;
            var shown = pet ?? new ResourceData(ResourceType.BrandPetFragment, 0, 0, 0, DEFAULT_BRAND, 0);
            return new(FlashSaleLayout.BrandPet, shown, Book: book);
        }
        var featured = kind switch
        {
            FlashSaleType.FlashSalePetMythic or FlashSaleType.FlashSaleUpgradeSpecificLevelPet => Array.Find(
                rewards,
                reward => reward.ResourceType == ResourceType.PetFragment
            ),
            FlashSaleType.FlashSaleEquipmentLegendTwoRarity => Array.Find(
                rewards,
                reward => reward.ResourceType == ResourceType.Equipment
            ),
            _ => null,
        };
        return new(FlashSaleLayout.Normal, featured);
    }

    /// <summary>The colour of a brand hero's card: the first for a hero without one.</summary>
    public static int ColourOf(string brandId) => Math.Max(0, Array.IndexOf(BrandHeroColours, brandId));

    /// <summary>A deforest sale is bought on top of the event, which stays open; any other closes every window.</summary>
    public static bool ClosesWindowsOnBuy(IAPShopConfigItem pack) => KindOf(pack) != FlashSaleType.FlashSaleDeforest;

    /// <summary>
    /// Ends the sale of a pack just delivered. A pack that shares its id with others is granted here, twice on its
    /// first purchase when it says so; the rewards granted are listed, and nothing for any other pack.
    /// </summary>
    public static List<ResourceData> OnBought(IAPShopConfigItem pack)
    {
        var packId = pack.UniquePackId;
        Local.ResetTimeFlashSaleStart(packId);
        Local.RemoveFlashSaleShown(packId);
        if (!pack.CanDuplicatePurchaseId)
            return [];
        var source = $"{packId}";
        var once = pack.Rewards.Select(reward => reward.Filter()).ToList();
        var granted = Local.AddResource(once, ResourceEarnSourceType.Shop, true, source, true, true);
        if (pack.FirstPurchase && Local.GetCountBuyShopIapItemById(packId) == 0)
            granted.AddRange(Local.AddResource(pack.Rewards, ResourceEarnSourceType.Shop, true, source, true, true));
        Local.Save();
        return granted;
    }
}
