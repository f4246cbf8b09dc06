namespace Wildmarch.LiveOps;

/// <summary>Whether a feature is open to the player right now. No answer is cached.</summary>
public static partial class FeatureUnlockChecker
{
    private const int SHOP_STAGE_IN_FIRST_CHAPTER = 38;
    private const int GACHA_SCALE_RECRUIT_LEVEL = 10;
    private const int HEROES_NEEDED_FOR_TEAM = 5;

    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    private static Player Player => PlayerService.Instance.Player;

    /// <summary>Whether a tab of the main menu is open.</summary>
    public static bool IsFeatureUnlock(ButtonTabType tab) =>
        tab switch
        {
            ButtonTabType.Shop => IsShopUnlocked(),
            ButtonTabType.Equipment => IsEquipmentUnlocked(),
            ButtonTabType.SkillTree => IsSkillTreeUnlocked(),
            ButtonTabType.Chests => IsChestsUnlocked(),
            _ => true,
        };

    /// <summary>
    /// Whether a tab is open and shown so: a tab stays drawn locked until its "unlocked" notice has played, and a way
    /// into it stays closed as long.
    /// </summary>
    public static bool IsTabAnnounced(ButtonTabType tab) =>
        IsFeatureUnlock(tab) && (NoticeOf(tab) is not { } step || Local.IsCompleteHardTutorial(step));

    /// <summary>Travel's button waits hidden for its notice, as does every way into it.</summary>
    public static bool IsTravelAnnounced() =>
        IsTravelUnlocked() && Local.IsCompleteHardTutorial(HardTutorialStep.Travel);

    private static HardTutorialStep? NoticeOf(ButtonTabType tab) =>
        tab switch
        {
            ButtonTabType.Shop => HardTutorialStep.Shop,
            ButtonTabType.Equipment => HardTutorialStep.Equipment,
            ButtonTabType.Chests => HardTutorialStep.Chest,
            _ => null,
        };

    public static bool IsSkillTreeUnlocked() => CompletedOrPassedStage(UnlockChapters.SkillTree, 0);

    public static bool IsChessCheckPointUnlocked() => IsSkillTreeUnlocked();

    public static bool IsShopUnlocked() => CompletedOrPassedStage(UnlockChapters.Shop, SHOP_STAGE_IN_FIRST_CHAPTER);

    public static bool IsChallengeUnlocked() => CompletedOrPassedStage(UnlockChapters.Challenges, 0);

    public static bool IsDungeonUnlocked() => IsChallengeUnlocked();

    public static bool IsEquipmentUnlocked() =>
        Completed(UnlockChapters.Equipment) || Local.IsCompleteHardTutorial(HardTutorialStep.ClaimFirstChest);

    public static bool IsMailUnlocked() => Completed(UnlockChapters.Mail);

    public static bool IsQuestUnlocked() => Completed(UnlockChapters.Quests);

    public static bool IsDailyCheckInUnlocked() => Completed(UnlockChapters.DailyCheckIn);

    public static bool IsPetsUnlocked() => Completed(UnlockChapters.Pets);

    /// <summary>
    /// The chests open after their chapter with the first chest held, so that their notice leads to one to open and
    /// not to an empty tab; once the notice has been taken they stay open.
    /// </summary>
    public static bool IsChestsUnlocked() =>
        Completed(UnlockChapters.Chests)
        && (Local.IsCompleteHardTutorial(HardTutorialStep.Chest) || ChestOpening.GetTotalChest() > 0);

    public static bool IsCollectiblesUnlocked() => Completed(UnlockChapters.Collectibles);

    public static bool IsTravelUnlocked() => Completed(UnlockChapters.Travel);

    public static bool IsHeroUpgradeUnlocked() => Completed(UnlockChapters.HeroUpgrade);

    public static bool IsHeroQuestUnlocked() => Completed(UnlockChapters.HeroQuests);

    public static bool IsMasteryUnlocked() => Completed(UnlockChapters.Mastery);

    public static bool IsPetBuildUnlocked() => Completed(UnlockChapters.PetBuild);

    public static bool IsArtifactsUnlocked() => Completed(UnlockChapters.Artifacts);

    public static bool IsGlowsUnlocked() => Completed(UnlockChapters.Glows);

    public static bool IsBrandsUnlocked() => Completed(UnlockChapters.Brands);

    public static bool IsGemstoneUnlocked() => Completed(Config.GetGemstoneCommonConfigItem().UnlockAtChapter);

    public static bool IsNewWorldUnlocked() => Completed(Config.GetNewWorldConfig().CommonConfig.UnlockAtChapterIndex);

    public static bool HaveNewWorldReady() => !Config.IsGreaterThanOrEqualsMaxWorld(Local.WorldIndex);

    public static bool IsGachaScaleRecruitUnlocked() => Local.CheckPlayerLevel(GACHA_SCALE_RECRUIT_LEVEL);

    public static bool IsManageTeamUnlocked() => Player.Heroes.HeroFragments.Count >= HEROES_NEEDED_FOR_TEAM;

    public static bool IsX2SpeedUnlocked() => Local.IsHaveBattleEnd();

    public static bool IsDungeonElementUnlocked(DungeonType dungeonType) =>
        Config.GetDungeonInfoConfigItem(dungeonType) is { } row && Completed(row.ChapterCompletedRequired);

    /// <summary>The dive's row counts tower levels, not chapters.</summary>
    public static bool IsDungeonDiveUnlocked() =>
        Config.GetChallengeInfoConfigItem(ChallengeType.DungeonDive) is { } row
        && Player.Challenge.LastReachTowerChallengeLevelIndex >= row.ChapterCompletedRequired;

    public static bool IsSealBattleUnlocked() =>
        Config.GetChallengeInfoConfigItem(ChallengeType.SealBattle) is { } row
        && Completed(row.ChapterCompletedRequired);

    public static bool IsPvpUnlocked() => GameConfig.Instance.ArenaEnabled && Completed(UnlockChapters.Arena);

    public static bool IsPvpActive() => IsPvpUnlocked();

    public static bool IsGachaGateUnlocked() => true;

    public static bool IsManageHeroesUnlocked() => true;

    public static bool IsBlessingsUnlocked() => false;

    public static bool IsRateUnlocked() => false;

    private static bool Completed(int chapters) => Local.GetCompletedChaptersCount() >= chapters;

    /// <summary>Opens early for a player who has passed a stage of the last chapter asked for.</summary>
    private static bool CompletedOrPassedStage(int chapters, int stage) =>
        Completed(chapters) || Local.GetHighestStageNumberPassed(chapters - 1) >= stage;
}
