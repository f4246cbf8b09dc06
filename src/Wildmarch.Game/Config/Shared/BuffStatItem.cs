using System.Text.Json.Serialization;

namespace Wildmarch.Config;

/// <summary>A change to one stat. Tables hold it, and so do saved records.</summary>
public sealed class BuffStatItem : IBuffItem
{
    public BuffStatItem() { }

    public BuffStatItem(
        StatType statType,
        float statValue,
        float conditionValue = 0,
        StatModifyType statModifyType = StatModifyType.BaseBonus
    )
    {
        StatType = statType;
        StatValue = statValue;
        ConditionValue = conditionValue;
        StatModifyType = statModifyType;
    }

    [JsonPropertyName("stat_type")]
    public StatType StatType { get; set; }

    [JsonPropertyName("stat_value")]
    public float StatValue { get; set; }

    /// <summary>A threshold or second value whose meaning depends on the stat.</summary>
    [JsonPropertyName("condition_value")]
    public float ConditionValue { get; set; }

    [JsonPropertyName("stat_modify_type")]
    public StatModifyType StatModifyType { get; set; }

    public BuffStatItem StatClone() => (BuffStatItem)MemberwiseClone();

    /// <summary>A copy that is <paramref name="factor"/> times as strong.</summary>
    public BuffStatItem Times(float factor) => new(StatType, StatValue * factor, ConditionValue, StatModifyType);

    public IBuffItem Clone() => StatClone();

    public void UpdateValue(float newValue) => StatValue = newValue;

    /// <summary>Whether both are the same kind of change, whatever their strengths.</summary>
    public bool IsEqual(BuffStatItem other) =>
        StatType == other.StatType && ConditionValue == other.ConditionValue && StatModifyType == other.StatModifyType;

    public bool IsEqualType(BuffStatItem other) => StatType == other.StatType;
}
