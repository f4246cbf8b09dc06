namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The windows that the menu opens by itself take turns, in a fixed order whenever each was asked for: the rating, an
/// interrupted run's question, the sales, the day's check-in, the starter pack, then any other in the order asked.
/// Each waits until no window stands and no lesson points at a button, so that they come one at a time and never over
/// one another; while the menu sets itself up nothing opens, so that one asked early does not jump the line.
/// </summary>
public sealed class LaunchQueue : MonoSingleton<LaunchQueue>
{
    private static readonly string[] Order =
    [
        ModalId.RATE_US_MODAL,
        ModalId.NOTIFICATION,
        ModalId.FLASH_SALE,
        ModalId.DAILY_CHECKIN_MODAL,
        ModalId.STARTER_PACK_MODAL,
    ];

    private readonly List<Turn> _waiting = [];
    private bool _isOpening;
    private int _holds;

    /// <summary>A window asked for is waiting for its turn, or opening.</summary>
    public bool HasWaiting => _waiting.Count > 0 || _isOpening;

    /// <summary>Whether one of these windows is waiting for its turn.</summary>
    public bool Holds(string window) => _waiting.Exists(turn => turn.Window == window);

    /// <summary>Opens the window when its turn comes, if it is due then.</summary>
    /// <param name="playAnimation">
    /// Whether it plays its entry if it opens at once, or as the hold it was asked in ends; a window that waited for
    /// another always does.
    /// </param>
    public void Enqueue(string window, ModalData? data = null, bool playAnimation = true, Func<bool>? isStillDue = null)
    {
        var rank = RankOf(window);
        var place = _waiting.FindIndex(turn => turn.Rank > rank);
        _waiting.Insert(place < 0 ? _waiting.Count : place, new(window, data, isStillDue, rank, playAnimation));
        RestUntil(double.NegativeInfinity);
        OpenNextIfFree(playAnimation);
    }

    /// <summary>Keeps every window waiting until the hold is disposed, when the first in the order opens.</summary>
    public IDisposable Hold()
    {
        _holds++;
        return new Release(this);
    }

    protected override void OnUpdate()
    {
        OpenNextIfFree(playAnimation: true);
        if (!HasWaiting)
            RestUntil(double.PositiveInfinity);
    }

    private static int RankOf(string window) => Array.IndexOf(Order, window) is >= 0 and var rank ? rank : Order.Length;

    private bool IsFree =>
        _holds == 0
        && ScreenNavigator.Instance is { IsLoading: false, IsOpenAWindowAbove: false }
        && !HardTutorialPanel.Instance.IsShowing
        && !SceneManager.IsLoadingScene;

    private void OpenNextIfFree(bool playAnimation)
    {
        while (!_isOpening && IsFree && _waiting is [var turn, ..])
        {
            _waiting.RemoveAt(0);
            if (turn.IsStillDue?.Invoke() != false)
                OpenAsync(turn, playAnimation).Forget();
        }
    }

    private void EndHold()
    {
        _holds--;
        if (_waiting is [var first, ..])
            OpenNextIfFree(first.PlayAnimation);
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

    private sealed record Turn(string Window, ModalData? Data, Func<bool>? IsStillDue, int Rank, bool PlayAnimation);

    private sealed class Release(LaunchQueue queue) : IDisposable
    {
        private bool _isDone;

        public void Dispose()
        {
            if (_isDone)
                return;
            _isDone = true;
            if (!queue.IsDestroyed)
                queue.EndHold();
        }
    }
}
