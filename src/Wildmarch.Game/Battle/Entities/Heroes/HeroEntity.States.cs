/*
 * Decides what a hero does in each state, whether it acts alone or under the player's control.
 * UpdateCurrentState refreshes the target on a clock, handles refinding and dashing here, and
 * leaves other states to the base class. Idle and Attack choose between fighting and ChaseState,
 * while Move and Dash share CloseIn, and Move falls back to Patrol when no living target is left.
 * Entering and leaving Dash must stay paired, as they change the camera's smoothness and put it
 * back.
 */
namespace Wildmarch.Battle.Entities;

// What a hero does by itself in each state: close in, dash when enraged, attack, and patrol when nobody is about.
public partial class HeroEntity
{
    private const float FIND_TARGET_INTERVAL = 0.25f;
    private const float MISS_TARGET_SECONDS = 10;
    private const float DASH_DISTANCE = 10;

    private float _findTargetClock;
    private float _missTargetClock;

    /// <summary>
    /// With a dash distance of 10, an enraged hero dashes at a target 12 away and walks to one 8
    /// away.
    /// </summary>
    private bool NeedsToDash => IsRageAttack && HasTargetInIdleState() && !IsTargetInRange(DASH_DISTANCE);
    private CharacterState ChaseState => NeedsToDash ? CharacterState.Dash : CharacterState.Move;

    protected override void UpdateCurrentState(CharacterState state)
    {
        if (Model.IsBlockControl || IsDead)
            return;
        // Stands still while the hero is blocked or dead, as the return above comes first.
        _findTargetClock += Time.DeltaTime;
        if (_findTargetClock >= FIND_TARGET_INTERVAL)
        {
            _findTargetClock = 0;
            UpdateClosestTarget();
        }

        // Tested before the forced dash, so refinding a target goes on during one while the other
        // states wait.
        if (state == CharacterState.RefindTarget)
            PartialUpdateRefindTarget();
        else if (Model.OnForceDash)
            return;
        else if (state == CharacterState.Dash)
            PartialUpdateDash();
        else
            base.UpdateCurrentState(state);
    }

    protected override void EnterState(CharacterState state)
    {
        base.EnterState(state);
        if (state == CharacterState.Move)
            _missTargetClock = 0;
        else if (state == CharacterState.StandStill)
            StopActionByAllMeans();
        else if (state == CharacterState.Dash)
            CameraManager.Existing?.SetHorizontalFollowSmoothness(DashCameraSmoothness);
    }

    protected override void ExitState(CharacterState state)
    {
        base.ExitState(state);
        if (state == CharacterState.StandStill)
            UpdateClosestTarget();
        else if (state == CharacterState.Dash)
            CameraManager.Existing?.SetHorizontalFollowSmoothness(CameraRig.DEFAULT_SMOOTHNESS);
    }

    protected override void PartialUpdateIdle()
    {
        // Under control the hero never chases from here; it stays idle until an attack is allowed
        // and ready.
        if (UserControlling)
        {
            if (Model.CanAttackByControl && AttackStrategy?.CheckCanAttack() == true)
                UpdateState(CharacterState.Attack);
        }
        else if (!HasTargetInIdleState() || !TryEngage())
            UpdateState(ChaseState);
    }

    protected override void PartialUpdateMove()
    {
        if (CurrentTargetedTarget is not { IsDead: false } target)
        {
            Patrol();
            return;
        }

        _missTargetClock = 0;
        // The second test matters for long weapons: with a range of 12 and a target 11 away, the
        // hero is beyond the dash distance but can already attack.
        if (NeedsToDash && !IsTargetInRange(AttackRange))
            UpdateState(CharacterState.Dash);
        else
            CloseIn(target, 1);
    }

    protected override void PartialUpdateAttack()
    {
        if (!Model.CheckCanDoSomeThing)
            return;
        // With its target lost, the hero looks for another but leaves the state only once the
        // running attack is over. Even a target found now waits for the next update.
        if (CurrentTargetedTarget is null && !UserControlling)
        {
            UpdateClosestTarget();
            if (!Model.IsAttacking)
                UpdateState(CharacterState.Idle);
            return;
        }

        // Skills go before the plain attack. Starting them may change what the hero can do, so the
        // condition is tested again below.
        if (!Model.IsUsingSkill)
            PreTriggerAllAttackSkill().Forget();
        if (Model.IsAttacking || !Model.CheckCanDoSomeThing)
            return;

        // A controlled hero attacks without a check of target or range here.
        if (UserControlling)
            TriggerAttack();
        else if (
            CurrentTargetedTarget is not { } target
            || !target.CanGetAffected(this, DamageSource.FromAttack)
            || !IsTargetInRange(AttackRange)
        )
            UpdateState(ChaseState);
        else if (AttackStrategy?.CheckCanAttack() == true)
        {
            // Recorded before the trigger, so the attack starts with its target already set.
            UpdateAttackedTarget(target);
            TriggerAttack();
        }
        else
            UpdateState(CharacterState.Idle);
    }

    private void PartialUpdateDash()
    {
        if (CurrentTargetedTarget is { IsDead: false } target)
            CloseIn(target, DashSpeedMultiplier);
        else
            UpdateState(CharacterState.Idle);
    }

    private void CloseIn(Entity target, float speedMultiplier)
    {
        // Movement goes on only while TryEngage fails. If it succeeds without entering Attack, the
        // hero goes idle instead of staying in a moving state.
        if (!TryEngage())
        {
            Model.MovePosition = target.Position;
            UpdateMoveDirection(DirectionTo(target.Position));
            Moving(speedMultiplier);
        }
        else if (Model.CharacterState != CharacterState.Attack)
            UpdateState(CharacterState.Idle);
    }

    private void Patrol()
    {
        if (Group is not { } group)
            return;
        // Turns round at either end of the group's stretch and otherwise keeps its heading; a hero
        // with no heading sets off to the right.
        if (Position.X <= group.MaxPosMoveLeft.X)
            UpdateMoveDirection(Vector2.UnitX);
        else if (Position.X >= group.MaxPosMoveRight.X)
            UpdateMoveDirection(-Vector2.UnitX);
        else if (Model.MoveDirection == Vector2.Zero)
            UpdateMoveDirection(Vector2.UnitX);
        Moving();

        // Counts only patrol time, since seeing a living target or entering Move sets it back to
        // 0.
        _missTargetClock += Time.DeltaTime;
        if (_missTargetClock < MISS_TARGET_SECONDS)
            return;
        _missTargetClock = 0;
        // After 10 seconds without a target, each enemy is put into Idle, where it searches for
        // its own target again. The copy keeps the loop valid if the list changes meanwhile.
        foreach (var enemy in EntitiesManager.EnemyEntities.ToArray())
            enemy.UpdateState(CharacterState.Idle);
        Log.Error("Miss target case");
    }
}
