using SkiaSharp;

namespace Wildmarch.Presentation;

/// <summary>
/// One of the ten areas as endless layers that slide past the camera at their own pace. The road runs along the
/// node's x axis, from about 3.5 above it to 5.5 below.
/// </summary>
public sealed class Scenery : Visual
{
    public const int AREA_COUNT = 10;

    // Every layer is a tile of this size in world units: the ground hangs from the horizon, the others stand on it.
    private const float TILE_WIDTH = 32f;
    private const float TILE_HEIGHT = 25f;
    private const float HORIZON = 6f;
    private const float TUCKED_UNDER_GROUND = 0.9f;
    private const float CLOUD_SPEED = 0.25f;

    private static readonly (string Name, float Pace)[] Layers =
    [
        ("sky", 0f),
        ("clouds", 0.06f),
        ("far", 0.15f),
        ("middle", 0.4f),
        ("near", 0.85f),
        ("ground", 1f),
    ];

    private static readonly Dictionary<StillKey, Sprite> Stills = [];

    private readonly Sprite[] _tiles;
    private readonly Tile[] _looks;
    private bool _isStill;

    /// <param name="area">From 1 to <see cref="AREA_COUNT"/>.</param>
    public Scenery(int area)
    {
        Layer = SortLayer.Background;
        _tiles = Array.ConvertAll(Layers, layer => Sprites.Get($"areas/{area}/{layer.Name}"));
        _looks = Array.ConvertAll(_tiles, tile => new Tile(tile));
    }

    /// <summary>How far the road has slid to the left by itself, for a walk on the spot.</summary>
    public float Travelled { get; set; }

    /// <summary>A still of an area for a window: a part of the world, at the art's own scale.</summary>
    public static Sprite Picture(int area, Rect view)
    {
        var key = new StillKey(area, view);
        if (Stills.TryGetValue(key, out var still))
            return still;
        var scenery = new Scenery(area) { _isStill = true };
        return Stills[key] = new Sprite(
            $"area {area}",
            view.Size * SpriteVisual.ArtUnitsPerWorldUnit,
            canvas =>
            {
                canvas.Scale(SpriteVisual.ArtUnitsPerWorldUnit);
                canvas.Translate(-view.X, view.MaxY);
                scenery.DrawLayers(canvas, view, drift: 0f);
            },
            paintsAnywhere: !ReachesBelowGround(view)
        );
    }

    /// <summary>
    /// Whether the verge is stretched below the ground's tile, from a raster that the game's thread keeps. A still that
    /// stays above it paints nothing but its tiles' vectors, so it may be painted on another thread.
    /// </summary>
    private static bool ReachesBelowGround(Rect view) => -view.Y > TILE_HEIGHT - HORIZON;

    protected override void Draw(SKCanvas canvas)
    {
        canvas.Scale(1f, -1f);
        var view = Camera.Main.View;
        DrawLayers(
            canvas,
            Rect.FromCorners(WorldToLocal(view.Min), WorldToLocal(view.Max)),
            (float)Time.Now * CLOUD_SPEED
        );
    }

    [Registration]
    private static void RegisterAreas()
    {
        foreach (var area in Enumerable.Range(1, AREA_COUNT))
            Catalogue.Register($"bg{area}", () => new Scenery(area));
    }

    // The canvas has y down here; the view is in the node's own units, y up.
    private void DrawLayers(SKCanvas canvas, Rect view, float drift)
    {
        // A view wider than in play enlarges the layers about the horizon, so that their edges stay out of sight.
        var zoom = Math.Max(1f, (view.MaxY - HORIZON + TUCKED_UNDER_GROUND) / TILE_HEIGHT);
        // The shared paints belong to the game's thread, and a still's tiles need none.
        var paint = _isStill ? null : Paints.Image(Color);
        for (var i = 0; i < Layers.Length; i++)
        {
            var isGround = i == Layers.Length - 1;
            var size = new Vector2(TILE_WIDTH, TILE_HEIGHT) * (isGround ? 1f : zoom);
            var top = isGround ? -HORIZON : TUCKED_UNDER_GROUND - HORIZON - size.Y;
            var slid = (view.Center.X + Travelled) * Layers[i].Pace + (i == 1 ? drift : 0f);
            var first = view.Center.X - size.X / 2f - Maths.Repeat(slid, TILE_WIDTH) * size.X / TILE_WIDTH;
            while (first > view.X)
                first -= size.X;
            for (var x = first; x < view.MaxX; x += size.X)
            {
                var tile = SKRect.Create(x, top, size.X, size.Y);
                var moved = DrawTile(canvas, i, tile, paint);
                if (isGround && -view.Y > top + size.Y)
                    ExtendDownwards(
                        canvas,
                        _tiles[i],
                        tile with
                        {
                            Top = tile.Top + moved,
                            Bottom = tile.Bottom + moved,
                        },
                        paint ?? Paints.Image(Color)
                    );
            }
        }
    }

