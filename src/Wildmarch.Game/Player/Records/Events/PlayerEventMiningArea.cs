namespace Wildmarch.Players;

/// <summary>The player's season in the mine, with the rows around the current depth.</summary>
public sealed class PlayerEventMiningArea : PassEventRecord
{
    [Saved("1", "row_depth")]
    public int RowDepth { get; set; }

    [Saved("3", "p_purchased")]
    public override List<int> PackPurchasedIds { get; set; } = [];

    [Saved("4", "quest")]
    public override List<UserQuestData> Quests { get; set; } = [];

    /// <summary>The indexes of the claimed depth rewards.</summary>
    [Saved("5", "check_point")]
    public List<int> CheckPointClaimed { get; set; } = [];

    [Saved("6", "current_position")]
    public int CurrentPosition { get; set; }

    [Saved("7", "count_finish")]
    public int CountFinish { get; set; }

    /// <summary>Row 0; null until it is first shown.</summary>
    [Saved("8", "mining_first_row")]
    public MiningAreaEventElementData[]? MiningFirstRowDatas { get; set; }

    [Saved("9", "mining_map", CloudAsJson = true)]
    public Dictionary<int, MiningAreaEventElementModuleData> MiningModuleDatas { get; set; } = [];

    [Saved("10", "premium_lv")]
    public override int PremiumLevel { get; set; }

    [Saved("11", "free_received")]
    public override List<int> FreeReceived { get; set; } = [];

    [Saved("12", "premium_received")]
    public override List<int> PremiumReceived { get; set; } = [];

    [Saved("13", "s_e_purchased")]
    public override List<int> ShopExchangePurchasedIds { get; set; } = [];

    /// <summary>Where the rare finds of the current stretch of modules lie.</summary>
    [Saved("14", "mining_object_distribution")]
    public MiningAreaEventObjectDistributionData? ObjectDistributionData { get; set; } = new();

    [Saved("15", "extra")]
    public override List<int> ExtraClaimed { get; set; } = [];

    public override void Reset()
    {
        base.Reset();
        RowDepth = CountFinish = CurrentPosition = 0;
        CheckPointClaimed.Clear();
        MiningFirstRowDatas = null;
        MiningModuleDatas.Clear();
    }
}
