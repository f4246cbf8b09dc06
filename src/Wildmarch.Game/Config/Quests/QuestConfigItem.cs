/*
 * Gives quests of different groups one row shape, so that the same lookup code can handle them.
 * The empty classes at the end give three of the groups a table type of their own.
 */
namespace Wildmarch.Config;

/// <summary>A quest of any group.</summary>
public sealed class QuestConfigItem
{
    public int Id { get; init; }
    public GroupQuestType GroupQuestType { get; init; }

    /// <summary>The action that counts.</summary>
    public GameActionType QuestType { get; init; }
    public string TargetId { get; init; } = "";
    public long Required { get; init; }
    public RequiredQuestValueType RequiredType { get; init; }

    /// <summary>Points toward the group's milestones.</summary>
    public int QuestPoint { get; init; }
    public ResourceData[] SpendResourceData { get; init; } = [];
    public ResourceData[] GainResourceData { get; init; } = [];

    /// <summary>
    /// Keeps the target at 1 or more, so it can be divided by: a Required of 0 or -5 gives 1, and
    /// 10 stays 10.
    /// </summary>
    public long FixedRequired => Math.Max(Required, 1);
}

public enum RequiredQuestValueType
{
    Fixed = 0,
    Dynamic = 1,
}

public sealed class DailyQuestConfig : BaseConfig<QuestConfigItem>;

public sealed class SeasonQuestConfig : BaseConfig<QuestConfigItem>;

public sealed class CollectibleQuestConfig : BaseConfig<QuestConfigItem>;
