using SkiaSharp;

namespace Wildmarch.Engine.Ui;

public partial class Widget
{
    /// <summary>How far outlines, badges and glows are taken to reach beyond a widget's rectangle.</summary>
    private const float Bleed = 64;

    private static readonly SKPaint SharedLayerPaint = new();
    private static readonly Color GreyTint = new(0.9f, 0.9f, 0.97f);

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

    protected virtual SKRect ClipBounds(SKRect bounds) => bounds;

    internal void Render(SKCanvas canvas)
    {
        if (Opacity <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;

        var saved = canvas.Save();
        canvas.Concat(Renderer.ToSkia(Placement));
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
            canvas.SaveLayer(DrawnBounds().Inflated(Bleed), LayerPaint());

        Background?.Draw(canvas, bounds);
        Draw(canvas, bounds);
        if (ClipRadius is { } radius)
            canvas.ClipRounded(ClipBounds(bounds), radius);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true } child and not CanvasLayer)
                child.Render(canvas);
        }
        DrawOverChildren(canvas, bounds);
    }

    /// <summary>Keeps the off-screen picture of a faded or grey widget small, which the CPU renderer needs.</summary>
    private Rect DrawnBounds()
    {
        var bounds = new Rect(Vector2.Zero, LaidOutSize);
        if (DrawsAnywhere)
            return bounds.Inflated(Canvas.Width);
        for (var i = 0; ClipRadius is null && i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true } child)
                bounds = bounds.Union(child.DrawnBounds().Transformed(child.Placement));
        }
        return bounds;
    }

    private SKPaint LayerPaint()
    {
        SharedLayerPaint.Color = Color.White.WithAlpha(Opacity);
        SharedLayerPaint.ColorFilter = Paints.Filter(LooksGrey ? GreyTint : Color.White, grey: LooksGrey);
        return SharedLayerPaint;
    }
}
