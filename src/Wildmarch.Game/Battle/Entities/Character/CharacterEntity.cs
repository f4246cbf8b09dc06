namespace Wildmarch.Battle.Entities;

/// <summary>
/// Every fighting actor. Its behaviour is cut into one file for each concern; this one holds the order in which
/// they are set up and torn down, and fans the model's changes out to them. Those orders are part of the rules.
/// </summary>
public abstract partial class CharacterEntity : Entity
{
    private CancellationTokenSource? _life;

    public event Action? MovementChangedEvent;
    public event Action? DirectionChangedEvent;
    public event Action? MovePositionUpdatedEvent;
    public event Action<DamageSource>? DeathEvent;
    public event Action<float, DamageSource>? HealthChangedEvent;
    public event Action<float, DamageSource>? ShieldChangedEvent;
    public event Action<float, DamageSource>? RageChangedEvent;
    public event Action<CharacterReactionType>? ReactionChangedEvent;
    public event Action<StatType, float>? StatChangedEvent;
    public event Action<StatusEffectType>? HardCCImpactedEvent;
    public event Action<SkillType>? TriggerSkillEvent;

    /// <summary>The one event whose listeners outlast a life; the others are dropped at every <see cref="Entity.Build"/>.</summary>
    public event Action? OnGetHitCompleted;

    public CharacterModel Model => (CharacterModel)ModelEntity;
    public bool IsInitSuccess { get; set; }

    /// <summary>Fires when the character dies, is disposed or is destroyed.</summary>
    public CancellationToken LifeToken => _life?.Token ?? new CancellationToken(canceled: true);

    /// <summary>Serves the injected members of one of the character's strategies or actions.</summary>
    public void Inject(object part) => FindInParents<Scene>()?.Container.Inject(part);

    public virtual void ReactionChange(CharacterReactionType reaction, bool ignoreAnimation = false)
    {
        ReactionChangedEvent?.Invoke(reaction);
        OnReactionChangedOnAttack(reaction);
        if (!ignoreAnimation)
            OnReactionChangedOnAnimate(reaction);
        OnReactionChangedOnHUD(reaction);
        if (reaction is CharacterReactionType.JustDie or CharacterReactionType.JustStopAllStatusEffect)
            StopAllStatusEffect();
        OnReactionChangedOnIdle(reaction);
        OnReactionChangedOnMove(reaction);
    }

    public void GetHitComplete() => OnGetHitCompleted?.Invoke();

    protected override void ExecuteInitialize()
    {
        IsInitSuccess = IsDeathFinish = false;
        CancellationUtils.Reset(ref _life);
        DropListeners();

        PartialInitializeIdle();
        PartialInitializeMove();
        PartialInitializeAnimate();
        PartialInitializeHUD();
        PartialInitializeAttack();
        PartialInitializeInteractable();
        Graphics?.ShowShadow(true);

        Model.HealthChangedEventByModel += HealthChange;
        Model.ShieldChangedEventByModel += ShieldChange;
        Model.RageChangedEventByModel += RageChange;
        Model.DeathEventByModel += Die;
        Model.StatChangedEventByModel += StatChange;
        Model.InstantlyKillEventByModel += InstantlyKill;

        UpdateState(CharacterState.Idle);
        Messenger.Publish(new BattleHPChangeMessage(this));
        IsInitSuccess = true;
    }

    protected override void ExecuteDispose()
    {
        CancellationUtils.Release(ref _life);
        PartialDisposeMove();
        PartialDisposeAnimate();
        PartialDisposeAttack();
        RemoveAllStatusEffect();

        // After the effects, whose end may change the shield and start a resize.
        HideShield();
        this.KillTweens();

        Model.HealthChangedEventByModel -= HealthChange;
        Model.ShieldChangedEventByModel -= ShieldChange;
        Model.RageChangedEventByModel -= RageChange;
        Model.DeathEventByModel -= Die;
        Model.StatChangedEventByModel -= StatChange;
        Model.InstantlyKillEventByModel -= InstantlyKill;
    }

    // The scene is going: nothing needs undoing, but no task may run on into the next one.
    protected override void OnDestroyed()
    {
        HasDisposed = true;
        CancellationUtils.Release(ref _life);
        CancellationUtils.Release(ref _flashCancellation);
        PartialDisposeAttack();
    }

    protected virtual void HealthChange(float deltaHp, DamageSource damageSource)
    {
        HealthChangedEvent?.Invoke(deltaHp, damageSource);
        FlashIfHurt(deltaHp);
        OnHealthChangedOnHUD(deltaHp, damageSource);
        Messenger.Publish(new BattleHPChangeMessage(this));
        Messenger.Publish(new StatChangeMessage(Model, StatType.HealthPoint));
    }

    protected virtual void ShieldChange(float deltaShield, DamageSource damageSource)
    {
        ShieldChangedEvent?.Invoke(deltaShield, damageSource);
        FlashIfHurt(deltaShield);
        OnShieldChangedOnHUD(deltaShield, damageSource);
        Messenger.Publish(new StatChangeMessage(Model, StatType.ShieldPoint));
    }

    protected virtual void RageChange(float deltaRage, DamageSource damageSource)
    {
        RageChangedEvent?.Invoke(deltaRage, damageSource);
        ShowRage();
        Messenger.Publish(new StatChangeMessage(Model, StatType.RagePoint));
    }

    protected virtual void StatChange(StatType statType, float value)
    {
        StatChangedEvent?.Invoke(statType, value);
        if (statType == StatType.MoveSpeed)
            NavigationAgent?.MaxSpeed = MoveSpeed;
        if (statType == StatType.RagePoint)
            ShowRage();

        // Health and shield are announced by their own changes.
        if (statType is StatType.HealthPoint or StatType.ShieldPoint)
            UpdateHUDBarOnly();
        else
            Messenger.Publish(new StatChangeMessage(Model, statType));
    }

    protected virtual void InstantlyKill() => ShowBonusText("bonus_instantly_kill");

    private void DropListeners()
    {
        MovementChangedEvent = DirectionChangedEvent = MovePositionUpdatedEvent = null;
        HealthChangedEvent = ShieldChangedEvent = RageChangedEvent = null;
        DeathEvent = null;
        ReactionChangedEvent = null;
        StatChangedEvent = null;
        HardCCImpactedEvent = null;
        TriggerSkillEvent = null;
    }
}

/// <summary>A character that knows the class of its model.</summary>
public abstract class CharacterEntity<TModel> : CharacterEntity
    where TModel : CharacterModel
{
    public new TModel Model => (TModel)ModelEntity;
}
