namespace Wildmarch.Players;

public enum GemstoneSlotPurchase
{
    Unlocked,

    /// <summary>Too little to pay with; nothing spent.</summary>
    Lacking,

    /// <summary>Open already, or the slot it waits for is still locked; nothing spent.</summary>
    Refused,
}

public enum GemstoneEquipResult
{
    Equipped,

    /// <summary>Every open slot of the stone's class is taken.</summary>
    NoFreeSlot,

    /// <summary>A slot holds a stone of the same stat already.</summary>
    SameStatEquipped,

    /// <summary>Not the player's stone, or in a slot already.</summary>
    Refused,
}

/// <summary>Buying gemstone slots, setting stones in them and taking them out, locking and merging stones.</summary>
public static class GemstoneBench
{
    private static LocalDataManager Local => DataManager.Local;

    public static GemstoneSlotConfigItem Row(int slotId) => DataManager.Config.GetGemstoneSlotConfigItem(slotId);

    /// <summary>Opens a gemstone chest, already paid for, that many times: the stones drawn with its pity, and kept.</summary>
    public static List<ResourceData> OpenChest(int dataId, long count) =>
        Local.GachaGemstone(dataId, count).ConvertAll(stone => stone.ToResourceData());

    /// <summary>The slots of a class, in table order.</summary>
    public static IEnumerable<GemstoneSlotConfigItem> SlotsOf(GemstoneClassType classType) =>
        DataManager.Config.GetGemstoneSlotConfigItems().Where(row => row.ClassType == classType);

    public static bool CanBuy(int slotId) =>
        !Local.GetGemstoneSlotData(slotId).IsActive && Local.CanActiveGemstoneSlot(slotId);

    public static bool CanAfford(int slotId) =>
        Local.EnoughResource(Row(slotId).BuyRequired.Where(cost => cost.ResourceNumber >= 1));

    /// <summary>Pays the slot's whole price and opens it, or spends nothing.</summary>
    public static GemstoneSlotPurchase BuySlot(int slotId)
    {
        if (!CanBuy(slotId))
            return GemstoneSlotPurchase.Refused;
        if (!CanAfford(slotId))
            return GemstoneSlotPurchase.Lacking;
        Local.RemoveResource(
            Row(slotId).BuyRequired.Where(cost => cost.ResourceNumber >= 1),
            ResourceSpendSourceType.UnlockGemstoneSlot
        );
        Local.ActiveGemstoneSlot(slotId);
        return GemstoneSlotPurchase.Unlocked;
    }

    /// <param name="slotId">The slot it went into, or the one holding the same stat; -1 otherwise.</param>
    public static GemstoneEquipResult Equip(UserGemstoneData stone, out int slotId)
    {
        slotId = -1;
        if (!Local.UserGemstoneData.Contains(stone) || Local.IsGemstoneEquipped(stone))
            return GemstoneEquipResult.Refused;
        if (Local.GetGemstoneSlotReadyEquip(stone.ClassType) is not { } slot)
            return GemstoneEquipResult.NoFreeSlot;
        if (Local.AnySlotHaveSameStatIdAndSameClass(stone.GemstoneStatId, out slotId))
            return GemstoneEquipResult.SameStatEquipped;
        slotId = slot.SlotId;
        Local.EquipGemstone(slot.SlotId, stone);
        return GemstoneEquipResult.Equipped;
    }

    /// <summary>False when the stone was in no slot.</summary>
    public static bool Unequip(UserGemstoneData stone) => Local.UnequipGemstone(stone);

    public static void ToggleLock(UserGemstoneData stone) => Local.LockMergeGemstone(stone, !stone.IsLockMerge);

    /// <summary>The stones made, none when nothing could merge.</summary>
    public static List<UserGemstoneData> MergeAll() => Local.MergeAllGemstone() ?? [];

    /// <summary>The owned stones by their stat's class, lowest first, in saved order among equals.</summary>
    public static List<UserGemstoneData> ByClass() => [.. Local.UserGemstoneData.OrderBy(stone => stone.ClassType)];

    /// <summary>The stone a list opens on: the one asked for, else the first of the class, else the first by class.</summary>
    public static UserGemstoneData? FirstToShow(UserGemstoneData? current, GemstoneClassType classType)
    {
        if (current is not null)
            return current;
        var byClass = ByClass();
        return (classType == GemstoneClassType.None ? null : byClass.Find(stone => stone.ClassType == classType))
            ?? byClass.FirstOrDefault();
    }
}
