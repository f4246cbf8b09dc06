namespace Wildmarch.Battle.Flow;

/// <summary>The track of a battle, which steps back when the battle ends.</summary>
public sealed class BattleMusic : Node
{
    private const float QuietVolume = 0.3f;
    private const float FadeSeconds = 0.5f;

    private MusicResult? _playing;

    public async Task PlayAsync(string name) => _playing = await AudioController.Instance.PlayDynamicMusic(name);

    public void Quieten()
    {
        if (_playing?.AudioSource is { } source)
            Tween
                .To(source.Volume, Math.Min(source.Volume, QuietVolume), FadeSeconds, volume => source.Volume = volume)
                .SetRealTime()
                .SetTarget(this);
    }
}
