using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Battle.Flow;

/// <summary>Paces a level of the tower or of a resource dungeon: no cards and no levels, and a march between the waves.</summary>
public sealed class TowerChallengeGameplayFlowProcessor : StagedFlowProcessor
{
    private readonly TowerChallengeMapManager _map;
    private readonly IBattleScreen _screen;

    public TowerChallengeGameplayFlowProcessor(TowerChallengeMapManager map, IBattleScreen screen)
        : base(map, screen) => (_map, _screen) = (map, screen);

    protected override bool IsAlwaysFastAllowed => true;

    protected override void OnGameStateChanged(GameStateEventType state)
    {
        base.OnGameStateChanged(state);
        switch (state)
        {
            case DataLoaded:
                ShowHudAhead();
                break;
            case NextWaveLoaded:
                HeraldBoss();
                HandleNextWaveLoadedFlow();
                Announce(StartTurnFlow);
                break;
            case WaveCompleted:
                HandleEndWaveLoadedFlow();
                _screen.FinishWaveProgressBar(_map.CurrentWaveIndex);
                break;
            case NextStageLoaded:
                HandleNextStageLoadedFlow();
                break;
            case StageCompleted:
                NotifyAction(GameActionType.ClearStage);
                HandleEndStageLoadedFlow();
                break;
        }
    }

    protected override async Task StartBattleAsync()
    {
        var speedOffer = Settled(_screen.OnStart, DestroyToken);
        ShowWaveBar();
        LoadStatsAndCards();
        _map.HandleOnStart();
        await speedOffer;

        Cards.HandleCardSelectedFromStat();
        _screen.LoadCardBuff();
        HandleStartGameFlow();
        await Wait.Seconds(START_DELAY_SECONDS, DestroyToken);
        BaseGameplayFlowUtils.IsBattleRunning = true;
        Announce(StartTurnFlow);
        if (!_map.Mode.IsDungeon)
            NotifyAction(GameActionType.ParticipateChallenge);
    }

    protected override async Task RunCompletedWaveAsync()
    {
        Announce(WaveCompleted);
        _screen.NextWaveProgressBar(_map.CurrentWaveIndex + 1, WAVE_MOVE_SECONDS);
        await MarchAsync();
        if (Game.IsGameOver)
            return;
        await _map.LoadNextWave();
        Announce(NextWaveLoaded);
    }

    protected override async Task RunCompletedStageAsync()
    {
        CompleteStage();
        await Settled(_screen.CheckFreeX2SpeedEnd, DestroyToken);
        await MarchAsync();
        if (Game.IsGameOver)
            return;
        await _map.LoadNextStage();
        ShowWaveBar();
        _map.SpawnCurrentWave();
        Announce(NextStageLoaded);
        Announce(NextWaveLoaded);
    }

    protected override void HandleGameWin()
    {
        if (!Game.IsGameOver)
            CompleteStage();
        base.HandleGameWin();
    }

    protected override void OnBattleDecided(GameStateEventType ending)
    {
        if (ending == BattleCompleted)
            _map.Mode.SaveWin(Transitioned.BattleData!.LevelIndex);
    }

    private void CompleteStage()
    {
        Announce(WaveCompleted);
        Announce(StageCompleted);
        _screen.NextWaveProgressBar(_map.NumberOfWaves, WAVE_MOVE_SECONDS);
    }

    /// <summary>
    /// The hero and the first wave stand on the field before the scene appears, and the HUD stands whole with them: its
    /// waves' dots and the hero's skills, which the start sequence lays out again once the loading screen has lifted.
    /// </summary>
    private void ShowHudAhead()
    {
        ShowWaveBar();
        _screen.InitSkillProgress(Entities.MainHeroEntity?.SkillStrategies ?? []);
    }

    /// <summary>The bar has a dot for each wave and one for the stage's end.</summary>
    private void ShowWaveBar()
    {
        _screen.SetWaveProgressBar(_map.NumberOfWaves + 1);
        _screen.NextWaveProgressBar(0, 0);
    }

    private async Task MarchAsync()
    {
        _map.KeepArenaAheadOfHero();
        await BackgroundParallaxController.Instance.RunParallax(WAVE_MOVE_SECONDS, isFast: true, DestroyToken);
        await Wait.Seconds(TURN_DELAY_SECONDS, DestroyToken);
    }
}
