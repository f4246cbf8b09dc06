namespace Wildmarch.Players;

/// <summary>What the analytics report about the running campaign chapter when it ends.</summary>
/// <param name="MainHeroStat">Reads a total stat of the main hero, such as its model's <c>GetTotalStatValue</c>.</param>
public sealed record ChapterEndTrackingData(
    int ChapterIndex,
    int ChapterId,
    Func<StatType, float>? MainHeroStat,
    int OldStageBySaved
)
{
    public int CardSelectedCount { get; set; }
    public int ArcadeCount { get; set; }
    public int CasualCount { get; set; }
    public int BattleCount { get; set; }
}

/// <summary>What the analytics report about the last offer of battle cards.</summary>
public sealed record CardSelectTrackingData(string CardSource)
{
    public string SkillCard1 { get; set; } = "";
    public string SkillCard2 { get; set; } = "";
    public string SkillCard3 { get; set; } = "";

    /// <summary>The name of each card taken, each followed by a comma.</summary>
    public string SkillCardSelected { get; set; } = "";
}

/// <summary>What the analytics report when the campaign hero dies.</summary>
public sealed record BattleEndTrackingData(bool IsBossStage, int StageCurrent)
{
    public int TurnCount { get; set; }
}
