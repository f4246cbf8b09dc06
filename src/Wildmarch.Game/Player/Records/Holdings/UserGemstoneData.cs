/*
 * Saves one gemstone and defines its place in a sorted list. Its class is not saved but looked up
 * from the stat id on each read, so sorting depends on the config tables.
 */
namespace Wildmarch.Players;

/// <summary>One gemstone.</summary>
public sealed class UserGemstoneData
{
    public UserGemstoneData() { }

    public UserGemstoneData(ulong uId, RarityType rarity, int statId)
    {
        UId = uId;
        Rarity = rarity;
        GemstoneStatId = statId;
    }

    [Saved("0", "uid")]
    public ulong UId { get; set; }

    [Saved("1", "rarity")]
    public RarityType Rarity { get; set; }

    [Saved("2", "stat_id")]
    public int GemstoneStatId { get; set; }

    [Saved("3", "lock_merge")]
    public bool IsLockMerge { get; set; }

    /// <summary>None when the stone's stat has left the tables.</summary>
    public GemstoneClassType ClassType => DataManager.Config.GetGemstoneStatConfigItem(GemstoneStatId).ClassType;

    /// <summary>
    /// The unique id is not passed on, so the result tells the kind of stone and its lock, not
    /// which stone it is.
    /// </summary>
    public ResourceData ToResourceData() =>
        new(ResourceType.Gemstone, 0, (int)Rarity, 0, GemstoneStatId, 1) { CustomValue = IsLockMerge ? 1 : 0 };

    /// <summary>Negative when this stone is listed first.</summary>
    public int CompareTo(UserGemstoneData other, GemstoneSortType sortType)
    {
        // The operands are swapped so that the higher rarity comes first, while classes below run
        // upward.
        int rarity = other.Rarity - Rarity;
        bool bothKnown = ClassType != GemstoneClassType.None && other.ClassType != GemstoneClassType.None;
        int byClass = bothKnown ? ClassType - other.ClassType : 0;
        int order = sortType switch
        {
            GemstoneSortType.RARITY => rarity != 0 ? rarity : byClass,
            GemstoneSortType.CLASS => byClass != 0 ? byClass : rarity,
            _ => 0,
        };
        // On a tie the swapped tuples put the higher stat id first, then the higher unique id: 9
        // before 7.
        return order != 0 ? order : (other.GemstoneStatId, other.UId).CompareTo((GemstoneStatId, UId));
    }
}
