namespace Wildmarch.Players;

/// <summary>The pieces that are not worn, as the Gear tab lists them.</summary>
public static class SpareEquipment
{
    /// <param name="type">Null lists every type.</param>
    public static List<EquipmentEntry> List(EquipmentType? type, EquipmentSortType sortType)
    {
        var local = DataManager.Local;
        var order = Comparer<EquipmentData>.Create((x, y) => x.CompareTo(y, sortType));
        var openSlots = local
            .SlotsEquipmentData.Where(slot => slot.IsEmpty)
            .Select(slot => slot.SlotEquipmentType)
            .ToHashSet();
        var worn = local.GetEquippedEquipments().ToLookup(item => item.EquipmentType);
        List<EquipmentEntry> entries = [];
        // Crowned pieces and ordinary ones stand in one list with no heading between them, so they sort together;
        // the sets with a heading of their own follow, each sorted apart.
        var lists = local
            .GetEquipmentDatasBySet(type)
            .GroupBy(set => set.Key > EquipmentSetType.NormalSet ? set.Key : EquipmentSetType.NormalSet)
            .Select(list => (Set: list.Key, Items: list.SelectMany(set => set.Value)));
        foreach (var (set, items) in lists)
        {
            var spare = items.Where(item => !item.IsEquipped).Order(order);
            entries.AddRange(
                set == EquipmentSetType.MergeResourceSet
                    ? spare.Collapse().Select(item => new EquipmentEntry(item))
                    : spare.Select(Judge)
            );
        }
        return entries;

        EquipmentEntry Judge(EquipmentData item) =>
            new(item)
            {
                CanEquip = openSlots.Contains(item.EquipmentType),
                IsBetter = worn[item.EquipmentType]
                    .Any(other => other.EquipmentRarityLevel < item.EquipmentRarityLevel),
            };
    }
}
