namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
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

    /// <summary>The levels are cut into segments. Each level of one gives a point, and each starts from no points.</summary>
    private int SegmentStart => Config.SkillTree_GetNearestLowerOrEqualLevel(GetLevelSkillTree());

    private int SegmentEnd => Config.SkillTree_GetNearestLargerLevel(SegmentStart);

    public int GetLevelSkillTree() => Player.SkillTree.Level;

    public SkillTreeCardBuffData SkillTree_GetCarBuffData() => Config.SkillTree_GetCardBuffData(GetLevelSkillTree());

    /// <summary>-1 for a stat that has no card.</summary>
    public int SkillTree_GetLevelCardBuff(StatType statType) => CardBuffs.GetValueOrDefault((int)statType, -1);

    public float SkillTree_GetValueStatCardBuff(StatType statType) =>
        CardBuffs.TryGetValue((int)statType, out int level)
            ? Config.SkillTree_GetValueCardBuff(SegmentStart, statType) * level
            : 0;

    /// <summary>How many points one stat can take in the current segment.</summary>
    public int GetMaxLevelUpgradeSkillTree() => (SegmentEnd - SegmentStart) / s_cardBuffStats.Length;

    public bool SkillTree_CanUpgrade(StatType statType) =>
        CardBuffs.TryGetValue((int)statType, out int level) && level < GetMaxLevelUpgradeSkillTree();

    public void SkillTree_IncreaseLevelBuffCard(StatType statType) =>
        Store(() => CardBuffs[(int)statType] = CardBuffs.GetValueOrDefault((int)statType) + 1);

    public void SkillTree_ResetCardsBuff() => Store(() => Player.SkillTree.StatsMap = PlayerSkillTree.CreateStatsMap());

    public void SkillTree_IncreaseLevel()
    {
        SkillTree_SetLevel(GetLevelSkillTree() + 1);
        AchievementMessage.Reached(Achievement.TrainingLevel, GetLevelSkillTree());
    }

    public void SkillTree_SetLevel(int level)
    {
        Store(() => Player.SkillTree.Level = level);
        SkillTree_ValidateLevel(advance: false);
    }

    /// <param name="advance">Also mend card buffs that do not fit the level, as start-up does.</param>
    public void SkillTree_ValidateLevel(bool advance)
    {
        if (GetLevelSkillTree() >= SegmentEnd)
            return;
        int points = GetLevelSkillTree() - SegmentStart;
        if (points == 0)
            SkillTree_ResetCardsBuff();
        else if (advance)
            MendCardBuffs(points);
    }

    /// <summary>Gold worth a percentage of what a level of the skill tree costs the player now.</summary>
    public ResourceData GetResourceDataByGoldSkillTree(long percent)
    {
        float scale =
            Config.SkillTree_GetGoldConvertData().LastOrDefault(row => row.Level <= GetLevelSkillTree())?.ScaleFactor
            ?? 0;
        int pricedLevel = SegmentStart >= 0 ? SegmentStart : Config.SkillTree_GetCardBuffItems()[^1].Level;
        long price = Config.SkillTree_GetCardBuffData(pricedLevel).Price.ResourceNumber;
        return new ResourceData(ResourceType.Gold, 0, (long)((scale > 0 ? scale : 1) * (percent * price) / 100));
    }

    /// <summary>Once per save: mails back the gold that was spent in the former skill tree.</summary>
    public void RefundOldSkillTreeProgress()
    {
        int unlocked = FirstBranchSkillTreeHighestUnlocked;
        if (unlocked < 0)
            return;
        Store(() => Player.SkillTree.FirstBranchSkillTreeHighestUnlocked = -1);

        long gold = Config
            .GetSkillTreeInfo()
            .FirstBranchItems.Where(row => row.Id >= 0 && row.Id < unlocked)
            .DistinctBy(row => row.Id)
            .Sum(row => row.Costs.FirstOrDefault(cost => cost.ResourceType == ResourceType.Gold)?.ResourceNumber ?? 0);
        if (gold > 0)
            AddNewMail(
                "refund_skill_tree_title",
                "refund_skill_tree_desc",
                REFUND_MAIL_DAYS,
                [new(ResourceType.Gold, 0, gold)]
            );
    }

    private void MendCardBuffs(int points)
    {
        int[] stored = [.. CardBuffs.Values];
        if (!s_cardBuffStats.All(stat => CardBuffs.ContainsKey((int)stat)))
        {
            // Older saves kept the same three levels under other keys.
            SkillTree_ResetCardsBuff();
            if (stored.Length < s_cardBuffStats.Length)
                return;
            foreach (var (key, level) in CardBuffs.Keys.Zip(stored).ToArray())
                CardBuffs[key] = level;
        }

        Log.Info($"curTotal: {points}, realTotal: {stored.Sum()}");
        if (stored.Sum() == points)
            return;

        SkillTree_ResetCardsBuff();
        foreach (var stat in s_cardBuffStats)
        {
            CardBuffs[(int)stat] = Math.Min(points, GetMaxLevelUpgradeSkillTree());
            points -= CardBuffs[(int)stat];
        }
    }
}
