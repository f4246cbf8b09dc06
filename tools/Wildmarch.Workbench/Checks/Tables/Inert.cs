using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Workbench.Checks;

/// <summary>What the enumerations name but the game never acts on, and so what content must not offer.</summary>
internal static class Inert
{
    public static readonly HashSet<StatType> Stats =
    [
        BonusGoldLudwigTreasure,
        EncounterGoldGain,
        LuckyTreasureGoldGain,
        DigTreasureGoldGain,
        SplitShot,
        PoisonBurstChance,
        PoisonDamage,
        GlobalPoisonDamage,
        PoisonStackBonusDamage,
        CannonSplashAoe,
        CounterAttackDamageIncreaseByCurrentShield,
        GlobalMultiAttackDamageIncreaseWhenMultiAttack,
        BasicDamageIncreaseWhenComboOrCrit,
        AttackDamageIncreaseForEachTurn,
        CriticalRecovery,
        LightingBoltActiveFromTrigger,
        LightingBoltRealActiveFromTrigger,
        LightingBoltRealStunDuration,
        IcyShatteringAoe,
        IcySpikeHitTrigger,
        FireStrikeDurationBurnMore,
        FirecrackerCount,
        FirecrackerStunBonus,
    ];

    /// <summary>A multiplier on any other stat multiplies a base of 0.</summary>
    public static readonly HashSet<StatType> StatsWithABase =
    [
        HealthPoint,
        AttackDamage,
        FixedDamageReduction,
        AttackSpeed,
        MoveSpeed,
        AttackRange,
    ];

    public static readonly HashSet<SkillType> Skills =
    [
        SkillType.Firecracker,
        SkillType.SummonTurretSub,
        SkillType.DroneBrand,
        SkillType.VulnerableSonicWave,
        SkillType.BulletHell,
        SkillType.ElementalOverload,
    ];

    public static readonly HashSet<ResourceType> Rewards =
    [
        ResourceType.Skill,
        ResourceType.Tallent,
        ResourceType.CardPerma,
        ResourceType.CardUltimate,
        ResourceType.RandomDesign,
    ];

    /// <summary>Quest kinds that get no live quest, or that nothing announces.</summary>
    public static bool IsQuestKind(GameActionType kind) =>
        (int)kind is 0 or 10 or 16 or 17 or 29 or 31 or (>= 35 and <= 40) or 45 or 48 or 50 or 52 or 54 or 57 or >= 63;

    /// <summary>Attack types that give no attack, or whose shot never flies.</summary>
    public static bool IsAttack(AttackType type) => (int)type is not (0 or 1 or 4 or 6 or 13 or >= 21);
}
