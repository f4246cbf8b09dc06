namespace Wildmarch.Engine;

/// <summary>Game arithmetic that the framework lacks. Angles are degrees, from the x axis towards the y axis.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    private const float TINY = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Clamped to the ends; <see cref="float.Lerp"/> is the unclamped form.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(double value) => (int)Math.Round(value);

    public static int FloorToInt(double value) => (int)Math.Floor(value);

    public static int CeilToInt(double value) => (int)Math.Ceiling(value);

    /// <summary>Wraps into 0 to <paramref name="length"/>, also from below.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        Vector2.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180f, 360f) - 180f;

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Vector2(cos, sin);
    }

    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) / DegreesToRadians;

    /// <summary>Unlike <see cref="Vector2.Normalize"/>, answers zero for a vector with no direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is > TINY and var length ? vector / length : default;

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var turn = Direction(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }

    /// <summary>One step of a critically damped spring that reaches the target in about <paramref name="smoothTime"/>.</summary>
    public static Vector2 SmoothDamp(
        Vector2 current,
        Vector2 target,
        ref Vector2 velocity,
        float smoothTime,
        float maxSpeed,
        float deltaTime
    )
    {
        var omega = 2f / smoothTime;
        var decay = MathF.Exp(-omega * deltaTime);
        var goal = MoveTowards(current, target, maxSpeed * smoothTime);
        var offset = current - goal;
        var pull = (velocity + omega * offset) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        return goal + (offset + pull) * decay;
    }
}
