namespace Wildmarch.LiveOps;

/// <summary>Why the farm refused an action; nothing is spent or changed then.</summary>
public enum FarmRefusal
{
    None,

    /// <summary>The last hours of the season take no more play.</summary>
    Locked,

    /// <summary>The season is over, or the farm is not open to this player.</summary>
    Closed,

    /// <summary>The plot holds a crop that is still growing.</summary>
    Growing,

    /// <summary>The plot holds a ripe crop, or is no plot of the farm.</summary>
    Occupied,

    /// <summary>No seed of the kind chosen.</summary>
    NoSeed,

    /// <summary>No seed of either kind, or no empty plot.</summary>
    NothingToPlant,

    /// <summary>No plot is ripe.</summary>
    NothingRipe,

    /// <summary>No plot is growing.</summary>
    NothingGrowing,

    /// <summary>No fertiliser to finish a crop with.</summary>
    NoBooster,
}

/// <summary>What a plot shows: its state, its crop, and for a growing crop how far it has come and when it ripens.</summary>
/// <param name="Grown">The share of the growing time that has passed, from 0 to 1.</param>
/// <param name="RipeAt">Seconds of the game clock at which a growing crop ripens.</param>
public readonly record struct PlotView(
    int Index,
    PlantHarvestSlotState State,
    PlantHarvestCropsConfigItem? Crop,
    float Grown,
    long RipeAt
)
{
    public long SecondsLeft => Math.Max(0, RipeAt - TimeManager.NowInSeconds);
}

/// <summary>
/// The harvest event's farm: sixteen plots, each planted with one seed, growing for its crop's time, and harvested
/// once as one crop. A planting spends the seed, draws the crop from the seed's table with the player's saved stream,
/// scores one point and starts the plot's clock, all before anything is drawn. Fertiliser finishes one growing crop,
/// whatever time it has left; the one-tap buttons harvest, plant or finish every plot they can. The last hours of a
/// season take no more play, and nothing empties the farm then: what grows and what is ripe stays until the next
/// season's reset.
/// </summary>
public static class PlantHarvestFarm
{
    public const int PLOTS = Constant.MAX_SLOT_PLANT_HARVEST_EVENT;

    public const int BOOSTERS_PER_PLOT = 1;

    private static LocalDataManager Local => DataManager.Local;

    public static EventRemoteConfig Season => EventManager.Instance.EventPlantHarvestRemoteConfig;

    public static IReadOnlyList<PlantHarvestSeedConfigItem> Seeds =>
        DataManager.Config.GetPlantHarvestEventConfig().SeedConfigItems;

    public static bool IsLocked => Season.IsInLockedTime();

    public static bool IsOpen => FeatureUnlockChecker.IsPlantHarvestEventActive();

    public static long Boosters => Local.GetResource(ResourceType.PlantHarvestBooster);

    public static long SeedsHeld => Seeds.Sum(seed => Local.GetResource(seed.PlantSeedType));

    /// <summary>The plots growing, in the order in which they were first planted.</summary>
    public static List<int> Growing =>
        [.. Local.UserPlantHarvestSlotData.Where(slot => slot.WaitPlanting).Select(slot => slot.SlotIndex)];

    /// <summary>The toast that tells the player why, or null when nothing was refused.</summary>
    public static string? RefusalKey(FarmRefusal refusal) =>
        refusal switch
        {
            FarmRefusal.None => null,
            FarmRefusal.Locked => "plant_harvest_in_locked_time",
            FarmRefusal.Closed => "event_ended",
            FarmRefusal.Growing => "plant_harvest_can_not_planting",
            FarmRefusal.Occupied => "plant_harvest_plot_taken",
            FarmRefusal.NoSeed or FarmRefusal.NoBooster => "not_enough_resource_description",
            FarmRefusal.NothingToPlant => "one_click_planting_failed",
            FarmRefusal.NothingRipe => "one_click_harvest_failed",
            FarmRefusal.NothingGrowing => "plant_harvest_can_not_accelerate",
            _ => throw new ArgumentOutOfRangeException(nameof(refusal), refusal, null),
        };

    public static PlotView Plot(int index)
    {
        var slot = Local.GetUserPlantHarvestSlot(index);
        if (slot is null || slot.State == PlantHarvestSlotState.None)
            return new(index, PlantHarvestSlotState.None, null, 0, 0);
        var crop = DataManager.Config.GetPlantHarvestCropsConfigItem(slot.CurrentCropsId);
        if (slot.State != PlantHarvestSlotState.Planting || crop is null)
            return new(index, slot.State, crop, 1, 0);
        var ripeAt = slot.StartPlantTime + crop.TimeToHarvest;
        var left = ripeAt - TimeManager.NowInSeconds;
        var grown = crop.TimeToHarvest > 0 ? Math.Clamp(1 - (float)left / crop.TimeToHarvest, 0, 1) : 1;
        return new(index, slot.State, crop, grown, ripeAt);
    }

    /// <summary>What a tap on the plot would do: harvest, tell that it grows, or offer the seeds.</summary>
    public static PlantHarvestSlotState StateOf(int index) => Local.GetStateSlot_PlantHarvest(index);

