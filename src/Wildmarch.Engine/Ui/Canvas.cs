using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>The active layers, drawn over the world.</summary>
public static class Canvas
{
    private static readonly List<CanvasLayer> ActiveLayers = [];

    static Canvas() => Renderer.Overlay += Draw;

    public static Vector2 Size => Renderer.CanvasSize;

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

    private static void Draw(SKCanvas canvas)
    {
        foreach (var layer in ActiveLayers)
        {
            layer.UpdateLayout();
            layer.Render(canvas);
        }
    }

    internal static void Register(CanvasLayer layer) =>
        ActiveLayers.Insert(ActiveLayers.FindLastIndex(other => other.Order <= layer.Order) + 1, layer);

    internal static void Unregister(CanvasLayer layer) => ActiveLayers.Remove(layer);
}
