namespace Wildmarch.Players;

/// <summary>State that outlives a scene but not the process. None of it is saved.</summary>
public sealed class TransitionedData
{
    public const int NO_RANK = 999;

    private const int FIGHTS_SINCE_AD_AT_START = 2;

    /// <summary>The battle that is about to start or is running.</summary>
    public BattleData? BattleData { get; set; }

    public bool IsTryBattle => BattleData?.BattleType == BattleType.Demo;
    public bool IsMapDataLoaded { get; set; }

    /// <summary>The player has chosen the fast speed; it applies only while <see cref="CanApplyFastBattle"/>.</summary>
    public bool OnFastBattle { get; set; }
    public bool CanApplyFastBattle { get; set; }

    /// <summary>
    /// A choice of speed has been stored since the game started. The device file keeps none, so until then the x1
    /// found after a restart is no choice of the player's.
    /// </summary>
    public bool HasChosenSpeed { get; set; }
    public float GameSpeed => OnFastBattle ? Constant.SCALE_TIME_FAST_BATTLE : 1;

    /// <summary>The battle's pause panel is open. The panel sets this.</summary>
    public bool OnPause { get; set; }
    public bool IsAutoNextTower { get; set; }
    public bool IsAutoSkillPlayerControl { get; set; } = true;
    public Vector2 LastHeroStandPosition { get; set; }

    public ChapterEndTrackingData ChapterEndTrackingData { get; set; } = new(0, 0, null, 0);
    public CardSelectTrackingData CardSelectTrackingData { get; set; } = new("");
    public BattleEndTrackingData BattleEndTrackingData { get; } = new(false, 0);

    /// <summary>Flash sales that wait for their reminder popup.</summary>
    public Queue<int> FlashSaleUniquePackIdRemind { get; } = [];
    public bool DidShownDailyCheckIn { get; set; }
    public bool DidShownRateUs { get; set; }
    public bool DidWinInSessions { get; set; }
    public bool DidShowStarterPack { get; set; }
    public bool IsAvailableRefreshGacha { get; set; }

    public string PetIdSelectUIShowingOn { get; set; } = "";
    public ResourceType CurrentItemDeforest { get; set; } = ResourceType.Axe;

    public long CacheEloForUI { get; set; }
    public int CacheTopRankForUI { get; set; } = NO_RANK;

    /// <summary>The player's power when it was last computed.</summary>
    public double CachePower { get; set; }

    // Campaign fights started since each in-battle ad was last watched.
    public int PlayCountShowHealAds { get; set; } = FIGHTS_SINCE_AD_AT_START;
    public int PlayCountShowGetAllCard { get; set; } = FIGHTS_SINCE_AD_AT_START;
    public int PlayCountShowLevelUpAds { get; set; } = FIGHTS_SINCE_AD_AT_START;
}
