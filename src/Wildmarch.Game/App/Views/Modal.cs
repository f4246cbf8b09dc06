namespace Wildmarch.App;

/// <summary>
/// A window over a dimmed backdrop, which pauses the battle while it is open. Register it with
/// <c>[Template(ModalId.X)]</c> and open it with <see cref="ScreenNavigator.Open"/>.
/// <see cref="PopupNotificationModal"/> is a small example. Everything it holds runs in real time: its tweens, the
/// waits given its tokens, its particles and figures.
/// </summary>
public abstract class Modal<T> : View<T>, IClosable
    where T : ModalData
{
    private const float ENTRY_SECONDS = 0.22f;
    private const float SMALL_SCALE = 0.85f;

    // Past this, a window still being filled comes in as it stands, rather than leave the player a dim and nothing.
    private const float LONG_FILLING_SECONDS = 0.4f;

    private readonly TaskCompletionSource _closed = new();

    // Every window's close button stands in its frame's top right corner, so that one opened over another would put
    // its own a few units from the one beneath: only the window on top shows one.
    private readonly CoveredCloseButtons _covered = new();
    private GamePause? _pause;
    private CustomModalBackdrop _backdrop = null!;
    private Tween? _entry;
    private bool _hasComeIn;

    protected Modal() => OwnClock = Clock.Real;

    public virtual ModalType ModalType => ModalType.Normal;

    /// <summary>Whether the window has been asked to close. A button that must act only once tests this.</summary>
    public bool IsClosing { get; private set; }

    protected virtual bool IsDisplayedFullScreen => true;

    protected virtual bool StopGameplayFlow => true;

    /// <summary>Whether a tap beside what <see cref="View.Build"/> made closes the window.</summary>
    protected virtual bool CanCloseAsClickOnBackdrop => true;

    protected virtual float BackdropOpacity => Theme.Backdrop.A;

    /// <summary>Closes with the animation. If other windows lie above this one, it waits for them to go.</summary>
    public void Close() => Close(playAnimation: true);

    /// <summary>
    /// Input is not blocked while the window fades: a press aimed at what lies beneath reaches it, and only a press
    /// where the one that closed it fell, the second half of a double click, is still taken, though the window went
    /// at once. A window that takes care of this itself says so with <see cref="IPassesPressesWhileClosing"/>.
    /// </summary>
    public virtual void Close(bool playAnimation)
    {
        if (!ActiveInTree)
            return;
        var closing = !IsClosing && this is not IPassesPressesWhileClosing;
        IsClosing = true;
        Tooltip.Existing?.Hide();
        if (closing && playAnimation)
            LetPressesThrough();
        else if (closing)
            ClosingTap.Leave();
        ScreenNavigator.Instance.PopModal(this, playAnimation).Forget();
    }

    /// <summary>Ends when the window has been cleaned up.</summary>
    public Task WaitAsync() => _closed.Task;

    /// <summary>
    /// The window's own part goes; its dim stays until the window is gone, and is left for a moment to the window that
    /// may follow it (see <see cref="ViewStack"/>).
    /// </summary>
    internal override Tween PlayExit() =>
        Tween
            .Sequence()
            .Append(Content.FadeTo(0, TRANSITION_SECONDS))
            .Join(Content.ScaleTo(ScaleWhenHidden, TRANSITION_SECONDS).SetEase(Ease.InQuad))
            .SetTarget(this);

    internal override float Dim => ActiveInTree ? _backdrop.Dim * Opacity : 0;

    /// <summary>Comes in once: a window whose filling took long has begun to come in already.</summary>
    private protected override Tween PlayEntry()
    {
        if (_entry is not null)
            return _entry;
        _hasComeIn = true;
        Content.Scale = new(ScaleWhenHidden);
        return _entry = Tween
            .Sequence()
            .Append(Content.FadeTo(1, TRANSITION_SECONDS))
            .Join(Content.ScaleTo(1, ENTRY_SECONDS).SetEase(Ease.OutBack))
            .SetTarget(this);
    }

    /// <summary>
    /// The dim comes from the first frame, or stays where a window that has only just gone left it; the window's own
    /// part waits until the window is filled, and then comes in once, as it will stand.
    /// </summary>
    private protected override void OnEntering(bool playAnimation)
    {
        Content.Opacity = 0;
        var left = Parent is ViewStack stack ? stack.TakeDimOver(this, _backdrop.Level) : 0;
        _backdrop.Enter(left, playAnimation);
        ShowWhileFilling(playAnimation).Forget();
    }

    private protected override void Appear()
    {
        if (_hasComeIn)
            return;
        _hasComeIn = true;
        Content.Opacity = 1;
    }

    // A window that waits long for its filling, such as for a server that does not answer, shows how it waits.
    private async Task ShowWhileFilling(bool playAnimation)
    {
        await Wait.RealSeconds(LONG_FILLING_SECONDS, DestroyToken);
        if (_hasComeIn)
            return;
        if (playAnimation)
            _ = PlayEntry();
        else
            Appear();
    }

    // A window that fills the canvas only fades: shrunk, it would show its bare edges.
    private float ScaleWhenHidden => Content.ActualSize == Canvas.Size ? 1 : SMALL_SCALE;

    private protected override void Accept(object? data) => base.Accept(data ?? new ModalData());

    private protected override void OnComposed()
    {
        Content.BlocksPointer = true;
        _backdrop = Add(new CustomModalBackdrop(BackdropOpacity, OnBackdropTap));
        _backdrop.SiblingIndex = 0;
    }

    private protected override void OnOpening()
    {
        Log.Info($"Initialize: {Name}");
        Tooltip.Existing?.Hide();
        _covered.Hide(this);
        if (StopGameplayFlow)
            _pause = Own(new GamePause());
        ScreenNavigator.Instance.SetUpModalOnInitialized(IsDisplayedFullScreen);
    }

    private protected override void OnDismissed()
    {
        // A bubble about something in the window would be left pointing at what lies beneath.
        Tooltip.Existing?.Hide();
        _covered.Show();
        _pause?.Dispose();
        ScreenNavigator.Instance.SetUpModalOnCleanUp();
        Log.Guard(Data?.OnClosedCallbackAction);
        Log.Info($"CleanUp: {Name}");
        _closed.TrySetResult();
    }

    /// <summary>Closes the window as a tap beside it would, if such a tap may close it. A battle's back key does so.</summary>
    public void CloseAsBackdropWould() => OnBackdropTap();

    private void OnBackdropTap()
    {
        if (!CanCloseAsClickOnBackdrop || ScreenNavigator.Instance.IsSettling(this))
            return;
        AudioController.Play(AudioConstants.UI_CANCEL);
        Close();
    }
}
