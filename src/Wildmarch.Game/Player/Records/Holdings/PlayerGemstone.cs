namespace Wildmarch.Players;

/// <summary>The owned gemstones, their slots, and the pity counters of their chests.</summary>
public sealed class PlayerGemstone : PlayerBase
{
    [Saved("0", "slots")]
    public List<UserGemstoneSlotData> UserGemstoneSlotData { get; set; } = [];

    [Saved("1", "gemstones")]
    public List<UserGemstoneData> UserGemstoneData { get; set; } = [];

    [Saved("2", "cur_uid")]
    public ulong CurrentUId { get; set; }

    /// <summary>Openings since the last Legend or better, by chest.</summary>
    [Saved("3", "open_count")]
    public Dictionary<int, long> OpenGemstoneChest { get; set; } = [];

    public override void PublishChangeData() => Changed(DataUpdatedType.Gemstone);
}

/// <summary>One gemstone slot.</summary>
public sealed class UserGemstoneSlotData
{
    public UserGemstoneSlotData() { }

    public UserGemstoneSlotData(int slotId) => SlotId = slotId;

    [Saved("0", "slot_id")]
    public int SlotId { get; set; }

    /// <summary>After a load this is a copy of the owned stone: compare by unique id.</summary>
    [Saved("1", "cur_gem")]
    public UserGemstoneData? CurrentUserGemstoneData { get; set; }

    [Saved("2", "active")]
    public bool IsActive { get; set; }
}
