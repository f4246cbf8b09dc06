namespace Wildmarch.Engine.Animation;

/// <summary>A named moment of a clip, in seconds from its start.</summary>
public readonly record struct ClipEvent(string Name, float Time);

/// <summary>A named motion of a rig, with its events in time order.</summary>
public sealed class Clip
{
    private readonly BoneCurves[] _curves;

    internal Clip(string name, float duration, ClipEvent[] events, BoneCurves[] curves)
    {
        Name = name;
        Duration = duration;
        Events = events;
        _curves = curves;
    }

    public string Name { get; }
    public float Duration { get; }
    public IReadOnlyList<ClipEvent> Events { get; }

    public int CountEvents(string eventName)
    {
        var count = 0;
        for (var i = 0; i < Events.Count; i++)
        {
            if (Events[i].Name == eventName)
                count++;
        }
        return count;
    }

    internal void Apply(Span<BonePose> pose, float time)
    {
        var progress = time / Duration;
        foreach (var curves in _curves)
            pose[curves.Bone] = curves.Apply(pose[curves.Bone], progress);
    }
}
