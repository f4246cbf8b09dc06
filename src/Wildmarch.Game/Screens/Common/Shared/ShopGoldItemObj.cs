/*
 * Shows one gold offer as a shop tile whose single button serves free, advert and gem terms alike.
 * SetData must come first: it keeps the offer and draws the pack, then leaves price, colour and
 * dot to ShowTerms. A tap reads the terms from the kept offer at that moment, and ShowTerms can
 * run again alone, as the pack itself stays the same.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A pack of gold: free once, then for adverts, then for gems.</summary>
public sealed class ShopGoldItemObj : Widget
{
    private const int PICTURE_COUNT = 3;

    private readonly Label _amount = Kit.Text(size: Theme.LargeText);
    private readonly Image _picture = new();
    private readonly Label _caption = Kit.Text(size: Theme.SmallText).Height(44);
    private readonly Image _video = Kit.Icon(Icons.Video, 52);
    private readonly Label _free = Kit.Text(Tr("free"), 38);
    private readonly ResourceElementRequire _price = new() { IsLetter = false };
    private readonly RedDot _dot = Kit.RedDot();
    private readonly KitButton _buy = Kit.PrimaryButton("").Small().Named("buy");
    private GoldOffer? _offer;

    public ShopGoldItemObj()
    {
        // One button for all three terms, so that a double click on a free claim can't run on into the next.
        _buy.WithDetail(Row(_video, _free, _price).Gap(10)).Stretch().OnPurchase(OnClickObj).With(_dot);
        Add(ShopKit.GoodsTile(Theme.Blue, _amount, _picture, _caption, _buy));
    }

    public event Action? Claimed;

    /// <param name="size">Its place among the gold packs, which chooses the picture.</param>
    public void SetData(GoldOffer offer, int size = 0)
    {
        (_offer, Name) = (offer, $"gold_{offer.Pack.PackId}");
        _amount.Text = Amounts.Short(offer.Pack.ReturnResourceData.AsReceived().ResourceNumber);
        _caption.Text = Tr(offer.Pack.LocalizationKey);
        // Places past the last picture share it: 0, 1 and 2 take their own, and 5 becomes
        // Math.Min(5, 2), so gold_2.
        _picture.SetSprite($"shop/gold_{Math.Min(size, PICTURE_COUNT - 1)}");
        ShowTerms(offer);
    }

    private void ShowTerms(GoldOffer offer)
    {
        // An advert counts as free here: it too gets the green button, the free label and the dot,
        // and differs only by its video icon, which is left out when videos are skipped.
        bool isFree = offer.Terms != GoldOfferTerms.Gems;
        _price.LoadResource(offer.Pack.RequiredResourceData);
        (_price.Active, _free.Active, _dot.Active) = (!isFree, isFree, isFree);
        _video.Active = offer.Terms == GoldOfferTerms.Advert && !KitButton.SkipsVideos;
        (_buy.Palette, _buy.Interactable) = (isFree ? Theme.Green : Theme.Yellow, offer.IsOnSale);
    }

    private void OnClickObj()
    {
        // Without an offer, before the first SetData, a tap does nothing.
        if (_offer is not { } offer)
            return;
        if (offer.Terms == GoldOfferTerms.Free)
            offer.ClaimFree();
        else if (offer.Terms == GoldOfferTerms.Advert)
            ShopKit.WatchAdvert("shop_gold_item_obj", OnWatched);
        else if (!offer.TryBuy())
            ShopKit.OfferGems();
        OnClaimed();

        void OnWatched()
        {
            // Runs only as the advert's callback, and grants the offer captured at the tap, even
            // if SetData has since replaced the field.
            offer.Grant();
            OnClaimed();
        }

        void OnClaimed()
        {
            ShowTerms(offer);
            Claimed?.Invoke();
        }
    }
}
