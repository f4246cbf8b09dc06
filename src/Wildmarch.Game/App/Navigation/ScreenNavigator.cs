namespace Wildmarch.App;

/// <summary>
/// Opens and closes the scene's screens and windows by address, one at a time and with input blocked meanwhile,
/// and answers the back key. A scene with a flow of its own places a subclass.
/// </summary>
public partial class ScreenNavigator : MonoSingleton<ScreenNavigator>
{
    private readonly ViewStack _screens;
    private readonly ViewStack _modals;
    private readonly ViewStack _activities;
    private readonly Queue<View> _screensToAdopt = [];
    private int _preloadedScreensCount;
    private IDisposable? _inputBlock;

    // The push or pop under way, whether or not it blocks input.
    private object? _turn;
    private bool _isSceneTransitioned;

    // How many times the scene has begun to go, so that a window asked for before then does not open in it after.
    private int _scenesLeft;
    private (View View, double Until)? _settling;

    public ScreenNavigator()
    {
        _screens = Add(new ViewStack(CanvasOrder.SCREENS).Named(ContainerKey.SCREEN_CONTAINER_LAYER_NAME));
        _modals = Add(new ViewStack(CanvasOrder.MODALS).Named(ContainerKey.MODAL_CONTAINER_LAYER_NAME));
        _activities = Add(new ViewStack(CanvasOrder.ACTIVITIES).Named(ContainerKey.ACTIVITY_CONTAINER_LAYER_NAME));
        TopMostTransform = Add(new CanvasLayer(CanvasOrder.TOP_MOST));
    }

    /// <summary>A layer above every window.</summary>
    public Widget TopMostTransform { get; }

    /// <summary>Set while a push or a pop runs.</summary>
    public bool IsLoading
    {
        get => _turn is not null;
        private set
        {
            _inputBlock?.Dispose();
            _inputBlock = value ? Input.Block() : null;
            _turn = value ? new object() : null;
        }
    }

    /// <summary>The view in front, which the player sees and can touch: the top activity, window or screen.</summary>
    internal View? Standing => _activities.Top ?? _modals.Top ?? _screens.Top;

    /// <summary>
    /// The window that the scene's own course opens next, or null, such as a battle's result once the battle is
    /// decided: painted ahead as the windows that the view in front leads to are (see <see cref="PaintingAhead"/>),
    /// and looked for every frame, since it comes at a moment of its own.
    /// </summary>
    internal virtual string? OpensNext => null;

    /// <summary>The data that <see cref="OpensNext"/> will open with, as far as it is known now.</summary>
    internal virtual object? OpensNextWith => null;

    /// <summary>The open windows, bottom first.</summary>
    public IReadOnlyList<View> Modals => _modals.Views;

    public bool IsOpenAWindowAbove => IsOpeningAModal || IsOpeningMoreThanPreloadedScreens;

    protected bool IsOpeningAModal => _modals.Top is not null;

    protected bool IsOpeningMoreThanPreloadedScreens => _screens.Views.Count > _preloadedScreensCount;

    /// <summary>Opens a window in the current scene without waiting for it.</summary>
    public static void Open(string modalId, ModalData? modalData = null) =>
        Instance.LoadModal(modalId, modalData).Forget();

    /// <summary>Makes a screen the scene's own. It is built now, and initialised when the scene announces DataLoaded.</summary>
    public Screen<T> Place<T>(Screen<T> screen, T? data = null)
        where T : ScreenData
    {
        screen.IsPreloaded = true;
        _preloadedScreensCount++;
        _screensToAdopt.Enqueue(screen);
        _screens.Put(screen, data);
        return screen;
    }

    public bool IsShowingModal(string modalName) => _modals.Holds(modalName);

    public bool IsShowingModalHighest(string modalName) => _modals.HasOnTop(modalName);

    public bool IsShowingScreen(string screenName) => _screens.Holds(screenName);

    public virtual void SetUpModalOnInitialized(bool isDisplayedFullScreen) { }

    public virtual void SetUpModalOnCleanUp() { }

    public virtual void SetUpScreenOnInitialized(bool isDisplayedFullScreen) { }

    public virtual void SetUpScreenOnCleanUp() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;

        SceneManager.RegisterTriggerChangeScene(OnTriggerChangeScene);
        SceneManager.RegisterBeforeChangeScene(OnBeforeChangeScene);
        _isSceneTransitioned = SceneManager.IsLoadingScene;
        if (_isSceneTransitioned)
            SceneManager.RegisterCompletedTaskBeforeNewSceneAppeared(OnCompleteTaskBeforeNewSceneAppeared);
        this.Listen<GameStateChangedMessage>(OnGameStateChanged);
        _ = InputManager.Instance;
        PaintingAhead.Watch();
    }

    protected override void OnDestroyed() => IsLoading = false;

    /// <summary>Overrides call this first.</summary>
    protected virtual void OnGameStateChanged(GameStateChangedMessage message)
    {
        if (message.GameStateEventType == GameStateEventType.PressBackKey)
            OnBackKey();
        while (
            message.GameStateEventType == GameStateEventType.DataLoaded && _screensToAdopt.TryDequeue(out var screen)
        )
            AdoptAsync(screen).Forget();
    }

    private static async Task AdoptAsync(View screen)
    {
        await screen.OpenAsync();
        await screen.EnterAsync(playAnimation: false);
    }

    private void OnTriggerChangeScene()
    {
        IsLoading = false;
        _isSceneTransitioned = true;
    }

    private void OnBeforeChangeScene()
    {
        IsLoading = false;
        _scenesLeft++;
        if (IsDestroyed)
            return;
        _activities.PopDownTo(0);
        _modals.PopDownTo(0);
        _screens.PopDownTo(0);
        _screensToAdopt.Clear();
        _preloadedScreensCount = 0;
    }

    private Task OnCompleteTaskBeforeNewSceneAppeared(CancellationToken token)
    {
        _isSceneTransitioned = false;
        return Task.CompletedTask;
    }
}
