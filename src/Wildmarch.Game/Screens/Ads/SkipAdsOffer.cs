/*
 * Builds a row of icon, title, description and buy button for one pack, leaving the purchase
 * itself to the callback its owner passes in.
 */
namespace Wildmarch.Screens.Ads;

/// <summary>A row that sells a pack with which videos are skipped.</summary>
public sealed class SkipAdsOffer : Widget
{
    private const string ICON = "settings/no_ads";

    public SkipAdsOffer(string titleKey, string descriptionKey, IAPConfigItemBase pack, Action buy)
    {
        BuyButton = Kit.PrimaryButton("purchase", buy).Small();
        // The second argument is built from the configured cost: a Cost of 5 gives "5$".
        BuyButton.Text = IAPManager.Instance.GetLocalizedPriceString(pack.AndroidId, $"{pack.Cost}$");
        Add(
            Kit.ListRow(
                Kit.Icon(ICON, Theme.SmallCellSize),
                Column(Kit.Body(Tr(titleKey)).Left(), Kit.Caption(Tr(descriptionKey)).Wrapped().Left()).Gap(4),
                BuyButton
            )
        );
    }

    /// <summary>
    /// Exposed so that the owner can hide the button after a purchase, as MiniRemoveAdsPack does.
    /// </summary>
    public KitButton BuyButton { get; }
}
