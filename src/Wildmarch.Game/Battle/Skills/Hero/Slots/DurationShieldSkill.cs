/*
 * Puts a timed shield on the caster. Its share starts at the row's value and grows with upgrades,
 * while its seconds come straight from the row.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The size of a timed shield, as a share of its owner's maximum health.</summary>
public sealed class DurationShieldSkillModel : SkillModel<DurationShieldSkillDataConfigItem>
{
    public DurationShieldSkillModel(SkillData data)
        : base(data) => BuffShieldByMaxHp = Row.BuffShieldByMaxHp;

    public float BuffShieldByMaxHp { get; private set; }

    /// <summary>
    /// The value is added to the share, not multiplied: 0.2 with an upgrade of 0.1 becomes 0.3.
    /// </summary>
    protected internal override UpgradeTable Upgrades =>
        new() { [StatType.DurianShieldBuffBonus] = up => BuffShieldByMaxHp += up.Value };
}

/// <summary>Shields its owner.</summary>
public sealed class DurationShieldSkillAction : SkillAction<DurationShieldSkillModel>
{
    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        Affect(Caster, Model.TimedShield(Model.BuffShieldByMaxHp, Model.Row.BuffShieldDuration));
        PlaySoundSkill(token);
        return Task.CompletedTask;
    }
}
