using System.Diagnostics;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>
/// Paints a frame's missing pictures on every core before the frame is drawn. A window that opens draws dozens of
/// pictures for the first time, each parsed and rasterised in turn on the game's thread. For the frames that follow
/// <see cref="Expect"/>, the frame is first drawn on a canvas that keeps nothing, once to find the pictures not yet
/// parsed and once more to find the rasters missing at the sizes they will be drawn at; those are parsed and painted
/// on all cores at once, the game's thread among them, and kept in the order that drawing them one by one would
/// have kept them; the text that the frame draws is drawn ahead with them, so that the glyphs it lacks are
/// rasterised into the drawing library's cache. The frame itself is then drawn as ever, finding them ready. Each raster is painted alone, just
/// as it would have been, so every picture is the same to the pixel. Pictures painted by code that may touch what
/// the game's thread holds are painted on the game's thread, and anything a gathering thread fails at is left to the
/// frame itself.
/// </summary>
public static class ArtGathering
{
    private static readonly List<Sprite> ToLoad = [];
    private static readonly List<(Sprite Sprite, int Step)> ToPaint = [];
    private static readonly HashSet<Sprite> Seen = [];
    private static readonly List<Text> ToShape = [];

    // The text drawn ahead lately, so that a view's next frames do not draw it again; past this many, it starts anew,
    // and with each scene (see ForgetScene).
    private static readonly HashSet<Text> Shaped = [];
    private const int MOST_SHAPED = 4096;

    // Each thread's own: drawing text ahead rasterises its glyphs into the drawing library's shared cache, and the
    // pixels themselves are thrown away. A blob's glyphs are all made once any of it reaches the canvas.
    [ThreadStatic]
    private static (SKSurface Surface, SKPaint Paint)? _scratch;
    private const int SCRATCH_PIXELS = 16;
    private static int _framesLeft;

    // Set whenever no gathering thread is at work; a helper that starts late may set it again at any time.
    private static readonly ManualResetEventSlim Finished = new();

    static ArtGathering() =>
        GameLoop.OnReset(() =>
        {
            Shaped.Clear();
            DropPaintedAhead();
        });

    /// <summary>
    /// Call it when the scene changes. The text of the scene that was left is never drawn again, and the note of it
    /// held its shaped glyphs, which the labels that made them leave to the collector: kept across scenes, up to
    /// thousands of them held the C heap and the collector a megabyte or two more from one battle to a later one.
    /// </summary>
    internal static void ForgetScene() => Shaped.Clear();

    private static long _waitedTicks;
    private static double _finding;
    private static double _parsing;
    private static double _painting;

    /// <summary>How long the game's thread has waited, in all, for other threads to finish painting.</summary>
    public static TimeSpan Waited => Stopwatch.GetElapsedTime(0, _waitedTicks);

    /// <summary>
    /// The game thread's milliseconds in each step of gathering, in all, by <see cref="Clock"/>: drawing the frames
    /// nowhere to find what they lack, parsing pictures and painting rasters.
    /// </summary>
    public static (double Finding, double Parsing, double Painting) Spent => (_finding, _parsing, _painting);

    /// <summary>What <see cref="Spent"/> counts in milliseconds: the wall clock unless a tool sets another.</summary>
    public static Func<double> Clock { get; set; } = () => Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    /// <summary>
    /// Whether the frame is being drawn nowhere to find its missing art: a picture drawn by code of its own then draws
    /// as an <see cref="Ui.Image"/> does, which notes what it lacks, rather than parse or paint it on the game's thread.
    /// </summary>
    public static bool IsGathering
    {
        get => _isGathering;
        private set => _isGathering = value;
    }

    // The game's thread's own: art painted ahead on other threads meanwhile paints as it would in any frame.
    [ThreadStatic]
    private static bool _isGathering;

    /// <summary>The rasters that gathering has painted, in all.</summary>
    public static int Painted { get; private set; }

    /// <summary>The texts that gathering has drawn ahead, in all.</summary>
    internal static int DrawnAhead { get; private set; }

    /// <summary>Whether the next frames gather new art first, as those after a view opens do.</summary>
    public static bool IsExpected => _framesLeft > 0;

