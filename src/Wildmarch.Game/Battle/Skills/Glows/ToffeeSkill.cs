namespace Wildmarch.Battle.Skills;

/// <summary>Drops a huge sweet where the hero stands, which hurts the enemies round it as it lands.</summary>
public sealed class ToffeeSkillAction : GlowDefaultSkillAction<ToffeeSkillDataConfigItem>
{
    public const string SKILL_PROJECTILE = "toffee_vfx";

    private const string SFX = "sfx_6006_cast";
    private const float SHOWN_SECONDS = 1;

    protected override void Act(CancellationToken token)
    {
        var point = Caster.Position;
        if (BattleEffects.Spawn(SKILL_PROJECTILE, point) is not SpineLoopVfx sweet)
            return;
        sweet.PlayAppear(() => Burst(point));
        Tween.Call(SHOWN_SECONDS, sweet.PlayEnd).SetTarget(sweet).SetRealTime();
    }

    private void Burst(Vector2 point)
    {
        AudioController.Play(SFX);
        StrikeAll(BodiesInCircle(point, Row.DamageRange, Layer.ENEMY_LAYER_MASK), Row.DamageByAttackPercent);
    }
}

/// <summary>Fires with the hero's first blow after it has taken so many hits.</summary>
public sealed class ToffeeSkillStrategy()
    : CountDownStrategy<SkillModel<ToffeeSkillDataConfigItem>>(model => model.Row.HitCount, null)
{
    public override bool CheckCanUseSkill(SkillTriggerType triggerType) =>
        Model.Row.HitCount > 0 && base.CheckCanUseSkill(triggerType);

    public override void OnHited(DamageSource damageSource) => CountOff();
}
