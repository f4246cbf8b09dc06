namespace Wildmarch.Config;

/// <summary>Names a skill, the row of its data table and who grants it.</summary>
public sealed class SkillIdentity
{
    public SkillIdentity() { }

    public SkillIdentity(
        SkillGroup skillGroup,
        SkillType skillType,
        int skillDataId,
        StatSourceType sourceType = StatSourceType.None,
        string sourceId = "",
        long sourceUId = 0
    )
    {
        SkillGroup = skillGroup;
        SkillType = skillType;
        SkillDataId = skillDataId;
        SourceType = sourceType;
        SourceId = sourceId;
        SourceUId = sourceUId;
    }

    public SkillGroup SkillGroup { get; set; }
    public SkillType SkillType { get; set; }
    public int SkillDataId { get; set; }

    /// <summary>The source is set by the code that grants the skill, never by a table.</summary>
    public StatSourceType SourceType { get; set; }
    public string SourceId { get; set; } = "";
    public long SourceUId { get; set; }
}

/// <summary>A stage of a skill whose type its owner names.</summary>
public sealed class SkillIdentityLite
{
    public bool IsAllowSkill { get; init; }
    public int SkillDataId { get; init; }
}
