namespace Wildmarch.App;

/// <summary>
/// The dim of a window that has just gone, kept where it stood for the few frames in which another window may follow
/// it, such as a chest's next reveal or a battle's result after the question to leave, and then lifted. The last
/// window's is kept longer for a window on its way that opens by itself once the screen has come to rest, such as the
/// chests' notice after the window that gave the first chest, or the starter pack after the day's check-in. It takes
/// no press: what lies beneath is in reach as soon as the window has gone, and a press there lifts it, as what it opens
/// comes before the window on its way.
/// </summary>
internal sealed class LingeringDim : Widget
{
    // A window that follows another is asked for by the time the one before has gone, or a frame or two after.
    private const int HOLD_FRAMES = 3;
    private const float LIFT_SECONDS = 0.12f;

    // A window on its way comes once the screen has rested a moment after the last press, or the notice of the Battle
    // tab's buttons a moment after the tabs' has given way to it; past this the dim lifts whatever held the window up.
    private const double MOST_SECONDS_FOR_A_FOLLOWER = 1.5;

    private readonly float _level;

    // A scene that the game leaves shows as it stood in the loading screen's closing iris, so its dim stays till it goes.
    private readonly Scene _scene = Stage.Scene;
    private bool _isLifting;

    public LingeringDim(int depth, float level)
    {
        (Depth, _level) = (depth, level);
        OwnClock = Clock.Real;
        IgnoresPointer = true;
        this.Named("lingering_dim").Fill().Background(Theme.Backdrop.WithAlpha(level));
    }

    /// <summary>How many windows lay beneath the one that left it.</summary>
    public int Depth { get; }

    /// <summary>How far it dims as drawn now.</summary>
    public float Dim => _level * Opacity;

    /// <summary>
    /// A window that follows at the same place takes over from it with a dim of its own this far: a lighter one than
    /// this dim is drawn over it, as this dim lifts to that level, and a deeper one fades up from it instead.
    /// </summary>
    public void GiveWayTo(float level)
    {
        var drawn = Dim;
        if (drawn <= level || level >= 1)
        {
            Destroy();
            return;
        }
        // Over the follower's whole dim, this much more leaves the two as dark as this one was.
        Opacity = (drawn - level) / (1 - level) / _level;
        this.KillTweens();
        _isLifting = true;
        _ = FadeTo(0, LIFT_SECONDS).OnComplete(Destroy);
    }

    protected override void OnStarted() => Lift().Forget();

    // A lesson's shade falls over the whole screen, and takes over from this dim as a window that follows would.
    protected override void OnLateUpdate()
    {
        if (!_isLifting && HardTutorialPanel.Existing is { Shade: > 0 and var shade })
            GiveWayTo(shade);
    }

    private async Task Lift()
    {
        await Wait.Frames(HOLD_FRAMES, DestroyToken);
        var giveUp = Time.RealNow + MOST_SECONDS_FOR_A_FOLLOWER;
        await Wait.While(
            () => !_isLifting && (SceneManager.IsLoadingScene || (IsWindowOnItsWay() && Time.RealNow < giveUp)),
            DestroyToken
        );
        if (_isLifting)
            return;
        // The loading screen covers the scene it dimmed, which has gone.
        if (Stage.Scene != _scene)
        {
            Destroy();
            return;
        }
        _isLifting = true;
        _ = FadeTo(0, LIFT_SECONDS).OnComplete(Destroy);
    }

    // Such a window opens only where no window stands, over the screen that this dim covers.
    private bool IsWindowOnItsWay() =>
        Depth == 0 && !Input.PointerPressed && !Input.IsPointerDown && FollowingWindows.IsOneDue;
}
