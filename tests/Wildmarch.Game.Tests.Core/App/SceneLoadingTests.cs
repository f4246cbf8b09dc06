using SkiaSharp;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

public sealed class SceneLoadingTests : IDisposable
{
    private const string PLAIN = "TestScene";

    // Its prefix selects a loading record with several backgrounds.
    private const string BATTLE = SceneName.BATTLE_MAP_SCENE + "ForTests";

    private static Func<Scene> s_makeScene = null!;

    private readonly HeadlessGame _game = new();

    static SceneLoadingTests()
    {
        Catalogue.Register(PLAIN, () => s_makeScene());
        Catalogue.Register(BATTLE, () => s_makeScene());
    }

    public SceneLoadingTests() => s_makeScene = () => new Scene();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_scene_changes_behind_the_loading_screen_which_waits_for_its_tasks()
    {
        var ready = new TaskCompletionSource();
        s_makeScene = () =>
        {
            var scene = new Scene();
            scene.Add(new Preparation(ready.Task));
            return scene;
        };
        bool windowClosed = false;
        GameLoop.Run(
            ToastManager.Instance.ShowPopupNotification("", onClosedCallbackAction: () => windowClosed = true)
        );

        SceneManager.LoadScene(PLAIN);
        SceneManager.LoadScene(BATTLE);
        Assert.True(Input.IsBlocked);
        GameLoop.RunFor(5);
        Assert.Equal(PLAIN, Stage.Scene.Name);
        Assert.True(SceneManager.Instance.IsLoaderScreenShowing);
        Assert.True(windowClosed);
        Assert.Equal((0, 1), (GameManager.Instance.PauseCount, Time.Scale));

        ready.SetResult();
        WaitForScene();
        Assert.False(Input.IsBlocked);
    }

    [Theory]
    [InlineData(false, 0.1f, false)]
    [InlineData(false, 0.6f, true)]
    // Under a cover such as the start-up's panel, the fade-in would only be a wait.
    [InlineData(true, 0.1f, true)]
    public void The_scene_is_made_once_the_loading_screen_covers_the_old_one(bool underCover, float seconds, bool made)
    {
        if (underCover)
            SceneManager.LoadSceneUnderCover(PLAIN);
        else
            SceneManager.LoadScene(PLAIN);
        GameLoop.RunFor(seconds);

        Assert.Equal(made, Stage.Scene.Name == PLAIN);
        Assert.True(SceneManager.Instance.IsLoaderScreenShowing);
        WaitForScene();
        Assert.Equal(PLAIN, Stage.Scene.Name);
    }

    [Fact]
    public void A_failed_load_offers_to_retry()
    {
        s_makeScene = () => throw new IOException("The disk is gone.");
        SceneManager.LoadScene(PLAIN);
        WaitForScene();
        Assert.Contains("The disk is gone.", Assert.Single(_game.TakeErrors()));

        s_makeScene = () => new Scene();
        _game.Tap("Retry");
        GameLoop.RunUntil(() => Stage.Scene.Name == PLAIN, 5);
    }

    [Fact]
    public void A_failing_task_does_not_keep_the_loading_screen_up()
    {
        s_makeScene = () =>
        {
            var scene = new Scene();
            scene.Add(new Preparation(Task.FromException(new IOException())));
            return scene;
        };
        SceneManager.LoadScene(PLAIN);
        WaitForScene();

        Assert.Single(_game.TakeErrors());
    }

    [Fact]
    public void Backgrounds_of_earlier_loads_stop_cycling()
    {
        for (int load = 0; load < 3; load++)
        {
            SceneManager.LoadScene(BATTLE);
            GameLoop.RunFor(1);
        }
        SceneManager.LoadScene(PLAIN);
        var scenery = SceneManager.Instance.Find<LoadingPanel>()!.Scenery;
        var shown = (scenery.Sprite, 1f);

        for (int frame = 0; frame < 300; frame++)
        {
            GameLoop.Step();
            Assert.Equal(shown, (scenery.Sprite, scenery.Opacity));
        }
    }

