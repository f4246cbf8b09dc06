namespace Wildmarch.Presentation;

/// <summary>The scene's sound effects by key.</summary>
public sealed class SoundEffectController(AudioPoolManager pool) : Node
{
    private readonly Dictionary<string, SoundEffect> _effects = [];
    private float _volume = 1f;

    /// <summary>The effect of a key, made on first use; null for a key that has no sound.</summary>
    public SoundEffect? Load(string name)
    {
        if (!_effects.TryGetValue(name, out var effect) && AudioLibrary.Sounds.ContainsKey(name))
            _effects[name] = effect = Add(new SoundEffect(name, pool) { Volume = _volume });
        return effect;
    }

    public void Play(string name, Vector2? position, Node? target)
    {
        if (Load(name) is { } effect)
            effect.Play(position, target);
        else
            Log.Error("The audio entry does not exists for the key " + name);
    }

    public void Stop(string name, bool forceStop) => _effects.GetValueOrDefault(name)?.Stop(forceStop);

    public void Stop()
    {
        foreach (var effect in _effects.Values)
            effect.Stop();
    }

    public void SetVolume(float volume)
    {
        _volume = volume;
        foreach (var effect in _effects.Values)
            effect.Volume = volume;
    }
}
