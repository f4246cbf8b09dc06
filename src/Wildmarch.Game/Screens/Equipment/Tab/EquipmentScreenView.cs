namespace Wildmarch.Screens.Equipment;

/// <summary>The Gear tab: what the hero wears, above all that lies spare.</summary>
[Template(ScreenId.EQUIPMENT_PAGE)]
public sealed class EquipmentScreenView : ScreenView<ScreenViewData>
{
    private const double LESSON_DELAY = 0.5;
    private const double SCROLL_REST = 0.1;

    // What each tab above the grid lists; null is everything.
    private static readonly EquipmentType?[] TabTypes =
    [
        null,
        EquipmentType.Weapon,
        EquipmentType.Armor,
        EquipmentType.Ring,
        EquipmentType.Neck,
    ];

    private readonly PageLesson _lesson = new();
    private readonly EquipmentHeroPanel _hero;
    private readonly GearFeatureBar _features;
    private readonly TabBar _tabs;
    private readonly EquipmentGrid _grid;
    private readonly EquipmentSortButton _sort;
    private readonly KitButton _unequipAll;

    public EquipmentScreenView()
    {
        _hero = new(item => SelectEquipment(item, isBetter: false));
        _features = new(OnFeatureClick);
        _tabs = Kit.Tabs(_ => LoadTab(), TabTypes.Select(type => type?.GetNameKey() ?? "equipment_all"));
        _grid = new(
            "gear",
            element => SelectEquipment(element.Entry!.Item, element.Entry.IsBetter || element.Entry.CanEquip)
        );
        _sort = new EquipmentSortButton(LoadTab).Named("gear_sort");
        _unequipAll = Kit.Button("unequip_all", Theme.Chrome, UnequipAll).Small();
    }

    /// <summary>The windows of the features whose gates are open, as their buttons stand left to right.</summary>
    internal override IEnumerable<(string Window, object? Data)> LeadsTo
    {
        get
        {
            foreach (var feature in GearFeature.All)
                if (feature.Gate())
                    yield return (feature.Window, feature.CreateData(static () => { }));
        }
    }

    public override Task Show(object? arg = null)
    {
        var shown = base.Show(arg);
        _features.Refresh();
        LoadHeroInfo(isUpdate: false);
        _tabs.Select(0);
        _lesson.OfferAfter(LESSON_DELAY, RunTutorial);
        return shown;
    }

    protected override Widget Build()
    {
        // The forge still opens while nothing can be merged, to show what a piece needs, but Merge looks it.
        var mergeable = new NotificationIcon(NotificationType.CanMergeEquipment);
        var merge = Kit.PrimaryButton("gear_merge", OpenMerge)
            .Small()
            .WithIcon(EquipmentLook.Anvil)
            .With(mergeable)
            .ActsWhen(() => mergeable.NotifyEnable);
        var blueprints = new ResourceElement(ResourceType.Design).Width(200);
        blueprints.Clicked += () => ExplainDesign(blueprints);
        var inventory = Column(
            _features,
            _tabs,
            _grid.Grow(),
            Row(_sort, _unequipAll, blueprints.Grow(), merge).Gap(12)
        );
        return Column(_hero, inventory.Gap(10).Padding(20, 10, 20, 44).Grow(), _lesson).Gap(0);
    }

    protected override void Initialize(ScreenViewData data)
    {
        Subscribe<RefreshEquipmentMessage>(_ => Reload());
        Subscribe<HeroSelectedMessage>(_ => Reload());
        Subscribe<ResourceUpdatedMessage>(OnResourceUpdated);
    }

    private static void ExplainDesign(ResourceElement counter) =>
        Tooltip.ShowTooltips(null, Tr(counter.ResourceType.GetNameKey()), Tr("used_to_level_up", Tr("gear")), counter);

    private void OnResourceUpdated(ResourceUpdatedMessage message)
    {
        if (message.ResourceType is ResourceType.Design or ResourceType.AwakenStone or ResourceType.Gold)
            _hero.ReloadNotify();
    }

    private void Reload()
    {
        LoadHeroInfo(isUpdate: true);
        LoadTab();
    }

    private void LoadHeroInfo(bool isUpdate)
    {
        _hero.LoadHeroInfo(isUpdate);
        _unequipAll.Interactable = DataManager.Local.GetEquippedEquipments().Count > 0;
    }

    private void LoadTab() => _grid.SetEntries(SpareEquipment.List(TabTypes[_tabs.Selected], _sort.SortType));

    private void SelectEquipment(EquipmentData item, bool isBetter)
    {
        if (item.IsMaterial())
            return;
        // The piece's window teaches how to wear it.
        _lesson.CloseFocus(nextStepDue: () => PageLesson.IsPending(HardTutorialStep.EquipmentEquip));
        ScreenNavigator.Open(
            ModalId.EQUIPMENT_INFO,
            new EquipmentInfoModalData(item) { OnReloadCallback = Reload, IsBetter = isBetter }
        );
    }

    private void OpenMerge() => ScreenNavigator.Open(ModalId.EQUIPMENT_MERGE, new EquipmentMergerModalData(Reload));

    private void UnequipAll()
    {
        EquipmentWear.TakeOffAll();
        Reload();
    }

    private void OnFeatureClick(GearFeature feature)
    {
        feature.Open(() => LoadHeroInfo(isUpdate: false));
        if (!_lesson.IsFocusing(_features[feature]))
            return;
        _lesson.CloseFocus();
        feature.CompleteLesson();
    }

    private void FocusOn(EquipmentEntry entry)
    {
        if (_grid.Elements.FirstOrDefault(element => element.Entry == entry) is { } element)
            _lesson.Focus(element.Cell);
    }

    private void RunTutorial()
    {
        if (ScreenNavigator.Instance.IsOpenAWindowAbove)
            return;
        if (PageLesson.IsPending(HardTutorialStep.EquipmentEquip))
        {
            // The piece's window teaches the rest, and completes the step. A piece for an open slot comes first,
            // then one better than what is worn: every slot may be full by the time the lesson comes due.
            var entries = _grid.Entries.ToList();
            var wearable =
                entries.FirstOrDefault(entry => entry.CanEquip) ?? entries.FirstOrDefault(entry => entry.IsBetter);
            if (wearable is not null)
            {
                // It may lie below the rows in sight.
                _grid.JumpTo(wearable);
                _lesson.OfferAfter(SCROLL_REST, () => FocusOn(wearable));
                return;
            }
            // Nothing here is worth wearing, so the hub must not go on sending the player to this page.
            LessonSteps.Complete(HardTutorialStep.EquipmentEquip);
        }
        if (Array.Find([GearFeature.Pets, GearFeature.Heroes], feature => feature.IsLessonDue) is { } due)
            _lesson.Focus(_features[due]);
    }
}
