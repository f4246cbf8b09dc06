namespace Wildmarch.Battle.Skills;

/// <summary>The hero's bursts of fire.</summary>
public sealed class FireStrikeSkillModel : FireBurstModel<FireStrikeSkillDataConfigItem>
{
    public FireStrikeSkillModel(SkillData data)
        : this(data, (FireStrikeSkillDataConfigItem)data.ConfigItem) { }

    private FireStrikeSkillModel(SkillData data, FireStrikeSkillDataConfigItem row)
        : base(
            data,
            row.NumberFireStrike,
            row.DamageByAttackPercent,
            row.DamageByTaretMaxHpPercent,
            row.BurnChance,
            row.BurnDamageByAttackPercent
        ) { }
}
