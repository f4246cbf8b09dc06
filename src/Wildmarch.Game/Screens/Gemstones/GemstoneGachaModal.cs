namespace Wildmarch.Screens.Gemstones;

/// <summary>
/// The gemstone chest, opened once or ten times, with its pity count and its rates: its page stands the chest as the
/// Chests tab stands its own.
/// </summary>
[Template(ModalId.GemstoneGachaModal)]
public sealed class GemstoneGachaModal : Modal<ModalData>
{
    private readonly ShopGemstoneChestItemObj _chest = new(staged: true);

    protected override Widget Build() =>
        Kit.Page("gemstone_chest", _chest.Grow())
            .WithHeader(
                new ResourceElement(ResourceType.GemstoneKey),
                new ResourceElement(ResourceType.Gem, openShop: true)
            );

    protected override void Initialize(ModalData data) => _chest.SetData(0);

    /// <summary>The chest on its stand and its prices, as the first frame shows them.</summary>
    internal override void FillAhead() => _chest.SetData(0);
}
