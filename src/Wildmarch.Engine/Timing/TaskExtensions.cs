namespace Wildmarch.Engine.Timing;

public static class TaskExtensions
{
    /// <summary>Lets a task run on by itself. Its failure is logged; its cancellation is not.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompleted)
            Report(task);
        else
            task.ContinueWith(
                Report,
                TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously
            );
    }

    /// <summary>Awaits a task and answers whether it was cancelled, instead of throwing.</summary>
    public static async Task<bool> WasCancelled(this Task task)
    {
        await task.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        if (task.IsFaulted)
            await task;
        return task.IsCanceled;
    }

    private static void Report(Task task)
    {
        if (task.Exception?.InnerException is { } error and not OperationCanceledException)
            Log.Error(error);
    }
}
