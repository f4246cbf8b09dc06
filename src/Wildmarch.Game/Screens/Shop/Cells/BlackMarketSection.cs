/*
 * Shows the offers in three columns under a countdown to the next day. The constructor only lays
 * this out: the countdown and cells stay unset until Refresh is called, which each cell also
 * receives as its callback, so that one cell can renew the whole section.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>The day's black-market offers.</summary>
public sealed class BlackMarketSection : Column
{
    private readonly TimeRemainElement _countdown = new();
    private readonly Grid _cells = Grid(3).Gap(Theme.Gap);

    public BlackMarketSection() =>
        this.Named("black_market")
            .With(
                ShopKit.Heading("black_market", _countdown),
                Kit.Text(Tr("black_market_desc", $"{Constant.PERCENT_SALE_EACH_BLACK_MARKET_ITEM_PURCHASE}%"), 32),
                _cells
            );

    public void Refresh()
    {
        _countdown.SetTimeRemain(ResetTimes.NextDay);
        _cells.ShowItems(
            BlackMarket.Stock(),
            () => new ShopBlackMarketItemObj(Refresh),
            (cell, offer) => cell.SetData(offer)
        );
    }
}
