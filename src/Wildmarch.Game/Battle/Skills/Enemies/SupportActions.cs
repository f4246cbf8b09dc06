/*
 * Holds three support skills that do their work inside Act. The first two lay a status effect on
 * their target, one ended by time and the other by a number of hits, while the repair restores
 * health directly and may find nobody to treat.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The caster takes less damage for a while.</summary>
public sealed class HardenSkillAction : InstantSkillAction<HardenSkillDataConfigItem>
{
    protected override void Act(CancellationToken token)
    {
        PlaySoundSkill(token);
        Affect(Caster, new StatModifierModel(StatusEffectType.Harden, Row.BonusDamageReduction, Row.BuffDuration));
    }
}

/// <summary>Any one of the team, the caster included, takes less damage from its next few hits.</summary>
public sealed class BuffDamageReductionByHitSkillAction
    : InstantSkillAction<BuffDamageReductionByHitSkillDataConfigItem>
{
    protected override void Act(CancellationToken token)
    {
        PlaySoundSkill(token);
        Affect(
            EntitiesManager.GetRandomClosestTeammate(Caster.Model, Caster.Position),
            new StatModifierModel(StatusEffectType.DamageReductionNonDuration, Row.DamageReduction)
            {
                HitEndNumber = Row.EndByHit,
            }
        );
    }
}

/// <summary>Heals one wounded teammate.</summary>
public sealed class QuickRepairSkillAction : InstantSkillAction<QuickRepairSkillDataConfigItem>
{
    private const float HEALTHY_SHARE = 0.99f;

    protected override void Act(CancellationToken token)
    {
        // The range of -1 means any distance, and MinionsWithin leaves out the caster and bosses.
        // A mate with 995 of 1000 health counts as healthy, one with 980 as wounded. With nobody
        // wounded, no sound plays.
        if (Caster.MinionsWithin(-1, mate => mate.Model.CurrentHpPercent < HEALTHY_SHARE) is not [_, ..] wounded)
            return;
        PlaySoundSkill(token);
        var patient = Rng.Pick(wounded);
        patient.Model.RestoreHp(Row.HealPercent);
        BattleEffects.Spawn(LightSpearSkillAction.VFX_HEAL, patient.Position);
    }
}