    // A still is drawn once and shows a small part of each tile, so rasters of the whole tiles would be wasted. Answers
    // how far down the tile went to meet a whole pixel, for the verge below it to follow.
    private float DrawTile(SKCanvas canvas, int layer, SKRect target, SKPaint? paint)
    {
        var tile = _tiles[layer];
        if (!_isStill)
        {
            if (Color == Color.White && DrawSnapped(canvas, _looks[layer], target) is { } moved)
                return moved;
            tile.Draw(canvas, target, paint);
            return 0;
        }
        canvas.Save();
        canvas.ClipRect(target);
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / tile.Size.X, target.Height / tile.Size.Y);
        tile.PaintVectors(canvas);
        canvas.Restore();
        return 0;
    }

    /// <summary>
    /// Copies the tile as painted at its size from a pixel's corner, to the whole pixel nearest to where it lies, which
    /// costs a small part of stretching its raster there: the layers slide, so their pixels never stand still. A tile
    /// ends where the next one starts, so that the two neither overlap nor leave a gap.
    /// </summary>
    private static float? DrawSnapped(SKCanvas canvas, Tile look, SKRect target)
    {
        if (PaintedOnce.Snapped(look, canvas, target) is not { } image)
            return null;
        var matrix = canvas.TotalMatrix;
        var exact = matrix.MapPoint(target.Left, target.Top);
        var corner = Pixel(exact);
        var width = Math.Min(image.Width, Pixel(matrix.MapPoint(target.Right, target.Top)).X - corner.X);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(
            image,
            SKRect.Create(width, image.Height),
            SKRect.Create(corner.X, corner.Y, width, image.Height),
            SKSamplingOptions.Default
        );
        canvas.Restore();
        return (corner.Y - exact.Y) / matrix.ScaleY;
    }

    private static (int X, int Y) Pixel(SKPoint point) => ((int)MathF.Round(point.X), (int)MathF.Round(point.Y));

    /// <summary>
    /// A layer's tile as a surface, painted from its raster, with the next tile's first pixels after it: a tile covers
    /// its last column of pixels only in part, and the next one is copied from the whole pixel after that column.
    /// </summary>
    private sealed class Tile(Sprite sprite) : IPaintedOnce
    {
        public void Paint(SKCanvas canvas, SKRect bounds)
        {
            sprite.Draw(canvas, bounds);
            sprite.Draw(canvas, SKRect.Create(bounds.Right, bounds.Top, bounds.Width, bounds.Height));
        }
    }

    // The verge goes on past the bottom of its tile as its own last row of pixels, stretched.
    private static void ExtendDownwards(SKCanvas canvas, Sprite tile, SKRect target, SKPaint paint)
    {
        var image = tile.Raster(1f / SpriteVisual.ArtUnitsPerWorldUnit * Sprite.PixelDensity(canvas));
        var lastRow = SKRect.Create(0f, image.Height - 1f, image.Width, 1f);
        canvas.DrawImage(
            image,
            lastRow,
            SKRect.Create(target.Left, target.Bottom, target.Width, 2f * target.Height),
            SKSamplingOptions.Default,
            paint
        );
    }

    /// <summary>
    /// An object rather than a tuple, so that the table runs on the shared code precompiled for object keys instead of
    /// code compiled for this one key type the first time a window shows a still.
    /// </summary>
    private sealed class StillKey(int area, Rect view) : IEquatable<StillKey>
    {
        private readonly int _area = area;
        private readonly Rect _view = view;

        public bool Equals(StillKey? other) => other is not null && other._area == _area && other._view.Equals(_view);

        public override bool Equals(object? obj) => Equals(obj as StillKey);

        public override int GetHashCode() => unchecked(_area * 397 ^ _view.GetHashCode());
    }
}