    /// <summary>Whether the frame being drawn has gathered its art, or is being drawn nowhere to gather it.</summary>
    internal static bool GathersThisFrame => IsGathering || _gatheredFrame == Renderer.Frame;

    private static long _gatheredFrame = -1;

    /// <summary>New art is about to be drawn, such as a window's: the next frames gather it first.</summary>
    public static void Expect(int frames = 30) => _framesLeft = Math.Max(_framesLeft, frames);

    // How many other threads paint ahead: what is painted ahead is wanted soon, not in this frame, so most cores are
    // left to the frames drawn meanwhile.
    private const int AHEAD_THREADS = 3;

    // The rasters being painted ahead on other threads, and the generation of pictures they were found in.
    private static AheadWork? _ahead;
    private static int _aheadGeneration;

    // Found ahead among pictures that only the game's thread may paint: it paints one at a time, between frames.
    private static readonly Queue<(Sprite Sprite, int Step)> OwnAhead = [];

    /// <summary>Counts the times every picture was forgotten: what was painted ahead before is gone.</summary>
    public static int Generation => Sprite.Generation;

    /// <summary>The rasters painted ahead and kept, in all.</summary>
    public static int PaintedAhead { get; private set; }

    /// <summary>Whether art found ahead is still being painted, or waits to be kept.</summary>
    public static bool IsPaintingAhead => _ahead is not null || OwnAhead.Count > 0;

    /// <summary>
    /// Finds the art that <paramref name="offStage"/>, a layer that is not on the stage, would lack if it were drawn
    /// now, as the first frames of a window find theirs, and paints it ahead on a few other threads while the game's
    /// thread goes on; <see cref="KeepPaintedAhead"/> keeps it once it is painted. So the windows that a screen leads
    /// to find their art ready while it stands. The pictures are found and parsed on the game's thread, and parsed on
    /// every core meanwhile; each raster is painted alone, just as the window's first frame would have painted it.
    /// Nothing is begun while art found before is still being painted.
    /// </summary>
    public static void PaintAhead(Widget offStage)
    {
        var pixelSize = Renderer.PixelSize;
        if (IsPaintingAhead || pixelSize.X < 1 || pixelSize.Y < 1)
            return;
        void Draw(SKCanvas canvas, Vector2 size)
        {
            var viewport = Renderer.Viewport(size);
            var saved = canvas.Save();
            canvas.ClipRect(viewport);
            canvas.Translate(viewport.X, viewport.Y);
            canvas.Scale(viewport.Width / Renderer.CanvasSize.X, viewport.Height / Renderer.CanvasSize.Y);
            offStage.UpdateLayout();
            offStage.Render(canvas);
            canvas.RestoreToCount(saved);
        }
        var spent = (_finding, _parsing, _painting, _waitedTicks);
        try
        {
            using var nowhere = new SKNoDrawCanvas((int)pixelSize.X, (int)pixelSize.Y);
            Gather(nowhere, pixelSize, Draw);
            if (ToLoad.Count > 0)
            {
                OnAllCores(ToLoad.Count, static i => ToLoad[i].Load());
                ToLoad.Clear();
                ToPaint.Clear();
                Gather(nowhere, pixelSize, Draw);
            }
            var anywhere = LargestFirst();
            var work = Array.ConvertAll(anywhere, i => ToPaint[i]);
            foreach (var wanted in ToPaint)
                if (!wanted.Sprite.PaintsAnywhere)
                    OwnAhead.Enqueue(wanted);
            var texts = ToShape.ToArray();
            _aheadGeneration = Sprite.Generation;
            if (work.Length > 0 || texts.Length > 0)
                _ahead = new AheadWork(work, texts);
        }
        finally
        {
            ToLoad.Clear();
            ToPaint.Clear();
            ToShape.Clear();
            // What the game's thread spends ahead is no window's opening.
            (_finding, _parsing, _painting, _waitedTicks) = spent;
        }
    }

    // Painted by a few threads that take turns, the largest first; the last to finish says so.
    private sealed class AheadWork
    {
        private readonly (Sprite Sprite, int Step)[] _work;
        private readonly Text[] _texts;
        private readonly ManualResetEventSlim _done = new();
        private int _next = -1;
        private int _running;

