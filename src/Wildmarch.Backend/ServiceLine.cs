using Wildmarch.Online;

namespace Wildmarch.Backend;

/// <summary>
/// Stands in for the way to a server: a call is answered on a later frame, in the order of asking,
/// unless its kind is set to fail.
/// </summary>
public sealed class ServiceLine
{
    private readonly Dictionary<ServiceCall, int> _counts = [];

    /// <summary>The calls that fail from now on.</summary>
    public ServiceCall Failing { get; set; }

    /// <summary>How many calls of one kind were made, the failed ones included.</summary>
    public int CountOf(ServiceCall call) => _counts.GetValueOrDefault(call);

    internal bool Fails(ServiceCall call) => (Failing & call) != 0;

    /// <summary>Waits for the answer's frame, and tells whether the call gets through.</summary>
    internal async Task<bool> TryReachAsync(ServiceCall call)
    {
        _counts[call] = CountOf(call) + 1;
        var fails = Fails(call);
        await Wait.NextFrame();
        return !fails;
    }

    internal async Task ReachAsync(ServiceCall call)
    {
        if (!await TryReachAsync(call))
            throw new ServiceException($"The service did not answer ({call}).");
    }
}
