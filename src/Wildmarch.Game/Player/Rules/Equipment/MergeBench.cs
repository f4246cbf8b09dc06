namespace Wildmarch.Players;

/// <summary>The state of a merge in the making: the pieces on offer, the chosen base and the picked materials.</summary>
public sealed class MergeBench
{
    private readonly List<(EquipmentEntry Entry, EquipmentData Piece)> _picked = [];
    private List<EquipmentEntry> _entries = [];

    public MergeBench() => Clear();

    public EquipmentEntry? Base { get; private set; }

    public int RequireNumber => Base?.Item.EquipmentRarityConfig.GetRequireNumber() ?? 0;

    /// <summary>The pieces that the merge would use up.</summary>
    public IReadOnlyList<EquipmentData> Materials => [.. _picked.Select(pick => pick.Piece)];

    public bool IsReady => Base is not null && _picked.Count >= RequireNumber;

    /// <summary>What the base would become: a copy of it a rarity up, which changes nothing held. Null without a base.</summary>
    public EquipmentData? Outcome =>
        Base?.Item is { } item ? new(item) { EquipmentRarityLevel = item.EquipmentRarityLevel + 1 } : null;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Drops the selection, and lists anew all that is below the highest rarity.</summary>
    public void Clear()
    {
        Base = null;
        _picked.Clear();
        int highest = DataManager.Config.GetEquipmentRatityLevelMax();
        // Two lists rather than a lookup by a yes or no, whose code would be compiled on the bench's first opening.
        List<EquipmentData> gear = [],
            materials = [];
        foreach (var item in Local.EquipmentItems)
            if (item.EquipmentRarityLevel < highest)
                (item.IsMaterial() ? materials : gear).Add(item);
        _entries =
        [
            .. gear.Concat(materials.Collapse())
                .Select(item => new EquipmentEntry(item) { CanMerge = item.CanMerge() }),
        ];
    }

    // Crowned pieces and ordinary ones share the list with no heading between them, so they sort together; the
    // materials, under a heading of their own, follow.
    public IEnumerable<EquipmentEntry> Sorted(EquipmentSortType sortType) =>
        _entries
            .OrderBy(entry => entry.Item.EquipmentSetType > EquipmentSetType.NormalSet)
            .ThenByDescending(entry => SortKey(entry.Item, sortType));

    /// <summary>Makes a piece the base. Only what could go into it, and the rest of its type, stay listed.</summary>
    public bool SelectRaw(EquipmentEntry entry)
    {
        var raw = entry.Item;
        if (
            raw.IsMaterial()
            || DataManager.Config.GetEquipmentRatityConfig(raw.EquipmentRarityLevel, false) is not { } row
        )
            return false;
        foreach (var other in _entries)
            (other.CanMerge, other.IsLocked) = (false, other != entry && !other.Item.ValidateMerge(raw, row));
        _entries.RemoveAll(other =>
            other.IsLocked && (other.Item.IsMaterial() || other.Item.EquipmentType != raw.EquipmentType)
        );
        (Base, entry.IsChecked) = (entry, true);
        return true;
    }

    /// <summary>Picks an entry, or takes it back. A merge material fills as many free slots as it can.</summary>
    public void SelectResource(EquipmentEntry entry)
    {
        if (entry == Base)
            Clear();
        else if (entry.IsChecked)
        {
            _picked.RemoveAt(_picked.FindLastIndex(pick => pick.Entry == entry));
            entry.IsChecked = false;
        }
        else if (!entry.IsLocked)
        {
            var pieces = PiecesOf(entry.Item).Except(Materials).Take(RequireNumber - _picked.Count).ToList();
            _picked.AddRange(pieces.Select(piece => (entry, piece)));
            entry.IsChecked = pieces.Count > 0;
        }
    }

    /// <summary>Empties a slot, and every other that was filled from the same entry.</summary>
    public void UnSelectResource(int slot)
    {
        if (slot >= _picked.Count)
            return;
        var entry = _picked[slot].Entry;
        _picked.RemoveAll(pick => pick.Entry == entry);
        entry.IsChecked = false;
    }

    /// <summary>Merges and starts afresh. Answers what the player has gained, which is nothing unless all was ready.</summary>
    public List<ResourceData> Merge()
    {
        if (!IsReady)
            return [];
        var gains = new MergePlan([Base!.Item], Materials).Apply();
        Clear();
        return gains;
    }

    private static List<EquipmentData> PiecesOf(EquipmentData item) =>
        item.IsMaterial()
            ? Local.GetEquipmentDataResourceToMerge(item.EquipmentSetType, item.EquipmentType, item.EquipmentRarity)
            : [item];

    private static (bool, (int, int, int, int), int, long) SortKey(EquipmentData item, EquipmentSortType sortType)
    {
        var (rarity, level, type) = (item.EquipmentRarityLevel, item.EquipmentLevel, (int)item.EquipmentType);
        int special = item.IsSpecial ? 1 : 0;
        var key = sortType switch
        {
            EquipmentSortType.RARITY => (rarity, special, level, type),
            EquipmentSortType.LEVEL => (level, rarity, special, type),
            _ => (type, rarity, special, level),
        };
        return (item.IsEquipped, key, item.Id, item.UId);
    }
}
