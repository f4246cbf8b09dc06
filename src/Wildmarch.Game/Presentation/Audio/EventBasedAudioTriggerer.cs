namespace Wildmarch.Presentation;

public enum AudioType
{
    Music,
    SFX,
}

/// <summary>What to play at one moment of an object's life.</summary>
public sealed record EventEntry(string AudioName, EventEntry.TriggerType Trigger = EventEntry.TriggerType.Destroyed)
{
    /// <summary>Nothing in the game is solid, so a collision is the same moment as a trigger.</summary>
    public enum TriggerType
    {
        Created,
        Started,
        Enabled,
        Disabled,
        Destroyed,
        TriggerEntered,
        TriggerExited,
        CollisionEntered,
        CollisionExited,
        Quitting,
    }

    public AudioType AudioType { get; init; } = AudioType.SFX;

    public bool IsDynamic { get; init; }

    public bool FollowsOwner { get; init; }

    public Node? Follows { get; init; }

    public Vector2? PlayPosition { get; init; }

    public void PlayAudio(Node owner)
    {
        var audio = AudioController.Instance;
        var target = FollowsOwner ? owner : Follows;
        if (AudioType == AudioType.SFX)
            audio.PlaySoundEffect(AudioName, target is null ? PlayPosition : null, target);
        else
            (
                IsDynamic ? audio.PlayDynamicMusic(AudioName)
                : AudioName == "" ? audio.PlayMusic()
                : audio.PlayMusic(AudioName)
            ).Forget();
    }
}

/// <summary>Added to a template, it plays sounds or music at moments of that template's life.</summary>
public sealed class EventBasedAudioTriggerer(params EventEntry[] entries) : Node
{
    protected override void OnCreated()
    {
        if (Parent?.Find<Collider>() is { } collider)
        {
            collider.Entered += _ =>
                Play(EventEntry.TriggerType.TriggerEntered, EventEntry.TriggerType.CollisionEntered);
            collider.Exited += _ => Play(EventEntry.TriggerType.TriggerExited, EventEntry.TriggerType.CollisionExited);
        }
        Play(EventEntry.TriggerType.Created);
    }

    protected override void OnStarted() => Play(EventEntry.TriggerType.Started);

    protected override void OnEnabled() => Play(EventEntry.TriggerType.Enabled);

    protected override void OnDisabled() => Play(EventEntry.TriggerType.Disabled);

    protected override void OnDestroyed() => Play(EventEntry.TriggerType.Destroyed);

    protected override void OnAppQuit() => Play(EventEntry.TriggerType.Quitting);

    private void Play(params ReadOnlySpan<EventEntry.TriggerType> moments)
    {
        // A scene takes its audio with it when it goes.
        if (Stage.Scene.IsDestroyed)
            return;
        foreach (var entry in entries)
            if (moments.Contains(entry.Trigger))
                entry.PlayAudio(this);
    }
}
