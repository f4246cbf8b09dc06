namespace Wildmarch.App;

/// <summary>Owns the time scale: counts the requests to pause the battle, and knows where the battle stands.</summary>
public sealed partial class GameManager : PersistentMonoSingleton<GameManager>
{
    private float _bonusSpeed;

    public GameMomentType GameMomentType { get; private set; }

    /// <summary>How many requests to pause are standing.</summary>
    public int PauseCount { get; private set; }

    /// <summary>Set while a pause stands, and already while its start is being announced.</summary>
    public bool OnStopGameFlow { get; set; }

    /// <summary>Won or lost. A battle that was quit is not over in this sense.</summary>
    public bool IsGameOver => GameMomentType is GameMomentType.WonGame or GameMomentType.LostGame;

    public bool IsInGameplay => GameMomentType == GameMomentType.StartGame;

    public bool IsGameFolowStoped => PauseCount > 0;

    public float TimeScaleFastBattle =>
        DataManager.Transitioned.CanApplyFastBattle ? DataManager.Transitioned.GameSpeed : 1;

    /// <summary>One more request to pause. Once the battle is decided time runs on, so that its ending plays out.</summary>
    public void StopGameFlow()
    {
        OnStopGameFlow = true;
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.GameFlowStopped));
        PauseCount++;
        if (!IsGameOver)
            Time.Scale = 0;
    }

    /// <summary>A request to pause that stops time even after the battle is decided.</summary>
    public void ForceStopGameFlow()
    {
        StopGameFlow();
        Time.Scale = 0;
    }

    public void ContinueGameFlow()
    {
        if (--PauseCount <= 0)
            ForceContinueGameFlow();
    }

    /// <summary>Drops every request. The bonus speed returns only with <see cref="UpdateTimeScale"/>.</summary>
    public void ForceContinueGameFlow()
    {
        ResetPause();
        Time.Scale = TimeScaleFastBattle;
    }

    /// <summary>Drops every request without touching the time scale.</summary>
    public void ResetPause()
    {
        PauseCount = 0;
        OnStopGameFlow = false;
    }

    /// <summary>Applies the running speed, bonus included, unless the game is paused.</summary>
    public void UpdateTimeScale()
    {
        if (OnStopGameFlow)
            return;
        Time.Scale = TimeScaleFastBattle * (1 + _bonusSpeed);
        Log.Info($"Time scale: {Time.Scale}");
    }

    public void SetGameMomentType(GameMomentType gameMomentType)
    {
        GameMomentType = gameMomentType;
        if (gameMomentType != GameMomentType.None)
            Time.Scale = TimeScaleFastBattle;
    }

    public void SetBonusSpeed(float bonusSpeed) => _bonusSpeed = bonusSpeed;

    public void RemoveBonusSpeed() => _bonusSpeed = 0;
}
