/*
 * Answers what a skill-tree level gives, costs and looks like on the progress bar. A level is
 * first resolved to its milestone, the last buff row at or below it; the reward row of the same
 * level then supplies rewards and titles. The distance to the next milestone, divided by three,
 * places the rewards inside the segment. Both tables must hold the same milestones in rising order
 * and have at least one row, because the end of the track is read from their last rows.
 */
namespace Wildmarch.Config;

// The skill tree. Its milestones cut it into segments, each with a reward at every third.
public sealed partial class ConfigDataManager
{
    /// <summary>
    /// The last milestone has no successor, so its segment gets this fixed length; its rewards then
    /// fall at 0, 15 and 30 levels past it.
    /// </summary>
    private const int FINAL_SEGMENT_LENGTH = 45;
    private const string FINAL_TITLE_KEY = "skill_tree_title_73";

    /// <summary>Places on the progress bar, as fractions of its width.</summary>
    private const float BAR_START = 0.12f;
    private const float BAR_FIRST_REWARD = 0.37f;
    private const float BAR_SECOND_REWARD = 0.85f;

    public SkillTreeCardBuffData[] SkillTree_GetCardBuffItems() => GetSkillTreeInfo().CardBuffItems;

    public SkillTreeRewardsData[] SkillTree_GetRewardsItems() => GetSkillTreeInfo().RewardsItems;

    public SkillTreeGoldConvertData[] SkillTree_GetGoldConvertData() => GetSkillTreeInfo().GoldConvertItems;

    /// <summary>The row in force at a level; an empty one below the first milestone.</summary>
    public SkillTreeCardBuffData SkillTree_GetCardBuffData(int level) =>
        Array.FindLast(SkillTree_GetCardBuffItems(), row => row.Level <= level) ?? new();

    /// <summary>
    /// Returns -1, not 0, when the row has no such stat, which includes every level below the first
    /// milestone.
    /// </summary>
    public float SkillTree_GetValueCardBuff(int level, StatType statType) =>
        Array.Find(SkillTree_GetCardBuffData(level).BuffStatItems, row => row.StatType == statType)?.StatValue ?? -1;

    public SkillTreeRewardsData? SkillTree_GetRewardsItem(int level) =>
        Array.Find(SkillTree_GetRewardsItems(), row => row.Level == level);

    /// <summary>
    /// Gives -1 below the first milestone; the methods here that build on it rely on that value
    /// matching no row.
    /// </summary>
    public int SkillTree_GetNearestLowerOrEqualLevel(int level) =>
        Array.FindLast(SkillTree_GetCardBuffItems(), row => row.Level <= level)?.Level ?? -1;

    /// <summary>
    /// Stepping back one level makes the search strict, so a milestone gives the one before it.
    /// </summary>
    public int SkillTree_GetNearestLowerLevel(int level) => SkillTree_GetNearestLowerOrEqualLevel(level - 1);

    /// <summary>
    /// From the last milestone on, this gives the end of the track, even for a level beyond that
    /// end.
    /// </summary>
    public int SkillTree_GetNearestLargerLevel(int level) =>
        Array.Find(SkillTree_GetCardBuffItems(), row => row.Level > level)?.Level
        ?? SkillTree_GetMaxLevel() + FINAL_SEGMENT_LENGTH;

    /// <summary>
    /// Past the last milestone this falls back to that milestone, so the result can be lower than
    /// the level asked for.
    /// </summary>
    public int SkillTree_GetNearestLargerOrEqualLevel(int level) =>
        Array.Find(SkillTree_GetCardBuffItems(), row => row.Level >= level)?.Level ?? SkillTree_GetMaxLevel();

    /// <summary>The last milestone.</summary>
    public int SkillTree_GetMaxLevel() => SkillTree_GetCardBuffItems()[^1].Level;

    /// <summary>The last level that can be bought.</summary>
    public int SkillTree_GetLevelMax() => SkillTree_GetRewardsItems()[^1].Level + FINAL_SEGMENT_LENGTH;

    /// <summary>The kind of the last reward at or below a level.</summary>
    public SkillTreeRewardType SkillTree_GetRewardType(int level)
    {
        var milestone = SkillTree_GetNearestLowerOrEqualLevel(level);
        if (milestone < 0)
            return SkillTreeRewardType.None;
        var third = SegmentThird(milestone);
        // The final level needs its own test, since by distance alone it would count as
        // SystemStat. For milestones 100 and 130, levels 100 to 109 give HeroStat, 110 to 119
        // Resource and 120 to 129 SystemStat.
        if (level == SkillTree_GetLevelMax() || level < milestone + third)
            return SkillTreeRewardType.HeroStat;
        return level < milestone + 2 * third ? SkillTreeRewardType.Resource : SkillTreeRewardType.SystemStat;
    }

