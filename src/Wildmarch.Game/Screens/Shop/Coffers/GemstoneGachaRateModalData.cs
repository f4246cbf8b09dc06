namespace Wildmarch.Screens.Shop;

/// <summary>The gemstone chest whose rates the rate window lists.</summary>
public sealed class GemstoneGachaRateModalData(int dataId, Action? onClosed = null) : ModalData(onClosed)
{
    public int DataId { get; } = dataId;
}
