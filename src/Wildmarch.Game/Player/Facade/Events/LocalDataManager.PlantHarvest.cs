/*
 * Takes the farm's plots through their cycle, from None to Planting to Completed and back to None.
 * ExecutePlanting_PlantHarvest starts it, CheckAndHarvest_PlantHarvest ripens plots whose time is
 * up, and Harvest_PlantHarvest grants the crop and empties the plot. The time left is not stored
 * but worked out from the planting time and the crop's config, so it does not depend on how often
 * the check runs.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public List<UserPlantHarvestSlotData> UserPlantHarvestSlotData => FarmRecord.UserPlantHarvestSlot;
    public List<UserQuestData> UserPlantHarvestEventQuest => FarmRecord.Quests;

    /// <summary>Seeds planted this season.</summary>
    public long PlantCount => GetResource(ResourceType.PlantHarvestEvent, 0);

    private static PlayerEventPlantHarvest FarmRecord => Player.Event.PlayerEventPlantHarvest;

    /// <summary>Null for a plot that was never planted.</summary>
    public UserPlantHarvestSlotData? GetUserPlantHarvestSlot(int slotIndex) =>
        UserPlantHarvestSlotData.Find(slot => slot.SlotIndex == slotIndex);

    /// <summary>
    /// A plot without a record reads as None, the same as a harvested one, so both can be planted.
    /// </summary>
    public PlantHarvestSlotState GetStateSlot_PlantHarvest(int slotIndex) =>
        GetUserPlantHarvestSlot(slotIndex)?.State ?? PlantHarvestSlotState.None;

    public bool CanPlanting_PlantHarvest(int slotIndex) =>
        GetStateSlot_PlantHarvest(slotIndex) == PlantHarvestSlotState.None;

    /// <summary>
    /// Goes through the slot numbers and not the records, because a plot never planted has no
    /// record.
    /// </summary>
    public bool AnySlotReadyPlanting() =>
        Enumerable.Range(0, Constant.MAX_SLOT_PLANT_HARVEST_EVENT).Any(CanPlanting_PlantHarvest);

    public void Planting_PlantHarvest(int slotIndex, int cropsId)
    {
        // The record is made at the first planting and reused afterwards, which keeps one per slot
        // for Find. Whatever the plot held is overwritten, so check CanPlanting_PlantHarvest
        // first.
        if (GetUserPlantHarvestSlot(slotIndex) is not { } slot)
            UserPlantHarvestSlotData.Add(slot = new() { SlotIndex = slotIndex });
        slot.CurrentCropsId = cropsId;
        slot.State = PlantHarvestSlotState.Planting;
        slot.StartPlantTime = TimeManager.NowInSeconds;
        Save();
    }

    /// <summary>Plants, scores the planting and starts the countdown. The caller has spent the seed.</summary>
    public void ExecutePlanting_PlantHarvest(int slotIndex, int cropsId)
    {
        Planting_PlantHarvest(slotIndex, cropsId);
        // The score is a resource balance, the same one that PlantCount reads, so this also moves
        // the pass forward.
        AddResource(
            new ResourceData(ResourceType.PlantHarvestEvent, 0, 1),
            ResourceEarnSourceType.PlantHarvestPlanting
        );
        TimeManager.Instance.StartTickPlantHarvestTime(slotIndex);
    }

    /// <summary>
    /// Gives 0 when nothing is growing, and can be negative for a plot that is due but not yet
    /// ripened. Planted at 1000 with 600 to grow, it gives 400 at 1200 and -50 at 1650.
    /// </summary>
    public long GetRemainTimePlanting(int slotIndex) => SecondsUntilRipe(GetUserPlantHarvestSlot(slotIndex)) ?? 0;

    /// <summary>Ripens the plots whose time is up, and lists those still growing.</summary>
    public List<(int SlotIndex, long SecondsLeft)> CheckAndHarvest_PlantHarvest()
    {
        var growing = new List<(int, long)>();
        // Loops over a copy, since ripening publishes a message and a listener may plant, which
        // can add to the list.
        foreach (var slot in UserPlantHarvestSlotData.ToList())
        {
            // A plot that is not growing, or whose crop has no config, is neither ripened nor
            // listed.
            if (SecondsUntilRipe(slot) is not { } left)
                continue;
            if (left < 1)
                ForceCompleted_PlantHarvest(slot.SlotIndex);
            else
                growing.Add((slot.SlotIndex, left));
        }
        return growing;
    }

    public void ForceCompleted_PlantHarvest(int slotIndex)
    {
        if (GetUserPlantHarvestSlot(slotIndex) is not { } slot)
            return;
        // The time left is not checked, so this also ends growth early. CurrentCropsId stays,
        // because the harvest needs it.
        slot.State = PlantHarvestSlotState.Completed;
        slot.StartPlantTime = 0;
        Save();
        Messenger.Publish(new PlantHarvestSlotMessage(slotIndex));
    }

    /// <summary>Grants and returns the crop; null when the plot is not ripe.</summary>
    public ResourceData? Harvest_PlantHarvest(int slotIndex)
    {
        if (GetUserPlantHarvestSlot(slotIndex) is not { State: PlantHarvestSlotState.Completed } slot)
            return null;
        // Built before the plot is cleared, which sets the crop id to 0.
        var crop = new ResourceData(ResourceType.PlantHarvestCrops, slot.CurrentCropsId, 1);
        slot.State = PlantHarvestSlotState.None;
        slot.StartPlantTime = 0;
        slot.CurrentCropsId = 0;
        // The plot is emptied and saved before the crop is granted, so a second harvest set off by
        // the grant finds nothing ripe.
        Save();
        AddResource(crop, ResourceEarnSourceType.PlantHarvestCompletedHarvest);
        Messenger.Publish(new PlantHarvestSlotMessage(slotIndex));
        return crop;
    }

    /// <summary>
    /// Null means that nothing is growing, while zero or less means ripe; callers must keep the two
    /// apart.
    /// </summary>
    private static long? SecondsUntilRipe(UserPlantHarvestSlotData? slot) =>
        slot is { WaitPlanting: true } && Config.GetPlantHarvestCropsConfigItem(slot.CurrentCropsId) is { } crop
            ? slot.StartPlantTime + crop.TimeToHarvest - TimeManager.NowInSeconds
            : null;
}
