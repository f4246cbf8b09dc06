/*
 * Animates a reward capsule in two parts, both run by Move1: a bounce on a random spot near the
 * start point, then an eased flight to the target. Every leg goes through OverTimeAsync, which
 * steps a share from 0 to 1 frame by frame and hands it to a callback that sets position and scale
 * together. Call Init before each Move1, since the first hop starts from wherever the capsule then
 * is.
 */
namespace Wildmarch.Battle.Maps;

/// <summary>The numbers of a capsule's motion, in world units and seconds.</summary>
public sealed record FlyParameters
{
    public (float Min, float Max) StartRandomRadius { get; init; }
    public float BounceHeight { get; init; } = 1;
    public float BounceDuration { get; init; } = 0.2f;

    /// <summary>Its size at the top of the first hop.</summary>
    public float ScaleMultiplier { get; init; } = 1.2f;

    /// <summary>The smaller hops after the first.</summary>
    public int CountJumps { get; init; } = 2;
    public float EndScale { get; init; } = 0.9f;
    public (float Min, float Max) SecondMoveDuration { get; init; } = (0.55f, 0.7f);
}

/// <summary>A reward capsule that pops out, bounces, and then flies to where it is wanted.</summary>
[Template(ADDRESS)]
public sealed class CapsuleRewards : Node
{
    public const string ADDRESS = "capsule_rewards";
    private const float START_SCALE = 0.1f;

    /// <summary>Each fall and each further hop takes this share of the time of the one before.</summary>
    private const float DAMPING = 0.8f;

    public CapsuleRewards() => Add(new SpriteVisual { Sprite = Sprites.Get("landmarks/capsule") });

    public FlyParameters Parameters { get; init; } = new();
    public Vector2 StartPoint { get; init; } = new(10, -1.5f);

    /// <summary>
    /// Only the position is reset here; the bounce sets the starting scale itself. Without this
    /// call a reused capsule would hop off from where its last flight ended.
    /// </summary>
    public void Init() => Position = StartPoint;

    public async Task Move1(Vector2 endPos, CancellationToken token)
    {
        await BounceAsync(token);
        var (least, most) = Parameters.SecondMoveDuration;
        // Read after the bounce, so the flight starts from the landing spot and the size it ended
        // with.
        var (start, startScale) = (Position, Scale);
        await OverTimeAsync(
            Rng.Range(least, most),
            Ease.OutCubic,
            share =>
                (Position, Scale) = (
                    MathUtility.Bezier(start, start, endPos, share),
                    Vector2.Lerp(startScale, new(Parameters.EndScale), share)
                ),
            token
        );
        // Settles the capsule exactly on the target, even if the duration is zero and the loop
        // never ran.
        Position = endPos;
    }

    private static async Task OverTimeAsync(float seconds, Ease ease, Action<float> show, CancellationToken token)
    {
        // A duration of zero or less shows nothing at all and returns without waiting for a frame.
        for (var elapsed = 0f; elapsed < seconds; )
        {
            await Wait.NextFrame(token);
            elapsed += Time.DeltaTime;
            // The last frame usually overshoots the duration, so the share is capped at 1.
            show(ease.Apply(Math.Min(1, elapsed / seconds)));
        }
    }

    private async Task BounceAsync(CancellationToken token)
    {
        var (least, most) = Parameters.StartRandomRadius;
        // One landing spot serves the whole bounce: the first hop carries the capsule there, and
        // the later ones only go up and down on it.
        var ground = MathUtility.RandomPointBetweenRadius(StartPoint, least, most);
        var (height, seconds) = (Parameters.BounceHeight, Parameters.BounceDuration);

        Scale = new(START_SCALE);
        await GlideAsync(height, Parameters.ScaleMultiplier, seconds, Ease.OutQuad);
        await GlideAsync(0, 1, seconds * DAMPING, Ease.InQuad);
        // With the defaults the first hop rises 1 in 0.2 s and falls in 0.16 s. The next two rise
        // 0.5 and 0.25, taking 0.16 s and 0.128 s each way, so the bounce lasts about 0.94 s.
        for (var hop = 0; hop < Parameters.CountJumps; hop++)
        {
            (height, seconds) = (height / 2, seconds * DAMPING);
            await GlideAsync(height, 1, seconds, Ease.OutQuad);
            await GlideAsync(0, 1, seconds, Ease.InQuad);
        }

        Task GlideAsync(float above, float size, float duration, Ease ease)
        {
            // Captured once per glide, so each must be awaited before the next begins, or it would
            // start from a point in mid-air.
            var (from, fromScale) = (Position, Scale);
            return OverTimeAsync(
                duration,
                ease,
                share =>
                    (Position, Scale) = (
                        Vector2.Lerp(from, ground + new Vector2(0, above), share),
                        Vector2.Lerp(fromScale, new(size), share)
                    ),
                token
            );
        }
    }
}
