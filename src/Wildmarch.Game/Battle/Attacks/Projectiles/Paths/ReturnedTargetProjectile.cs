/*
 * Sends a shot out and back to its creator, with a tween easing its speed to the normal value on
 * both legs. It hits in one of two ways, chosen by the hit interval. At 0 it accepts contacts and
 * Grind stands aside; above 0 Grind times the hits on each victim from the trigger's events. The
 * contact times last for one flight and are cleared by Init.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Flies out slowing down, and homes back on its creator. It can grind at whoever it stays in contact with.</summary>
public sealed class ReturnedTargetProjectile : Projectile
{
    private const float OUTWARD_SPEED_SHARE = 2;
    private const float RETURN_SPEED_SHARE = 0.5f;
    private const float SETTLE_SECONDS = 1;

    private readonly Dictionary<EntityModel, float> _contactSeconds = [];
    private Action<float>? _onGetHit;
    private float _hitInterval;
    private float _speed;
    private bool _hasReturnedBack;

    public ReturnedTargetProjectile()
    {
        // Subscribed once per object, since repeating this in Init would add the handlers again
        // for a relaunched shot.
        Trigger.Entered += Grind;
        Trigger.Stayed += Grind;
    }

    protected override bool AcceptsContacts => _hitInterval <= 0;

    /// <param name="onGetHitCallback">Gets the damage of each hit.</param>
    /// <param name="timeStepTriggerAttack">Seconds of contact between two hits on one victim; 0 hits on entry only.</param>
    public void Init(ProjectileLaunch launch, Action<float>? onGetHitCallback, float timeStepTriggerAttack)
    {
        // This resets the callback and the interval, so both are set afterwards.
        Init(launch);
        (_onGetHit, _hitInterval) = (onGetHitCallback, timeStepTriggerAttack);
    }

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch with { Bounce = 0 });
        (_onGetHit, _hitInterval, _hasReturnedBack) = (null, 0, false);
        _contactSeconds.Clear();
        SettleSpeedFrom(OUTWARD_SPEED_SHARE);
    }

    protected override void Fly()
    {
        Advance(_speed);
        if (_hasReturnedBack)
        {
            // The creator may move, so the way back is aimed anew after each step. Ending within
            // one frame's step keeps the shot from overshooting and circling him.
            MoveDirection = CreatorModel.CenterPosition - Position;
            if (MoveDirection.Length() <= _speed * Time.DeltaTime)
                CompleteMovement();
        }
        else if (IsBeyondMoveDistance)
        {
            _hasReturnedBack = true;
            SettleSpeedFrom(RETURN_SPEED_SHARE);
        }
    }

    protected override void DamageTarget(Entity victim, bool isAOE)
    {
        var hit = MakeHit(victim);
        victim.GetHit(hit, DirectionTo(victim));
        _onGetHit?.Invoke(hit.Damage);
    }

    private void SettleSpeedFrom(float share)
    {
        // Without this, the outward tween could still be writing the speed when the return begins.
        this.KillTweens();
        _speed = share * Speed;
        Tween.To(_speed, Speed, SETTLE_SECONDS, speed => _speed = speed).SetTarget(this);
    }

    private void Grind(Collider other)
    {
        if (IsSpent || AcceptsContacts || other.GetOwnEntity() is not { } victim || !CanAffect(victim))
            return;

        // The first contact hits at once and stores 0. With an interval of 0.5 and frames of 0.125
        // seconds, the next four calls count up to 0.5 and the fifth hits. Breaking contact pauses
        // the count but does not reset it.
        var isDue = !_contactSeconds.TryGetValue(victim.ModelEntity, out var seconds) || seconds >= _hitInterval;
        _contactSeconds[victim.ModelEntity] = isDue ? 0 : seconds + Time.DeltaTime;
        if (isDue)
            Touch(victim);
    }
}
