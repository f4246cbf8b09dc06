namespace Wildmarch.Screens;

/// <summary>Slowly turning rays of light, to put behind something won.</summary>
public sealed class Rays : Image
{
    private const float DegreesPerSecond = 20;

    // Light fading out needs no sharp edges, and a full-sized glow would be one of the largest pictures on screen.
    private const float HalfDetail = 0.5f;

    public Rays(float size)
        : base(Icons.Rays)
    {
        this.Size(size).At(0, 0).Color = Theme.Yellow.Light;
        Detail = HalfDetail;
    }

    protected override void OnUpdate() => Rotation = (float)(Time.RealNow * DegreesPerSecond % 360);
}
