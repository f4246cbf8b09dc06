namespace Wildmarch.Config;

/// <summary>An advanced artifact or glow, and what each of its levels brings.</summary>
public sealed class AdvanceConfigItem
{
    private const int HIGHEST_LEVEL = 9999;

    public int Id { get; init; }
    public int CostUnlock { get; init; }
    public RarityType Rarity { get; init; }
    public AdvanceLevelItem[] Levels { get; init; } = [];

    private IEnumerable<AdvanceLevelItem> SkillLevels => Levels.Where(row => row.Skill.SkillType != SkillType.None);

    public AdvanceLevelItem? GetLevelConfig(int level) => Array.Find(Levels, row => row.Level == level);

    /// <summary>The skill in effect at a level. Of equal levels the last row wins.</summary>
    public SkillIdentity? GetCurrentSkill(int level) =>
        SkillLevels.Where(row => row.Level >= 0 && row.Level <= level).Reverse().MaxBy(row => row.Level)?.Skill;

    /// <summary>The row of the next skill to unlock. Of equal levels the last row wins.</summary>
    public AdvanceLevelItem? GetNextLevelSkill(int level) =>
        SkillLevels.Where(row => row.Level > level && row.Level <= HIGHEST_LEVEL).Reverse().MinBy(row => row.Level);
}

public sealed class AdvanceLevelItem
{
    public int Level { get; init; }
    public int Cost { get; init; }
    public SkillIdentity Skill { get; init; } = new();
    public BuffStatItem[] Buffs { get; init; } = [];
}

public sealed class ArtifactAdvanceConfig : BaseConfig<AdvanceConfigItem>;

public sealed class GlowAdvanceConfig : BaseConfig<AdvanceConfigItem>;
