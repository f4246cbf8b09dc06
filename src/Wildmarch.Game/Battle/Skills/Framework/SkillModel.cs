namespace Wildmarch.Battle.Skills;

/// <summary>
/// The state of one skill of one character for one battle. A skill rests either for a cooldown or for a number of
/// attacks; a row with neither is always ready.
/// </summary>
public class SkillModel(SkillData data)
{
    public SkillType SkillType { get; } = data.SkillType;
    public SkillDataConfigItem ConfigItem { get; } = data.ConfigItem;
    public SkillGroup SkillGroup { get; set; } = data.SkillGroup;
    public int SkillId { get; set; } = data.ConfigItem.DataId;

    public StatSourceType SourceType { get; set; } = data.SourceType;
    public string SourceId { get; set; } =
        string.IsNullOrEmpty(data.SourceId)
            ? $"{data.SkillType.ToString().ToSnakeCase()}_{data.ConfigItem.DataId}"
            : data.SourceId;
    public long SourceUId { get; set; } = data.SourceUId;

    /// <summary>0 or less stands for the caster's attack range.</summary>
    public float CastRange { get; set; } = data.ConfigItem.CastRange;

    /// <summary>The chance, rolled whenever the skill could fire, that it does.</summary>
    public float CastRate { get; set; } = data.ConfigItem.CastRate;
    public bool TriggerWhenCompletedAttack { get; set; } = data.ConfigItem.TriggerWhenCompletedAttack;

    public bool IsSkillTakeBreakByCooldown { get; set; } =
        data.ConfigItem is { Cooldown: > 0, AttackCountTrigger: < 1 };
    public bool IsSkillTakeBreakByAttackCount => !IsSkillTakeBreakByCooldown;

    /// <summary>Seconds, after the caster's cooldown reduction.</summary>
    public float Cooldown { get; set; } = data.ConfigItem.Cooldown;
    public float OriginalCooldown { get; set; } = data.ConfigItem.Cooldown;
    public float CurrentCooldown { get; set; }
    public bool CooldownInStart { get; set; } = data.ConfigItem.CooldownInStart;

    /// <summary>Asks that the running rest, or the next one, end at once.</summary>
    public bool IsAutoRefreshCoolDown { get; set; }

    public int AttackCountTrigger { get; set; } = data.ConfigItem.AttackCountTrigger;
    public int CurrentAttackCountTrigger { get; set; } = data.ConfigItem.InitialAttackCountTrigger;

    /// <summary>Uses left before the attack counter starts over.</summary>
    public int CurrentAttackCount { get; set; }
    public int AttackCountMax { get; set; }

    /// <summary>A length in seconds forced on a rage skill's next run from outside; 0 when there is none.</summary>
    public float ForceDuration { get; set; }

    public bool IsPassive { get; init; }

    /// <summary>While it runs, its caster does nothing else and takes no hits.</summary>
    public bool IsFocusAnimationSkill { get; init; }

    /// <summary>A banner crosses the screen before it runs.</summary>
    public bool IsSplashSkill { get; init; }

    /// <summary>What the stats aimed at this skill change; any other stat is ignored.</summary>
    protected internal virtual UpgradeTable? Upgrades => null;

    public virtual bool IsReady(bool isHeroBoss) =>
        IsSkillTakeBreakByCooldown ? CurrentCooldown <= 0 : CurrentAttackCountTrigger >= AttackCountTrigger;

    /// <summary>The share still to wait: 1 just after use, 0 when ready.</summary>
    public virtual float GetProgress() =>
        IsSkillTakeBreakByCooldown ? CurrentCooldown / Cooldown
        : AttackCountTrigger > 0 ? 1 - (float)CurrentAttackCountTrigger / AttackCountTrigger
        : 0;

    /// <summary>A timed change of one stat that names this skill as its source; none for a value of 0 or less.</summary>
    public StatModifierModel? TimedBuff(StatusEffectType type, float value, float seconds) =>
        value > 0 ? new(type, value, seconds, 1, SourceType, SourceId) : null;

    /// <summary>A timed shield, as a share of maximum health; none for a share of 0 or less.</summary>
    public ShieldBuffStatusEffectModel? TimedShield(float share, float seconds) =>
        share > 0 ? new(share, seconds, 1, SourceType, SourceId) : null;

    /// <summary>Counts in whole seconds, and never takes away a cooldown that there was.</summary>
    protected void UpgradeCooldown(Upgrade upgrade) =>
        SetCooldown(Cooldown > 0 && Cooldown + upgrade.Whole <= 0 ? 1 : Cooldown + upgrade.Whole);

    /// <summary>A skill that had no rest at all rests by its cooldown from the moment it has one.</summary>
    protected void SetCooldown(float seconds)
    {
        Cooldown = seconds;
        IsSkillTakeBreakByCooldown |= seconds > 0 && AttackCountTrigger < 1;
    }
}

/// <summary>A skill model that knows the class of its table row. The row is shared, and must not be changed.</summary>
public class SkillModel<TRow>(SkillData data) : SkillModel(data)
    where TRow : SkillDataConfigItem
{
    public TRow Row => (TRow)ConfigItem;
}
