using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// A drawable recorded into a frame and drawn by the threads that fill it, taken from a pool of its kind for the
/// frame's parity: each frame's are kept until the frame after next takes them, by which time the frame has been
/// filled. A failure while drawing is kept and raised on the game's thread at the next take.
/// </summary>
internal abstract class FramePooled<T> : SKDrawable
    where T : FramePooled<T>
{
    // Two, since a frame is recorded while the one before is filled: each frame takes from the one of its parity.
    private static readonly List<T>[] Pools =
    [
        [],
        [],
    ];
    private static readonly int[] Taken = new int[2];
    private static readonly long[] TakenIn = [-1, -1];
    private static Exception? _failure;

    /// <summary>The pool this frame takes from.</summary>
    protected static int Parity => (int)(Renderer.Frame & 1);

    /// <summary>
    /// One for this frame, made by <paramref name="make"/> where the pool has none left; <paramref name="firstOfFrame"/>
    /// tells whether it is the frame's first, whose pool held the frame before last's. Raises first, with
    /// <paramref name="failed"/> before its message, a failure kept from drawing.
    /// </summary>
    protected static T Take(Func<T> make, string failed, out bool firstOfFrame)
    {
        if (Interlocked.Exchange(ref _failure, null) is { } failure)
            throw new InvalidOperationException($"{failed}: {failure.Message}", failure);
        var parity = Parity;
        firstOfFrame = TakenIn[parity] != Renderer.Frame;
        if (firstOfFrame)
            (TakenIn[parity], Taken[parity]) = (Renderer.Frame, 0);
        var pool = Pools[parity];
        if (Taken[parity] == pool.Count)
            pool.Add(make());
        return pool[Taken[parity]++];
    }

    /// <summary>Gives back the one last taken, unused.</summary>
    public static void GiveBack() => Taken[Parity]--;

    /// <summary>
    /// Keeps a failure while drawing for the next take to raise. Each kind catches in its own drawing: caught here, in
    /// code shared by the kinds, a crowded battle's frames each cost the game's thread half a kilobyte of garbage.
    /// </summary>
    protected static void Keep(Exception error) => Interlocked.CompareExchange(ref _failure, error, null);
}
