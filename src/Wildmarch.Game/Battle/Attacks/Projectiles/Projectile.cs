namespace Wildmarch.Battle.Attacks;

/// <summary>
/// A pooled shot that flies by itself, hits what its trigger meets, and returns to the pool. This class flies
/// straight; the other paths replace <see cref="Fly"/>. Take one with <c>EntitiesManager.CreateProjectile</c> and
/// start it with <see cref="Init"/>.
/// </summary>
public partial class Projectile : Disposable, IProjectile
{
    public const string SHIELD_TAG = "Shield";
    private const float DEFAULT_RADIUS = 0.6f;

    private readonly CircleCollider _trigger;
    private Entity? _target;
    private EntityModel? _targetModel;
    private Vector2 _previousPosition;
    private Vector2 _lastFramePosition;

    public Projectile()
    {
        Body = Add(new Node("body"));
        _trigger = Add(new CircleCollider(DEFAULT_RADIUS) { Active = false });
        _trigger.Entered += OnTriggerEntered;
    }

    public CharacterEntity Creator { get; private set; } = null!;
    public CharacterModel CreatorModel { get; private set; } = null!;

    /// <summary>True whenever it is not in flight: it neither moves nor hits.</summary>
    public bool IsSpent { get; private set; } = true;

    protected EntitiesManager EntitiesManager => Creator.EntitiesManager;
    protected Collider Trigger => _trigger;
    protected ProjectileLaunch Launch { get; private set; }
    protected float Speed { get; private set; }
    protected float MoveDistance { get; set; }
    protected Vector2 MoveDirection { get; set; }

    /// <summary>Where the present leg of the flight began.</summary>
    protected Vector2 OriginalPosition { get; set; }

    /// <summary>A target was locked, though it may have died since.</summary>
    protected bool IsLocked => _target is not null;

    /// <summary>The locked target while it lives, and has not been reused for somebody else.</summary>
    protected Entity? LiveTarget =>
        _target is { IsDead: false, HasDisposed: false } && _target.ModelEntity == _targetModel ? _target : null;

    protected bool IsBeyondMoveDistance =>
        Vector2.DistanceSquared(Position, OriginalPosition) > MoveDistance * MoveDistance;

    private Vector2 Aim => LiveTarget is { } target ? target.CenterPosition - Position : MoveDirection;

    public void Build(CharacterEntity creator, Vector2 position)
    {
        Position = OriginalPosition = _previousPosition = position;
        (Creator, CreatorModel, HasDisposed) = (creator, creator.Model, false);
        (Rotation, Scale, Speed) = (0, Vector2.One, MoveSpeed);
        Unlock();
        ResetHits();
    }

    public virtual void Init(ProjectileLaunch launch)
    {
        (Launch, MoveDistance, MoveDirection) = (launch, launch.MoveDistance, launch.MoveDirection);
        (DamageSource, _bouncesLeft) = (launch.DamageSource, launch.Bounce);
        if (launch.Ignored is { } ignored)
            ModelTargetIgnores.Add(ignored);
        (IsSpent, _lastFramePosition) = (false, WorldPosition);
        Body.Active = true;
        SetTargetCache(launch.Target);
        SwitchTrigger(true);
        GenerateMuzzleImpact();
        Face(Aim);
    }

    /// <summary>For this flight; a speed of 0 or less changes nothing.</summary>
    public void SetMoveSpeed(float speed) => Speed = speed > 0 ? speed : Speed;

    public override void Dispose() => HasDisposed = true;

    /// <summary>Ends the flight: area damage, then a bounce or else the callbacks and the way back to the pool.</summary>
    public virtual void CompleteMovement()
    {
        if (IsSpent)
            return;
        if (CauseAOEDamage)
            DamageArea();
        if (Bounce())
            return;
        HitLockedTargetIfAlways();
        Finish();
    }

