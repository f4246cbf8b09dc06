/*
 * Opens, times and lists the flash sales. The CheckAndTrigger methods ask Config whether their
 * condition holds and pass on to AddFlashSalePacks, which picks a pack, turns away those that may
 * not open, stores the start time and publishes a refresh. No flag says that a sale is running:
 * that follows from its start, its configured interval and its purchase count. The starts are in
 * the player's shop record, the set of shown popups belongs to this object, and the reminder queue
 * sits in DataManager.Transitioned.
 */
using System.Globalization;

namespace Wildmarch.Players;

// A flash sale offers one shop pack for a while after something happens in the game.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// The target id is appended and the result compared with the member names of StoreProductType,
    /// so target "3" looks for Flash_Sale_Defeat_3. Renaming those members breaks the match.
    /// </summary>
    private const string DEFEAT_PACK_PREFIX = "Flash_Sale_Defeat_";

    /// <summary>The sales whose popup has been shown since the game started.</summary>
    private readonly HashSet<int> _flashSaleShown = [];

    /// <summary>
    /// Start second by pack id. A missing key means the sale has never opened, while an ended sale
    /// keeps its key with the value 0.
    /// </summary>
    private static Dictionary<int, long> FlashSaleStarts => Player.Shop.TimeFlashSaleStartDictionary;

    /// <summary>Opens the sale that a trigger names, unless it is running, sold out or may not come again.</summary>
    public void AddFlashSalePacks(FlashSaleType flashSaleType, string targetId = "")
    {
        if (
            GetFlashSaleConfigItem(flashSaleType, targetId) is not { } pack
            || !FeatureUnlockChecker.IsFlashSaleUnlocked(pack)
        )
            return;
        var packId = pack.UniquePackId;
        var soldOut = pack.Limit >= 1 && GetCountBuyShopIapItemById(packId) > 0;
        // The key outlives the sale, so one that has run out or was ended early opens again only
        // if its type may re-trigger.
        var spent = IsFlashSaleStartedDictionary(packId) && !Config.CanReTriggerFlashSalePack(flashSaleType);
        // The time check keeps a repeated trigger from restarting a running sale. The shown check
        // holds a sale back until RemoveFlashSaleShown is called for it.
        if (soldOut || spent || GetFlashSaleRemainingTime(packId) > 0 || IsFlashSaleShown(packId))
            return;
        // The start is stored before the message goes out, so that a receiver already finds the
        // sale running.
        SaveTimeFlashSaleStart(packId);
        Messenger.Publish(new RefreshFlashSaleMessage());
    }

    /// <summary>
    /// Picks the pack of a group that suits the target, with a fallback when none matches; null
    /// only when the group has no packs.
    /// </summary>
    public IAPShopConfigItem? GetFlashSaleConfigItem(FlashSaleType flashSaleType, string targetId)
    {
        var group = Config.GetIAPFlashSaleConfigItemsByGroup(flashSaleType);
        switch (flashSaleType)
        {
            case FlashSaleType.FlashSaleDefeat:
                var name = DEFEAT_PACK_PREFIX + targetId;
                // An id without an enum member gives a null name and simply does not match. An
                // unmatched target gets the last pack of the group.
                return group.FirstOrDefault(pack => Enum.GetName((StoreProductType)pack.UniquePackId) == name)
                    ?? group.LastOrDefault();
            case FlashSaleType.FlashSalePetMythic or FlashSaleType.FlashSaleUpgradeSpecificLevelPet:
            // This range goes by the numeric values of the enum, so a member inserted between the
            // two ends is matched by reward as well.
            case >= FlashSaleType.FlashSaleEquipmentLegendTwoRarity and <= FlashSaleType.FlashSaleBrandNormalEpicActive:
                // Prefers the pack that holds the target among its rewards, then settles for the
                // first of the group.
                return group.FirstOrDefault(pack => pack.Rewards.Any(IsTarget)) ?? group.FirstOrDefault();
            default:
                return group.FirstOrDefault();
        }

        // Target ids arrive as text; the invariant culture keeps the comparison independent of the
        // device's language settings.
        bool IsTarget(ResourceData reward) => reward.ResourceId.ToString(CultureInfo.InvariantCulture) == targetId;
    }

    public void CheckAndTriggerUnlockFeatureHero() =>
        TriggerFlashSaleIf(Config.CanTriggerFlashSaleUnlockFeatureHero(), FlashSaleType.FlashSaleUnlockFeatureHero);

    public void CheckAndTriggerUnlockFeatureArtifact() =>
        TriggerFlashSaleIf(
            Config.CanTriggerFlashSaleUnlockFeatureArtifact(),
            FlashSaleType.FlashSaleUnlockFeatureArtifact
        );

    public void CheckAndTriggerUnlockFeatureGlow() =>
        TriggerFlashSaleIf(Config.CanTriggerFlashSaleUnlockFeatureGlow(), FlashSaleType.FlashSaleUnlockFeatureGlow);

    public void CheckAndTriggerUnlockFeatureBrand() =>
        TriggerFlashSaleIf(Config.CanTriggerFlashSaleUnlockFeatureBrand(), FlashSaleType.FlashSaleUnlockFeatureBrand);

    /// <summary>
    /// Special and normal brands have separate conditions and sale types. The brand id travels on
    /// as the target, so a pack that rewards this very brand is preferred.
    /// </summary>
    public void CheckAndTriggerFlashSaleBrandActive(bool isSpecial, string brandId)
    {
        if (isSpecial)
            TriggerFlashSaleIf(Config.CanTriggerFlashSaleBrandSActive(), FlashSaleType.FlashSaleBrandSActive, brandId);
        else
            TriggerFlashSaleIf(
                Config.CanTriggerFlashSaleBrandNormalActive(),
                FlashSaleType.FlashSaleBrandNormalActive,
                brandId
            );
    }

    public void CheckAndTriggerFlashSaleBrandUpgrade(bool isSpecial, string brandId, int rarityLevel)
    {
        if (isSpecial)
            TriggerFlashSaleIf(
                Config.CanTriggerFlashSaleBrandSPlusActive(rarityLevel),
                FlashSaleType.FlashSaleBrandSPlusActive,
                brandId
            );
        else
            TriggerFlashSaleIf(
                Config.CanTriggerFlashSaleBrandNormalEpicActive(rarityLevel),
                FlashSaleType.FlashSaleBrandNormalEpicActive,
                brandId
            );
    }

    public long GetTimeFlashSaleStart(int packId) => FlashSaleStarts.GetValueOrDefault(packId);

    /// <summary>
    /// Start plus interval minus now: 1000 + 600 - 1300 leaves 300 seconds. A missing start or a
    /// missing config counts as 0, and the result may be negative, so callers test for more than
    /// zero.
    /// </summary>
    public long GetFlashSaleRemainingTime(int packId) =>
        GetTimeFlashSaleStart(packId)
        + (Config.GetIAPShopConfigItem(packId)?.ResetInterval ?? 0)
        - TimeManager.NowInSeconds;

    /// <summary>Whether the sale has ever opened.</summary>
    public bool IsFlashSaleStartedDictionary(int packId) => FlashSaleStarts.ContainsKey(packId);

    public void SaveTimeFlashSaleStart(int packId)
    {
        FlashSaleStarts[packId] = TimeManager.NowInSeconds;
        // A sale that opens joins the end of the reminder queue, behind those still waiting there.
        DataManager.Transitioned.FlashSaleUniquePackIdRemind.Enqueue(packId);
        Save();
    }

    /// <summary>Ends the sale at once.</summary>
    public void ResetTimeFlashSaleStart(int packId) => SaveIf(FlashSaleStarts.ZeroIfPresent(packId));

    /// <summary>
    /// One purchase ends the sale, even with time left on it.
    /// </summary>
    public bool IsFlashSaleAvailable(int packId) =>
        GetCountBuyShopIapItemById(packId) == 0 && GetFlashSaleRemainingTime(packId) > 0;

    public bool IsActiveShowFlashSale(IAPShopConfigItem pack) =>
        FeatureUnlockChecker.IsFlashSaleUnlocked(pack) && IsFlashSaleAvailable(pack.UniquePackId);

    public bool AnyFlashSaleAvailable() => Config.GetIAPFlashSaleConfigItems().Any(IsActiveShowFlashSale);

    /// <summary>The running sales, oldest first.</summary>
    public IAPShopConfigItem[] GetIAPFlashSaleConfigItemsAfterSort() =>
        [
            .. Config
                .GetIAPFlashSaleConfigItems()
                .Where(IsActiveShowFlashSale)
                .OrderBy(pack => GetTimeFlashSaleStart(pack.UniquePackId)),
        ];

    /// <summary>
    /// From here on AddFlashSalePacks refuses this pack, even after its time has run out, until the
    /// mark is removed.
    /// </summary>
    public void AddFlashSaleShown(int packId) => _flashSaleShown.Add(packId);

    public void RemoveFlashSaleShown(int packId) => _flashSaleShown.Remove(packId);

    public bool IsFlashSaleShown(int packId) => _flashSaleShown.Contains(packId);

    /// <summary>Whether no sale opened later than this one.</summary>
    public bool IsFlashSalePackTriggerNearest(int packId) =>
        FlashSaleStarts.Values.All(start => start <= GetTimeFlashSaleStart(packId));

    /// <summary>Whether no sale opened earlier than this one. A bought sale counts as the earliest of all.</summary>
    public bool IsFlashSalePackTriggerFurthest(int packId)
    {
        // Ending a sale sets its start to 0. With starts of 500 and 800, the pack at 500 is the
        // furthest; if a third start is 0, neither of them is.
        var opened = GetTimeFlashSaleStart(packId);
        return FlashSaleStarts.Values.All(start => opened >= 1 && start >= opened);
    }

    public bool IsFlashSalePackTriggerNearestInFlashSaleLv(int packId) =>
        packId == LastRunningSale(Constant.IsFlashSaleLevelAccount);

    public bool IsFlashSalePackTriggerNearestInFlashSaleHero(int packId) =>
        packId == LastRunningSale(Constant.IsFlashSaleNewHeroLegened);

    /// <summary>The next sale to remind the player of, going round the running ones; -1 when there is none.</summary>
    public int GetUniqueIdRemindFlashSale()
    {
        // The queue is refilled only when empty, so each queued sale gets its turn before any
        // repeats. With A and B running and an empty queue, the calls give A, B, then A again
        // after a refill.
        var queue = DataManager.Transitioned.FlashSaleUniquePackIdRemind;
        if (queue.Count == 0)
        {
            foreach (var pack in GetIAPFlashSaleConfigItemsAfterSort())
                queue.Enqueue(pack.UniquePackId);
        }
        return queue.TryDequeue(out var packId) ? packId : -1;
    }

    /// <summary>
    /// Gives 0 when no sale of the family is running, which then matches no pack with a nonzero id.
    /// </summary>
    private int LastRunningSale(Func<int, bool> isOfFamily) =>
        FlashSaleStarts.Keys.LastOrDefault(packId => isOfFamily(packId) && IsFlashSaleAvailable(packId));

    private void TriggerFlashSaleIf(bool allowed, FlashSaleType type, string targetId = "")
    {
        if (allowed)
            AddFlashSalePacks(type, targetId);
    }
}
