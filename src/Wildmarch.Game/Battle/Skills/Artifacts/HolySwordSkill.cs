/*
 * Casts through the artifact and puts a timed attack modifier on the hero at the cast point. The
 * strategy reads its button time from the same BuffAttackDuration, which keeps the button and the
 * buff in step.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Raises its hero's attack for a while.</summary>
public sealed class HolySwordSkillAction : ArtifactSkillAction<HolySwordSkillDataConfigItem>
{
    public const string VFX_CAST = "holy_sword_cast_vfx";
    public const string VFX_BUFF = "holy_sword_buff_vfx";

    private const string SFX = "sfx_7001_cast";

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        // Without an artifact the skill ends here, with no sound, effect or buff.
        if (Artifact is not { } sword)
            return Task.CompletedTask;
        AudioController.Play(SFX, token);
        BattleEffects.Spawn(VFX_CAST, sword.VfxPoint.WorldPosition);
        return CastOnArtifactAsync(Bless, token);
    }

    private void Bless()
    {
        // Checked here because the hero can die between the start of the cast and its cast point.
        if (Caster.IsDead)
            return;
        Affect(
            Caster,
            new StatModifierModel(StatusEffectType.AttackBuff, Row.BuffAttackPercent, Row.BuffAttackDuration)
            {
                StatModifyType = StatModifyType.BaseMultiply,
            }
        );
        BattleEffects.Spawn(VFX_BUFF, Caster.Position);
    }
}

/// <summary>Its button is lit for as long as its buff lasts.</summary>
public sealed class HolySwordSkillStrategy : SpecialSkillStrategy
{
    /// <summary>
    /// The row is cast to its own type, so this strategy works just for a skill that is configured
    /// with that row.
    /// </summary>
    public override float AvailableTimeToCanvas =>
        ((HolySwordSkillDataConfigItem)OwnerSkillModel.ConfigItem).BuffAttackDuration;
}
