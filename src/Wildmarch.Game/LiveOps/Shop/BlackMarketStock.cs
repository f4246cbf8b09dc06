/*
 * Draws offers in three steps: rows are sampled from the configured pool, some of their places are
 * chosen to be free, and each row's goods are drawn by its type. The price is worked out last,
 * from the goods drawn. DrawOffers is an iterator, so nothing is drawn until it is enumerated, and
 * enumerating it twice draws two different sets.
 */
using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>Draws a day's black-market offers from the pool.</summary>
internal static class BlackMarketStock
{
    /// <summary>
    /// None is left out so that a design always belongs to a real slot.
    /// </summary>
    private static readonly EquipmentType[] DesignTypes =
    [
        .. Enum.GetValues<EquipmentType>().Where(type => type != EquipmentType.None),
    ];

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>What each offer gives and costs; a free offer has no price.</summary>
    public static IEnumerable<(ResourceData Goods, ResourceData? Price)> DrawOffers()
    {
        var pool = Config.GetShopBlackMarketConfig().ShopBlackMarketConfigItems;
        var freeCount = Config.GetNumberItemsFree();
        var total = Config.GetTotalNumberItems();
        // A pool smaller than the total is used whole: with 5 rows and a total of 8 there are 5
        // offers.
        var rows = pool.Length >= total ? pool.Sample(total) : [.. pool];
        // Picks places in the drawn list, not pool rows, so any kind of row can turn out free.
        var freePlaces = Enumerable.Range(0, rows.Count).Sample(freeCount);
        foreach (var (place, row) in rows.Index())
        {
            var isFree = freePlaces.Contains(place);
            var goods = DrawGoods(row, isFree);
            // The price depends on the goods, whose size may be random, so they must be drawn
            // first.
            yield return (goods, isFree ? null : row.GetFinalRequiredResourceData(goods));
        }
    }

    private static ResourceData DrawGoods(ShopBlackMarketConfigItem row, bool isFree)
    {
        // Types not listed give the row's fixed resource, and equipment is a single piece, so for
        // these being free changes only the price.
        return row.BlackMarketItemType switch
        {
            BlackMarketItemType.Gold => DataManager.Local.GetResourceDataByGoldSkillTree(
                Size(Config.GetShopResourceItems(ShopPackType.ResourcesGold)).ReturnResourceData.ResourceNumber
            ),
            BlackMarketItemType.Design => Some(ResourceType.Design, (int)DesignTypes.DrawEvenly()),
            BlackMarketItemType.Equipment => CommonEquipment(),
            BlackMarketItemType.HeroPoint => Some(ResourceType.HeroPoint, 0),
            BlackMarketItemType.HeroFragment => Some(
                ResourceType.HeroFragment,
                int.Parse(DataManager.Local.HeroFragments.DrawEvenly().Id, CultureInfo.InvariantCulture)
            ),
            BlackMarketItemType.RandomHeroFragment => Some(ResourceType.RandomHeroFragment, 0),
            _ => row.ReturnResourceData,
        };

        // A free offer always comes in the first, smallest size.
        T Size<T>(IReadOnlyList<T> sizes) => isFree ? sizes[0] : sizes.DrawEvenly();

        // The id says which design or hero is meant; types that need no such choice pass 0.
        ResourceData Some(ResourceType type, int id) => new(type, id, Size(row.ReturnResourceNumbers));
    }

    private static ResourceData CommonEquipment()
    {
        // Merge materials and special pieces are kept out of the draw.
        var item = Config
            .GetEquipmentConfigItems()
            .Where(item => item.EquipmentSetType != EquipmentSetType.MergeResourceSet && !item.Special)
            .DrawEvenly();
        // The configuration must hold a level for common rarity, or this line throws.
        var rarityLevel = Config.GetEquipmentRatityLevelMin(RarityType.Common)!.Level;
        return new ResourceData(ResourceType.Equipment, 1, rarityLevel, 0, item.Id, 1);
    }
}
