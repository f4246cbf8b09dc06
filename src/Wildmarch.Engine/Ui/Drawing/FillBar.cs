using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>A bar that shows a fraction by the length of its fill, over its background.</summary>
public class FillBar(Surface fill, Axis axis = Axis.Horizontal) : Widget
{
    public Surface Fill { get; set; } = fill;

    /// <summary>From 0 to 1. A horizontal bar fills from the left, a vertical one from the bottom.</summary>
    public float Value
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>The distance between the edge and the fill.</summary>
    public float Inset { get; set; }

    /// <summary>Fills from the other end.</summary>
    public bool Reversed { get; set; }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        if (Value <= 0)
            return;

        // Never shorter than it is thick, so that round ends keep their shape.
        var rect = SKRect.Inflate(bounds, -Inset, -Inset);
        var full = axis == Axis.Horizontal ? rect.Width : rect.Height;
        var missing = full - Math.Max(full * Value, Math.Min(rect.Width, rect.Height));
        if (axis == Axis.Horizontal)
            rect = Reversed ? rect with { Left = rect.Left + missing } : rect with { Right = rect.Right - missing };
        else
            rect = Reversed ? rect with { Bottom = rect.Bottom - missing } : rect with { Top = rect.Top + missing };
        Fill.Draw(canvas, rect);
    }
}
