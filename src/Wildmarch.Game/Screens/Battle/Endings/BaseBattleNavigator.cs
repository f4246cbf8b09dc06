namespace Wildmarch.Screens.Battle;

/// <summary>A battle scene's navigator, which also pays out at the battle's end. A quit counts as a loss.</summary>
public abstract class BaseBattleNavigator : ScreenNavigator
{
    protected static LocalDataManager Local => DataManager.Local;

    protected static void Notify(GameActionType action, long value = 1) =>
        Messenger.Publish(new GameActionNotifiedMessage(action, "", value));

    protected abstract void HandleGameWin();

    protected abstract void HandleGameLose();

    /// <summary>
    /// The result's window that the battle's end opens, once the battle is decided and until it is announced: its
    /// art is painted ahead while the last enemy falls and the winner stands, where the window's first frame painted
    /// it.
    /// </summary>
    internal override string? OpensNext => BaseGameplayFlowUtils.IsDecided && !IsOpeningAModal ? ResultWindow : null;

    internal override object? OpensNextWith =>
        ResultAhead(GameManager.Instance.GameMomentType != GameMomentType.LostGame);

    /// <summary>The window that shows the battle's result, if it is painted ahead.</summary>
    protected virtual string? ResultWindow => null;

    /// <summary>The data that the result's window will open with, its rewards left out, since they are not drawn yet.</summary>
    protected virtual ModalData? ResultAhead(bool isWin) => null;

    /// <summary>The loss is the player's leaving, not a beating.</summary>
    protected bool WasLeft { get; private set; }

    protected override void OnGameStateChanged(GameStateChangedMessage message)
    {
        base.OnGameStateChanged(message);
        if (message.GameStateEventType == GameStateEventType.BattleCompleted)
            HandleGameWin();
        else if (message.GameStateEventType is GameStateEventType.GameLose or GameStateEventType.GameQuit)
        {
            WasLeft = message.GameStateEventType == GameStateEventType.GameQuit;
            HandleGameLose();
        }
    }

    /// <summary>
    /// Opens the result once the speed boost's offer, which a free period's end may bring up as the battle ends, has
    /// been closed, so that the two never stand over each other and the offer is seen.
    /// </summary>
    protected void OpenResult(string modalId, ModalData data) => OpenResultInTurn(modalId, data).Forget();

    private async Task OpenResultInTurn(string modalId, ModalData data)
    {
        if (HoldsResult())
            await Wait.While(HoldsResult, DestroyToken);
        Open(modalId, data);
    }

    private bool HoldsResult() => IsLoading || IsShowingModal(ModalId.SPEED_BOOST_PACK_MODAL);

    /// <summary>In a battle the key is the screen's: it pauses, and closes a window only as a click beside it would.</summary>
    protected override Task HandleBackKeyOperationAsync() => Task.CompletedTask;
}
