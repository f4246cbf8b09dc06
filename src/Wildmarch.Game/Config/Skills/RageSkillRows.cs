/*
 * Holds the columns of the rage skills' rows. They all build on the default row, which has a buff
 * list and one duration for it, and each adds the numbers of its own effect. The default row also
 * serves as it stands for many skills listed in SharedSkillRows, so a column added to it reaches
 * their tables as well.
 */
namespace Wildmarch.Config;

// The row types of the rage skills' tables. Percents and chances are fractions.

public class RageDefaultSkillDataConfigItem : SkillDataConfigItem
{
    public BuffTargetItem[] BufItems { get; init; } = [];
    public float BufDuration { get; init; }
}

public sealed class RageMushroomSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public float EffectShieldBuffPercent { get; init; }
    /// <summary>
    /// Times the shield effect only; the inherited BufDuration is a separate value.
    /// </summary>
    public int EffectShieldBuffDuration { get; init; }
}

public sealed class RageStarfireSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float BurnDamageByAttackPercent { get; init; }
    public float AoeRange { get; init; }
}

public sealed class RageRecoverySkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public float HealByMaxHpPercent { get; init; }
}

/// <summary>
/// Left unsealed because the Earthshatter enemy row inherits its columns.
/// </summary>
public class RageDealDamageStunSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public int StunDuration { get; init; }
}

public sealed class RageDealDamageFreezeSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public int FreezeDuration { get; init; }
}

/// <summary>
/// Also the row type of RageAros through SharedSkillRows, so a change here affects that table too.
/// </summary>
public class RageDealDamageBurnSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public int BurnDuration { get; init; }
}

public sealed class RageDealDamagePoisonSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public int PoisonDuration { get; init; }
}

public sealed class RageTheodricSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public float HealByMaxHpPercent { get; init; }
}
