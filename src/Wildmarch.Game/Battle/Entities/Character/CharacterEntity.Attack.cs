namespace Wildmarch.Battle.Entities;

// The attack loop. The timing and effect of a basic attack belong to its strategy.
public abstract partial class CharacterEntity
{
    public AttackStrategy? AttackStrategy { get; private set; }

    /// <summary>The swings or shots of one basic attack.</summary>
    public virtual int GetAttackCount() => 1;

    public void UpdateAttackStrategy(AttackType attackType)
    {
        Model.AttackType = attackType;
        SetAttackStrategy(AttackStrategyFactory.GetAttackStrategy(attackType));
    }

    public void SetAttackStrategy(AttackStrategy? strategy)
    {
        StopActionByAllMeans();
        AttackStrategy?.Dispose();
        AttackStrategy = strategy;
        strategy?.Init(this);
    }

    public void SetNoneAttackStrategy()
    {
        UpdateAttackStrategy(AttackType.None);
        AnimationPlayer?.SetSkin(Skeleton.DefaultSkin);
        AnimationPlayer?.ResetAnimData();
        WeaponActionPlayer?.ResetAnimData();
        UpdateProjectileSpawnPoint(-1);
    }

    /// <summary>Takes the attack of the first of the player's equipped items that has one.</summary>
    public void ExecuteSetEquipmentAttack()
    {
        foreach (var equipment in DataManager.Local.PlayerPowerInstance.Equipments)
        {
            if (DataManager.Config.GetEquipmentAttackConfigItem(equipment.Id).AttackData is not { } attack)
                continue;
            UpdateAttackStrategy(attack.AttackType);
            UpdateProjectileSpawnPoint(equipment.Id);
            SetAttachment(FigureClips.WeaponSlot, $"{equipment.Id}");
            return;
        }
        SetNoneAttackStrategy();
    }

    public virtual bool CanTriggerAttack()
    {
        if (IsDead || CurrentTargetedTarget is not { IsDead: false, CanTarget: true } target)
            return false;
        return AttackStrategy is { } strategy
            ? strategy.CheckCanAttack() && IsTargetInRange(AttackRange)
            : !target.IsObject && GetReadySkillIndex() >= 0;
    }

    public virtual void TriggerAttack()
    {
        if (Model.CheckCanDoSomeThing)
            RunAttackAsync().Forget();
    }

    /// <summary>Cancels the running attack and, if any skill is running, every skill.</summary>
    public virtual void StopActionByAllMeans()
    {
        InterruptAttack();
        InterruptSkills();
        Model.IsOnFocusAnimationSkill = false;
    }

    protected virtual void PartialInitializeAttack()
    {
        ForgetTargets();
        InitAttackStrategy();
        InitSkills();
    }

    protected virtual void InitAttackStrategy() => UpdateAttackStrategy(Model.AttackType);

    /// <summary>The weapon has changed; -1 stands for none.</summary>
    protected virtual void UpdateProjectileSpawnPoint(int equipmentId) { }

    protected virtual void PartialUpdateAttack()
    {
        if (!Model.CheckCanDoSomeThing)
            return;
        if (CurrentTargetedTarget is null)
        {
            UpdateClosestTarget();
            return;
        }

        if (CurrentAttackedTarget is { IsDead: false })
            RotateToTarget(LastTargetPoint);
        if (!Model.IsUsingSkill)
            PreTriggerAllAttackSkill().Forget();

        // The skills may have changed anything: who lives, who is targeted, what the character can do.
        if (AttackStrategy is null || Model.IsAttacking || !Model.CheckCanDoSomeThing)
            return;
        if (
            CurrentTargetedTarget is not { } target
            || !IsTargetInRange(AttackRange)
            || !target.CanGetAffected(this, DamageSource.FromAttack)
        )
        {
            OnTargetOutOfReach();
            return;
        }

        if (!AttackStrategy.CheckCanAttack())
        {
            UpdateState(CharacterState.Idle);
            return;
        }
        UpdateAttackedTarget(target);
        TriggerAttack();
    }

    /// <summary>In the attack state and free to strike, but the target is dead or too far.</summary>
    protected virtual void OnTargetOutOfReach() { }

    protected virtual async Task RunAttackAsync()
    {
        if (AttackStrategy is null)
            return;

        var token = LifeToken;
        Model.IsAttacking = true;
        await AttackStrategy.OperateAttackAsync(DamageSource.FromAttack);
        token.ThrowIfCancellationRequested();

        ReactionChange(CharacterReactionType.JustFinishAttack);
        Model.IsAttacking = false;
        UpdateSkillsFromAttack();
        if (IsDead || !Model.CanUpdateTargetedTarget())
            return;
        RefindTargetAfterAttack();
        if (!HasTargetInIdleState())
            UpdateState(CharacterState.Idle);
    }

    /// <summary>A chance to turn to another target within reach without leaving the attack state.</summary>
    protected virtual void RefindTargetAfterAttack() { }

    protected virtual void OnReactionChangedOnAttack(CharacterReactionType reaction)
    {
        if (reaction != CharacterReactionType.JustDie)
            return;
        StopActionByAllMeans();
        if (!HasDisposed)
            CancellationUtils.Reset(ref _life);
    }

    private void InterruptAttack()
    {
        if (!Model.IsAttacking)
            return;

        Model.IsAttacking = false;
        WeaponActionPlayer?.Abort();

        // An attack cut short after its hit still counts towards the skills.
        if (AttackStrategy?.Cancel() == true)
            UpdateSkillsFromAttack();
    }

    private void PartialDisposeAttack()
    {
        AttackStrategy?.Dispose();
        AttackStrategy = null;
        DisposeSkills();
    }
}
