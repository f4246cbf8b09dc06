namespace Wildmarch.App;

public partial class ScreenNavigator
{
    private bool _isBackKeyOperated;

    private bool RefusesBackKey =>
        HardTutorialPanel.Existing is { IsShowing: true }
        || IsShowingModal(ModalId.TUTORIAL)
        || IsShowingModal(ModalId.TRAVEL_MODAL);

    // A window that has only just opened by itself did not stand there when the key was meant.
    private bool IsTopSettling => _modals.Top is { } top && IsSettling(top);

    /// <summary>Closes the top window or else the top screen; with neither, runs <paramref name="callback"/>.</summary>
    public virtual async Task HandleBackKeyOperationCustomAsync(Action? callback)
    {
        AudioController.Play(AudioConstants.UI_CANCEL);
        if (IsOpeningAModal)
            await RunPopTopmostModalAsync(playAnimation: false);
        else if (IsOpeningMoreThanPreloadedScreens)
            await PopScreen(playAnimation: false);
        else
            callback?.Invoke();
    }

    protected virtual Task HandleBackKeyOperationAsync() =>
        HandleBackKeyOperationCustomAsync(() => SceneManager.ShowSceneExit(Tr("ask_quit_game")));

    protected virtual async Task CallBackKeyOperationAsync()
    {
        _isBackKeyOperated = true;
        try
        {
            await HandleBackKeyOperationAsync();
        }
        finally
        {
            _isBackKeyOperated = false;
        }
    }

    private void OnBackKey()
    {
        // The question to quit lies above every window: the key takes it back, rather than close one hidden beneath.
        if (SceneManager.IsSceneExitShowing)
        {
            AudioController.Play(AudioConstants.UI_CANCEL);
            SceneManager.ShowSceneExit(Tr("ask_quit_game"));
        }
        else if (RefusesBackKey)
            ToastManager.ShowKey("cant_back");
        else if (!IsLoading && !_isBackKeyOperated && !_isSceneTransitioned && !IsTopSettling)
            CallBackKeyOperationAsync().Forget();
    }
}
