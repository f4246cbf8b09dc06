namespace Wildmarch.Battle.Maps;

/// <summary>The map of a battle scene. It loads the arena and puts heroes and opponents on it; each mode says when.</summary>
public abstract partial class MapManager : Node
{
    protected MapManager() => Background = Add(new BackgroundLoop());

    public BackgroundLoop Background { get; }

    public BattleMapArena LoadedBattleArena { get; private set; } = null!;

    public virtual bool InBattleStage => true;

    /// <summary>Seconds of battle so far; negative before it starts.</summary>
    public virtual float BattleTime => 0;

    /// <summary>The loading screen stays up until this is set.</summary>
    protected bool HasSpawnedInitialHeroes { get; set; }

    [Inject]
    protected EntitiesManager EntitiesManager { get; private set; } = null!;

    /// <summary>The battle's data is ready: build the arena and spawn the heroes.</summary>
    public virtual void HandleDataLoaded(CancellationToken token) { }

    /// <summary>Holds every character where it stands, while the scene changes around it.</summary>
    public void BlockAllCharacter() => SetBlockControl(true);

    public void UnblockAllCharacter() => SetBlockControl(false);

    protected override void OnCreated() =>
        SceneManager.RegisterWaitedTaskBeforeNewSceneAppeared(token =>
            Wait.Until(() => HasSpawnedInitialHeroes, token)
        );

    protected void LoadArena(string address) => LoadedBattleArena = Add(Catalogue.Create<BattleMapArena>(address));

    private void SetBlockControl(bool isBlocked)
    {
        foreach (var hero in EntitiesManager.HeroEntities)
            hero.Model.IsBlockControl = isBlocked;
        foreach (var enemy in EntitiesManager.EnemyEntities)
            enemy.Model.IsBlockControl = isBlocked;
    }
}
