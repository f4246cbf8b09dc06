namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the homing daggers, and of the blades that an artifact or a glow adds after every so many.</summary>
public sealed class DaggerSkillModel : SkillModel<DaggerSkillDataConfigItem>, ISpecialSkillModel
{
    public DaggerSkillModel(SkillData data)
        : base(data) =>
        (Daggers, DamageByAttackPercent, BuffShieldValue) = (
            new(Row.NumberDagger),
            Row.DamageByAttackPercent,
            Row.BuffShieldValue
        );

    public ShotCount Daggers { get; }
    public float DamageByAttackPercent { get; private set; }

    /// <summary>Added to the damage factor for each earlier dagger of the same volley.</summary>
    public float DamageBonusInTurn { get; private set; }
    public float HealChance { get; private set; }
    public float Heal { get; private set; }
    public float RageRestoreChance { get; private set; }
    public float RageRestore { get; private set; }
    public float BoltChance { get; private set; }
    public float PoisonChance { get; private set; }
    public float BuffShieldValue { get; private set; }

    /// <summary>Such daggers are never an angel's, carry no poison and set nothing off.</summary>
    public bool SmellyDaggerActive { get; private set; }

    /// <summary>Doubles the daggers of every cast.</summary>
    public bool ComboDaggerActive { get; private set; }

    /// <summary>Daggers for each burst of nether blades; 0 for none.</summary>
    public int NetherBladeCooldown { get; private set; }
    public int NetherBladeMaxFire { get; private set; }
    public float NetherBladePoisonChance { get; private set; }
    public float NetherBladeInstantKillChance { get; private set; }

    public bool IsAwake => Daggers.Own > 0;

    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.DaggerCount] = Daggers.Add,
            [StatType.DaggerCooldown] = UpgradeCooldown,
            [StatType.DaggerDamage] = up => DamageByAttackPercent += up.Value,
            [StatType.DaggerDamageBonusInTurn] = up => DamageBonusInTurn += up.Value,
            [StatType.DaggerHealChance] = up => HealChance += up.Value,
            [StatType.DaggerHeal] = up => Heal += up.Value,
            [StatType.DaggerRageRestoreChance] = up => RageRestoreChance += up.Value,
            [StatType.DaggerRageRestore] = up => RageRestore += up.Value,
            [StatType.DaggerBoltChance] = up => BoltChance += up.Value,
            [StatType.DaggerPoisonChance] = up => PoisonChance += up.Value,
            [StatType.DaggerShieldAdd] = up => BuffShieldValue += up.Value,
            [StatType.DaggerSmelly] = up => SmellyDaggerActive = up.IsOn,
            [StatType.DaggerCombo] = up => ComboDaggerActive = up.IsOn,
            [StatType.DaggerNetherBladeCooldownMissile] = up => NetherBladeCooldown = up.Whole,
            [StatType.DaggerNetherBladeMaxMissileFire] = up => NetherBladeMaxFire = up.Whole,
            [StatType.DaggerNetherBladeForcePoisonChance] = up => NetherBladePoisonChance = up.Value,
            [StatType.DaggerNetherBladeInstantKillNonBossChance] = up => NetherBladeInstantKillChance += up.Value,
        };
}
