namespace Wildmarch.App;

/// <summary>Gives its parent back to the pool some time after each switch-on. Switching off stops the clock.</summary>
public abstract class ReturnPool : Node
{
    private float _secondsLeft;

    protected abstract float ReturnDelayTime { get; }

    protected override void OnEnabled() => _secondsLeft = ReturnDelayTime;

    protected override void OnUpdate()
    {
        _secondsLeft -= Time.DeltaTime;
        if (_secondsLeft <= 0)
            PoolManager.Instance.Remove(Parent);
    }
}

/// <summary>Gives its parent back after a fixed time.</summary>
public sealed class ReturnPoolAfterDuration(float duration = 1) : ReturnPool
{
    protected override float ReturnDelayTime => duration;
}
