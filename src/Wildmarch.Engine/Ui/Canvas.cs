using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>The active layers, drawn over the world.</summary>
public static class Canvas
{
    private static readonly List<CanvasLayer> ActiveLayers = [];

    // How deep below a layer a widget that hides the whole canvas is looked for: a window's page lies near its root.
    private const int COVER_DEPTH = 4;

    // How deep a window's paper is looked for, and the share of the canvas it must hide at least to be worth looking for.
    private const int HIDING_DEPTH = 6;
    private const int LEAST_HIDDEN_SHARE = 4;

    static Canvas()
    {
        Renderer.Overlay += Draw;
        Renderer.WorldHidden = () => CoveringLayer() >= 0;
        GameLoop.OnReset(() => Lifting = null);
    }

    public static Vector2 Size => Renderer.CanvasSize;

    /// <summary>
    /// A layer that covers the canvas and is about to lift, such as a loading screen over the new scene. In the
    /// frames that gather new art (see <see cref="ArtGathering"/>), it hides nothing: what lies behind it is drawn too,
    /// and it over them, so that the scene's art, and that of any window that opens under it, is painted and its still
    /// surfaces kept while it still covers them, where the first frame of its fade drew the whole scene for the first
    /// time.
    /// </summary>
    public static CanvasLayer? Lifting { get; set; }

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Vector2 Center => Size / 2;

    /// <summary>From back to front. Of two layers with one order, the one enabled later is in front.</summary>
    public static IReadOnlyList<CanvasLayer> Layers => ActiveLayers;

    /// <summary>The front-most widget that stops the pointer at this point.</summary>
    public static Widget? HitTest(Vector2 point)
    {
        for (var i = ActiveLayers.Count - 1; i >= 0; i--)
        {
            ActiveLayers[i].UpdateLayout();
            if (ActiveLayers[i].HitTest(point) is { } hit)
                return hit;
        }
        return null;
    }

    // Nothing under a layer that hides the whole canvas is drawn: neither the world nor the layers behind it, nor, in
    // that layer, what comes before the widget that hides it, as a window beneath a full page in a stack of windows. Of
    // the layers behind a window's opaque paper, what lies wholly behind it is not drawn, and on the processor no pixel
    // behind it is filled.
    private static void Draw(SKCanvas canvas)
    {
        var (front, hidden) = HidingLayer();
        var part = front < 0 ? null : WholePixelsWithin(canvas.TotalMatrix.MapRect(hidden));
        var covering = CoveringLayer();
        for (var i = Math.Max(0, covering); i < ActiveLayers.Count; i++)
        {
            ActiveLayers[i].UpdateLayout();
            var saved = canvas.Save();
            Widget.HiddenPart = i < front ? part : null;
            if (Widget.HiddenPart is { } behind)
                HideBehind(canvas, behind);
            ActiveLayers[i].FirstShown = i == covering ? CoveringChild(ActiveLayers[i]) : 0;
            ActiveLayers[i].Render(canvas);
            ActiveLayers[i].FirstShown = 0;
            canvas.RestoreToCount(saved);
        }
        Widget.HiddenPart = null;
    }

    // The front-most of a covering layer's children that hides the whole canvas; 0 where the layer's own background does.
    private static int CoveringChild(CanvasLayer layer)
    {
        if (layer.Background is { IsOpaque: true } && CoversCanvas(layer.CanvasRect))
            return 0;
        for (var i = layer.Children.Count - 1; i > 0; i--)
            if (
                layer.Children[i] is Widget { Active: true } child and not CanvasLayer
                && Covers(child, COVER_DEPTH - 1)
            )
                return i;
        return 0;
    }

    // Only pixels wholly within the paper are left out, so that its smoothed edge still shows what lies behind it.
    private static SKRect? WholePixelsWithin(SKRect device)
    {
        var whole = new SKRect(
            MathF.Ceiling(device.Left),
            MathF.Ceiling(device.Top),
            MathF.Floor(device.Right),
            MathF.Floor(device.Bottom)
        );
        return whole.Width > 0 && whole.Height > 0 ? whole : null;
    }

    // On the processor filling costs by the pixel; on a graphics card a clip with a hole would cost more than it saves.
    private static void HideBehind(SKCanvas canvas, SKRect part)
    {
        if (canvas.Context is not null)
            return;
        var matrix = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.ClipRect(part, SKClipOperation.Difference);
        canvas.SetMatrix(matrix);
    }

    /// <summary>The front-most layer with an opaque part of a quarter of the canvas or more, and that part.</summary>
    private static (int Layer, Rect Part) HidingLayer()
    {
        for (var i = ActiveLayers.Count - 1; i > 0; i--)
        {
            if (SeesThrough(i))
                continue;
            ActiveLayers[i].UpdateLayout();
            if (
                ActiveLayers[i].OpaqueCanvasPart(HIDING_DEPTH) is { } part
                && part.Width * part.Height >= Width * Height / LEAST_HIDDEN_SHARE
            )
                return (i, part);
        }
        return (-1, default);
    }

    /// <summary>The front-most layer with a widget that hides the whole canvas, such as a page, or -1.</summary>
    private static int CoveringLayer()
    {
        for (var i = ActiveLayers.Count - 1; i >= 0; i--)
        {
            if (SeesThrough(i))
                continue;
            ActiveLayers[i].UpdateLayout();
            if (Covers(ActiveLayers[i], COVER_DEPTH))
                return i;
        }
        return -1;
    }

    private static bool SeesThrough(int layer) => ActiveLayers[layer] == Lifting && ArtGathering.GathersThisFrame;

    // Seen whole: opaque, and neither faded nor within something faded on the way down from the layer.
    private static bool Covers(Widget widget, int depth)
    {
        if (widget.Opacity < 1)
            return false;
        if (widget.Background is { IsOpaque: true } && CoversCanvas(widget.CanvasRect))
            return true;
        if (depth == 0)
            return false;
        for (var i = 0; i < widget.Children.Count; i++)
            if (widget.Children[i] is Widget { Active: true } child and not CanvasLayer && Covers(child, depth - 1))
                return true;
        return false;
    }

    private static bool CoversCanvas(Rect rect) =>
        rect.X <= 0 && rect.Y <= 0 && rect.MaxX >= Width && rect.MaxY >= Height;

    internal static void Register(CanvasLayer layer) =>
        ActiveLayers.Insert(ActiveLayers.FindLastIndex(other => other.Order <= layer.Order) + 1, layer);

    internal static void Unregister(CanvasLayer layer) => ActiveLayers.Remove(layer);
}
