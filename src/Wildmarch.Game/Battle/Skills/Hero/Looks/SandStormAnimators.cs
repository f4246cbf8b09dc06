namespace Wildmarch.Battle.Skills;

/// <summary>A bed of spikes for an effect. They rise, or sink again, each after a short wait of its own in real time.</summary>
public sealed class SandStormAnimators(IReadOnlyList<SpriteAnimator> spikes, string riseClip, string sinkClip) : Node
{
    private const float LONGEST_WAIT = 0.5f;

    private int _finished;

    public bool IsFinishedAnimation => _finished >= spikes.Count;

    public void PlaySpikeAnimations() => PlayAll(riseClip);

    public void PlaySpikeReverseAnimations() => PlayAll(sinkClip);

    private void PlayAll(string clip)
    {
        _finished = 0;
        foreach (var spike in spikes)
            PlayAsync(spike, clip).Forget();
    }

    private async Task PlayAsync(SpriteAnimator spike, string clip)
    {
        await Wait.RealSeconds(Rng.Range(0, LONGEST_WAIT), DestroyToken);
        spike.Active = true;
        spike.Play(clip, playOneShot: true);
        await Wait.While(() => spike.IsPlaying, DestroyToken);
        _finished++;
    }
}
