namespace Wildmarch.Screens.Rewards;

/// <summary>One offer of energy, with how often it can still be taken today.</summary>
public sealed class BuyEnergyItem : Widget
{
    private const string SourceId = "BuyEnergy";

    private readonly BuyEnergyItemType _type;
    private readonly ReturnResourcesObj _cell = new();
    private readonly Label _remaining = Kit.Caption().Left();
    private readonly ResourceElementRequire _price = new() { IsLetter = false };
    private readonly KitButton _button;
    private EnergyBuyItemConfigItem _offer = new();

    public BuyEnergyItem(BuyEnergyItemType type)
    {
        _type = type;
        _button = type switch
        {
            BuyEnergyItemType.Free => Kit.ConfirmButton("free"),
            BuyEnergyItemType.Ads => Kit.AdButton("watch_advert"),
            _ => Kit.PrimaryButton("").Named("buy").WithDetail(_price),
        };
        var title = Kit.Body(Tr($"buy_energy_{type.ToString().ToSnakeCase()}"), 40).Left();
        Add(Kit.ListRow(_cell, Column(title, _remaining).Gap(4), _button.Small().Width(250).OnClick(Take)));
    }

    private static LocalDataManager Local => DataManager.Local;

    private int UsesLeft =>
        _type switch
        {
            BuyEnergyItemType.Free => Local.HadClaimEnergyFree ? 0 : 1,
            BuyEnergyItemType.Ads => Math.Max(0, _offer.LimitToday - Local.CountBuyEnergyAdsToday),
            _ => Math.Max(0, _offer.LimitToday - Local.CountBuyEnergyNormalToday),
        };

    public void Init()
    {
        _offer =
            DataManager.Config.GetEnergyBuyItemConfigItem(_type)
            ?? throw new ContentException($"There is no energy offer of the type {_type}.");
        _cell.Init(_offer.ResourceData);
        if (_type == BuyEnergyItemType.Normal)
            _price.LoadResource(_offer.RequiredResourceData);
        ShowUsesLeft();
    }

    private void ShowUsesLeft()
    {
        _button.Interactable = UsesLeft > 0;
        _remaining.Visible(_type != BuyEnergyItemType.Free).Text = Tr("limit_buy_per_day", UsesLeft);
    }

    private void Take()
    {
        if (UsesLeft == 0)
            return;
        if (_type == BuyEnergyItemType.Free)
            Grant(Local.ClaimEnergyFree, "free");
        else if (_type == BuyEnergyItemType.Ads)
            AdsHelper.ShowAdsWithInPopup(
                "buy_energy_ads",
                EarnSource.BuyEnergy,
                SourceId,
                () => Grant(Local.AddCountAdsEnergyBuy, "ads")
            );
        else if (!Local.EnoughResource(_offer.RequiredResourceData))
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
        else
        {
            Local.RemoveResource([_offer.RequiredResourceData], ResourceSpendSourceType.BuyEnergy, SourceId);
            Grant(Local.AddCountNormalEnergyBuy, "normal_buy");
        }
    }

    private void Grant(Action countUse, string sourceId)
    {
        countUse();
        Local.AddResource(
            _offer.ResourceData,
            ResourceEarnSourceType.BuyEnergy,
            earnSourceId: sourceId,
            forceShowToast: true
        );
        ShowUsesLeft();
    }
}