    /// <summary>
    /// The way into a campaign battle shows the world of the chapter that it loads, where it showed the meadow on the
    /// way into every chapter, the fiery sixtieth too; a later load of another scene keeps to that scene's landscape.
    /// </summary>
    [Theory]
    [InlineData(59, "area 10")]
    [InlineData(3, "area 4")]
    [InlineData(10, "area 1")]
    public void A_campaign_battle_s_loading_screen_shows_the_world_of_its_chapter(int chapterIndex, string world)
    {
        var chapter = new GoneToChapter(Constant.DEFAULT_HERO_ID, 1, chapterIndex, null!);
        DataManager.Transitioned.BattleData = new BattleData(BattleType.Campaign, chapterIndex, chapter, null);

        SceneManager.LoadScene(BATTLE);
        GameLoop.RunFor(0.5f);
        var scenery = SceneManager.Instance.Find<LoadingPanel>()!.Scenery;
        Assert.Equal(world, scenery.Sprite?.Name);
        GameLoop.RunFor(3);
        Assert.Equal(world, scenery.Sprite?.Name);

        SceneManager.LoadScene(PLAIN);
        GameLoop.RunFor(0.5f);
        Assert.Equal("shell/loading_night", scenery.Sprite?.Name);
    }

    /// <summary>
    /// The figure marching along the bar is the hero the player has chosen, taken afresh at each load, and the first
    /// hero while none is chosen yet.
    /// </summary>
    [Fact]
    public void The_loading_screen_s_walker_is_the_chosen_hero()
    {
        string Walker() =>
            SceneManager.Instance.Find<LoadingPanel>()!.FindAll<SkeletonWidget>().Single().Skeleton.Figure.Name;

        SceneManager.LoadScene(PLAIN);
        GameLoop.RunFor(0.5f);
        Assert.Equal(Constant.DEFAULT_HERO_ID, Walker());
        GameLoop.RunFor(3);

        foreach (var hero in new[] { "1009", "1008" })
        {
            DataManager.Local.ActiveHero(hero);
            DataManager.Local.SelectHero(hero);
            SceneManager.LoadScene(PLAIN);
            GameLoop.RunFor(0.5f);
            Assert.Equal(hero, Walker());
            GameLoop.RunFor(3);
        }
    }

    [Fact]
    public void The_prologue_can_be_dismissed_once_the_first_scene_is_ready()
    {
        SceneManager.ShowFirstSession(() => SceneManager.LoadScene(PLAIN));
        _game.Tap(Canvas.Center);
        _game.WaitFor(Tr("tap_to_begin"));
        Assert.Equal(PLAIN, Stage.Scene.Name);

        _game.Tap(Canvas.Center);
        _game.WaitGone("prologue");
    }

    /// <summary>
    /// The loading screen's landscape, name and hero close in whole around the old scene, and go before the screen
    /// lifts, so that they are never seen through over a scene's window and buttons.
    /// </summary>
    [Fact]
    public void The_loading_screen_s_pictures_and_words_are_never_seen_through_over_a_scene()
    {
        SceneManager.LoadScene(PLAIN);
        var screen = SceneManager.Instance.Find<SceneLoaderScreen>()!;
        var content = screen.Find<LoadingPanel>()!.Content;
        bool shown = false;
        while (SceneManager.Instance.IsLoaderScreenShowing)
        {
            Assert.True(
                screen.Opacity >= 1 || content.Opacity == 0,
                $"its words at {content.Opacity} over the scene through a screen at {screen.Opacity}"
            );
            shown |= screen.Opacity >= 1 && content.Opacity >= 1;
            GameLoop.Step();
        }
        Assert.True(shown);
    }

