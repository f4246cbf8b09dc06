namespace Wildmarch.Battle.Entities;

/// <summary>An enemy or a boss: it walks straight at the nearest hero and attacks once in range.</summary>
public partial class EnemyEntity : CharacterEntity<EnemyModel>
{
    /// <summary>An immortal enemy takes hits only while it has more than this share of its health.</summary>
    private const float IMMORTAL_HEALTH_SHARE = 0.5f;

    private float _firstAttackCountdown;

    /// <summary>Seconds it spends in the attack state before its first attack.</summary>
    public float DelayFirstAttack { get; init; }

    /// <summary>Being handed its path does not bring it on: whoever creates it must switch it on.</summary>
    public bool IgnoresPath { get; init; }

    /// <summary>How much larger than usual its next life is, as for an enemy that stands in for a boss.</summary>
    public float SizeFactor { get; set; } = 1;

    public virtual bool IsBigBoss => false;

    /// <summary>What the camera closes in on when it makes an entrance.</summary>
    public virtual Node CloseUpAnchor => MiddleAnchor;

    protected override Color GetHitSkinColor => Constant.APPEARANCE_ENEMY_GET_HIT_SKIN_COLOR;

    /// <summary>The map's hand-over. Enemies walk straight at their targets, so all it does is bring one on.</summary>
    public void AddPath()
    {
        if (!IgnoresPath)
            SetActive(true);
    }

    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        Collider?.Active = isActive;
    }

    public override void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default)
    {
        var isSpared =
            Model.IsImmortal
            && (Model.CurrentHp <= damageInfo.Damage || Model.CurrentHpPercent <= IMMORTAL_HEALTH_SHARE);
        if (!isSpared)
            base.GetHit(damageInfo, damageDirection);
        Messenger.Publish(new EnemyGetHitMessage(this));
    }

    protected override void SetUpScale() => Scale = SizeFactor * (Model.IsElite ? Constant.ELITE_SCALE : Vector2.One);

    protected override void ExecuteInitialize()
    {
        EntitiesManager.NoteEnemyOn(Model.TeamType);
        _firstAttackCountdown = DelayFirstAttack;
        Collider?.Mask = Layer.HERO_LAYER_MASK;
        Collider?.Entered -= OnContact;
        Collider?.Entered += OnContact;
        base.ExecuteInitialize();
    }

    protected override void RunUpdate()
    {
        if (!Model.IsBlockControl && !IsDead)
            base.RunUpdate();
    }

    protected override void PartialUpdateIdle()
    {
        UpdateClosestTarget();
        IdleOrChase();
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

    protected override void PartialUpdateAttack()
    {
        if (_firstAttackCountdown > 0)
            _firstAttackCountdown -= Time.DeltaTime;
        else
            base.PartialUpdateAttack();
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
            ReportHealthLost(deltaHp);
    }

    protected virtual void ReportHealthLost(float deltaHp) =>
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DealDamage, "", (long)-deltaHp));

    private void OnContact(Collider other)
    {
        if (IsDead || other.GetOwnEntity() is not { } entity || entity.ModelEntity.TeamType == Model.TeamType)
            return;
        if (!Model.IsInHardCCStatus)
            UpdateState(CharacterState.Idle);
        if (Math.Abs(Position.Y) >= Camera.Main.HalfHeight)
            GetDeath();
    }
}

/// <summary>An enemy that never takes a target, and so neither chases nor attacks.</summary>
public sealed class HarmlessEnemyEntity : EnemyEntity
{
    public override void UpdateClosestTarget() => UpdateTargetedTarget(null);
}
