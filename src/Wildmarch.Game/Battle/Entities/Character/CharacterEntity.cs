/*
 * Runs the life cycle of a fighting actor and passes each change in its model on to listeners, the
 * drawn figure, the HUD and the messenger. Entity.Build ends in ExecuteInitialize, which sets up
 * the parts, binds the model's events and enters the idle state; Entity.Dispose ends in
 * ExecuteDispose, which undoes this. In between, handlers such as HealthChange and StatChange fan
 * out what the model raises, and ReactionChange does the same for one-off signals. Outside
 * listeners must subscribe after Build, since ExecuteInitialize clears them, hit completion apart.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>
/// Every fighting actor. Its behaviour is cut into one file for each concern; this one holds the order in which
/// they are set up and torn down, and fans the model's changes out to them. Those orders are part of the rules.
/// </summary>
public abstract partial class CharacterEntity : Entity
{
    /// <summary>
    /// Renewed at every Build. While it is null, LifeToken hands out an already cancelled token, so
    /// a task started outside a life stops at once.
    /// </summary>
    private CancellationTokenSource? _life;

    // Its listeners, kept apart: a crowd's frame reads every enemy, and these only when something happens to one.
    private Listeners? _listeners;

    /// <summary>
    /// The first subscription creates the holder; removing from an actor that never had a listener
    /// does nothing. The events below follow the same pattern.
    /// </summary>
    public event Action? MovementChangedEvent
    {
        add => (_listeners ??= new()).MovementChanged += value;
        remove => _listeners?.MovementChanged -= value;
    }

    public event Action? DirectionChangedEvent
    {
        add => (_listeners ??= new()).DirectionChanged += value;
        remove => _listeners?.DirectionChanged -= value;
    }

    public event Action? MovePositionUpdatedEvent
    {
        add => (_listeners ??= new()).MovePositionUpdated += value;
        remove => _listeners?.MovePositionUpdated -= value;
    }

    public event Action<DamageSource>? DeathEvent
    {
        add => (_listeners ??= new()).Death += value;
        remove => _listeners?.Death -= value;
    }

    public event Action<float, DamageSource>? HealthChangedEvent
    {
        add => (_listeners ??= new()).HealthChanged += value;
        remove => _listeners?.HealthChanged -= value;
    }

    public event Action<float, DamageSource>? ShieldChangedEvent
    {
        add => (_listeners ??= new()).ShieldChanged += value;
        remove => _listeners?.ShieldChanged -= value;
    }

    public event Action<float, DamageSource>? RageChangedEvent
    {
        add => (_listeners ??= new()).RageChanged += value;
        remove => _listeners?.RageChanged -= value;
    }

    public event Action<CharacterReactionType>? ReactionChangedEvent
    {
        add => (_listeners ??= new()).ReactionChanged += value;
        remove => _listeners?.ReactionChanged -= value;
    }

    public event Action<StatType, float>? StatChangedEvent
    {
        add => (_listeners ??= new()).StatChanged += value;
        remove => _listeners?.StatChanged -= value;
    }

    public event Action<StatusEffectType>? HardCCImpactedEvent
    {
        add => (_listeners ??= new()).HardCCImpacted += value;
        remove => _listeners?.HardCCImpacted -= value;
    }

    public event Action<SkillType>? TriggerSkillEvent
    {
        add => (_listeners ??= new()).TriggerSkill += value;
        remove => _listeners?.TriggerSkill -= value;
    }

    /// <summary>The one event whose listeners outlast a life; the others are dropped at every <see cref="Entity.Build"/>.</summary>
    public event Action? OnGetHitCompleted
    {
        add => (_listeners ??= new()).GetHitCompleted += value;
        remove => _listeners?.GetHitCompleted -= value;
    }

    /// <summary>
    /// Null until the first Build, despite its type, since ModelEntity is assigned there.
    /// </summary>
    public CharacterModel Model => (CharacterModel)ModelEntity;
    public bool IsInitSuccess { get; set; }

    /// <summary>Fires when the character dies, is disposed or is destroyed.</summary>
    public CancellationToken LifeToken => _life?.Token ?? new CancellationToken(canceled: true);

    /// <summary>Serves the injected members of one of the character's strategies or actions.</summary>
    public void Inject(object part) => FindInParents<Scene>()?.Container.Inject(part);

    /// <summary>
    /// Answers a signal in a fixed order: listeners, attack, animation, HUD, status effects, idle,
    /// movement. With JustDie, for example, the effects are stopped after the HUD has answered and
    /// before idle and movement do. With ignoreAnimation only the animation step is left out.
    /// </summary>
    public virtual void ReactionChange(CharacterReactionType reaction, bool ignoreAnimation = false)
    {
        _listeners?.ReactionChanged?.Invoke(reaction);
        OnReactionChangedOnAttack(reaction);
        if (!ignoreAnimation)
            OnReactionChangedOnAnimate(reaction);
        OnReactionChangedOnHUD(reaction);
        if (reaction is CharacterReactionType.JustDie or CharacterReactionType.JustStopAllStatusEffect)
            StopAllStatusEffect();
        OnReactionChangedOnIdle(reaction);
        OnReactionChangedOnMove(reaction);
    }

    public void GetHitComplete() => _listeners?.GetHitCompleted?.Invoke();

    protected override void ExecuteInitialize()
    {
        // IsInitSuccess is lowered first and raised on the last line, so it stays false if a step
        // in between throws.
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

        // Bound after the parts are set up, because the handlers draw on the HUD. Each line needs
        // its twin in ExecuteDispose, or a model that is built again would call its handler twice.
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

    /// <summary>
    /// Runs once for each life, as Entity.Dispose sets HasDisposed before calling it. The token
    /// goes first, so that tasks watching it are told to stop before the parts they use are taken
    /// down.
    /// </summary>
    protected override void ExecuteDispose()
    {
        CancellationUtils.Release(ref _life);
        PartialDisposeMove();
        PartialDisposeAnimate();
        PartialDisposeAttack();
        // The model's events are still bound here, so stat changes caused by ending effects reach
        // the handlers as usual.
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
        // Set by hand because this path does not go through Dispose; a Dispose that comes later
        // then returns at once.
        HasDisposed = true;
        CancellationUtils.Release(ref _life);
        CancellationUtils.Release(ref _flashCancellation);
        PartialDisposeAttack();
    }

    /// <summary>
    /// The delta is signed, and above zero means healing, as PetEntity relies on. Listeners hear of
    /// it before the flash and the HUD, and the two messages go out last.
    /// </summary>
    protected virtual void HealthChange(float deltaHp, DamageSource damageSource)
    {
        _listeners?.HealthChanged?.Invoke(deltaHp, damageSource);
        FlashIfHurt(deltaHp);
        OnHealthChangedOnHUD(deltaHp, damageSource);
        Messenger.Publish(new BattleHPChangeMessage(this));
        Messenger.Publish(new StatChangeMessage(Model, StatType.HealthPoint));
    }

    protected virtual void ShieldChange(float deltaShield, DamageSource damageSource)
    {
        _listeners?.ShieldChanged?.Invoke(deltaShield, damageSource);
        FlashIfHurt(deltaShield);
        OnShieldChangedOnHUD(deltaShield, damageSource);
        Messenger.Publish(new StatChangeMessage(Model, StatType.ShieldPoint));
    }

    protected virtual void RageChange(float deltaRage, DamageSource damageSource)
    {
        _listeners?.RageChanged?.Invoke(deltaRage, damageSource);
        ShowRage();
        Messenger.Publish(new StatChangeMessage(Model, StatType.RagePoint));
    }

    protected virtual void StatChange(StatType statType, float value)
    {
        _listeners?.StatChanged?.Invoke(statType, value);
        // The agent gets the character's own MoveSpeed, not the value passed in; an actor without
        // an agent skips this.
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

    /// <summary>
    /// Shows the text and nothing more; Die is bound to a separate event of the model.
    /// </summary>
    protected virtual void InstantlyKill() => ShowBonusText("bonus_instantly_kill");

    private void DropListeners() => _listeners?.DropThoseOfALife();

    private sealed class Listeners
    {
        public Action? MovementChanged;
        public Action? DirectionChanged;
        public Action? MovePositionUpdated;
        public Action<DamageSource>? Death;
        public Action<float, DamageSource>? HealthChanged;
        public Action<float, DamageSource>? ShieldChanged;
        public Action<float, DamageSource>? RageChanged;
        public Action<CharacterReactionType>? ReactionChanged;
        public Action<StatType, float>? StatChanged;
        public Action<StatusEffectType>? HardCCImpacted;
        public Action<SkillType>? TriggerSkill;
        public Action? GetHitCompleted;

        /// <summary>
        /// Clears the fields instead of dropping the whole object, because GetHitCompleted must
        /// survive. A new event has to be cleared here as well, or its listeners would carry over
        /// into the pooled actor's next life.
        /// </summary>
        public void DropThoseOfALife()
        {
            MovementChanged = DirectionChanged = MovePositionUpdated = null;
            HealthChanged = ShieldChanged = RageChanged = null;
            Death = null;
            ReactionChanged = null;
            StatChanged = null;
            HardCCImpacted = null;
            TriggerSkill = null;
        }
    }
}

/// <summary>A character that knows the class of its model.</summary>
public abstract class CharacterEntity<TModel> : CharacterEntity
    where TModel : CharacterModel
{
    /// <summary>
    /// Hides the base property with a narrower type. The cast runs at each read, so a model of
    /// another class throws where Model is first read through this type.
    /// </summary>
    public new TModel Model => (TModel)ModelEntity;
}
