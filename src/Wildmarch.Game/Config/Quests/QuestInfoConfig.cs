namespace Wildmarch.Config;

/// <summary>Rules by quest kind: its conditions, and the targets of its dynamic quests.</summary>
public sealed class QuestInfoConfig
{
    public QuestInfoConfigItem[] QuestInfoConfigItems { get; init; } = [];
    public QuestConditionNumberRate[] QuestConditionNumberRates { get; init; } = [];

    /// <summary>How many conditions a quest of this kind gets; drawn anew at each call.</summary>
    public int GetNumberCondition(QuestInfoConfigItem item) =>
        item.QuestConditionType == QuestConditionType.None
            ? 0
            : QuestConditionNumberRates.Draw(row => row.Rate).NumberUnit;
}

public sealed class QuestInfoConfigItem
{
    public GameActionType QuestType { get; init; }
    public QuestConditionType QuestConditionType { get; init; }
    public long[] DynamicValue { get; init; } = [];
}

public sealed class QuestConditionNumberRate
{
    public int NumberUnit { get; init; }
    public float Rate { get; init; }
}
