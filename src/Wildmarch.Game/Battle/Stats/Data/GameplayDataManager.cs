namespace Wildmarch.Battle.Stats;

/// <summary>The kinds of scene, as far as their data differs.</summary>
public enum GameplayDataMode
{
    /// <summary>A scene that placed no manager of its own.</summary>
    None,
    MainMenu,
    Arena,

    /// <summary>The campaign, the dungeons, the dive, the seal battle and the tower.</summary>
    Battle,
}

/// <summary>
/// A scene's data service. It loads the scene's tables before the scene is shown, builds the model data of every
/// actor, and keeps the stats that belong to a whole battle.
/// </summary>
public sealed partial class GameplayDataManager(GameplayDataMode mode) : MonoSingleton<GameplayDataManager>
{
    private GameplayDataManager()
        : this(GameplayDataMode.None) { }

    public GameplayDataMode Mode => mode;

    /// <summary>Still false while <see cref="GameStateEventType.DataLoaded"/> is being published.</summary>
    public bool IsDataLoaded { get; set; }

    private static ConfigDataManager Config => DataManager.Config;

    public async Task LoadConfig(CancellationToken token = default)
    {
        if (mode == GameplayDataMode.MainMenu)
            Config.GetRewardCheckpointConfigInWorld();
        if (mode is GameplayDataMode.MainMenu or GameplayDataMode.Battle)
        {
            await Config.Load<DailyQuestConfig>(token);
            await Config.Load<FestivalWeekQuestConfig>(token);
            await Config.Load<SeasonQuestConfig>(token);
            await Config.Load<QuestInfoConfig>(token);
        }
        if (mode == GameplayDataMode.Battle)
            await Config.Load<SpecialStageConfig>(token);

        await Config.LoadConfig(token, isFirstTime: false);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.DataLoaded));
        IsDataLoaded = true;
    }

    // The base is left out: it would have a scene's own manager give way to one that was made on demand.
    protected override void OnCreated()
    {
        // One made on demand comes too late for its own scene's load, and must not join the next scene's.
        if (mode != GameplayDataMode.None)
            SceneManager.RegisterCompletedTaskBeforeNewSceneAppeared(LoadConfig);
    }
}
