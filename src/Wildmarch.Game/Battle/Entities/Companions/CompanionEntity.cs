/*
 * Gives pets and glows their shared rules: who may affect them, whose numbers they hit with and
 * how they choose targets while idle. Build links the companion to the hero its model follows;
 * after that, damage is worked out by that hero, who is also told of each hit. Without a hero, the
 * companion works out damage from itself.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A pet or a glow. It picks its own targets, cannot be touched, and hits with its hero's numbers.</summary>
public abstract class CompanionEntity<TModel> : CharacterEntity<TModel>
    where TModel : CompanionModel
{
    public override int RestingOrder => 1;

    public HeroEntity? OwnerHero { get; private set; }
    public override bool IsMainHero => Model.FollowingEntity is null;
    public override float AttackRange =>
        CurrentTargetedTarget is { IsObject: true } ? ObjectAttackRange : base.AttackRange;

    /// <summary>The flag that marks its basic attacks.</summary>
    protected abstract DamageSource AttackFlag { get; }

    /// <summary>
    /// base.Build runs ExecuteInitialize before OwnerHero is assigned, so code in there still sees
    /// the hero of the previous life, or null in the first.
    /// </summary>
    public override void Build(EntityModel model, Vector2 position)
    {
        base.Build(model, position);
        OwnerHero = Model.FollowingEntity;
    }

    /// <summary>
    /// Changes the model alone: IsMainHero follows at once, OwnerHero only at the next Build.
    /// </summary>
    public void SetFollowingEntity(HeroEntity? followingEntity) => Model.FollowingEntity = followingEntity;

    public override bool CanGetAffected(Entity sender, DamageSource damageSource) => false;

    public override void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default) { }

    /// <summary>
    /// A null sender has no team to match, so its effects are dropped too.
    /// </summary>
    public override void GetAffected(Entity? sender, StatusEffectModel[]? statusEffectModels)
    {
        // Its own side's skills may still strengthen it.
        if (sender?.ModelEntity.TeamType == Model.TeamType)
            base.GetAffected(sender, statusEffectModels);
    }

    public override DamageInfo GetDamageInfo(
        DamageSource damageSource,
        float damageFactorValue,
        StatusEffectModel[]? damageModifierModels,
        Entity? targetEntity,
        bool isAutoCrit = false,
        bool causeNoDamage = false,
        float forceAdditionalDamage = 0
    )
    {
        // The flag is added to basic attacks only; the source of a skill passes unchanged.
        var source = damageSource.IsFromBasicAttack() ? damageSource | AttackFlag : damageSource;
        return OwnerHero?.GetDamageInfo(
                source,
                damageFactorValue,
                damageModifierModels,
                targetEntity,
                isAutoCrit,
                causeNoDamage
            )
            ?? base.GetDamageInfo(
                source,
                damageFactorValue,
                damageModifierModels,
                targetEntity,
                isAutoCrit,
                causeNoDamage
            );
    }

    public override void OneAttackDone()
    {
        base.OneAttackDone();
        UpdateSkillsFromAttack();
    }

    public override void OnHitTheTarget(Entity? hitEntity, DamageSource damageSource)
    {
        base.OnHitTheTarget(hitEntity, damageSource);
        OwnerHero?.OnHitTheTarget(hitEntity, damageSource);
    }

    /// <summary>
    /// A target that is null, dead or not targetable leads to a new search, so the attack state is
    /// entered on a later update at the earliest. A valid target that cannot be attacked yet leaves
    /// the companion idle.
    /// </summary>
    protected override void PartialUpdateIdle()
    {
        if (CurrentTargetedTarget is not null)
            Model.HasCompletedFormation = false;
        if (CurrentTargetedTarget is not { IsDead: false, CanTarget: true })
            UpdateClosestTarget();
        else if (CanTriggerAttack())
        {
            UpdateLastTargetPoint();
            UpdateState(CharacterState.Attack);
        }
    }
}
