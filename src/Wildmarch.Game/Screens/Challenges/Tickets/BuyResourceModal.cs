namespace Wildmarch.Screens.Challenges;

/// <summary>Sells a number of one resource for another. Arena and dive tickets get dearer with each one of the day.</summary>
[Template(ModalId.BUY_RESOURCE)]
public sealed class BuyResourceModal : Modal<BuyResourceModalData>
{
    private PurchasePanel _panel = null!;
    private ResourceSale? _sale;
    private int _count = 1;
    private bool _hasBought;

    // Only once the window has found a price.
    private ResourceSale Sale =>
        _sale ??= new(
            Data.RequiredResourceData!,
            Data.ReturnResourceType,
            Data.ReturnResourceId,
            Data.MaxBuyCount,
            Data.SpendSourceType,
            Data.EarnSourceType
        );

    private int Left => Sale.Left;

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
        _panel.Show(count, Sale.PriceOf(count).ResourceNumber, Sale.CanPay(count));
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
        switch (Sale.Buy(_count))
        {
            case SaleOutcome.OverLimit:
                ToastManager.ShowKey("exceed_daily_purchase_limit");
                break;
            case SaleOutcome.Short:
                ItemAcquisitionModal.ShowAcquisitionResource(Data.RequiredResourceData!.ResourceType);
                break;
            default:
                _hasBought = true;
                ToastManager.Instance.ShowPopupRewardCommon([Goods(_count)], () => Close(playAnimation: false));
                break;
        }
    }
}
