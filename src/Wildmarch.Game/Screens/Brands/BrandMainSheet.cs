namespace Wildmarch.Screens.Brands;

/// <summary>
/// The seated brands, two heroes and four pets, each seat opening with campaign progress, and under two tabs the whole
/// collection of brand heroes or brand pets, owned or not. Every brand opens its window, where it is unlocked, raised
/// and seated; this sheet only shows them and follows the changes.
/// </summary>
public sealed class BrandMainSheet : Sheet
{
    private const int HEROES = 0;

    private readonly BrandSlot[] _heroSlots = [new(BrandType.BrandHero), new(BrandType.BrandHero)];
    private readonly BrandSlot[] _petSlots = [.. Enumerable.Range(0, 4).Select(_ => new BrandSlot(BrandType.BrandPet))];
    private readonly Grid _list = Grid(4).Gap(14);
    private TabBar _tabs = null!;
    private BrandType _showing = BrandType.BrandHero;
    private bool _hasChanged;

    private static ConfigDataManager Config => DataManager.Config;

    protected override Widget Build()
    {
        _tabs = Kit.Tabs(SelectTab, "brand_heroes", "brand_pets");
        _tabs[HEROES].WithRedDot(NotificationType.CanUpgradeBrandHero, NotificationType.CanUnlockBrandHero);
        _tabs[1].WithRedDot(NotificationType.CanUpgradeBrandPet, NotificationType.CanUnlockBrandPet);
        return Column(
                Kit.Panel(
                        Row(Kit.Title(Tr("brand_slots")).Grow(), Kit.InfoButton(ShowHelp).Named("brand_help")),
                        Row(_heroSlots).Gap(24),
                        Row(_petSlots).Gap(14)
                    )
                    .Gap(12)
                    .Padding(20),
                _tabs,
                Scroll(_list.Padding(10, 14)).Grow()
            )
            .Gap(14)
            .Padding(20, 0);
    }

    protected override void Initialize(object? data)
    {
        Subscribe<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType is ResourceType.BrandHeroFragment or ResourceType.BrandPetFragment)
                UpdateUI(false);
        });
        UpdateUI(false);
    }

    /// <summary>The seats and the collection of brand heroes, as the sheet's first frame shows them.</summary>
    internal override void FillAhead() => UpdateUI(false);

    protected override void OnShown() => UpdateUI(false);

    protected override void CleanUp()
    {
        if (!_hasChanged)
            return;
        _hasChanged = false;
        Messenger.Publish(new RefreshEquipmentMessage());
    }

    private void SelectTab(int index)
    {
        var type = index == HEROES ? BrandType.BrandHero : BrandType.BrandPet;
        if (type == _showing)
            return;
        _showing = type;
        UpdateInventory();
    }

    private void UpdateUI(bool hasChanged)
    {
        _hasChanged |= hasChanged;
        var heroSlots = Config.GetSlotNumberBrandHero();
        for (var i = 0; i < _heroSlots.Length; i++)
            _heroSlots[i].Show(i + 1, i < heroSlots, Config.GetUnlockNumberBrandHero(i), Reload);
        var petSlots = Config.GetSlotNumberBrandPet();
        for (var i = 0; i < _petSlots.Length; i++)
            _petSlots[i].Show(i + 1, i < petSlots, Config.GetUnlockNumberBrandPet(i), Reload);
        UpdateInventory();
    }

    private void Reload() => UpdateUI(true);

    /// <summary>Every brand of the shown kind, in the order that the records sort in.</summary>
    private void UpdateInventory()
    {
        IEnumerable<UserBrandData> brands =
            _showing == BrandType.BrandHero
                ? Config.GetBrandHeroConfigItems().Select(row => (UserBrandData)Record(BrandType.BrandHero, row.Id))
                : Config.GetBrandPetConfigItems().Select(row => (UserBrandData)Record(BrandType.BrandPet, row.Id));
        _list.ShowItems(brands.Order().ToList(), () => new BrandElement(), (cell, brand) => cell.Show(brand, Reload));
    }

    private static UserBrandData Record(BrandType type, int id) => (UserBrandData)BrandLevelling.RecordOf(type, id);

    private static void ShowHelp() => BigTextInfoCommonModal.Show("brand_main_sheet_info", "brand_main_sheet_desc");
}
