using System.Runtime.CompilerServices;

namespace Wildmarch.Battle.Maps;

/// <summary>The map of a battle scene. It loads the arena and puts heroes and opponents on it; each mode says when.</summary>
public abstract partial class MapManager : Node
{
    private const float FAST_START_DELAY_SECONDS = 2;

    private static readonly EntityType[] PreloadedExplosions = [EntityType.Hero, EntityType.Enemy, EntityType.Boss];
    private static readonly string[] PreloadedVisuals =
    [
        "hero_damage_visual",
        "enemy_damage_visual",
        "battle_point_visual",
    ];
    private static readonly string[] PreloadedSounds =
    [
        AudioConstants.GENERAL_ATK_MELEE,
        AudioConstants.GENERAL_ATK_RANGE,
        AudioConstants.ENEMY_DIE,
    ];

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

    /// <summary>Lays out the ground: the arena, the limits of the heroes' roaming, and the ways across it.</summary>
    protected void LoadArena(string address)
    {
        var arena = LoadedBattleArena = Add(Catalogue.Create<BattleMapArena>(address));
        HeroesControlManager.Instance.SetMaxPosMove(arena.MaxPointMoveLeft, arena.MaxPointMoveRight);
        NavigationManager.Instance.GenerateNavigation(arena);
    }

    /// <summary>Puts the main hero and the arena on the scene's fortress, if it has one.</summary>
    protected void SpawnInitialFortress()
    {
        if (EntitiesManager.MainHeroEntity is { } hero)
            Stage.Find<FortressEntity>()?.LoadFortress(new FortressModel(), hero, LoadedBattleArena);
    }

    /// <summary>Makes what the stages will need now, behind the loading screen, so that no wave stutters.</summary>
    protected static void Preload(IEnumerable<StageInfoData> stages)
    {
        var opponents = stages
            .SelectMany(stage => stage.WavesInfoData)
            .SelectMany(wave => wave.WaveSpawnedOpponentsData)
            .Select(opponent => opponent.EntityId);
        var explosions = PreloadedExplosions.Select(Constant.GetEntityExplosionEffectName);
        foreach (
            var address in explosions.Concat(PreloadedVisuals).Concat(opponents).Distinct().Where(Catalogue.Exists)
        )
            PoolManager.Instance.Preload(address);
        foreach (var sound in PreloadedSounds)
            AudioController.Instance.PreloadAsync(sound).Forget();
    }

    /// <summary>Holds every character until the end of the frame, so that newcomers settle before anyone acts.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    protected async Task HoldForFrameAsync()
    {
        BlockAllCharacter();
        await Wait.LateUpdate(DestroyToken);
        // The final enemy's death holds them for good.
        if (!BaseGameplayFlowUtils.IsDecided)
            UnblockAllCharacter();
    }

    /// <summary>Lets the scene appear, and tells the flow to begin.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    protected async Task OpenAsync(CancellationToken token)
    {
        HasSpawnedInitialHeroes = true;
        BlockAllCharacter();
        await Wait.LateUpdate(token);
        // The opening of a battle should not play behind the loading screen.
        if (Time.Scale == Constant.SCALE_TIME_FAST_BATTLE)
            await Wait.Seconds(FAST_START_DELAY_SECONDS, token);
        await Wait.While(() => SceneManager.Instance.OnFeeling, token);
        OnAppearing();
        UnblockAllCharacter();
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.MapAreaLoaded));
    }

    /// <summary>The loading screen has begun to lift.</summary>
    protected virtual void OnAppearing() { }

    private void SetBlockControl(bool isBlocked)
    {
        foreach (var hero in EntitiesManager.HeroEntities)
        {
            foreach (var companion in hero.Companions)
                companion.Model.IsBlockControl = isBlocked;
            hero.Model.IsBlockControl = isBlocked;
        }
        foreach (var enemy in EntitiesManager.EnemyEntities)
            enemy.Model.IsBlockControl = isBlocked;
    }
}
