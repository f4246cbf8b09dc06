using System.Runtime.CompilerServices;

namespace Wildmarch.Presentation;

/// <summary>Where the game makes sound: effects by key, music by name, and the player's two switches.</summary>
public sealed class AudioController : MonoSingleton<AudioController>
{
    private static readonly Task<MusicResult?> NoMusic = Task.FromResult<MusicResult?>(null);

    private readonly MusicController _music;
    private readonly SoundEffectController _sounds;
    private readonly Queue<(string Name, CancellationToken Token)> _asked = [];
    private readonly Action _playAsked;
    private bool _isOnMusic;
    private bool _isOnSound;

    public AudioController()
    {
        var pool = Add(new AudioPoolManager());
        _music = Add(new MusicController(pool));
        _sounds = Add(new SoundEffectController(pool));
        _playAsked = PlayAsked;
    }

    /// <summary>Keeps the scene silent until start-up, which first loads the player, calls <see cref="InitAsync"/>.</summary>
    public bool WaitForInitializer { get; init; }

    /// <summary>For a scene that is to be silent. A sound asked for with a repeat type still plays.</summary>
    public bool DisableAudio { get; init; }

    /// <summary>Starts a menu track with the scene.</summary>
    public bool StartAtEnable { get; init; }

    /// <summary>Plays a sound and forgets it. A key with no sound is silent.</summary>
    public static void Play(string name, CancellationToken cancellationToken = default)
    {
        // A crowd asks for dozens in a frame, too many to give each a task.
        var controller = Instance;
        controller._asked.Enqueue((name, cancellationToken));
        // Each wait plays the oldest sound asked for, whose own token is read then: one cut short would play another early.
        Wait.NextFrame(CancellationToken.None).OnCompleted(controller._playAsked);
    }

    /// <summary>The player's two switches, told by whoever keeps them. Both are on until then.</summary>
    public static Func<(bool Sound, bool Music)> Switches { get; set; } = () => (true, true);

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    public async Task InitAsync()
    {
        var (sound, music) = Switches();
        SetSoundStatus(sound);
        SetMusicStatus(music);
        await Wait.NextFrame(DestroyToken);
        if (StartAtEnable)
            PlayMusic().Forget();
    }

    public Task<MusicResult?> PlayMusic() => DisableAudio ? NoMusic : _music.Play();

    public Task<MusicResult?> PlayMusic(string name) => DisableAudio ? NoMusic : _music.Play(name);

    public Task<MusicResult?> PlayDynamicMusic(string name) => DisableAudio ? NoMusic : _music.PlayDynamic(name);

    /// <summary>Plays in this frame: plainly, at a world position, or following a node. An unknown key is an error.</summary>
    public void PlaySoundEffect(string name, Vector2? position = null, Node? target = null)
    {
        if (_isOnSound && !DisableAudio)
            _sounds.Play(name, position, target);
    }

    /// <summary>Plays at the next frame. Null when sound is off or the key has no sound.</summary>
    /// <param name="repeatType">Stays with the key for the rest of the scene.</param>
    public async Task<SoundResult?> PlaySoundEffectAsync(
        string name,
        CancellationToken cancellationToken = default,
        RepeatType? repeatType = null
    )
    {
        if (DisableAudio && repeatType is null)
            return null;
        await Wait.NextFrame();
        return PlayNow(name, cancellationToken, repeatType);
    }

    public async Task PreloadAsync(string name, CancellationToken cancellationToken = default)
    {
        _sounds.Load(name);
        await Wait.NextFrame(cancellationToken);
    }

    public void StopSoundEffect(string name, bool forceStop) => _sounds.Stop(name, forceStop);

    public void Stop()
    {
        _music.Stop();
        _sounds.Stop();
    }

    public void StopMusic() => _music.Stop();

    public void SetMusic(float volume)
    {
        _music.SetVolume(volume);
        _isOnMusic = volume > 0f;
    }

    public void SetSound(float volume)
    {
        _sounds.SetVolume(volume);
        _isOnSound = volume > 0f;
    }

    public void SetMusicStatus(bool isMusicOn) => SetMusic(isMusicOn ? 1f : 0f);

    public void SetSoundStatus(bool isSoundOn) => SetSound(isSoundOn ? 1f : 0f);

    /// <summary>Mutes what is switched on, or lets it be heard again.</summary>
    public void SetPaused(bool isPaused)
    {
        _music.SetVolume(_isOnMusic && !isPaused ? 1f : 0f);
        _sounds.SetVolume(_isOnSound && !isPaused ? 1f : 0f);
    }

    public void Pause() => SetPaused(true);

    public void Continue() => SetPaused(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!WaitForInitializer && !IsDestroyed)
            InitAsync().Forget();
    }

    private void PlayAsked()
    {
        var (name, token) = _asked.Dequeue();
        PlayNow(name, token, repeatType: null);
    }

    private SoundResult? PlayNow(string name, CancellationToken cancellationToken, RepeatType? repeatType)
    {
        if (
            cancellationToken.IsCancellationRequested
            || IsDestroyed
            || !_isOnSound
            || _sounds.Load(name) is not { } effect
        )
            return null;
        effect.RepeatType = repeatType ?? effect.RepeatType;
        return effect.Play();
    }
}
