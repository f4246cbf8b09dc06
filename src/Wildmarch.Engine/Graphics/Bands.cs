using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>
/// Fills a frame's pixels on several cores at once. The frame's canvas calls are recorded once on the game's thread,
/// then played back into pieces of the one buffer, horizontal bands or their halves, each thread through a surface of
/// its own over the buffer that changes only the pixels of the piece it plays, so that every pixel is filled by the
/// very calls that would have filled it on one canvas. Only a shape's smoothed edge across two pieces may land a little
/// otherwise, since each piece cuts it at its edges. The other threads touch nothing but the recording and their
/// pieces, and the game's thread fills pieces beside them, at once or once it has made the next frame; it goes on once
/// every piece is filled.
/// </summary>
/// <remarks>
/// A battle's crowd and its effects stand in a few rows: cut evenly, one band of them took a fifth of the frame, and
/// every thread but one waited for it. Where the frames follow one another, the bands are cut instead so that each
/// costs what the others do by the processor time that each row took in the frames before. A picture taken alone is
/// cut evenly, so that the same frame gives the same pixels whatever was drawn before it.
/// </remarks>
internal static class Bands
{
    // Beyond this, a band's rows are too few to be worth waking a thread for, and the cores are the players' others.
    private const int MOST_THREADS = 8;

    // Cut evenly, more bands than threads, taken in turn by whichever thread is free, so that none waits long for the
    // last.
    private const int BANDS_PER_THREAD = 3;
    private const int FEWEST_ROWS = 16;

    // Cut by their cost, fewer and halved across: each piece sets up again every picture that reaches it, and a
    // crowd's rows cut into three bands a thread cost two fifths more processor time in all than even bands, where two
    // pieces a thread in two columns cost a tenth more.
    private const int PIECES_PER_THREAD = 2;
    private const int COLUMNS = 2;
    private const int FEWEST_MEASURED_ROWS = 4;

    // The newest frame's share in what a row is taken to cost, the rest from the frames before, so that one frame's
    // hiccup does not swing the cuts.
    private const double NEWEST_SHARE = 0.5;

    private const int THREAD_PROCESSOR_CLOCK = 3;
    private const long NANOSECONDS = 1_000_000_000;

    private static readonly SemaphoreSlim Start = new(0);
    private static readonly CountdownEvent Finished = new(0);
    private static readonly List<Thread> Workers = [];

    // One for each thread, the game's first.
    private static readonly List<SKSurface> Surfaces = [];

    private static (IntPtr Pixels, SKImageInfo Info, int RowBytes, int Threads) _buffer;
    private static int[] _cuts = [];
    private static int _rows;
    private static int _columns;
    private static long[] _spent = [];
    private static double[] _rowCosts = [];
    private static bool _measured;
    private static bool _cutByCost;
    private static bool _followsOthers;
    private static SKDrawable? _calls;
    private static long _filledAt;
    private static int _next;
    private static int _woken;
    private static Exception? _failure;

    /// <summary>
    /// Whether frames that follow others are cut by their costs; else every frame is cut evenly, as a picture taken
    /// alone is, so that two runs of the same frames cut them alike.
    /// </summary>
    internal static bool CutsByCost { get; set; } = true;

    /// <summary>The threads that fill a frame, the game's among them: one for each core, up to eight.</summary>
    public static int Threads { get; set; } = Math.Clamp(Environment.ProcessorCount, 1, MOST_THREADS);

    /// <summary>
    /// Plays the calls into the pixels on <see cref="Threads"/> threads, and returns once all are filled. A frame that
    /// follows others into the same pixels is cut by their costs; one taken alone evenly.
    /// </summary>
    public static void Fill(SKDrawable calls, SKPixmap pixels, bool followsOthers)
    {
        Begin(calls, pixels, followsOthers);
        Finish();
    }

    /// <summary>
    /// Starts playing the calls into the pixels on the other threads and returns at once, so that the game's thread
    /// can make the next frame meanwhile; <see cref="Finish"/> lends it to the filling and waits for the end. Until
    /// then the calls, the pixels and everything the calls draw must stay as they are.
    /// </summary>
    public static void Begin(SKDrawable calls, SKPixmap pixels, bool followsOthers)
    {
        if (_calls is not null)
            throw new InvalidOperationException("A frame is still being filled.");
        Prepare(pixels);
        _cutByCost = followsOthers && _measured && CutsByCost;
        if (_cutByCost)
            CutByCost(pixels.Height);
        else
            CutEvenly(pixels.Height);
        _followsOthers = followsOthers;
        // The game's thread is the last of the threads, and takes what is left of the pieces when it comes to them.
        var helpers = Math.Min(Threads, _rows * _columns) - 1;
        while (Workers.Count < helpers)
            StartWorker();
        (_calls, _next, _woken, _failure, _filledAt) = (calls, -1, 0, null, 0);
        Finished.Reset(helpers);
        if (helpers > 0)
            Start.Release(helpers);
    }

    /// <summary>
    /// Fills what is left of the frame begun on the game's thread too, and returns once every piece is filled; a
    /// failure in any piece is thrown here. With no frame begun, does nothing.
    /// </summary>
    public static void Finish()
    {
        if (_calls is null)
            return;
        try
        {
            FillBands(Surfaces[0].Canvas);
            Finished.Wait();
        }
        finally
        {
            _calls = null;
        }
        if (_failure is { } failure)
            throw new InvalidOperationException($"A band of the frame could not be filled: {failure.Message}", failure);
        if (_followsOthers)
            Remember(_cutByCost);
    }

    /// <summary>When the last piece of the last frame was filled, as a <see cref="Stopwatch"/> timestamp.</summary>
    public static long FilledAt => _filledAt;

