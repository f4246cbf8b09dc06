namespace Wildmarch.Players;

/// <summary>The starter offer: its window, the packs bought and their day-by-day rewards.</summary>
public sealed class PlayerStarterPack : PlayerBase
{
    [Saved("0", "can_claim")]
    public Dictionary<int, bool> CanClaimMap { get; set; } = [];

    [Saved("2", "pack_buyed")]
    public List<int> PackPurchasedIds { get; set; } = [];

    /// <summary>By pack id, the day (from 1) whose reward comes next.</summary>
    [Saved("3", "cur_day")]
    public Dictionary<int, int> DayClaimMap { get; set; } = [];

    /// <summary>The offer's first day; the minimum date until it has started.</summary>
    [Saved("4", "start_time")]
    public DateTime StartTime { get; set; }

    public override void ResetDaily(DateTime time)
    {
        foreach (var packId in PackPurchasedIds)
            CanClaimMap[packId] = true;
    }
}
