/*
 * Checks when waits end, which of them stop with game time and what happens to failures of tasks
 * that nobody awaits.
 */
namespace Wildmarch.Engine.Tests.Timing;

public sealed class WaitTests
{
    public WaitTests() => GameLoop.Reset();

    [Fact]
    public void A_task_runs_at_once_past_finished_waits_and_resumes_its_callers_in_the_same_frame()
    {
        var frames = new List<long>();
        async Task Inner()
        {
            await Task.CompletedTask;
            frames.Add(Time.Frame);
            await Wait.Seconds(0.5);
            await Wait.NextFrame();
        }
        async Task Outer()
        {
            await Inner();
            frames.Add(Time.Frame);
        }

        // Comes before Outer(), which already runs up to its first unfinished wait while the
        // argument for Run is being evaluated.
        GameLoop.EnterThread();
        GameLoop.Run(Outer());
        // The half second takes 30 frames and NextFrame one more. Outer also reads 31, so
        // returning from Inner costs no frame.
        Assert.Equal([0, 31], frames);
    }

    [Fact]
    public void At_time_scale_zero_only_the_scaled_delay_stands_still()
    {
        Time.Scale = 0;
        var scaled = Wait.Seconds(0.1);
        Task[] others =
        [
            Wait.RealSeconds(0.1),
            Wait.Frames(3),
            Wait.Until(() => Time.Frame > 2),
            Wait.LateUpdate(),
            Wait.EndOfFrame(),
        ];
        GameLoop.RunFor(1);
        Assert.False(scaled.IsCompleted);
        Assert.All(others, task => Assert.True(task.IsCompletedSuccessfully));
    }

    [Fact]
    public void A_detached_failure_is_logged_and_a_cancellation_is_not()
    {
        static async Task Fail(CancellationToken token)
        {
            await Wait.Frames(2, token);
            throw new InvalidOperationException("broken");
        }
        var logged = new List<string>();
        void Record(LogLevel level, string message, Exception? cause) => logged.Add(message);
        using var source = new CancellationTokenSource();

        // The event is static, so the handler is taken off again below; otherwise it would go on
        // hearing messages from later tests.
        Log.Written += Record;
        Fail(default).Forget();
        Fail(source.Token).Forget();
        // Cancels before any frame has passed, so the second task never reaches its throw.
        source.Cancel();
        GameLoop.RunFor(0.1f);
        Log.Written -= Record;

        Assert.Equal(["broken"], logged);
    }
}
