namespace Wildmarch.Battle.Maps;

/// <summary>The dive's endless floors: where the run stands, whether fresh or resumed, and the ground of each floor.</summary>
public sealed partial class DungeonDiveMapManager : StagedMapManager
{
    public const int TOTAL_TURN = 15;

    private DungeonDiveMapConfigItem _floor = null!;
    private CapsuleRewards? _capsule;

    /// <summary>The floor, counted from 0 over all of the player's runs.</summary>
    public int LevelIndex { get; private set; }

    /// <summary>The floors cleared in this run.</summary>
    public int PassFloor { get; private set; }

    /// <summary>The card picks that open the present floor are done.</summary>
    public bool StartFloorCardSelected { get; set; }

    /// <summary>The turns used in the present stage.</summary>
    public int CurrentTurn { get; set; }

    public bool IsOutOfTurn => CurrentTurn >= TOTAL_TURN;

    /// <summary>The share of the floor's stages already cleared.</summary>
    public float PercentFinish => (float)CurrentStageIndex / NumberOfStages;

    public DungeonDiveConfigItem DungeonDiveConfig => Config.GetDungeonDiveConfigItem();

    private static ConfigDataManager Config => DataManager.Config;

    public override void HandleDataLoaded(CancellationToken token)
    {
        if (DataManager.Local.UserSaveDungeonDiveData is { } saved)
            Resume(saved);
        else
        {
            EnterFloor(DataManager.Transitioned.BattleData!.LevelIndex, passFloor: 0);
            TakePerks(Config.GetDungeonDivePerkConfigItems());
        }

        LoadArena(Arenas.TOWER);
        CameraManager.Instance.SetHorizontalBoundaries(-Arenas.CAMERA_LIMIT, Arenas.CAMERA_LIMIT);
        Add(Landmarks.DiveMouth());
        ShowFloor();
        SpawnSelectedHero()?.AddBuffTargetItems(_heroBuffItems, StatSourceType.Perk, "");
        OpenAsync(token).Forget();
    }

    /// <summary>Goes down a floor, and puts the hero and his pets back at the start of the road.</summary>
    public void LoadNextFloor()
    {
        EnterFloor(LevelIndex + 1, PassFloor + 1);
        ShowFloor();
        LoadedBattleArena.Position = Vector2.Zero;
        if (EntitiesManager.MainHeroEntity is not { } hero)
            return;
        hero.ReactionChange(CharacterReactionType.JustResetBackToSlot);
        hero.SetTransformMovePosition(LoadedBattleArena.HeroArenaStandPositions[0]);
        hero.UpdateFaceRight(true);
        hero.PetEntities.ForEach(pet => pet.SetPetPosFollowMainHero(isInstant: true));

        KeepArenaAheadOfHero();
    }

    /// <summary>Pops the reward capsule and flies it to the start of the arena.</summary>
    public async Task DropChestAsync(Action? onLanded = null)
    {
        _capsule ??= PoolManager.Instance.Get<CapsuleRewards>(CapsuleRewards.ADDRESS);
        _capsule.Init();
        _capsule.Active = true;
        await _capsule.Move1(LoadedBattleArena.HeroArenaStandPositions[0], DestroyToken);
        onLanded?.Invoke();
    }

    public void HideChest() => _capsule?.Active = false;

    private void Resume(UserSaveDungeonDiveData saved)
    {
        EnterFloor(saved.LevelIndex, saved.PassFloor);
        StartFloorCardSelected = saved.StartFloorCardSelected;
        foreach (var (stage, was) in StageDatas.Zip(saved.StageDatas))
            stage.Init(was.StageType, was.ChestType, was.StageConfigId, was.JackpotId);
        TakePerks(Config.GetDungeonDivePerkConfigItems(saved.PerkIds));
        GoToStage(Math.Clamp(saved.StageIndex, 0, NumberOfStages - 1));
        OnStageEntered();
    }

    private void EnterFloor(int levelIndex, int passFloor)
    {
        (LevelIndex, PassFloor, StartFloorCardSelected) = (levelIndex, passFloor, false);
        _floor = Config.GetDungeonDiveMapConfigItem(levelIndex);
        StageDatas = MapUltis.CreateStageInfoData(_floor.StagesInfoData);
        GoToStage(0);
    }

    private void ShowFloor()
    {
        Background.LoadBackground(MapUltis.GetBackgroundDungeonDive(_floor) - 1);
        Preload(StageDatas);
    }
}
