/*
 * A row of the energy window, whose type fixes its button and how the energy is paid for: with
 * nothing, an advert or gems. The constructor builds the widgets, but Init must run before a press
 * does anything, as it creates the EnergyOffer with the limits and the price. Init may run again,
 * which replaces the offer and refreshes the row. Presses go through Take, and ShowUsesLeft then
 * brings the button and the count up to date.
 */
namespace Wildmarch.Screens.Rewards;

/// <summary>One offer of energy, with how often it can still be taken today.</summary>
public sealed class BuyEnergyItem : Widget
{
    private readonly BuyEnergyItemType _type;
    private readonly ReturnResourcesObj _cell = new();
    private readonly Label _remaining = Kit.Caption().Left();
    private readonly ResourceElementRequire _price = new() { IsLetter = false };
    private readonly KitButton _button;
    private EnergyOffer? _offer;

    public BuyEnergyItem(BuyEnergyItemType type)
    {
        _type = type;
        _button = type switch
        {
            BuyEnergyItemType.Free => Kit.ConfirmButton("free"),
            BuyEnergyItemType.Ads => Kit.AdButton("watch_advert").WithoutVideo("free"),
            _ => Kit.PrimaryButton("").Named("buy").WithDetail(_price),
        };
        var title = Kit.Body(Tr($"buy_energy_{type.ToString().ToSnakeCase()}"), 40).Left();
        Add(Kit.ListRow(_cell, Column(title, _remaining).Gap(4), _button.Small().Width(250).OnPurchase(Take)));
    }

    /// <summary>
    /// Zero until Init has run.
    /// </summary>
    private int UsesLeft => _offer?.UsesLeft ?? 0;

    public void Init()
    {
        _offer = new EnergyOffer(_type);
        _cell.Init(_offer.Row.ResourceData);
        // Only the gem offer's button carries the price label, so the others have no price to
        // load.
        if (_type == BuyEnergyItemType.Normal)
            _price.LoadResource(_offer.Row.RequiredResourceData);
        ShowUsesLeft();
    }

    private void ShowUsesLeft()
    {
        _button.Interactable = UsesLeft > 0;
        _remaining.Visible(_type != BuyEnergyItemType.Free).Text = Tr("limit_buy_per_day", UsesLeft);
        // The free offer counts no uses, so its button says when today's has been taken.
        if (_type == BuyEnergyItemType.Free)
            _button.Text = Tr(UsesLeft > 0 ? "free" : "claimed");
    }

    private void Take()
    {
        // Besides turning away a press with nothing left, the pattern holds the offer in a local,
        // so the advert's callback credits the one the press began with even if Init has replaced
        // the field meanwhile.
        if (_offer is not { UsesLeft: > 0 } offer)
            return;
        if (_type == BuyEnergyItemType.Ads)
        {
            AdsHelper.ShowAdsWithInPopup(
                "buy_energy_ads",
                EarnSource.BuyEnergy,
                EnergyOffer.SOURCE_ID,
                () =>
                {
                    offer.Watched();
                    ShowUsesLeft();
                }
            );
            // The advert may still be playing here, so its use is counted in the callback and not
            // on the press.
            return;
        }
        // Only a shortage sends the player to where gems are had; other outcomes just refresh the
        // row.
        if (offer.Take() == SaleOutcome.Short)
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
        ShowUsesLeft();
    }
}
