/*
 * Prepares a campaign chapter for battle once its data is loaded. The chapter is read first,
 * because the background, the preload and the hero all draw on it, and OpenAsync then lets the
 * scene appear. Saved progress is laid over freshly built stages, and the stage number goes to the
 * tutorial tracking both here and whenever a stage is entered.
 */
namespace Wildmarch.Battle.Maps;

/// <summary>The campaign's map: the stages and waves of one chapter, and the clocks that run through them.</summary>
public sealed partial class BattleMapManager : StagedMapManager
{
    private const int TRACKED_STAGES = 7;

    private GoneToChapter _chapter = null!;

    private bool _inBattle;

    public int WorldId => _chapter.WorldId;
    public int ChapterIndex => _chapter.ChapterIndex;
    public MapConfigItem MapConfigItem => _chapter.ChapterConfig;

    public StageType CurrentStageType => CurrentStageData.StageType;

    public override bool InBattleStage => _inBattle;

    public void SetInBattle(bool inBattle) => _inBattle = inBattle;

    public override void HandleDataLoaded(CancellationToken token)
    {
        var battle = DataManager.Transitioned.BattleData!;
        ReadChapter(battle.ChapterData!);
        LoadArena(Arenas.CAMPAIGN);
        Background.LoadBackground(ChapterIndex);
        Preload(StageDatas);
        // An empty hero id spawns no hero, and the map still opens.
        if (_chapter.HeroId.Length > 0)
            SpawnHero(battle.TeamA![0], _chapter.HeroId, LoadedBattleArena.HeroArenaStandPositions[0]);
        OpenAsync(token).Forget();
    }

    private void ReadChapter(GoneToChapter chapter)
    {
        _chapter = chapter;
        StageDatas = MapUltis.CreateStageInfoData(MapConfigItem.StagesInfoData);
        // A saved index at or past the end of the chapter is ignored along with its stage data.
        // Zip stops at the shorter list, so stages without a saved partner keep their configured
        // values.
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
        // Index 0 reports stage_1 and index 6 reports stage_7; from index 7 on nothing is sent.
        if (CurrentStageIndex < TRACKED_STAGES)
            TutorialTracking.TrackingTutorial($"stage_{CurrentStageIndex + 1}");
    }
}
