namespace Wildmarch.Screens.Common;

/// <summary>A burst of sparks from the middle of its parent, each time it is shown.</summary>
public sealed class SparkleBurst : ParticleWidget
{
    public SparkleBurst()
        : base(
            new()
            {
                Sprite = Sprites.Get(Icons.Sparkle),
                Burst = 18,
                Lifetime = (0.5f, 0.9f),
                Speed = (500f, 1200f),
                Drag = 3,
                Size = (40f, 90f),
                EndScale = 0.2f,
                Color = Theme.Yellow.Light,
            }
        )
    {
        this.At(0, 0);
        // Built to paint a window's art ahead, its first frame will burst.
        if (PaintingAhead.IsBuilding)
            Emitter.ReadAhead();
    }
}