    /// <summary>The reward of exactly this level, in a new record that holds nothing else.</summary>
    public bool TryGetRewardSkillTree(int level, out SkillTreeRewardType type, out SkillTreeRewardsData result)
    {
        (type, result) = (SkillTreeRewardType.None, new());
        // Below the first milestone there is no row, and the caller gets None with an empty
        // record.
        if (MilestoneRewards(level) is not { } row)
            return false;
        var third = SegmentThird(row.Level);
        // The milestone itself comes first: in a segment too short for thirds, all three fall on it.
        (type, result) = level switch
        {
            _ when level == SkillTree_GetLevelMax() => (
                SkillTreeRewardType.HeroStat,
                new SkillTreeRewardsData
                {
                    Level = level,
                    HeroStat = row.HeroStat,
                    TitleKey = FINAL_TITLE_KEY,
                    IsSpecial = true,
                }
            ),
            _ when level == row.Level => (
                SkillTreeRewardType.HeroStat,
                new()
                {
                    Level = level,
                    HeroStat = row.HeroStat,
                    TitleKey = row.TitleKey,
                    IsSpecial = row.IsSpecial,
                }
            ),
            _ when level == row.Level + third => (
                SkillTreeRewardType.Resource,
                new() { Level = row.Level, Resource = row.Resource }
            ),
            _ when level == row.Level + 2 * third => (
                SkillTreeRewardType.SystemStat,
                new() { Level = row.Level, SystemStat = row.SystemStat }
            ),
            _ => (SkillTreeRewardType.None, result),
        };
        // Levels between two rewards leave the type at None, so they report false.
        return type != SkillTreeRewardType.None;
    }

    /// <summary>
    /// Below the first milestone the title is empty, whereas the next two methods fall back to the
    /// last reward row.
    /// </summary>
    public string SkillTree_GetTitleByLevel(int level) =>
        level >= SkillTree_GetLevelMax() ? FINAL_TITLE_KEY : MilestoneRewards(level)?.TitleKey ?? "";

    public string SkillTree_GetSkillTreeTitleKey(int level) =>
        (MilestoneRewards(level) ?? SkillTree_GetRewardsItems()[^1]).TitleKey;

    public SkillTreeSpecialGroupType SkillTree_GetSkillTreeSpecialGroupType(int level) =>
        (MilestoneRewards(level) ?? SkillTree_GetRewardsItems()[^1]).SkillTreeSpecialGroupType;

    /// <summary>The bar shows two reward steps at a time, so the steps take its two stretches in turn.</summary>
    public float SkillTree_GetProgressByLevel(int level)
    {
        var milestone = SkillTree_GetNearestLowerOrEqualLevel(level);
        var evenSegment = Array.FindIndex(SkillTree_GetRewardsItems(), row => row.Level == milestone) % 2 == 0;
        // True only at or past the end of the track. Three alternating steps finish an even
        // segment on the first stretch and an odd one on the second.
        if (SkillTree_GetNearestLargerLevel(milestone) <= level)
            return evenSegment ? BAR_FIRST_REWARD : BAR_SECOND_REWARD;
        // A segment shorter than three levels has a third of 0, which would divide by zero below.
        var third = Math.Max(1, SegmentThird(milestone));
        // Division by three can leave spare levels at the end of a segment; the cap keeps them in
        // the third step.
        var step = Math.Min((level - milestone) / third, 2);
        // An even segment runs first, second, first stretch and an odd one the reverse, so the
        // alternation carries on across milestones.
        var (from, to) =
            step % 2 == 0 == evenSegment ? (BAR_START, BAR_FIRST_REWARD) : (BAR_FIRST_REWARD, BAR_SECOND_REWARD);
        // In an even segment from 100 to 130, level 115 is 5 levels into step 1: 0.37 + 0.48 / 10
        // * 5 = 0.61.
        return from + (to - from) / third * (level - milestone - step * third);
    }

    private SkillTreeRewardsData? MilestoneRewards(int level) =>
        SkillTree_GetRewardsItem(SkillTree_GetNearestLowerOrEqualLevel(level));

    /// <summary>
    /// Rounds down: a segment of 50 levels gives 16, so its inner rewards fall at 16 and 32.
    /// </summary>
    private int SegmentThird(int milestone) => (SkillTree_GetNearestLargerLevel(milestone) - milestone) / 3;
}
