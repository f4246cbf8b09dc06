namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The windows that the menu opens by itself take turns, in the order they were asked for: each waits until no window
/// stands and no lesson points at a button, so that they come one at a time and never over one another.
/// </summary>
public sealed class LaunchQueue : MonoSingleton<LaunchQueue>
{
    private readonly Queue<Turn> _waiting = [];
    private bool _isOpening;

    /// <summary>A window asked for is waiting for its turn, or opening.</summary>
    public bool HasWaiting => _waiting.Count > 0 || _isOpening;

    /// <summary>Whether one of these windows is waiting for its turn.</summary>
    public bool Holds(string window) => _waiting.Any(turn => turn.Window == window);

    /// <summary>Opens the window when its turn comes, if it is due then.</summary>
    /// <param name="playAnimation">Whether it plays its entry if it opens at once; a window that waited always does.</param>
    public void Enqueue(string window, ModalData? data = null, bool playAnimation = true, Func<bool>? isStillDue = null)
    {
        _waiting.Enqueue(new(window, data, isStillDue));
        RestUntil(double.NegativeInfinity);
        OpenNextIfFree(playAnimation);
    }

    protected override void OnUpdate()
    {
        OpenNextIfFree(playAnimation: true);
        if (!HasWaiting)
            RestUntil(double.PositiveInfinity);
    }

    private static bool IsFree =>
        ScreenNavigator.Instance is { IsLoading: false, IsOpenAWindowAbove: false }
        && !HardTutorialPanel.Instance.IsShowing
        && !SceneManager.IsLoadingScene;

    private void OpenNextIfFree(bool playAnimation)
    {
        while (!_isOpening && IsFree && _waiting.TryDequeue(out var turn))
        {
            if (turn.IsStillDue?.Invoke() != false)
                OpenAsync(turn, playAnimation).Forget();
        }
    }

    private async Task OpenAsync(Turn turn, bool playAnimation)
    {
        _isOpening = true;
        try
        {
            await ScreenNavigator.Instance.LoadModal(turn.Window, turn.Data, playAnimation);
        }
        finally
        {
            _isOpening = false;
        }
    }

    private sealed record Turn(string Window, ModalData? Data, Func<bool>? IsStillDue);
}
