/*
 * Stores what a volley of light spears can do, and rolls the stun for one hit. Base values are
 * copied from the config row once, at construction, and upgrades then change the copies, never the
 * row. The action reads the current values for each spear, while the stun and buff durations are
 * still taken straight from the row.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the spears of light. Those that the row lacks start at 0 and come from upgrades.</summary>
public sealed class LightSpearSkillModel : SkillModel<LightSpearSkillDataConfigItem>, ISpecialSkillModel
{
    /// <summary>
    /// The stun's duration is divided by this for a boss: 2 seconds become 0.2. The chance to stun
    /// stays the same.
    /// </summary>
    private const float BOSS_STUN_RESISTANCE = 10;

    public LightSpearSkillModel(SkillData data)
        : base(data)
    {
        (Spears, DamageByAttackPercent, AoeRange) = (
            new(Row.NumberLightSpear),
            Row.DamageByAttackPercent,
            Row.AoeRange
        );
        (BuffBasicCritChanceValue, BuffBasicDamageValue) = (Row.BuffBasicCritChanceValue, Row.BuffBasicDamageValue);
        StunChance = Row.StunChance;
    }

    public ShotCount Spears { get; }
    public float DamageByAttackPercent { get; private set; }

    /// <summary>The share of a hit that those outside the spear's circle take.</summary>
    public float DamageSonicPercent { get; private set; }
    /// <summary>
    /// The radius around the target within which a spear strikes; opponents outside it can be
    /// reached only by the sonic wave.
    /// </summary>
    public float AoeRange { get; private set; }
    /// <summary>
    /// Rolled for each landed hit; a success sends a fire strike at that same victim.
    /// </summary>
    public float FireStrikeChance { get; private set; }
    public float ShieldChance { get; private set; }
    /// <summary>
    /// Must be above 0 before ShieldChance is rolled at all, so either upgrade alone gives no
    /// shield.
    /// </summary>
    public float ShieldPointByHpPercent { get; private set; }
    /// <summary>
    /// Upgrades strengthen the two buffs but do not lengthen them.
    /// </summary>
    public float BuffBasicCritChanceValue { get; private set; }
    public float BuffBasicDamageValue { get; private set; }
    public float StunChance { get; private set; }
    /// <summary>
    /// Rolled once for each spear, whether or not it hits anybody, and only if HealPercent is above
    /// 0.
    /// </summary>
    public float HealChance { get; private set; }
    public float HealPercent { get; private set; }

    /// <summary>Seconds between volleys of several times the spears; 0 for none.</summary>
    public float RainOfSpearCooldown { get; private set; }

    /// <summary>
    /// Looks at the same total that sets the size of a volley, so the skill does not join in with
    /// attacks while a volley would be empty.
    /// </summary>
    public bool IsAwake => Cooldown > 0 && Spears.Total > 0;

    /// <summary>
    /// The entries written out here add to the present value, so repeated upgrades pile up: two of
    /// 0.1 raise a chance by 0.2. A stat missing from this table has no effect on the model through
    /// it.
    /// </summary>
    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.LightSpearCount] = Spears.Add,
            [StatType.LightSpearCooldown] = UpgradeCooldown,
            [StatType.LightSpearDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.LightSpearSonicDamage] = up => DamageSonicPercent += up.Value,
            [StatType.LightSpearAoeRange] = up => AoeRange += up.Value,
            [StatType.LightSpearFireStrikeChance] = up => FireStrikeChance += up.Value,
            [StatType.LightSpearShieldChance] = up => ShieldChance += up.Value,
            [StatType.LightSpearShieldPoint] = up => ShieldPointByHpPercent += up.Value,
            [StatType.LightSpearBasicCritChanceAdd] = up => BuffBasicCritChanceValue += up.Value,
            [StatType.LightSpearBasicDamageAdd] = up => BuffBasicDamageValue += up.Value,
            [StatType.LightSpearStunChance] = up => StunChance += up.Value,
            [StatType.LightSpearHealChance] = up => HealChance += up.Value,
            [StatType.LightSpearHealPercent] = up => HealPercent += up.Value,
            [StatType.LightSpearRainOfSpearCooldown] = up => RainOfSpearCooldown += up.Value,
        };

    /// <summary>Rolls the stun of one hit.</summary>
    public StatusEffectModel[]? DamageStatusEffectModels(bool isBoss, float effectChanceBonus) =>
        Chance.Roll(StunChance + effectChanceBonus)
            ? [new StunStatusEffectModel(isBoss ? Row.StuneDuration / BOSS_STUN_RESISTANCE : Row.StuneDuration)]
            : null;
}
