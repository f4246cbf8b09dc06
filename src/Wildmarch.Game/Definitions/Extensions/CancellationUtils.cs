namespace Wildmarch.Definitions;

/// <summary>For an owner that runs one task at a time: reset before each run, release when destroyed.</summary>
public static class CancellationUtils
{
    public static void Release(ref CancellationTokenSource? source)
    {
        // Cancelling runs continuations at once, and they may reach the same field.
        var released = source;
        source = null;
        released?.Cancel();
        released?.Dispose();
    }

    /// <summary>Cancels the previous run and hands out the token of the next.</summary>
    public static CancellationToken Reset(ref CancellationTokenSource? source)
    {
        Release(ref source);
        return (source = new()).Token;
    }
}
