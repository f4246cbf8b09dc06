namespace Wildmarch.Engine.Input;

/// <summary>
/// Drops a click that the window system hands over twice. Under some X11 window managers the desktop library delivers
/// each click as two press-and-release pairs a fraction of a millisecond apart, on the same mouse and the same spot, so
/// that a switch flips twice and stays as it was. No mouse can press again that soon after it was released.
/// </summary>
public sealed class EchoedClicks
{
    /// <summary>A press sooner than this after a release at the same spot is an echo of that click.</summary>
    public const ulong LeastGapNanoseconds = 2_000_000;

    private ulong? _releasedAt;
    private Vector2 _releasedWhere;
    private bool _inEcho;

    /// <summary>Whether the press, at a time in nanoseconds, is a click of its own; if not, so is its release.</summary>
    public bool Press(ulong nanoseconds, Vector2 where)
    {
        _inEcho =
            _releasedAt is { } releasedAt
            && nanoseconds >= releasedAt
            && nanoseconds - releasedAt < LeastGapNanoseconds
            && where == _releasedWhere;
        return !_inEcho;
    }

    /// <summary>Whether the release, at a time in nanoseconds, ends a click of its own.</summary>
    public bool Release(ulong nanoseconds, Vector2 where)
    {
        if (_inEcho)
            return _inEcho = false;
        (_releasedAt, _releasedWhere) = (nanoseconds, where);
        return true;
    }
}
