using System.Collections.Concurrent;

namespace Wildmarch.Engine.Timing;

/// <summary>One thread, one clock: the host steps the game frame by frame, and nothing else moves it.</summary>
public static class GameLoop
{
    public const float FrameSeconds = 1f / 60f;

    private static readonly List<Action> Resets = [];
    private static LoopContext _context = new();
    private static float _fixedTimeOwed;

    /// <summary>For the engine's own systems (input, collisions): before any node's update. Never reset.</summary>
    public static event Action? FrameStarted;

    /// <summary>For the engine's own systems: after the updates and tweens, before the late updates. Never reset.</summary>
    public static event Action? Updated;

    /// <summary>For the engine's own systems and the host: the last thing in a frame. Never reset.</summary>
    public static event Action? FrameEnded;

    public static void Step(float realSeconds = FrameSeconds)
    {
        EnterThread();
        Time.Advance(realSeconds);
        _context.RunPosted();
        Log.Guard(FrameStarted);
        for (
            _fixedTimeOwed += Time.DeltaTime;
            _fixedTimeOwed >= Time.FixedDeltaTime;
            _fixedTimeOwed -= Time.FixedDeltaTime
        )
            FrameCallbacks.FixedUpdate.Run();
        Wait.ResumeFrame();
        FrameCallbacks.Update.Run();
        Tween.UpdateAll();
        Log.Guard(Updated);
        FrameCallbacks.LateUpdate.Run();
        Wait.ResumeLateUpdate();
        FrameCallbacks.EndOfFrame.Run();
        Wait.ResumeEndOfFrame();
        Log.Guard(FrameEnded);
    }

    /// <summary>Steps whole frames until this much real time has passed.</summary>
    public static void RunFor(float realSeconds)
    {
        for (var frames = Maths.CeilToInt(realSeconds / FrameSeconds - 1e-3f); frames > 0; frames--)
            Step();
    }

    /// <summary>Steps until a condition holds, and throws if it does not within the limit of real time.</summary>
    public static void RunUntil(Func<bool> condition, float limitSeconds = 60f)
    {
        var deadline = Time.RealNow + limitSeconds;
        while (!condition())
        {
            if (Time.RealNow > deadline)
                throw new TimeoutException($"Still waiting after {limitSeconds} seconds of game time.");
            Step();
        }
    }

    /// <summary>Steps until a task ends, and rethrows its failure. This is how a test awaits.</summary>
    public static void Run(Task task, float limitSeconds = 60f)
    {
        RunUntil(() => task.IsCompleted, limitSeconds);
        task.GetAwaiter().GetResult();
    }

    public static T Run<T>(Task<T> task, float limitSeconds = 60f)
    {
        Run((Task)task, limitSeconds);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Registers, once per process (from a static constructor), how to forget static game state.</summary>
    public static void OnReset(Action reset) => Resets.Add(reset);

    /// <summary>Ends the running game without a trace, so that another can start in this process.</summary>
    public static void Reset(int seed = 0)
    {
        Stage.Clear();
        for (var i = 0; i < Resets.Count; i++)
            Resets[i]();
        Wait.Clear();
        Tween.Clear();
        Node.ForgetTokens();
        Time.Reset();
        Rng.Seed(seed);
        _fixedTimeOwed = 0;
        _context = new LoopContext();
        EnterThread();
    }

    /// <summary>Makes awaits on this thread come back to the loop. A test runner swaps the context between calls.</summary>
    public static void EnterThread()
    {
        if (SynchronizationContext.Current != _context)
            SynchronizationContext.SetSynchronizationContext(_context);
    }

    /// <summary>Brings work that ended on another thread, such as a network reply, back at the next frame.</summary>
    private sealed class LoopContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

        public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

        public override SynchronizationContext CreateCopy() => this;

        public void RunPosted()
        {
            for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
                Run(work.Callback, work.State);
        }

        private static void Run(SendOrPostCallback callback, object? state) => Log.Guard(() => callback(state));
    }
}
