namespace Wildmarch.App;

// What a toast tells over windows, a claim's gains in a box of mail among them, belongs to the windows the player had
// open: once the lowest of them closes and the player is back where they were opened from, the toasts still waiting
// are dropped, and the one shown goes once it has been read, where they were told one by one over the tab beneath for
// seconds after. A rewards window over the page of its claim closes with the page still open, and the gains it was
// opened with go on over the page. A toast asked for in the very frame that its window begins to close, by the press
// that closes it, answers that press and is told after the window as before.
public sealed partial class ToastManager
{
    /// <summary>The window a toast was asked for over, and the frame it was asked in; no window for none.</summary>
    private readonly record struct Over(View? Window, long Frame);

    /// <summary>A toast waiting its turn: how to show it, and what to call back should it never be shown.</summary>
    private readonly record struct Asked(long Turn, Over Over, Action<Over> Show, Action? OnEnd);

    private readonly Dictionary<Toast, Over> _shownOver = [];

    // Reused by the frames in which a window closes under its toasts.
    private static readonly List<Toast> s_closedUnder = [];
    private static readonly List<Asked> s_kept = [];
    private Action? _dropped;

    /// <summary>
    /// The window a toast of this kind belongs to: the lowest of those open, while the one on top is not already going.
    /// The power is the hub's.
    /// </summary>
    private Over WindowAskedOver(ToastVisualType kind)
    {
        if (
            kind == ToastVisualType.Power
            || !FollowsWindow(AnchorOf(kind))
            || TopView is not { LetsPressesThrough: false }
        )
            return default;
        var open = OpenWindows;
        for (int i = 0; i < open.Count; i++)
            if (!open[i].IsDestroyed && !open[i].LetsPressesThrough)
                return new(open[i], Time.Frame);
        return default;
    }

    private static bool HasClosed(View window)
    {
        if (window.IsDestroyed || window.LetsPressesThrough)
            return true;
        var open = OpenWindows;
        for (int i = 0; i < open.Count; i++)
            if (open[i] == window)
                return false;
        return true;
    }

    /// <summary>Ends the toasts of the windows closed since the last frame: those waiting are dropped, the one shown hurried.</summary>
    private void EndWithClosedWindows()
    {
        foreach (var (toast, over) in _shownOver)
            if (over.Window is { } window && HasClosed(window))
                s_closedUnder.Add(toast);
        foreach (var toast in s_closedUnder)
        {
            // Asked for by the press that closes its window, it stands its time after it.
            if (_shownOver[toast].Frame != Time.Frame)
                toast.Hurry();
            _shownOver[toast] = default;
        }
        s_closedUnder.Clear();
        foreach (var queue in _waiting.Values)
            if (HasAnyClosed(queue))
                DropClosed(queue);
        // Called back once every queue stands as it will: a callback may ask for a toast in turn.
        var dropped = _dropped;
        _dropped = null;
        dropped?.Invoke();
    }

    private static bool HasAnyClosed(Queue<Asked> queue)
    {
        foreach (var asked in queue)
            if (asked.Over.Window is { } window && HasClosed(window))
                return true;
        return false;
    }

    private void DropClosed(Queue<Asked> queue)
    {
        s_kept.Clear();
        while (queue.TryDequeue(out var asked))
        {
            if (asked.Over.Window is not { } window || !HasClosed(window))
                s_kept.Add(asked);
            else if (asked.Over.Frame == Time.Frame)
                s_kept.Add(asked with { Over = default });
            else
                _dropped += asked.OnEnd;
        }
        foreach (var asked in s_kept)
            queue.Enqueue(asked);
        s_kept.Clear();
    }
}
