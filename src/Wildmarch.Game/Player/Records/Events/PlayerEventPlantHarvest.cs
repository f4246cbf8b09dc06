/*
 * Saves one season of a farm event: the pass, quest and shop data that the base record declares,
 * stored here under this record's own keys, plus the plots, the crop prices and the store's
 * refresh data. The pass members are overrides, so code that knows only the base type works on
 * these lists.
 */
namespace Wildmarch.Players;

/// <summary>The player's season on the farm.</summary>
public sealed class PlayerEventPlantHarvest : PassEventRecord
{
    [Saved("1", "p_purchased")]
    public override List<int> PackPurchasedIds { get; set; } = [];

    [Saved("2", "quest")]
    public override List<UserQuestData> Quests { get; set; } = [];

    [Saved("3", "premium_lv")]
    public override int PremiumLevel { get; set; }

    [Saved("4", "free_received")]
    public override List<int> FreeReceived { get; set; } = [];

    [Saved("5", "premium_received")]
    public override List<int> PremiumReceived { get; set; } = [];

    [Saved("6", "s_e_purchased")]
    public override List<int> ShopExchangePurchasedIds { get; set; } = [];

    /// <summary>The plots that have been planted at least once.</summary>
    [Saved("7", "slot_data")]
    public List<UserPlantHarvestSlotData> UserPlantHarvestSlot { get; set; } = [];

    [Saved("9", "store")]
    public List<StorePlantHarvestData> StorePlantHarvestData { get; set; } = [];

    [Saved("10", "s_time_store")]
    public long StartRefreshStoreTime { get; set; }

    /// <summary>Never reset: the limit on free re-pricings holds across seasons.</summary>
    [Saved("11", "ads_refresh")]
    public int NumberAdsRefresh { get; set; }

    [Saved("12", "extra")]
    public override List<int> ExtraClaimed { get; set; } = [];

    public override void Reset()
    {
        base.Reset();
        // Beyond what the base resets, this method clears only the plots; it leaves the store's
        // prices and refresh time as they are.
        UserPlantHarvestSlot.Clear();
    }
}
