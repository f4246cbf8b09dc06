/*
 * Starts a dive and reacts to its battle states. StartRunAsync loads stats and cards, then either
 * restores the saved run or applies the cards that come from stats, and hands over to the stage
 * loop in the other half of the class. From there the announced states drive the rest: a loaded
 * wave heralds its boss and uses a turn, a cleared stage finishes its progress mark. A saved run
 * exists only while the dive is undecided.
 */
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Battle.Flow;

/// <summary>Paces a dive: floor after floor without a last one, until the hero falls or the player leaves.</summary>
public sealed partial class DungeonDiveGameplayFlowProcessor : StagedFlowProcessor
{
    private readonly DungeonDiveMapManager _map;
    private readonly DungeonDiveGameResourceManager _resources;
    private readonly IDiveScreen _screen;

    public DungeonDiveGameplayFlowProcessor(
        DungeonDiveMapManager map,
        DungeonDiveGameResourceManager resources,
        IDiveScreen screen
    )
        : base(map, screen) => (_map, _resources, _screen) = (map, resources, screen);

    protected override bool HasNextStage => true;

    private static LocalDataManager Local => DataManager.Local;

    protected override void OnCreated()
    {
        base.OnCreated();
        Subscribe<BattleCardSelectedMessage>(OnCardBuffSelected);
    }

    protected override void OnGameStateChanged(GameStateEventType state)
    {
        base.OnGameStateChanged(state);
        switch (state)
        {
            // Saves at once, so that a resumed run has the health after the revival.
            case ReviveHeroCompleted:
                SaveDungeonDiveData();
                break;
            case NextWaveLoaded:
                HeraldBoss();
                HandleNextWaveLoadedFlow();
                Announce(StartTurnFlow);
                UseTurn();
                break;
            case WaveCompleted:
                HandleEndWaveLoadedFlow();
                break;
            case StageCompleted:
                _screen.FinishWaveProgressBar(_map.CurrentStageIndex);
                HandleEndStageLoadedFlow();
                NotifyAction(GameActionType.ClearStage);
                break;
        }
    }

    protected override Task StartBattleAsync() => AdvanceAsync(StartRunAsync);

    /// <summary>A dive cannot be won.</summary>
    protected override void HandleGameWin() { }

    /// <summary>
    /// Null means no run to resume, which StartRunAsync tests for. Saves that come later are
    /// refused once the game is over.
    /// </summary>
    protected override void OnBattleDecided(GameStateEventType ending) => Local.SaveDungeonDiveData(null);

    /// <summary>The map's own limits stay, since the road goes on after a boss.</summary>
    protected override void UpdateHorizontalBoundariesOnFocusBossAppear() { }

    private async Task StartRunAsync()
    {
        _map.BlockAllCharacter();
        LoadStatsAndCards();
        _map.HandleOnStart();
        // Started here but awaited below, so the floor caption is set and the bar hidden while a
        // speed offer may still be open.
        var speedOffer = Settled(_screen.OnStart, DestroyToken);
        _screen.SetTextFloor(_map.LevelIndex);
        _screen.ShowBattleProgressBar(isShow: false, playAnim: false);
        await speedOffer;

        // A restored run brings its own card ids and buffs, so the cards from stats are applied
        // only to a new one, which is then saved immediately.
        if (Local.UserSaveDungeonDiveData is { } saved)
            Restore(saved);
        else
        {
            Cards.HandleCardSelectedFromStat();
            SaveDungeonDiveData();
        }

        _screen.LoadCardBuff();
        if (_map.IsHaveEliteWave)
            _screen.ShowEliteIcon();
        HandleStartGameFlow();
        await Wait.Seconds(START_DELAY_SECONDS, DestroyToken);
        BaseGameplayFlowUtils.IsBattleRunning = true;
        await RunStageAsync();
    }

    /// <summary>Each wave is a turn, and a stage has only so many.</summary>
    private void UseTurn()
    {
        // Checked before counting, and the count restarts at 0 with each stage. A wave loaded when
        // the limit is already used up loses the run.
        if (_map.IsOutOfTurn)
            HandleGameLose();
        else
            _map.CurrentTurn++;
    }

    private void OnCardBuffSelected(BattleCardSelectedMessage message)
    {
        Cards.HandleCardSelected(message.CardBuffModels);
        _screen.LoadCardBuff();
    }
}
