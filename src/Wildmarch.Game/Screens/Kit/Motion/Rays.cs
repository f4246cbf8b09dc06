namespace Wildmarch.Screens;

/// <summary>Slowly turning rays of light, to put behind something won.</summary>
public sealed class Rays : Image
{
    private const float DegreesPerSecond = 20;

    public Rays(float size)
        : base(Icons.Rays) => this.Size(size).At(0, 0).Color = Theme.Yellow.Light;

    protected override void OnUpdate() => Rotation = (float)(Time.RealNow * DegreesPerSecond % 360);
}
