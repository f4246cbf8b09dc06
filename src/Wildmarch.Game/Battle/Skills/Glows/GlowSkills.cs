/*
 * Maps each glow skill type to the recipe from which SkillRegistry makes its model, strategy and
 * action. The recipes differ mainly in what lets a skill fire: a number of hits of a certain
 * source, a cooldown, or nothing at all for the passive ones. Strategies and actions are made by
 * lambdas because each owner needs its own, as they keep state between runs.
 */
using static Wildmarch.Battle.Skills.SkillRecipe;

namespace Wildmarch.Battle.Skills;

/// <summary>The skills that glows lend to their hero. The glow's figure takes no part in them.</summary>
internal sealed class GlowSkills : SkillFamily
{
    public GlowSkills()
    {
        // These two would strengthen the hero that their owner follows; but their owner is the hero itself.
        this[SkillType.GlowBoost] = Passive<GlowBoostSkillDataConfigItem>(() => new());
        // With a strategy but no action, a run only announces itself and starts its rest.
        this[SkillType.NightFury] = Inert;

        // Has no action: the row's three values are handed over as stats, together with the Dagger
        // skill type they are meant for.
        this[SkillType.Wrath] = Passive(() =>
            new FeedingStrategy<WrathSkillDataConfigItem>(
                SkillType.Dagger,
                row =>
                    [
                        new(StatType.DaggerNetherBladeCooldownMissile, row.CooldownMissile),
                        new(StatType.DaggerNetherBladeMaxMissileFire, row.MaxMissileFire),
                        new(StatType.DaggerNetherBladeForcePoisonChance, row.ForcePoisonChance),
                    ]
            )
        );
        this[SkillType.Pharaoh] = Of(
            () => new PharaohSkillAction(),
            () =>
                new CountDownStrategy<SkillModel<PharaohSkillDataConfigItem>>(
                    model => model.Row.SkillCountExecute,
                    IsHerosOwnSkill
                )
        );
        // Only hits that carry the lightning bolt flag pass the filter; other flags on the same
        // hit do not matter.
        this[SkillType.RacingHorse] = Of(
            () => new RacingHorseSkillAction(),
            () =>
                new CountDownStrategy<SkillModel<RacingHorseSkillDataConfigItem>>(
                    model => model.Row.BoltExecute,
                    source => (source & DamageSource.FromLightningBoltReal) != 0
                )
        );
        this[SkillType.Cloudwalker] = Of(
            () => new CloudwalkerSkillAction(),
            () =>
                new CountUpStrategy<SkillModel<CloudwalkerSkillDataConfigItem>>(
                    model => model.Row.SwordChiCountExecute,
                    source => (source & DamageSource.FromIcySpike) != 0,
                    CountingStarts.WhenAskedAndReady
                )
        );
        this[SkillType.SharpBlade] = Of(() => new SharpBladeSkillAction(), () => new SharpBladeSkillStrategy());
        this[SkillType.Toffee] = Of(() => new ToffeeSkillAction(), () => new ToffeeSkillStrategy());
    }

    /// <summary>
    /// Both flags are masked and compared with FromSkill alone, so a hit with FromSkill passes,
    /// while one that also has FromArtifact, or has neither, fails. Pet attacks are ruled out
    /// separately.
    /// </summary>
    private static bool IsHerosOwnSkill(DamageSource source) =>
        (source & (DamageSource.FromSkill | DamageSource.FromArtifact)) == DamageSource.FromSkill
        && !source.IsFromPetAttack();
}
