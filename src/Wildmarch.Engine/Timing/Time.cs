namespace Wildmarch.Engine.Timing;

/// <summary>The loop's clock, in seconds. Only <see cref="GameLoop.Step"/> moves it.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>How fast scaled time runs. Frames go on at 0.</summary>
    public static float Scale { get; set; } = 1f;

    public static float DeltaTime { get; private set; }

    public static float RealDeltaTime { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static double Now { get; private set; }

    public static double RealNow { get; private set; }

    public static long Frame { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDeltaTime = realSeconds;
        DeltaTime = realSeconds * Scale;
        RealNow += RealDeltaTime;
        Now += DeltaTime;
    }

    internal static void Reset()
    {
        Scale = 1f;
        Now = RealNow = DeltaTime = RealDeltaTime = Frame = 0;
    }
}
