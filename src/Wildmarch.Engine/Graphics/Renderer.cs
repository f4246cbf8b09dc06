using System.Diagnostics;
using SkiaSharp;
using Wildmarch.Engine.Animation;

namespace Wildmarch.Engine.Graphics;

/// <summary>Draws a frame: the world through the main camera, then the interface over it.</summary>
public static class Renderer
{
    // More than the height of any map.
    private const float GROUP_ORDER_DEPTH = 1000f;

    // A frame that paints this many rasters, such as a scene's or a window's first, on every core at once.
    private const int MANY_RASTERS = 8;

    /// <summary>The canvas in its own units, y down, whatever the size of the window.</summary>
    public static readonly Vector2 CanvasSize = new(1080f, 1920f);

    private static readonly List<Item> Items = [];
    private static readonly SKPictureRecorder Recorder = new();
    private static readonly SKPixmap Pixels = new();

    // What is to be disposed of once no frame can read it: what the frame being drawn may have drawn, and what the
    // frame being filled may have.
    private static List<IDisposable> _heldByDrawing = [];
    private static List<IDisposable> _heldByFilling = [];
    private static bool _recording;

    // The frame whose pixels the band threads are filling.
    private static SKDrawable? _filling;

    // A new game does not begin while the band threads still fill the last one's frame.
    static Renderer() => GameLoop.OnReset(() => FinishFilling());

    /// <summary>Draws the interface, on a canvas in canvas units. Never reset.</summary>
    public static event Action<SKCanvas>? Overlay;

    /// <summary>Whether the interface hides the whole world in this frame, which is then not drawn. Never reset.</summary>
    public static Func<bool>? WorldHidden { get; set; }

    /// <summary>Where the canvas lies in a window of this size, letterboxed.</summary>
    public static Rect Viewport(Vector2 windowSize)
    {
        var scale = MathF.Min(windowSize.X / CanvasSize.X, windowSize.Y / CanvasSize.Y);
        var size = Vector2.Round(CanvasSize * scale);
        return new Rect(Vector2.Round((windowSize - size) / 2f), size);
    }

    /// <summary>
    /// Draws a frame into a surface and returns once it is whole; one of pixels in memory is filled on several cores
    /// at once (see <see cref="Bands"/>), except while <see cref="DrawCosts"/> times the drawing call by call. A frame
    /// still being filled is finished first.
    /// </summary>
    public static void Draw(SKSurface surface, Vector2 pixelSize) => Draw(surface, pixelSize, followsOthers: true);

    /// <param name="followsOthers">
    /// Whether the frame follows others into the same pixels, whose costs may then cut its bands; a picture taken alone
    /// is cut evenly, so that it does not depend on what was drawn before it.
    /// </param>
    private static void Draw(SKSurface surface, Vector2 pixelSize, bool followsOthers)
    {
        Settle();
        if (!FillsInBands(surface))
        {
            DrawAlone(surface.Canvas, pixelSize, inMemory: surface.PeekPixels(Pixels));
            return;
        }
        using var calls = Record(pixelSize);
        Bands.Fill(calls, Pixels, followsOthers);
        DisposeHeld(_heldByDrawing);
    }

