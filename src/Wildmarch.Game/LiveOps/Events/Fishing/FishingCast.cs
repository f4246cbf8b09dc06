namespace Wildmarch.LiveOps;

/// <summary>
/// The cast gauge: a pointer sweeps to and fro over a 60-degree arc, and where the player stops it scores the cast
/// against a target drawn at random on the arc, a narrow best band inside a wider good one. Positions run from 0 at
/// the arc's first end (<see cref="MIN_ANGLE"/>) to 1 at its other end; angles are degrees, counter-clockwise.
/// </summary>
public sealed class FishingCast
{
    public const float MIN_ANGLE = 30;
    public const float MAX_ANGLE = -30;
    public const float TOTAL_ANGLE = MAX_ANGLE - MIN_ANGLE;

    /// <summary>Half the width of the best band.</summary>
    public const float BEST_THRESHOLD = 0.025f;

    /// <summary>Half the width of the good band; the target's centre keeps this far from either end.</summary>
    public const float GOOD_THRESHOLD = 0.1f;

    /// <summary>Half the width of the pointer's tip, and the margin that its sweep keeps from each end.</summary>
    public const float POINTER_THRESHOLD = 0.02f;

    /// <summary>Seconds of one sweep from end to end.</summary>
    public const float CYCLE_SECONDS = 1;

    public static readonly float MinPointerAngle = MIN_ANGLE + TOTAL_ANGLE * POINTER_THRESHOLD;
    public static readonly float MaxPointerAngle = MIN_ANGLE + TOTAL_ANGLE * (1 - POINTER_THRESHOLD);

    private readonly float _firstLegSeconds;
    private float _elapsed;

    /// <param name="center">The target's centre, as a position on the arc.</param>
    /// <param name="startAngle">Where the pointer starts, at or just past the first end of its sweep.</param>
    public FishingCast(float center, float startAngle)
    {
        Center = center;
        StartAngle = startAngle;
        _firstLegSeconds = CYCLE_SECONDS * (MaxPointerAngle - startAngle) / (MaxPointerAngle - MinPointerAngle);
        PointerAngle = startAngle;
    }

    /// <summary>A new target and start, drawn with the engine's random numbers.</summary>
    public static FishingCast Draw() =>
        new(
            Rng.Range(GOOD_THRESHOLD, 1 - GOOD_THRESHOLD),
            // The start lies between the sweep's first end and just past it, a degree further out.
            Rng.Range(MinPointerAngle, 1 - MaxPointerAngle)
        );

    public float Center { get; }

    public float StartAngle { get; }

    public float PointerAngle { get; private set; }

    public (float From, float To) BestBand => (Center - BEST_THRESHOLD, Center + BEST_THRESHOLD);

    public (float From, float To) GoodBand => (Center - GOOD_THRESHOLD, Center + GOOD_THRESHOLD);

    /// <summary>The angle of a position on the arc.</summary>
    public static float AngleOf(float position) => MIN_ANGLE + TOTAL_ANGLE * position;

    /// <summary>The position of an angle, read as the engine reads a rotation (0 to 360, so -10 is 350).</summary>
    public static float PositionOf(float degrees)
    {
        var turned = degrees % 360;
        if (turned < 0)
            turned += 360;
        if (turned > 180)
            turned -= 360;
        return (turned - MIN_ANGLE) / TOTAL_ANGLE;
    }

    /// <summary>Moves the pointer on by a frame of real time.</summary>
    public void Step(float seconds)
    {
        _elapsed += seconds;
        PointerAngle = AngleAt(_elapsed);
    }

    /// <summary>The pointer's angle a time after the start: a first leg to the far end, then sweeps end to end.</summary>
    public float AngleAt(float seconds)
    {
        if (seconds < _firstLegSeconds)
            return Lerp(StartAngle, MaxPointerAngle, seconds / _firstLegSeconds);
        var sweeps = (seconds - _firstLegSeconds) / CYCLE_SECONDS;
        var done = MathF.Floor(sweeps);
        var share = sweeps - done;
        return (int)done % 2 == 0
            ? Lerp(MaxPointerAngle, MinPointerAngle, share)
            : Lerp(MinPointerAngle, MaxPointerAngle, share);
    }

    /// <summary>Scores the pointer where it stands now.</summary>
    public CastingResult Score() => Score(PositionOf(PointerAngle));

    /// <summary>
    /// Perfect when either edge of the pointer's tip lies in the best band, Good when either lies in the good band,
    /// Fail otherwise; the bands' bounds count.
    /// </summary>
    public CastingResult Score(float pointerPosition)
    {
        var (left, right) = (pointerPosition - POINTER_THRESHOLD, pointerPosition + POINTER_THRESHOLD);
        if (Within(BestBand, left) || Within(BestBand, right))
            return CastingResult.Perfect;
        if (Within(GoodBand, left) || Within(GoodBand, right))
            return CastingResult.Good;
        return CastingResult.Fail;
    }

    private static bool Within((float From, float To) band, float position) =>
        position >= band.From && position <= band.To;

    private static float Lerp(float from, float to, float share) => from + (to - from) * Math.Clamp(share, 0, 1);
}
