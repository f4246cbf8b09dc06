/*
 * Boots a headless game and starts a chapter whose stages are the waves the test passes in, played
 * in a scene with a ScriptedScreen. The constructor returns once the first wave has loaded. From
 * then on the test acts through ClearField, GiveRevive, Announce and the screen, steps the game
 * loop, and reads the outcome from Events, which holds the milestones in the order they were
 * published.
 */
using Wildmarch.Workbench;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Tests.Battle.Flow;

/// <summary>
/// A real campaign battle on stages made to measure, in which nobody can hurt anybody: the test decides who dies.
/// </summary>
internal sealed class StagedBattle : IDisposable
{
    private const string ADDRESS = "StagedBattleScene";

    /// <summary>
    /// The states that Events records; any other state is ignored, so a test that waits for one
    /// must add it here.
    /// </summary>
    private static readonly GameStateEventType[] Milestones =
    [
        NextStageLoaded,
        NextWaveLoaded,
        WaveCompleted,
        StageCompleted,
        BattleCompleted,
        GameLose,
        GameQuit,
        ReviveHeroCompleted,
        EndTurnFlow,
    ];

    /// <param name="stages">The waves of each stage.</param>
    public StagedBattle(params WaveInfoData[][] stages)
        : this(StageType.Battle, stages) { }

    public StagedBattle(StageType type, params WaveInfoData[][] stages)
    {
        // Guarded because the catalogue is static and may already hold the scene from an earlier
        // battle.
        if (!Catalogue.Exists(ADDRESS))
            Catalogue.Register(ADDRESS, () => new StagedScene());
        Game.Boot();
        // Subscribed before the chapter starts, or the first NextStageLoaded and NextWaveLoaded
        // could be missed and the wait below would not end.
        Messenger.Subscribe<GameStateChangedMessage>(message =>
        {
            if (Milestones.Contains(message.GameStateEventType))
                Events.Add(message.GameStateEventType);
        });
        Game.StartChapter(
            0,
            chapter => chapter.StagesInfoData = [.. stages.Select((waves, index) => StageOf(type, waves, index))],
            ADDRESS
        );
        GameLoop.RunUntil(() => Events.Contains(NextWaveLoaded));
    }

    public HeadlessGame Game { get; } = new();
    public List<GameStateEventType> Events { get; } = [];
    public ScriptedScreen Screen => ((StagedScene)Stage.Scene).Screen;
    public BattleMapManager Map => Stage.Find<BattleMapManager>()!;
    public BattleGameResourceManager Resources => Stage.Find<BattleGameResourceManager>()!;
    public HeroEntity Hero => HeadlessGame.Entities.MainHeroEntity!;
    public List<EnemyEntity> Enemies => HeadlessGame.Entities.EnemyEntities;
    /// <summary>
    /// A battle that ends properly gives one entry here; more would mean that it ended twice.
    /// </summary>
    public IEnumerable<GameStateEventType> Endings =>
        Events.Where(state => state is BattleCompleted or GameLose or GameQuit);

    /// <summary>
    /// A million times the health and a millionth of the attack keep both sides alive until the
    /// test ends a life itself.
    /// </summary>
    public static WaveSpawnedOpponentData Opponent(string id = "2001", EntityType type = EntityType.Enemy) =>
        new()
        {
            EntityId = id,
            EntityType = type,
            EntityLevel = 1,
            CharacterStatScaler = new() { HpScaler = 1e6f, AttackScaler = 1e-6f },
        };

    /// <summary>
    /// With no opponents named the wave gets one default enemy, so Wave() is never empty.
    /// </summary>
    public static WaveInfoData Wave(int countdown = 0, params WaveSpawnedOpponentData[] opponents) =>
        new() { TimeNextWave = countdown, WaveSpawnedOpponentsData = opponents is [] ? [Opponent()] : opponents };

    public static void Announce(GameStateEventType state) => Messenger.Publish(new GameStateChangedMessage(state));

    /// <summary>Kills every enemy, by the one cause that earns no experience.</summary>
    public void ClearField()
    {
        // Loops over a copy, because a death may take the enemy out of the list while the loop
        // runs.
        foreach (var enemy in Enemies.ToArray())
            enemy.Model.DebuffHpUnknowDamageSource(float.MaxValue, DamageSource.FromSuicideIgnoreExp);
    }

    public void GiveRevive(float healthShare) =>
        Hero.Model.AddBuff(
            new BuffStatItem { StatType = StatType.ReviveWithHpOnce, StatValue = healthShare },
            StatSourceType.None,
            ""
        );

    public void Dispose() => Game.Dispose();

    private static StageInfoData StageOf(StageType type, WaveInfoData[] waves, int index) =>
        new()
        {
            StageIndex = index,
            StageTypes = $"{type},1",
            WavesInfoData = waves,
        };

    private sealed class StagedScene : GameplayScene
    {
        public StagedScene()
        {
            // Screen is already set here, as property initialisers run before the constructor's
            // body.
            var (map, resources) = (new BattleMapManager(), new BattleGameResourceManager());
            Install(new BattleEntitiesManager(), resources, map);
            Add(new BattleGameplayFlowProcessor(map, resources, Container.Bind<ICampaignScreen>(Screen)));
        }

        public ScriptedScreen Screen { get; } = new();
    }
}
