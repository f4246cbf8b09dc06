/*
 * Fills the factory's table with the rows that decide when equipment and gemstone dots show. Each
 * row joins a check to the data types and balances whose change can alter its answer, and the
 * gemstone rows also carry the unlock gate that is asked first. The checks read DataManager.Local
 * afresh on every run, so no result is kept here between them. Both registration methods must run
 * before a dot is asked for, because the factory returns null for a type without a row.
 */
using static Wildmarch.Definitions.DataUpdatedType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots of equipment and gemstones.</summary>
internal static class GearDots
{
    /// <summary>
    /// Offsets 0 to 6 are added to NewEquipmentSlot0 in both DataUpdatedType and NotificationType,
    /// so the two enums must keep their slot values consecutive and in the same order.
    /// </summary>
    private const int NEW_ITEM_SLOTS = 7;

    private static LocalDataManager Local => DataManager.Local;

    private static GemstoneSlotConfigItem[] GemstoneSlots => DataManager.Config.GetGemstoneSlotConfigItems();

    [Registration]
    private static void RegisterEquipment()
    {
        Add(
            NotificationType.CanEquipEquipment,
            null,
            [EquipmentEquiped, EquipmentDraw],
            [],
            () => Local.SlotsEquipmentData.Exists(CanTakeBetter)
        );
        Add(
            NotificationType.CanLevelUpEquipment,
            null,
            [EquipmentLevelUp, EquipmentEquiped],
            [ResourceType.AwakenStone, ResourceType.Design, ResourceType.Gold],
            () => Local.GetEquippedEquipments().Exists(item => item.HasNotifyUpgrade())
        );
        Add(
            NotificationType.CanMergeEquipment,
            null,
            [EquipmentAdd, EquipmentRemove, EquipmentMerged, EquipmentDraw],
            [],
            () => Local.EquipmentItems.Exists(item => item.CanMerge())
        );
        for (int slot = 0; slot < NEW_ITEM_SLOTS; slot++)
        {
            var data = NewEquipmentSlot0 + slot;
            // Declared inside the loop so that each lambda captures its own type. Capturing slot
            // instead would make every row read its final value, 7, by the time a check runs.
            var type = Constant.GetEquipmentTypeByEquipmentDataUpdateType(data);
            Add(
                NotificationType.NewEquipmentSlot0 + slot,
                null,
                [data],
                [],
                () => Local.ContainEquipmentSlotNoti(type)
            );
        }
    }

    [Registration]
    private static void RegisterGemstones()
    {
        Add(
            NotificationType.CanActiveSlotGemstone,
            IsGemstoneUnlocked,
            [Gemstone],
            [ResourceType.GemstonePremium, ResourceType.Gold],
            CanOpenSlot
        );
        Add(NotificationType.CanEquipGemstone, IsGemstoneUnlocked, [Gemstone], [], () => GemstoneSlots.Any(CanFill));
        Add(
            NotificationType.CanGachaGemstone,
            IsGemstoneUnlocked,
            [],
            [ResourceType.GemstoneKey, ResourceType.Gem],
            () => Local.GetResource(ResourceType.GemstoneKey) > 0
        );
        Add(
            NotificationType.CanMergeGemstone,
            IsGemstoneUnlocked,
            [Gemstone],
            [],
            () => Local.GetGemstoneCanMerges().Count > 0
        );
    }

    private static bool CanTakeBetter(SlotEquipmentData slot)
    {
        // A merge material has a slot's type too, but can't be worn.
        var pieces = Local
            .GetEquipmentDatasByType(slot.SlotEquipmentType)
            .Where(item => item.EquipmentSetType != EquipmentSetType.MergeResourceSet)
            .ToLookup(item => item.IsEquipped, item => (int?)item.EquipmentRarityLevel);
        // An empty slot takes any wearable spare. A filled one needs its best spare to beat the
        // weakest worn piece: spares of 2 and 4 against a worn 3 give 4 > 3, while a spare of 3 is
        // not enough. Without spares, Max over int? gives null rather than throwing, and the
        // comparison is false.
        return slot.IsEmpty ? pieces[false].Any() : pieces[false].Max() > pieces[true].Min();
    }

    // Only the first slot that may be opened counts.
    private static bool CanOpenSlot() =>
        Array.Find(
            GemstoneSlots,
            row => !Local.GetGemstoneSlotData(row.Id).IsActive && Local.CanActiveGemstoneSlot(row.Id)
        )
            is { } next
        && Local.EnoughResource(next.BuyRequired);

    /// <summary>
    /// The slot must be open and hold no stone. One stone is then enough, if it has the row's
    /// class, is not equipped and passes the duplicate stat test against the slots.
    /// </summary>
    private static bool CanFill(GemstoneSlotConfigItem row) =>
        Local.GetGemstoneSlotData(row.Id) is { IsActive: true, CurrentUserGemstoneData: null }
        && Local.UserGemstoneData.Exists(stone =>
            stone.ClassType == row.ClassType
            && !Local.IsGemstoneEquipped(stone)
            && !Local.AnySlotHaveSameStatIdAndSameClass(stone.GemstoneStatId, out _)
        );
}
