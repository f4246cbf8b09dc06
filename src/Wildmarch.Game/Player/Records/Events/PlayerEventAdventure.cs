namespace Wildmarch.Players;

/// <summary>The player's season at the adventure wheel. The three pity counters outlive the season.</summary>
public sealed class PlayerEventAdventure : MiniGameRecord
{
    [Saved("2", "count_draw")]
    public int CountDraw { get; set; }

    [Saved("3", "p_purchased")]
    public override List<int> PackPurchasedIds { get; set; } = [];

    /// <summary>One entry for each win of a prize.</summary>
    [Saved("4", "adventure_claimed")]
    public List<int> AdventureClaimedIds { get; set; } = [];

    [Saved("5", "count_bonus")]
    public int CountBonus { get; set; }

    [Saved("6", "s_e_purchased")]
    public override List<int> ShopExchangePurchasedIds { get; set; } = [];

    [Saved("7", "check_point")]
    public List<int> CheckPointClaimed { get; set; } = [];

    [Saved("8", "count_bonus_1")]
    public int CountBonus1 { get; set; }

    [Saved("9", "count_bonus_2")]
    public int CountBonus2 { get; set; }

    /// <summary>The pity counter of the seasons with this data id.</summary>
    public int GetCountBonus(int dataId) =>
        dataId switch
        {
            1 => CountBonus1,
            2 => CountBonus2,
            _ => CountBonus,
        };

    public void SetCountBonus(int dataId, int count)
    {
        if (dataId == 1)
            CountBonus1 = count;
        else if (dataId == 2)
            CountBonus2 = count;
        else
            CountBonus = count;
    }

    public override void Reset()
    {
        base.Reset();
        CountDraw = 0;
        CheckPointClaimed.Clear();
        AdventureClaimedIds.Clear();
    }
}
