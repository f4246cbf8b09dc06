namespace Wildmarch.Battle.Entities;

/// <summary>An enemy or a boss: it walks straight at the nearest hero and attacks once in range.</summary>
public partial class EnemyEntity : CharacterEntity<EnemyModel>
{
    /// <summary>An immortal enemy takes hits only while it has more than this share of its health.</summary>
    private const float ImmortalHealthShare = 0.5f;

    // TODO: EnemyEntity's death sequence, its contact handler, AddPath and the path tween.

    protected override Color GetHitSkinColor => Constant.APPEARANCE_ENEMY_GET_HIT_SKIN_COLOR;

    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        Collider?.Active = isActive;
    }

    public override void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default)
    {
        var isSpared =
            Model.IsImmortal && (Model.CurrentHp <= damageInfo.Damage || Model.CurrentHpPercent <= ImmortalHealthShare);
        if (!isSpared)
            base.GetHit(damageInfo, damageDirection);
        Messenger.Publish(new EnemyGetHitMessage(this));
    }

    protected override void SetUpScale() => Scale = Model.IsElite ? Constant.ELITE_SCALE : Vector2.One;

    protected override void RunUpdate()
    {
        if (!Model.IsBlockControl && !IsDead)
            base.RunUpdate();
    }

    protected override void PartialUpdateIdle()
    {
        UpdateClosestTarget();
        if (CurrentTargetedTarget is not { } target)
        {
            CurrentIdleDuration += Time.DeltaTime;
            if (CurrentIdleDuration < IdleDurationDelay)
                return;
            RestartIdleTimer();
            UpdateState(CharacterState.Move);
            return;
        }

        CurrentIdleDuration = 0;
        if (TryEngage())
            return;
        UpdateMoveDirection(DirectionTo(target.Position));
        Model.MovePosition = target.Position;
        UpdateState(CharacterState.Move);
    }

    protected override void PartialUpdateMove()
    {
        if (!Model.CheckCanDoSomeThing)
            return;

        UpdateClosestTarget();
        if (CurrentTargetedTarget is not { } target)
            Halt();
        else if (!TryEngage())
        {
            UpdateMoveDirection(DirectionTo(target.Position));
            Moving();
        }
    }

    // Otherwise an enemy whose target has walked off would stand in its attack state for good.
    protected override void OnTargetOutOfReach()
    {
        if (!Model.IsUsingSkill)
            UpdateState(CharacterState.Idle);
    }

    protected override void OnHealthChangedOnHUD(float deltaHp, DamageSource damageSource)
    {
        base.OnHealthChangedOnHUD(deltaHp, damageSource);
        if (deltaHp < 0)
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DealDamage, "", (long)-deltaHp));
    }

    /// <summary>Stops before a target that is in reach, and attacks it if it can. Answers whether it stopped.</summary>
    private bool TryEngage()
    {
        var canAttack = CanTriggerAttack();
        if (!canAttack && !IsTargetInRange(AttackRange))
            return false;

        UpdateLastTargetPoint();
        Halt();
        if (canAttack)
            UpdateState(CharacterState.Attack);
        return true;
    }

    private void Halt()
    {
        NavigationAgent?.Stop();
        UpdateMoveDirection(Vector2.Zero);
    }
}
