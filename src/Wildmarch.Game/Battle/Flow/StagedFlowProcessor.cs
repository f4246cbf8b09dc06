using System.Runtime.CompilerServices;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Battle.Flow;

/// <summary>
/// The flow of a mode with waves and stages: a cleared field leads to the next wave, the next stage or the win.
/// One step runs at a time, and only leaving the scene cuts it short; a revive does not.
/// </summary>
public abstract class StagedFlowProcessor(StagedMapManager map, IBattleScreen screen)
    : BaseGameplayFlowProcessor(screen)
{
    private readonly IBattleScreen _screen = screen;
    private bool _isAdvancing;

    /// <summary>Without one, clearing the present stage wins the battle.</summary>
    protected virtual bool HasNextStage => !map.IsLastStage;

    /// <summary>Leads from a cleared wave to the next of its stage.</summary>
    protected abstract Task RunCompletedWaveAsync();

    /// <summary>Leads from a cleared stage to the first wave of the next.</summary>
    protected abstract Task RunCompletedStageAsync();

    protected override void OnGameStateChanged(GameStateEventType state)
    {
        base.OnGameStateChanged(state);
        if (state == EndTurnFlow)
            HandleEndTurnFlow();
        else if (state == CheatWin)
            HandleGameWin();
        else if (state == CheatLose)
            Announce(ForceGameQuit);
    }

    protected override void OnEnemyDied(EnemyDiedMessage message)
    {
        base.OnEnemyDied(message);
        AdvanceIfCleared();
    }

    protected void AdvanceIfCleared()
    {
        if (_isAdvancing || map.IsSpawningWave || !Entities.HasNoEnemies || BaseGameplayFlowUtils.IsDecided)
            return;
        if (!map.IsLastWave)
            AdvanceAsync(RunCompletedWaveAsync).Forget();
        else if (HasNextStage)
            AdvanceAsync(RunCompletedStageAsync).Forget();
        else
            WinIfStanding();
    }

    /// <summary>Runs a step during which an empty field means nothing.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    protected async Task AdvanceAsync(Func<Task> step)
    {
        _isAdvancing = true;
        await step();
        _isAdvancing = false;

        // The new wave may have died already, while nobody was looking.
        AdvanceIfCleared();
    }

    protected void HeraldBoss()
    {
        if (map.IsStageHaveBos())
            _screen.ShowBossWave();
    }

    private void HandleEndTurnFlow()
    {
        if (!Entities.HasNoEnemies)
            Announce(StartTurnFlow);
        // The final enemy may have fallen while the hero lay dead, and then nobody declared the win.
        else if (BaseGameplayFlowUtils.IsOnVisualFinalEnemyDied)
            WinIfStanding();
        else
            AdvanceIfCleared();
    }
}
