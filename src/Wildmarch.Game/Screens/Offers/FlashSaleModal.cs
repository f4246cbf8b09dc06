namespace Wildmarch.Screens.Offers;

public sealed class FlashSaleModalData(IAPShopConfigItem pack, Action? onClosed = null) : ModalData(onClosed)
{
    public IAPShopConfigItem Pack { get; } = pack;
}

/// <summary>
/// One flash sale, titled by what started it; it closes when the sale ends. The menu's sale button is set again when
/// it closes.
/// </summary>
[Template(ModalId.FLASH_SALE)]
public sealed class FlashSaleModal : Modal<FlashSaleModalData>
{
    protected override Widget Build()
    {
        var card = new FlashSaleCard(Data.Pack);
        card.Ended += () =>
        {
            if (!IsClosing)
                Close();
        };
        return Kit.Window(FlashSaleOffer.TitleKey(Data.Pack), card);
    }

    protected override void CleanUp() => Messenger.Publish(new RefreshFlashSaleMessage());
}
