/*
 * Flies a short-lived helper through a state machine that advances in OnUpdate. Init starts it in
 * Appear, where Search looks for a target: with one it goes on to Approaching, without one it
 * flies home and searches again from Idle. Harry switches between Approaching and Orbiting and
 * fires, until the target is gone, which leads back to Idle, or the shots are used up. Hide sets
 * None, which halts the updates while the node shrinks and is removed.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A small flyer that circles a target and fires its creator's shot until its magazine is empty. Nothing can hit it.</summary>
[Template("drone")]
public sealed class DroneEntity : Node
{
    private const float APPEAR_SECONDS = 0.35f;
    private const float HIDE_SECONDS = 0.5f;
    private const float TARGET_LEAD = 0.35f;
    private const float ORBIT_DEGREES_PER_SECOND = 180;
    private const float OUTER_ORBIT = 1.15f;
    private const float INNER_ORBIT = 0.85f * 0.75f;
    private const float LEAST_ORBIT_PACE = 0.4f;
    private const float MOST_ORBIT_PACE = 0.6f;
    /// <summary>
    /// Must stay below IDLE_TOLERANCE: MoveTowards stops within this distance, so a drone flying
    /// home could otherwise halt before it counts as arrived.
    /// </summary>
    private const float ARRIVE_TOLERANCE = 0.05f;
    private const float IDLE_TOLERANCE = 0.1f;
    private const float RESTING_DEGREES = 90;
    private const float SHOT_RANGE_FACTOR = 1.5f;

    private DroneModel _model = null!;
    private CharacterEntity _creator = null!;
    private Entity? _target;
    private Vector2 _positionIdle;
    private Vector2 _lastTargetPos;
    private float _delayAttack;
    private float _orbitingSpeed;
    private int _countHit;
    private bool _isClockwise;
    private bool _canAttack;
    private bool _hasFired;

    public DroneEntity() => Add(new SpriteVisual("battle/drone") { Layer = SortLayer.Effects });

    public DroneState State { get; private set; }

    public void Init(DroneModel model, CharacterEntity creatorEntity, Vector2 positionStart, Vector2 positionIdle)
    {
        (_model, _creator, _positionIdle) = (model, creatorEntity, positionIdle);
        // Comes before the state is set, since it also writes Idle, which Appear must replace.
        IdleNow();
        (State, _hasFired, Position, Scale) = (DroneState.Appear, false, positionStart, Vector2.Zero);
        this.KillTweens();
        this.ScaleTo(1, APPEAR_SECONDS);
    }

    public void Hide()
    {
        IdleNow();
        State = DroneState.None;
        this.KillTweens();
        this.ScaleTo(0, HIDE_SECONDS).OnComplete(() => BattleEffects.Remove(this));
    }

    /// <summary>
    /// Resets the shot count but not _hasFired, by which Search knows that a drone left without a
    /// target has already fired and should go.
    /// </summary>
    public void IdleNow() => (State, _target, _countHit, _canAttack) = (DroneState.Idle, null, 0, false);

    protected override void OnUpdate()
    {
        if (State is DroneState.Appear or DroneState.Idle)
            Search();
        else if (State == DroneState.MoveToIdle)
            FlyHome();
        else if (State == DroneState.None || Time.DeltaTime <= 0)
            return;
        else if (_target is { IsDead: false } target)
            Harry(target);
        else
            IdleNow();
    }

    private void Search()
    {
        // Measured from the idle point, not from where the drone is now.
        _target = _creator.EntitiesManager.GetClosestTarget(_creator.Model, _positionIdle, null, _model.TargetRange);
        if (_target is not null)
        {
            (State, _lastTargetPos, _delayAttack) = (DroneState.Approaching, _target.Position, 0);
            _isClockwise = Rng.Range(0, 2) == 0;
            _orbitingSpeed = _model.MoveSpeed * Rng.Range(LEAST_ORBIT_PACE, MOST_ORBIT_PACE);
        }
        else if (State == DroneState.Appear)
            State = DroneState.MoveToIdle;
        else if (_hasFired)
            Hide();
    }

    private void FlyHome()
    {
        MoveTowards(_positionIdle, _model.MoveSpeed);
        var hasArrived = Vector2.Distance(Position, _positionIdle) <= IDLE_TOLERANCE;
        Rotation = hasArrived ? RESTING_DEGREES : (_positionIdle - Position).Angle();
        if (hasArrived)
            IdleNow();
    }

    private void Harry(Entity target)
    {
        // Aims a little ahead: a target that moved 0.2 since the last frame is led by 0.07.
        var centre = target.Position + TARGET_LEAD * (target.Position - _lastTargetPos);
        _lastTargetPos = target.Position;
        var offset = Position - target.Position;
        var orbits = offset.Length() / _model.AttackRange;
        // Right on top of the target the offset has no direction, so the X axis is used.
        var radius =
            (offset.Normalized() is var away && away != Vector2.Zero ? away : Vector2.UnitX) * _model.AttackRange;

        // An approaching drone joins the orbit at 1.15 times AttackRange or less; an orbiting one
        // must also stay above 0.6375. At a range of 2 that is a ring from 1.275 to 2.3.
        var isInOrbit =
            State == DroneState.Approaching ? orbits <= OUTER_ORBIT : orbits is > INNER_ORBIT and < OUTER_ORBIT;
        State = isInOrbit ? DroneState.Orbiting : DroneState.Approaching;
        if (isInOrbit)
            MoveTowards(
                centre + radius.Rotated((_isClockwise ? -1 : 1) * ORBIT_DEGREES_PER_SECOND * Time.DeltaTime),
                _orbitingSpeed
            );
        else
            MoveTowards(centre + radius, _model.MoveSpeed);
        Rotation = (target.Position - Position).Angle();

        // Once the orbit has been reached, the drone may fire even while Approaching again, until
        // IdleNow. The delay starts at zero and is not counted down before, so the first shot
        // leaves in the frame the orbit is reached.
        _canAttack |= isInOrbit;
        if (_canAttack && (_delayAttack -= Time.DeltaTime) <= 0)
            Fire(target);
    }

    private void Fire(Entity target)
    {
        // Added, not assigned, to carry over the overshoot: at 2 shots a second a delay of -0.01
        // becomes 0.49.
        _delayAttack += 1 / _model.AttackSpeed;
        _hasFired = true;
        var range = _creator.Model.GetTotalStatValue(StatType.AttackRange) * SHOT_RANGE_FACTOR;
        var direction = (target.CenterPosition - Position).Normalized();
        _creator
            .EntitiesManager.CreateProjectile($"{_creator.Model.EntityVisualId}_projectile", Position, _creator)
            .Init(new ProjectileLaunch(range, _model.AttackDamagePercent, DamageSource.FromPetAttack, direction));
        // Counts shots, whether or not they hit.
        if (++_countHit >= _model.AttackMax)
            Hide();
    }

    private void MoveTowards(Vector2 desired, float maxSpeed)
    {
        if (Vector2.Distance(Position, desired) > ARRIVE_TOLERANCE)
            Position = Maths.MoveTowards(Position, desired, maxSpeed * Time.DeltaTime);
    }
}
