/*
 * Works out how fast the wagon may go and carries its rider and camera along, while the moving
 * itself is left to whoever reads MoveSpeed, CanMove and MoveDirection. LoadFortress comes first,
 * as it links model and entity and records the positions that later offsets are measured from.
 * InitTargetsDetector then switches the rings on, and ScanForMoveSpeed turns their contents into a
 * speed. Each late update passes the wagon's displacement on to the rider.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A war wagon that the main hero and the arena ride on. Two rings round it say how fast it may go.</summary>
[Template("fortress")]
public sealed class FortressEntity : Node
{
    /// <summary>
    /// The speed given on loading, not a ceiling: a scan with both rings empty aims for 8.
    /// </summary>
    public const float MaxMoveSpeed = 5;

    private const float SIZE_RADIUS = 1;
    private const float LARGE_RING_RANGE = 28;
    private const float SMALL_RING_RANGE = 15;
    private const float FULL_SPEED = 8;
    private const float SLOW_SPEED = 3;
    private const float TRANSITION_SECONDS = 0.5f;

    private readonly Ring _largeRing;
    private readonly Ring _smallRing;
    private HeroEntity? _rider;
    private Tween? _transition;
    private Vector2 _lastPosition;
    private float _cameraOffsetX;

    public FortressEntity()
    {
        Add(new SpriteVisual("battle/fortress") { Pivot = new Vector2(0.5f, 0.45f), Layer = SortLayer.Ground });
        (_largeRing, _smallRing) = (Add(new Ring()), Add(new Ring()));
    }

    public static Vector2 MoveDirection => Vector2.UnitX;

    public FortressModel? OwnerModel { get; private set; }
    public float MoveSpeed { get; private set; }
    public bool CanMove { get; private set; }
    public FortressMoveSpeedType MoveSpeedType { get; private set; }

    /// <summary>The nearest of the targets with the highest priority, the earlier on a tie.</summary>
    public static Entity? GetFortressClosestTarget(
        FortressModel fortressModel,
        IEnumerable<Entity> detectedTargets,
        List<Entity>? ignoredTargets = null
    ) =>
        detectedTargets
            .Except(ignoredTargets ?? [])
            .MinBy(target =>
                (-(long)target.DetectedPriority, Vector2.DistanceSquared(fortressModel.Position, target.Position))
            );

    public void LoadFortress(FortressModel fortressModel, HeroEntity ownerHeroEntity, Node? arena)
    {
        (OwnerModel, _rider, fortressModel.OwnerEntity) = (fortressModel, ownerHeroEntity, this);
        (MoveSpeed, MoveSpeedType, CanMove) = (MaxMoveSpeed, FortressMoveSpeedType.Stop, false);
        // Starting from the current place keeps the first late update from throwing the rider by
        // the whole distance from the origin.
        _lastPosition = WorldPosition;
        _cameraOffsetX = WorldPosition.X - Camera.Main.WorldPosition.X;
        arena?.SetParent(this, keepWorldPosition: true);
    }

    public void StartMove()
    {
        // A running tween would go on writing MoveSpeed; StopMove kills it for the same reason, or
        // its zero would be overwritten.
        _transition?.Kill();
        CanMove = true;
    }

    public void StopMove()
    {
        _transition?.Kill();
        (MoveSpeed, MoveSpeedType, CanMove) = (0, FortressMoveSpeedType.Stop, false);
    }

    /// <summary>
    /// Keeps the horizontal gap measured on loading and leaves the camera's height alone. Loaded at
    /// 10 with the camera at 7, the gap is 3, so a wagon at 15 puts the camera at 12.
    /// </summary>
    public void CarryMoveCamera()
    {
        var place = Camera.Main.WorldPosition with { X = WorldPosition.X - _cameraOffsetX };
        if (CameraManager.Existing is { } cameras)
            cameras.MoveInstantlyTo(place);
        else
            Camera.Main.WorldPosition = place;
    }

    public void InitTargetsDetector()
    {
        // The wagon's own radius is added, giving 29 and 16.
        _largeRing.Watch(SIZE_RADIUS + LARGE_RING_RANGE);
        _smallRing.Watch(SIZE_RADIUS + SMALL_RING_RANGE);
    }

    /// <summary>Draws both rings in to the camp's range, and answers it.</summary>
    public float BuffTargetEnemyDetectionRangeOnCamp(float valueDetectBuff)
    {
        var range = SIZE_RADIUS + Constant.FORTRESS_DETECTED_RANGE + valueDetectBuff;
        _largeRing.Watch(range);
        _smallRing.Watch(range);
        return range;
    }

    public void ScanForMoveSpeed()
    {
        // The small ring is asked first, because an enemy inside it normally lies in the large one
        // too and stopping must win over slowing.
        var (wanted, speed) =
            _smallRing.Targets.Count > 0 ? (FortressMoveSpeedType.Stop, 0)
            : _largeRing.Targets.Count > 0 ? (FortressMoveSpeedType.Slow, SLOW_SPEED)
            : (FortressMoveSpeedType.Default, FULL_SPEED);
        // Acting only on a change lets repeated scans leave a running tween alone instead of
        // restarting its half second.
        if (wanted == MoveSpeedType)
            return;
        MoveSpeedType = wanted;
        if (!CanMove)
            return;
        _transition?.Kill();
        // Starts from the speed of the moment, so a change that interrupts another does not jump.
        _transition = Tween.To(MoveSpeed, speed, TRANSITION_SECONDS, value => MoveSpeed = value).SetTarget(this);
    }

    // Actors stay at the root of the scene, so the hero is carried along and not made a child.
    protected override void OnLateUpdate()
    {
        if (_rider.IsAlive() && WorldPosition != _lastPosition)
            _rider.Position += WorldPosition - _lastPosition;
        // Updated even without a living rider, so movement made meanwhile is not handed over later
        // in one leap.
        _lastPosition = WorldPosition;
    }

    /// <summary>Keeps a list of the enemies within a range.</summary>
    private sealed class Ring : Node
    {
        private readonly EntityTargetDetector _detector;

        public Ring()
        {
            _detector = Add(
                new EntityTargetDetector(new CircleCollider(SIZE_RADIUS) { Mask = Layer.ENEMY_LAYER_MASK })
            );
            _detector.Init(target => Targets.Add(target), target => Targets.Remove(target));
            // Stays off until Watch gives it a range.
            _detector.Disable();
        }

        public HashSet<Entity> Targets { get; } = [];

        public void Watch(float range)
        {
            _detector.UpdateDetectRange(range);
            _detector.Enable();
        }
    }
}
