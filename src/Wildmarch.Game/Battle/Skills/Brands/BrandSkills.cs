/*
 * Fills a table, keyed by skill type, with recipes for the champions' skills. A recipe holds
 * factories for a model with the skill's numbers, a strategy that decides when it fires, and an
 * action that carries out the cast. Model, strategy and action keep state between them, such as
 * hit counts and upgraded values, which is why a recipe creates them on demand.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The skills that a hero's champions bring into battle.</summary>
internal sealed class BrandSkills : SkillFamily
{
    public BrandSkills()
    {
        // Counts the hits whose source is elemental, up to a number that no upgrade changes and
        // that is therefore read from the row.
        this[SkillType.SuperMissile] = new(
            data => new SuperMissileSkillModel(data),
            () =>
                new CountUpStrategy<SuperMissileSkillModel>(
                    model => model.Row.TriggerNumber,
                    source => source.IsFromElemental()
                ),
            () => new SuperMissileSkillAction()
        );
        // Reads the trigger from the model, not the row, because an upgrade lowers it there.
        this[SkillType.SummonTurret] = new(
            data => new SummonTurretSkillModel(data),
            () =>
                new CountUpStrategy<SummonTurretSkillModel>(
                    model => model.AttackTrigger,
                    source => source.IsFromBasicAttack(),
                    CountingStarts.WhenAsked
                ),
            () => new SummonTurretSkillAction()
        );
        // Needs a strategy of its own to count dagger hits between casts and clear them
        // afterwards.
        this[SkillType.ShockWave] = new(
            data => new ShockWaveSkillModel(data),
            () => new ShockWaveSkillStrategy(),
            () => new ShockWaveSkillAction()
        );
        // Has no upgrades, so the general model is enough.
        this[SkillType.PoisonMist] = OnCooldown<PoisonMistSkillAction>(
            data => new BrandSkillModel<PoisonMistSkillDataConfigItem>(data)
        );
        this[SkillType.SonicWave] = OnCooldown<SonicWaveSkillAction>(data => new SonicWaveSkillModel(data));
        this[SkillType.SkyCollapse] = OnCooldown<SkyCollapseSkillAction>(data => new SkyCollapseSkillModel(data));
        this[SkillType.MeteorRain] = OnCooldown<MeteorRainSkillAction>(data => new MeteorRainSkillModel(data));
        this[SkillType.TargetLock] = OnCooldown<TargetLockSkillAction>(data => new TargetLockSkillModel(data));
        this[SkillType.StraightLaser] = OnCooldown<StraightLaserSkillAction>(data => new StraightLaserSkillModel(data));

        // These can be owned, but have no behaviour.
        this[SkillType.SummonTurretSub] =
            this[SkillType.DroneBrand] =
            this[SkillType.BulletHell] =
            this[SkillType.ElementalOverload] =
                new(data => new BrandSkillModel<SkillDataConfigItem>(data));
    }

    /// <summary>
    /// The new() constraint is what lets the recipe create the action from its type alone.
    /// </summary>
    private static SkillRecipe OnCooldown<TAction>(Func<SkillData, SkillModel> model)
        where TAction : SkillAction, new() => new(model, () => new SkillStrategy(), () => new TAction());
}
