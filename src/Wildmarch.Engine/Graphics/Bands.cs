using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>
/// Fills a frame's pixels on several cores at once. The frame's canvas calls are recorded once on the game's thread,
/// then played back into horizontal bands of the one buffer, each band a surface over the buffer that may change only
/// its own rows, so that every pixel is filled by the very calls that would have filled it on one canvas. Only a
/// shape's smoothed edge across two bands' rows may land a little otherwise, since each band cuts it at its rows. The other threads touch nothing but the
/// recording and their rows, and the game's thread fills bands beside them; it goes on once every band is filled.
/// </summary>
internal static class Bands
{
    // Beyond this, a band's rows are too few to be worth waking a thread for, and the cores are the players' others.
    private const int MOST_THREADS = 8;

    // The crowd of a battle stands in the middle rows, so bands are narrower than a thread's share and taken in turn.
    private const int BANDS_PER_THREAD = 3;
    private const int FEWEST_ROWS = 16;

    private static readonly SemaphoreSlim Start = new(0);
    private static readonly CountdownEvent Finished = new(0);
    private static readonly List<Thread> Workers = [];
    private static readonly List<SKSurface> Slices = [];

    private static (IntPtr Pixels, SKImageInfo Info, int RowBytes, int Threads) _buffer;
    private static SKPicture? _calls;
    private static int _next;
    private static Exception? _failure;

    /// <summary>The threads that fill a frame, the game's among them: one for each core, up to eight.</summary>
    public static int Threads { get; set; } = Math.Clamp(Environment.ProcessorCount, 1, MOST_THREADS);

    /// <summary>Plays the calls into the pixels on <see cref="Threads"/> threads, and returns once all are filled.</summary>
    public static void Fill(SKPicture calls, SKPixmap pixels)
    {
        Prepare(pixels);
        var helpers = Math.Min(Threads, Slices.Count) - 1;
        while (Workers.Count < helpers)
            StartWorker();
        (_calls, _next, _failure) = (calls, -1, null);
        Finished.Reset(helpers);
        if (helpers > 0)
            Start.Release(helpers);
        FillBands();
        Finished.Wait();
        _calls = null;
        if (_failure is { } failure)
            throw new InvalidOperationException($"A band of the frame could not be filled: {failure.Message}", failure);
    }

    // Each band's surface lasts as long as the buffer it lies over: a window keeps its own from frame to frame.
    private static void Prepare(SKPixmap pixels)
    {
        (IntPtr Pixels, SKImageInfo Info, int RowBytes, int Threads) buffer = (
            pixels.GetPixels(),
            pixels.Info,
            pixels.RowBytes,
            Threads
        );
        if (buffer == _buffer && Slices.Count > 0)
            return;
        foreach (var surface in Slices)
            surface.Dispose();
        Slices.Clear();
        _buffer = buffer;
        var height = buffer.Info.Height;
        var count = Math.Clamp(height / FEWEST_ROWS, 1, Threads * BANDS_PER_THREAD);
        for (var band = 0; band < count; band++)
        {
            var (top, bottom) = (height * band / count, height * (band + 1) / count);
            var surface =
                SKSurface.Create(buffer.Info, buffer.Pixels, buffer.RowBytes)
                ?? throw new InvalidOperationException($"No surface over the pixels of {buffer.Info}.");
            // Each band's canvas has the whole buffer's place for every pixel, so that a picture's pixels are
            // sampled at the very points that one canvas would sample them at, and may change its own rows only.
            surface.Canvas.ClipRect(SKRect.Create(0f, top, buffer.Info.Width, bottom - top));
            Slices.Add(surface);
        }
    }

    private static void FillBands()
    {
        for (var band = Interlocked.Increment(ref _next); band < Slices.Count; band = Interlocked.Increment(ref _next))
            try
            {
                _calls!.Playback(Slices[band].Canvas);
            }
            catch (Exception error)
            {
                _failure = error;
            }
    }

    private static void StartWorker()
    {
        var worker = new Thread(() =>
        {
            while (true)
            {
                Start.Wait();
                FillBands();
                Finished.Signal();
            }
        })
        {
            IsBackground = true,
            Name = "Frame bands",
        };
        Workers.Add(worker);
        worker.Start();
    }
}
