/*
 * Plays looping music from pooled sources. Both public Play methods and PlayDynamic end in Start,
 * which fades what is running, waits for a free place and adds the new track to _running. OnUpdate
 * does the fading and is what hands sources back to the pool, so Start's wait depends on this node
 * being updated.
 */
using Wildmarch.Engine.Audio;

namespace Wildmarch.Presentation;

/// <summary>The scene's music. A new track starts at once while the old one fades; at most two ever sound.</summary>
public sealed class MusicController(AudioPoolManager pool) : Node
{
    private const float FADE_OUT_PER_SECOND = 0.4f;

    /// <summary>
    /// Serves the menu's Play() only; tracks asked for by name don't move it on.
    /// </summary>
    private readonly EntrySelector _selector = new(SelectNextType.RandomButPickOnce, AudioLibrary.Music.Length);
    private readonly List<MusicResult> _running = [];
    /// <summary>
    /// Stays 0 until SetVolume is called, and Start copies it to each new source.
    /// </summary>
    private float _volume;

    /// <summary>The next menu track.</summary>
    public Task<MusicResult?> Play() => Start(AudioLibrary.Music.ElementAtOrDefault(_selector.Next()));

    public Task<MusicResult?> Play(string name) =>
        Play(AudioLibrary.Music, name, "The audio entry does not exist for the key '");

    public Task<MusicResult?> PlayDynamic(string name) =>
        Play(AudioLibrary.DynamicMusic, name, "The dynamic audio entry does not exist for the key '");

    /// <summary>Fades every track out.</summary>
    public void Stop() => _running.ForEach(track => track.Stop());

    /// <summary>Of the running tracks and of those to come.</summary>
    public void SetVolume(float volume)
    {
        _volume = volume;
        // A fading track may be lowered but not raised: at 0.3 it stays there for a new volume of
        // 0.8, and drops to 0.1 for 0.1.
        foreach (var track in _running)
            track.AudioSource!.Volume = track.FadeOutAudioSource ? Math.Min(volume, track.AudioSource.Volume) : volume;
    }

    protected override void OnUpdate()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var track = _running[i];
            // The subtraction runs only for fading tracks, in real time: from volume 1 a fade
            // takes 2.5 seconds.
            if (
                !track.FadeOutAudioSource
                || (track.AudioSource!.Volume -= Time.RealDeltaTime * FADE_OUT_PER_SECOND) > 0f
            )
                continue;
            pool.ReturnObject(track);
            _running.RemoveAt(i);
        }
    }

    private Task<MusicResult?> Play(AudioClip[] tracks, string name, string complaint)
    {
        // An unknown name returns before Start, so the current music plays on.
        if (Array.Find(tracks, track => track.Name == name) is { } clip)
            return Start(clip);
        Log.Error(complaint + name);
        return Task.FromResult<MusicResult?>(null);
    }

    private async Task<MusicResult?> Start(AudioClip? clip)
    {
        // Stop runs again after each frame's wait, so a track that another call started meanwhile
        // fades too.
        for (Stop(); _running.Count >= 2; Stop())
            await Wait.NextFrame(DestroyToken);
        if (clip is null)
            return null;
        var source = pool.GetObject(clip, loop: true);
        source.Volume = _volume;
        source.Play();
        _running.Add(new MusicResult(source));
        return _running[^1];
    }
}
