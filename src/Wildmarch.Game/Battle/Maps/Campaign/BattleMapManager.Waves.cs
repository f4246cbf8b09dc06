namespace Wildmarch.Battle.Maps;

// Moving on. A wave comes when the flow asks, or earlier, when the countdown of the one before runs out.
public sealed partial class BattleMapManager
{
    private float _timeNextWave;

    /// <summary>The countdown brought a wave while the one before may still be alive.</summary>
    public event Action? WaveCameEarly;

    /// <summary>The wave index has moved, but the wave may not be all there: an empty field is not yet a cleared one.</summary>
    public bool IsSpawningWave { get; private set; }

    public void SpawnCurrentWave()
    {
        if (NumberOfWaves == 0)
            return;
        // Nothing follows a stage's last wave until it is beaten.
        _timeNextWave = IsLastWave ? 0 : CurrentWave.TimeNextWave;
        SpawnWave(CurrentWave);
    }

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
        CurrentWaveIndex = 0;
        CurrentStageIndex++;
        TrackStage();
        return HoldForFrameAsync();
    }

    protected override void OnUpdate()
    {
        if (BaseGameplayFlowUtils.IsDecided)
            return;
        if (_battleTime >= 0)
            _battleTime += Time.DeltaTime;
        if (_timeNextWave > 0 && (_timeNextWave -= Time.DeltaTime) <= 0)
            BringWaveEarlyAsync().Forget();
    }

    private async Task BringWaveEarlyAsync()
    {
        await LoadNextWave();
        WaveCameEarly?.Invoke();
    }
}
