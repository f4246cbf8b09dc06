namespace Wildmarch.Battle.Skills;

/// <summary>An ultimate: it spends a full rage bar on a timed state with the buffs of its row.</summary>
public class RageDefaultSkillModel(SkillData data) : SkillModel<RageDefaultSkillDataConfigItem>(data)
{
    /// <summary>The seconds left of the present rage state.</summary>
    public float CurBuffDuration { get; set; }

    /// <summary>What a new rage state puts on its owner.</summary>
    public virtual StatusEffectModel?[] GetBuffStatusEffectModels(float rageDuration) =>
        rageDuration > 0 && Row.BufDuration > 0 && Row.BufItems.Length > 0
            ? [new RagePowerStatusEffectModel(Row.BufItems, rageDuration, 1, SourceType, SourceId)]
            : [];
}

/// <summary>An ultimate that comes with a shield, which lasts its own time.</summary>
public sealed class RageMushroomSkillModel(SkillData data) : RageDefaultSkillModel(data)
{
    public override StatusEffectModel?[] GetBuffStatusEffectModels(float rageDuration)
    {
        var row = (RageMushroomSkillDataConfigItem)Row;
        var seconds = row.EffectShieldBuffDuration;
        var shield = seconds > 0 ? TimedShield(row.EffectShieldBuffPercent, seconds) : null;
        return [.. base.GetBuffStatusEffectModels(rageDuration), shield];
    }
}
