namespace Wildmarch.Battle.Flow;

// A battle ends once: whichever of win, loss and quit comes first holds, and its message is the only one.
public abstract partial class BaseGameplayFlowProcessor
{
    private const float WIN_SECONDS = 0.5f;
    private const float LOSE_SECONDS = 1;

    /// <summary>How long a win is enjoyed before it is announced.</summary>
    protected virtual float WinDelaySeconds => WIN_SECONDS;

    protected virtual void HandleGameWin()
    {
        if (Game.IsGameOver)
            return;
        if (Entities.MainHeroEntity is { } hero)
        {
            hero.StopActionByAllMeans();
            hero.Model.IsBlockControl = true;
            hero.SetAnimation(CharacterAnimationState.Victory);
        }
        End(GameStateEventType.BattleCompleted, WinDelaySeconds);
    }

    protected void HandleGameLose() => End(GameStateEventType.GameLose, LOSE_SECONDS);

    /// <summary>Quitting counts as losing.</summary>
    protected virtual void HandleGameQuit() => End(GameStateEventType.GameQuit, 0);

    /// <summary>Quits, unless the battle is already decided: then only the pause from which it was asked ends.</summary>
    protected void RequestQuit()
    {
        if (!Game.IsGameOver)
            HandleGameQuit();
        else
            Game.ForceContinueGameFlow();
    }

    /// <summary>The mode's saving, just before the battle counts as over. Runs once.</summary>
    /// <param name="ending">BattleCompleted, GameLose or GameQuit.</param>
    protected virtual void OnBattleDecided(GameStateEventType ending) { }

    protected void End(GameStateEventType ending, float delaySeconds)
    {
        if (Game.IsGameOver)
            return;
        OnBattleDecided(ending);
        if (ending != GameStateEventType.GameQuit)
            _music.Quieten();
        Game.SetGameMomentType(
            ending == GameStateEventType.BattleCompleted ? GameMomentType.WonGame : GameMomentType.LostGame
        );
        AnnounceAfterAsync(ending, delaySeconds).Forget();
    }

    /// <summary>Wins, unless the hero lies dead.</summary>
    protected void WinIfStanding()
    {
        if (!Game.IsGameOver && Entities.MainHeroEntity is { IsDead: false })
            HandleGameWin();
    }

    private async Task AnnounceAfterAsync(GameStateEventType ending, float delaySeconds)
    {
        if (delaySeconds > 0)
            await Wait.Seconds(delaySeconds, DestroyToken);
        Announce(ending);
    }

    private async Task ForceEndAsync(float delaySeconds)
    {
        Entities.HandleFinalEnemyDied();
        if (delaySeconds > 0)
            await Wait.RealSeconds(delaySeconds, DestroyToken);
        WinIfStanding();
    }
}
