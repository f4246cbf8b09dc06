/*
 * Lists the energy offers beneath the energy and gem balances, each row handling its own purchase.
 * Initialize fills the rows and fills them again on NewDayReset, so a window left open over the
 * change of day shows the new limits. It also closes the window on any OpenShopMessage.
 */
using Wildmarch.Screens.Ads;

namespace Wildmarch.Screens.Rewards;

/// <summary>The three ways to get energy: free once a day, for an advert, and for gems.</summary>
[Template(ModalId.BUY_ENERGY)]
public sealed class BuyEnergyModal : Modal<ModalData>
{
    private readonly BuyEnergyItem[] _items =
    [
        new(BuyEnergyItemType.Free),
        new(BuyEnergyItemType.Ads),
        new(BuyEnergyItemType.Normal),
    ];

    private readonly MinibarSkipAds _skipAds = new();

    protected override Widget Build() =>
        Kit.Window(
            "buy_energy_title",
            Row(new EnergyResourceElement(openShop: false), new ResourceElement(ResourceType.Gem))
                .Gap(40)
                .Margin(0, 0, 0, 10),
            Column(_items),
            _skipAds
        );

    protected override void Initialize(ModalData data)
    {
        InitItems();
        var videos = DataManager.Config.GetEnergyBuyItemConfigItem(BuyEnergyItemType.Ads);
        // Without a config row for adverts the limit is null, and a comparison with null is false,
        // so the bar is switched off.
        _skipAds.SetActiveObj(DataManager.Local.CountBuyEnergyAdsToday < videos?.LimitToday);
        this.OnGameState(InitItems, GameStateEventType.NewDayReset);
        Subscribe<OpenShopMessage>(_ => Close());
    }

    private void InitItems() => Array.ForEach(_items, item => item.Init());
}
