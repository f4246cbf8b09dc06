using System.Diagnostics.CodeAnalysis;

namespace Wildmarch.Online;

/// <summary>
/// What the services have to tell the player of themselves, in the player's words: a store that cannot be opened, a
/// file of the operator's that cannot be read. The same notice is told once a run, however often it is raised.
/// </summary>
public sealed class ServiceNotices
{
    private readonly HashSet<string> _raised = [];
    private readonly List<string> _untold = [];

    /// <summary>The notices that nobody has told yet, the oldest first.</summary>
    public IReadOnlyList<string> Untold => _untold;

    /// <returns>Whether this is the first time the notice is raised in this run.</returns>
    public bool Raise(string notice)
    {
        if (!_raised.Add(notice))
            return false;
        _untold.Add(notice);
        Messenger.Publish(new ServiceNoticeRaisedMessage(notice));
        return true;
    }

    /// <summary>The next notice that nobody has told yet.</summary>
    public bool TryTake([NotNullWhen(true)] out string? notice)
    {
        notice = _untold.FirstOrDefault();
        return notice is not null && Take(notice);
    }

    /// <summary>Counts the notice as told.</summary>
    /// <returns>Whether it was still untold.</returns>
    public bool Take(string notice) => _untold.Remove(notice);
}

/// <summary>The services raised a notice for the first time in this run; it waits, untold, among their notices.</summary>
public readonly record struct ServiceNoticeRaisedMessage(string Notice) : IMessage;
