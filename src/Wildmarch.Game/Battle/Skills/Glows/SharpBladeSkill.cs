namespace Wildmarch.Battle.Skills;

/// <summary>A blade that flies straight ahead, unless it is thrown at a boss.</summary>
public sealed class SharpBladeSkillAction : GlowDefaultSkillAction<SharpBladeSkillDataConfigItem>
{
    public const string PROJECTILE_NAME = "sharp_blade_projectile";

    private const float FLIGHT_DISTANCE = 30;

    protected override void Act(CancellationToken token)
    {
        if (RandomOpponent(OwnerSkillModel.CastRange) is not { } target)
            return;
        ReportAttack();
        PlaySoundSkill(token);
        var from = Caster.CenterPosition;
        var direction = target.IsBoss ? GetProjectileDirection(target.MiddlePos, from) : Caster.Model.FaceDirection;
        Shoot(PROJECTILE_NAME, from, new(FLIGHT_DISTANCE, Row.DamageByAttackPercent, Source, direction));
    }
}

/// <summary>Fires while the hero attacks, and never without a cooldown.</summary>
public sealed class SharpBladeSkillStrategy : SpecialSkillStrategy
{
    public override bool CheckCanUseSkill(SkillTriggerType triggerType) =>
        Cooldown > 0 && base.CheckCanUseSkill(triggerType);
}
