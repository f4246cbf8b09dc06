using System.Runtime.CompilerServices;

namespace Wildmarch.App;

/// <summary>Changes the scene behind the loading screen. A scene is a template of the catalogue under its name.</summary>
public sealed partial class SceneManager : PersistentMonoSingleton<SceneManager>
{
    private readonly SceneLoaderScreen _loaderScreen = new();
    private readonly Queue<Action> _triggerHooks = [];
    private readonly Queue<Action> _beforeHooks = [];
    private readonly Queue<Func<CancellationToken, Task>> _completedTasks = [];
    private readonly Queue<Func<CancellationToken, Task>> _waitedTasks = [];
    private CancellationTokenSource? _appearing;
    private IDisposable? _inputBlock;
    private string _lastRequestedScene = "";

    public SceneManager() =>
        Add(
            new CanvasLayer(CanvasOrder.LOADING).With(
                _dataLoadingScreen,
                _flashScreen,
                _fakeLoaderScreen,
                _loaderScreen,
                _firstSessionPrompt,
                _exitScreen
            )
        );

    /// <summary>From the moment a request is accepted until the new scene has been created, or has failed to be.</summary>
    public static bool IsLoadingScene => Existing?._inputBlock is not null;

    /// <summary>The record of the current or last load.</summary>
    public SceneLoadingInfo? SceneLoadingInfo { get; private set; }

    /// <summary>From the start of the loading screen's fade-in to the start of its fade-out.</summary>
    public bool OnFeeling => _loaderScreen.OnFeeling;

    public bool IsLoaderScreenShowing => _loaderScreen.Active;

    /// <summary>Starts a change of scene and returns at once. A request made during another load is refused.</summary>
    public static void LoadScene(string sceneName) => Request(sceneName, fadeIn: true);

    /// <summary>
    /// The same, for a change that something above the loading screen already hides, as the start-up's panel does:
    /// the screen is put up at once, since a fade-in that nobody sees would only keep the player waiting.
    /// </summary>
    /// <param name="heldUntil">
    /// Until it ends, the new scene stays behind the screen as if its own tasks were still running: the start-up's
    /// panel makes the first scene while its timed bar fills, and the scene is ready no sooner than the bar is full.
    /// </param>
    public static void LoadSceneUnderCover(string sceneName, Task? heldUntil = null) =>
        Request(sceneName, fadeIn: false, heldUntil);

    public static void BackToMainMenuScene()
    {
        GameManager.Instance.ResetPause();
        LoadScene(SceneName.MAIN_MENU_SCENE);
    }

    /// <summary>Runs once, when the next change of scene starts.</summary>
    public static void RegisterTriggerChangeScene(Action hook) => Instance._triggerHooks.Enqueue(hook);

    /// <summary>Runs once, when the loading screen next covers the old scene.</summary>
    public static void RegisterBeforeChangeScene(Action hook) => Instance._beforeHooks.Enqueue(hook);

    /// <summary>Keeps the loading screen up until the task ends. Register it in a node's created step.</summary>
    public static void RegisterCompletedTaskBeforeNewSceneAppeared(Func<CancellationToken, Task> task) =>
        Instance._completedTasks.Enqueue(task);

    /// <summary>The same, but run only after all the completed tasks.</summary>
    public static void RegisterWaitedTaskBeforeNewSceneAppeared(Func<CancellationToken, Task> task) =>
        Instance._waitedTasks.Enqueue(task);

    /// <summary>Adds a scene's nodes to the current scene, with no loading screen and no hooks. Destroy it to unload.</summary>
    public static Node LoadAdditiveScene(string sceneName) => Stage.Scene.Add(Catalogue.Create(sceneName));

    /// <summary>For a scene that was shown without this loader, as the first is: runs its tasks and lifts it from black.</summary>
    public static void ResetWhenSceneChanged()
    {
        if (Instance.SceneLoadingInfo is null)
            Instance._flashScreen.LiftFromBlack();
        Instance.AppearAsync().Forget();
    }

    protected override void OnDestroyed()
    {
        CancellationUtils.Release(ref _appearing);
        _inputBlock?.Dispose();
    }

