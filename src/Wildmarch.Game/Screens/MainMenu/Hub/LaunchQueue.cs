namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// The windows that the menu opens by itself take turns, in a fixed order whenever each was asked for: the rating, an
/// interrupted run's question, the sales, the day's check-in, the starter pack, then any other in the order asked.
/// Each waits until no window stands, no lesson points at a button and no loading screen covers the menu, so that they
/// come one at a time, never over one another nor under the loading screen's words and pictures; while the menu sets
/// itself up nothing opens, so that one asked early does not jump the line. Those asked for behind the loading screen
/// come up with the menu as the screen lifts, so that the menu is never seen bare before them. Any other waits for the
/// menu to have stood still a moment, in sight and untouched, the pointer at rest, so that it never comes up under a
/// click that the player aimed at the menu: a pointer on its way to a button is a click about to come. Nor does it come
/// while the player is still pressing about the menu: a press a moment ago says that another is on its way, aimed at
/// what he sees.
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

    /// <summary>How long the menu stands in sight, untouched and the pointer at rest, before a window opens.</summary>
    public const double SETTLE_SECONDS = 0.6;

    /// <summary>How long after the player's last press or back key in sight of the menu a window waits to open.</summary>
    public const double QUIET_SECONDS = 1;

    private readonly List<Turn> _waiting = [];
    private double _busyAt = double.NegativeInfinity;
    private double _touchedAt = double.NegativeInfinity;
    private Vector2 _pointerAt;
    private double _liftedAt = double.NegativeInfinity;
    private bool _isOpening;
    private bool _wasCovered;
    private int _holds;

    // The last window's dim stays for the next one due, which opens once the menu has rested.
    public LaunchQueue() => FollowingWindows.Expect(this, () => IsNextDue);

    /// <summary>A window asked for is waiting for its turn, or opening.</summary>
    public bool HasWaiting => _waiting.Count > 0 || _isOpening;

    /// <summary>A window asked for will stand over the menu as soon as the menu is in sight: no lesson holds it back.</summary>
    public bool WillOpen => HasWaiting && !HardTutorialPanel.Instance.IsShowing;

    /// <summary>
    /// A window asked for is opening, or waits for the menu to rest: nothing holds the windows back and no lesson stands
    /// over the menu. Whether it is still due is asked only as its turn comes, as the asking may count it as shown; one
    /// no longer due is dropped then, and the next, if any, opens.
    /// </summary>
    public bool IsNextDue =>
        _isOpening || (_waiting.Count > 0 && _holds == 0 && HardTutorialPanel.Existing?.IsShowing != true);

    /// <summary>Whether one of these windows is waiting for its turn.</summary>
    public bool Holds(string window) => _waiting.Exists(turn => turn.Window == window);

    /// <summary>Opens the window when its turn comes, if it is due then.</summary>
    public void Enqueue(string window, ModalData? data = null, Func<bool>? isStillDue = null)
    {
        var rank = RankOf(window);
        var place = _waiting.FindIndex(turn => turn.Rank > rank);
        _waiting.Insert(place < 0 ? _waiting.Count : place, new(window, data, isStillDue, rank));
        // Asked for in the course of something the player did: the menu settles before it opens.
        _busyAt = Time.RealNow;
        // Woken from its rest, it has not followed the pointer meanwhile.
        _pointerAt = Input.PointerPosition;
        RestUntil(double.NegativeInfinity);
        OpenNextIfFree();
    }

    /// <summary>Keeps every window waiting until the hold is disposed, when the first in the order opens.</summary>
    public IDisposable Hold()
    {
        _holds++;
        return new Release(this);
    }

    protected override void OnUpdate()
    {
        var hasPointerMoved = Input.PointerPosition != _pointerAt;
        _pointerAt = Input.PointerPosition;
        if (hasPointerMoved || IsTouched)
            _touchedAt = Time.RealNow;
        if (!IsStill || hasPointerMoved)
            _busyAt = Time.RealNow;
        // The menu comes into sight with what waited behind the cover, unless the player is on his way to a button:
        // one that opened a moment later came up under his first press, aimed at the bare menu.
        if (_wasCovered && !IsCovered)
            (_busyAt, _liftedAt) = (_touchedAt, Time.RealNow);
        _wasCovered = IsCovered;
        // The player opened one himself while it waited: he has seen it, and it does not come again once he closes it.
        // One that brings something of its own, such as the question of a saved run, still comes.
        _waiting.RemoveAll(IsShownAlready);
        OpenNextIfFree();
        if (HasWaiting)
            return;
        // Resting, it does not see the cover lift: a window asked for later waits for the menu to settle.
        _wasCovered = false;
        RestUntil(double.PositiveInfinity);
    }

    private static bool IsShownAlready(Turn turn)
    {
        foreach (var window in ScreenNavigator.Instance.Modals)
            if (window.Name.StartsWith(turn.Window, StringComparison.Ordinal) && !window.ShowsAfterItself(turn.Data))
                return true;
        return false;
    }

    private static int RankOf(string window) => Array.IndexOf(Order, window) is >= 0 and var rank ? rank : Order.Length;

    private bool IsFree => _holds == 0 && IsStill && Time.RealNow - _busyAt >= SETTLE_SECONDS && IsQuiet;

    // No press in sight of the menu a moment ago. One made behind the cover was not aimed at the menu, which comes into
    // sight with what waited behind it.
    private bool IsQuiet =>
        InputManager.Existing is not { } input
        || input.LastPressAt < _liftedAt
        || Time.RealNow - input.LastPressAt >= QUIET_SECONDS;

    // The menu stands in sight, with nothing over it, not even the question to quit, and no press under way, nor the
    // back key just pressed.
    private static bool IsStill =>
        ScreenNavigator.Instance is { IsLoading: false, IsOpenAWindowAbove: false }
        && !HardTutorialPanel.Instance.IsShowing
        && !SceneManager.IsLoadingScene
        && !SceneManager.IsSceneExitShowing
        && !IsCovered
        && !IsTouched;

    // A press under way, or the back key just pressed.
    private static bool IsTouched =>
        Input.IsPointerDown || Input.PointerPressed || Input.PointerReleased || Input.KeyPressed(Key.Escape);

    // A window that opened behind a loading screen showed through it, over the logo and the bar: each opens once the
    // menu shows through, and plays its entry then. The loading screen's words and pictures are gone before it fades;
    // the launch's panel fades with its own, and is waited out.
    private static bool IsCovered
    {
        get
        {
            if (SceneManager.Instance.OnFeeling)
                return true;
            var persistent = Stage.Persistent.Children;
            for (var index = 0; index < persistent.Count; index++)
                if (persistent[index] is InitializerLoadingPanel)
                    return true;
            return false;
        }
    }

    private void OpenNextIfFree()
    {
        while (!_isOpening && IsFree && _waiting is [var turn, ..])
        {
            _waiting.RemoveAt(0);
            if (turn.IsStillDue?.Invoke() != false)
                OpenAsync(turn).Forget();
        }
    }

    private void EndHold()
    {
        _holds--;
        OpenNextIfFree();
    }

    private async Task OpenAsync(Turn turn)
    {
        _isOpening = true;
        try
        {
            var navigator = ScreenNavigator.Instance;
            var before = navigator.Modals.LastOrDefault();
            await navigator.LoadModal(turn.Window, turn.Data);
            if (navigator.Modals.LastOrDefault() is { } window && window != before && window.Name == turn.Window)
                HoldOpen(window);
        }
        finally
        {
            _isOpening = false;
        }
    }

    // It came up by itself: a press or the back key of the moment after was meant for the menu, and its close buttons
    // wait as one that shows under a moving pointer does. Its other buttons keep their ordinary delay.
    private static void HoldOpen(View window)
    {
        ScreenNavigator.Instance.HoldOpen(window, Purchases.DOUBLE_CLICK_SECONDS);
        foreach (var button in window.FindAll<PerfectButton>())
            if (button.ButtonType is ButtonType.Close or ButtonType.Back || button.Name == Kit.TAP_ANYWHERE)
                button.ArmFor(Purchases.DOUBLE_CLICK_SECONDS);
    }

    private sealed record Turn(string Window, ModalData? Data, Func<bool>? IsStillDue, int Rank);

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
