/*
 * Sets the sizes, chances and starting values of the arena, mining, fishing, bingo and other
 * events. Most entries are read alone, but the mining sizes depend on one another, and
 * GetMiningModuleIndexByRowIndex computes with them.
 */
namespace Wildmarch.Definitions;

public static partial class Constant
{
    // Arena and events
    public const int PVP_NUMBER_POP_OPPONENTS = 4;
    public const int PVP_NUMBER_FIND_OPPONENTS = 10;
    public const int PVP_NUMBER_FIND_RANKING_COUNT = 10;
    /// <summary>
    /// A format string: string.Format with 1 gives "chest_rank_top_1".
    /// </summary>
    public const string KEY_SPRITE_REWARD_MILESTONE_RANKING_PVP = "chest_rank_top_{0}";
    public const int EVENT_POINT_MAX_COUNT = 2;
    public const float EVENT_RANKING_TREASURE_POINT_CHANCE = 0.5f;
    public const int DEFOREST_NUMBER_FLOOR_BONUS = 25;
    public const int REQUIRED_PLANT_SEED_NUMBER = 1;
    public const int MAX_SLOT_PLANT_HARVEST_EVENT = 16;
    public const int MINING_AREA_COLUMN_COUNT = 6;
    /// <summary>
    /// With 6 columns a module has 18 cells, and a group of 33 modules has 99 rows.
    /// GetMiningModuleIndexByRowIndex divides by this number, counting from 1: rows 1 to 3 are
    /// module 1 and row 4 begins module 2, so changing it moves existing rows to other modules.
    /// </summary>
    public const int MINING_AREA_ROW_COUNT_PER_MODULE = 3;
    public const int MINING_AREA_MODULE_COUNT_PER_GROUP = 33;
    public const int MINING_AREA_ROW_COUNT_ON_SCENE = 8;
    public const int START_PITY_BINGO = 60;
    public const float RATIO_PITY_BINGO = 0.25f;
    public const int NUMBER_CHEST_CHECKPOINT_SHOW = 3;
    public const string DEFAULT_SEAL_BATTLE_BOSS = "3012";
    public const int DEFAULT_SEAL_BATTLE_TIME = 25;
    public const float FISHING_MAX_DEPTH = 150f;
    public const string FISHING_ANIM_IDLE = "Idle_cast";
    public const string FISHING_ANIM_CAST = "Cast";
    public const string FISHING_ANIM_REEL_1 = "Reel1";
    public const string FISHING_ANIM_REEL_2 = "Reel2";
    public const string FISHING_ANIM_REEL_3 = "Reel3";
    public const string FISHING_ANIM_BROKE = "Broke";
    /// <summary>
    /// The text does not follow the constant's name here or in FISHING_ANIM_CATCH, so search for
    /// the value as well when renaming an animation.
    /// </summary>
    public const string FISHING_ANIM_PRE_CATCH = "Idle_catch";
    public const string FISHING_ANIM_CATCH = "Success";

    public const int DEFAULT_REQUIRED_PLAY_PVP_ARENA = 1;
    public const long PVP_DEFAULT_ELO = 1000;
    /// <summary>
    /// Equal to PVP_DEFAULT_ELO, so a new rating starts right at the minimum. Raising this alone
    /// would put the default below it.
    /// </summary>
    public const long PVP_MIN_ELO = 1000;
    public const int PVP_FIND_OPPONENT_ELO_DEDUCTION = 30;
    public static readonly IReadOnlyList<int> FISHING_BAIT_MULTIPLIER = [1, 2, 5, 10, 20];

    /// <summary>The cells a mining bomb clears, as offsets from the cell it lands on.</summary>
    public static readonly IReadOnlyList<(int Column, int Row)> MINING_AREA_EFFECTED_ELEMENT_BY_BOMB =
    [
        (0, 0),
        (-2, 0),
        (-1, 0),
        (1, 0),
        (2, 0),
        (0, -2),
        (0, -1),
        (0, 1),
        (0, 2),
        (-1, -1),
        (-1, 1),
        (1, -1),
        (1, 1),
    ];
}
