/*
 * Holds the saved levels, claims and counters of four modes side by side, with almost no logic of
 * its own: other code reads and writes the properties. The deforest fields belong together, with a
 * floor, its cells' rewards, the claims and a season number. InitNewPlayer sets the starting
 * floor, and ResetDaily renews the tower's bought tickets.
 */
namespace Wildmarch.Players;

/// <summary>Progress in the tower, the deforest event, the dungeon dive and the seal battle.</summary>
public sealed class PlayerChallenge : PlayerBase
{
    [Saved("0", "reach_tower")]
    public int LastReachTowerChallengeLevelIndex { get; set; }

    [Saved("1", "ads_tower")]
    public int CurrentWatchAdsBuyTicketTowerChallenge { get; set; }

    [Saved("2", "tower_claimed")]
    public List<int> ListCheckpointTowerClaimed { get; set; } = [];

    [Saved("13", "tower_ticket_buyed")]
    public int TowerTicketDailyBuyed { get; set; }

    [Saved("3", "floor_df")]
    public int CurrentFloorDeforest { get; set; }

    [Saved("4", "reset_df")]
    public bool IsPlayingDeforest { get; set; }

    [Saved("5", "claimed_df")]
    public List<int> ClaimedDeforest { get; set; } = [];

    /// <summary>The reward hidden in each cell of the floor.</summary>
    [Saved("6", "data_df")]
    public Dictionary<int, ResourceData> RewardDeforestMap { get; set; } = [];

    [Saved("7", "ads_df")]
    public int NumberOfAdsWatchedDeforest { get; set; }

    /// <summary>
    /// DateTime.MinValue until first set, not the Unix epoch that the energy milestones start from.
    /// </summary>
    [Saved("8", "mls_df")]
    public DateTime LastCooldownDeforest { get; set; }

    [Saved("9", "season_df")]
    public long SeasonDeforest { get; set; }

    [Saved("10", "fl_deforest")]
    public bool HadTriggerFlashSaleDeforest { get; set; }

    [Saved("11", "dungeon_dive_tower")]
    public int LastReachDungeonDiveLevelIndex { get; set; }

    [Saved("12", "dungeon_dive_ticket_buyed")]
    public int DungeonDiveTicketDailyBuyed { get; set; }

    [Saved("14", "seal_level")]
    public int LastReachSealBattleLevelIndex { get; set; }

    [Saved("15", "seal_attacked")]
    public int SealBattleAttackNumber { get; set; }

    [Saved("16", "seal_week_reward_claimed")]
    public int LastSealBattleWeakRewardClaimed { get; set; }

    /// <summary>
    /// A double holds whole numbers exactly only up to 2^53, about 9.0e15; a larger damage may be
    /// rounded.
    /// </summary>
    [Saved("17", "seal_best_damage")]
    public double SealBattleBestDamage { get; set; }

    /// <summary>
    /// Records the season number alone; the floor, claims and cell rewards keep their values.
    /// </summary>
    public void ResetDeforest(long currentSeason) => SeasonDeforest = currentSeason;

    /// <summary>
    /// Floors start at 1 for a new player, while the level indexes in this record start at 0.
    /// </summary>
    public override void InitNewPlayer() => CurrentFloorDeforest = 1;

    public override void ResetDaily(DateTime time) => TowerTicketDailyBuyed = 0;
}
