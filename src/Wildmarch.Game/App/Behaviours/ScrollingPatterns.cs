using SkiaSharp;

namespace Wildmarch.App;

/// <summary>A picture repeated over a widget, drifting by tiles a second in real time.</summary>
public sealed class UIImageUVScroller(Sprite tile, Vector2 speed) : Widget
{
    public Vector2 TileSize { get; init; } = tile.Size;

    protected override void Draw(SKCanvas canvas, SKRect bounds) =>
        canvas.DrawTiled(tile, bounds, TileSize, speed * (float)Time.RealNow, Color.White);
}

/// <summary>A picture in the world that slides through its own rectangle, by widths and heights a second of game time.</summary>
public sealed class UVscroll(Sprite sprite, Vector2 speed) : SpriteVisual(sprite)
{
    protected override void Draw(SKCanvas canvas)
    {
        var bounds = LocalBounds!.Value;
        canvas.Scale(1, -1);
        canvas.DrawTiled(Sprite!, bounds with { Y = -bounds.MaxY }, Size, speed * (float)Time.Now, Color);
    }
}

file static class Tiling
{
    public static void DrawTiled(
        this SKCanvas canvas,
        Sprite tile,
        SKRect bounds,
        Vector2 tileSize,
        Vector2 shiftInTiles,
        Color tint
    )
    {
        canvas.Save();
        canvas.ClipRect(bounds);
        for (float y = bounds.Top - Maths.Repeat(shiftInTiles.Y, 1) * tileSize.Y; y < bounds.Bottom; y += tileSize.Y)
        for (float x = bounds.Left - Maths.Repeat(shiftInTiles.X, 1) * tileSize.X; x < bounds.Right; x += tileSize.X)
            tile.Draw(canvas, new Rect(new(x, y), tileSize), Paints.Image(tint));
        canvas.Restore();
    }
}
