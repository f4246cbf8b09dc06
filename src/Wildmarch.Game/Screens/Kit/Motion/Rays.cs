namespace Wildmarch.Screens;

/// <summary>Slowly turning rays of light, to put behind something won.</summary>
public sealed class Rays : Image
{
    private const float DEGREES_PER_SECOND = 20;

    // Light fading out needs no sharp edges, and a full-sized glow would be one of the largest pictures on screen.
    private const float HALF_DETAIL = 0.5f;

    public Rays(float size)
        : base(Icons.Rays)
    {
        this.Size(size).At(0, 0).Color = Theme.Yellow.Light;
        Detail = HALF_DETAIL;
    }

    protected override void OnUpdate() => Rotation = (float)(Time.RealNow * DEGREES_PER_SECOND % 360);
}
