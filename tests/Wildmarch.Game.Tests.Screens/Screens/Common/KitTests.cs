/*
 * Checks the shared kit: buttons, hold buttons, tabs, staggered entrances and running numbers. The
 * tests feed taps or raw pointer input, or switch widgets on and off, then run GameLoop for a set
 * time and compare what was heard or shown. Timing is part of what they check, so the run lengths
 * are chosen to fall between or after the moments of interest.
 */
namespace Wildmarch.Tests.Screens;

public sealed class KitTests() : WidgetTest(boot: false)
{
    [Fact]
    public void A_button_acts_a_moment_after_the_tap_and_ignores_a_hasty_second_one()
    {
        var clicks = 0;
        Layer.Add(Kit.PrimaryButton("go", () => clicks++));

        Game.Tap("go");
        // No frame runs between the two taps, so the second lands while the first is still waiting
        // to act.
        Game.Tap("go");
        Assert.Equal(0, clicks);
        GameLoop.RunFor(0.3f);
        Assert.Equal(1, clicks);

        Tap("go");
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_button_that_cant_act_looks_disabled_as_its_state_changes_and_still_hears_the_tap()
    {
        var (tickets, heard) = (0, 0);
        // One button asks a condition and the other is set through CanAct; both must change their
        // look without a frame being run.
        var draw = Kit.PrimaryButton("go", () => heard++).ActsWhen(() => tickets > 0);
        var spent = Kit.ConfirmButton("claim").Small();
        Layer.Add(Column(draw, spent));
        spent.CanAct = false;

        Assert.Equal((true, true), (draw.LooksDisabled, spent.LooksDisabled));
        Tap("go");
        Assert.Equal(1, heard);

        tickets = 1;
        spent.CanAct = true;
        Assert.Equal((false, false), (draw.LooksDisabled, spent.LooksDisabled));
    }

    /// <summary>
    /// The threshold is 0.5 seconds, so 1.2 seconds hold twice. A press of 0.2 seconds still counts
    /// as one hold, unless IgnoreCallHoldExit turns it into a click. A slip of 6 cancels both, but
    /// the end is reported in each case.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0, false, "held held ended")]
    [InlineData(0.2f, 0, false, "held ended")]
    [InlineData(0.2f, 0, true, "ended clicked")]
    [InlineData(0.2f, 6, false, "ended")]
    public void A_hold_button_tells_holds_from_taps_and_slips(
        float seconds,
        float slip,
        bool tapClicks,
        string expected
    )
    {
        var heard = new List<string>();
        var button = Layer.Add(
            new PerfectButton
            {
                IsHoldButton = true,
                HoldThreshold = 0.5f,
                IgnoreCallHoldExit = tapClicks,
            }.Size(200)
        );
        button.Held += () => heard.Add("held");
        button.HoldEnded += () => heard.Add("ended");
        button.Clicked += () => heard.Add("clicked");

        Input.FeedPointerDown(Canvas.Center);
        GameLoop.RunFor(seconds);
        Input.FeedPointerUp(Canvas.Center + new Vector2(slip, 0));
        GameLoop.RunFor(0.3f);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_locked_tab_refuses_instead_of_opening()
    {
        var heard = new List<int>();
        var tabs = Layer.Add(Kit.Tabs(heard.Add, "today", "stage", "chapter"));
        tabs[2].Lock(() => heard.Add(-1));

        Tap("chapter");
        Tap("stage");
        Tap("stage");

        // The locked tab gives only its refusal, -1, and the second tap on the open tab is not
        // reported again.
        Assert.Equal([-1, 1], heard);
    }

    [Fact]
    public void An_entrance_is_staggered_and_switching_it_off_puts_everything_at_rest()
    {
        Widget[] cells = [Layer.Add(new Widget()), Layer.Add(new Widget()), Layer.Add(new Widget())];
        var group = new PolishingGroup(PolishingAnimateType.Fade) { DelayBetweenElements = 0.1f };
        group.AddElement(cells);
        Layer.Add(group);

        // With 0.1 seconds between them the cells start at 0, 0.1 and 0.2, so at 0.15 the third
        // has not begun.
        GameLoop.RunFor(0.15f);
        Assert.Equal([true, true, false], cells.Select(cell => cell.Opacity > 0));
        Assert.False(group.IsCallRunAll);

        group.Active = false;
        GameLoop.RunFor(0.1f);
        Assert.All(cells, cell => Assert.Equal(1, cell.Opacity));
    }

    [Fact]
    public void An_entrance_skips_its_first_starts_and_slides_from_an_offset_to_rest()
    {
        var cell = Layer.Add(new Widget { Position = new(40, 0) });
        var late = Layer.Add(new Widget { Active = false });
        var group = new PolishingGroup(PolishingAnimateType.MoveAnchorX) { Begin = new(-300, 0), DelayActiveCount = 2 };
        group.AddElement(cell, late);
        Layer.Add(group);
        // Being added to the layer was the first start and this is the second; DelayActiveCount
        // lets both pass without moving the cell.
        group.Active = false;
        group.Active = true;
        Assert.Equal(40, cell.Position.X);

        group.Active = false;
        group.Active = true;
        late.Active = true;
        // The third start slides from 40 - 300 = -260. The late widget was inactive when the group
        // started, so it stays at rest and does not hold back IsCallRunAll.
        Assert.Equal((-260, 0), (cell.Position.X, late.Position.X));
        Assert.True(group.IsCallRunAll);
        GameLoop.RunFor(0.6f);
        Assert.Equal(40, cell.Position.X, 0.01);
    }

    /// <summary>
    /// Despite isCeiling, 1234.5 ends at 1234, not 1235. The second value exceeds the largest
    /// 32-bit integer, 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData(1234.5, "1234")]
    [InlineData(5_000_000_001.2, "5000000001")]
    public void A_rounded_number_ends_exact_even_beyond_32_bits(double value, string expected)
    {
        var number = Layer.Add(new TextValueChangeElement());
        number.UpdateNumber(value, isCeiling: true);
        GameLoop.RunFor(1);
        Assert.Equal(expected, number.Text);
    }

    [Fact]
    public void A_second_count_replaces_the_first()
    {
        var counter = Layer.Add(new NumberCounter());
        counter.UpdateText(100, 1100, "+");
        Assert.Equal("+148", counter.Text);

        counter.UpdateText(7, 7);
        // Long enough for a surviving first count to overwrite the 7. The missing prefix also
        // shows that the earlier "+" is not kept.
        GameLoop.RunFor(1.5f);
        Assert.Equal("7", counter.Text);
    }
}