        public AheadWork((Sprite Sprite, int Step)[] work, Text[] texts)
        {
            (_work, _texts) = (work, texts);
            Painted = new SKImage?[work.Length];
            var threads = Math.Clamp(work.Length + texts.Length, 1, AHEAD_THREADS);
            _running = threads;
            for (var i = 0; i < threads; i++)
                Task.Run(TakeTurns);
        }

        public SKImage?[] Painted { get; }

        public bool IsDone => _done.IsSet;

        public (Sprite Sprite, int Step) this[int i] => _work[i];

        public void Wait() => _done.Wait();

        private void TakeTurns()
        {
            for (int i; (i = Interlocked.Increment(ref _next)) < _work.Length + _texts.Length; )
                try
                {
                    if (i < _work.Length)
                        Painted[i] = _work[i].Sprite.Paint(_work[i].Step);
                    else
                        DrawAhead(_texts[i - _work.Length]);
                }
                catch (Exception)
                {
                    // The window's own frame meets the same fault where it draws the picture, and deals with it there.
                }
            if (Interlocked.Decrement(ref _running) == 0)
                _done.Set();
        }
    }

    /// <summary>
    /// Keeps what has been painted ahead, between frames on the game's thread. With <paramref name="paintsOwn"/>, it
    /// also paints one of the pictures that only the game's thread may paint, as a frame that stands idle can afford.
    /// What a frame has painted meanwhile, or what was found before every picture was forgotten, is let go.
    /// </summary>
    public static void KeepPaintedAhead(bool paintsOwn)
    {
        var isCurrent = _aheadGeneration == Sprite.Generation;
        if (_ahead is { IsDone: true } done)
        {
            _ahead = null;
            for (var i = 0; i < done.Painted.Length; i++)
                if (done.Painted[i] is { } image)
                    KeepAhead(done[i].Sprite, done[i].Step, image, isCurrent);
        }
        if (!isCurrent)
            OwnAhead.Clear();
        else if (paintsOwn && OwnAhead.TryDequeue(out var own) && own.Sprite.Find(own.Step) is null)
            PaintOwnAhead(own.Sprite, own.Step);
    }

    // Apart from the look above, which runs at every frame's end: a lambda there over the picture taken made its
    // closure every frame once anything had been painted ahead, whether a picture was waiting or not.
    private static void PaintOwnAhead(Sprite sprite, int step)
    {
        try
        {
            KeepAhead(sprite, step, sprite.Paint(step), isCurrent: true);
        }
        catch (Exception)
        {
            // The frame meets the same fault where it draws the picture, and deals with it there.
        }
    }

    /// <summary>Waits until what is being painted ahead on other threads is painted, and keeps it.</summary>
    public static void FinishPaintingAhead()
    {
        while (IsPaintingAhead)
        {
            WaitForOtherThreads();
            KeepPaintedAhead(paintsOwn: true);
        }
    }

    // A new game keeps nothing that the last one found: what only its game's thread could paint is let go.
    private static void DropPaintedAhead()
    {
        WaitForOtherThreads();
        foreach (var image in _ahead?.Painted ?? [])
            image?.Dispose();
        _ahead = null;
        OwnAhead.Clear();
    }

    private static void WaitForOtherThreads() => _ahead?.Wait();

    private static void KeepAhead(Sprite sprite, int step, SKImage image, bool isCurrent)
    {
        if (isCurrent && sprite.Find(step) is null)
        {
            sprite.Keep(step, image);
            PaintedAhead++;
        }
        else
            image.Dispose();
    }

