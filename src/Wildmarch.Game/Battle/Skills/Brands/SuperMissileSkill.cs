/*
 * Drops a missile, waits out its flight, and then hits each living opponent in range up to three
 * times, once per element. The model turns its upgrades into a mark that goes with the last, icy
 * hit. Victims are picked after the wait, round the place where the hero then stands.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Its upgrades give the icy hit an elemental mark.</summary>
public sealed class SuperMissileSkillModel(SkillData data) : BrandSkillModel<SuperMissileSkillDataConfigItem>(data)
{
    private const float MARK_SECONDS = 5;

    private float _markDamage;
    private float _markHitBonus;

    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.SuperMissileDamageElementalMark] = up => _markDamage += up.Value,
            [StatType.SuperMissileDamageElementalMarkHitBonus] = up => _markHitBonus += up.Value,
        };

    /// <summary>
    /// The mark depends on its damage alone: an upgraded hit bonus without any mark damage still
    /// gives null, and the icy hit then carries no effect.
    /// </summary>
    public StatusEffectModel[]? DamageStatusEffectModels() =>
        _markDamage > 0
            ?
            [
                new ElementalMarkStatusEffectModel(
                    _markDamage,
                    _markHitBonus,
                    MARK_SECONDS,
                    1,
                    StatSourceType.Skill,
                    $"{SkillType}_{SkillId}"
                ),
            ]
            : null;
}

/// <summary>A missile comes down on the hero, and hits all round it with lightning, fire and ice.</summary>
public sealed class SuperMissileSkillAction()
    : BrandDefaultSkillAction<SuperMissileSkillModel>(VFX_MISSILE_SKILL_IMPACT, VFX_MISSILE_SKILL)
{
    public const string VFX_MISSILE_SKILL = "vfx_super_missile";
    public const string VFX_MISSILE_SKILL_IMPACT = "vfx_super_missile_impact";
    /// <summary>
    /// Public because the effect's template times the falling missile by it as well.
    /// </summary>
    public const float FlightSeconds = 1;

    private const string SFX = "sfx_8501_cast";

    protected override async Task Trigger(CancellationToken token)
    {
        AudioController.Play(SFX, token);
        BattleEffects.Spawn(VFX_MISSILE_SKILL, Caster.Position);
        await Wait.Seconds(FlightSeconds, token);
        ShakeCamera(CameraManager.SHAKE_HEAVY_SKILL);

        var row = Model.Row;
        // The filter runs as the loop goes, so a victim that has died by its turn is passed over.
        foreach (var victim in OpponentsWithin(Caster.Position, row.DamageRange).Where(victim => !victim.IsDead))
        {
            BattleEffects.Spawn(VFX_MISSILE_SKILL_IMPACT, victim.CenterPosition);
            Hit(victim, DamageSource.FromLightningBolt, row.DamageLightling);
            Hit(victim, DamageSource.FromFireStrike, row.DamageFireStrike);
            Hit(victim, DamageSource.FromIcySpike, row.DamageIcyStrike, Model.DamageStatusEffectModels());
        }
    }

    /// <summary>
    /// Adds the element to the skill's own source flags, so the hit counts as both. The check is
    /// made for each element, because the lightning may kill a victim that fire and ice would
    /// otherwise still hit.
    /// </summary>
    private void Hit(Entity victim, DamageSource element, float factor, StatusEffectModel[]? effects = null)
    {
        if (!victim.IsDead)
            victim.GetHit(Caster.GetDamageInfo(Source | element, factor, effects, victim));
    }
}
