/*
 * Fills the table that maps each SkillType here to a recipe for building the skill. Recipes hold
 * factories instead of finished objects, since actions and strategies keep the state of one
 * caster, such as the cast count in LimitedStrategy. Skills that fire get an action, with a
 * strategy of their own where they need special rules, while passive ones get only a strategy that
 * sets itself up in InitActions.
 */
using static Wildmarch.Battle.Skills.SkillRecipe;

namespace Wildmarch.Battle.Skills;

/// <summary>The skills of enemies and bosses.</summary>
internal sealed class EnemySkills : SkillFamily
{
    public EnemySkills()
    {
        this[SkillType.BossAttack] = Of(() => new BossAttackSkillAction());
        this[SkillType.DeathBeam] = Of(() => new DeathBeamSkillAction(), () => new DeathBeamSkillStrategy());
        // Spelled out in full because this skill also needs a model of its own,
        // RageDefaultSkillModel.
        this[SkillType.Earthshatter] = new(
            data => new RageDefaultSkillModel(data),
            () => new EarthshatterSkillStrategy(),
            () => new RageDefaultSkillAction()
        );

        this[SkillType.MadnessHeal] = Passive(() => new MadnessHealSkillStrategy());
        this[SkillType.HurtShield] = Passive(() => new HurtShieldSkillStrategy());
        this[SkillType.BerserkPower] = Passive(() => new BerserkPowerSkillStrategy());
        this[SkillType.InvinciblePhase] = Passive(() => new InvinciblePhaseSkillStrategy());
        this[SkillType.ForeverShield] = Passive(() => new ForeverShieldSkillStrategy());
        this[SkillType.SpeedScale] = Innate<SpeedScaleSkillDataConfigItem>(
            row => new MoveScaleNonDurationStatusEffectModel(row.SpeedScale, row.Duration, row.Delay, row.Loop)
        );
        this[SkillType.InvisibilityVeil] = Innate<InvisibilityVeilSkillDataConfigItem>(
            row => new InvisibleNonDurationStatusEffectModel(row.HitEnd)
        );
        this[SkillType.Harden] = Of(() => new HardenSkillAction());

        this[SkillType.BuffDamageReductionByHit] = Of(() => new BuffDamageReductionByHitSkillAction());
        this[SkillType.QuickRepair] = Of(() => new QuickRepairSkillAction());
        // One cast is enough, as the aura has no time limit. The count rises when a cast begins,
        // so an interrupted one is spent too.
        this[SkillType.IronAura] = Of(
            () => new IronAuraSkillAction(),
            () => new LimitedStrategy<IronAuraSkillDataConfigItem>(_ => 1)
        );
        this[SkillType.Sacrifice] = Of(() => new SacrificeSkillAction(), () => new SacrificeSkillStrategy());

        this[SkillType.Deathburst] = Of(() => new DeathburstSkillAction(), () => new DeathSkillStrategy());
        this[SkillType.DeathBuff] = Of(() => new DeathBuffSkillAction(), () => new DeathSkillStrategy());

        this[SkillType.SummonMinions] = Of(() => new SummonMinionsSkillAction());
        this[SkillType.SummonMissile] = Of(() => new SummonMissileSkillAction());
        this[SkillType.SummonSwarm] = Of(
            () => new SummonSwarmSkillAction(),
            () => new LimitedStrategy<SummonSwarmSkillDataConfigItem>(row => row.TotalTrigger)
        );
    }

    /// <summary>
    /// The effect is built from the row only once the caster is ready, and then laid by the caster
    /// on itself.
    /// </summary>
    private static SkillRecipe Innate<TRow>(Func<TRow, StatusEffectModel> effect)
        where TRow : SkillDataConfigItem => Passive(() => new InnateEffectStrategy<TRow>(effect));
}