    private static void Request(string sceneName, bool fadeIn, Task? heldUntil = null)
    {
        Instance._lastRequestedScene = sceneName;
        if (!IsLoadingScene)
            Instance.ChangeSceneAsync(sceneName, fadeIn, heldUntil).Forget();
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task ChangeSceneAsync(string sceneName, bool fadeIn, Task? heldUntil)
    {
        _inputBlock = Input.Block();
        RunHooks(_triggerHooks);
        SceneLoadingInfo = SceneLoadingInfo.For(
            sceneName,
            DataManager.Transitioned.BattleData?.ChapterData?.ChapterIndex
        );
        bool loaded = await TryLoadAsync(SceneLoadingInfo, fadeIn);
        _inputBlock.Dispose();
        _inputBlock = null;
        if (!loaded)
            OfferRetry();
        // After the scene's own tasks, which its nodes have registered as they were made.
        else if (heldUntil is not null)
            _waitedTasks.Enqueue(_ => heldUntil);
        await AppearAsync();
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    private async Task<bool> TryLoadAsync(SceneLoadingInfo info, bool fadeIn)
    {
        try
        {
            await _loaderScreen.CoverAsync(info, fadeIn);
            RunHooks(_beforeHooks);
            await Wait.NextFrame(DestroyToken);
            CancellationUtils.Release(ref _appearing);
            Stage.Show(Catalogue.Create<Scene>(info.LoadedSceneName));
            _loaderScreen.Reveals();
            return true;
        }
        catch (Exception error) when (!IsDestroyed)
        {
            Log.Error($"The scene {info.LoadedSceneName} failed to load: {error.Message}", error);
            // A scene that failed while entering the stage cannot host the popup.
            if (!Stage.Scene.ActiveInTree)
                Stage.Show(new Scene());
            return false;
        }
    }

    /// <summary>A half-made scene cannot be played, so it gives way to the offer of another try.</summary>
    private void AbandonScene()
    {
        _completedTasks.Clear();
        _waitedTasks.Clear();
        if (IsLoadingScene)
            return;
        Stage.Show(new Scene());
        OfferRetry();
    }

    private void OfferRetry() =>
        ToastManager
            .Instance.ShowPopupNotification(
                Tr("scene_load_error"),
                firstOption: OptionPopupNotification.Of("retry", () => LoadScene(_lastRequestedScene)),
                secondOption: OptionPopupNotification.Of("cancel", BackToMainMenuScene),
                canCloseAsClickOnBackdrop: false
            )
            .Forget();

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task AppearAsync()
    {
        var token = CancellationUtils.Reset(ref _appearing);
        // When a newer load overtakes this one, the tasks still to run belong to a scene that is gone.
        using var dropCompleted = token.Register(_completedTasks.Clear);
        using var dropWaited = token.Register(_waitedTasks.Clear);
        if (!await RunTasksAsync(_completedTasks, token) || !await RunTasksAsync(_waitedTasks, token))
            AbandonScene();
        await Wait.NextFrame(token);
        // The screen now belongs to a newer load, if one has begun.
        if (IsLoadingScene)
            return;
        Milestones.Reach(Milestones.SCENE_READY);
        _loaderScreen.Uncover();
        _firstSessionPrompt.AllowDismissal();
        // The scene that was left is gone: what it held can go back to the system. The screen holds a second before
        // it fades, so the sweep is made while it still covers the scene instead of before that wait begins.
        NativeHeap.Trim();
    }

    private static void RunHooks(Queue<Action> hooks)
    {
        for (int left = hooks.Count; left > 0; left--)
            Log.Guard(hooks.Dequeue());
    }

    /// <summary>False as soon as a task fails: those after it may be waiting for what it should have made.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    private static async Task<bool> RunTasksAsync(Queue<Func<CancellationToken, Task>> tasks, CancellationToken token)
    {
        while (!token.IsCancellationRequested && tasks.TryDequeue(out var task))
        {
            try
            {
                await task(token);
            }
            catch (OperationCanceledException) { }
            catch (Exception error)
            {
                Log.Error(error);
                return token.IsCancellationRequested;
            }
        }
        return true;
    }
}
