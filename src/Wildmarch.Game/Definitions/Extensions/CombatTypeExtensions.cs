namespace Wildmarch.Definitions;

/// <summary>Maps battle actors to the source of their stats.</summary>
public static class EntityTypeExtensions
{
    public static StatSourceType ToStatSourceType(this EntityType type) =>
        type switch
        {
            EntityType.Hero => StatSourceType.Hero,
            EntityType.Pet => StatSourceType.Pet,
            _ => StatSourceType.None,
        };
}

/// <summary>The special skills: those that cards and stats can grant to any character.</summary>
public static class SkillTypeExtensions
{
    private static readonly SkillType[] s_specials =
    [
        SkillType.Vulnerability,
        SkillType.Dagger,
        SkillType.LightningBolt,
        SkillType.FireStrike,
        SkillType.LightSpear,
        SkillType.SwordChi,
        SkillType.Firecracker,
        SkillType.IcySpike,
        SkillType.LightningBoltReal,
    ];

    public static bool IsSpecialSkill(this SkillType type) => Array.IndexOf(s_specials, type) >= 0;

    public static List<SkillType> GetSkillSpecials() => [.. s_specials];
}

/// <summary>How a stat's modifier is shown.</summary>
public static class StatModifyTypeExtension
{
    public static bool IsPercentValue(this StatModifyType type) => type == StatModifyType.BaseMultiply;
}

/// <summary>Tells melee attacks from the rest.</summary>
public static class AttackTypeExtensions
{
    private static readonly HashSet<AttackType> s_melee =
    [
        .. Enum.GetValues<AttackType>().Where(type => type.ToString().StartsWith("Melee", StringComparison.Ordinal)),
    ];

    public static bool IsMeleeAttack(this AttackType type) => s_melee.Contains(type);
}

/// <summary>Rules of campaign stages and their chests.</summary>
public static class StageTypeExtensions
{
    public static bool IsStageBattle(this StageType type) =>
        type is StageType.Battle or StageType.BattleFallBall or StageType.BattleBoss;

    public static RarityType BattleChestRarity(this BattleChestType chest) =>
        chest switch
        {
            BattleChestType.ChestLegend => RarityType.Legend,
            BattleChestType.ChestMythic => RarityType.Mythic,
            _ => RarityType.Common,
        };
}
