namespace Wildmarch.Battle.Stats;

/// <summary>What a skill-tree level is worth. Milestones cut the tree into segments, each with its own rewards.</summary>
public static class SkillTreeBuffs
{
    /// <summary>A segment's levels are shared evenly among this many stats, and its rewards lie a share apart.</summary>
    private const int SHARES = 3;

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>Every completed segment in full, and as much of the current one as has been bought.</summary>
    public static IEnumerable<BuffStatItem> HeroStats(PlayerSkillTree tree)
    {
        var segments = Segments(tree.Level).ToList();
        return segments.SelectMany(segment =>
            (segment == segments[^1] ? BoughtPoints(segment, tree) : segment.Points(_ => segment.Share))
                .Concat(segment.SystemReward(tree.Level).Where(item => !item.StatType.IsSystemStat()))
                .Concat(tree.Level >= segment.End ? segment.Rewards.HeroStat : [])
        );
    }

    public static IEnumerable<BuffStatItem> SystemStats(int level) =>
        Segments(level).SelectMany(segment => segment.SystemReward(level)).Where(item => item.StatType.IsSystemStat());

    /// <summary>A record of more points than the segment has had levels is not to be trusted, and counts for nothing.</summary>
    private static IEnumerable<BuffStatItem> BoughtPoints(Segment segment, PlayerSkillTree tree) =>
        tree.StatsMap.Values.Sum() <= tree.Level - segment.Rewards.Level
            ? segment.Points(stat => Math.Max(0, tree.StatsMap.GetValueOrDefault((int)stat)))
            : [];

    private static IEnumerable<Segment> Segments(int level) =>
        Config
            .SkillTree_GetRewardsItems()
            .Zip(Config.SkillTree_GetCardBuffItems())
            .TakeWhile(rows => rows.First.Level <= level)
            .Select(rows => new Segment(
                rows.First,
                rows.Second,
                Config.SkillTree_GetNearestLargerLevel(rows.First.Level)
            ));

    private sealed record Segment(SkillTreeRewardsData Rewards, SkillTreeCardBuffData Card, int End)
    {
        public int Share => (End - Rewards.Level) / SHARES;

        public IEnumerable<BuffStatItem> Points(Func<StatType, int> pointsIn) =>
            Card.BuffStatItems.Select(item => item.Times(pointsIn(item.StatType)));

        public BuffStatItem[] SystemReward(int level) => level >= Rewards.Level + 2 * Share ? [Rewards.SystemStat] : [];
    }
}
