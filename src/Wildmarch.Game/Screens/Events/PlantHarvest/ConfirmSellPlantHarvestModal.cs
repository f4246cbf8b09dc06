namespace Wildmarch.Screens.Events;

/// <summary>The crops offered, as many as were held when the window opened, the count to start at, and who sells.</summary>
public sealed class ConfirmSellPlantHarvestModalData(
    ResourceData resourceData,
    long numberCount,
    Action<long> onConfirmCallback
) : ModalData
{
    public ResourceData ResourceData { get; } = resourceData;

    public long NumberCount { get; } = numberCount;

    public Action<long> OnConfirmCallback { get; } = onConfirmCallback;
}

/// <summary>
/// How many crops to sell: the count steps by one or ten up to what was held when the window opened, and below it the
/// market pays the count at its price now, following the prices when they change while the window is open.
/// </summary>
[Template(ModalId.ConfirmSellPlantHarvestModal)]
public sealed class ConfirmSellPlantHarvestModal : Modal<ConfirmSellPlantHarvestModalData>
{
    private readonly ReturnResourcesObj _crop = new(Theme.CellSize);
    private readonly Label _owned = Kit.Body();
    private readonly CountPicker _count = new();
    private readonly Label _name = Kit.Body(size: Theme.LargeText).Left();

    private int CropsId => Data.ResourceData.ResourceId;

    protected override Widget Build() =>
        Kit.Window(
            "plant_harvest_sell_title",
            Row(_crop, Column(_name, _owned.Left()).Gap(6)).Gap(24).Centered(),
            _count.Centered(),
            Kit.ConfirmButton("plant_harvest_sell_confirm").OnPurchase(OnConfirm).Centered()
        );

    protected override void Initialize(ConfirmSellPlantHarvestModalData data)
    {
        if (data.ResourceData is not { ResourceType: ResourceType.PlantHarvestCrops, ResourceNumber: > 0 } crops)
        {
            Close(playAnimation: false);
            return;
        }
        _crop.Init(crops);
        _crop.HideResourceText();
        _name.Text = ResourceLook.NameOf(crops);
        _owned.Text = $"{Tr("owned")}: {crops.ResourceNumber}";
        _count.SetRange(1, crops.ResourceNumber).WhenPastMost(() => ToastManager.ShowKey("exceeds_usage_limit"));
        _count.Value = data.NumberCount;
        UpdateOutput();
        Subscribe<PlantHarvestRefreshStoreMessage>(_ => UpdateOutput());
    }

    /// <summary>The market's price now, for the count.</summary>
    private void UpdateOutput()
    {
        if (CropStore.PriceOf(CropsId) is not { } entry)
            return;
        _count.SetPrice(SpriteAssetsLoader.GetResourceIcon(CropStore.PaidIn(CropsId)).Name, entry.Price);
    }

    private void OnConfirm()
    {
        var count = _count.Value;
        Close(true);
        if (count > 0)
            Data.OnConfirmCallback(count);
    }
}
