namespace Wildmarch.Battle.Maps;

// Moving on. A wave comes when the flow asks, or earlier, when the countdown of the one before runs out.
public sealed partial class BattleMapManager
{
    private float _timeNextWave;

    /// <summary>The countdown brought a wave while the one before may still be alive.</summary>
    public event Action? WaveCameEarly;

    public override void SpawnCurrentWave()
    {
        if (NumberOfWaves == 0)
            return;
        // Nothing follows a stage's last wave until it is beaten.
        _timeNextWave = IsLastWave ? 0 : CurrentWave.TimeNextWave;
        base.SpawnCurrentWave();
    }

    protected override void OnStageEntered() => TrackStage();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (BaseGameplayFlowUtils.IsDecided)
            return;
        if (_timeNextWave > 0 && (_timeNextWave -= Time.DeltaTime) <= 0)
            BringWaveEarlyAsync().Forget();
    }

    private async Task BringWaveEarlyAsync()
    {
        await LoadNextWave();
        WaveCameEarly?.Invoke();
    }
}
