/*
 * Keeps hold of the track that PlayAsync started, so that Quieten can fade that same source when a
 * battle is won or lost.
 */
namespace Wildmarch.Battle.Flow;

/// <summary>The track of a battle, which steps back when the battle ends.</summary>
public sealed class BattleMusic : Node
{
    private const float QUIET_VOLUME = 0.3f;
    private const float FADE_SECONDS = 0.5f;

    private MusicResult? _playing;

    public async Task PlayAsync(string name) => _playing = await AudioController.Instance.PlayDynamicMusic(name);

    public void Quieten()
    {
        // Does nothing until PlayAsync has its result. The minimum keeps a source already at 0.2
        // from being raised to 0.3.
        if (_playing?.AudioSource is { } source)
            Tween
                .To(
                    source.Volume,
                    Math.Min(source.Volume, QUIET_VOLUME),
                    FADE_SECONDS,
                    volume => source.Volume = volume
                )
                .SetRealTime()
                .SetTarget(this);
    }
}
