namespace Wildmarch.App;

/// <summary>
/// Switches its parent off some time after each switch-on, by the clock of where it stands unless told to ignore the
/// time scale. A time of 0 never does.
/// </summary>
public sealed class AutoHide(float time, bool ignoreTimeScale = false) : Node
{
    private float _secondsLeft;

    protected override void OnEnabled() => _secondsLeft = time;

    protected override void OnUpdate()
    {
        if (_secondsLeft > 0 && (_secondsLeft -= ignoreTimeScale ? Time.RealDeltaTime : Clock.DeltaTime) <= 0)
            Parent!.Active = false;
    }
}

/// <summary>Switches other nodes on and off together with itself.</summary>
public sealed class AutoFollowActive(params Node[] followers) : Node
{
    protected override void OnEnabled() => Array.ForEach(followers, follower => follower.Active = true);

    protected override void OnDisabled() => Array.ForEach(followers, follower => follower.Active = false);
}

/// <summary>At each switch-on, fades the widget it is added to from its first opacity to a target.</summary>
public sealed class AutoAlpha(float alphaTarget, float time) : Node
{
    private float _firstOpacity;
    private Tween? _fade;

    private Widget Target => (Widget)Parent!;

    protected override void OnCreated() => _firstOpacity = Target.Opacity;

    protected override void OnEnabled() => _fade = Target.Opacity(_firstOpacity).FadeTo(alphaTarget, time);

    protected override void OnDisabled() => _fade?.Kill();
}

/// <summary>At each switch-on, scales its parent from where it is to a target.</summary>
public sealed class AutoScale(Vector2 scaleTarget, float time, float delay = 0) : Node
{
    private Tween? _scaling;

    public void ForceCompleted() => _scaling?.Kill(complete: true);

    protected override void OnEnabled() => _scaling = Parent!.ScaleTo(scaleTarget, time).SetDelay(delay);

    protected override void OnDisabled() => _scaling?.Kill();
}
