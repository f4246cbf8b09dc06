/*
 * Sets the speeds, ranges, formation distances and delays of heroes, enemies and the fortress.
 * Names with SQR hold squared distances, to be compared with a squared length, which spares a
 * square root; the other ranges are plain distances. Mixing the two compiles without complaint and
 * gives a wrong range.
 */
namespace Wildmarch.Definitions;

public static partial class Constant
{
    // Movement, ranges, formation and respawn
    public const float BOUNDARY_ZONE_BATTLE = 24f;
    public const float BOUNDARY_ZONE_TOWER = 730f;
    public const float DASH_COOLDOWN = 0f;
    public const float DASH_SPEED_MULTIPLIER = 6f;
    public const float DISTANCE_CHECK_DASH_RANGE = 10f;
    public const float HERO_DELAY_FIND_TARGET_DURATION = 0.25f;
    public const float FORTRESS_HEIGHT = 5f;
    public const float FORTRESS_DEFAULT_MOVE_SPEED = 8f;
    public const float FORTRESS_SLOW_MOVE_SPEED = 3f;
    public const float FORTRESS_DETECTED_RANGE = 7f;
    /// <summary>
    /// Squared: 36 is a distance of 6, and the world 3 value of 100 is a distance of 10.
    /// </summary>
    public const float HERO_INTERACT_WITH_GATE_SQR_DISTANCE = 36f;
    public const float HERO_INTERACT_WITH_GATE_SQR_DISTANCE_WORLD_3 = 100f;
    public const float HERO_MAX_STUCK_IN_OBSTACLE_TIME_TO_IDLE = 0.25f;
    public const float HERO_MAX_STUCK_IN_PLACE_TIME_TO_IDLE = 1.5f;
    public const float HERO_STUCK_IN_PLACE_THRESHOLD = 0.25f;
    public const float HEROES_INTERACT_OBJECTS_DISTANCE = 1f;
    public const int HEROES_FORMATION_COLUMN_COUNT = 2;
    public const float HEROES_FORMATION_GROUP_SPEED_DISTANCE_THRESHOLD = 2.5f;
    public const float HEROES_FORMATION_GROUP_SPEED_MAX_MULTIPLY_TIMES = 2.5f;
    public const float HEROES_COLLIDE_DISTANCE_SQR_THRESHOLD = 2.25f;
    /// <summary>
    /// For unit vectors, a dot product of 0.8 is an angle of about 37 degrees; a higher value
    /// narrows it. Vectors that are not normalised would make the threshold depend on their length.
    /// </summary>
    public const float HEROES_FORMATION_GROUP_MOVEMENT_BIAS_DOT_VALUE = 0.8f;
    public const float HEROES_FORMATION_MIN_DISTANCE = 1.25f;
    public const float HERO_TEAM_DETECTED_RANGE = 16f;
    public const float HERO_TEAM_DETECTED_RANGE_DUNGEON = 720f;
    public const float HERO_CLONE_MELEE_DETECTED_RANGE = 10f;
    public const float HERO_CLONE_RANGED_DETECTED_RANGE = 15f;
    /// <summary>
    /// Squared, so 400 is 20 units and the detection value below is 10. The other pairs are 30 and
    /// 24 for enemies, and 60 and 41 for world bosses. In each pair the activation range is the
    /// larger; keep it so when tuning.
    /// </summary>
    public const float ENEMY_WORLD_ACTIVATED_SQR_RANGE = 400f;
    public const float ENEMY_WORLD_DETECTED_SQR_RANGE = 100f;
    public const float ENEMY_ACTIVATED_SQR_RANGE = 900f;
    public const float ENEMY_DETECTED_SQR_RANGE = 576f;
    public const float WORLD_BOSS_ACTIVATED_SQR_RANGE = 3600f;
    public const float WORLD_BOSS_DETECTED_SQR_RANGE = 1681f;
    /// <summary>
    /// A plain distance, so add it before squaring: 24 + 3 gives 729, whereas 576 + 3 would widen
    /// the range by less than a tenth of a unit.
    /// </summary>
    public const float ENEMY_REFIND_TARGET_BONUS_RANGE = 3f;
    public const float HERO_DIED_RESPAWN_DELAY = 60f;
    public const float ENEMY_DIED_RESPAWN_DELAY = 60f;
    public const float BOSS_DIED_RESPAWN_DELAY = 300f;
    public const float OBJECT_DESTROYED_RESPAWN_DELAY = 60f;
    /// <summary>
    /// The lower end of a range whose upper end is CHARACTER_IDLE_MAX_DURATION; keep it the smaller
    /// of the two.
    /// </summary>
    public const float CHARACTER_IDLE_MIN_DURATION = 6f;
    public const float CHARACTER_IDLE_MAX_DURATION = 10f;
    public const float CHARACTER_MOVE_RANDOM_MIN_RADIUS = 2f;
    public const float CHARACTER_MOVE_RANDOM_MAX_RADIUS = 4f;
    public const float DELAY_REMOVE_MUMMY_IN_SECONDS = 10f;
    public const float DELAY_REMOVE_TENTACLE_IN_SECONDS = 9f;
    public const float HERO_SELECT_RADIUS_MAX = 250f;
    public const float HERO_SELECT_OFFSET = 0f;
    /// <summary>
    /// Squared, so a move counts as ended within 0.1 of a unit.
    /// </summary>
    public const float SQR_DISTANCE_ANY_MOVE_END = 0.01f;
    public const float CIRCLE_DEGREES = 360f;
    public const float COORDINATE_AXES_OFFSET_DEGREES = 90f;
    public const float COUNTER_OFFSET = 1.5f;
}
