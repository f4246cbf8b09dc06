/*
 * Keeps a pet at its hero's side and picks its attacks. In OnLateUpdate it copies the hero's
 * facing and gait while it is free, and drifts towards the follow point even while it attacks. In
 * the attack state it tries a ready skill first, then the basic attack, and otherwise falls back
 * to idle, where the base class looks for targets.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>Trots after its hero, and fights from there with its skill and its basic attack.</summary>
public sealed class PetEntity : CompanionEntity<PetModel>
{
    private readonly BobbingFollower _follower = new(amplitude: 0.1f, smoothTime: 0.2f, maxSpeed: 20);

    protected override DamageSource AttackFlag => DamageSource.FromPetAttack;

    private bool IsBusy => Model.IsUsingSkill || Model.IsAttacking;

    public override bool CanTriggerAttack() => GetReadySkillIndex() >= 0 || base.CanTriggerAttack();

    protected override void ExecuteInitialize()
    {
        _follower.Stop();
        base.ExecuteInitialize();
    }

    /// <summary>
    /// An instant move jumps to the point and drops the gathered speed; otherwise the pet eases
    /// there. Without a hero it stays put.
    /// </summary>
    public void SetPetPosFollowMainHero(bool isInstant)
    {
        if (OwnerHero is not null)
            _follower.Move(this, Model.TranFollow.WorldPosition, isInstant);
    }

    protected override void OnLateUpdate()
    {
        if (HasDisposed || OwnerHero is not { IsDead: false } hero || IsDead)
            return;
        // A busy pet keeps the facing and animation of its attack.
        if (!IsBusy)
        {
            UpdateFaceRight(hero.Model.FaceRight);
            KeepInStep(hero);
        }

        SetPetPosFollowMainHero(isInstant: false);
    }

    protected override void PartialUpdateAttack()
    {
        if (!Model.CheckCanDoSomeThing || IsBusy)
            return;
        if (GetReadySkillIndex(SkillGroup.Default) is >= 0 and var index)
            PreTriggerAttackSkill(SkillGroup.Default, index).Forget();
        else if (
            AttackStrategy?.CheckCanAttack() == true
            && CurrentTargetedTarget is { } target
            && target.CanGetAffected(this, DamageSource.FromAttack)
        )
        {
            UpdateAttackedTarget(target);
            TriggerAttack();
        }
        else
            UpdateState(CharacterState.Idle);
    }

    protected override void OnHealthChangedOnHUD(float deltaHp, DamageSource damageSource)
    {
        base.OnHealthChangedOnHUD(deltaHp, damageSource);
        // Only gains are reported, cut to whole points: 12.7 counts as 12.
        if (deltaHp > 0)
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.Healing, "", (long)deltaHp));
    }

    /// <summary>A pet is carried along and never enters the move state, but it should be seen to walk.</summary>
    private void KeepInStep(HeroEntity hero)
    {
        var heroWalks = hero.Model.CharacterState is CharacterState.Move or CharacterState.Dash;
        var gait = heroWalks ? CharacterAnimationState.Move : CharacterAnimationState.Idle;
        // Compared with the running animation so that the same gait is not set again each frame.
        if (Model.CharacterState == CharacterState.Idle && AnimationPlayer?.CurrentAnimState != gait)
            SetAnimation(gait);
    }
}
