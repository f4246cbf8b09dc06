namespace Wildmarch.Players;

/// <summary>The player's season at the slot machine.</summary>
public sealed class PlayerEventSlotMachine : MiniGameRecord
{
    [Saved("2", "count_draw")]
    public int CountDraw { get; set; }

    [Saved("3", "p_purchased")]
    public override List<int> PackPurchasedIds { get; set; } = [];

    /// <summary>One entry for each win of a prize slot.</summary>
    [Saved("4", "slot_claimed")]
    public List<int> SlotClaimedIds { get; set; } = [];

    /// <summary>Spins since the last limited prize.</summary>
    [Saved("5", "count_bonus")]
    public int CountBonus { get; set; }

    /// <summary>Spins since the last best prize.</summary>
    [Saved("6", "count_extra_bonus")]
    public int CountExtraBonus { get; set; }

    [Saved("7", "s_e_purchased")]
    public override List<int> ShopExchangePurchasedIds { get; set; } = [];

    [Saved("8", "quest")]
    public List<UserQuestData> Quests { get; set; } = [];

    [Saved("9", "check_point")]
    public List<int> CheckPointClaimed { get; set; } = [];

    public override void Reset()
    {
        base.Reset();
        CountDraw = CountBonus = CountExtraBonus = 0;
        CheckPointClaimed.Clear();
        SlotClaimedIds.Clear();
        Quests.Clear();
    }
}
