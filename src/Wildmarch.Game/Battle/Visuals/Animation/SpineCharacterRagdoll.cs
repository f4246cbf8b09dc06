namespace Wildmarch.Battle.Visuals;

/// <summary>Throws a whole figure backwards: it spins, bounces, and comes to rest on its back.</summary>
public sealed class SpineCharacterRagdoll(CharacterGraphics graphics) : Node
{
    private const float GRAVITY = 90;
    private const float BOUNCINESS = 0.4f;
    private const float VANISH_SECONDS = 0.12f;
    private const float DEGREES_TO_REST = 450;

    private static readonly Vector2 WeakestThrow = new(4, 19);
    private static readonly Vector2 StrongestThrow = new(8, 25);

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

        for (var time = 0f; time < total; time += Time.DeltaTime)
        {
            var (rise, airborne) = time < flight ? (launch.Y, time) : (launch.Y * BOUNCINESS, time - flight);
            var progress = Ease.OutQuad.Apply(time / total);
            var centre = middle + new Vector2(launch.X * total * progress, (rise - GRAVITY * airborne / 2) * airborne);
            graphics.Rotation = -backwards * DEGREES_TO_REST * progress;
            graphics.Position = centre - middle.Rotated(graphics.Rotation);
            await Wait.NextFrame(token);
        }

        var lying = graphics.Position + middle.Rotated(graphics.Rotation);
        beginStop(LocalToWorld(lying - middle));
        for (var time = 0f; time < VANISH_SECONDS; time += Time.DeltaTime)
        {
            var size = 1 - time / VANISH_SECONDS;
            graphics.Scale = facing * size;
            graphics.Position = lying - (middle * size).Rotated(graphics.Rotation);
            await Wait.NextFrame(token);
        }

        graphics.Scale = Vector2.Zero;
    }
}
