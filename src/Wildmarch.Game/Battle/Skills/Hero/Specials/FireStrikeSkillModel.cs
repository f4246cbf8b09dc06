namespace Wildmarch.Battle.Skills;

/// <summary>The hero's bursts of fire.</summary>
public sealed class FireStrikeSkillModel(SkillData data) : FireBurstModel<FireStrikeSkillDataConfigItem>(data);
