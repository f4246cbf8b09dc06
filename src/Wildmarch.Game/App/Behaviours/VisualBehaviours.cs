namespace Wildmarch.App;

/// <summary>Gives a particle system the next of its colours at every interval of game time.</summary>
public sealed class ParticleColorSwitcher(
    ParticleSystem particles,
    IReadOnlyList<Color> colors,
    float switchInterval = 0.5f
) : Node
{
    private float _elapsed;
    private int _index;

    protected override void OnUpdate()
    {
        if (colors.Count == 0 || (_elapsed += Time.DeltaTime) < switchInterval)
            return;
        _elapsed = 0;
        particles.Color = colors[_index = (_index + 1) % colors.Count];
    }
}

/// <summary>Starts a skeleton's current clip over at each switch-on.</summary>
public sealed class SpineAutoReload(Skeleton skeleton) : Node
{
    protected override void OnEnabled()
    {
        if (skeleton.Tracks[0] is not { Clip: { } clip } track)
            return;
        skeleton.Play(clip.Name, track.Loop);
        skeleton.SkipMix();
    }
}

/// <summary>Colours the parts of a tower's base together.</summary>
public sealed class ChangeBaseTower(params ITinted[] parts)
{
    private const string DEFAULT_COLOR = "#0081FC";

    /// <summary>A code that is no colour changes nothing.</summary>
    public void SetColor(string? colorCode)
    {
        if (Extensions.TryParseColor(colorCode ?? DEFAULT_COLOR) is { } color)
            Array.ForEach(parts, part => part.Color = color);
    }
}
