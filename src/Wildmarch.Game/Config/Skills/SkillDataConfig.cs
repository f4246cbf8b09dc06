namespace Wildmarch.Config;

/// <summary>The table of one skill type, whatever its kind of row.</summary>
public interface ISkillDataConfig
{
    /// <summary>A new array of the table's own rows.</summary>
    SkillDataConfigItem[] Items { get; }
}

public sealed class SkillDataConfig<T> : BaseConfig<T>, ISkillDataConfig
    where T : SkillDataConfigItem
{
    SkillDataConfigItem[] ISkillDataConfig.Items => [.. Items];
}
