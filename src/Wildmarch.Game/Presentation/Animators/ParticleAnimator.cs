namespace Wildmarch.Presentation;

/// <summary>A pooled particle effect that plays when it is shown and can give itself back to the pool.</summary>
public class ParticleAnimator : UnitAnimator
{
    private readonly List<ParticleSystem> _systems = [];
    private double _returnsAt;

    /// <summary>One system for each of the settings, the later in front. Systems added as children play along.</summary>
    public ParticleAnimator(params ReadOnlySpan<ParticleSettings> layers)
    {
        foreach (var layer in layers)
            _systems.Add(Add(new ParticleSystem(layer)));
    }

    public bool Loop { get; init; }
    public bool AutoReturnPool { get; init; }

    /// <summary>The systems that <see cref="ChangeColor"/> recolours, by their place; all of them when null.</summary>
    public int[]? ParticleChangeColors { get; init; }

    /// <summary>Real seconds until the effect returns by itself; unless set, the time until its last particle is gone.</summary>
    public float ReturnDelayTime
    {
        get
        {
            var seconds = field;
            if (seconds <= 0f)
                foreach (var system in _systems)
                    seconds = Math.Max(seconds, system.Emitter.Settings.TotalSeconds / system.SimulationSpeed);
            return seconds;
        }
        init;
    }

    public override void Play(bool playOneShot)
    {
        foreach (var system in _systems)
        {
            system.Emitter.Loop = !playOneShot;
            system.Emitter.Play();
        }
    }

    /// <summary>Stops emitting after <paramref name="delay"/>; returns to the pool after <paramref name="timeHide"/> if above 0.</summary>
    public void Stop(float timeHide = 0f, float delay = 0f)
    {
        if (delay > 0f)
            StopAsync(delay).Forget();
        else
            StopEmitting();
        if (timeHide > 0f)
            ReturnPoolAsync(timeHide).Forget();
    }

    public void ChangeColor(Color color)
    {
        for (var i = 0; i < _systems.Count; i++)
            if (ParticleChangeColors?.Contains(i) ?? true)
                _systems[i].Emitter.StartColor = color;
    }

    protected override void OnCreated()
    {
        _systems.Clear();
        _systems.AddRange(FindAll<ParticleSystem>());
    }

    protected override void OnEnabled()
    {
        Play(playOneShot: !Loop);
        _returnsAt = AutoReturnPool ? Time.RealNow + ReturnDelayTime : double.PositiveInfinity;
        // A crowd keeps hundreds of these in the air, and their updates have nothing to do until then.
        RestUntil(_returnsAt);
    }

    protected override void OnUpdate()
    {
        if (Time.RealNow >= _returnsAt)
            PoolManager.Instance.Remove(this);
    }

    private void StopEmitting()
    {
        foreach (var system in _systems)
            system.Emitter.Stop();
    }

    private async Task StopAsync(float delay)
    {
        await Wait.RealSeconds(delay, DisableToken);
        StopEmitting();
    }

    // The wait ends with this use of the effect, so that it cannot pull the effect away from its next user.
    private async Task ReturnPoolAsync(float seconds)
    {
        await Wait.RealSeconds(seconds, DisableToken);
        PoolManager.Instance.Remove(this);
    }
}
