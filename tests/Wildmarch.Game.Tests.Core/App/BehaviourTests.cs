/*
 * Runs small node behaviours, such as timers, fades, dragging, zooming and delayed calls, inside a
 * headless game. Tests advance simulated time with GameLoop, and several set Time.Scale to 0 to
 * tell the real clock from the game clock. xUnit builds a new instance per test, so each gets its
 * own game and canvas layer, and Dispose ends that game. The durations run just short of or just
 * past a behaviour's own, so a change to a default can break them.
 */
using Wildmarch.Screens;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

public sealed class BehaviourTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the game must stay above the layer, which is
    /// added to the scene in place once the game exists.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly CanvasLayer _layer = Stage.Scene.Add(new CanvasLayer());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_widget_replays_its_fade_and_its_timer_at_each_showing_while_the_game_is_paused()
    {
        // With game time stopped, what still moves must run on real time. AutoHide is told to do
        // so by its argument.
        Time.Scale = 0;
        var follower = _layer.Add(new Widget());
        var widget = _layer.Add(
            new Widget().With(
                new AutoHide(1, ignoreTimeScale: true),
                new AutoAlpha(0.25f, 0.5f),
                new AutoScale(new(2), 0.5f),
                new AutoFollowActive(follower),
                new LockLocalPosition()
            )
        );
        // The second pass is the real check: the widget was hidden by its timer, faded, scaled and
        // moved to 9, and showing it must put opacity and position back and start the timer
        // afresh.
        for (var showing = 0; showing < 2; showing++)
        {
            widget.Active = true;
            Assert.Equal((1, Vector2.Zero, true), (widget.Opacity, widget.Position, follower.Active));
            widget.Position = new(9);
            // At 0.9 s the half-second fade and scale are over but the one-second timer is not.
            // The next 0.2 s takes it to 1.1 s, which hides the widget and its follower.
            GameLoop.RunFor(0.9f);
            Assert.Equal((0.25f, new Vector2(2), true), (widget.Opacity, widget.Scale, widget.Active));
            GameLoop.RunFor(0.2f);
            Assert.Equal((false, false), (widget.Active, follower.Active));
        }
    }

    [Fact]
    public void A_node_stays_upright_under_a_turning_parent_and_another_follows_it()
    {
        var wheel = Stage.Scene.Add(new Node());
        var cabin = wheel.Add(new Node { Position = new(2, 0) });
        var shadow = Stage.Scene.Add(new Node());
        cabin.Add(new KeepRotation());
        shadow.Add(new AutoFollowPosition(cabin));
        GameLoop.Step();
        var motor = wheel.Add(new AutoRotate(90));
        GameLoop.RunFor(1);
        // The wheel is stopped and one more frame run, so that the cabin and its shadow settle on
        // the final angle and can be compared exactly.
        motor.Active = false;
        GameLoop.Step();

        // The tolerance of 3 degrees allows for the turn being made in whole frames: 90 degrees a
        // second for about one second.
        Assert.Equal(90, wheel.Rotation, 3f);
        Assert.Equal(-wheel.Rotation, cabin.Rotation);
        Assert.Equal(cabin.WorldPosition, shadow.WorldPosition);
    }

    [Fact]
    public void A_second_fill_runs_on_from_where_the_first_has_got_to()
    {
        var bar = Stage.Scene.Add(new CustomFillProgress(Sprites.Get(Icons.Heart)));
        bar.SetFillAnim(0, 1);
        GameLoop.RunFor(0.5f);
        var lowest = bar.Fill;
        // Listening starts at the half-way fill, so a second run that began again at 0 would pull
        // the lowest value far below 0.5.
        bar.OnFillChanged += fill => lowest = Math.Min(lowest, fill);
        bar.SetFillAnim(0.8f, 1);
        GameLoop.RunFor(1.1f);
        Assert.Equal(0.5f, lowest, 0.05f);
        Assert.Equal(0.8f, bar.Fill);
    }

    [Fact]
    public void A_dragged_widget_stays_under_the_pointer_and_takes_its_companion_along()
    {
        // The companion starts apart from the dragger yet must end at the very same position, so
        // it takes over the dragger's position rather than keeping its distance.
        var companion = _layer.Add(new Widget().Size(100).At(0, 300));
        var dragger = _layer.Add(
            new UIElementCustomDragger { CustomTarget = companion }
                .Size(200)
                .At(0, 0)
        );
        var way = new Vector2(300, -200);
        _game.Drag(Canvas.Center, Canvas.Center + way);
        Assert.Equal(0, Vector2.Distance(way, dragger.Position), 1f);
        Assert.Equal(dragger.Position, companion.Position);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_within_the_bounds()
    {
        var map = new Widget().Size(800);
        _layer.Add(new PinchableScrollRect(map).Size(800).Centered());
        var pointer = Canvas.Center + new Vector2(200, 100);
        Input.FeedPointerMove(pointer);
        // The point of the map under the pointer is noted before zooming. Zooming about the
        // pointer means this same point must still map back to the pointer afterwards.
        var held = map.ToLocal(pointer);
        // The step of 100 is far more than the range allows, so the scale stops at its upper bound
        // of 3. The opposite step ends at 1, where the map must also be back at its origin.
        Input.FeedWheel(100);
        GameLoop.RunFor(1);
        Assert.Equal(new(3), map.Scale);
        Assert.Equal(0, Vector2.Distance(pointer, map.ToCanvas(held)), 1f);

        Input.FeedWheel(-100);
        GameLoop.RunFor(1);
        Assert.Equal((Vector2.One, Vector2.Zero), (map.Scale, map.Position));
    }

    [Fact]
    public void The_blocker_swallows_taps_until_one_unblock_however_often_it_was_blocked()
    {
        int clicks = 0;
        _layer.Add(Kit.PrimaryButton("go", () => clicks++));
        var point = _game.AimAt("go");
        var blocker = ScreenInteractionBlocker.Instance;

        // Blocking is a switch and not a count: two blocks followed by one unblock must leave
        // input open, and the tap swallowed meanwhile must not arrive later.
        blocker.Block();
        blocker.Block();
        _game.Tap(point);
        GameLoop.RunFor(0.5f);
        Assert.Equal(0, clicks);

        blocker.Unblock();
        _game.Tap(point);
        GameLoop.RunFor(0.5f);
        Assert.Equal((1, false), (clicks, blocker.IsBlocked));
    }

    [Fact]
    public void A_label_runs_on_from_the_short_number_that_it_shows()
    {
        // The run takes about a second and starts from the number set before: half-way between
        // 12,000 and 14,000 is 13,000, shown as 13K.
        var label = _layer.Add(Kit.Text()).SetNumber(12_000).UpdateNumberNoneAnim(14_000);
        GameLoop.RunFor(0.5f);
        Assert.Equal("13K", label.Text);
        GameLoop.RunFor(0.6f);
        Assert.Equal("14K", label.Text);
    }

    [Fact]
    public void Delayed_calls_keep_to_their_clock_and_a_switched_off_host_schedules_none()
    {
        var calls = new List<string>();
        var host = Stage.Scene.Add(new Node());
        Time.Scale = 0;
        host.StartDelayAction(0.5f, () => calls.Add("scaled"));
        host.StartDelayAction(0.5f, () => calls.Add("real"), unscaleTime: true);
        // A widget's delay runs on real time even without the flag, unlike that of the plain node
        // above, which waits until Time.Scale is 1 again.
        _layer.Add(new Widget()).StartDelayAction(0.5f, () => calls.Add("on the canvas"));
        // Disposing the returned handle cancels the call, so "stopped" must not appear in any
        // later list.
        host.StartDelayAction(0.5f, () => calls.Add("stopped"), unscaleTime: true)!.Dispose();
        host.StartActionEndOfFrame(() => calls.Add("end of frame"));
        // A frame count of 0 runs the action inside the call itself, before any step, whereas the
        // default waits for the end of the frame.
        host.StartActionEndOfFrame(() => calls.Add("at once"), 0);
        Assert.Equal(["at once"], calls);

        GameLoop.Step();
        Assert.Equal(["at once", "end of frame"], calls);
        GameLoop.RunFor(1);
        Assert.Equal(["at once", "end of frame", "real", "on the canvas"], calls);
        Time.Scale = 1;
        GameLoop.RunFor(1);
        Assert.Equal(["at once", "end of frame", "real", "on the canvas", "scaled"], calls);

        var logged = new List<string>();
        void Record(LogLevel level, string message, Exception? cause) => logged.Add(message);
        // The log event is shared, so the recorder is attached just around the one call it watches
        // and taken off again.
        Log.Written += Record;
        var parent = _layer.Add(new Widget { Active = false });
        var hidden = parent.Add(new Widget { Name = "hidden" });
        // The widget itself is active but its parent is not, which is enough to refuse the delay:
        // null comes back, even for a delay of 0, and a message is logged.
        Assert.Null(hidden.StartDelayAction(0, () => calls.Add("hidden")));
        Log.Written -= Record;
        GameLoop.RunFor(0.1f);
        Assert.Equal(5, calls.Count);
        Assert.Contains("[StartDelayAction] hidden inactive", logged);
    }

    [Fact]
    public void Dots_count_on_while_paused_and_particle_colours_turn_over_on_game_time()
    {
        var dots = _layer.Add(new ThreeDotAnim(Theme.Outlined, delay: 0.5f));
        var particles = Stage.Scene.Add(new ParticleSystem(new ParticleSettings()));
        Color a = Color.Hex(0xff0000),
            b = Color.Hex(0x00ff00),
            c = Color.Hex(0x0000ff);
        Color[] colors = [a, b, c];
        particles.Add(new ParticleColorSwitcher(particles, colors));
        List<(string, Color)> seen = [];
        void Look() => seen.Add((dots.Text, particles.Color));

        Time.Scale = 0;
        // The loop's step runs the game after each look, so the looks fall at 0, 0.5, 1 second and
        // so on, and the first look after unpausing sees no game time passed yet.
        for (var i = 0; i < 4; i++, GameLoop.RunFor(0.5f))
            Look();
        Time.Scale = 1;
        for (var i = 0; i < 3; i++, GameLoop.RunFor(0.5f))
            Look();

        // The text holds three dots throughout. The fully transparent colour tag moves along it
        // and hides the dots behind it.
        string one = ".<color=#FFFFFF00> . .",
            two = ". .<color=#FFFFFF00> .",
            three = ". . .<color=#FFFFFF00>";
        Color white = Color.White;
        // Dots advance through both loops, while the particles stay white for five looks and turn
        // to the second colour only after half a second of game time, then to the third.
        Assert.Equal(
            [(one, white), (two, white), (three, white), (one, white), (two, white), (three, b), (one, c)],
            seen
        );
    }

    [Fact]
    public void Vibrations_reach_the_device_by_their_preset_only_while_the_player_wants_them()
    {
        var device = new RecordingHaptics();
        HapticController.Haptics = device;
        HapticController.VibrateOne(HapticLevel.LIGHT);
        HapticController.VibrateOne(HapticLevel.VERY_HARD);
        // Four calls are made while vibration is on but three are recorded, so one of the levels
        // asked for plays nothing.
        HapticController.VibrateOne((HapticLevel)5);
        HapticController.VibrateCustom(0.5f, 0.5f, 0.3f);

        // From here on nothing may reach the device, whether preset, constant or emphasis.
        PlayerChoices.SetVibration(false);
        HapticController.VibrateOne(HapticLevel.HARD);
        HapticController.VibrateCustom(0.5f, 0.5f, 0.3f);
        HapticController.PlayEmphasis(1, 1);

        Assert.Equal(["LightImpact", "Success", "constant 0.5 0.5 0.3"], device.Played);
    }

    private sealed class RecordingHaptics : IHaptics
    {
        public List<string> Played { get; } = [];

        public void PlayPreset(HapticPreset preset) => Played.Add($"{preset}");

        /// <summary>
        /// Invariant formatting keeps the decimal point whatever culture the tests run under.
        /// </summary>
        public void PlayConstant(float amplitude, float frequency, float seconds) =>
            Played.Add(FormattableString.Invariant($"constant {amplitude} {frequency} {seconds}"));

        public void PlayEmphasis(float amplitude, float frequency) => Played.Add("emphasis");
    }
}
