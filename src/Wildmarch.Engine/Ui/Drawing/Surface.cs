using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>Something drawn to fill a rectangle of any size: the background of a widget, the fill of a bar.</summary>
public abstract record Surface
{
    public abstract void Draw(SKCanvas canvas, SKRect bounds);

    /// <summary>Whether it hides everything behind its whole rectangle, whatever its size.</summary>
    public virtual bool IsOpaque => false;

    /// <summary>A part of these bounds that it hides for certain, as the face of a rounded box within its corners.</summary>
    public virtual Rect? OpaqueWithin(Rect bounds) => IsOpaque ? bounds : null;
}
