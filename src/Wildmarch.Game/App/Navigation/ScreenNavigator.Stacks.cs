namespace Wildmarch.App;

public partial class ScreenNavigator
{
    /// <summary>
    /// Opens a window; ends when it has appeared. One asked for while another of this very address stands on top is
    /// not opened twice: the one that stands answers for it, and the request's callback runs when that one is cleaned
    /// up. Unless the request brings something of its own, such as rewards granted anew or another question: it then
    /// opens once the one on top has gone. So whoever waits for a window's closing is always told, also when the scene
    /// goes first. A window whose address only begins with this one, such as the small reward window over the reward
    /// window's address, is no reason to wait; nor is one of this address that is fading out on its way: the press that
    /// asks for it again, let through by it, opens it anew once it has gone.
    /// </summary>
    public async Task LoadModal(string modalId, ModalData? modalData = null, bool playAnimation = true)
    {
        var scene = _scenesLeft;
        // Once the window is being made, its own clean-up runs the callback.
        var opening = false;
        try
        {
            while (true)
            {
                View? standing = null;
                await InTurn(() =>
                {
                    if (_modals.Top is { LetsPressesThrough: false } top && top.Name == modalId)
                    {
                        standing = top;
                        return Task.CompletedTask;
                    }
                    opening = true;
                    return _modals.PushAsync(modalId, modalData, playAnimation);
                });
                if (standing is null)
                    return;
                if (!standing.ShowsAfterItself(modalData))
                {
                    if (modalData?.OnClosedCallbackAction is { } callback)
                        standing.WhenDismissed(callback);
                    return;
                }
                await DismissalOf(standing);
                if (scene != _scenesLeft)
                    break;
            }
        }
        catch (OperationCanceledException) when (!opening)
        {
            Log.Guard(modalData?.OnClosedCallbackAction);
            throw;
        }
        // The scene began to go while the request waited for the window before it.
        Log.Guard(modalData?.OnClosedCallbackAction);
    }

    /// <summary>Ends once the view has been cleaned up; is cancelled when the navigator goes first.</summary>
    private async Task DismissalOf(View view)
    {
        var dismissed = new TaskCompletionSource();
        view.WhenDismissed(() => dismissed.TrySetResult());
        using (DestroyToken.Register(() => dismissed.TrySetCanceled(DestroyToken)))
            await dismissed.Task;
    }

    /// <summary>
    /// Keeps a window that the player did not ask for from the back key and from a press on its backdrop for this long:
    /// such a press was meant for what stood there before, and would put the window away unseen.
    /// </summary>
    public void HoldOpen(View window, double seconds) => _settling = (window, Time.RealNow + seconds);

    /// <summary>Whether the view is a window that opened by itself only a moment ago, which nothing closes yet.</summary>
    public bool IsSettling(View view) => _settling is var (settling, until) && settling == view && Time.RealNow < until;

    /// <summary>Closes every window and pushes a screen, unless that screen is on top.</summary>
    public Task LoadScreen(string screenId, ScreenData? screenData = null, bool playAnimation = true) =>
        InTurn(async () =>
        {
            if (_screens.HasOnTop(screenId))
                return;
            _modals.PopDownTo(0);
            await _screens.PushAsync(screenId, screenData, playAnimation);
        });

    /// <summary>Closes a window once those above it are gone. Does nothing for one that has gone meanwhile.</summary>
    public async Task PopModal(View modal, bool playAnimation = true)
    {
        while (Modals.Contains(modal) && (IsLoading || _modals.Top != modal))
            await Wait.NextFrame(DestroyToken);
        if (_modals.Top == modal)
            await InTurn(
                () => _modals.PopAsync(modal, playAnimation),
                modal is not IPassesPressesWhileClosing && !modal.LetsPressesThrough
            );
    }

    public void PopTopmostModal() => RunPopTopmostModalAsync(playAnimation: false).Forget();

    public void PopAllModals() => InTurn(() => _modals.PopDownTo(0)).Forget();

    /// <summary>Closes the windows above the one that holds this node.</summary>
    public void PopAllAboveModals(Node requestModal) =>
        InTurn(() => _modals.PopDownTo(Modals.TakeWhile(modal => !requestModal.IsUnder(modal)).Count() + 1)).Forget();

    /// <summary>Closes the top screen, unless only the scene's own are left.</summary>
    public Task PopScreen(bool playAnimation = true) =>
        InTurn(() =>
            IsOpeningMoreThanPreloadedScreens ? _screens.PopAsync(_screens.Top!, playAnimation) : Task.CompletedTask
        );

    public Task PopToRootScreen() =>
        InTurn(() =>
        {
            _modals.PopDownTo(0);
            _screens.PopDownTo(_preloadedScreensCount);
        });

    /// <summary>Shows a view above the windows. Activities take no turns and are no part of the back key's order.</summary>
    public Task LoadActivity(string key, object? data = null, bool playAnimation = true) =>
        _activities.PushAsync(key, data, playAnimation);

    public Task HideActivity(string key, bool playAnimation = true) =>
        Task.WhenAll(
            _activities
                .Views.Where(view => view.Address == key)
                .ToList()
                .Select(view => _activities.PopAsync(view, playAnimation))
        );

    public void HideAllActivity()
    {
        foreach (var activity in _activities.Views.ToList())
            _activities.PopAsync(activity, playAnimation: true).Forget();
    }

    protected Task RunPopTopmostModalAsync(bool playAnimation) =>
        InTurn(() => _modals.Top is { } top ? _modals.PopAsync(top, playAnimation) : Task.CompletedTask);

    private Task InTurn(Action change) =>
        InTurn(() =>
        {
            change();
            return Task.CompletedTask;
        });

    private async Task InTurn(Func<Task> change, bool blocksInput = true)
    {
        while (IsLoading)
            await Wait.NextFrame(DestroyToken);
        DestroyToken.ThrowIfCancellationRequested();

        IsLoading = true;
        var turn = _turn;
        if (!blocksInput)
        {
            _inputBlock?.Dispose();
            _inputBlock = null;
        }
        try
        {
            await change();
        }
        finally
        {
            // A scene change ends a turn early, and by now the next may be under way.
            if (_turn == turn)
                IsLoading = false;
        }
    }
}
