namespace Wildmarch.Battle.Skills;

/// <summary>Fires at full rage. Fired again during the rage state, it only makes that last longer.</summary>
public sealed class RageDefaultSkillStrategy : SkillStrategy<RageDefaultSkillModel>
{
    public override bool IsControllGoToAttack => true;

    // Its button counts the missing rage, and is lit for the length of the state.
    public override float CurrentCooldown => Math.Max(0, CharacterModel.MaxRage - Caster.Model.CurrentRage);
    public override float ProgressCooldown => CurrentCooldown / CharacterModel.MaxRage;
    public override string ConvertNumberFormat => "0";
    public override float AvailableTimeToCanvas => Model.CurBuffDuration;

    public override bool CheckCanUseSkill(SkillTriggerType triggerType) => Caster.Model.IsMaxRage;

    public override Task OperateSkillAsync(SkillActionTransitionedData data)
    {
        var seconds = TakeDuration();
        if (Caster.GetEffects(StatusEffectType.RagePower) is not [var running, ..])
        {
            Model.CurBuffDuration = seconds;
            return base.OperateSkillAsync(data);
        }

        Model.CurBuffDuration += seconds;
        running.AddDuration(seconds);
        AnnounceRun();
        return Task.CompletedTask;
    }

    /// <summary>A forced length serves once, whatever the stats.</summary>
    private float TakeDuration()
    {
        var (forced, owner) = (Model.ForceDuration, Caster.Model);
        Model.ForceDuration = 0;
        return forced > 0
            ? forced
            : (1 + owner.GetTotalStatValue(StatType.RageDurationMultify))
                * (owner.GetTotalStatValue(StatType.RageDurationBonus) + Model.Row.BufDuration);
    }
}
