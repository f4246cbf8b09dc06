/*
 * Plays child tweens as one: Insert keeps the entries sorted by start, and the inherited Seek
 * calls Show, which turns progress into a time on the common line. Play carries the children
 * forward to it, Rewind takes them back when it has fallen, as in a yoyo, and Restart readies them
 * for another loop. Set a child's delay and loops before adding it, because its length is read
 * then.
 */
namespace Wildmarch.Engine.Tweening;

/// <summary>Tweens on one time line. They run on the sequence's clock and are killed with it.</summary>
public sealed class Sequence() : Tween(0f, null)
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;
    private float _shownTime;

    /// <summary>Starts after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Starts together with the last appended tween.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds) => Append(new Tween(seconds, null));

    public Sequence AppendCallback(Action callback) => Append(Call(0f, callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, Call(0f, callback));

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        // Equal starts keep the order added: with starts 0, 1 and 2, another 1 goes to index 2.
        _entries.Insert(_entries.FindLastIndex(entry => entry.Start <= time) + 1, new Entry(time, tween));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    protected override void Show(float progress)
    {
        var time = progress * Duration;
        if (time < _shownTime)
            Rewind(time);
        else
            Play(time);
        _shownTime = time;
    }

    protected override void Restart()
    {
        // Finishes what the last frame left of this loop, callbacks included, before going back.
        Play(Duration);
        Rewind(0f);
        _shownTime = 0f;
        foreach (var entry in _entries)
            entry.Done = false;
    }

    private void Play(float time)
    {
        foreach (var entry in _entries)
        {
            // A callback run below may kill the sequence, and then nothing later may play.
            if (entry.Start > time || !IsActive)
                return;
            if (entry.Done || !entry.Tween.Seek(time - entry.Start))
                continue;
            entry.Done = true;
            entry.Tween.NotifyCompleted();
        }
    }

    private void Rewind(float time)
    {
        // Latest start first, so that of tweens sharing a value the earliest writes last.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (entry.Start > Math.Max(_shownTime, time) || entry.Start + entry.Tween.TotalDuration <= time)
                continue;
            entry.Done = false;
            // The answer is ignored, so going back runs no completion callbacks.
            entry.Tween.Seek(Math.Max(0f, time - entry.Start));
        }
    }

    private sealed record Entry(float Start, Tween Tween)
    {
        public bool Done { get; set; }
    }
}
