using SkiaSharp;

namespace Wildmarch.Engine.Ui;

public partial class Widget
{
    /// <summary>How far outlines, badges and glows are taken to reach beyond a widget's rectangle.</summary>
    private const float BLEED = 64;

    /// <summary>
    /// How far a faded or grey widget's off-screen picture reaches beyond its own and its children's rectangles: for
    /// outlines astride an edge and the outlines of text. Its every pixel is made, cleared and blended back through
    /// the filter, so that a wide margin around a small cell costs several times the cell.
    /// </summary>
    private const float LAYER_BLEED = 16;

    private static readonly SKPaint SharedLayerPaint = new();

    // In the tint steps that the filters are made in, so that a group greyed apart takes the very same gain.
    private static readonly Color GreyTint = new(28 / 31f, 28 / 31f, 30 / 31f);

    /// <summary>How many grey widgets the one being drawn lies in; widgets keep their colour only outside them.</summary>
    private static int _greyDepth;

    /// <summary>How many widgets that keep their colour the outermost grey widget has passed over, to draw later.</summary>
    private static int _keptWaiting;

    /// <summary>Drawn behind the content, over the whole rectangle.</summary>
    public Surface? Background { get; set; }

    /// <summary>Fades the widget and all that is in it as one picture.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Draws the widget and all that is in it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>When set, children are masked to the widget's rectangle with corners of this radius.</summary>
    public float? ClipRadius { get; set; }

    /// <summary>
    /// Keeps the widget in colour inside a grey one, for a mark that tells of something else than what it sits on:
    /// it is drawn over the grey picture instead of within it.
    /// </summary>
    public bool KeepsColour { get; set; }

    protected virtual bool LooksGrey => Grey;

    /// <summary>True for a widget that draws far outside its own rectangle.</summary>
    protected virtual bool DrawsAnywhere => false;

    /// <summary>Draws the widget's own content between its background and its children.</summary>
    protected virtual void Draw(SKCanvas canvas, SKRect bounds) { }

    protected virtual void DrawOverChildren(SKCanvas canvas, SKRect bounds) { }

    protected virtual SKRect ClipBounds(SKRect bounds) => bounds;

    /// <summary>The children before this one are not drawn, lying behind one that hides them.</summary>
    private protected virtual int FirstChildDrawn => 0;

    internal void Render(SKCanvas canvas)
    {
        if (Opacity <= 0 || Scale.X == 0 || Scale.Y == 0)
            return;
        if (KeepsColour && _greyDepth > 0)
        {
            _keptWaiting++;
            return;
        }

        var saved = canvas.Save();
        var outer = DrawCosts.Current;
        DrawCosts.Drawing(this);
        canvas.Concat(Renderer.ToSkia(Placement));
        var bounds = SKRect.Create(LaidOutSize.X, LaidOutSize.Y);
        if (!IsScrolledAway(canvas, bounds) && !IsHiddenBehind(canvas, bounds))
            RenderContent(canvas, bounds);
        canvas.RestoreToCount(saved);
        DrawCosts.Resume(outer);
    }

    private bool IsScrolledAway(SKCanvas canvas, SKRect bounds) =>
        Anchors is null && Parent is Flow or Grid && canvas.QuickReject(SKRect.Inflate(bounds, 2 * BLEED, 2 * BLEED));

    /// <summary>
    /// Where on the device, in whole pixels, an opaque paper in a layer in front hides all that lies within it, while the
    /// layers behind it are drawn: a window over a tab need not draw the tab's widgets behind its paper.
    /// </summary>
    internal static SKRect? HiddenPart { get; set; }

    // All the widget draws, its children and what reaches beyond it included, lies behind the paper, with as wide a
    // margin as a widget scrolled away is given.
    private bool IsHiddenBehind(SKCanvas canvas, SKRect bounds)
    {
        if (HiddenPart is not { } hidden || FeedbackScale > 1)
            return false;
        var matrix = canvas.TotalMatrix;
        if (!hidden.Contains(matrix.MapRect(SKRect.Inflate(bounds, 2 * BLEED, 2 * BLEED))))
            return false;
        var drawn = DrawnBounds().Inflated(2 * BLEED);
        return hidden.Contains(matrix.MapRect(drawn));
    }

