namespace Wildmarch.Screens.Equipment;

/// <summary>
/// One piece of equipment: what it gives, and the place to level, wear and downgrade it. Shown only to be looked at, as
/// a reward is, it behaves as an info box.
/// </summary>
[Template(ModalId.EQUIPMENT_INFO)]
public sealed class EquipmentInfoModal : LookModal<EquipmentInfoModalData>
{
    private const double LESSON_DELAY = 0.5;

    // As the level buttons above them.
    private const float ACTION_WIDTH = 400;
    private const float ACTION_GAP = 30;

    private readonly EquipmentHeader _header = new();
    private readonly EquipmentDetails _details = new();
    private readonly PageLesson _lesson = new();

    // Named in words, where a bare arrow over the power said nothing of its job; red beside Take Off, as it undoes
    // what was paid for, where a blue one there read as another level button. Its window still asks before anything
    // is lost.
    private readonly KitButton _downgrade = Kit.DangerButton("downgrade").Named("downgrade");
    private readonly KitButton _equip = Kit.ConfirmButton("equip");
    private EquipmentUpgradePanel? _upgrade;
    private bool _hasChange;

    private EquipmentData Item => Data.EquipmentData;

    /// <summary>Shows a piece that the player need not own. A merge material has no such window.</summary>
    public static void ShowOnlyInfo(EquipmentData item)
    {
        if (!item.IsMaterial())
            ScreenNavigator.Open(ModalId.EQUIPMENT_INFO, new EquipmentInfoModalData(item) { IsOnlyInfo = true });
    }

    protected override Widget Build()
    {
        var window = Kit.Window("gear", _header, Scroll(_details).Grow());
        window.Title.Text = EquipmentLook.NameOf(Item);
        if (Data.IsOnlyInfo)
            return window;

        // One height for every piece and every step, so that the close button and the actions stay where the
        // pointer last found them as a level, an advance or another piece changes what the window holds.
        window.Tall(Theme.WindowMaxHeight);

        bool isWorthWearing =
            Data.IsBetter || DataManager.Local.GetSlotEquipmentDataEmptyByType(Item.EquipmentType).Count > 0;
        var wear = Item.IsEquipped
            ? Kit.DangerButton("unequip", () => ChangeAndClose(EquipmentWear.TakeOff))
            : _equip.OnClick(Equip).With(Kit.RedDot().Visible(isWorthWearing));
        _downgrade.OnClick(OpenDowngrade);
        window.Body.With(
            _upgrade = new(Item, OnUpgraded),
            // Each button has its own place, kept while it is hidden, so that a level which brings Downgrade in
            // moves nothing under the pointer.
            Row(
                    Stack(wear.Width(ACTION_WIDTH)).Width(ACTION_WIDTH),
                    Stack(_downgrade.Width(ACTION_WIDTH)).Width(ACTION_WIDTH)
                )
                .Gap(ACTION_GAP),
            _lesson
        );
        return window;
    }

    protected override void Initialize(EquipmentInfoModalData data)
    {
        if (data.IsOnlyInfo)
            ShowToLook(data.Opener);
        LoadInfo(isUpdate: false);
        if (!data.IsOnlyInfo && !Item.IsEquipped && PageLesson.IsPending(HardTutorialStep.EquipmentEquip))
            _lesson.OfferAfter(LESSON_DELAY, () => _lesson.Focus(_equip));
    }

    protected override void CleanUp()
    {
        if (_hasChange)
            Data.OnReloadCallback?.Invoke();
    }

    private void LoadInfo(bool isUpdate)
    {
        _header.Show(Item, isUpdate);
        _details.Show(Item, isUpdate);
        _downgrade.Active = EquipmentDowngrade.IsOffered(Item);
        _upgrade?.LoadRequire();
    }

    private void OnChanged()
    {
        _hasChange = true;
        LoadInfo(isUpdate: true);
    }

    private void OnUpgraded()
    {
        OnChanged();
        _header.Celebrate();
    }

    private void OpenDowngrade() =>
        ScreenNavigator.Open(ModalId.EQUIPMENT_DOWNGRADE, new EquipmentDowngradeModalData(Item, OnChanged));

    private void Equip()
    {
        ChangeAndClose(EquipmentWear.PutOn);
        if (!PageLesson.IsPending(HardTutorialStep.EquipmentEquip))
            return;
        _lesson.Active = false;
        LessonSteps.Complete(HardTutorialStep.EquipmentEquip);
        TutorialTracking.TrackingTutorial(TutorialDataTrackingKey.FEATURE_GEAR_EQUIP);
    }

    private void ChangeAndClose(Action<EquipmentData> change)
    {
        if (IsClosing)
            return;
        change(Item);
        _hasChange = true;
        Close();
    }
}
