using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Battle.Flow;

/// <summary>
/// The backbone of every battle: it turns the battle's messages into calls on the scene's managers, and holds the
/// steps that the modes share. A mode decides the order of waves and stages. Overrides call the base first.
/// </summary>
public abstract partial class BaseGameplayFlowProcessor(IBattleScreen screen) : Node
{
    /// <summary>The pause between the end of a turn or stage and the next step.</summary>
    protected const float TURN_DELAY_SECONDS = 0.01f;

    /// <summary>How long the wave bar takes to move to the next wave.</summary>
    protected const float WAVE_MOVE_SECONDS = 1.2f;

    /// <summary>The breath between a battle's set-up and its first blow.</summary>
    protected const float START_DELAY_SECONDS = 0.5f;

    private readonly BattleMusic _music = new();
    private CancellationTokenSource _flow = new();

    [Inject]
    private readonly GameResourceManager _resources = null!;

    [Inject]
    private readonly MapManager _map = null!;

    [Inject]
    protected EntitiesManager Entities { get; private set; } = null!;

    /// <summary>Cancelled when the scene is left, and replaced shortly after each revive.</summary>
    protected CancellationToken FlowToken => _flow.Token;

    protected static GameManager Game => GameManager.Instance;

    protected static TransitionedData Transitioned => DataManager.Transitioned;

    protected static BattleCardBuffManager Cards => BattleCardBuffManager.Instance;

    protected static void Announce(GameStateEventType state) => Messenger.Publish(new GameStateChangedMessage(state));

    protected static void NotifyAction(GameActionType action, string targetId = "") =>
        Messenger.Publish(new GameActionNotifiedMessage(action, targetId, 1));

    /// <summary>Begins something that calls back when it is settled, and ends then.</summary>
    protected static Task Settled(Action<Action> begin, CancellationToken token)
    {
        var isSettled = false;
        begin(() => isSettled = true);
        return isSettled ? Task.CompletedTask : Wait.Until(() => isSettled, token);
    }

    /// <summary>Subscribes for the life of the scene.</summary>
    protected void Subscribe<T>(MessageHandler<T> handler)
        where T : struct, IMessage => Own(Messenger.Subscribe(handler));

    /// <summary>The player's choice of speed applies from the start, rather than once the mode allows it.</summary>
    protected virtual bool IsAlwaysFastAllowed => false;

    protected override void OnCreated()
    {
        BaseGameplayFlowUtils.Reset();
        BaseGameplayFlowUtils.OnGameplayFlow = true;
        Add(_music);
        Transitioned.CanApplyFastBattle = IsAlwaysFastAllowed;
        Transitioned.IsMapDataLoaded = false;

        Subscribe<HeroDiedMessage>(message => HandleHeroDie(message).Forget());
        Subscribe<EnemyDiedMessage>(OnEnemyDied);
        Subscribe<EnemyGetHitMessage>(_resources.HandleEnemyGetHit);
        Subscribe<ObjectDestroyedMessage>(_resources.HandleObjectDestroyed);
        Subscribe<GameStateChangedMessage>(message => OnGameStateChanged(message.GameStateEventType));
        Subscribe<GameActionNotifiedMessage>(QuestManager.Instance.HandleQuestChanged);
        Subscribe<ForceEndBattleMessage>(message => ForceEndAsync(message.DieForceDelay).Forget());
        Subscribe<EndBlessingsMessage>(OnEndBlessings);
        Subscribe<FocusBossAppearMessage>(message => FocusBossAsync(message.EnemyEntity).Forget());
        SceneManager.RegisterBeforeChangeScene(DisposeActors);
    }

    protected override void OnDestroyed()
    {
        _flow.Cancel();
        EndSkip();
        BaseGameplayFlowUtils.Reset();
        // Neither the battle's speed, nor one of its pauses, nor its end may follow the player into the next scene: a
        // battle still counted as won or lost keeps time running under every window that would stop it there.
        Transitioned.CanApplyFastBattle = false;
        GameManager.Existing?.ForceContinueGameFlow();
        GameManager.Existing?.SetGameMomentType(GameMomentType.None);
    }

