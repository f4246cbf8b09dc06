/*
 * Runs the start-up in a headless game, from launch to the first battle, and checks what the
 * player meets on the way: failing services, an outdated version, a failed step, a deleted
 * account. Each test makes its own game and disposes of it at the end, then steps the game loop
 * until a state is reached or a time has passed. Tests that end in play share one wait for the
 * running battle, while those on failed steps put a small start-up scene of their own on the stage
 * instead of launching.
 */
using Wildmarch.Backend;
using Wildmarch.Screens.Battle;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

public sealed class StartupTests
{
    /// <summary>
    /// The battle scene is already on stage while the bar still fills, so its type alone would end
    /// the wait too early; the battle must also be running and the panel gone.
    /// </summary>
    private static void RunIntoBattle() =>
        GameLoop.RunUntil(() =>
            Stage.Scene is BattleMapScene
            && BaseGameplayFlowUtils.IsBattleRunning
            && Stage.Find<InitializerLoadingPanel>() is null
        );

    [Theory]
    [InlineData(ServiceCall.None, true)]
    [InlineData(ServiceCall.All, false)]
    public void New_player_lands_in_the_first_battle_with_or_without_the_services(ServiceCall failing, bool isOnline)
    {
        using var game = new HeadlessGame();
        game.Services.Failing = failing;

        game.Launch();
        RunIntoBattle();

        Assert.Equal(0, DataManager.Transitioned.BattleData!.ChapterData!.ChapterIndex);
        Assert.Equal(isOnline, FirebaseManager.Instance.GetConfigSuccess);
        if (!isOnline)
            game.TakeErrors();
    }

    [Fact]
    public void The_first_scene_is_made_while_the_bar_fills_and_appears_only_after_it()
    {
        const double SCREEN_HOLD_SECONDS = 1;
        using var game = new HeadlessGame();

        game.Launch();
        GameLoop.RunUntil(() => Stage.Scene is BattleMapScene);
        var panel = Stage.Find<InitializerLoadingPanel>()!;
        // A bar at 0.9 or less when the scene first stands on the stage proves that the scene was
        // made during the filling, not after it.
        Assert.InRange(panel.Progress, 0, 0.9f);

        GameLoop.RunUntil(() => panel.Progress >= 1);
        Assert.True(SceneManager.Instance.OnFeeling);
        // Real time is taken at the full bar, before the wait for the battle, so the difference
        // below spans the whole hold of the loading screen.
        var full = Time.RealNow;
        RunIntoBattle();
        // The loading screen holds over the ready scene before it fades, and the battle opens as it fades.
        Assert.True(
            Time.RealNow - full >= SCREEN_HOLD_SECONDS,
            $"The battle opened {Time.RealNow - full:0.00} s after the bar."
        );
    }

    [Fact]
    public void A_toast_raised_while_the_first_scene_is_made_behind_the_bar_waits_until_the_bar_is_gone()
    {
        using var game = new HeadlessGame();
        game.Launch();
        GameLoop.RunUntil(() => Stage.Scene is BattleMapScene);
        Assert.NotNull(Stage.Find<InitializerLoadingPanel>());
        ToastManager.ShowKey("success");

        // Drawn under the bar and the loading screen, it would be spent before anyone could see it.
        while (Stage.Find<InitializerLoadingPanel>() is not null || SceneManager.Instance.IsLoaderScreenShowing)
        {
            // Checked before each step, so the frame that removes the last cover may already show
            // the toast.
            Assert.False(Shows(Tr("success")));
            GameLoop.Step();
        }
        GameLoop.RunUntil(() => Shows(Tr("success")), 2);
    }

    private static bool Shows(string text) =>
        ToastManager
            .Instance.FindAll<Toast>()
            .Any(toast =>
                toast.ActiveInTree && toast.Opacity > 0 && toast.FindAll<Label>().Any(label => label.Text == text)
            );

    [Fact]
    public void Version_too_old_stops_the_start_up_with_the_call_for_an_update_on_top()
    {
        using var game = new HeadlessGame();
        game.Services.Failing = ServiceCall.ConfigurationFetch;
        // With the fetch failing, this stored value is what the start-up has to compare its
        // version with.
        Device.Preferences.SetString(FirebaseRemoteConfigKey.KEY_LOWEST_VERSION, "999.0.0");

        game.Launch();
        GameLoop.RunFor(5);

        Assert.IsType<Initializer>(Stage.Scene);
        Assert.True(game.CanTap(Tr("update_description")));
    }

    [Fact]
    public void Failed_step_is_shown_and_retry_goes_on_from_it()
    {
        using var game = new HeadlessGame();
        game.Boot();
        var scene = new FlakyStart();
        Stage.Show(scene);

        game.WaitFor("Quit");
        Assert.Contains("disk on fire", Assert.Single(game.TakeErrors()));
        game.Tap("Retry");
        RunIntoBattle();

        // Retry repeats the failed step alone: the flaky one runs twice, the sound one before it
        // once. A restart from the top would give (2, 2).
        Assert.Equal((1, 2), (scene.SoundRuns, scene.FlakyRuns));
    }

    [Fact]
    public void Quit_after_a_failed_step_leaves_without_trying_again()
    {
        using var game = new HeadlessGame();
        game.Boot();
        var scene = new FlakyStart();
        Stage.Show(scene);

        game.Tap("Quit");
        GameLoop.RunFor(1);

        Assert.Equal((true, 1), (Device.QuitRequested, scene.FlakyRuns));
        game.TakeErrors();
    }

    [Fact]
    public void Deleted_account_starts_again_from_the_first_battle()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().SignIn();

        GameLoop.Run(AccountActions.DeleteAsync());
        RunIntoBattle();

        Assert.Equal(0, DataManager.Local.ChapterHighest);
    }

    private sealed class FlakyStart : StartupScene
    {
        public FlakyStart()
        {
            Step(() => SoundRuns++);
            Step(() =>
            {
                // Counted before the throw, so the failed attempt is included and the second one
                // passes.
                if (++FlakyRuns == 1)
                    throw new IOException("disk on fire");
            });
        }

        public int SoundRuns { get; private set; }
        public int FlakyRuns { get; private set; }
    }
}
