namespace Wildmarch.Battle.Skills;

/// <summary>
/// Decides when one skill of one character may fire, and runs its actions. As it stands it serves any skill that
/// needs no more than its rest and its cast roll.
/// </summary>
public partial class SkillStrategy : ICooldownSource, IDisposable
{
    private CancellationTokenSource? _cancellation;
    private SkillAction? _currentAction;

    /// <summary>Raised at the start of every run.</summary>
    public event Action? OnTriggered;

    public SkillModel OwnerSkillModel { get; private set; } = null!;
    public CharacterEntity Caster { get; private set; } = null!;
    public SkillType SkillType => OwnerSkillModel.SkillType;
    public SkillGroup SkillGroup { get; private set; }
    public int SkillDataId { get; private set; }
    public float CastRange { get; private set; }
    public virtual bool IsControllGoToAttack => false;

    protected List<SkillAction> SkillActions { get; } = [];
    protected EntitiesManager EntitiesManager => Caster.EntitiesManager;
    protected bool IsDisposed => _cancellation is null;

    /// <summary>Fires when the skill is cancelled or disposed.</summary>
    protected CancellationToken Token => _cancellation?.Token ?? new CancellationToken(canceled: true);

    public void Init(SkillModel skillModel, CharacterEntity caster)
    {
        (OwnerSkillModel, Caster) = (skillModel, caster);
        (SkillGroup, SkillDataId, CastRange) = (skillModel.SkillGroup, skillModel.SkillId, skillModel.CastRange);
        caster.Inject(this);
        _cancellation = new CancellationTokenSource();
        ApplyCooldownReduction();
        caster.StatChangedEvent += OnStatChangedOnSkill;
        InitActions();

        if (!skillModel.CooldownInStart)
            return;
        skillModel.CurrentCooldown = Cooldown;
        RunSkillTakeBreak();
    }

    public virtual bool CheckCanUseSkill(SkillTriggerType triggerType)
    {
        var caster = Caster.Model;
        if (triggerType == SkillTriggerType.Death || !caster.CheckCanDoSomeThing)
            return false;

        var waitsForPlayer =
            OwnerSkillModel.SkillGroup == SkillGroup.HeroSkill && !DataManager.Transitioned.IsAutoSkillPlayerControl;
        if (waitsForPlayer && triggerType != SkillTriggerType.PlayerControl)
            return false;
        if (!OwnerSkillModel.IsReady(caster.IsHeroBoss) || IsRunning)
            return false;
        return Chance.Draw() <= OwnerSkillModel.CastRate + Math.Max(0, caster.GetTotalStatValue(StatType.SkillChance));
    }

    public bool CheckCanTriggerSkillWhenCompletedAttack() => OwnerSkillModel.TriggerWhenCompletedAttack;

    /// <summary>A negative data id matches any row. The source counts only when all three parts of it are given.</summary>
    public bool IsSkill(
        SkillType skillType,
        int skillDataId,
        StatSourceType sourceType,
        string? sourceId,
        long sourceUId
    )
    {
        if (skillType != SkillType || (skillDataId >= 0 && skillDataId != SkillDataId))
            return false;
        if (skillDataId < 0 || sourceType == StatSourceType.None || sourceUId <= 0 || string.IsNullOrEmpty(sourceId))
            return true;
        return (OwnerSkillModel.SourceType, OwnerSkillModel.SourceId, OwnerSkillModel.SourceUId)
            == (sourceType, sourceId, sourceUId);
    }

    /// <summary>
    /// Runs the actions in order, then starts the rest. A run that a hit asked for, with a number of attacks of 0 or
    /// more, leaves the rest alone.
    /// </summary>
    public virtual Task OperateSkillAsync(SkillActionTransitionedData data)
    {
        var rests = data.NumberAttack < 0;
        var token = Token;
        AnnounceRun();
        if (rests)
            OwnerSkillModel.CurrentCooldown = Cooldown;

        foreach (var action in SkillActions)
            action.PreExecuteAction();
        // A thunderbolt that answers hits runs several times a frame in a crowd: a run with nothing to do after its
        // one action is that action's task, where a task of its own came to a couple of hundred bytes a run.
        if (!rests && SkillActions is [var only])
        {
            _currentAction = only;
            return IsDisposed ? Task.CompletedTask : only.ExecuteActionAsync(data, token);
        }
        return RunActionsAsync(data, rests, token);
    }

    private async Task RunActionsAsync(SkillActionTransitionedData data, bool rests, CancellationToken token)
    {
        foreach (var action in SkillActions)
        {
            _currentAction = action;
            if (!IsDisposed)
                await action.ExecuteActionAsync(data, token);
        }

        if (rests)
            RunSkillTakeBreak();
    }

    /// <summary>Stops the run and the countdown. A skill that reached its cast point counts as used; otherwise it is refunded.</summary>
    public void Cancel()
    {
        if (_cancellation is not { } cancelled)
            return;

        var wasResting = IsRunning;
        _cancellation = new CancellationTokenSource();
        IsRunning = false;
        cancelled.Cancel();
        _currentAction?.Cancel();

        if (_currentAction is null)
        {
            // The opening countdown is nobody's cast, so there is nothing to restart or refund.
            if (wasResting)
                CountDownAsync().Forget();
        }
        else if (_currentAction.HasOperatedCastPoint)
            RunSkillTakeBreak();
        else
            Refund();
    }

    public virtual void Dispose()
    {
        var cancelled = _cancellation;
        _cancellation = null;
        cancelled?.Cancel();
        cancelled?.Dispose();
        foreach (var action in SkillActions)
            action.Cancel();
    }

    /// <summary>An upgrade aimed at this skill.</summary>
    public virtual void AddBuff(BuffStatItem buffStatItem, int skillDataId) =>
        OwnerSkillModel
            .Upgrades?.GetValueOrDefault(buffStatItem.StatType)
            ?.Invoke(new(buffStatItem.StatValue, skillDataId));

    public virtual void OnStartStage() { }

    public virtual void OnEndStage() { }

    public virtual void OnStartTurn() { }

    public virtual void OnAttacked(DamageSource damageSource) { }

    public virtual void OnMultiAttacked() { }

    public virtual void OnHitTheTarget(DamageSource damageSource) { }

    public virtual void OnHited(DamageSource damageSource) { }

    protected void AnnounceRun()
    {
        OnTriggered?.Invoke();
        Caster.Model.OnTriggerAnySkill();
    }

    /// <summary>Sets the skill up. By default it has the one action of its recipe, if there is one.</summary>
    protected virtual void InitActions()
    {
        if (SkillRegistry.GetSkillAction(SkillType) is { } action)
            AddAction(action);
    }

    protected TAction AddAction<TAction>(TAction action, SkillActionPhase phase = SkillActionPhase.Cast)
        where TAction : SkillAction
    {
        SkillActions.Add(action);
        action.Init(OwnerSkillModel, Caster, phase);
        return action;
    }
}

/// <summary>A skill strategy that knows the class of its model.</summary>
public class SkillStrategy<TModel> : SkillStrategy
    where TModel : SkillModel
{
    public TModel Model => (TModel)OwnerSkillModel;
}
