namespace Wildmarch.Players;

/// <summary>The skill tree's level and card buffs, and the mastery nodes.</summary>
public sealed class PlayerSkillTree : PlayerBase
{
    /// <summary>Progress in a former skill tree; -1 once it is refunded.</summary>
    [Saved("0", "first_line")]
    public int FirstBranchSkillTreeHighestUnlocked { get; set; } = -1;

    [Saved("1", "ads_level_up")]
    public int NumberAdsLevelUp { get; set; }

    [Saved("2", "level")]
    public int Level { get; set; }

    /// <summary>The card-buff level by <see cref="StatType"/>.</summary>
    [Saved("3", "stats_map")]
    public Dictionary<int, int> StatsMap { get; set; } = CreateStatsMap();

    [Saved("4", "progress")]
    public float Progress { get; set; } = 0.12f;

    [Saved("5", "mastery_nodes")]
    public List<UserMasteryNodeData> MasteryNodes { get; set; } = [];

    public static Dictionary<int, int> CreateStatsMap() =>
        new()
        {
            [(int)StatType.HealthPoint] = 0,
            [(int)StatType.AttackDamage] = 0,
            [(int)StatType.FixedDamageReduction] = 0,
        };

    /// <summary>A shallow copy, which shares the card buffs and the nodes.</summary>
    public PlayerSkillTree Clone() => (PlayerSkillTree)MemberwiseClone();

    public override void ResetDaily(DateTime time) => NumberAdsLevelUp = 0;

    public override void PublishChangeData() => Changed(DataUpdatedType.SkillTree);
}

/// <summary>The level of one mastery node.</summary>
public sealed class UserMasteryNodeData
{
    public UserMasteryNodeData() { }

    public UserMasteryNodeData(string nodeId) => NodeId = nodeId;

    [Saved("1", "mnode_id")]
    public string NodeId { get; set; } = "";

    [Saved("2", "mnode_level")]
    public int Level { get; set; }
}
