namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private const int REFUND_MAIL_DAYS = 30;

    /// <summary>In the order in which points are handed out anew.</summary>
    private static readonly StatType[] s_cardBuffStats =
    [
        StatType.AttackDamage,
        StatType.HealthPoint,
        StatType.FixedDamageReduction,
    ];

    public int FirstBranchSkillTreeHighestUnlocked => Player.SkillTree.FirstBranchSkillTreeHighestUnlocked;

    private static Dictionary<int, int> CardBuffs => Player.SkillTree.StatsMap;

    public int GetLevelSkillTree() => Player.SkillTree.Level;

    /// <summary>-1 for a stat that has no card.</summary>
    public int SkillTree_GetLevelCardBuff(StatType statType) => CardBuffs.GetValueOrDefault((int)statType, -1);

    public void SkillTree_IncreaseLevelBuffCard(StatType statType) =>
        Store(() => CardBuffs[(int)statType] = CardBuffs.GetValueOrDefault((int)statType) + 1);

    public void SkillTree_ResetCardsBuff() => Store(() => Player.SkillTree.StatsMap = PlayerSkillTree.CreateStatsMap());
}
