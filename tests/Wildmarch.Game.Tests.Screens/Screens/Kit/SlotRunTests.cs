/*
 * Runs a wheel and a light round a board to a given slot and checks where they rest, which slots
 * they report passing and how a run is cut short. RunTo returns a task that completes when the run
 * comes to rest, and the tests step the game loop until then. Skip, Escape and switching the
 * widget off each settle the run on its target instead of leaving it midway.
 */
namespace Wildmarch.Tests.Screens;

public sealed class SlotRunTests() : WidgetTest(boot: false)
{
    private const int SLOTS = 8;

    /// <summary>
    /// With 8 slots of 45 degrees, three laps to slot 5 pass 3 * 8 + 5 = 29 slots and rest at a
    /// turn of 225.
    /// </summary>
    [Theory]
    [InlineData(4f, 3, 5)]
    [InlineData(0.2f, 3, 5)]
    [InlineData(12f, 1, 0)]
    [InlineData(0f, 3, 7)]
    [InlineData(2f, 0, 3)]
    public void A_wheel_rests_on_the_slot_given_at_any_speed_having_passed_each_slot_once(
        float seconds,
        int laps,
        int slot
    )
    {
        var wheel = Layer.Add(new Wheel(600, Faces(SLOTS)) { Seconds = seconds, Laps = laps });
        var passed = new List<int>();
        wheel.Passed += passed.Add;

        var run = wheel.RunTo(slot);
        GameLoop.RunUntil(() => run.IsCompleted, seconds + 1);
        Assert.Equal((slot, false), (wheel.Slot, wheel.IsRunning));
        Assert.Equal(slot * 360f / SLOTS, wheel.Turn, 0.01f);
        // A run of zero seconds is checked for its resting place but not for the slots it reports.
        if (seconds > 0)
            Assert.Equal(Enumerable.Range(1, laps * SLOTS + slot).Select(step => step % SLOTS), passed);

        // Starts from where the first run rested, not from slot 0: after 5 the target is 11 % 8 =
        // 3.
        var again = wheel.RunTo((slot + 6) % SLOTS);
        GameLoop.RunUntil(() => again.IsCompleted, seconds + 1);
        Assert.Equal((slot + 6) % SLOTS, wheel.Slot);
    }

    [Fact]
    public void A_skip_or_escape_ends_the_run_at_once_on_its_slot_and_escape_goes_no_further()
    {
        var wheel = Layer.Add(new Wheel(600, Faces(SLOTS)));
        var backs = 0;
        // Counts the back presses that reach other listeners, to show whether the wheel kept
        // Escape to itself.
        wheel.Listen<GameStateChangedMessage>(message =>
            backs += message.GameStateEventType == GameStateEventType.PressBackKey ? 1 : 0
        );

        var run = wheel.RunTo(6);
        GameLoop.RunFor(0.5f);
        Assert.True(wheel.IsRunning);
        wheel.Skip();
        // No step of the loop comes between, so the skip itself must complete the task.
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal((6, 6 * 360f / SLOTS), (wheel.Slot, wheel.Turn));

        run = wheel.RunTo(1);
        GameLoop.RunFor(0.5f);
        Game.Press(Key.Escape);
        Assert.True(run.IsCompletedSuccessfully);
        Assert.Equal((1, 0), (wheel.Slot, backs));
        // With no run left to end, the same key now goes through as a back press.
        Game.Press(Key.Escape);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void The_pointer_swings_aside_at_a_slot_passed_and_drops_back()
    {
        var wheel = Layer.Add(new Wheel(600, Faces(SLOTS)) { Seconds = 8, Laps = 0 });
        Assert.Equal(0, wheel.PointerSwing);

        wheel.RunTo(SLOTS - 1);
        GameLoop.RunUntil(() => wheel.PointerSwing > 0, 2);
        GameLoop.RunUntil(() => wheel.PointerSwing > 40, 0.3f);
        // Ends the run so that no further slot can push the pointer while it drops back.
        wheel.Skip();
        GameLoop.RunFor(0.4f);
        Assert.Equal(0, wheel.PointerSwing);
    }

    [Fact]
    public void A_light_runs_round_the_board_in_its_order_and_stops_on_the_cell_given()
    {
        var cells = Faces(12);
        var board = Layer.Add(Grid(4, cells).Centered());
        var light = board.Add(new RunningLight(cells) { Laps = 1 });
        var passed = new List<int>();
        light.Passed += passed.Add;

        var run = light.RunTo(9);
        GameLoop.RunUntil(() => run.IsCompleted, light.Seconds + 1);
        Assert.Same(cells[9], light.Cell);
        // One lap of 12 and 9 more make 21 steps: 1 to 11, then 0, then 1 to 9.
        Assert.Equal(Enumerable.Range(1, 21).Select(step => step % 12), passed);

        light.RunTo(2);
        // Switching the light off in mid-run puts it on its target at once.
        light.Active = false;
        Assert.Equal((cells[2], false), (light.Cell, light.IsRunning));
    }

    [Fact]
    public void A_slot_beyond_the_board_is_refused()
    {
        var light = Layer.Add(new RunningLight(Faces(4)));
        // Four cells take slots 0 to 3. The task is discarded, so the exception must come from the
        // call itself and not be held in the task.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            _ = light.RunTo(4);
        });
        Assert.False(light.IsRunning);
    }

    private static Widget[] Faces(int count) =>
        [.. Enumerable.Range(0, count).Select(index => Kit.Text($"{index}").Size(100))];
}
