using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>Back to front. Within <see cref="Actors"/>, what stands lower on the screen is in front.</summary>
public enum SortLayer
{
    Background,
    Ground,
    Actors,
    Effects,
    Foreground,
    Overlay,
}

/// <summary>A node that is drawn in the world.</summary>
public abstract class Visual : Node, ITinted
{
    public SortLayer Layer { get; set; } = SortLayer.Actors;

    /// <summary>Higher is in front, within the layer; among actors, within the same <see cref="Node.SortsAsGroup"/>.</summary>
    public int Order { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Stops the drawing only: updates and children go on.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether it draws nothing at present, so that the frame need not visit it.</summary>
    protected internal virtual bool DrawsNothing => false;

    /// <summary>What the drawing covers, in local units, so that it can be skipped off screen. Null always draws.</summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>True hands <see cref="Draw"/> a canvas in world units, as a trail needs.</summary>
    protected internal virtual bool DrawsInWorldSpace => false;

    /// <summary>The canvas is in local units with y up; scale it by (1, -1) to draw sprites or text.</summary>
    protected internal abstract void Draw(SKCanvas canvas);
}
