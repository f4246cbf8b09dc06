/*
 * Checks the battle camera and the march of the background in a headless game: following,
 * boundaries, shakes, the close-up and the parallax. All tests share a target node that the camera
 * follows from the constructor on. They move the target or start an animation, step the game loop,
 * and read the result from the camera rig, the time scale or the node's position.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle.Flow;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    /// <summary>
    /// Initialisers run in the order written, so the game exists before the node joins its scene.
    /// </summary>
    private readonly Node _target = Stage.Scene.Add(new Node { Position = new(5, 0) });

    public CameraTests() => View.SetCameraFollowTarget(_target);

    private static CameraManager View => CameraManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Camera_trails_its_target_and_keeps_the_view_inside_the_boundaries()
    {
        Assert.Equal(new(5, 1), View.Rig.Center);
        View.SetHorizontalBoundaries(-24, 24);
        // Far outside the boundary, so the right edge of the view, not the target, decides where
        // the camera stops.
        _target.Position = new(100, 0);

        GameLoop.RunFor(4);

        Assert.Equal(24, View.GetScreenPositionInCameraView(new(1, 0.5f)).X, 0.01);
    }

    [Fact]
    public void Shakes_stay_within_their_strength_and_end_where_they_began()
    {
        var rest = View.Rig.Position;
        var shake = View.ShakeAsync(ShakeType.Hard, default);
        // Stepped by hand to check the offset on every frame, not just at the end.
        for (; !shake.IsCompleted; GameLoop.Step())
            Assert.InRange(Math.Abs(View.Rig.Position.X - rest.X), 0, 2);
        View.Shake(99);
        GameLoop.RunFor(1);

        Assert.Equal(rest, View.Rig.Position);
    }

    [Fact]
    public void Close_up_holds_play_and_input_and_gives_everything_back()
    {
        (Vector2, float, float, bool) seen = default;

        // The callback reads the state during the close-up, when time stands still, input is
        // blocked and the view is narrowed from 22 to 17.6. The assertions after it show that all
        // three are given back.
        GameLoop.Run(
            WorldCameraMoves.Instance.PlayUpgradeMiningVisualCameraAnimationAsync(
                new(40, 3),
                holdSeconds: 0.2f,
                () =>
                    seen = (
                        View.Rig.Center,
                        View.Rig.HalfHeight,
                        Time.Scale,
                        ScreenInteractionBlocker.Instance.IsBlocked
                    )
            )
        );

        Assert.Equal((new Vector2(40, 3), 17.6f, 0f, true), seen);
        Assert.Equal((22f, 1f, false), (View.Rig.HalfHeight, Time.Scale, ScreenInteractionBlocker.Instance.IsBlocked));
    }

    [Fact]
    public void March_leaves_things_behind_and_stands_still_in_a_pause()
    {
        _target.Add(new ParallaxObjectFollow());
        Time.Scale = 0;
        GameLoop.Step();
        var march = BackgroundParallaxController.Instance.RunParallax(1, isFast: true, default);
        // Twice the march's duration passes with time at 0, yet the node has not moved. The same
        // march then runs to its end once time is restored.
        GameLoop.RunFor(2);
        Assert.Equal(5, _target.Position.X);

        Time.Scale = 1;
        GameLoop.Run(march);

        Assert.Equal(
            5 - BackgroundParallaxController.GetWorldDeltaWithDuration(1, isFast: true),
            _target.Position.X,
            0.5
        );
    }

    [Fact]
    public void Keeper_of_a_special_stage_drifts_by_and_is_put_away()
    {
        var march = BackgroundParallaxController.Instance;
        var keeper = march.ShowNPC(StageType.Jackpot)!;
        // The loop is not awaited; it is tied to the scene's lifetime while the test waits only
        // for the keeper to go.
        march.RunLoopParallax(isFast: false, Stage.Scene.DestroyToken).Forget();

        GameLoop.RunUntil(() => !keeper.Active, 5);
    }
}
