namespace Wildmarch.Screens.Common;

/// <summary>The arena's door, which the menu's Fight tab and the challenges' card share.</summary>
public static class ArenaEntry
{
    private static bool HasName => DataManager.Local.HasChosenName;

    /// <summary>The one way into the arena, which needs an account, a name and a running season.</summary>
    public static void OnClickPvpArena(Action? onClosedCallbackAction = null)
    {
        if (!SignInGate.Passes())
            return;
        if (HasName)
            OpenArena();
        else
            ScreenNavigator.Open(ModalId.SET_PLAYER_NAME, new ModalData(OpenArena));

        void OpenArena()
        {
            if (!HasName)
                return;
            var season = EventManager.Instance.EventPvpArenaRemoteConfig;
            if (season.IsInTime())
                ScreenNavigator.Open(ModalId.PVP_ARENA_MODAL, new ModalData(onClosedCallbackAction));
            else
                ToastManager.ShowKey("toast_noti_season_start_after", season.GetLeftTimeToPlayString());
        }
    }
}
