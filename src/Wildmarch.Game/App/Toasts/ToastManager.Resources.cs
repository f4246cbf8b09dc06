namespace Wildmarch.App;

public sealed partial class ToastManager
{
    /// <summary>Announces a gain as it was received: the caller passes what the grant gave.</summary>
    public void Show(ResourceData resource, Action? onEndToastCallback = null)
    {
        if (resource.ResourceType == ResourceType.Equipment)
            ShowEquipment(resource.ResourceId, resource.RarityLevel, onEndToastCallback);
        else
            ShowGain(resource, onEndToastCallback);
    }

    /// <summary>
    /// The gains asked for in one frame, a claim's rewards, are told together. A claim whose first gain finds its like
    /// among the last gains told together, standing whole over the same window or waiting its turn, counts on in them,
    /// and its gains that find none wait their turn beside them; a claim whose first gain finds none is told anew,
    /// each of its gains waiting its turn and its like gains as one. So a run of quick claims is told as the whole of
    /// each gain and the toasts keep up with the claims, and no claim's gain is counted on in an earlier claim's toast
    /// while the rest of it is told after. A gain told over another window, a second claim's rewards, is told in its
    /// turn there.
    /// </summary>
    private void ShowGain(ResourceData resource, Action? onEnd)
    {
        var key = (resource.ResourceType, resource.ResourceId, resource.RarityLevel);
        if (Time.Frame != _claimFrame)
            (_claimFrame, _claimJoins) = (Time.Frame, null);
        if (_waitingGains.TryGetValue(key, out var waiting) && waiting.Told == _lastTold)
        {
            _claimJoins ??= true;
            waiting.Amount += AmountOf(resource);
            waiting.OnEnd += onEnd;
            return;
        }
        if (
            _shownGains.TryGetValue(key, out var shown)
            && shown.Gain.Told == _lastTold
            && shown.Toast.IsStaying
            && shown.Over == TopView
        )
        {
            _claimJoins ??= true;
            shown.Gain.Amount += AmountOf(resource);
            shown.Gain.OnEnd += onEnd;
            shown.Toast.Init(ResourceLook.IconOf(resource), NameOf(resource, shown.Gain.Amount), shown.Gain.Amount);
            shown.Toast.Stay();
            if (IsAnyWaiting)
                shown.Toast.Hurry();
            return;
        }
        if (_claimJoins is null)
            (_claimJoins, _lastTold, _toldFrame) = (false, ++_toldTogether, Time.Frame);
        // A gain of the claim just made does not hurry off the one of the same claim showing before it: each of a
        // claim's gains stands its full time. A later claim's gains still hurry the toasts, so that they keep up.
        var afterItsOwn =
            _toldFrame == Time.Frame
            && _shownGains.Values.Any(shown => shown.Gain.Told == _lastTold && shown.Toast.Active);
        var gain = new WaitingGain
        {
            Amount = AmountOf(resource),
            OnEnd = onEnd,
            Told = _lastTold,
        };
        _waitingGains[key] = gain;
        ResourceToast? told = null;
        Present<ResourceToast>(
            ToastVisualType.Reward,
            toast =>
            {
                if (_waitingGains.TryGetValue(key, out var still) && still == gain)
                    _waitingGains.Remove(key);
                _shownGains[key] = (told = toast, gain, TopView);
                toast.Init(ResourceLook.IconOf(resource), NameOf(resource, gain.Amount), gain.Amount);
            },
            () =>
            {
                if (_shownGains.TryGetValue(key, out var ending) && ending.Toast == told)
                    _shownGains.Remove(key);
                // Dropped unshown with its window, it takes in no later gain.
                if (_waitingGains.TryGetValue(key, out var unshown) && unshown == gain)
                    _waitingGains.Remove(key);
                gain.OnEnd?.Invoke();
            },
            hurries: !afterItsOwn
        );
    }

    /// <summary>
    /// A gain's name beside its amount: for more than one, the plural the texts give ("Lucky Coins +10", "Fair Tickets
    /// +5"), and its own name otherwise, one or many: a single one, what has no plural (gold, stardust), and what is
    /// named by its own record (a hero's or a pet's shards).
    /// </summary>
    internal static string NameOf(ResourceData resource, long amount)
    {
        if (
            amount > 1
            && PluralKey(resource.ResourceType, resource.ResourceId) is { } key
            && LocalizationUtils.HasText(key)
        )
            return resource.ResourceType == ResourceType.CollectibleFragment
                ? Tr(key, LocalizationUtils.GetResourcesLocalized(ResourceType.Collectible, resource.ResourceId))
                : Tr(key);
        return ResourceLook.NameOf(resource);
    }

