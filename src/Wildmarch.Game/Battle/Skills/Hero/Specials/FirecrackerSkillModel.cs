/*
 * Holds the count and stun length of the firecrackers and decides at which turn or stage starts
 * they may go off. The model starts from its config row and is then changed by upgrades; the
 * strategy counts turns and stages down and restarts a counter that has run out when the skill
 * takes its break.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The numbers of the firecrackers.</summary>
public sealed class FirecrackerSkillModel : SkillModel<FirecrackerSkillDataConfigItem>
{
    public FirecrackerSkillModel(SkillData data)
        : base(data) => (Firecrackers, StunDuration) = (new(Row.NumberFirecracker), Row.StunDuration);

    public ShotCount Firecrackers { get; }
    public int StunDuration { get; private set; }

    /// <summary>
    /// Built anew on each read, so later stun upgrades count; a duration of 0 or less gives null.
    /// </summary>
    public StatusEffectModel[]? DamageStatusEffectModels =>
        StunDuration > 0 ? [new StunStatusEffectModel(StunDuration)] : null;

    protected internal override UpgradeTable Upgrades =>
        new()
        {
            [StatType.FirecrackerCount] = Firecrackers.Add,
            [StatType.FirecrackerStunBonus] = up => StunDuration += up.Whole,
        };
}

/// <summary>Agrees to fire at the start of every so many turns or stages. No battle asks at those moments.</summary>
public sealed class FirecrackerSkillStrategy : SkillStrategy<FirecrackerSkillModel>
{
    private int _turnsLeft;
    private int _stagesLeft;

    public override bool CheckCanUseSkill(SkillTriggerType triggerType) =>
        triggerType switch
        {
            SkillTriggerType.TurnStart => IsDue(_turnsLeft, Model.Row.TurnCooldown),
            SkillTriggerType.StageStart => IsDue(_stagesLeft, Model.Row.StageCooldown),
            _ => false,
        };

    public override void OnStartTurn() => _turnsLeft--;

    /// <summary>
    /// A new stage also refills the turn counter: with a turn cooldown of 3, three calls of
    /// OnStartTurn must follow before the turn trigger is due.
    /// </summary>
    public override void OnStartStage() => (_stagesLeft, _turnsLeft) = (_stagesLeft - 1, Model.Row.TurnCooldown);

    protected override void RunSkillTakeBreak()
    {
        base.RunSkillTakeBreak();
        // A counter still running keeps its value, so one trigger does not put off the other.
        if (IsDue(_turnsLeft, Model.Row.TurnCooldown))
            _turnsLeft = Model.Row.TurnCooldown;
        if (IsDue(_stagesLeft, Model.Row.StageCooldown))
            _stagesLeft = Model.Row.StageCooldown;
    }

    /// <summary>
    /// A period below 1 switches its trigger off. Both counters start at 0, so the first check can
    /// already be due.
    /// </summary>
    private bool IsDue(int left, int period) => period >= 1 && left < 1 && Model.Firecrackers.Own > 0;
}
