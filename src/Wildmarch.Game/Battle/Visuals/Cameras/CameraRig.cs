namespace Wildmarch.Battle.Visuals;

/// <summary>A camera that trails one target between two boundaries. It runs on real time, so a pause does not stop it.</summary>
public sealed class CameraRig : Camera
{
    public const float DEFAULT_SMOOTHNESS = 0.25f;

    // The road is shallow: a slow vertical follow keeps the horizon steady while the hero sidesteps.
    private const float VERTICAL_SMOOTHNESS = 0.6f;

    private Node? _target;
    private Vector2 _handOverFrom;
    private float _handOver = 1;
    private Tween? _handOverTween;
    private Tween? _sizeTween;
    private Vector2 _center;
    private Vector2 _shake;

    /// <summary>Where the camera looks, shakes aside.</summary>
    public Vector2 Center
    {
        get => _center;
        set => Position = (_center = value) + _shake;
    }

    public Vector2 ShakeOffset
    {
        get => _shake;
        set => Position = _center + (_shake = value);
    }

    public Vector2 TargetOffset { get; set; }

    /// <summary>About the seconds that the camera lags behind its target.</summary>
    public float HorizontalSmoothness { get; set; } = DEFAULT_SMOOTHNESS;

    public bool IsUpdating { get; set; } = true;

    /// <summary>Somebody else is moving the camera, so it does not follow.</summary>
    public bool IsLocked { get; set; }

    /// <summary>The world x that the view's left and right edges do not pass.</summary>
    public (float Left, float Right) Boundaries { get; set; } = (float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>Where the camera would rest, given time.</summary>
    public Vector2 Goal
    {
        get
        {
            if (!_target.IsAlive())
                return _center;
            var goal = Vector2.Lerp(_handOverFrom, _target.WorldPosition + TargetOffset, _handOver);
            var (left, right) = (Boundaries.Left + HalfWidth, Boundaries.Right - HalfWidth);
            return goal with { X = left < right ? Math.Clamp(goal.X, left, right) : (left + right) / 2 };
        }
    }

    public void Follow(Node target, Vector2 offset, float transitionSeconds = 0)
    {
        (_target, TargetOffset, _handOverFrom) = (target, offset, _center);
        _handOverTween?.Kill();
        _handOver = transitionSeconds > 0 ? 0 : 1;
        if (transitionSeconds > 0)
            _handOverTween = Animate(0, 1, transitionSeconds, share => _handOver = share);
    }

    public void ResizeTo(float halfHeight, float seconds = 0)
    {
        _sizeTween?.Kill();
        if (seconds > 0)
            _sizeTween = Animate(HalfHeight, halfHeight, seconds, size => HalfHeight = size);
        else
            HalfHeight = halfHeight;
    }

    protected override void OnLateUpdate()
    {
        if (!IsUpdating || IsLocked)
            return;
        // During a hand-over the goal itself is eased, and a lag on top would leave a close-up off centre.
        var (across, up) = _handOver < 1 ? (0, 0) : (HorizontalSmoothness, VERTICAL_SMOOTHNESS);
        var goal = Goal;
        Center = new(Approach(_center.X, goal.X, across), Approach(_center.Y, goal.Y, up));
    }

    private static float Approach(float from, float to, float lag) =>
        lag > 0 ? float.Lerp(to, from, MathF.Exp(-Time.RealDeltaTime / lag)) : to;

    private Tween Animate(float from, float to, float seconds, Action<float> set) =>
        Tween.To(from, to, seconds, set).SetEase(Ease.InOutSine).SetRealTime().SetTarget(this);
}
