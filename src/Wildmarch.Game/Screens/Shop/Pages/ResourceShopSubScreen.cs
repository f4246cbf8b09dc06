/*
 * Fills the free gems and two grids of three columns from the config whenever the base page calls
 * ShowItems, leaving out what can't be bought now.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>Free gems, gem packs and gold.</summary>
public sealed class ResourceShopSubScreen : ShopSubScreen
{
    private readonly ShopFreeGemsController _freeGems = new();
    private readonly Grid _gems = Grid(3).Gap(Theme.Gap);
    private readonly Grid _gold = Grid(3).Gap(Theme.Gap);

    public ResourceShopSubScreen()
        : base(NotificationType.CanClaimShopFreeGem, NotificationType.ShopAdsFree) =>
        Sections.With(_freeGems, ShopKit.Heading("shop_gems"), _gems, ShopKit.Heading("shop_gold"), _gold);

    protected override void ShowItems()
    {
        var config = DataManager.Config;
        _freeGems.Refresh();
        // Index comes before Where, so a cell gets the pack's place in the config, not in the
        // grid: if the second of three is sold out, the others keep 0 and 2. A Limit below 1 skips
        // the check of purchases left.
        _gems.ShowItems(
            config
                .GetIAPShopConfigItemGem()
                .Index()
                .Where(row => !row.Item.IsPerk() && (row.Item.Limit < 1 || row.Item.PurchasesLeft() > 0)),
            () => new ShopGemItemObj(),
            (cell, row) => cell.SetData(row.Item, row.Index)
        );
        _gold.ShowItems(
            config
                .GetShopResourceItems(ShopPackType.ResourcesGold)
                .Select(pack => new GoldOffer(pack))
                .Index()
                .Where(row => row.Item.IsOnSale),
            () => new ShopGoldItemObj(),
            (cell, row) => cell.SetData(row.Item, row.Index)
        );
    }
}
