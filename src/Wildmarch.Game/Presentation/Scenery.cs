using System.Runtime.InteropServices;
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
    private const uint ALPHA_LEAST = 0x0100_0000;
    private const uint ALPHA_FULL = 0xFF00_0000;

    // Sunscar Dunes: sand and sun all the way to the horizon.
    private const int DUNES = 3;

    // Cinder Throne: lava and fire mountains under a smoking sky.
    private const int CINDERS = 10;

    // Frostfang Pass and Cloudbreak Heights: snowfields, and isles above the snow line.
    private const int PASS = 7;
    private const int HEIGHTS = 9;

    // The layers that a grey sky takes the place of.
    private const int SKY = 0;
    private const int CLOUDS = 1;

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
    private static readonly SKPaint OpaqueCopy = new() { BlendMode = SKBlendMode.Src };

    // The grey skies and clouds of the areas, made once for every scenery of an area.
    private static readonly Dictionary<int, (Sprite Sky, Sprite Clouds)> GreySkies = [];

    // White clouds turn the grey of rain clouds: their lightness, tinted a little towards blue.
    private static readonly SKColorFilter RainClouds = SKColorFilter.CreateColorMatrix([
        .. Grey(0.6f),
        .. Grey(0.64f),
        .. Grey(0.72f),
        0,
        0,
        0,
        1,
        0,
    ]);

    // The layers as drawn now, with the sky and the clouds of the weather.
    private readonly Sprite[] _tiles;
    private readonly Tile[] _looks;

    // The area's own sky and clouds, and the grey ones once a weather has asked for them.
    private readonly (Sprite Sky, Tile SkyLook, Sprite Clouds, Tile CloudsLook) _clear;
    private (Sprite Sky, Tile SkyLook, Sprite Clouds, Tile CloudsLook)? _grey;
    private float _overcast;
    private readonly SKImage?[] _copies = new SKImage?[Layers.Length];
    private readonly Rows[] _hidden = new Rows[Layers.Length];
    private readonly Standing _standing = new();
    private readonly int _area;
    private bool _isStill;

    /// <param name="area">From 1 to <see cref="AREA_COUNT"/>.</param>
    public Scenery(int area)
    {
        _area = area;
        Layer = SortLayer.Background;
        _tiles = Array.ConvertAll(Layers, layer => Sprites.Get($"areas/{area}/{layer.Name}"));
        _looks = Array.ConvertAll(_tiles, tile => new Tile(tile));
        _clear = (_tiles[SKY], _looks[SKY], _tiles[CLOUDS], _looks[CLOUDS]);
    }

    /// <summary>
    /// How far a grey sky with grey clouds has come over the area's own, from 0 to 1: rain and snow fall from it. At 0
    /// and at 1 one sky is drawn, as cheaply as the other; in between, the grey one is laid over the clear one.
    /// </summary>
    public float Overcast
    {
        get => _overcast;
        set
        {
            value = Maths.Clamp01(value);
            if (value == _overcast)
                return;
            _overcast = value;
            var (sky, skyLook, clouds, cloudsLook) = value >= 1f ? Grey() : _clear;
            (_tiles[SKY], _looks[SKY], _tiles[CLOUDS], _looks[CLOUDS]) = (sky, skyLook, clouds, cloudsLook);
        }
    }

    /// <summary>Whether the area is a desert or a land of lava, over which neither rain nor snow falls.</summary>
    public bool IsDry => _area is DUNES or CINDERS;

    /// <summary>Whether snow lies on the area, so that snow may fall there of itself.</summary>
    public bool IsCold => _area is PASS or HEIGHTS;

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
            paintsAnywhere: !ReachesBelowGround(view),
            uses: scenery._tiles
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

    // A hidden scenery draws no frame that could let its standing layers' pixels go.
    protected override void OnDisabled() => _standing.Forget();

    private (Sprite Sky, Tile SkyLook, Sprite Clouds, Tile CloudsLook) Grey()
    {
        if (_grey is { } grey)
            return grey;
        if (!GreySkies.TryGetValue(_area, out var skies))
        {
            var clouds = _clear.Clouds;
            GreySkies[_area] = skies = (
                Sprites.Get($"areas/{_area}/overcast"),
                new Sprite(
                    $"areas/{_area}/clouds, grey",
                    clouds.Size,
                    canvas =>
                    {
                        using var paint = new SKPaint { ColorFilter = RainClouds };
                        canvas.SaveLayer(paint);
                        clouds.PaintVectors(canvas);
                        canvas.Restore();
                    },
                    paintsAnywhere: true,
                    uses: [clouds]
                )
            );
        }
        return (_grey = (skies.Sky, new Tile(skies.Sky), skies.Clouds, new Tile(skies.Clouds))).Value;
    }

    private static float[] Grey(float tint) => [0.3f * tint, 0.59f * tint, 0.11f * tint, 0, 0];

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
        FindCopies(canvas, view, zoom, drift);
        if (_isStill || canvas.Surface is null)
            DrawFound(canvas, view, zoom, drift, paint);
        else
            _standing.Draw(this, canvas, view, zoom, drift, paint);
    }

    private void DrawFound(SKCanvas canvas, Rect view, float zoom, float drift, SKPaint? paint)
    {
        for (var i = 0; i < Layers.Length; i++)
        {
            var isGround = i == Layers.Length - 1;
            var (first, top, size) = Placed(i, view, zoom, drift);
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
            if (i == CLOUDS && _overcast is > 0f and < 1f)
                DrawComingGrey(canvas, view, zoom, drift);
        }
    }

    // While the weather turns, the grey sky and clouds are stretched over the clear ones at the share it has come to.
    private void DrawComingGrey(SKCanvas canvas, Rect view, float zoom, float drift)
    {
        var grey = Grey();
        var paint = Paints.Image(Color.WithAlpha(Color.A * _overcast));
        DrawStretched(canvas, SKY, grey.Sky, view, zoom, drift, paint);
        DrawStretched(canvas, CLOUDS, grey.Clouds, view, zoom, drift, paint);
        // The layers in front are drawn with the paint as it was.
        Paints.Image(Color);
    }

    private void DrawStretched(
        SKCanvas canvas,
        int layer,
        Sprite sprite,
        Rect view,
        float zoom,
        float drift,
        SKPaint paint
    )
    {
        var (first, top, size) = Placed(layer, view, zoom, drift);
        for (var x = first; x < view.MaxX; x += size.X)
            sprite.Draw(canvas, SKRect.Create(x, top, size.X, size.Y), paint);
    }

    // Where a layer's first tile lies, at the left of the view or beyond it, its top and its size.
    private (float First, float Top, Vector2 Size) Placed(int layer, Rect view, float zoom, float drift)
    {
        var isGround = layer == Layers.Length - 1;
        var size = new Vector2(TILE_WIDTH, TILE_HEIGHT) * (isGround ? 1f : zoom);
        var top = isGround ? -HORIZON : TUCKED_UNDER_GROUND - HORIZON - size.Y;
        var slid = (view.Center.X + Travelled) * Layers[layer].Pace + (layer == 1 ? drift : 0f);
        var first = view.Center.X - size.X / 2f - Maths.Repeat(slid, TILE_WIDTH) * size.X / TILE_WIDTH;
        while (first > view.X)
            first -= size.X;
        return (first, top, size);
    }

    /// <summary>
    /// Finds the kept pixels of each layer's tiles, and the rows of the window's pixels that the layers in front of it
    /// cover with opaque pixels all across: the sky behind the far hills, the hills behind the ground. Those rows are
    /// not copied, which leaves every pixel as it was.
    /// </summary>
    private void FindCopies(SKCanvas canvas, Rect view, float zoom, float drift)
    {
        Array.Clear(_copies);
        Array.Clear(_hidden);
        if (_isStill || Color != Color.White)
            return;
        var (clip, matrix) = (canvas.DeviceClipBounds, canvas.TotalMatrix);
        var covered = default(Rows);
        for (var i = Layers.Length - 1; i >= 0; i--)
        {
            _hidden[i] = CopiesUnseenRows ? default : covered;
            var (first, top, size) = Placed(i, view, zoom, drift);
            // The first tile's, for all of them: tiles at other places measure a hair wider or narrower.
            if (PaintedOnce.Snapped(_looks[i], canvas, SKRect.Create(first, top, size.X, size.Y)) is not { } image)
                continue;
            _copies[i] = image;
            // The tiles run from the left of the view past its right: they cover the clip across only where it lies
            // within them.
            var (left, corner) = Pixel(matrix.MapPoint(first, top));
            var right = Pixel(matrix.MapPoint(first + MathF.Ceiling((view.MaxX - first) / size.X) * size.X, top)).X;
            if (left <= clip.Left && right >= clip.Right)
                covered = covered.Join(_looks[i].Measured(image).Opaque.Moved(corner));
        }
    }

    /// <summary>Whether the layers stood still long enough to be copied as one.</summary>
    internal bool CopiesStandingLayers => _standing.IsKept;

    /// <summary>Copies every row of the layers' kept pixels, hidden or clear, as a measure for the rows left out.</summary>
    internal bool CopiesUnseenRows { get; init; }

    // A still is drawn once and shows a small part of each tile, so rasters of the whole tiles would be wasted. Answers
    // how far down the tile went to meet a whole pixel, for the verge below it to follow.
    private float DrawTile(SKCanvas canvas, int layer, SKRect target, SKPaint? paint)
    {
        var tile = _tiles[layer];
        if (!_isStill)
        {
            if (_copies[layer] is { } image)
                return DrawSnapped(canvas, image, _looks[layer], target, _hidden[layer]);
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
    /// ends where the next one starts, so that the two neither overlap nor leave a gap. Only its rows that are not
    /// wholly clear are copied, above and below those that the layers in front hide.
    /// </summary>
    private float DrawSnapped(SKCanvas canvas, SKImage image, Tile look, SKRect target, Rows hidden)
    {
        var matrix = canvas.TotalMatrix;
        var exact = matrix.MapPoint(target.Left, target.Top);
        var corner = Pixel(exact);
        var width = Math.Min(image.Width, Pixel(matrix.MapPoint(target.Right, target.Top)).X - corner.X);
        var (shown, opaque) = CopiesUnseenRows ? (new Rows(0, image.Height), default) : look.Measured(image);
        var behind = hidden.Moved(-corner.Y);
        canvas.Save();
        canvas.ResetMatrix();
        Copy(canvas, image, corner, width, shown with { Bottom = Math.Min(shown.Bottom, behind.Top) }, opaque);
        Copy(canvas, image, corner, width, shown with { Top = Math.Max(shown.Top, behind.Bottom) }, opaque);
        canvas.Restore();
        return (corner.Y - exact.Y) / matrix.ScaleY;
    }

    // Opaque rows are copied over what lies there, which comes to the same pixels as laying them over it, for about half
    // the cost.
    private static void Copy(SKCanvas canvas, SKImage image, (int X, int Y) corner, int width, Rows rows, Rows opaque)
    {
        Copy(canvas, image, corner, width, rows with { Bottom = Math.Min(rows.Bottom, opaque.Top) }, null);
        Copy(canvas, image, corner, width, rows.Within(opaque), OpaqueCopy);
        Copy(canvas, image, corner, width, rows with { Top = Math.Max(rows.Top, opaque.Bottom) }, null);
    }

    // Clipped rather than cut from the picture: the rasteriser copies a part of a picture over what lies there through
    // a copy of that part, made anew at each call.
    private static void Copy(
        SKCanvas canvas,
        SKImage image,
        (int X, int Y) corner,
        int width,
        Rows rows,
        SKPaint? paint
    )
    {
        if (rows.IsEmpty)
            return;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(corner.X, corner.Y + rows.Top, width, rows.Bottom - rows.Top));
        canvas.DrawImage(image, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    private static (int X, int Y) Pixel(SKPoint point) => ((int)MathF.Round(point.X), (int)MathF.Round(point.Y));

    /// <summary>Rows of pixels from the top one to the one before the bottom; none where the bottom is not below.</summary>
    private readonly record struct Rows(int Top, int Bottom)
    {
        public bool IsEmpty => Bottom <= Top;

        public Rows Moved(int down) => IsEmpty ? this : new(Top + down, Bottom + down);

        public Rows Within(Rows other) => new(Math.Max(Top, other.Top), Math.Min(Bottom, other.Bottom));

        // Rows that meet or touch make one run; of two apart, the first is kept.
        public Rows Join(Rows other) =>
            IsEmpty ? other
            : other.IsEmpty || other.Top > Bottom || other.Bottom < Top ? this
            : new(Math.Min(Top, other.Top), Math.Max(Bottom, other.Bottom));
    }

    /// <summary>
    /// A layer's tile as a surface, painted from its raster, with the next tile's first pixels after it: a tile covers
    /// its last column of pixels only in part, and the next one is copied from the whole pixel after that column.
    /// </summary>
    private sealed class Tile(Sprite sprite) : IPaintedOnce
    {
        private SKImage? _measured;
        private (Rows Content, Rows Opaque) _rows;

        public void Paint(SKCanvas canvas, SKRect bounds)
        {
            sprite.Draw(canvas, bounds);
            sprite.Draw(canvas, SKRect.Create(bounds.Right, bounds.Top, bounds.Width, bounds.Height));
        }

        /// <summary>
        /// Of the tile's kept pixels: the rows from the first that is not wholly clear to the last, and the lowest run
        /// of rows that are wholly opaque.
        /// </summary>
        public (Rows Content, Rows Opaque) Measured(SKImage image)
        {
            if (!ReferenceEquals(image, _measured))
                (_measured, _rows) = (image, Measure(image));
            return _rows;
        }

        private static (Rows Content, Rows Opaque) Measure(SKImage image)
        {
            using var pixmap = image.PeekPixels();
            if (pixmap is null || pixmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
                return (new Rows(0, image.Height), default);
            var pixels = pixmap.GetPixelSpan();
            var (content, opaque) = (default(Rows), default(Rows));
            for (var y = image.Height - 1; y >= 0; y--)
            {
                var row = MemoryMarshal.Cast<byte, uint>(pixels.Slice(y * pixmap.RowBytes, image.Width * sizeof(uint)));
                // Alpha is the highest byte in either order of the channels.
                if (row.ContainsAnyInRange(ALPHA_LEAST, uint.MaxValue))
                    content = content.IsEmpty ? new Rows(y, y + 1) : content with { Top = y };
                if (row.ContainsAnyExceptInRange(ALPHA_FULL, uint.MaxValue))
                    continue;
                if (opaque.IsEmpty)
                    opaque = new Rows(y, y + 1);
                else if (opaque.Top == y + 1)
                    opaque = opaque with { Top = y };
            }
            return (content, opaque);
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
    /// The layers as they stood in the frame before, for a frame drawn straight into pixels, which no frame being filled
    /// shares. Where they stand as they did, as behind a window over a paused battle, they are drawn the second time into
    /// pixels of the canvas's size and copied from those from then on: one copy where each layer's rows were laid over
    /// the ones behind. Where they slide, or the canvas or its clip moves, they are drawn as before and the pixels go.
    /// </summary>
    private sealed class Standing
    {
        private (SKMatrix Matrix, SKRectI Clip, Rect View, float Drift, float Travelled, Color Color, float Grey) _key;
        private readonly SKImage?[] _copies = new SKImage?[Layers.Length];
        private long _drawnIn = -1;
        private SKBitmap? _pixels;
        private SKImage? _image;

        public bool IsKept => _image is not null;

        public void Draw(Scenery scenery, SKCanvas canvas, Rect view, float zoom, float drift, SKPaint? paint)
        {
            var key = (
                canvas.TotalMatrix,
                canvas.DeviceClipBounds,
                view,
                drift,
                scenery.Travelled,
                scenery.Color,
                scenery._overcast
            );
            var stands =
                _drawnIn == Renderer.Frame - 1
                && key == _key
                && scenery._copies.AsSpan().SequenceEqual(_copies)
                && !scenery._copies.AsSpan().Contains(null);
            _drawnIn = Renderer.Frame;
            if (!stands)
            {
                Forget();
                _key = key;
                scenery._copies.CopyTo(_copies, 0);
                scenery.DrawFound(canvas, view, zoom, drift, paint);
                return;
            }
            if (_image is null)
                Keep(scenery, canvas, view, zoom, drift, paint);
            canvas.Save();
            canvas.ResetMatrix();
            canvas.DrawImage(_image, 0, 0, SKSamplingOptions.Default);
            canvas.Restore();
        }

        // Drawn as on the canvas, with its matrix and the bounds of its clip, so that every tile lands on the same pixels.
        private void Keep(Scenery scenery, SKCanvas canvas, Rect view, float zoom, float drift, SKPaint? paint)
        {
            var size = canvas.DeviceClipBounds;
            _pixels = new SKBitmap(new SKImageInfo(size.Right, size.Bottom));
            _pixels.Erase(SKColors.Transparent);
            using (var into = new SKCanvas(_pixels))
            {
                into.ClipRect(SKRect.Create(size.Left, size.Top, size.Width, size.Height));
                into.SetMatrix(canvas.TotalMatrix);
                scenery.DrawFound(into, view, zoom, drift, paint);
            }
            _image = SKImage.FromPixels(_pixels.PeekPixels());
        }

        public void Forget()
        {
            _image?.Dispose();
            _pixels?.Dispose();
            (_image, _pixels) = (null, null);
        }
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
