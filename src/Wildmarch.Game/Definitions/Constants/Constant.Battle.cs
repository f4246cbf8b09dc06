/*
 * Holds the tuning values of a battle: its pacing, combat limits, status effects and ball
 * mini-game. The scalars are compile-time constants, copied into the code that uses them, so an
 * assembly that refers to them must be rebuilt to see a new value. The jackpot shares and the card
 * limits are objects built once, when the class is initialised. Units vary: names with MILLISECOND
 * hold whole milliseconds, while many other delays are small floats.
 */
namespace Wildmarch.Definitions;

public static partial class Constant
{
    // Battle pacing
    public const int DURATION_END_GAME_MILISECONDS = 500;
    public const int GO_NEXT_AREA_DELAY_IN_MILLISECOND = 2000;
    /// <summary>
    /// The short, plain and longer result delays are 1000, 2000 and 3000 milliseconds, so one, two
    /// and three seconds. Keep them in that order, or the names mislead.
    /// </summary>
    public const int SHOW_RESUILT_DELAY_IN_MILLISECOND_SHORT = 1000;
    public const int SHOW_RESULL_DELAY_IN_MILLISECOND = 2000;
    public const int SHOW_RESUILT_DELAY_IN_MILLISECOND_LONGER = 3000;
    public const int SHOW_NEXT_TUT_DIALOG_DELAY_IN_MILLISECOND = 3000;
    public const int WORLD_MAP_DIALOG_DELAY_IN_MILLISECOND = 6000;
    /// <summary>
    /// The same number as PVP_MAX_TURN but a separate constant, so changing one mode's turn limit
    /// leaves the other's as it was.
    /// </summary>
    public const int BATTLE_MAX_TURN = 15;
    public const int PVP_MAX_TURN = 15;
    public const int BATTLE_POINT_STAGE_START = 3;
    public const int BATTLE_SELECTION_CARDS_COUNT = 3;
    public const float SCALE_TIME_FAST_BATTLE = 1.5f;
    public const float AUTO_PLAY_SPECIAL_STAGE_DELAY = 2f;
    public const float MISS_TARGET_DURATION_LIMIT = 10f;
    public const int MAX_SLOT_HERO_IN_BATTLE = 2;
    public const int MAX_SLOT_OPPONENT_SPAWN_WAVE = 200;
    public const int SHOW_ENEMY_WARNING_ENEMIES_COUNT = 5;
    public const float OFFSET_X_ENEMY_SPAWN = 8f;
    public const float MOVE_OFFSET_ENEMY_SPAWN_DURATION = 0.5f;
    public const float MOVE_ATTACK_POINT_DURATION = 0.2f;
    public const float MOVE_ATTACK_FORMATION_DURATION = 0.12f;
    public const int ENEMY_FIRST_NUMBER = 2;
    public const int BOSS_FIRST_NUMBER = 3;
    public const int ENEMY_DEVIDE = 1000;
    public const int SPECIAL_BATTLE_CHEST_CARD_NUMBER = 3;
    public const int SPECIAL_EXTRA_CARD_NUMBER = 3;
    public const int SPECIAL_STAGE_JACKPOT_MAX = 3;
    public const int LESS_THAN_LEVEL_TO_PENALTY_EXP = 5;

    // Combat rules
    public const int RAGE_MAX_DEFAULT = 100;
    /// <summary>
    /// A share and not a percentage: with 0.75 taken off, a hit of 100 still deals 25. A value of 1
    /// would leave no damage at all.
    /// </summary>
    public const float DAMAGE_REDUCTION_MAX = 0.75f;
    public const float SKILL_TRIGGER_BY_BASIC_CHANCE_MAX = 0.75f;
    public const float MULTIATTACK_DAMAGE_BASE = 0.5f;
    public const int SKILL_SPECIAL_DEFAULT_ID = 1;
    public const string SKILL_SKIP_TRIGGER = "SKIP_TRIGGER";
    public const float ENEMY_IMMORTAL_HP_RATE = 0.5f;
    public const float HERO_HEAL_BY_ADS = 0.5f;
    public const float REVIVE_BY_ADS_HP_PERCENT = 0.5f;
    public const int VALUE_GOLD_DROP_ON_GOLDEN_GET_HIT = 1;
    public const int LIGHNING_BOLT_BASIC_NUMBER = 1;
    public const int FIRE_STRIKE_BASIC_NUMBER = 1;
    public const int SWORD_CHI_BASIC_NUMBER = 1;
    public const int ICY_SPIKE_BASIC_NUMBER = 1;

