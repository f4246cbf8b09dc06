/*
 * Shows a charge effect on the artifact during the cast, and at the cast point places a damaging
 * zone where the closest opponent stands.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Charges up, and hangs a storm over the closest opponent.</summary>
public sealed class ThundercloudSkillAction : ArtifactSkillAction<ThundercloudSkillDataConfigItem>
{
    public const string VFX_CAST_THUNDERCLOUD = "thundercloud_cast_vfx";
    public const string VFX_THUNDERCLOUD = "vfx_skill_thundercloud";

    private const string CHARGE_SOUND = "sfx_7003_charge";
    private const string THUNDER_SOUND = "sfx_7003_explode";

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        if (Artifact is not { } artifact)
            return;
        AudioController.Play(CHARGE_SOUND, token);
        using var charge = Cleanup.Return(
            BattleEffects.Attach(VFX_CAST_THUNDERCLOUD, artifact.VfxPoint, Vector2.Zero, Vector2.One),
            token
        );
        // The combined delegate raises the storm first and then takes the charge away. If the cast
        // is cut short before that, the using declaration does it instead. After a full cast both
        // have run, so the cleanup has to bear a second Dispose.
        await CastOnArtifactAsync(RaiseStorm + new Action(charge.Dispose), token);
    }

    private void RaiseStorm()
    {
        // With no opponent the cast still runs to its end and the charge still goes; there is just
        // no storm.
        if (ClosestOpponent() is not { } target)
            return;
        var storm = new SlowEclipseZoneAffectModel(
            FirePoint,
            target.Position,
            Row.WithEclipse,
            Row.HeightEclipse,
            Row.DamageByAttackPercent,
            SlowPercent: 0,
            Row.EffectPerAttackTime,
            Row.EffectTime
        );
        PlaceZone(VFX_THUNDERCLOUD, storm with { OnAttack = () => AudioController.Play(THUNDER_SOUND) });
    }
}