    protected virtual void OnGameStateChanged(GameStateEventType state)
    {
        switch (state)
        {
            case DataLoaded:
                OnDataLoaded();
                break;
            case HeroSpawned:
                CameraManager.Instance.HandleHeroesSpawned(Entities.MainHeroEntity);
                break;
            case MapAreaLoaded:
                Transitioned.IsMapDataLoaded = true;
                _music.PlayAsync(AudioConstants.MUSIC_GAMEPLAY_COMBAT).Forget();
                StartBattleAsync().Forget();
                break;
            case ReviveHeroCompleted:
                ResumeAfterReviveAsync().Forget();
                break;
            case GameFlowStopped:
                HeroesControlManager.Instance.HandleGameFlowStopped();
                break;
            case StartSkipBattle:
                BeginSkip();
                break;
            case StopSkipBattle:
                OnSkipStopped();
                break;
            case ForceKillAllEnemy:
                Entities.HandleFinalEnemyDied();
                break;
            case ForceGameQuit:
                RequestQuit();
                break;
        }
    }

    /// <summary>The mode's start sequence. The arena and the heroes stand; it ends by setting the battle running.</summary>
    protected abstract Task StartBattleAsync();

    /// <summary>Readies the battle's own stats and its deck of cards.</summary>
    protected static void LoadStatsAndCards()
    {
        GameplayDataManager.Instance.InitStat();
        Cards.HandleDataLoaded();
    }

    /// <summary>Lets the player's choice of speed apply, or holds the battle to the normal one.</summary>
    protected static void AllowFastBattle(bool isAllowed)
    {
        Transitioned.CanApplyFastBattle = isAllowed;
        Game.UpdateTimeScale();
    }

    /// <summary>Opens a window, and ends when it has closed.</summary>
    protected Task ShowWindowAsync(string modalId, Func<Action, ModalData> withCloseCallback) =>
        Settled(onClosed => ScreenNavigator.Open(modalId, withCloseCallback(onClosed)), DestroyToken);

    /// <summary>Shows the hero's skills, and tells every hero and enemy that the game begins.</summary>
    protected void HandleStartGameFlow()
    {
        screen.InitSkillProgress(Entities.MainHeroEntity?.SkillStrategies ?? []);
        Notify(static character => character.OnStartGame(), withCompanions: false);
    }

    protected void HandleNextWaveLoadedFlow() => Notify(static character => character.OnStartWave());

    protected void HandleEndWaveLoadedFlow() => Notify(static character => character.OnEndWave());

    protected void HandleNextStageLoadedFlow() => Notify(static character => character.OnStartStage());

    protected void HandleEndStageLoadedFlow() => Notify(static character => character.OnEndStage());

    // Over copies, because a buff that fires here may kill or summon.
    private void Notify(Action<CharacterEntity> tell, bool withCompanions = true)
    {
        foreach (var hero in Entities.HeroEntities.FindAll(hero => !hero.IsDead))
        {
            if (withCompanions)
                hero.Companions.ToList().ForEach(tell);
            tell(hero);
        }
        foreach (var enemy in Entities.EnemyEntities.ToArray().Where(enemy => !enemy.IsDead))
            tell(enemy);
    }

    private void OnDataLoaded()
    {
        Game.SetGameMomentType(GameMomentType.StartGame);
        CameraManager.Instance.SetCameraFollowTarget(HeroesControlManager.Instance.HeroesGroupCenterHolder);
        _map.HandleDataLoaded(FlowToken);
        QuestManager.Instance.HandleDataLoaded();
    }

    private void OnEndBlessings(EndBlessingsMessage message) =>
        Entities.HeroEntities.ForEach(hero => BlessingsUtils.DebuffBlessing(hero.Model, message.Id));

    private void DisposeActors()
    {
        if (!IsDestroyed)
            Stage.Scene.FindAll<Disposable>().ForEach(actor => actor.Dispose());
    }
}
