using System.Runtime.CompilerServices;

namespace Wildmarch.Battle.Maps;

/// <summary>A map that is a run of stages, each a run of waves. It knows where the battle stands, and keeps its clock.</summary>
public abstract class StagedMapManager : MapManager
{
    private WaveInfoData[]? _bonusWaves;

    public StageInfoData[] StageDatas { get; protected set; } = [];
    public int CurrentStageIndex { get; protected set; }
    public int NumberOfStages => StageDatas.Length;
    public bool IsLastStage => CurrentStageIndex + 1 == NumberOfStages;
    public StageInfoData CurrentStageData => StageDatas[CurrentStageIndex];

    public int CurrentWaveIndex { get; private set; }
    public int NumberOfWaves => Waves.Length;
    public bool IsLastWave => CurrentWaveIndex + 1 >= NumberOfWaves;

    /// <summary>The wave index has moved, but the wave may not be all there: an empty field is not yet a cleared one.</summary>
    public bool IsSpawningWave { get; private set; }

    public override float BattleTime => StageClock;

    /// <summary>Negative until the battle starts.</summary>
    protected float StageClock { get; set; } = -1;

    /// <summary>A wave index past the stage's end fights the stage's first wave again.</summary>
    protected WaveInfoData CurrentWave => Waves[CurrentWaveIndex < Waves.Length ? CurrentWaveIndex : 0];

    private WaveInfoData[] Waves => _bonusWaves ?? CurrentStageData.WavesInfoData;

    public bool IsStageHaveBos() =>
        NumberOfWaves > 0
        && Array.Exists(CurrentWave.WaveSpawnedOpponentsData, opponent => opponent.EntityType == EntityType.Boss);

    public virtual void HandleOnStart() => StageClock = 0;

    public virtual void SpawnCurrentWave()
    {
        if (NumberOfWaves > 0)
            SpawnWave(CurrentWave);
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    public async Task LoadNextWave()
    {
        if (BaseGameplayFlowUtils.IsOnVisualFinalEnemyDied)
            return;
        IsSpawningWave = true;
        CurrentWaveIndex++;
        SpawnCurrentWave();
        await HoldForFrameAsync();
        IsSpawningWave = false;
    }

    /// <summary>Moves to the next stage. The flow spawns its first wave.</summary>
    public Task LoadNextStage()
    {
        GoToStage(CurrentStageIndex + 1);
        OnStageEntered();
        return HoldForFrameAsync();
    }

    protected void GoToStage(int index) => (CurrentStageIndex, CurrentWaveIndex, _bonusWaves) = (index, 0, null);

    /// <summary>Fights other waves in place of the present stage's own.</summary>
    protected void ReplaceWaves(WaveInfoData[] waves) => _bonusWaves = waves;

    /// <summary>The battle has moved on to a stage after the one it began with.</summary>
    protected virtual void OnStageEntered() { }

    /// <summary>Spawns the selected hero of the player's team on the arena's first stand point.</summary>
    protected HeroEntity? SpawnSelectedHero() =>
        DataManager.Transitioned.BattleData!.TeamA![0] is var power
        && power.GetHeroSelected() is { Id.Length: > 0 } hero
            ? SpawnHero(power, hero.Id, LoadedBattleArena.HeroArenaStandPositions[0])
            : null;

    protected override void OnUpdate()
    {
        if (StageClock >= 0 && !BaseGameplayFlowUtils.IsDecided)
            StageClock += Time.DeltaTime;
    }
}
