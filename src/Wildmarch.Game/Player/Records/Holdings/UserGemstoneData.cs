namespace Wildmarch.Players;

/// <summary>One gemstone.</summary>
public sealed class UserGemstoneData
{
    // TODO: the members that need the tables, the online services or the live-operations records.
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
}
