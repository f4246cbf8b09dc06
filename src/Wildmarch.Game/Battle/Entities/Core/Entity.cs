namespace Wildmarch.Battle.Entities;

/// <summary>
/// The scene side of a battle actor, bound to one model: what everything in a battle finds, targets, hits and
/// affects. Entities stand at the root of the scene, so <see cref="Node.Position"/> is where their feet are in the
/// world. They come from the pools and live many lives, each from <see cref="Build"/> to <see cref="Dispose"/>.
/// </summary>
public abstract class Entity : Disposable, IProximityEntity
{
    /// <summary>An optional child whose distance from the actor is half the body's width.</summary>
    public const string BOUND_POINT_X = "bound_point_x";

    public EntityModel ModelEntity { get; private set; } = null!;

    // A crowd's update reads each one's model first.
    protected override object? FrameCompanion => ModelEntity;

    /// <summary>The actor's own collider: the first among its direct children.</summary>
    public Collider? Collider { get; private set; }
    public bool IsFlyEntity { get; set; }

    public uint EntityUId => ModelEntity.EntityUId;
    public bool IsActive => ModelEntity.IsActive;
    public bool IsDead => ModelEntity.IsDead;
    public Vector2 CenterPosition => ModelEntity.CenterPosition;
    public Vector2 TopPosition => ModelEntity.TopPosition;
    public int DetectedPriority => ModelEntity.DetectedPriority;
    public bool CanTarget => ModelEntity.CanTarget;
    public bool CanAutoFind => !ModelEntity.Invisiable;

    public virtual bool IsMainHero => false;
    public bool IsHero => ModelEntity.EntityType.IsHero();
    public bool IsBoss => ModelEntity.EntityType == EntityType.Boss;
    public bool IsEnemyOrBoss => ModelEntity.EntityType.IsEnemyOrBoss();
    public bool IsCharacter => ModelEntity.EntityType.IsCharacter();
    public bool IsObject => ModelEntity.EntityType.IsObject();
    public bool IsObjectTree => ModelEntity.EntityType.IsObjectTree();
    public bool IsObjectCrystal => ModelEntity.EntityType.IsObjectCrystal();
    public bool IsRageAttack => IsHaveEffect(StatusEffectType.RagePower);
    public bool HaveBlockDamageLink => IsHaveEffect(StatusEffectType.BlockDamageLinkNonDuration);

    // Where effects are put on the drawn figure.
    public virtual Vector2 BottomPos => Position;
    public virtual Vector2 MiddlePos => Position;
    public virtual Vector2 TopPos => Position;

    [Inject]
    public EntitiesManager EntitiesManager { get; private set; } = null!;

    /// <summary>The scale it was given when it was built.</summary>
    protected Vector2 NaturalScale { get; private set; } = Vector2.One;

    public virtual void Build(EntityModel model, Vector2 position)
    {
        ModelEntity = model;
        model.OwnerEntity = this;
        HasDisposed = false;
        Rotation = 0;
        SetUpPosition(position);
        SetUpScale();
        NaturalScale = Scale;
        SetUpBound();
        ExecuteInitialize();
    }

    public sealed override void Dispose()
    {
        if (HasDisposed || ModelEntity is null)
            return;
        HasDisposed = true;
        ExecuteDispose();
    }

    public virtual void SetActive(bool isActive) => Active = ModelEntity.IsActive = isActive;

    public virtual void SetAnimationUnscaled(bool isUnscaled) { }

    public virtual void SetUpPosition(Vector2 position) => Position = ModelEntity.OriginalPosition = position;

    /// <summary>The unit vector from here to a point; zero at the point itself.</summary>
    public Vector2 DirectionTo(Vector2 point) => (point - Position).Normalized();

    /// <summary>The square of the range that an attacker at a point needs to reach it.</summary>
    public virtual float RangeSquaredFrom(Vector2 point) => Vector2.DistanceSquared(Position, point);

    /// <summary>Whether a hit or an effect from the sender may land: on the living, from the other side.</summary>
    public virtual bool CanGetAffected(Entity sender, DamageSource damageSource) =>
        !IsDead && sender.ModelEntity.TeamType != ModelEntity.TeamType;

    public abstract void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default);

    public virtual void GetDeath() { }

    public virtual void GetAffected(Entity? sender, StatusEffectModel[]? statusEffectModels) { }

    public virtual bool IsHaveEffect(StatusEffectType type) => false;

    public virtual List<StatusEffect> GetEffects(StatusEffectType type) => [];

    protected virtual void SetUpScale() => Scale = Vector2.One;

    protected virtual void SetUpBound()
    {
        Collider = Children.OfType<Collider>().FirstOrDefault();
        var size =
            Scale
            * Collider switch
            {
                BoxCollider box => box.Size,
                CapsuleCollider capsule => capsule.Size,
                CircleCollider circle => new Vector2(2 * circle.Radius),
                _ => Vector2.Zero,
            };
        var bound =
            size == Vector2.Zero ? default : new EntityBodyBound(size.X, size.Y, Scale.Y * Collider!.Position.Y);
        ModelEntity.ColliderBodyBound = bound;
        ModelEntity.BodyBound = Find(BOUND_POINT_X) is { } edge
            ? bound with
            {
                Width = Scale.X * 2 * Math.Abs(edge.Position.X),
            }
            : bound;
    }

    protected virtual void ExecuteInitialize() { }

    protected virtual void ExecuteDispose() { }
}

/// <summary>An entity that knows the class of its model.</summary>
public abstract class Entity<TModel> : Entity
    where TModel : EntityModel
{
    public TModel Model => (TModel)ModelEntity;
}
