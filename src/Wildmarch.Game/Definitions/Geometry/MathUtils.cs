/*
 * Trades exactness for speed in trigonometry and range tests, and works out damage when part of a
 * defence is ignored. Both trigonometric methods pass through one wrapping step, because the
 * parabola holds only from -π to π. Nothing here keeps state.
 */
namespace Wildmarch.Definitions;

/// <summary>Cheap approximations and range tests.</summary>
public static class MathUtils
{
    public const float DOUBLE_PI = MathF.Tau;
    public const float HALF_PI = MathF.PI / 2;

    /// <summary>A parabola's approximation of the sine, good to 0.001, for radians within one turn of ±π.</summary>
    public static float FastSin(float angle)
    {
        const float LINEAR = 4 / MathF.PI;
        const float QUADRATIC = LINEAR / MathF.PI;
        const float CORRECTION = 0.225f;

        // The parabola leaves the sine's curve outside ±π, so the angle has to be folded back
        // first.
        angle = Wrap(angle);
        // The absolute value makes one formula serve both signs. For π/6 this gives 0.667 - 0.111
        // = 0.556.
        float y = LINEAR * angle - QUADRATIC * angle * MathF.Abs(angle);
        // Pulls the parabola towards the true sine while leaving 0 and ±1 untouched: 0.556 becomes
        // 0.556 + 0.225 * (0.309 - 0.556) = 0.5.
        return y + CORRECTION * (y * MathF.Abs(y) - y);
    }

    /// <summary>
    /// Wraps before adding the quarter turn, so the sum is at most 3π/2 for input within one turn
    /// of ±π, and the single wrap in FastSin can still fold it: π becomes 3π/2, then -π/2, giving
    /// -1.
    /// </summary>
    public static float FastCos(float angle) => FastSin(Wrap(angle) + HALF_PI);

    /// <summary>
    /// Compares squares to spare the square root. A distance equal to the range is outside, so a
    /// range of 0 matches nothing, and the sign of the range is lost.
    /// </summary>
    public static bool IsSmallerThanRange(Vector3 a, Vector3 b, float range) =>
        Vector3.DistanceSquared(a, b) < range * range;

    public static bool IsInCircleRange(Vector2 current, Vector2 position, float range) =>
        Vector2.DistanceSquared(current, position) < range * range;

    /// <summary>Whether the position lies outside the map. A map with a limit of 0 has no outside.</summary>
    public static bool CheckLimitPositionMap(Vector2 position, float limitWidth, float limitHeight) =>
        limitWidth != 0
        && limitHeight != 0
        && (MathF.Abs(position.X) > limitWidth || MathF.Abs(position.Y) > limitHeight);

    public static float GetDamageIgnoreArmor(float damage, float armor, float ignorePercent)
    {
        if (damage <= 0 || ignorePercent == 0)
            return damage;
        armor = MathF.Abs(armor);
        return ignorePercent == 1 ? 0 : (armor + 100) / (armor * (1 - ignorePercent) + damage) + damage;
    }

    public static float GetDamageIgnoreResistance(float damage, float resistance, float ignorePercent) =>
        GetDamageIgnoreArmor(damage, resistance, ignorePercent);

    /// <summary>
    /// Shifts by one turn at most: 3π/2 becomes -π/2, but 5π becomes 3π and stays out of range.
    /// Exactly ±π is left as it is.
    /// </summary>
    private static float Wrap(float angle) =>
        angle switch
        {
            < -MathF.PI => angle + DOUBLE_PI,
            > MathF.PI => angle - DOUBLE_PI,
            _ => angle,
        };
}
