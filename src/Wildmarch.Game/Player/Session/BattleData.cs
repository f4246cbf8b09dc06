namespace Wildmarch.Players;

/// <summary>A battle to start. A screen puts it into <see cref="TransitionedData"/> and loads the mode's scene.</summary>
public sealed class BattleData(
    BattleType battleType,
    int levelIndex,
    GoneToChapter? chapterData,
    PlayerPower[]? teamA,
    PlayerPower[]? teamB = null
)
{
    public BattleType BattleType { get; private set; } = battleType;

    /// <summary>The chapter or floor; 0 in the arena.</summary>
    public int LevelIndex { get; set; } = levelIndex;

    /// <summary>Campaign only.</summary>
    public GoneToChapter? ChapterData { get; private set; } = chapterData;

    public PlayerPower[]? TeamA { get; private set; } = teamA;

    /// <summary>Arena only.</summary>
    public PlayerPower[]? TeamB { get; private set; } = teamB;

    public int CurrentEloTeamA { get; set; }

    public int CurrentEloTeamB { get; set; }

    /// <summary>Holds the seal battle's countdown.</summary>
    public bool PauseBattleTime { get; set; }

    public PvPBattleResult? PvpResult { get; set; }

    public void ClearData()
    {
        BattleType = BattleType.None;
        ChapterData = null;
        TeamA = null;
        TeamB = null;
    }
}

/// <summary>The campaign chapter that a battle goes to.</summary>
public sealed record GoneToChapter(string HeroId, int WorldId, int ChapterIndex, MapConfigItem ChapterConfig);

public sealed record PvPBattleResult(EntityTeam TeamWin);
