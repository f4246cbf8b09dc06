namespace Wildmarch.Screens.Challenges;

/// <summary>Sells a number of one resource for another. Arena and dive tickets get dearer with each one of the day.</summary>
[Template(ModalId.BUY_RESOURCE)]
public sealed class BuyResourceModal : Modal<BuyResourceModalData>
{
    private PurchasePanel _panel = null!;
    private int _count = 1;
    private bool _hasBought;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Null for a resource whose purchases are not counted.</summary>
    private int? BoughtToday =>
        Data.ReturnResourceType switch
        {
            ResourceType.PvpPlayTicket => Local.GetCurrentBuyTicketPvpCount(),
            ResourceType.DungeonDiveTicket => Local.DungeonDiveTicketDailyBuyed,
            _ => null,
        };

    private int Left =>
        Data.MaxBuyCount < BuyResourceModalData.NO_LIMIT ? Data.MaxBuyCount - (BoughtToday ?? 0) : int.MaxValue;

    private ResourceData Price
    {
        get
        {
            var unit = Data.RequiredResourceData!;
            var units = BoughtToday is { } bought ? Enumerable.Range(bought + 1, _count).Sum() : _count;
            return new(unit.ResourceType, unit.ResourceId, unit.ResourceNumber * units);
        }
    }

    public static void Show(BuyResourceModalData sale) => ScreenNavigator.Open(ModalId.BUY_RESOURCE, sale);

    protected override Widget Build()
    {
        _panel = new(Goods(1), Data.RequiredResourceData?.ResourceType ?? default, OnClickSub, OnClickPlus, OnClickBuy);
        var window = Kit.Window("buy_resource_title", () => Close(playAnimation: false), _panel);
        return Data.InfoTitleKey.Length == 0
            ? window
            : window.WithInfo(() => BigTextInfoCommonModal.Show(Data.InfoTitleKey, Data.InfoContentKey));
    }

    protected override void Initialize(BuyResourceModalData data)
    {
        if (data.RequiredResourceData is null)
            Close(playAnimation: false);
        else
            SetCount(Left > 0 ? 1 : 0);
    }

    private ResourceData Goods(int count) => new(Data.ReturnResourceType, Data.ReturnResourceId, count);

    private void SetCount(int count)
    {
        _count = count;
        _panel.Show(count, Price.ResourceNumber, Local.EnoughResource(Price));
    }

    private void OnClickSub()
    {
        if (_count > 1)
            SetCount(_count - 1);
    }

    private void OnClickPlus()
    {
        if (_count >= Left)
            ToastManager.ShowKey("exceed_daily_purchase_limit");
        else if (_count < Data.MaxBuyCount)
            SetCount(_count + 1);
    }

    private void OnClickBuy()
    {
        if (_count < 1 || _hasBought)
            return;
        SetCount(_count);
        if (_count > Left)
            ToastManager.ShowKey("exceed_daily_purchase_limit");
        else if (Local.EnoughResource(Price))
            Buy();
        else
            ItemAcquisitionModal.ShowAcquisitionResource(Price.ResourceType);
    }

    private void Buy()
    {
        _hasBought = true;
        Local.RemoveResource(Price, Data.SpendSourceType);
        if (Data.ReturnResourceType == ResourceType.PvpPlayTicket)
            Local.AddCurrentBuyTicketPvpCount(_count);
        else if (Data.ReturnResourceType == ResourceType.DungeonDiveTicket)
            Local.AddBuyTicketDungeonDive(_count);
        Local.AddResource(Data.ReturnResourceType, Data.EarnSourceType, Data.ReturnResourceId, _count);
        ToastManager.Instance.ShowPopupRewardCommon([Goods(_count)], () => Close(playAnimation: false));
    }
}
