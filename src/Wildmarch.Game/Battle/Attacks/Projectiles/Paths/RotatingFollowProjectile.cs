namespace Wildmarch.Battle.Attacks;

/// <summary>Circles a pivot in one of a ring's evenly spaced slots. It never bounces.</summary>
public class RotatingFollowProjectile : Projectile
{
    private const float FULL_TURN = 360;

    private Node? _pivot;
    private Action? _freeSlot;
    private float _radius;
    private float _degreesPerSecond;
    private float _degreesLeft;

    protected float OrbitAngle { get; private set; }

    public override void Init(ProjectileLaunch launch) =>
        base.Init(launch with { DamageByTargetMaxHpPercent = 0, Bounce = 0 });

    /// <summary>Follows <see cref="Init"/>.</summary>
    /// <param name="speed">Degrees a second; negative is clockwise.</param>
    /// <param name="rotations">At 0 or less it circles for as long as the pivot is shown.</param>
    /// <param name="onDestroy">Gets the layer and the slot once it has gone.</param>
    public void InitRotateFollow(
        Node pivot,
        float radius,
        float speed,
        int rotations,
        int layerIdx,
        int slotIdx,
        int totalSlots,
        Action<int, int>? onDestroy
    )
    {
        (_pivot, _radius, _degreesPerSecond) = (pivot, radius, speed);
        _degreesLeft = rotations > 0 ? rotations * FULL_TURN : float.PositiveInfinity;
        OrbitAngle = FULL_TURN / totalSlots * slotIdx;
        _freeSlot = () => onDestroy?.Invoke(layerIdx, slotIdx);
        Place(pivot);
    }

    protected virtual Vector2 CalculateOrbitalOffset(float radius) => Maths.Direction(OrbitAngle) * radius;

    protected virtual void OnUpdateFinished() { }

    protected override void Fly() { }

    // After the pivot has made this frame's move.
    protected override void OnLateUpdate()
    {
        if (IsSpent)
            return;
        if (_pivot is not { ActiveInTree: true })
        {
            CompleteMovement();
            return;
        }

        var step = _degreesPerSecond * Time.DeltaTime;
        OrbitAngle += step;
        _degreesLeft -= Math.Abs(step);
        Place(_pivot);
        if (_degreesLeft <= 0)
            CompleteMovement();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        var freeSlot = _freeSlot;
        (_pivot, _freeSlot) = (null, null);
        freeSlot?.Invoke();
    }

    private void Place(Node pivot)
    {
        WorldPosition = pivot.WorldPosition + CalculateOrbitalOffset(_radius);
        OnUpdateFinished();
    }
}

/// <summary>An orbit seen at a slant: flattened, and behind the figures on its far half.</summary>
public sealed class TwoDotFiveRotatingFollowProjectile : RotatingFollowProjectile
{
    private List<Visual> _visuals = [];
    private float _heightRatio;

    public float HeightRatio { get; init; } = Fx.GroundFlatten;

    /// <summary>For the present flight.</summary>
    public void SetHeightRatio(float ratio) => _heightRatio = ratio;

    protected override void OnCreated() => _visuals = FindAll<Visual>();

    protected override void OnEnabled() => _heightRatio = HeightRatio;

    protected override Vector2 CalculateOrbitalOffset(float radius) =>
        base.CalculateOrbitalOffset(radius) * new Vector2(1, _heightRatio);

    protected override void OnUpdateFinished()
    {
        Rotation = 0;
        var layer = Maths.Direction(OrbitAngle).Y > 0 ? SortLayer.Ground : SortLayer.Effects;
        foreach (var visual in _visuals)
            visual.Layer = layer;
    }
}
