namespace Wildmarch.Engine.Timing;

/// <summary>
/// One of the loop's two clocks. A node runs on the clock of the nearest node above it that names one (see
/// <see cref="Node.OwnClock"/>): the tree's root names the game's, and a canvas layer real time, so the world moves with
/// the time scale and the canvas does not. Tweens, waits, particles and figures go by the clock of the node they belong to.
/// </summary>
public sealed class Clock
{
    /// <summary>Scaled time: stands still while the game is paused.</summary>
    public static readonly Clock Game = new(isReal: false);

    /// <summary>Ignores the time scale.</summary>
    public static readonly Clock Real = new(isReal: true);

    private Clock(bool isReal) => IsReal = isReal;

    public bool IsReal { get; }

    public float DeltaTime => IsReal ? Time.RealDeltaTime : Time.DeltaTime;

    public double Now => IsReal ? Time.RealNow : Time.Now;

    /// <summary>Waits this many seconds of this clock.</summary>
    public Task Seconds(double seconds, CancellationToken token = default) =>
        IsReal ? Wait.RealSeconds(seconds, token) : Wait.GameSeconds(seconds, token);

    public override string ToString() => IsReal ? "real time" : "game time";
}