    /// <summary>Gathers the art of the frame that <paramref name="draw"/> draws, if some is expected.</summary>
    internal static void BeforeFrame(Vector2 pixelSize, Action<SKCanvas, Vector2> draw)
    {
        _framesLeft--;
        _gatheredFrame = Renderer.Frame;
        using var nowhere = new SKNoDrawCanvas(Math.Max(1, (int)pixelSize.X), Math.Max(1, (int)pixelSize.Y));
        Gather(nowhere, pixelSize, draw);
        if (ToLoad.Count > 0)
        {
            var parsing = Clock();
            OnAllCores(ToLoad.Count, static i => ToLoad[i].Load());
            ToLoad.Clear();
            _parsing += Clock() - parsing;
            // Found again in the order of drawing, now that every picture's size is known.
            ToPaint.Clear();
            Gather(nowhere, pixelSize, draw);
        }
        if (ToPaint.Count == 0 && ToShape.Count == 0)
            return;
        var painting = Clock();
        var painted = new SKImage?[ToPaint.Count];
        var anywhere = LargestFirst();
        // The text's glyphs after the rasters, the smallest work last.
        OnAllCores(
            anywhere.Length + ToShape.Count,
            i =>
            {
                if (i < anywhere.Length)
                    painted[anywhere[i]] = ToPaint[anywhere[i]].Sprite.Paint(ToPaint[anywhere[i]].Step);
                else
                    DrawAhead(ToShape[i - anywhere.Length]);
            },
            // What only the game's thread may paint, it paints while the other cores begin on the rest.
            () =>
            {
                for (var i = 0; i < ToPaint.Count; i++)
                    if (!ToPaint[i].Sprite.PaintsAnywhere)
                        Try(i => painted[i] = ToPaint[i].Sprite.Paint(ToPaint[i].Step), i);
            }
        );
        // Kept in the order of drawing, as painting them in turn would have kept them.
        for (var i = 0; i < ToPaint.Count; i++)
            if (painted[i] is { } image)
            {
                ToPaint[i].Sprite.Keep(ToPaint[i].Step, image);
                Painted++;
            }
        ToPaint.Clear();
        DrawnAhead += ToShape.Count;
        ToShape.Clear();
        _painting += Clock() - painting;
    }

    /// <summary>A sprite is drawn while gathering: it is noted if it lacks its parse or the raster it needs.</summary>
    internal static void Want(Sprite sprite, SKCanvas canvas, SKRect target, float detail)
    {
        if (!sprite.IsLoaded)
        {
            WantParsed(sprite);
            return;
        }
        var density = sprite.DensityFor(canvas, target, detail);
        if (density > 0f)
            Want(sprite, sprite.StepFor(density));
    }

    /// <summary>
    /// A sprite that is drawn while gathering, or whose vectors a sprite drawn then paints, is parsed with the others
    /// if it is not, and so is what its own painting draws: a figure's parts, each painted from its figure's sheet,
    /// waited in turn for the one that parsed it.
    /// </summary>
    internal static void WantParsed(Sprite sprite)
    {
        if (!sprite.IsLoaded && Seen.Add(sprite))
            ToLoad.Add(sprite);
        foreach (var used in sprite.Uses)
            WantParsed(used);
    }

    /// <summary>A raster of a sprite that is drawn while gathering, unless it has one that serves.</summary>
    internal static void Want(Sprite sprite, int step)
    {
        if (sprite.Find(step) is not null)
            return;
        foreach (var used in sprite.Uses)
            WantParsed(used);
        // One raster serves its own step and the one below, as it will when the frame is drawn.
        foreach (var wanted in ToPaint)
            if (wanted.Sprite == sprite && (wanted.Step == step || wanted.Step == step + 1))
                return;
        ToPaint.Add((sprite, step));
    }

    /// <summary>
    /// Text drawn while gathering: noted, unless it lies outside the canvas's clip, where the frame draws none of it,
    /// or it was drawn ahead lately at the same place and scale.
    /// </summary>
    internal static void Want(SKTextBlob blob, SKCanvas canvas, float x, float y, SKPaint paint)
    {
        var bounds = blob.Bounds;
        bounds.Offset(x, y);
        if (paint.Style != SKPaintStyle.Fill)
            bounds.Inflate(paint.StrokeWidth, paint.StrokeWidth);
        if (canvas.QuickReject(bounds))
            return;
        var look = new TextLook(paint.Style, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap, paint.Color);
        var text = new Text(blob, canvas.TotalMatrix, x, y, look);
        if (Shaped.Count >= MOST_SHAPED)
            Shaped.Clear();
        if (Shaped.Add(text))
            ToShape.Add(text);
    }