    /// <summary>
    /// Draws a frame into a surface as a window's frames follow one another: the frame's canvas calls are recorded on
    /// the game's thread, the frame before is finished and handed to <paramref name="filled"/> to be shown, and the new
    /// frame's pixels are left to the band threads while the game goes on to its next frame, whose drawing finishes
    /// them. So a frame costs the larger of its recording and its filling, and the picture shown is a frame behind the
    /// game's logic. A surface that is not filled in bands is drawn at once, and handed on as the frame before is.
    /// Until <see cref="FinishFilling"/>, the surface's pixels are the band threads'.
    /// </summary>
    public static void DrawAhead(SKSurface surface, Vector2 pixelSize, Action filled)
    {
        if (!FillsInBands(surface))
        {
            if (FinishFilling())
                filled();
            DrawAlone(surface.Canvas, pixelSize, inMemory: surface.PeekPixels(Pixels));
            DisposeHeld(_heldByDrawing);
            filled();
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var calls = Record(pixelSize);
        var recorded = Stopwatch.GetTimestamp();
        try
        {
            var finished = FinishFilling();
            AheadSpent = (recorded - started, Stopwatch.GetTimestamp() - recorded);
            if (finished)
                filled();
        }
        catch
        {
            calls.Dispose();
            throw;
        }
        (_filling, _heldByFilling, _heldByDrawing) = (calls, _heldByDrawing, _heldByFilling);
        Bands.Begin(calls, Pixels, followsOthers: true);
    }

    /// <summary>
    /// What the last <see cref="DrawAhead"/> that filled in bands spent on the game's thread, in <see cref="Stopwatch"/>
    /// ticks: recording the frame's calls, then finishing the frame before, the pieces it took of it and its wait for
    /// the other threads.
    /// </summary>
    internal static (long Recording, long Finishing) AheadSpent { get; private set; }

    /// <summary>
    /// Finishes the frame that <see cref="DrawAhead"/> left to the band threads, and answers whether there was one. A
    /// failure in any of its bands is thrown here.
    /// </summary>
    public static bool FinishFilling()
    {
        if (_filling is not { } calls)
            return false;
        try
        {
            Bands.Finish();
        }
        finally
        {
            _filling = null;
            calls.Dispose();
            DisposeHeld(_heldByFilling);
        }
        return true;
    }

    /// <summary>
    /// When the frame being filled was last whole, as a <see cref="Stopwatch"/> timestamp.
    /// </summary>
    public static long FilledAt => Bands.FilledAt;

    /// <summary>
    /// Counts the frames drawn. What changes its pixels from one frame to the next, while a frame recorded before may
    /// still be filled from them, keeps two copies and writes the one of this count's parity.
    /// </summary>
    public static long Frame { get; private set; }

    /// <summary>Whether a frame recorded for the bands gathers its particles in batches, else a call each.</summary>
    internal static bool BatchesParticles { get; set; } = true;

    /// <summary>The pixels of the window that the last frame was drawn for.</summary>
    internal static Vector2 PixelSize { get; private set; }

    /// <summary>
    /// Disposes of something that a frame may have drawn, such as the pixels behind an image, once no frame still being
    /// filled can read it: at once if none is.
    /// </summary>
    public static void DisposeAfterFilling(IDisposable drawn)
    {
        if (_filling is null && !_recording)
            drawn.Dispose();
        else
            _heldByDrawing.Add(drawn);
    }

    /// <summary>The threads that fill a frame's pixels, the game's among them; one draws on the game's alone.</summary>
    public static int FillThreads
    {
        get => Bands.Threads;
        set
        {
            FinishFilling();
            Bands.Threads = Math.Max(1, value);
        }
    }

    /// <summary>Draws a frame on a canvas, on the game's thread. A frame still being filled is finished first.</summary>
    public static void Draw(SKCanvas canvas, Vector2 pixelSize)
    {
        Settle();
        DrawAlone(canvas, pixelSize);
    }

    // Once no frame is being filled, nothing that frames drew before is read any more.
    private static void Settle()
    {
        FinishFilling();
        DisposeHeld(_heldByDrawing);
    }

    private static bool FillsInBands(SKSurface surface) =>
        Bands.Threads > 1 && DrawCosts.Watching is null && surface.PeekPixels(Pixels);

    /// <summary>
    /// A frame's canvas calls as the bands would play them into the surface's pixels, its figures and particles gathered
    /// to be filled as the calls are played, and searchable by place if asked, as the bands' are. On the game's thread
    /// alone, for the benches.
    /// </summary>
    internal static SKDrawable Record(SKSurface surface, Vector2 pixelSize, bool byPlace)
    {
        Settle();
        if (!surface.PeekPixels(Pixels))
            throw new InvalidOperationException("Only a surface of pixels in memory is drawn in bands.");
        return Record(pixelSize, byPlace);
    }

    // Searched by place, so that each band plays only the calls that reach its rows; a drawable, so that the figures'
    // fills run as each band plays them.
    private static SKDrawable Record(Vector2 pixelSize, bool byPlace = true)
    {
        _recording = true;
        try
        {
            var canvas = Recorder.BeginRecording(SKRect.Create(Pixels.Width, Pixels.Height), byPlace);
            DrawAlone(canvas, pixelSize, inMemory: true);
        }
        finally
        {
            _recording = false;
        }
        return Recorder.EndRecordingAsDrawable();
    }

    /// <summary>
    /// The canvas of the frame under way where its calls land in pixels in memory, straight or through the bands, so
    /// that the figures may be filled by our own code; null otherwise.
    /// </summary>
    internal static SKCanvas? MemoryCanvas { get; private set; }

    private static void DisposeHeld(List<IDisposable> held)
    {
        foreach (var drawn in held)
            drawn.Dispose();
        held.Clear();
    }

    private static void DrawAlone(SKCanvas canvas, Vector2 pixelSize, bool inMemory = false)
    {
        MemoryCanvas = inMemory ? canvas : null;
        try
        {
            DrawAlone(canvas, pixelSize);
        }
        finally
        {
            MemoryCanvas = null;
        }
    }

    private static void DrawAlone(SKCanvas canvas, Vector2 pixelSize)
    {
        Frame++;
        PixelSize = pixelSize;
        DrawCosts.FrameStarted();
        RasterCache.BeginFrame(Viewport(pixelSize).Size);
        if (ArtGathering.IsExpected)
            ArtGathering.BeforeFrame(pixelSize, DrawFrame);
        DrawFrame(canvas, pixelSize);
        // Each thread that painted left its scratch memory with the C library, which would keep those pages until
        // the next change of scene; by then more painting has spread over the first ones, a few megabytes more at
        // every chapter that brings new art.
        if (RasterCache.PaintedThisFrame >= MANY_RASTERS)
            NativeHeap.GiveBack();
        DrawCosts.FrameEnded();
    }

    private static void DrawFrame(SKCanvas canvas, Vector2 pixelSize)
    {
        var viewport = Viewport(pixelSize);
        var camera = Camera.Main;
        canvas.Clear(camera.Background);
        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.Translate(viewport.X, viewport.Y);
        canvas.Scale(viewport.Width / CanvasSize.X, viewport.Height / CanvasSize.Y);
        if (WorldHidden?.Invoke() != true)
            DrawTree(canvas, Stage.Root, camera.WorldToCanvasMatrix, camera.View);
        DrawCosts.DrawingInterface();
        Overlay?.Invoke(canvas);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The current frame as a PNG, drawn on the processor with no display.</summary>
    public static byte[] Screenshot(int width = 540)
    {
        using var surface = DrawnOffscreen(width);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// Draws the current frame as <see cref="Screenshot"/> does, for what the drawing keeps and tells, and makes no
    /// picture of it: encoding one takes several times as long as the drawing.
    /// </summary>
    public static void DrawOffscreen(int width = 540) => DrawnOffscreen(width).Dispose();

    private static SKSurface DrawnOffscreen(int width)
    {
        var info = new SKImageInfo(width, (int)(width * CanvasSize.Y / CanvasSize.X));
        var surface = SKSurface.Create(info);
        try
        {
            Draw(surface, new Vector2(info.Width, info.Height), followsOthers: false);
            return surface;
        }
        catch
        {
            surface.Dispose();
            throw;
        }
    }

    /// <summary>Draws the visuals below a node, sorted; a widget shows world nodes inside a window with this.</summary>
    /// <param name="worldToCanvas">Takes the nodes' world coordinates to the canvas's current ones.</param>
    /// <param name="view">Visuals outside this part of the world are skipped.</param>
    public static void DrawTree(SKCanvas canvas, Node root, Matrix3x2 worldToCanvas, Rect? view = null)
    {
        var first = Items.Count;
        Collect(root, null, view);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Items)[first..].Sort();
        var saved = canvas.SaveCount;
        var outer = DrawCosts.Current;
        // Particles set the canvas's whole matrix for each of theirs, and change nothing else of it: a system is handed
        // its own matrix, worked out here, where each of a crowd's thousand systems moved the canvas and asked it for
        // its matrix and clip. Drawn straight, each system draws between a save and a restore. Recorded to be filled
        // in bands, the particles of systems drawn one after another are one call of the recording, which each band
        // plays for the particles that reach it (see ParticleBatch).
        var (placed, seen) = (canvas.TotalMatrix, default(SKRect?));
        var affine = Stencil.IsAffine(placed);
        var batches = BatchesParticles && affine && _recording && canvas == MemoryCanvas && canvas.Surface is null;
        ParticleBatch? batch = null;
        for (var i = first; i < Items.Count; i++)
        {
            var visual = Items[i].Visual;
            DrawCosts.Drawing(visual);
            var matrix = visual.DrawsInWorldSpace ? worldToCanvas : visual.WorldMatrix * worldToCanvas;
            var particles = affine ? visual as ParticleSystem : null;
            if (batch is not null && particles is null)
                batch = Record(canvas, batch);
            try
            {
                if (particles is not null && batches)
                {
                    seen ??= canvas.DeviceClipBounds;
                    batch ??= ParticleBatch.Take();
                    particles.Emitter.Draw(canvas, Then(placed, matrix), seen.Value, particles.Color, batch);
                    continue;
                }
                canvas.Save();
                if (particles is not null)
                {
                    seen ??= canvas.DeviceClipBounds;
                    particles.Emitter.Draw(canvas, Then(placed, matrix), seen.Value, particles.Color);
                }
                else
                {
                    canvas.Concat(ToSkia(matrix));
                    visual.Draw(canvas);
                }
            }
            catch (Exception error)
            {
                visual.Visible = false;
                Log.Error($"{visual} could not be drawn: {error.Message}", error);
            }
            canvas.RestoreToCount(saved);
        }
        if (batch is not null)
            Record(canvas, batch);
        DrawCosts.Resume(outer);
        Items.RemoveRange(first, Items.Count - first);
    }

    // Null, for the next batch to be taken anew.
    private static ParticleBatch? Record(SKCanvas canvas, ParticleBatch batch)
    {
        if (batch.Count == 0)
            ParticleBatch.GiveBack();
        else
            batch.Record(canvas);
        return null;
    }

    public static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0f, 0f, 1f);

    /// <summary>
    /// An affine matrix followed by a visual's, as the canvas concatenates them: in floats, each product rounded, the
    /// translation added to the second product before the first. It answers the floats that concatenating would
    /// leave in the canvas, without the call.
    /// </summary>
    internal static SKMatrix Then(in SKMatrix a, Matrix3x2 b) =>
        new(
            a.ScaleX * b.M11 + a.SkewX * b.M12,
            a.ScaleX * b.M21 + a.SkewX * b.M22,
            a.ScaleX * b.M31 + (a.SkewX * b.M32 + a.TransX),
            a.SkewY * b.M11 + a.ScaleY * b.M12,
            a.SkewY * b.M21 + a.ScaleY * b.M22,
            a.SkewY * b.M31 + (a.ScaleY * b.M32 + a.TransY),
            0f,
            0f,
            1f
        );

    private static void Collect(Node node, (float Depth, int Id)? group, Rect? view)
    {
        if (node.SortsAsGroup)
            group ??= (node.GroupOrder * GROUP_ORDER_DEPTH - node.WorldPosition.Y, Items.Count);
        if (node is Visual { Visible: true, Color.A: > 0f, DrawsNothing: false } visual && IsInView(visual, view))
        {
            var (depth, id) =
                visual.Layer == SortLayer.Actors ? group ?? (-node.WorldPosition.Y, Items.Count) : default;
            Items.Add(new Item(visual, (int)visual.Layer, depth, id, visual.Order, Items.Count));
        }
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { Active: true, DrawsOwnChildren: false } child)
                Collect(child, group, view);
    }

    private static bool IsInView(Visual visual, Rect? view) =>
        view is null
        || visual.LocalBounds is not { } bounds
        || bounds.Transformed(visual.WorldMatrix).Overlaps(view.Value);

    private readonly record struct Item(Visual Visual, int Layer, float Depth, int Group, int Order, int Index)
        : IComparable<Item>
    {
        // By layer, then depth, group, order and the order collected in, written out: a crowd's frame sorts a few
        // thousand visuals, and two tuples built for every comparison were a large part of its sorting.
        public int CompareTo(Item other)
        {
            var by = Layer.CompareTo(other.Layer);
            if (by == 0)
                by = Depth.CompareTo(other.Depth);
            if (by == 0)
                by = Group.CompareTo(other.Group);
            if (by == 0)
                by = Order.CompareTo(other.Order);
            return by != 0 ? by : Index.CompareTo(other.Index);
        }
    }
}
