namespace Wildmarch.Engine.Animation;

/// <summary>A frame-by-frame clip: pictures, and how many ticks each stays.</summary>
public sealed class SpriteAnimation
{
    public const int DefaultFps = 30;

    /// <param name="framesDuration">Ticks for each frame; one each when left out.</param>
    public SpriteAnimation(
        string name,
        IReadOnlyList<Sprite?> frames,
        int fps = DefaultFps,
        IReadOnlyList<int>? framesDuration = null
    )
    {
        FramesDuration = framesDuration ?? [.. frames.Select(_ => 1)];
        if (FramesDuration.Count != frames.Count || FramesDuration.Any(ticks => ticks < 1))
            throw new ContentException($"Every frame of the clip '{name}' needs a duration of at least one tick.");
        Name = name;
        Frames = frames;
        FPS = fps;
        AnimationDuration = FramesDuration.Sum();
    }

    public string Name { get; }

    /// <summary>Ticks a second at speed 1.</summary>
    public int FPS { get; }

    public IReadOnlyList<Sprite?> Frames { get; }
    public IReadOnlyList<int> FramesDuration { get; }

    /// <summary>In ticks.</summary>
    public int AnimationDuration { get; }

    public int FramesCount => Frames.Count;

    /// <summary>The pictures of one folder under content/art, in the order of their names.</summary>
    public static SpriteAnimation FromFolder(string folder, int fps = DefaultFps) =>
        new(Path.GetFileName(folder), [.. Sprites.List(folder).Select(Sprites.Get)], fps);

    public Sprite? GetFrame(int index) => index < Frames.Count ? Frames[index] : null;

    public int GetFrameDuration(int index) => FramesDuration[index];

    public float GetAnimationDurationInSeconds() => AnimationDuration / (float)FPS;

    public int GetFrameAtTime(float time) => GetFrameAtTime(time, FPS);

    public int GetFrameAtTime(float time, int frameRate) => Locate((int)(time * frameRate)).Frame;

    public int GetFrameAtNormalizedTime(float t) => Locate((int)(Maths.Clamp01(t) * AnimationDuration)).Frame;

    /// <summary>The frame that a tick falls on and the ticks spent on it, kept within the clip.</summary>
    public (int Frame, int Ticks) Locate(int tick)
    {
        tick = Math.Clamp(tick, 0, Math.Max(0, AnimationDuration - 1));
        var frame = 0;
        while (frame < FramesCount - 1 && tick >= FramesDuration[frame])
            tick -= FramesDuration[frame++];
        return (frame, tick);
    }
}
