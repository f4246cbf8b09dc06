namespace Wildmarch.Screens.Common;

/// <summary>The pieces that the shop's pages share.</summary>
public static class ShopKit
{
    /// <summary>The heading of a section, with the time until it restocks if it does.</summary>
    public static Row Heading(string key, TimeRemainElement? countdown = null) =>
        Row(Kit.Text(Tr(key), Theme.LargeText).Left().Grow(), countdown?.InPill())
            .Height(84)
            .Padding(30, 0, 16, 0)
            .Background(Theme.Chrome.Flat with { Radius = 24 });

    /// <summary>A framed card with a picture behind its content.</summary>
    public static Widget Banner(Image picture, Widget content)
    {
        picture.Fit = ImageFit.Cover;
        var frame = new Widget().Background(Theme.Panel with { Fill = Color.Clear }).Fill();
        return Stack(Stack(picture.Fill()).Fill().Clip(Theme.Radius), frame, content);
    }

    /// <summary>A coloured tile for a grid: a title, a picture in a glow, and more below it.</summary>
    public static Column GoodsTile(Palette palette, Widget title, Widget picture, params IEnumerable<Widget?> below) =>
        Kit.Tile(palette, [title, Stack(new Image("shop/glow").Size(260).At(0, 0), picture).Height(190), .. below])
            .Gap(6)
            .Padding(18, 18, 18, 26);

    /// <summary>What a deal is worth beyond its price, "x4 value" or a first purchase's bonus: one look on every card.</summary>
    public static Label Worth(string text = "") => Kit.Badge(text, Theme.Yellow);

    public static string PriceOf(IAPConfigItemBase pack) =>
        IAPManager.Instance.GetLocalizedPriceString(pack.AndroidId, FormattableString.Invariant($"{pack.Cost}$"));

    public static string TitleWithStock(string key, int left, int limit) => $"{Tr(key)} {Stock(left, limit)}";

    /// <summary>How many are left of how many, "(2/2)".</summary>
    public static string Stock(int left, int limit) => $"({left}/{limit})";

    /// <summary>Asks the store for a pack, and tells the player if that fails.</summary>
    public static void Request(IAPConfigItemBase pack, Action onBought) =>
        IAPManager.Instance.BuyProduct(
            pack.AndroidId,
            (status, message, _) =>
            {
                if (status == IAPOperationStatus.Success)
                    onBought();
                else
                    ToastManager.Instance.Show(message);
            }
        );

    public static void WatchAdvert(string placement, Action onWatched, bool usePopup = false) =>
        AdsHelper.ShowAdsWithInPopup(placement, EarnSource.Shop, null, onWatched, usePopup: usePopup);

    /// <summary>Where to get more gems, opened by its address: the window stands above these pieces.</summary>
    public static void OfferGems() =>
        ScreenNavigator.Open(ModalId.ITEM_ACQUISITION, new AcquisitionModalData(ResourceType.Gem, 0));
}
