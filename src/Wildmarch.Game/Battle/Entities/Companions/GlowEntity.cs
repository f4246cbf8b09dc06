namespace Wildmarch.Battle.Entities;

/// <summary>A spirit that hangs at its hero's shoulder. It has no attack, and only the skills it is given later.</summary>
public sealed class GlowEntity : CompanionEntity<GlowModel>
{
    protected override DamageSource AttackFlag => DamageSource.FromGlow;

    public override bool CanTriggerAttack() => GetReadySkillIndex(SkillGroup.Default) >= 0;

    protected override void ExecuteInitialize()
    {
        base.ExecuteInitialize();
        Graphics?.ShowShadow(false);
    }

    protected override void PartialInitializeAttack() => ForgetTargets();

    protected override void PartialUpdateAttack() { }

    protected override void OnLateUpdate()
    {
        if (!HasDisposed && OwnerHero is { IsDead: false })
            WorldPosition = Model.TranFollow.WorldPosition;
    }
}
