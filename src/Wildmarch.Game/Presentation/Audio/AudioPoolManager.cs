using Wildmarch.Engine.Audio;

namespace Wildmarch.Presentation;

/// <summary>Idle audio sources, first in first out. It grows by a batch when it runs dry.</summary>
public sealed class AudioPoolManager : Node
{
    private const int BATCH_SIZE = 8;

    private readonly Queue<AudioSource> _idle = [];

    /// <summary>An active source with no filters, at plain pitch and volume.</summary>
    public AudioSource GetObject(AudioClip clip, bool loop)
    {
        for (var missing = _idle.Count == 0 ? BATCH_SIZE : 0; missing > 0; missing--)
            _idle.Enqueue(Add(new AudioSource { Active = false }));
        var source = _idle.Dequeue();
        (source.Clip, source.Loop, source.Pitch, source.Volume, source.IsPlaced, source.Active) = (
            clip,
            loop,
            1f,
            1f,
            false,
            true
        );
        FilterManager.RemoveAllFilters(source);
        return source;
    }

    public void ReturnObject(AudioResult result)
    {
        if (result.AudioSource is not { } source)
            return;
        source.Active = false;
        FilterManager.RemoveAllFilters(source);
        _idle.Enqueue(source);
        result.AudioSource = null;
    }
}
