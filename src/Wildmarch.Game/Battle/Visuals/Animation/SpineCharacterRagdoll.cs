namespace Wildmarch.Battle.Visuals;

/// <summary>Throws a whole figure backwards: it spins, bounces, and comes to rest on its back.</summary>
public sealed class SpineCharacterRagdoll(CharacterGraphics graphics) : Node
{
    private const float GRAVITY = 90;
    private const float BOUNCINESS = 0.4f;
    private const float VANISH_SECONDS = 0.12f;
    private const float DEGREES_TO_REST = 450;
    private const float QUARTER_TURN = 90;

    private static readonly Vector2 WeakestThrow = new(4, 19);
    private static readonly Vector2 StrongestThrow = new(8, 25);

    /// <summary>
    /// When set, it is thrown straight up instead, and turns over within this much room from its feet, ahead of it and
    /// behind it, drawn the smaller the further it lies across: where another stands close behind it, a throw backwards
    /// lands on that one. The one who throws sets it again for every fall.
    /// </summary>
    public (float Ahead, float Behind)? Room { get; set; }

    /// <param name="isRightSide">The figure faces right, and so flies to the left.</param>
    /// <param name="beginStop">Told where in the world the body has come to lie, just before it vanishes.</param>
    public async Task LaunchAsync(bool isRightSide, Action<Vector2> beginStop, CancellationToken token)
    {
        var backwards = isRightSide ? -1 : 1;
        var launch = new Vector2(
            backwards * Rng.Range(WeakestThrow.X, StrongestThrow.X),
            Rng.Range(WeakestThrow.Y, StrongestThrow.Y)
        );
        var flight = 2 * launch.Y / GRAVITY;
        var total = flight * (1 + BOUNCINESS);
        var (middle, facing) = (new Vector2(0, graphics.Size.Y / 2), graphics.Scale);
        var (drawn, span) = (Rect.FromCenter(middle, graphics.Size), (Min: 0f, Max: 0f));
        if (Room is var (ahead, behind))
        {
            (launch.X, drawn) = (0, DrawnAtRest());
            middle = drawn.Center;
            // Its own width at rest, as far as the room goes.
            span = backwards > 0 ? (-ahead, behind) : (-behind, ahead);
            span = (Math.Max(span.Min, drawn.X), Math.Min(span.Max, drawn.MaxX));
            span.Max = Math.Max(span.Min, span.Max);
        }
        var fit = 1f;

        for (var time = 0f; time < total; time += Time.DeltaTime)
        {
            var (rise, airborne) = time < flight ? (launch.Y, time) : (launch.Y * BOUNCINESS, time - flight);
            var progress = Ease.OutQuad.Apply(time / total);
            var centre = middle + new Vector2(launch.X * total * progress, (rise - GRAVITY * airborne / 2) * airborne);
            graphics.Rotation = -backwards * DEGREES_TO_REST * progress;
            if (Room is not null)
            {
                // From where it stood, it moves into its room over the first quarter turn.
                var turned = Math.Min(1, Math.Abs(graphics.Rotation) / QUARTER_TURN);
                var min = Maths.Lerp(drawn.X, span.Min, turned);
                var max = Maths.Lerp(drawn.MaxX, span.Max, turned);
                centre.X = (min + max) / 2;
                graphics.Scale = facing * (fit = WithinWidth(drawn.Size, max - min, graphics.Rotation));
            }
            graphics.Position = centre - (middle * fit).Rotated(graphics.Rotation);
            await Wait.NextFrame(token);
        }

        var lying = graphics.Position + (middle * fit).Rotated(graphics.Rotation);
        beginStop(LocalToWorld(lying - middle));
        for (var time = 0f; time < VANISH_SECONDS; time += Time.DeltaTime)
        {
            var size = fit * (1 - time / VANISH_SECONDS);
            graphics.Scale = facing * size;
            graphics.Position = lying - (middle * size).Rotated(graphics.Rotation);
            await Wait.NextFrame(token);
        }

        graphics.Scale = Vector2.Zero;
    }

    /// <summary>What the figure draws at rest, with what it holds, in the units of the node it stands on.</summary>
    private Rect DrawnAtRest()
    {
        if (graphics is not FigureGraphics { Animator.Visual: var figure })
            return Rect.FromCenter(new Vector2(0, graphics.Size.Y / 2), graphics.Size);
        var world = figure.RestBounds.Transformed(figure.WorldMatrix);
        return Rect.FromCorners(WorldToLocal(world.Min), WorldToLocal(world.Max));
    }

    /// <summary>How much smaller a figure of this size, turned this far, is drawn to reach no further across than this.</summary>
    private static float WithinWidth(Vector2 size, float width, float degrees)
    {
        var turn = Maths.Direction(degrees);
        var across = size.X * Math.Abs(turn.X) + size.Y * Math.Abs(turn.Y);
        return across > width ? width / across : 1;
    }
}
