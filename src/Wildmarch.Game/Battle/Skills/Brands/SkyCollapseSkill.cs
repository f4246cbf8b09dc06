/*
 * Deals one area strike at the cast point, with damage and shield values that start from the row
 * and grow by upgrades. The size of the area is not upgraded and comes straight from the row.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Its upgrades add to the blast and to the shield.</summary>
public sealed class SkyCollapseSkillModel : BrandSkillModel<SkyCollapseSkillDataConfigItem>
{
    public SkyCollapseSkillModel(SkillData data)
        : base(data) => (DamageByAttackPercent, ShieldBuff) = (Row.DamageByAttackPercent, Row.ShieldBuff);

    public float DamageByAttackPercent { get; private set; }
    public float ShieldBuff { get; private set; }

    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.SkyCollapseDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.SkyCollapseShieldBuff] = up => ShieldBuff += up.Value,
        };
}

/// <summary>One blast on all round the hero, and then a shield for the hero.</summary>
public sealed class SkyCollapseSkillAction() : BrandDefaultSkillAction<SkyCollapseSkillModel>(VFX_AREA)
{
    public const string VFX_AREA = "sky_collapse_area_effect";

    private const string SFX = "sfx_8506_cast";

    protected override Task Trigger(CancellationToken token)
    {
        AudioController.Play(SFX, token);
        // Mere show: the hits come from StrikeAll, whose reach is the row's EffectSize, so a
        // change to one does not alter the other.
        BattleEffects.Spawn(VFX_AREA, Caster.Position);
        ShakeCamera(CameraManager.SHAKE_HEAVY_SKILL);
        StrikeAll(OpponentsWithin(Caster.Position, Model.Row.EffectSize), Model.DamageByAttackPercent);
        // Skipped at 0, so a row without a shield gives just the blast until an upgrade adds one.
        if (Model.ShieldBuff > 0)
            Caster.Model.BuffShieldByMaxHp(Model.ShieldBuff, Source);
        return Task.CompletedTask;
    }
}
