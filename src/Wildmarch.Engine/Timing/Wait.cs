using System.Runtime.CompilerServices;

namespace Wildmarch.Engine.Timing;

/// <summary>
/// The waits of the loop. None ends in the frame it began in, so a loop round one cannot spin. A cancelled token
/// ends the wait with <see cref="OperationCanceledException"/> at the next frame, never inside <c>Cancel</c>.
/// A wait belongs to a node (see <see cref="Node.ClockOf"/>), and the code that goes on after it runs as that node's
/// own, so the next wait of the same task belongs to it too.
/// </summary>
public static class Wait
{
    // Sums of frame times fall just short of round numbers.
    private const double TOLERANCE = 1e-5;

    // How many places ahead of the one tested the next waits are asked into the caches.
    private const int PREFETCH_AHEAD = 4;

    private static readonly Queue<(Action Resume, long Frame, Node? Owner)> FrameQueue = [];
    private static readonly Queue<(Action Resume, long Frame, Node? Owner)> LateQueue = [];
    private static readonly Queue<(Action Resume, long Frame, Node? Owner)> EndQueue = [];
    private static readonly List<Pending> Pendings = [];

    /// <summary>Allocates nothing, so it is the wait for per-frame loops.</summary>
    public static PhaseWait NextFrame(CancellationToken token = default) => new(FrameQueue, Time.Frame + 1, token);

    /// <summary>Resumes after the next late updates, which may be this frame's.</summary>
    public static PhaseWait LateUpdate(CancellationToken token = default) => new(LateQueue, 0, token);

    /// <summary>Resumes at the next end of a frame, which may be this one's.</summary>
    public static PhaseWait EndOfFrame(CancellationToken token = default) => new(EndQueue, 0, token);

    public static Task Frames(int count, CancellationToken token = default) =>
        Begin(new Pending(token) { DueFrame = Time.Frame + Math.Max(1, count) });

    /// <summary>
    /// Seconds of the clock of the node that the wait belongs to, whatever token it is given (see
    /// <see cref="Node.ClockOf"/>): in a window that is real time. Scaled time when it belongs to no node.
    /// </summary>
    public static Task Seconds(double seconds, CancellationToken token = default) =>
        Node.ClockOf(token).Seconds(seconds, token);

    /// <summary>Scaled time, whatever the token: stands still while the game is paused.</summary>
    public static Task GameSeconds(double seconds, CancellationToken token = default) =>
        Begin(new Pending(token) { DueTime = Time.Now + seconds - TOLERANCE, Clock = Clock.Game });

    public static Task RealSeconds(double seconds, CancellationToken token = default) =>
        Begin(new Pending(token) { DueRealTime = Time.RealNow + seconds - TOLERANCE, Clock = Clock.Real });

    /// <summary>Tests the condition once a frame from the next one on, also at time scale 0.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        Begin(new Pending(token) { Condition = condition });

    public static Task While(Func<bool> condition, CancellationToken token = default) =>
        Until(() => !condition(), token);

    /// <summary>The waits of seconds, frames and conditions under way, each with its node and its clock.</summary>
    public static IEnumerable<WaitState> All =>
        Pendings
            .Where(pending => !pending.Task.IsCompleted)
            .Select(pending => new WaitState(pending.Owner, pending.Clock));

    internal static void ResumeFrame()
    {
        Resume(FrameQueue);
        var kept = 0;
        for (var i = 0; i < Pendings.Count; i++)
        {
            if (i + PREFETCH_AHEAD < Pendings.Count)
                Prefetch.Object(Pendings[i + PREFETCH_AHEAD], lines: 2);
            var pending = Pendings[i];
            if (!pending.TryFinish())
                Pendings[kept++] = pending;
        }
        Pendings.RemoveRange(kept, Pendings.Count - kept);
    }

    internal static void ResumeLateUpdate() => Resume(LateQueue);

    internal static void ResumeEndOfFrame() => Resume(EndQueue);

    internal static void Clear()
    {
        FrameQueue.Clear();
        LateQueue.Clear();
        EndQueue.Clear();
        Pendings.Clear();
    }

    private static void Resume(Queue<(Action Resume, long Frame, Node? Owner)> queue)
    {
        var outer = Node.Running;
        for (var left = queue.Count; left > 0 && queue.Peek().Frame <= Time.Frame; left--)
        {
            var (resume, _, owner) = queue.Dequeue();
            Node.Running = owner;
            Log.Guard(resume);
        }
        Node.Running = outer;
    }

    private static Task Begin(Pending pending)
    {
        GameLoop.EnterThread();
        if (pending.Token.IsCancellationRequested)
            return Task.FromCanceled(pending.Token);
        Pendings.Add(pending);
        return pending.Task;
    }

    private sealed class Pending(CancellationToken token) : TaskCompletionSource
    {
        private readonly long _begunFrame = Time.Frame;

        public CancellationToken Token { get; } = token;
        public Node? Owner { get; } = Node.BelongingTo(token);

        /// <summary>The clock that the wait counts by; none for a wait of frames or of a condition.</summary>
        public Clock? Clock { get; init; }
        public long DueFrame { get; init; }
        public double DueTime { get; init; }
        public double DueRealTime { get; init; }
        public Func<bool>? Condition { get; init; }

        public bool TryFinish()
        {
            if (Time.Frame == _begunFrame)
                return false;
            using var _ = Node.RunAs(Owner);
            if (Token.IsCancellationRequested)
                return TrySetCanceled(Token);
            if (Time.Frame < DueFrame || Time.Now < DueTime || Time.RealNow < DueRealTime)
                return false;
            try
            {
                return (Condition?.Invoke() ?? true) && TrySetResult();
            }
            catch (Exception error)
            {
                return TrySetException(error);
            }
        }
    }
}

/// <summary>The node that a wait under way belongs to, if any, and the clock it counts by, if it counts time.</summary>
public readonly record struct WaitState(Node? Owner, Clock? Clock);

/// <summary>
/// A wait for a point of the frame. Await it, or convert it to a task. It belongs to the node whose code runs when it
/// is made: looking its token up would cost every per-frame loop.
/// </summary>
public readonly struct PhaseWait(
    Queue<(Action Resume, long Frame, Node? Owner)> queue,
    long frame,
    CancellationToken token
) : ICriticalNotifyCompletion
{
    private readonly Node? _owner = Node.Running;

    public bool IsCompleted => token.IsCancellationRequested;

    public static implicit operator Task(PhaseWait wait) => wait.AsTask();

    public async Task AsTask() => await this;

    public PhaseWait GetAwaiter() => this;

    public void GetResult() => token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => queue.Enqueue((continuation, frame, _owner));

    public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
}