    /// <summary>Takes it out of the fight, without its callbacks.</summary>
    public void DestroySelf()
    {
        if (IsSpent)
            return;
        IsSpent = true;
        this.KillTweens();
        SwitchTrigger(false);
        GenerateImpact(Position);
        Body.Active = false;
        if (LingerSeconds > 0)
            Tween.Call(LingerSeconds, () => EntitiesManager.RemoveGameObject(this)).SetTarget(this).SetRealTime();
        else
            EntitiesManager.RemoveGameObject(this);
    }

    protected virtual float LingerSeconds => DelayDestroyDuration;

    protected sealed override void OnUpdate()
    {
        if (!IsSpent)
            Fly();
    }

    // After the tweens, which move some of the paths.
    protected override void OnLateUpdate()
    {
        TouchWhatWasSkipped(_lastFramePosition, WorldPosition);
        _lastFramePosition = WorldPosition;
    }

    protected override void OnDisabled()
    {
        IsSpent = true;
        this.KillTweens();
        SwitchTrigger(false);
    }

    /// <summary>One frame of flight.</summary>
    protected virtual void Fly()
    {
        Advance(Speed);
        if (IsBeyondMoveDistance || MoveDistance <= 0 || MoveDirection == Vector2.Zero)
            CompleteMovement();
    }

    protected void Advance(float speed)
    {
        Position += MoveDirection.Normalized() * speed * Time.DeltaTime;
        CheckRotateProjectile();
    }

    /// <summary>Turns along the way it has come since the last call, at once or by a share of the turn.</summary>
    protected void CheckRotateProjectile(float share = 1)
    {
        if (IsRotatable)
            Face(Position - _previousPosition, share);
        _previousPosition = Position;
    }

    protected void Face(Vector2 direction, float share = 1)
    {
        if (direction.Normalized() != Vector2.Zero)
            Rotation += Maths.DeltaAngle(Rotation, direction.Angle()) * Maths.Clamp01(share);
    }

    protected void TurnTowards(Vector2 direction, float degreesPerSecond)
    {
        var most = degreesPerSecond * Time.DeltaTime;
        Rotation += Math.Clamp(Maths.DeltaAngle(Rotation, direction.Angle()), -most, most);
    }

    protected void SwitchTrigger(bool on)
    {
        if (on)
            ChooseWhatItMeets();
        _trigger.Active = on && Radius > 0;
    }

    /// <summary>
    /// Its trigger leaves out the enemies' layer, which holds only their bodies, while its creator could hit none of
    /// them, as an enemy's shot flying through its fellows: each would be reported to it in every frame only to be
    /// found on its creator's side, and a crowd's shots met the crowd two by two.
    /// </summary>
    internal void ChooseWhatItMeets() =>
        _trigger.Mask =
            IsSpent || EntitiesManager.CanHitEnemies(CreatorModel.TeamType)
                ? Physics2D.AllLayers
                : ~Layer.ENEMY_LAYER_MASK;

    /// <summary>Locks a living character of another team; anything else changes nothing.</summary>
    protected void SetTargetCache(Entity? target)
    {
        if (target is { IsDead: false, IsCharacter: true } && target.ModelEntity.TeamType != CreatorModel.TeamType)
            (_target, _targetModel) = (target, target.ModelEntity);
    }

    protected void Unlock() => (_target, _targetModel) = (null, null);

    /// <summary>Replaces a lost target by any opponent within the creator's reach.</summary>
    protected Entity? ReFindTarget(float bonusRange)
    {
        if (LiveTarget is null)
        {
            var reach = CreatorModel.GetTotalStatValue(StatType.AttackRange) + bonusRange;
            if (EntitiesManager.GetClosestTarget(CreatorModel, CreatorModel.Position, null, reach) is not null)
                SetTargetCache(
                    EntitiesManager.GetRandomClosestTarget(CreatorModel, CreatorModel.Position, null, reach)
                );
        }
        return LiveTarget;
    }

    protected Vector2 GetProjectileDirection(Vector2 to, Vector2 from) =>
        to == from ? CreatorModel.Direction : (to - from).Normalized();

    private void Finish()
    {
        Launch.OnCompletedMoving?.Invoke();
        Launch.OnCompletedExecute?.Invoke();
        DestroySelf();
    }
}
