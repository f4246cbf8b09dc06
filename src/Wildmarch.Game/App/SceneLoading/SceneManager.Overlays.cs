using System.Runtime.CompilerServices;

namespace Wildmarch.App;

public sealed partial class SceneManager
{
    private readonly SceneDataLoadingScreen _dataLoadingScreen = new();
    private readonly SceneFlashbangScreen _flashScreen = new();
    private readonly SceneFakeLoaderScreen _fakeLoaderScreen = new();
    private readonly FirstSessionPrompt _firstSessionPrompt = new();
    private readonly SceneExitScreen _exitScreen = new();
    private int _dataLoadingRequests;

    public bool IsDataLoadingShowing => _dataLoadingScreen.Active;

    /// <summary>Whether the question to quit stands, above every window.</summary>
    public static bool IsSceneExitShowing => Existing?._exitScreen.Active == true;

    /// <summary>Shows the busy indicator and blocks input, until every call has had its hide.</summary>
    /// <param name="caption">Shown in place of the busy indicator, to say what goes on behind the screen.</param>
    public static void ShowSceneDataLoading(bool black = false, string? caption = null)
    {
        Instance._dataLoadingRequests++;
        Instance._dataLoadingScreen.Show(black, caption);
    }

    public static void HideSceneDataLoading()
    {
        if (Existing is not { } loader || --loader._dataLoadingRequests > 0)
            return;
        loader._dataLoadingRequests = 0;
        loader._dataLoadingScreen.Active = false;
    }

    /// <summary>Shows the busy indicator while the work runs, however it ends.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    public static async Task WithDataLoading(Func<Task> work, bool black = false)
    {
        ShowSceneDataLoading(black);
        try
        {
            await work();
        }
        finally
        {
            HideSceneDataLoading();
        }
    }

    /// <summary>Covers a change with a flash, and ends when the flash has faded.</summary>
    public static Task LoadFlashbangAsync(Func<Task>? flashTask, int flashDelayInMilliseconds = 0) =>
        Instance._flashScreen.RunFlashbangAsync(flashTask, TimeSpan.FromMilliseconds(flashDelayInMilliseconds));

    /// <summary>Covers work that is no change of scene with a loading panel, and ends when that has faded.</summary>
    public static Task LoadFakeSceneAsync(Func<Task>? loadSceneTask, int loadSceneTaskDelayInMilliseconds = 0) =>
        Instance._fakeLoaderScreen.RunSceneFakeLoadAsync(
            loadSceneTask,
            TimeSpan.FromMilliseconds(loadSceneTaskDelayInMilliseconds)
        );

    /// <summary>Asks whether to quit; a second call takes the question back.</summary>
    public static void ShowSceneExit(string content, Action? confirmAction = null, Action? cancelAction = null) =>
        Instance._exitScreen.Show(content, confirmAction, cancelAction);

    /// <summary>Shows the prologue, then calls back to load the first scene, which a tap reveals.</summary>
    public static void ShowFirstSession(Action callback) => Instance._firstSessionPrompt.FadeInFirstSession(callback);
}
