namespace Wildmarch.Screens.Equipment;

/// <param name="onReloadCallback">Runs when the window closes after a downgrade.</param>
public sealed class EquipmentDowngradeModalData(EquipmentData equipmentData, Action? onReloadCallback = null)
    : ModalData
{
    public EquipmentData EquipmentData { get; } = equipmentData;

    public Action? OnReloadCallback { get; } = onReloadCallback;
}

/// <summary>Shows what taking a piece's levels or its rarity back would return, and does so once.</summary>
[Template(ModalId.EQUIPMENT_DOWNGRADE)]
public sealed class EquipmentDowngradeModal : Modal<EquipmentDowngradeModalData>
{
    private const int RARITY_TAB = 1;

    private readonly CellEquipment _before = new(190);
    private readonly CellEquipment _after = new(190);
    private readonly Label _description = Kit.Paragraph(size: 34).MinHeight(130);
    private readonly ResourceContainer _refund = new();
    private readonly Label _noRefund = Kit.Caption(Tr("downgrade_nothing"));
    private readonly KitButton _downgrade;
    private readonly TabBar _tabs;
    private bool _hasChange;

    public EquipmentDowngradeModal()
    {
        _tabs = Kit.Tabs(_ => LoadTab(), "downgrade_level", "downgrade_rarity");
        _downgrade = Kit.DangerButton("downgrade", DowngradeAction).Named("downgrade_confirm");
    }

    private bool IsDowngradeRarity => _tabs.Selected == RARITY_TAB;

    protected override Widget Build() =>
        Kit.Window(
            "downgrade",
            _tabs,
            Row(_before, Kit.Icon(Icons.ArrowRight, 90), _after).Gap(40).Padding(30).Background(Theme.Well),
            _description,
            Kit.Divider("downgrade_refund"),
            Stack(_refund.Centered(), _noRefund).MinHeight(190).Padding(16).Background(Theme.Card),
            _downgrade
        );

    protected override void Initialize(EquipmentDowngradeModalData data) => LoadTab();

    protected override void CleanUp()
    {
        if (_hasChange)
            Data.OnReloadCallback?.Invoke();
    }

    private void LoadTab()
    {
        var item = Data.EquipmentData;
        var refund = EquipmentUltis.GetRewardDowngrade(item, IsDowngradeRarity);
        int lowered = item.EquipmentRarityConfig.DowngradeToLevel;
        _before.LoadEquipment(item);
        _after.LoadEquipment(
            new EquipmentData(item.Id, 1, IsDowngradeRarity && lowered > 0 ? lowered : item.EquipmentRarityLevel)
        );
        // A piece with no + marks keeps its rarity here too, and the tab says so rather than promise to take them off.
        _description.Text = Tr(
            !IsDowngradeRarity ? "downgrade_level_desc"
            : lowered > 0 ? "downgrade_rarity_desc"
            : "downgrade_rarity_unmarked"
        );
        // Gold is offered and listed as the refund pays it, the charter's purse included.
        _refund.Init(refund.AsReceived());
        _noRefund.Active = refund.Count == 0;
        _downgrade.SetDisable(refund.Count == 0);
    }

    private void DowngradeAction()
    {
        if (
            _hasChange
            || IsClosing
            || EquipmentDowngrade.Apply(Data.EquipmentData, IsDowngradeRarity) is not [_, ..] shown
        )
            return;
        _hasChange = true;
        AudioController.Play(AudioConstants.LEVEL_DOWN);
        ToastManager.Instance.ShowPopupRewardCommon(shown.AsReceived(), Close);
    }
}