    /// <summary>Runs on the filling thread before each piece is played; tests make a piece fail with it.</summary>
    internal static Action<int>? PieceStarting { get; set; }

    /// <summary>Where the bands of the last frame were cut, from its first row to past its last.</summary>
    internal static ReadOnlySpan<int> Cuts => _cuts.AsSpan(0, _rows + 1);

    // Each thread's surface lasts as long as the buffer it lies over: a window keeps its own from frame to frame.
    private static void Prepare(SKPixmap pixels)
    {
        (IntPtr Pixels, SKImageInfo Info, int RowBytes, int Threads) buffer = (
            pixels.GetPixels(),
            pixels.Info,
            pixels.RowBytes,
            Threads
        );
        if (buffer == _buffer && Surfaces.Count > 0)
            return;
        foreach (var surface in Surfaces)
            surface.Dispose();
        Surfaces.Clear();
        var count = Math.Clamp(buffer.Info.Height / FEWEST_ROWS, 1, buffer.Threads * BANDS_PER_THREAD);
        if ((_buffer.Info.Height, _cuts.Length) != (buffer.Info.Height, count + 1))
            (_cuts, _spent, _rowCosts, _measured) = (
                new int[count + 1],
                new long[count],
                new double[buffer.Info.Height],
                false
            );
        _buffer = buffer;
        // Each canvas has the whole buffer's place for every pixel, so that a picture's pixels are sampled at the very
        // points that one canvas would sample them at; a band's clip keeps it to its own rows.
        for (var thread = 0; thread < Math.Min(buffer.Threads, count); thread++)
            Surfaces.Add(
                SKSurface.Create(buffer.Info, buffer.Pixels, buffer.RowBytes)
                    ?? throw new InvalidOperationException($"No surface over the pixels of {buffer.Info}.")
            );
    }

    private static void CutEvenly(int height)
    {
        var count = _cuts.Length - 1;
        (_rows, _columns) = (count, 1);
        for (var band = 0; band <= count; band++)
            _cuts[band] = height * band / count;
    }

    // Each cut falls where the rows above it have cost its share of the whole, each band keeping a few rows.
    private static void CutByCost(int height)
    {
        var pieces = Math.Min(_spent.Length, Threads * PIECES_PER_THREAD);
        _columns = pieces >= COLUMNS ? COLUMNS : 1;
        var count = _rows = pieces / _columns;
        var share = _rowCosts.Sum() / count;
        var (band, above) = (1, 0.0);
        for (var row = 0; row < height && band < count; row++)
        {
            above += _rowCosts[row];
            while (band < count && above >= share * band)
                _cuts[band++] = row + 1;
        }
        while (band < count)
            _cuts[band++] = height;
        _cuts[count] = height;
        for (band = 1; band < count; band++)
            _cuts[band] = Math.Max(_cuts[band], _cuts[band - 1] + FEWEST_MEASURED_ROWS);
        for (band = count - 1; band > 0; band--)
            _cuts[band] = Math.Min(_cuts[band], _cuts[band + 1] - FEWEST_MEASURED_ROWS);
    }

    // A band's time is spread evenly over its rows, and blended with what those rows cost before.
    private static void Remember(bool blend)
    {
        var newest = blend ? NEWEST_SHARE : 1.0;
        for (var band = 0; band < _rows; band++)
        {
            var (top, bottom) = (_cuts[band], _cuts[band + 1]);
            var spent = 0L;
            for (var column = 0; column < _columns; column++)
                spent += _spent[band * _columns + column];
            var perRow = (double)spent / Math.Max(1, bottom - top);
            for (var row = top; row < bottom; row++)
                _rowCosts[row] += (perRow - _rowCosts[row]) * newest;
        }
        _measured = true;
    }

    private static void FillBands(SKCanvas canvas)
    {
        var tiles = _rows * _columns;
        for (var tile = Interlocked.Increment(ref _next); tile < tiles; tile = Interlocked.Increment(ref _next))
        {
            var started = ThreadTime();
            var saved = canvas.Save();
            var (band, column, width) = (tile / _columns, tile % _columns, _buffer.Info.Width);
            try
            {
                var (left, right) = (width * column / _columns, width * (column + 1) / _columns);
                canvas.ClipRect(SKRect.Create(left, _cuts[band], right - left, _cuts[band + 1] - _cuts[band]));
                PieceStarting?.Invoke(tile);
                canvas.DrawDrawable(_calls!, 0f, 0f);
            }
            catch (Exception error)
            {
                _failure = error;
            }
            canvas.RestoreToCount(saved);
            _spent[tile] = ThreadTime() - started;
            NoteFilled(Stopwatch.GetTimestamp());
        }
    }

    private static void NoteFilled(long now)
    {
        for (var seen = _filledAt; seen < now; seen = _filledAt)
            if (Interlocked.CompareExchange(ref _filledAt, now, seen) == seen)
                return;
    }

    // The calling thread's processor time, which a busy machine does not swell as it does the wall clock's by the
    // moments the thread waits for a core; off Linux, the wall clock.
    private static long ThreadTime() =>
        OperatingSystem.IsLinux() && ReadClock(THREAD_PROCESSOR_CLOCK, out var time) == 0
            ? time.Seconds * NANOSECONDS + time.Nanoseconds
            : Stopwatch.GetTimestamp();

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    private static void StartWorker()
    {
        var worker = new Thread(() =>
        {
            while (true)
            {
                Start.Wait();
                // Whichever workers wake take the surfaces after the game thread's, one each.
                FillBands(Surfaces[Interlocked.Increment(ref _woken)].Canvas);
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