    // Drawn with its top left corner on the scratch canvas's, moved by whole pixels only, so that each glyph lands
    // at the same place within a pixel as in the frame and its raster is the one the frame will look for.
    private static void DrawAhead(Text text)
    {
        var (surface, paint) = _scratch ??= (
            SKSurface.Create(new SKImageInfo(SCRATCH_PIXELS, SCRATCH_PIXELS)),
            new SKPaint { IsAntialias = true }
        );
        var bounds = text.Blob.Bounds;
        bounds.Offset(text.X, text.Y);
        var corner = text.Matrix.MapRect(bounds).Location;
        var canvas = surface.Canvas;
        canvas.SetMatrix(
            text.Matrix.PostConcat(SKMatrix.CreateTranslation(-MathF.Floor(corner.X), -MathF.Floor(corner.Y)))
        );
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap, paint.Color) = text.Look;
        canvas.DrawText(text.Blob, text.X, text.Y, paint);
    }

    // The rasters that any thread may paint, the largest first, so that the one that takes longest is not begun last.
    private static int[] LargestFirst()
    {
        var order = new int[ToPaint.Count];
        var count = 0;
        for (var i = 0; i < ToPaint.Count; i++)
            if (ToPaint[i].Sprite.PaintsAnywhere)
                order[count++] = i;
        Array.Resize(ref order, count);
        for (var i = 1; i < order.Length; i++)
        {
            var (index, pixels) = (order[i], PixelsOf(order[i]));
            var at = i;
            for (; at > 0 && PixelsOf(order[at - 1]) < pixels; at--)
                order[at] = order[at - 1];
            order[at] = index;
        }
        return order;

        static float PixelsOf(int i) => ToPaint[i].Sprite.PixelsAt(ToPaint[i].Step) is var size ? size.X * size.Y : 0;
    }

    private static void Gather(SKCanvas nowhere, Vector2 pixelSize, Action<SKCanvas, Vector2> draw)
    {
        IsGathering = true;
        var finding = Clock();
        try
        {
            draw(nowhere, pixelSize);
        }
        finally
        {
            IsGathering = false;
            Seen.Clear();
            _finding += Clock() - finding;
        }
    }

    // The game's thread takes its share; what it waits for beyond that is counted for the tools that time frames. It
    // waits only for pictures that other threads have begun: a helper that the pool starts late finds nothing left.
    // It sleeps until the thread that ends the last of them wakes it, where spinning on them soon fell into naps of a
    // millisecond and woke up to a millisecond after the last picture was done.
    private static void OnAllCores(int count, Action<int> work, Action? ownFirst = null)
    {
        if (count <= 1)
        {
            ownFirst?.Invoke();
            if (count == 1)
                Try(work, 0);
            return;
        }
        var (next, busy) = (-1, 0);
        void TakeTurns()
        {
            while (true)
            {
                Interlocked.Increment(ref busy);
                var i = Interlocked.Increment(ref next);
                if (i < count)
                    Try(work, i);
                if (Interlocked.Decrement(ref busy) == 0)
                    Finished.Set();
                if (i >= count)
                    return;
            }
        }
        for (var i = Math.Min(ownFirst is null ? count - 1 : count, Environment.ProcessorCount - 1); i > 0; i--)
            Task.Run(TakeTurns);
        ownFirst?.Invoke();
        TakeTurns();
        var waiting = Stopwatch.GetTimestamp();
        while (true)
        {
            Finished.Reset();
            if (Volatile.Read(ref busy) == 0)
                break;
            Finished.Wait();
        }
        _waitedTicks += Stopwatch.GetTimestamp() - waiting;
    }

    private static void Try(Action<int> work, int index)
    {
        try
        {
            work(index);
        }
        catch (Exception)
        {
            // The frame meets the same fault where it draws the picture, and deals with it there.
        }
    }

    private readonly record struct Text(SKTextBlob Blob, SKMatrix Matrix, float X, float Y, TextLook Look);

    // What of a paint decides a glyph's raster: the outline's width and ends, and the colour, which sets its contrast.
    private readonly record struct TextLook(
        SKPaintStyle Style,
        float StrokeWidth,
        SKStrokeJoin StrokeJoin,
        SKStrokeCap StrokeCap,
        SKColor Color
    );
}
