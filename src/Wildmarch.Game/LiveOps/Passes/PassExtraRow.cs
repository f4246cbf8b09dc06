namespace Wildmarch.LiveOps;

/// <summary>What the row of extra rewards beyond a pass's last level shows.</summary>
/// <param name="LevelClaim">The extra level to record when the rewards are claimed.</param>
/// <param name="ExpRequireNext">The total progress that the rewards need.</param>
/// <param name="Gained">The progress made toward the extra level in reach, which the content reads over its span.</param>
public readonly record struct PassExtraRow(
    ResourceData[] RewardsExtra,
    string ExpContent,
    string LevelContent,
    float Progress,
    bool CanClaim,
    bool MaxLevel,
    int LevelClaim,
    long ExpRequireNext,
    long Gained = 0,
    long Span = 0
);

public delegate PassExtraRow PassExtraRule(PassSeasonData season, long progress, IReadOnlyList<int> claimed);
