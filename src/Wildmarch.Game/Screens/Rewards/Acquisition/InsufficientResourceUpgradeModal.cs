/*
 * Offers the missing goods for their price on the spot. The data carries the price, the goods and
 * a callback; Build shows the first two, and the buy button runs Exchange, which closes the window
 * and then tries SpotPurchase.Buy. Success runs the callback, and failure leads to the acquisition
 * window for gems.
 */
namespace Wildmarch.Screens.Rewards;

public sealed class InsufficientResourceUpgradeModalData(
    ResourceData resourceDataRequired,
    ResourceData resourceDataCollect,
    Action? onBuyCallbackAction = null,
    Action? onClosed = null
) : ModalData(onClosed)
{
    /// <summary>The price.</summary>
    public ResourceData ResourceDataRequired { get; } = resourceDataRequired;

    /// <summary>The goods.</summary>
    public ResourceData ResourceDataCollect { get; } = resourceDataCollect;

    /// <summary>
    /// Runs only after a purchase that succeeded, by which time Close has been called; with null
    /// nothing follows.
    /// </summary>
    public Action? OnBuyCallbackAction { get; } = onBuyCallbackAction;
}

/// <summary>Sells what is missing on the spot.</summary>
[Template(ModalId.INSUFFICIENT_RESOURCE)]
public sealed class InsufficientResourceUpgradeModal : Modal<InsufficientResourceUpgradeModalData>
{
    private readonly ResourceElementRequire _price = new() { IsLetter = false };

    protected override Widget Build()
    {
        var goods = Data.ResourceDataCollect;
        var name = LocalizationUtils.GetResourcesLocalized(goods.ResourceType, goods.ResourceId);
        var cell = new ReturnResourcesObj(200);
        cell.Init(goods, alwaysShowNumber: true);
        _price.LoadResource(Data.ResourceDataRequired);
        return new WindowFrame(
            Tr("insufficient", name),
            cell,
            Kit.Paragraph(Tr("purchase_more", name)),
            Row(Kit.NeutralButton("maybe_later", Close), Kit.PrimaryButton("buy", Exchange).WithDetail(_price))
                .Gap(40)
                .Margin(0, 20, 0, 0)
        );
    }

    private void Exchange()
    {
        // A second press while the window is closing would otherwise pay a second time.
        if (IsClosing)
            return;
        Close();
        if (SpotPurchase.Buy(Data.ResourceDataCollect, Data.ResourceDataRequired))
            Data.OnBuyCallbackAction?.Invoke();
        else
            ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
    }
}