    /// <summary>
    /// Plants the seed in an empty plot: spends one seed, draws its crop, scores a point and starts the plot's clock.
    /// A plot that holds a crop, growing or ripe, is never planted over.
    /// </summary>
    public static FarmRefusal Plant(int index, ResourceType seed, out int cropsId)
    {
        cropsId = 0;
        var refusal = CheckPlay();
        if (refusal != FarmRefusal.None)
            return refusal;
        if (index is < 0 or >= PLOTS)
            return FarmRefusal.Occupied;
        switch (StateOf(index))
        {
            case PlantHarvestSlotState.Planting:
                return FarmRefusal.Growing;
            case PlantHarvestSlotState.Completed:
                return FarmRefusal.Occupied;
        }
        if (!Seeds.Any(row => row.PlantSeedType == seed) || !Local.EnoughResource(seed, 0, 1))
            return FarmRefusal.NoSeed;
        Local.RemoveResource(seed, ResourceSpendSourceType.PlantingPlantHarvest, 0, 1);
        cropsId = DataManager.Config.GachaSeedToCropsId(seed);
        Local.ExecutePlanting_PlantHarvest(index, cropsId);
        return FarmRefusal.None;
    }

    /// <summary>Whether the one-tap planting has anything to do: a seed of either kind and an empty plot.</summary>
    public static bool CanPlantAny => SeedsHeld > 0 && Local.AnySlotReadyPlanting();

    /// <summary>Plants every empty plot in order with the seed, while seeds of that kind last; the plots planted.</summary>
    public static FarmRefusal PlantAll(ResourceType seed, out List<int> planted)
    {
        planted = [];
        var refusal = CheckPlay();
        if (refusal != FarmRefusal.None)
            return refusal;
        if (!Seeds.Any(row => row.PlantSeedType == seed))
            return FarmRefusal.NoSeed;
        for (var index = 0; index < PLOTS && Local.EnoughResource(seed, 0, 1); index++)
            if (Local.CanPlanting_PlantHarvest(index) && Plant(index, seed, out _) == FarmRefusal.None)
                planted.Add(index);
        return planted.Count > 0 ? FarmRefusal.None
            : Local.EnoughResource(seed, 0, 1) ? FarmRefusal.NothingToPlant
            : FarmRefusal.NoSeed;
    }

    /// <summary>Harvests a ripe plot: grants its crop and empties it.</summary>
    public static FarmRefusal Harvest(int index, out ResourceData? crop)
    {
        crop = null;
        var refusal = CheckPlay();
        if (refusal != FarmRefusal.None)
            return refusal;
        if (StateOf(index) == PlantHarvestSlotState.Planting)
            return FarmRefusal.Growing;
        crop = Local.Harvest_PlantHarvest(index);
        return crop is null ? FarmRefusal.NothingRipe : FarmRefusal.None;
    }

    /// <summary>Harvests every ripe plot; the crops are added up by kind.</summary>
    public static FarmRefusal HarvestAll(out List<ResourceData> crops)
    {
        crops = [];
        var refusal = CheckPlay();
        if (refusal != FarmRefusal.None)
            return refusal;
        for (var index = 0; index < PLOTS; index++)
            crops.AddAndGroupResources(Local.Harvest_PlantHarvest(index));
        return crops.Count > 0 ? FarmRefusal.None : FarmRefusal.NothingRipe;
    }

    /// <summary>
    /// The fertiliser that finishing costs: one plot, or every growing one, against what the player holds.
    /// </summary>
    public static (long Needed, long Owned) SpeedUpPrice(bool all) =>
        (all ? Growing.Count * BOOSTERS_PER_PLOT : BOOSTERS_PER_PLOT, Boosters);

    /// <summary>Finishes one growing crop at once for one fertiliser.</summary>
    public static FarmRefusal SpeedUp(int index)
    {
        var refusal = CheckPlay();
        if (refusal != FarmRefusal.None)
            return refusal;
        if (StateOf(index) != PlantHarvestSlotState.Planting)
            return FarmRefusal.NothingGrowing;
        if (Boosters < BOOSTERS_PER_PLOT)
            return FarmRefusal.NoBooster;
        Finish(index);
        return FarmRefusal.None;
    }

    /// <summary>
    /// Finishes the growing crops in the order in which their plots were first planted, one fertiliser each, as far as
    /// the fertiliser goes; the plots finished.
    /// </summary>
    public static FarmRefusal SpeedUpAll(out List<int> finished)
    {
        finished = [];
        var refusal = CheckPlay();
        if (refusal != FarmRefusal.None)
            return refusal;
        var growing = Growing;
        if (growing.Count == 0)
            return FarmRefusal.NothingGrowing;
        if (Boosters < BOOSTERS_PER_PLOT)
            return FarmRefusal.NoBooster;
        foreach (var index in growing)
        {
            if (Boosters < BOOSTERS_PER_PLOT)
                break;
            Finish(index);
            finished.Add(index);
        }
        return FarmRefusal.None;
    }

    private static void Finish(int index)
    {
        Local.RemoveResource(
            ResourceType.PlantHarvestBooster,
            ResourceSpendSourceType.PlantHarvestSpeedUp,
            0,
            BOOSTERS_PER_PLOT
        );
        Local.ForceCompleted_PlantHarvest(index);
    }

    private static FarmRefusal CheckPlay() =>
        !IsOpen ? FarmRefusal.Closed
        : IsLocked ? FarmRefusal.Locked
        : FarmRefusal.None;
}
