/*
 * Holds one set of section widgets for the page's whole life and brings them up to date in
 * ShowItems, which the base page runs on each Show and after a day's reset.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>The chapter pack, the day's gift, and the packs that restock by the day, the week and the month.</summary>
public sealed class PackageShopSubScreen : ShopSubScreen
{
    private readonly ChapterPack _chapterPack = new();
    private readonly ShopPackControl _freePack = new(Theme.Green);
    private readonly PeriodicSalesPackageControl[] _periods =
    [
        new(ShopPackType.DailyPack, Theme.Blue),
        new(ShopPackType.WeeklyPack, Theme.Purple),
        new(ShopPackType.MonthlyPack, Theme.Orange),
    ];

    public PackageShopSubScreen()
        : base(NotificationType.CanClaimFreePack) => Sections.With(_chapterPack, _freePack).With(_periods);

    protected override void ShowItems()
    {
        _chapterPack.Refresh();
        // Only the first free pack in the config is used. With none, the card hides and Init is
        // skipped.
        var gift = DataManager.Config.GetIapShopConfigFreePack().FirstOrDefault();
        _freePack.Active = gift is not null;
        if (gift is not null)
            _freePack.Init(gift);
        foreach (var period in _periods)
            period.Refresh();
    }
}
