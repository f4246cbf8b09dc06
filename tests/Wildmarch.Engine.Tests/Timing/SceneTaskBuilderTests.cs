/*
 * Compares async methods built by the game's SceneTaskBuilder with the same methods built by the
 * runtime. Play starts a set of tasks that end, fail or are cancelled, steps the loop and returns
 * a trace of every start, resumption and outcome. It runs once with the OnRuntime pair and once
 * with the OnScene pair, and the two traces must be equal. A further test checks that the caller's
 * synchronization context survives the first part of such a method.
 */
using System.Runtime.CompilerServices;

namespace Wildmarch.Engine.Tests.Timing;

public sealed class SceneTaskBuilderTests
{
    public SceneTaskBuilderTests() => GameLoop.Reset();

    // The same plays, each written once for the runtime's builder and once for the game's, leave the same trace.
    [Fact]
    public void A_method_built_for_the_scene_runs_resumes_ends_fails_and_is_cancelled_as_the_runtime_s_are()
    {
        // OnRuntime and OnScene each name two overloads; the delegate types of Play's parameters
        // pick the right one for each place.
        Assert.Equal(Play(OnRuntime, OnRuntime), Play(OnScene, OnScene));
    }

    [Fact]
    public void The_synchronization_context_is_put_back_once_the_method_first_waits()
    {
        [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
        static async Task Switch()
        {
            // Runs synchronously inside the caller's call, before the first wait, so without
            // restoring it the caller would be left with no context.
            SynchronizationContext.SetSynchronizationContext(null);
            await Wait.NextFrame();
        }

        // Gives the thread the loop's context first, so that there is one to lose and compare
        // with.
        GameLoop.EnterThread();
        var loop = SynchronizationContext.Current;
        var task = Switch();
        Assert.Same(loop, SynchronizationContext.Current);
        GameLoop.Run(task);
    }

    private delegate Task<int> Counting(List<string> trace, string name, int frames, CancellationToken token);

    private delegate Task Plain(List<string> trace, string name, CancellationToken token);

    private static List<string> Play(Counting counting, Plain plain)
    {
        // Both plays must begin at the same frame, as frame numbers are part of the trace.
        GameLoop.Reset();
        List<string> trace = [];
        using var cancel = new CancellationTokenSource();
        // The entries are made in the order written, and each call runs up to its first real wait,
        // so every "starts" line of these comes before "started".
        var tasks = new Dictionary<string, Task>
        {
            ["at once"] = counting(trace, "at once", 0, default),
            ["two frames"] = counting(trace, "two frames", 2, default),
            ["one frame"] = counting(trace, "one frame", 1, default),
            ["fails"] = counting(trace, "fails", 1, default),
            ["cancelled"] = counting(trace, "cancelled", 5, cancel.Token),
            ["plain"] = plain(trace, "plain", default),
        };
        trace.Add("started");
        GameLoop.Step();
        GameLoop.Step();
        // After two steps the cancelled method is still short of its five frames, so it ends in
        // the middle of a wait. The half second that follows covers the 0.1 that the plain one
        // waits.
        cancel.Cancel();
        GameLoop.RunFor(0.5f);
        foreach (var (name, task) in tasks)
        {
            // A failed task wraps its error in an AggregateException, hence the inner message.
            // Cancelled tasks and those without a result add only their status.
            var outcome = task.Status switch
            {
                TaskStatus.RanToCompletion when task is Task<int> counted => $"{counted.GetAwaiter().GetResult()}",
                TaskStatus.Faulted => task.Exception!.InnerException!.Message,
                _ => "",
            };
            trace.Add($"{name}: {task.Status} {outcome}");
        }
        return trace;
    }

    private static async Task<int> OnRuntime(List<string> trace, string name, int frames, CancellationToken token)
    {
        trace.Add($"{name} starts at {Time.Frame}");
        // Awaits something already finished, which must go on at once without giving up the frame.
        await Task.CompletedTask;
        for (var i = 0; i < frames; i++)
        {
            await Wait.NextFrame(token);
            trace.Add($"{name} at {Time.Frame}");
        }
        // "fails" waits one frame before it throws, so the error arises after a resumption and not
        // in the caller's call.
        return name == "fails" ? throw new InvalidOperationException($"{name} at {Time.Frame}") : frames;
    }

    /// <summary>
    /// The body must stay the same as that of OnRuntime; any difference in what is traced or
    /// awaited would fail the comparison.
    /// </summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    private static async Task<int> OnScene(List<string> trace, string name, int frames, CancellationToken token)
    {
        trace.Add($"{name} starts at {Time.Frame}");
        await Task.CompletedTask;
        for (var i = 0; i < frames; i++)
        {
            await Wait.NextFrame(token);
            trace.Add($"{name} at {Time.Frame}");
        }
        return name == "fails" ? throw new InvalidOperationException($"{name} at {Time.Frame}") : frames;
    }

    private static async Task OnRuntime(List<string> trace, string name, CancellationToken token)
    {
        var frames = await OnRuntime(trace, $"{name}'s inner", 1, token);
        await Wait.Seconds(0.1, token);
        trace.Add($"{name} after {frames} at {Time.Frame}");
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private static async Task OnScene(List<string> trace, string name, CancellationToken token)
    {
        // The inner call goes to the counting overload of the same family, so one built method
        // awaits another.
        var frames = await OnScene(trace, $"{name}'s inner", 1, token);
        await Wait.Seconds(0.1, token);
        trace.Add($"{name} after {frames} at {Time.Frame}");
    }
}
