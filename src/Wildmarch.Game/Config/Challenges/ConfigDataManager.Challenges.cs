/*
 * Looks up tower levels, seal battle rows and the settings of challenges. Tower reads come in two
 * forms: GetTowerChallengeMapConfigItem caps the level at the last one of the player's world,
 * while TowerLevel matches it exactly. The capped form depends on the current Player, so the same
 * argument can give another row once the player's world changes.
 */
namespace Wildmarch.Config;

// The tower and the seal battle.
public sealed partial class ConfigDataManager
{
    private const int TOWER_BLOCK_LEVELS = 10;
    private const int DAYS_IN_WEEK = 7;

    /// <summary>The order in which this game deals the leaderboards' bots, which each draw shuffles again.</summary>
    public List<int> BotOrder { get; } = [];

    /// <summary>For a challenge without a row, an empty one.</summary>
    public ChallengeInfoConfigItem GetChallengeInfoConfigItem(ChallengeType challengeType) =>
        Array.Find(GetChallengeInfoConfig().Items, row => row.ChallengeType == challengeType) ?? new();

    /// <summary>The level is capped at the last of the player's world.</summary>
    public LevelMapConfigItem? GetTowerChallengeMapConfigItem(int levelIndex)
    {
        var last = World(Player.WorldIndex).LastTowerLevel;
        // A level at or past the world's last one reads the last one's row. The result is still
        // null if the table has no row with that LevelIndex.
        return TowerLevel(
            IsGreaterThanOrEqualsLastTowerLevel(Player.WorldIndex, levelIndex, out _) ? last : levelIndex
        );
    }

    /// <summary>
    /// Takes the level as given, without the cap of the player's world, and throws when no row has
    /// it.
    /// </summary>
    public StageInfoData[] GetTowerChallengeMapConfigStage(int levelIndex) =>
        (TowerLevel(levelIndex) ?? throw Missing("tower level", levelIndex)).StagesInfoData;

    /// <summary>The boss that ends the level's block of ten.</summary>
    public string GetTowerChallengeStageBossId(int levelIndex)
    {
        // Levels count from 0, so a block ends on a 9: level 13 gives (1 + 1) * 10 - 1 = 19. If
        // the world ends earlier, say at 15, the lookup caps 19 to 15 and that level's boss is
        // used.
        var blockEnd = GetTowerChallengeMapConfigItem((levelIndex / TOWER_BLOCK_LEVELS + 1) * TOWER_BLOCK_LEVELS - 1);
        // A missing level, stage or wave becomes null here, which BossOf turns into the fallback
        // id.
        return BossOf(blockEnd?.StagesInfoData.LastOrDefault()?.WavesInfoData.LastOrDefault());
    }

    /// <summary>
    /// This and the last index below read the ends of the array, so the rows must be sorted by
    /// LevelIndex and there must be at least one.
    /// </summary>
    public int GetTowerChallengeFirstLevelIndex() => GetTowerChallengeMapConfig().Items[0].LevelIndex;

    public int GetTowerChallengeLastLevelIndex() => GetTowerChallengeMapConfig().Items[^1].LevelIndex;

    public BuffTargetEntityStatItem[]? GetPeakBuffStatItemTowerChallenge(int levelIndex) =>
        GetTowerChallengeMapConfigItem(levelIndex)?.BuffStat;

    public int GetLimitWatchAdsTowerChallengeBuyTicket() =>
        GetChallengeInfoConfigItem(ChallengeType.TowerChallenge).LimitWatchAdsBuyTicket;

    public ResourceData GetRequiredResourceDataBuyTicketTowerChallenge() =>
        GetChallengeInfoConfigItem(ChallengeType.TowerChallenge).RequiredResourceData;

    public SealBattleConfigItem GetSealBattleConfigItem(int levelIndex) =>
        GetSealBattleConfig().Items.AtOrLast(levelIndex);

    /// <summary>Every level is fought on the same map.</summary>
    public LevelMapConfigItem GetSealBattleMapConfigItem(int levelIndex = 0) => GetSealBattleConfig().Maps[0];

    public ResourceData GetRequiredResourceDataBuyTicketSealBattle() =>
        GetChallengeInfoConfigItem(ChallengeType.SealBattle).RequiredResourceData;

    public SealBattleCardItem[] GetSealBattleTodayCards()
    {
        // DayOfWeek starts at Sunday = 0, while the card rows count from Monday = 0. Adding 7
        // before the remainder keeps Sunday from going negative: 0 - 1 + 7 = 6, and Wednesday
        // gives 9 % 7 = 2.
        var daysSinceMonday = (Player.Today - DayOfWeek.Monday + DAYS_IN_WEEK) % DAYS_IN_WEEK;
        return GetSealBattleConfig().Cards.FindOrFirst(row => row.Index == daysSinceMonday).Cards;
    }

    public SealBattleWeekRewardConfigItem? GetSealBattleWeekReward(int index) =>
        GetSealBattleConfig().Rewards.ElementAtOrDefault(index);

    private LevelMapConfigItem? TowerLevel(int levelIndex) =>
        Array.Find(GetTowerChallengeMapConfig().Items, row => row.LevelIndex == levelIndex);
}
