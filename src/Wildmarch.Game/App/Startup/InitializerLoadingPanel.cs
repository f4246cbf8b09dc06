using System.Globalization;

namespace Wildmarch.App;

/// <summary>
/// What the player sees while the game starts. It outlives the start-up scene, and fades when the first real scene
/// is ready. Its bar is timed: the real work is done before it begins to fill.
/// </summary>
public sealed class InitializerLoadingPanel : Node
{
    private const float MIN_FILL_SECONDS = 0.7f;
    private const float MAX_FILL_SECONDS = 1.1f;
    private const float FADE_SECONDS = 0.4f;
    private const int WHOLE = 100;

    private readonly LoadingPanel _panel = new();
    private readonly Label _percent = Kit.Text("");

    public InitializerLoadingPanel()
    {
        _panel.With(
            _percent.Pin(Anchor.Bottom, 0, -296),
            Kit.Text($"v-{VersionService.AppVersion}", Theme.SmallText).Pin(Anchor.BottomRight, -32, -24)
        );
        // Beneath the windows for now, so that a failure or the call for an update can be shown over it.
        Add(new CanvasLayer(CanvasOrder.SCREENS).With(_panel));
        UpdateLoading(0);
    }

    /// <summary>How much of the bar is filled, from 0 to 1.</summary>
    public float Progress => _panel.Progress;

    public void UpdateLoading(float share)
    {
        _panel.Progress = share;
        _percent.Text = $"{(int)(share * WHOLE)}%";
    }

    /// <summary>
    /// Fills the bar while the next scene is made behind it, covers the change of scene, and removes itself. The scene
    /// is ready no sooner than the bar is full, so the loading screen holds and lifts after the bar as it always has.
    /// </summary>
    public async Task HandOverAsync(string sceneName)
    {
        Milestones.Reach(Milestones.SERVICES_UP);
        ReadChapterAhead();
        var seconds = Rng.Range(MIN_FILL_SECONDS, MAX_FILL_SECONDS);
        Log.Info($"{Milestones.BAR_FILLS_OVER} {seconds.ToString("0.000", CultureInfo.InvariantCulture)} s.");
        // Over the loading screen, which the change of scene puts up at once.
        Add(new CanvasLayer(CanvasOrder.LOADING + 1).With(_panel));
        SetParent(Stage.Persistent);
        var filled = Tween.To(0, 1, seconds, UpdateLoading).SetEase(Ease.Linear).SetTarget(_panel).AsTask(DestroyToken);
        // The bar's wait leaves the game's thread idle: the scene's making, which took a fifth of a second of the
        // launch after the bar, is done within it.
        SceneManager.LoadSceneUnderCover(sceneName, heldUntil: filled);
        await filled;
        Milestones.Reach(Milestones.BAR_FULL);

        await Wait.While(() => SceneManager.IsLoadingScene || SceneManager.Instance.OnFeeling, DestroyToken);
        Milestones.Reach(Milestones.LIFTED);
        // The scene is ready and shows through as the panel fades: a press from now on is meant for it.
        _panel.IgnoresPointer = true;
        await _panel.FadeTo(0, FADE_SECONDS).AsTask(DestroyToken);
        Destroy();
    }

    /// <summary>The bar leaves the game's thread idle: the tables of the scene after it are read ahead meanwhile.</summary>
    private static void ReadChapterAhead() =>
        Log.Guard(() =>
            ConfigDataManager.ReadAheadChapter(
                DataManager.Config.ChapterMapAddress(DataManager.Local.GetChapterCompletedHighest())
            )
        );
}