    /// <summary>
    /// The key of a resource's plural: its name's key and "_counted", the name a season gives its points, or a choice
    /// chest's own name; none where the name is a record's own (a hero, a pet, a sigil's champion).
    /// </summary>
    internal static string? PluralKey(ResourceType type, int id) =>
        type switch
        {
            ResourceType.TreasureRankingPoint => $"{SeasonalPoints.Rules.TitleKey(type) ?? type.GetNameKey()}_counted",
            ResourceType.ChestInventory or ResourceType.ChestBrandInventory => $"{type.GetNameKey()}_{id}_counted",
            ResourceType.CollectibleFragment => $"{type.GetNameKey()}_counted",
            _ when id == 0 => $"{type.GetNameKey()}_counted",
            _ => null,
        };

    /// <summary>The frame whose gains are being asked for, and whether they count on in the last gains told together.</summary>
    private long _claimFrame = -1;
    private bool? _claimJoins;

    /// <summary>Numbers each set of gains told together; only the last set takes in the gains asked for after it.</summary>
    private long _toldTogether;
    private long _lastTold;
    private long _toldFrame = -1;

    private readonly Dictionary<(ResourceType Type, int Id, int Rarity), WaitingGain> _waitingGains = [];
    private readonly Dictionary<
        (ResourceType Type, int Id, int Rarity),
        (ResourceToast Toast, WaitingGain Gain, View? Over)
    > _shownGains = [];

    private sealed class WaitingGain
    {
        public long Amount { get; set; }

        public Action? OnEnd { get; set; }

        /// <summary>The set of gains told together that this one belongs to.</summary>
        public long Told { get; init; }
    }

    /// <summary>One toast for each, whatever its amount.</summary>
    public void Show(IEnumerable<ResourceData> resources, Action? onEndToastCallback = null)
    {
        foreach (var resource in resources)
            Show(resource, onEndToastCallback);
    }

    public void ShowEquipment(int equipmentId, int rarityLevel, Action? onEndToastCallback = null)
    {
        var rarity = DataManager.Config.GetEquipmentRatityConfig(rarityLevel, true)!.RarityType;
        string name = LocalizationUtils.GetResourcesLocalized(ResourceType.Equipment, equipmentId);
        Present<ResourceToast>(
            ToastVisualType.Equipment,
            toast => toast.InitEquipmentToast(CellEquipment.IconOf(equipmentId, rarity), name, rarity),
            onEndToastCallback
        );
    }

    /// <summary>Announces each gain above zero, and sends its icons flying from a point of the canvas.</summary>
    public void ShowToastWithVisualResource(
        IEnumerable<ResourceData> resources,
        Vector2 screenPoint = default,
        float spreadValue = Constant.SPREAD_VALUE_RESOURCE_VISUAL,
        Widget? targetPointMove = null
    )
    {
        foreach (var resource in resources.Where(resource => resource.ResourceNumber > 0))
            ShowToastWithVisualResource(resource, screenPoint, spreadValue, targetPointMove);
    }

    /// <summary>A hero gets the reward window in place of a toast.</summary>
    public void ShowToastWithVisualResource(
        ResourceData resource,
        Vector2 screenPoint = default,
        float spreadValue = Constant.SPREAD_VALUE_RESOURCE_VISUAL,
        Widget? targetPointMove = null
    )
    {
        if (resource.ResourceType == ResourceType.Hero)
        {
            RewardModal.ShowReward([resource], showToastOnClosed: false, showAllReward: false);
            return;
        }
        Show(resource);
        ResourceVisualDisplayer.Instance.ShowVisualResources(resource, screenPoint, spreadValue, targetPointMove);
    }

    /// <summary>How a rule shows several gains at once. They have been granted already.</summary>
    public static void ShowRewardWindow(List<ResourceData> rewards) => RewardModal.ShowReward(rewards);

    // The grant has added any bonus already, so adding it here would count it twice.
    private static long AmountOf(ResourceData resource) => resource.Filter().ResourceNumber;
}
