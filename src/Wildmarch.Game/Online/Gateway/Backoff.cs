namespace Wildmarch.Online;

/// <summary>The pause before a service is asked again: 2, 4, 8 and at most 64 seconds of real time.</summary>
internal static class Backoff
{
    private const int MAX_DOUBLINGS = 6;

    public static Task After(int failures, CancellationToken token) =>
        Wait.RealSeconds(1 << Math.Min(failures, MAX_DOUBLINGS), token);

    /// <summary>Repeats a call until it succeeds.</summary>
    public static async Task<T> RetryAsync<T>(Func<Task<T>> call, CancellationToken token)
    {
        for (var failures = 1; ; failures++)
        {
            try
            {
                return await call();
            }
            catch (ServiceException)
            {
                await After(failures, token);
            }
        }
    }
}
