using System.Globalization;

namespace Wildmarch.Screens.Pets;

/// <summary>
/// The lower half of the pet info window: every owned pet, team first, and the shown pet's level-up with its price.
/// The first tap on "level up" offers the quick upgrade when two levels or more are in reach; the next tap buys one.
/// </summary>
public sealed class PetSelectPanel : PetUIStrategy
{
    // A pet's cell with its shard bar under it, room above for its red dot and a sliver below: each pet's shards are
    // written as on its card, so that the shown pet's count stands on its page even on a level whose price takes food
    // alone. The list sits close under the price to leave the kept training lines above it their room.
    private const float LIST_TOP = 8;
    private const float LIST_BOTTOM = 4;
    private const float LIST_HEIGHT = LIST_TOP + PetInfoItem.HEIGHT_WITH_SHARDS + LIST_BOTTOM;

    // Wide enough that a shard bar's food at its right end stands clear of the next bar's shard mark.
    private readonly Row _items = Row().Gap(28);
    private readonly Image _shardIcon = Kit.Icon(size: 60);
    private readonly Label _shards = Kit.Text(size: 32);
    private readonly Image _foodIcon = Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.PetFood), 60);
    private readonly Label _food = Kit.Text(size: 32);
    private readonly Label _max = Kit.Text(Tr("max_level"), Theme.LargeText).Hidden();
    private readonly KitButton _upgrade = Kit.PrimaryButton("pet_upgrade");
    private readonly KitButton _quick = Kit.ConfirmButton("").Named("pet_upgrade_quick").Hidden();
    private bool _spawned;
    private bool _isOfferingQuick;

    public PetSelectPanel()
    {
        _upgrade.OnPurchase(OnClickUpgrade);
        _quick.OnPurchase(OnClickUpgradeQuick);
        // The shard mark on the pet's face says that the count is its shards, as on the pet's cards.
        var shard = Stack(_shardIcon, Kit.Icon(Icons.Fragment, 32).Pin(Anchor.BottomRight, 6, 6));
        var costs = Row(
                Price(Kit.Pill(shard, _shards), ResourceType.PetFragment),
                Price(Kit.Pill(_foodIcon, _food), ResourceType.PetFood),
                _max
            )
            .Gap(16);
        this.With(
            Column(
                    Kit.Well(Row(costs.Grow(), _quick, _upgrade).Gap(16)).Padding(16, 12),
                    ScrollSideways(_items.Padding(8, LIST_TOP, 8, LIST_BOTTOM)).Height(LIST_HEIGHT)
                )
                .Gap(4)
        );
    }

    /// <summary>The shown pet's place in the list, and the list's length; the showcase's next and previous follow them.</summary>
    public int CurrentIndex { get; private set; }

    public int Count => Items.Count;

    public bool IsShowingFirstItem => CurrentIndex == 0;

    public bool IsShowingLastItem => CurrentIndex >= Count - 1;

    /// <summary>Runs with the pet tapped in the list.</summary>
    public Action<string>? Selected { get; set; }

    private List<PetInfoItem> Items => [.. _items.Children.OfType<PetInfoItem>()];

    /// <summary>The pet before or after the shown one, if any.</summary>
    public string? Neighbour(int step) =>
        CurrentIndex + step >= 0 && CurrentIndex + step < Count ? Items[CurrentIndex + step].PetId : null;

    public override void UpdateUI()
    {
        var items = Items;
        foreach (var item in items)
            item.UpdateUI(PetId);
        CurrentIndex = Math.Max(0, items.FindIndex(item => item.OnSelecting));
        ShowUpgrade();
    }

    protected override void Init()
    {
        if (_spawned)
            return;
        _spawned = true;
        _items.SetChildren(
            PetTeam
                .ListOrder()
                .Select(pet =>
                {
                    var item = new PetInfoItem(showShards: true);
                    item.Init(pet, chosen => Selected?.Invoke(chosen.Id));
                    return item;
                })
        );
    }

    private void ShowUpgrade()
    {
        if (Record is not { } pet)
            return;
        var cost = PetLevelling.NextCost(pet, out bool isMax);
        var reach = PetLevelling.QuickReach(pet);
        _isOfferingQuick &= reach is not null;
        _quick.Active = _isOfferingQuick;
        if (reach is { } quick)
            _quick.Text = Tr("pet_upgrade_quick", Tr("cell_level", quick.UpToLevel));
        _max.Active = isMax;
        _shards.Parent!.Parent!.Active = !isMax && cost.CardCost >= 1;
        _food.Parent!.Parent!.Active = !isMax;
        _upgrade.Active = !isMax;
        if (isMax)
            return;
        _shardIcon.Sprite = SpriteAssetsLoader.GetPetIcon(pet.Id);
        bool shardsEnough = pet.FragmentsCount >= cost.CardCost;
        long food = DataManager.Local.GetResource(ResourceType.PetFood);
        bool foodEnough = food >= cost.TokenCost;
        // What is held against each price, only the held coloured, red while short, as every price reads.
        _shards.Text = $"{Held(pet.FragmentsCount, shardsEnough)}/{cost.CardCost}";
        _food.Text = $"{Held(food, foodEnough)}/{cost.TokenCost}";
        _upgrade.Grey(!(shardsEnough && foodEnough));
    }

    /// <summary>A price with its material's name under it: the icons alone, a bowl among them, name nothing.</summary>
    private static Widget Price(Widget pill, ResourceType material) =>
        Column(pill, Kit.Text(Tr(material.GetNameKey()), Theme.SmallText).Centered()).Gap(4);

    private static string Held(long held, bool isEnough) =>
        Amounts.Short(held).ToStringColor(isEnough ? Theme.Good : Theme.Bad);

    private void OnClickUpgrade()
    {
        if (Record is not { } pet)
            return;
        if (!_isOfferingQuick && PetLevelling.QuickReach(pet) is not null)
        {
            _isOfferingQuick = true;
            ShowUpgrade();
            return;
        }
        Answer(pet, pet.Level, PetLevelling.LevelUp(pet));
    }

    private void OnClickUpgradeQuick()
    {
        if (Record is { } pet)
            Answer(pet, pet.Level, PetLevelling.QuickUpgrade(pet));
    }

    private void Answer(UserPetFragmentData pet, int before, PetUpgradeResult result)
    {
        switch (result)
        {
            case PetUpgradeResult.Upgraded:
                ToastStats(pet.Id, before, pet.Level);
                break;
            case PetUpgradeResult.MaxLevel:
                ToastManager.ShowKey("max_level");
                break;
            case PetUpgradeResult.LackingFood:
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.PetFood);
                break;
            default:
                ToastManager.ShowKey("not_enough_resource_description");
                break;
        }
        ShowUpgrade();
    }

    /// <summary>Health, attack and defence before and after, in that order.</summary>
    private static void ToastStats(string petId, int before, int after)
    {
        var (old, now) = (StatAssembly.GetPetStats(petId, before), StatAssembly.GetPetStats(petId, after));
        foreach (var stat in new[] { StatType.HealthPoint, StatType.AttackDamage, StatType.FixedDamageReduction })
            ToastManager.Instance.Show(
                old.GetStatTotalValue(stat).ToString("F0", CultureInfo.InvariantCulture),
                now.GetStatTotalValue(stat).ToString("F0", CultureInfo.InvariantCulture),
                ToastVisualType.Stat,
                statType: stat
            );
    }
}
