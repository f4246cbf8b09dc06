/*
 * Answers the battle's state messages and closes an arena match. Loaded data and a loaded map area
 * each set off one notice, to the arena's fees and to the action tracking. A win and a loss share
 * HandleGameComplete, which stops the game flow and then either warns that the season is over or
 * stores the new rating and opens the result window. ResultAhead does the same sum in advance and
 * stores nothing.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>Ends an arena match and moves the player's rating, unless the season has ended meanwhile.</summary>
public sealed class PvPScreenNavigator : BaseBattleNavigator
{
    protected override void OnGameStateChanged(GameStateChangedMessage message)
    {
        base.OnGameStateChanged(message);
        if (message.GameStateEventType == GameStateEventType.DataLoaded)
            ArenaFees.BattleLoaded();
        else if (message.GameStateEventType == GameStateEventType.MapAreaLoaded)
            Notify(GameActionType.PlayPvpArena);
    }

    protected override string ResultWindow => ModalId.PVP_CAMPAIGN;

    /// <summary>The result as the match's end will open it, the rating it moves worked out as it will be.</summary>
    protected override RewardPvpCampainModalData? ResultAhead(bool isWin)
    {
        if (DataManager.Transitioned.BattleData is not { } battle)
            return null;
        var before = EventManager.Instance.PvpArenaRankingServer.GetCurrentPointPlayer();
        var change = PvpPlayerEloCalculator.GetElo(isWin, battle.CurrentEloTeamA, battle.CurrentEloTeamB);
        // No close action is passed here, while the result opened at the real end returns to the
        // main menu when it closes.
        return new RewardPvpCampainModalData(isWin, before, change, null);
    }

    protected override void HandleGameWin() => HandleGameComplete();

    protected override void HandleGameLose() => HandleGameComplete();

    private static void HandleGameComplete()
    {
        GameManager.Instance.ForceStopGameFlow();
        // Tested before the rating is touched: out of season no points move, no result opens and
        // no opponent is popped.
        if (!EventManager.Instance.EventPvpArenaRemoteConfig.IsInTime())
        {
            WarnOfSeasonEnd();
            return;
        }

        var (battle, server) = (DataManager.Transitioned.BattleData!, EventManager.Instance.PvpArenaRankingServer);
        // Both handlers land here, so the winner comes from the stored result. A missing PvpResult
        // compares unequal to TeamA and counts as a loss.
        var isWin = battle.PvpResult?.TeamWin == EntityTeam.TeamA;
        // Must be read before UpdateMyPlayerElo, because the window shows the rating from before
        // the match with the change beside it.
        var before = server.GetCurrentPointPlayer();
        var change = PvpPlayerEloCalculator.GetElo(isWin, battle.CurrentEloTeamA, battle.CurrentEloTeamB);
        server.UpdateMyPlayerElo(change);
        Open(
            ModalId.PVP_CAMPAIGN,
            new RewardPvpCampainModalData(isWin, before, change, SceneManager.BackToMainMenuScene)
        );
        server.PopNewOpponent();
    }

    private static void WarnOfSeasonEnd() =>
        ToastManager
            .Instance.ShowPopupNotification(
                Tr("warning_end_season"),
                firstOption: OptionPopupNotification.Of("confirm"),
                onClosedCallbackAction: SceneManager.BackToMainMenuScene,
                canCloseAsClickOnBackdrop: false
            )
            .Forget();
}