    /// <summary>The new scene shows through the screen as it fades, and a press then reaches it.</summary>
    [Fact]
    public void A_press_on_the_scene_as_the_loading_screen_fades_reaches_it()
    {
        int presses = 0;
        var button = new Button().Size(300).Pin(Anchor.Center).OnClick(() => presses++);
        s_makeScene = () =>
        {
            var scene = new Scene();
            scene.Add(new CanvasLayer().With(button));
            return scene;
        };
        SceneManager.LoadScene(PLAIN);
        var screen = SceneManager.Instance.Find<SceneLoaderScreen>()!;

        GameLoop.RunUntil(() => Stage.Scene.Name == PLAIN && screen is { Active: true, Opacity: > 0 and < 0.6f }, 5);
        _game.Tap(button.CanvasCenter);

        Assert.Equal(1, presses);
    }

    /// <summary>
    /// The scene's art is painted while the screen still covers it, so that the frame in which the screen begins to
    /// fade does not paint the whole scene.
    /// </summary>
    [Fact]
    public void A_scene_s_art_is_painted_behind_the_loading_screen_before_it_fades()
    {
        var painted = 0;
        var picture = new Sprite(
            "test/behind-the-loading-screen",
            new(64),
            canvas =>
            {
                Interlocked.Increment(ref painted);
                using var paint = new SKPaint { Color = SKColors.Teal };
                canvas.DrawCircle(32, 32, 30, paint);
            },
            paintsAnywhere: true
        );
        s_makeScene = () =>
        {
            var scene = new Scene();
            scene.Add(new CanvasLayer().With(new Image(picture).Size(300).Pin(Anchor.Center)));
            return scene;
        };
        SceneManager.LoadScene(PLAIN);
        var screen = SceneManager.Instance.Find<SceneLoaderScreen>()!;
        GameLoop.RunUntil(() => Stage.Scene.Name == PLAIN, 5);

        while (screen is { Active: true, Opacity: 1 } && painted == 0)
        {
            GameLoop.Step();
            Renderer.Screenshot(270);
        }

        Assert.Equal(1, painted);
        Assert.True(screen is { Active: true, Opacity: 1 });
    }

    [Fact]
    public void The_busy_indicator_stays_until_every_request_has_ended()
    {
        SceneManager.HideSceneDataLoading();
        SceneManager.ShowSceneDataLoading();
        Assert.Throws<IOException>(() => GameLoop.Run(SceneManager.WithDataLoading(() => throw new IOException())));
        Assert.True(SceneManager.Instance.IsDataLoadingShowing);

        SceneManager.HideSceneDataLoading();
        Assert.False(SceneManager.Instance.IsDataLoadingShowing);
    }

    /// <summary>Its box never shows over a window that is not dimmed, where it would lie on words that still read.</summary>
    [Fact]
    public void The_busy_spinner_shows_only_over_a_dimmed_window()
    {
        SceneManager.ShowSceneDataLoading();
        var parts = SceneManager.Instance.Find<SceneDataLoadingScreen>()!.Children.OfType<Widget>().ToList();
        var (dim, spinner) = (parts[0], parts[1]);
        for (var seconds = 0f; seconds < 0.6f; seconds += GameLoop.FrameSeconds)
        {
            Renderer.Screenshot(270);
            Assert.True(
                spinner.Opacity == 0 || dim.Opacity >= 0.3f,
                $"the spinner stands over a window dimmed {dim.Opacity}"
            );
            GameLoop.Step();
        }
        Assert.Equal(1, spinner.Opacity);
        SceneManager.HideSceneDataLoading();
    }

    private static void WaitForScene() => GameLoop.RunUntil(() => !SceneManager.Instance.IsLoaderScreenShowing, 5);

    private sealed class Preparation(Task ready) : Node
    {
        protected override void OnCreated() => SceneManager.RegisterWaitedTaskBeforeNewSceneAppeared(_ => ready);
    }
}
