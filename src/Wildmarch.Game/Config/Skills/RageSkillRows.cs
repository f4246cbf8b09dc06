namespace Wildmarch.Config;

// The row types of the rage skills' tables. Percents and chances are fractions.

public class RageDefaultSkillDataConfigItem : SkillDataConfigItem
{
    public BuffTargetItem[] BufItems { get; init; } = [];
    public float BufDuration { get; init; }
}

public sealed class RageJudgementSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageSkysplitterSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageShadowLanceSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageMushroomSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public float EffectShieldBuffPercent { get; init; }
    public int EffectShieldBuffDuration { get; init; }
}

public sealed class RageDurianSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageWhispererSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageAngelSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageStarfireSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }
    public float BurnDamageByAttackPercent { get; init; }
    public float AoeRange { get; init; }
}

public sealed class RageDeathboltSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageBishopSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageRecoverySkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public float HealByMaxHpPercent { get; init; }
}

public class RageDealDamageStunSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public int StunDuration { get; init; }
}

public sealed class RageDealDamageFreezeSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public int FreezeDuration { get; init; }
}

public class RageDealDamageBurnSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public int BurnDuration { get; init; }
}

public sealed class RageDealDamagePoisonSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public int PoisonDuration { get; init; }
}

public sealed class RageTentacleSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageArosSkillDataConfigItem : RageDealDamageBurnSkillDataConfigItem;

public sealed class RageTheodricSkillDataConfigItem : RageDefaultSkillDataConfigItem
{
    public float HealByMaxHpPercent { get; init; }
}

public sealed class RagePowerSkillDataConfigItem : RageDefaultSkillDataConfigItem;

public sealed class RageRevengeCannonSkillDataConfigItem : RageDefaultSkillDataConfigItem;
