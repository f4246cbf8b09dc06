namespace Wildmarch.Online;

/// <summary>A named value of an event: text, a 64-bit integer or a double. Written as a tuple: ("stage", 3).</summary>
public readonly record struct EventParameter
{
    private EventParameter(string name, object value) => (Name, Value) = (name, value);

    public string Name { get; }
    public object Value { get; }

    public static implicit operator EventParameter((string Name, string? Value) p) => new(p.Name, p.Value ?? "");

    public static implicit operator EventParameter((string Name, int Value) p) => new(p.Name, (long)p.Value);

    public static implicit operator EventParameter((string Name, long Value) p) => new(p.Name, p.Value);

    public static implicit operator EventParameter((string Name, double Value) p) => new(p.Name, p.Value);
}

/// <summary>Takes events and user properties. Its calls never fail and never wait.</summary>
public interface IAnalytics
{
    void Start(TimeSpan sessionTimeout);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}
