/*
 * Lists the free gem offers and grants them one by one, in table order, as adverts are watched.
 * Refresh must be called to fill the row; after a finished advert the next offer is granted and
 * the row redrawn.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>The day's row of small gem rewards. Each advert earns the next.</summary>
public sealed class ShopFreeGemsController : Widget
{
    private readonly Row _cells = Row().Justify(Align.Start).Gap(14);
    private readonly AdvertButton _watch;

    public ShopFreeGemsController()
    {
        _watch = new(() => ShopKit.WatchAdvert("shop_free_gems", OnSuccessWatchAds));
        this.Named("free_gems")
            .With(
                Kit.Tile(Theme.Teal, Kit.Text(Tr("shop_free_gems"), 40).Left(), Row(_cells.Grow(), _watch.Width(280)))
                    .Gap(8)
            );
    }

    private static List<ShopOffer> Offers => ShopOffer.All(ShopPackType.ResourcesFreeGem);
    /// <summary>
    /// With Taken at 1, 0, 0 this is the second offer; null once none is left, which turns the
    /// advert button off.
    /// </summary>
    private static ShopOffer? Next => Offers.Find(offer => offer.Taken == 0);

    public void Refresh()
    {
        _cells.ShowItems(
            Offers,
            () => new CellReward(Theme.SmallCellSize),
            (cell, offer) => cell.LoadReward(offer.Pack.ReturnResourceData, offer.Taken > 0)
        );
        _watch.Show(Next is not null);
    }

    private void OnSuccessWatchAds()
    {
        Next?.Grant();
        Refresh();
    }
}
