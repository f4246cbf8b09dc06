using SkiaSharp;

namespace Wildmarch.Engine.Ui;

public partial class Widget
{
    /// <summary>How far outlines, badges and glows are taken to reach beyond a widget's rectangle.</summary>
    private const float Bleed = 64;

    /// <summary>Drawn behind the content, over the whole rectangle.</summary>
    public Surface? Background { get; set; }

    /// <summary>Fades the widget and all that is in it as one picture.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Draws the widget and all that is in it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>When set, children are masked to the widget's rectangle with corners of this radius.</summary>
    public float? ClipRadius { get; set; }

    protected virtual bool LooksGrey => Grey;

    /// <summary>True for a widget that draws far outside its own rectangle.</summary>
    protected virtual bool DrawsAnywhere => false;

    /// <summary>Draws the widget's own content between its background and its children.</summary>
    protected virtual void Draw(SKCanvas canvas, SKRect bounds) { }

    protected virtual void DrawOverChildren(SKCanvas canvas, SKRect bounds) { }

    internal void Render(SKCanvas canvas)
    {
        if (Opacity <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;

        var saved = canvas.Save();
        var m = LocalMatrix;
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var bounds = SKRect.Create(LaidOutSize.X, LaidOutSize.Y);
        if (!IsScrolledAway(canvas, bounds))
            RenderContent(canvas, bounds);
        canvas.RestoreToCount(saved);
    }

    private bool IsScrolledAway(SKCanvas canvas, SKRect bounds) =>
        Anchors is null && Parent is Flow or Grid && canvas.QuickReject(SKRect.Inflate(bounds, 2 * Bleed, 2 * Bleed));

    private void RenderContent(SKCanvas canvas, SKRect bounds)
    {
        if (FeedbackScale != 1)
            canvas.Scale(FeedbackScale, FeedbackScale, bounds.MidX, bounds.MidY);
        if (Opacity < 1 || LooksGrey)
            canvas.SaveLayer(SKRect.Inflate(DrawnBounds(), Bleed, Bleed), Brushes.Layer(Opacity, LooksGrey));

        Background?.Draw(canvas, bounds);
        Draw(canvas, bounds);
        if (ClipRadius is { } radius)
            Brushes.Clip(canvas, bounds, radius);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true } child and not CanvasLayer)
                child.Render(canvas);
        }
        DrawOverChildren(canvas, bounds);
    }

    /// <summary>Keeps the off-screen picture of a faded or grey widget small, which the CPU renderer needs.</summary>
    private SKRect DrawnBounds()
    {
        var bounds = SKRect.Create(LaidOutSize.X, LaidOutSize.Y);
        if (DrawsAnywhere)
            return SKRect.Inflate(bounds, Canvas.Width, Canvas.Height);
        for (var i = 0; ClipRadius is null && i < Children.Count; i++)
        {
            if (Children[i] is not Widget { Active: true } child)
                continue;
            var own = child.DrawnBounds();
            var drawn = Transform(new Rect(own.Left, own.Top, own.Width, own.Height), child.LocalMatrix);
            bounds = SKRect.Union(bounds, SKRect.Create(drawn.X, drawn.Y, drawn.Width, drawn.Height));
        }
        return bounds;
    }
}
