using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>A picture in the world.</summary>
public class SpriteVisual(Sprite? sprite = null) : Visual
{
    /// <summary>Units of art to one world unit: on the canvas, art is shown at about its own size in play.</summary>
    public const float ArtUnitsPerWorldUnit = 40f;

    private Vector2? _size;

    public SpriteVisual(string address)
        : this(Sprites.Get(address)) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>In world units; the picture's own size unless set.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite?.Size ?? default) / ArtUnitsPerWorldUnit;
        set => _size = value;
    }

    /// <summary>The point of the picture that sits on the node: (0, 0) is bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public bool FlipX { get; set; }

    public bool Additive { get; set; }

    public override Rect? LocalBounds => new Rect(-(FlipX ? Pivot with { X = 1f - Pivot.X } : Pivot) * Size, Size);

    protected internal override void Draw(SKCanvas canvas)
    {
        canvas.Scale(FlipX ? -1f : 1f, -1f);
        var target = new Rect(new Vector2(-Pivot.X, Pivot.Y - 1f) * Size, Size);
        Sprite?.Draw(canvas, target, Paints.Image(Color, additive: Additive));
    }
}
