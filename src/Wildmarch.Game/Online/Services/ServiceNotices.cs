using System.Diagnostics.CodeAnalysis;

namespace Wildmarch.Online;

/// <summary>
/// What the services have to tell the player of themselves, in the player's words: a store that cannot be opened, a
/// file of the operator's that cannot be read. The same notice is told once a run, however often it is raised.
/// </summary>
public sealed class ServiceNotices
{
    private readonly HashSet<string> _raised = [];
    private readonly Queue<string> _untold = [];

    /// <returns>Whether this is the first time the notice is raised in this run.</returns>
    public bool Raise(string notice)
    {
        if (!_raised.Add(notice))
            return false;
        _untold.Enqueue(notice);
        return true;
    }

    /// <summary>The next notice that nobody has told yet.</summary>
    public bool TryTake([NotNullWhen(true)] out string? notice) => _untold.TryDequeue(out notice);
}
