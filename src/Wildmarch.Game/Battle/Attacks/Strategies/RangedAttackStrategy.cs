/*
 * Turns each blow into projectiles. Init gathers the spawn points and warms the pool, and must
 * come before any shot because the list of points starts out empty. At an attack point Strike
 * fires the main shot and the bonus shots: LaunchOf works out the numbers, SpawnProjectile
 * launches and Create picks the projectile, so a subclass can replace either of the last two. Hits
 * come back through the callbacks in the launch, one of which leads to SplitTo.
 * TriggerAttackSkipAsync is a separate path that deals its hits at once, without animation or
 * projectiles.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Whom the bonus projectiles of a shot are locked on.</summary>
public enum BonusTargeting
{
    SameTarget,

    /// <summary>A staff's: they fan out and hit what they meet.</summary>
    Nobody,

    /// <summary>A book's: each takes another opponent, the farthest from the target first.</summary>
    Others,
}

/// <summary>Fires projectiles: the owner's own, or those of the weapon it holds.</summary>
public class RangedAttackStrategy : ComboAttackStrategy
{
    public const string SPAWN_POINT = "projectile_spawn_point";
    private const int EXTRA_SPAWN_POINTS = 4;
    private const float MOVE_RANGE_SHARE = 1.5f;
    private const float FAN_DEGREES = 6;
    private const float DOUBLE_SHOT_FACTOR = 2;

    private List<Node> _spawnPoints = [];

    /// <summary>The weapon whose projectiles and sound it uses in place of the owner's.</summary>
    public int? EquipmentId { get; init; }
    public BonusTargeting BonusTargeting { get; init; }

    /// <summary>What every projectile carries.</summary>
    public StatusEffectModel[]? StatusEffectModels { get; init; }

    protected override CharacterWeaponAnimationType AnimationType => CharacterWeaponAnimationType.RangedAttack;

    /// <summary>
    /// Rage outranks double: a shot that is both takes the rage projectile, while LaunchOf still
    /// doubles its damage.
    /// </summary>
    public static string ProjectileIdOf(string shooter, bool isDouble = false, bool isRage = false) =>
        shooter
        + (
            isRage ? "_projectile_rage"
            : isDouble ? "_projectile_double"
            : "_projectile"
        );

    public static string ShooterOf(int equipmentId) => $"equipment_{equipmentId}";

    public static string SoundOf(int equipmentId) => $"sfx_equipment_attack_{equipmentId}";

    public override void Init(CharacterEntity owner)
    {
        base.Init(owner);
        var names = Enumerable
            .Range(1, EXTRA_SPAWN_POINTS)
            .Select(number => $"{SPAWN_POINT}_{number}")
            .Prepend(SPAWN_POINT);
        // Points that the owner lacks are left out and the rest close up, so a blow's index counts
        // the points found, not the numbers in their names.
        UpdateAttackPoint([.. names.Select(owner.Find).OfType<Node>()]);
        Preload();
    }

    /// <summary>
    /// Keeps the list from ever being empty once set, as GetAttackPosition and Strike both read its
    /// first element unchecked.
    /// </summary>
    public override void UpdateAttackPoint(IReadOnlyList<Node> spawnPoints) =>
        _spawnPoints = spawnPoints.Count > 0 ? [.. spawnPoints] : [Owner.MiddleAnchor];

    public override Vector2 GetAttackPosition() => _spawnPoints[0].WorldPosition;

    public override Task TriggerAttackSkipAsync(Action? onCompletedExecute, CancellationToken token)
    {
        // One roll serves the whole attack. The consecutive bonus is added after the doubling, so
        // a double attack with a bonus of 0.1 deals 2, 2.1, 2.2.
        var factor = Roll(StatType.DoubleShotChance) ? DOUBLE_SHOT_FACTOR : 1;
        var (count, extra) = (Owner.GetAttackCount(), Math.Max(0, (int)Stat(StatType.BonusProjectile)));
        for (var i = 0; i < count + extra; i++)
        {
            // Chosen anew for each attack, since the one before may have killed the target. When
            // no opponent is left, the remaining attacks are dropped but the completion steps
            // below still run.
            if (
                GetTargetEntity(GetTargetEntity(Owner.CurrentAttackedTarget) ?? Owner.GetNewTargetAttack())
                is not { } target
            )
                break;
            // Bonus shots count as attacks done, but do not raise OnAttacked.
            if (i < count)
                Owner.OnAttacked(DamageSource);
            Owner.OneAttackDone();
            // Repeats the hit as many times as the animation would have struck.
            for (var shot = 0; shot < AttackTriggerCount; shot++)
                DoAttackSkip(target, factor + Stat(StatType.ConsecutiveBulletAtack) * i, token);
        }
        TriggerAttackPointOperation();
        onCompletedExecute?.Invoke();
        return Task.CompletedTask;
    }

    protected override string GetNameSoundAtk() => EquipmentId is { } id ? SoundOf(id) : base.GetNameSoundAtk();

    protected virtual string GetProjectileId(bool isDouble) =>
        ProjectileIdOf(EquipmentId is { } id ? ShooterOf(id) : Owner.Model.EntityVisualId, isDouble, IsRageAttack);

    /// <summary>Warms the pools before the first shot.</summary>
    protected virtual void Preload()
    {
        if (GetProjectileId(isDouble: false) is var id && !Catalogue.Exists(id))
            return;
        // Taken inactive and handed straight back, so that warming puts nothing on the field.
        var shot = PoolManager.Instance.Get(id, isActive: false);
        (shot as Projectile)?.PreloadEffects();
        PoolManager.Instance.Remove(shot);
    }

    /// <summary>
    /// Rolled for each blow of the multi-attack. Only the main shot becomes demonic, because bonus
    /// and split shots clear the override.
    /// </summary>
    protected override Task DoMultiAttackAsync(Blow blow) =>
        DoAttackAsync(
            Chance.Roll(Stat(StatType.MultiAttackDemonicChance))
                ? blow with
                {
                    OverrideProjectileId = DemonicProjectile.ADDRESS,
                }
                : blow
        );

    protected override void Strike(Blow blow, Action<Entity> split)
    {
        // With two spawn points, blows 0, 1 and 2 leave from points 0, 1 and 0. Bonus shots share
        // the muzzle of their blow.
        var muzzle = _spawnPoints[blow.Index < _spawnPoints.Count ? blow.Index : 0].WorldPosition;
        Fire(blow);

        var count = (int)Stat(StatType.BonusProjectile);
        var others =
            count > 0 && BonusTargeting == BonusTargeting.Others && blow.Target is { } aimed ? NeighboursOf(aimed) : [];
        for (var i = 0; i < count; i++)
        {
            // The neighbours come nearest first, so they are read from the end. With three of them
            // and four bonus shots, the order is farthest, middle, nearest, and then the blow's
            // own target.
            var target =
                BonusTargeting == BonusTargeting.Nobody ? null
                : i < others.Count ? others[^(i + 1)].Interactable
                : blow.Target;
            // Shots alternate sides and widen in pairs: -6, 6, -12, 12 degrees.
            var degrees = FAN_DEGREES * (i / 2 + 1) * (i % 2 == 0 ? -1 : 1);
            Fire(
                blow with
                {
                    Source = DamageSource,
                    Direction = blow.Direction.Rotated(degrees),
                    Target = target,
                    OverrideProjectileId = null,
                }
            );
        }

        void Fire(Blow shot)
        {
            // A target nearer than the muzzle is shot at backwards, which must not turn the shooter round.
            var facing =
                !Owner.UserControlling && blow.Target is { } aim ? Owner.DirectionTo(aim.Position) : shot.Direction;
            Owner.UpdateMoveDirection(facing, triggerCallback: false);
            // Under user control the shot is locked on nobody and just follows its direction.
            var launch = LaunchOf(shot, Owner.UserControlling ? null : shot.Target);
            SpawnProjectile(
                shot,
                muzzle,
                launch with
                {
                    Bounce = (int)Stat(StatType.BonusBounce),
                    OnHitAction = split,
                }
            );
        }
    }

    /// <summary>
    /// Starts inside the victim, which is therefore ignored. No split callback is set, so a split
    /// shot does not split again.
    /// </summary>
    protected override void SplitTo(Blow blow, Entity victim, Entity neighbour)
    {
        var from = victim.CenterPosition;
        SpawnProjectile(
            blow,
            from,
            LaunchOf(blow, neighbour) with
            {
                MoveDirection = neighbour.CenterPosition - from,
                Ignored = victim.ModelEntity,
            }
        );
    }

    protected virtual void SpawnProjectile(Blow blow, Vector2 position, ProjectileLaunch launch) =>
        Create(blow, position).Init(launch);

    protected virtual Projectile Create(Blow blow, Vector2 position) =>
        EntitiesManager.CreateProjectile(blow.OverrideProjectileId ?? GetProjectileId(blow.IsDouble), position, Owner);

    /// <summary>
    /// Doubling covers the whole factor, unlike in the skipped attack: a blow of 1.2 that is double
    /// launches with 2.4.
    /// </summary>
    protected ProjectileLaunch LaunchOf(Blow blow, Entity? target) =>
        new(
            Stat(StatType.AttackRange) * MOVE_RANGE_SHARE,
            blow.BonusDamage * (blow.IsDouble ? DOUBLE_SHOT_FACTOR : 1),
            blow.Source,
            blow.Direction,
            target
        )
        {
            StatusEffectModels = StatusEffectModels,
            OnHitSuccessAction = hit => OnHitSuccessTarget(hit, blow.Token),
        };

    private void DoAttackSkip(Entity target, float factor, CancellationToken token)
    {
        // Listed before the first hit, so that the deaths it causes do not change who is near.
        var neighbours = NeighboursOf(target);
        Hit(target, factor);
        foreach (var (neighbour, _) in neighbours.Take((int)Stat(StatType.BonusBounce)))
            Hit(neighbour, factor);
        if (Stat(StatType.SplitShotDamage) is not (> 0 and var share))
            return;
        // Bounces and splits both start from the nearest neighbour, so one entity can take both:
        // with two bounces, one split and a share of 0.5, the nearest takes the full factor and
        // then half of it.
        foreach (var (neighbour, _) in neighbours.Take((int)Stat(StatType.SplitShot)))
            Hit(neighbour, factor * share);

        void Hit(Entity victim, float hitFactor)
        {
            var hit = Owner.GetDamageInfo(DamageSource, hitFactor, null, victim);
            hit.OnHitSuccessAction = landed => OnHitSuccessTarget(landed, token);
            victim.GetHit(hit);
        }
    }
}
