namespace Wildmarch.Screens.Events;

/// <summary>One plot to ripen, or every growing one.</summary>
public sealed class ConfirmSpeedUpPlantHarvestModalData(bool allSpeedUp, int slotIndex) : ModalData
{
    public ConfirmSpeedUpPlantHarvestModalData()
        : this(allSpeedUp: true, slotIndex: -1) { }

    public ConfirmSpeedUpPlantHarvestModalData(int slotIndex)
        : this(allSpeedUp: false, slotIndex) { }

    public static ConfirmSpeedUpPlantHarvestModalData All => new();

    public bool AllSpeedUp { get; } = allSpeedUp;

    public int SlotIndex { get; } = slotIndex;
}

/// <summary>
/// Asks before fertiliser ripens one growing crop, or every one as far as it goes, with what it costs against what the
/// player holds; the cost follows the plots as they ripen by themselves while it is open. Ripen looks unable while no
/// fertiliser is held, and a tap then says so.
/// </summary>
[Template(ModalId.ConfirmSpeedUpPlantHarvestModal)]
public sealed class ConfirmSpeedUpPlantHarvestModal : Modal<ConfirmSpeedUpPlantHarvestModalData>
{
    private readonly ReturnResourcesObj _booster = new(Theme.CellSize);
    private readonly Label _required = Kit.Body(size: Theme.LargeText);
    private readonly Label _text = Kit.Paragraph();

    // The held count turns green at one fertiliser, enough or not: this line says how far it goes.
    private readonly Label _reach = Kit.Body().Named("plant_harvest_speed_up_reach");
    private readonly KitButton _confirm = Kit.ConfirmButton("plant_harvest_speed_up_confirm");

    protected override Widget Build() =>
        Kit.Window(
            "plant_harvest_speed_up_title",
            _text.Centered(),
            Row(_booster, _required).Gap(24).Centered(),
            _reach.Centered(),
            Row(Kit.CancelButton(() => Close(true)), _confirm.OnPurchase(OnConfirm)).Gap(24).Centered()
        );

    protected override void Initialize(ConfirmSpeedUpPlantHarvestModalData data)
    {
        if (!data.AllSpeedUp && data.SlotIndex < 0)
        {
            Close(playAnimation: false);
            return;
        }
        _text.Text = Tr(data.AllSpeedUp ? "plant_harvest_speed_up_all_text" : "plant_harvest_speed_up_one");
        _reach.Active = data.AllSpeedUp;
        UpdateRequired();
        Subscribe<PlantHarvestSlotMessage>(_ => UpdateRequired());
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.PlantHarvestBooster)
                UpdateRequired();
        });
    }

    private void UpdateRequired()
    {
        var (needed, owned) = PlantHarvestFarm.SpeedUpPrice(Data.AllSpeedUp);
        _booster.Init(new ResourceData(ResourceType.PlantHarvestBooster, 0, needed));
        var enough = needed > 0 && owned >= 1;
        var colour = (enough ? Theme.GoodInk : Theme.BadInk).ToHex();
        _required.Text = $"<color={colour}>{owned.ToLetter()}</color>/{needed.ToLetter()}";
        _confirm.CanAct = owned >= 1;
        if (Data.AllSpeedUp)
            _reach.Text = Reach(needed, owned);
    }

    /// <summary>What Ripen will do over every growing crop, with the fertiliser held.</summary>
    private static string Reach(long growing, long owned) =>
        growing switch
        {
            0 => Tr("plant_harvest_can_not_accelerate"),
            _ when owned < 1 => Tr("plant_harvest_speed_up_reach_none", growing.ToLetter()),
            1 => Tr("plant_harvest_speed_up_reach_one"),
            _ when owned >= growing => Tr("plant_harvest_speed_up_reach_all", growing.ToLetter()),
            _ => Tr("plant_harvest_speed_up_reach_some", owned.ToLetter(), growing.ToLetter()),
        };

    private void OnConfirm()
    {
        var refusal = Data.AllSpeedUp ? PlantHarvestFarm.SpeedUpAll(out _) : PlantHarvestFarm.SpeedUp(Data.SlotIndex);
        switch (refusal)
        {
            case FarmRefusal.Locked:
            case FarmRefusal.NoBooster:
                ToastManager.ShowKey(PlantHarvestFarm.RefusalKey(refusal)!);
                return;
            case FarmRefusal.None:
                AudioController.Play(AudioConstants.UI_PLANT_SPEED_UP);
                break;
        }
        Close(true);
    }
}