    /// <summary>
    /// The largest part of the canvas that a background at most this deep below hides for certain, in canvas units: on
    /// the way down nothing is faded, pressed, clipped or turned.
    /// </summary>
    internal Rect? OpaqueCanvasPart(int depth)
    {
        if (Opacity < 1 || FeedbackScale != 1 || !IsUpright(CanvasMatrix))
            return null;
        Rect? largest = null;
        if (Background?.OpaqueWithin(new Rect(Vector2.Zero, LaidOutSize)) is { } own)
            largest = own.Transformed(CanvasMatrix);
        if (depth == 0 || ClipRadius is not null)
            return largest;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { Active: true } child || child is CanvasLayer || child.KeepsColour)
                continue;
            if (child.OpaqueCanvasPart(depth - 1) is { } part && (largest is not { } so || Area(part) > Area(so)))
                largest = part;
        }
        return largest;

        static float Area(Rect rect) => rect.Width * rect.Height;
    }

    private static bool IsUpright(Matrix3x2 matrix) =>
        matrix.M12 == 0 && matrix.M21 == 0 && matrix.M11 > 0 && matrix.M22 > 0;

    private void RenderContent(SKCanvas canvas, SKRect bounds)
    {
        if (FeedbackScale != 1)
            canvas.Scale(FeedbackScale, FeedbackScale, bounds.MidX, bounds.MidY);
        var grey = LooksGrey;
        if ((Opacity < 1 || grey) && GroupLayer.Applies(canvas, DrawnBounds().Inflated(LAYER_BLEED), out var area))
        {
            if (area.IsEmpty)
                return;
            RenderOwn(GroupLayer.Begin(canvas, area), bounds, grey);
            GroupLayer.End(canvas, area, grey ? new Vector3(GreyTint.R, GreyTint.G, GreyTint.B) : null, Opacity);
            RenderKeptColoursAfter(canvas, bounds, grey);
            return;
        }
        var beforeLayer = canvas.SaveCount;
        if (Opacity < 1 || grey)
            canvas.SaveLayer(DrawnBounds().Inflated(LAYER_BLEED), LayerPaint());
        RenderOwn(canvas, bounds, grey);
        canvas.RestoreToCount(beforeLayer);
        RenderKeptColoursAfter(canvas, bounds, grey);
    }

    private void RenderOwn(SKCanvas canvas, SKRect bounds, bool grey)
    {
        if (grey)
            _greyDepth++;
        Background?.Draw(canvas, bounds);
        Draw(canvas, bounds);
        if (ClipRadius is { } radius)
            canvas.ClipRounded(ClipBounds(bounds), radius);
        for (var i = FirstChildDrawn; i < Children.Count; i++)
        {
            if (Children[i] is Widget { Active: true } child and not CanvasLayer)
                child.Render(canvas);
        }
        DrawOverChildren(canvas, bounds);
        if (grey)
            _greyDepth--;
    }

    // The outermost grey widget draws, over its picture, the widgets within it that keep their colour.
    private void RenderKeptColoursAfter(SKCanvas canvas, SKRect bounds, bool grey)
    {
        if (!grey || _greyDepth > 0 || _keptWaiting == 0)
            return;
        _keptWaiting = 0;
        RenderKeptColours(canvas, bounds);
    }

    /// <summary>Draws, over a grey widget's picture, the widgets within it that keep their colour.</summary>
    private void RenderKeptColours(SKCanvas canvas, SKRect bounds)
    {
        var saved = canvas.Save();
        if (Opacity < 1)
            canvas.SaveLayer(DrawnBounds().Inflated(LAYER_BLEED), LayerPaint(grey: false));
        if (ClipRadius is { } radius)
            canvas.ClipRounded(ClipBounds(bounds), radius);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is not Widget { Active: true } child || child is CanvasLayer || child.Opacity <= 0)
                continue;
            if (child.Scale.X == 0 || child.Scale.Y == 0)
                continue;
            if (child.KeepsColour)
                child.Render(canvas);
            else if (child.Children.Count > 0)
            {
                var beforeChild = canvas.Save();
                canvas.Concat(Renderer.ToSkia(child.Placement));
                var childBounds = SKRect.Create(child.LaidOutSize.X, child.LaidOutSize.Y);
                if (child.FeedbackScale != 1)
                    canvas.Scale(child.FeedbackScale, child.FeedbackScale, childBounds.MidX, childBounds.MidY);
                child.RenderKeptColours(canvas, childBounds);
                canvas.RestoreToCount(beforeChild);
            }
        }
        canvas.RestoreToCount(saved);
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

    private SKPaint LayerPaint() => LayerPaint(LooksGrey);

    private SKPaint LayerPaint(bool grey)
    {
        SharedLayerPaint.Color = Color.White.WithAlpha(Opacity);
        SharedLayerPaint.ColorFilter = Paints.Filter(grey ? GreyTint : Color.White, grey: grey);
        return SharedLayerPaint;
    }
}
