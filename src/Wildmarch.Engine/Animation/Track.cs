namespace Wildmarch.Engine.Animation;

/// <summary>One layer of a skeleton's motion: the clip it plays and how far it has come.</summary>
public sealed class Track
{
    internal Track() { }

    public Clip? Clip { get; private set; }
    public bool Loop { get; private set; }

    /// <summary>Seconds into the current pass of the clip.</summary>
    public float Time { get; private set; }

    /// <summary>The speed of this track alone; 0 holds it. Every new clip starts at 1.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Whether the clip has reached its end at least once.</summary>
    public bool IsComplete { get; private set; }

    private int _nextEvent;
    private int _playCount;

    internal void Start(Clip? clip, bool loop)
    {
        Clip = clip;
        Loop = loop;
        Time = 0f;
        Speed = 1f;
        IsComplete = false;
        _nextEvent = 0;
        _playCount++;
    }

    /// <summary>Moves on, reporting every event and end passed. A listener that starts another clip ends the step.</summary>
    internal void Advance(float seconds, Skeleton listener)
    {
        var play = _playCount;
        var remaining = seconds * Speed;
        while (remaining > 0f && Clip is { } clip && (Loop || !IsComplete))
        {
            var reached = Time + remaining;
            Time = Math.Min(reached, clip.Duration);
            while (_nextEvent < clip.Events.Count && clip.Events[_nextEvent].Time <= Time)
            {
                listener.RaiseEvent(clip.Events[_nextEvent++].Name);
                if (play != _playCount)
                    return;
            }
            if (reached < clip.Duration)
                return;

            remaining = reached - clip.Duration;
            IsComplete = true;
            if (Loop)
            {
                Time = 0f;
                _nextEvent = 0;
            }
            listener.RaiseCompleted(this);
            if (play != _playCount)
                return;
        }
    }
}
