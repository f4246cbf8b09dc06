namespace Wildmarch.Battle.Skills;

/// <summary>A skill's table row, and where its owner got the skill from.</summary>
public sealed record SkillData(
    SkillType SkillType,
    SkillDataConfigItem ConfigItem,
    SkillGroup SkillGroup,
    StatSourceType SourceType = StatSourceType.None,
    string? SourceId = null,
    long SourceUId = 0
);
