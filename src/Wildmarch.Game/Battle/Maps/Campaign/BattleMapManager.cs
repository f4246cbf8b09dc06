namespace Wildmarch.Battle.Maps;

/// <summary>The campaign's map: the stages and waves of one chapter, and the clocks that run through them.</summary>
public sealed partial class BattleMapManager : MapManager
{
    private const int TrackedStages = 7;

    private GoneToChapter _chapter = null!;
    private float _battleTime = -1;
    private bool _inBattle;

    public int WorldId => _chapter.WorldId;
    public int ChapterIndex => _chapter.ChapterIndex;
    public MapConfigItem MapConfigItem => _chapter.ChapterConfig;

    /// <summary>The stages of this run, with their types and chests rolled.</summary>
    public StageInfoData[] StageDatas { get; private set; } = [];
    public int CurrentStageIndex { get; private set; }
    public int NumberOfStages => StageDatas.Length;
    public bool IsLastStage => CurrentStageIndex + 1 == NumberOfStages;
    public StageInfoData CurrentStageData => StageDatas[CurrentStageIndex];
    public StageType CurrentStageType => CurrentStageData.StageType;

    public int CurrentWaveIndex { get; private set; }
    public int NumberOfWaves => CurrentStageData.WavesInfoData.Length;
    public bool IsLastWave => CurrentWaveIndex + 1 >= NumberOfWaves;

    public override bool InBattleStage => _inBattle;
    public override float BattleTime => _battleTime;

    private WaveInfoData CurrentWave => CurrentStageData.WavesInfoData[CurrentWaveIndex];

    public bool IsStageHaveBos() =>
        NumberOfWaves > 0
        && Array.Exists(CurrentWave.WaveSpawnedOpponentsData, opponent => opponent.EntityType == EntityType.Boss);

    public void HandleOnStart() => _battleTime = 0;

    public void SetInBattle(bool inBattle) => _inBattle = inBattle;

    public override void HandleDataLoaded(CancellationToken token)
    {
        var battle = DataManager.Transitioned.BattleData!;
        ReadChapter(battle.ChapterData!);
        LoadArena(Arenas.CAMPAIGN);
        Background.LoadBackground(ChapterIndex);
        Preload(StageDatas);
        if (_chapter.HeroId.Length > 0)
            SpawnHero(battle.TeamA![0], _chapter.HeroId, LoadedBattleArena.HeroArenaStandPositions[0]);
        OpenAsync(token).Forget();
    }

    private void ReadChapter(GoneToChapter chapter)
    {
        _chapter = chapter;
        StageDatas = MapUltis.CreateStageInfoData(MapConfigItem.StagesInfoData);
        if (DataManager.Local.UserSaveCampaignData is { } saved && saved.StageIndex < NumberOfStages)
        {
            CurrentStageIndex = saved.StageIndex;
            foreach (var (stage, was) in StageDatas.Zip(saved.StageDatas))
                stage.Init(was.StageType, was.ChestType, was.StageConfigId, was.JackpotId);
        }
        TrackStage();
    }

    private void TrackStage()
    {
        if (CurrentStageIndex < TrackedStages)
            TutorialTracking.TrackingTutorial($"stage_{CurrentStageIndex + 1}");
    }
}
