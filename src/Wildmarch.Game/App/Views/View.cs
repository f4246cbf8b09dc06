namespace Wildmarch.App;

/// <summary>
/// What windows, screens, sheets and tab pages share. A view is given its data, is built, joins the stage, is
/// initialised and shown, and in the end is cleaned up and destroyed. Every hook is empty in the bases, so an
/// override need not call its base.
/// </summary>
public abstract class View : Widget
{
    private protected const float TRANSITION_SECONDS = 0.12f;

    private bool _isOpen;
    private List<Action>? _whenDismissed;

    /// <summary>What <see cref="Build"/> made.</summary>
    private protected Widget Content { get; private set; } = null!;

    /// <summary>Where what <see cref="Build"/> made stands on the canvas now.</summary>
    internal Rect ContentRect => Content.CanvasRect;

    /// <summary>Declares the view's shape, once. The view has its data by now, but is not yet on the stage.</summary>
    protected abstract Widget Build();

    /// <summary>
    /// The windows that this view leads to now, the likeliest first, with the data they open with, whose art is painted
    /// ahead while it stands idle (see <see cref="PaintingAhead"/>). Each is built with its data, and never opened.
    /// </summary>
    internal virtual IEnumerable<(string Window, object? Data)> LeadsTo => [];

    /// <summary>
    /// The windows that this view opens over itself as it opens, with their data, such as the arena's news of the
    /// player's tier: painted ahead with it, since its first frame draws them too.
    /// </summary>
    internal virtual IEnumerable<(string Window, object? Data)> OpensWith => [];

    /// <summary>
    /// Fills, off the stage, what the view's first frame shows from the player's data and its Build leaves empty, such
    /// as the roster's cells, touching nothing but its own widgets: for painting its art ahead, never opened.
    /// </summary>
    internal virtual void FillAhead() { }

    /// <summary>
    /// Whether a request for this view's address, made with this data while the view stands on top, is shown once the
    /// view has gone, where it would otherwise show the same again and be dropped: so it is when it brings something of
    /// its own for the player to see or answer, such as rewards granted anew.
    /// </summary>
    internal virtual bool ShowsAfterItself(object? data) => false;

    /// <summary>Runs the callback once the view has been cleaned up, as that of a request it stood for.</summary>
    internal void WhenDismissed(Action callback) => (_whenDismissed ??= []).Add(callback);

    /// <summary>The view has finished appearing. For a sheet or a tab page, this comes with every visit.</summary>
    protected virtual void OnShown() { }

    /// <summary>The view is about to go. Subscriptions, tweens and its destroy token end by themselves.</summary>
    protected virtual void CleanUp() { }

    /// <summary>The view is on top of its layer again: the one that lay above it has closed.</summary>
    protected virtual void OnUncovered() { }

    internal void Uncover()
    {
        if (_isOpen)
            Log.Guard(OnUncovered);
    }

    protected static void ShowToast(string toastMessage, ToastVisualType toastVisualType = ToastVisualType.Text) =>
        ToastManager.Instance.Show(toastMessage, toastVisualType);

    /// <summary>Listens for as long as the view lives.</summary>
    protected void Subscribe<TMessage>(MessageHandler<TMessage> handler)
        where TMessage : struct, IMessage => Own(Messenger.Subscribe(handler));

    /// <summary>Calls back when one of these parts of the player's data changes, for as long as the view lives.</summary>
    protected void OnDataUpdated(Action refresh, params DataUpdatedType[] parts) =>
        Subscribe<DataUpdatedMessage>(message =>
        {
            if (parts.Contains(message.DataUpdatedType))
                refresh();
        });

    internal void Compose(object? data)
    {
        Accept(data);
        Content = Add(Build());
        OnComposed();
    }

    /// <summary>Joins the view in and fills it; whether it will come in with its entrance is told now.</summary>
    internal Task OpenAsync(bool playAnimation = false)
    {
        _isOpen = true;
        // Its art is drawn for the first time over the next frames, painted on every core.
        ArtGathering.Expect();
        OnOpening();
        OnEntering(playAnimation);
        return RunInitialize();
    }

    internal async Task EnterAsync(bool playAnimation)
    {
        if (playAnimation)
            await PlayEntry();
        else
            Appear();
        OnShown();
    }

    /// <summary>Cleans up the views within and then this one, and destroys it. A failing hook stops nothing.</summary>
    internal void Dismiss()
    {
        foreach (var view in Enumerable.Reverse(FindAll<View>()).Where(view => view._isOpen))
        {
            view._isOpen = false;
            Log.Guard(view.CleanUp);
            Log.Guard(view.OnDismissed);
            foreach (var callback in view._whenDismissed ?? [])
                Log.Guard(callback);
        }
        Destroy();
    }

    internal virtual Tween PlayExit() => FadeTo(0, TRANSITION_SECONDS);

    /// <summary>How far the view dims what lies behind it, as drawn now: what it leaves for a view that follows it.</summary>
    internal virtual float Dim => 0;

    /// <summary>
    /// Set as the view starts to go: input is not blocked while it fades, and it takes no press itself but the second
    /// half of the double click that closed it.
    /// </summary>
    internal bool LetsPressesThrough { get; private set; }

    /// <summary>
    /// From now on a press reaches what lies beneath, since the view is going; only a press where the last one fell
    /// is still taken, lest the second half of a double click act on something beneath.
    /// </summary>
    private protected void LetPressesThrough()
    {
        LetsPressesThrough = true;
        foreach (var part in Children.OfType<Widget>())
            part.IgnoresPointer = true;
        ClosingTap.Leave();
    }

    private protected virtual Tween PlayEntry()
    {
        Opacity = 0;
        return FadeTo(1, TRANSITION_SECONDS);
    }

    private protected abstract void Accept(object? data);

    private protected abstract Task RunInitialize();

    private protected virtual void OnComposed() { }

    private protected virtual void OnOpening() { }

    /// <summary>
    /// Before the view is filled: a view whose filling takes frames is drawn meanwhile, so what it must not show yet
    /// is hidden here.
    /// </summary>
    private protected virtual void OnEntering(bool playAnimation) { }

    /// <summary>The view comes without its entrance.</summary>
    private protected virtual void Appear() { }

    private protected virtual void OnDismissed() { }
}

/// <summary>A view with a record of parameters.</summary>
public abstract class View<T> : View
{
    /// <summary>What the view was opened with; the default value if that was nothing.</summary>
    public T Data { get; private set; } = default!;

    /// <summary>Fills the view and subscribes. The view is on the stage and injected by now.</summary>
    protected virtual void Initialize(T data) { }

    /// <summary>For filling that has to wait. Input is blocked meanwhile, and no other window can open or close.</summary>
    protected virtual Task InitializeAsync(T data) => Task.CompletedTask;

    /// <summary>Data of another type is a fault of whoever opened the view, so it fails there and then, naming both.</summary>
    private protected override void Accept(object? data) =>
        Data = data switch
        {
            T typed => typed,
            null => default!,
            _ => throw new InvalidOperationException(
                $"{Address ?? Name} takes {typeof(T).Name} but was opened with {data.GetType().Name}."
            ),
        };

    private protected sealed override Task RunInitialize()
    {
        Initialize(Data);
        return InitializeAsync(Data);
    }
}
