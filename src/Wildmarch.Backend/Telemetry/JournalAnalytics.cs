/*
 * Turns analytics calls into journal entries. Property changes wait in _changed until the next
 * event, which writes them as one entry just before its own; without a later event they are not
 * written.
 */
using Wildmarch.Online;

namespace Wildmarch.Backend.Telemetry;

/// <summary>Writes analytics to the journal: every event, and before it the user properties that changed.</summary>
internal sealed class JournalAnalytics(Journal journal) : IAnalytics
{
    private const string SERVICE = "analytics";

    private readonly Dictionary<string, string> _properties = [];
    private readonly List<EventParameter> _changed = [];

    public void Start(TimeSpan sessionTimeout) =>
        journal.Write(SERVICE, "start", ("timeout_seconds", sessionTimeout.TotalSeconds));

    public void SetUserId(string userId) => journal.Write(SERVICE, "user_id", ("id", userId));

    public void SetUserProperty(string name, string value)
    {
        if (_properties.GetValueOrDefault(name) == value)
            return;
        _properties[name] = value;
        // A property that changes twice between events is listed twice, and the journal keeps the
        // later value because it stores them by name.
        _changed.Add((name, value));
    }

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (_changed.Count > 0)
            journal.Write(SERVICE, "user_properties", _changed);
        _changed.Clear();
        journal.Write(SERVICE, name, parameters);
    }
}
