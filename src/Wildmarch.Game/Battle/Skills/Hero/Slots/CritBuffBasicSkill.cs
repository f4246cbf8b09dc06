/*
 * Gives a living caster a timed buff to basic crit chance. The model copies the chance from its
 * row and lets upgrades raise it, while the duration is read from the row at each cast.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The size of a timed bonus to the crit chance of basic attacks.</summary>
public sealed class CritBuffBasicSkillModel : SkillModel<CritBuffBasicSkillDataConfigItem>
{
    public CritBuffBasicSkillModel(SkillData data)
        : base(data) => BuffBasicCritChance = Row.BuffBasicCritChance;

    public float BuffBasicCritChance { get; private set; }

    /// <summary>
    /// Upgrades add up: a row chance of 0.1 with two upgrades of 0.05 gives 0.2.
    /// </summary>
    protected internal override UpgradeTable Upgrades =>
        new() { [StatType.CritBuffBasicCritChanceBonus] = up => BuffBasicCritChance += up.Value };
}

/// <summary>Sharpens its owner's eye.</summary>
public sealed class CritBuffBasicSkillAction : SkillAction<CritBuffBasicSkillModel>
{
    public const string VFX_BUFF = "vfx_crit_1";

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        // A dead caster gets neither effect, sound nor buff.
        if (Caster.IsDead)
            return Task.CompletedTask;

        BattleEffects.Spawn(VFX_BUFF, Caster.Position);
        PlaySoundSkill(token);
        Affect(
            Caster,
            Model.TimedBuff(StatusEffectType.BasicCritChanceBuff, Model.BuffBasicCritChance, Model.Row.BuffDuration)
        );
        return Task.CompletedTask;
    }
}