    // Status effects
    public const float DAMAGE_DEFAULT_BLEEDING = 0f;
    public const float DAMAGE_DEFAULT_POISON = 0.2f;
    public const float DAMAGE_DEFAULT_BURN = 0.2f;
    /// <summary>
    /// A marker and not a count. As -1 is below every real stack count, test for it before any
    /// comparison such as "stacks &gt;= limit", which would otherwise hold at once.
    /// </summary>
    public const int COUNT_STACK_INFINITY = -1;
    public const int COUNT_STACK_BLEEDING = 5;
    /// <summary>
    /// Not to be confused with COUNT_STACK_CHILL, which is 1; the two are set independently.
    /// </summary>
    public const int COUNT_STACK_CHILL_TO_FREEZE = 3;
    public const int COUNT_STACK_BURN = 5;
    public const int COUNT_STACK_LEVIATHAN = 1;
    public const int COUNT_STACK_POISON = 5;
    public const int COUNT_STACK_CHILL = 1;
    public const int DURATION_ELEMENTAL_MARK_STATUS_EFFECT = 5;
    public const int DURATION_BOLT_STUN = 3;
    public const int DURATION_STUN_STATUS_EFFECT = 1;
    public const int DURATION_BURN_STATUS_EFFECT = 3;
    public const int DURATION_BLEEDING_STATUS_EFFECT = 5;
    public const int DURATION_POISON_STATUS_EFFECT = 5;
    public const int DURATION_ICY_SPIKE_STATUS_EFFECT = 5;
    public const int DURATION_FREEZE_STATUS_EFFECT = 2;
    public const int DURATION_SHRINK_SPELL_STATUS_EFFECT = 2;
    public const float SHRINK_SPELL_STATUS_EFFECT_REDUCE_DAMAGE = 0.3f;
    public const float SHRINK_SPELL_STATUS_EFFECT_ADD_MORE_DAMAGE = 0.3f;

    // Ball mini-game
    public const int NUMBER_OF_MAP_SPIN_BALL = 1;
    public const int STUCK_TIME_FORCE_END_MINIGAME = 2;
    public const int SPEED_UP_TIME_BALLS_MINIGAME = 20;
    public const string MINIGAME_POINT_KEY_NAME = "BattleCoin";
    public const float SPEED_MINIGAME_BALL = 20f;
    public const float SPAWN_FREQ_MINIGAME = 0.2f;
    public const float RADIUS_BALL_RAYCAST_MINIGAME = 0.12f;
    public const int DEFAULT_ATTACK_DAMAGE_BALL_MINIGAME = 1;
    public const float GRAVITY_FALL_BALL_DEFAULT = 1.5f;

    /// <summary>
    /// Three shares that add up to 1 (0.34 + 0.33 + 0.33), as many as SPECIAL_STAGE_JACKPOT_MAX.
    /// Change one and the others must make up the difference for the sum to hold.
    /// </summary>
    public static readonly float[] SPECIAL_STAGE_JACKPOT_TRIGGER = [0.34f, 0.33f, 0.33f];
    /// <summary>
    /// The limit falls as rarity rises. Only these three rarities have an entry, so indexing with
    /// another throws KeyNotFoundException; use TryGetValue where the rarity may vary.
    /// </summary>
    public static readonly IReadOnlyDictionary<RarityType, int> SEAL_BATTLE_MAX_CARD_SELECTED = new Dictionary<
        RarityType,
        int
    >
    {
        [RarityType.Common] = 5,
        [RarityType.Legend] = 4,
        [RarityType.Mythic] = 3,
    };
}
