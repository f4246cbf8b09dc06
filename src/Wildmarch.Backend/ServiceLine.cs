using System.Runtime.CompilerServices;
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
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    internal async Task<bool> TryReachAsync(ServiceCall call)
    {
        var reaches = Ask(call);
        await Wait.NextFrame();
        return reaches;
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    internal async Task ReachAsync(ServiceCall call)
    {
        if (!await TryReachAsync(call))
            throw Unanswered(call);
    }

    /// <summary>
    /// Waits for the answer's frame, and then gives what <paramref name="answer"/> does, or throws a
    /// <see cref="ServiceException"/> if the call fails. Calls made this way act in the order of asking on that
    /// frame, so a read sees every write asked before it.
    /// </summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    internal async Task<T> AnswerAsync<T>(ServiceCall call, Func<T> answer)
    {
        var reaches = Ask(call);
        await Wait.NextFrame();
        return reaches ? answer() : throw Unanswered(call);
    }

    /// <summary>Counts the call, and tells whether it will get through, as things stand when it is made.</summary>
    private bool Ask(ServiceCall call)
    {
        _counts[call] = CountOf(call) + 1;
        return !Fails(call);
    }

    private static ServiceException Unanswered(ServiceCall call) => new($"The service did not answer ({call}).");
}
