/*
 * Checks the widgets that show resource amounts, costs, countdowns, flying reward icons and red
 * dots. Each test adds a widget to the layer, changes the player's resources through Grant, Spend
 * or Local.SetResource, and reads back the widget's text, state or callback answers. Where a
 * result comes with time, GameLoop is run first; where the test asserts without running it, the
 * widget has to have followed the change at once. Balances carry over between the steps of a test,
 * so their order matters.
 */
namespace Wildmarch.Tests.Screens;

public sealed class CounterTests : WidgetTest
{
    [Fact]
    public void A_counter_follows_grants_and_a_delayed_gain_does_not_undo_a_later_spend()
    {
        var counter = Layer.Add(new ResourceElement(ResourceType.Gem));
        Grant(ResourceType.Gem, 12_345);
        Assert.Equal("12.3K", counter.ValueText.Text);

        // The delayed 1,000 enters the balance but not the text, so 13,000 can be spent from
        // 13,345. A second later the text must be 345, not a figure the late gain worked out
        // before the spend.
        Grant(ResourceType.Gem, 1000, delayed: true);
        Assert.Equal("12.3K", counter.ValueText.Text);
        Spend(ResourceType.Gem, 13_000);
        GameLoop.RunFor(1);
        Assert.Equal("345", counter.ValueText.Text);
    }

    [Fact]
    public void The_energy_counter_counts_down_only_below_the_limit_and_leads_to_the_energy_window()
    {
        var counter = Layer.Add(new EnergyResourceElement());
        var limit = Local.GetEnergyStat().LimitEnergy;
        Assert.Equal(($"{limit}/{limit}", false), (counter.ValueText.Text, counter.Countdown.Active));

        // One point below the limit is enough to start the countdown. The wait is bounded by
        // CountDownEnergy plus 5, so a countdown that never stops fails the test.
        Spend(ResourceType.Energy, 1);
        Assert.Equal(($"{limit - 1}/{limit}", true), (counter.ValueText.Text, counter.Countdown.Active));
        GameLoop.RunUntil(() => !counter.Countdown.Active, Local.GetEnergyStat().CountDownEnergy + 5);

        Tap("EnergyCounter");
        Assert.True(IsOpen(ModalId.BUY_ENERGY));
    }

    /// <summary>
    /// The power is rounded to a whole number before it is shortened: 121,249.6 becomes 121,250 and
    /// reads 121.3K, while shortening it directly would give 121.2K. Despite isCeiling, 121,249.4
    /// goes down to 121,249.
    /// </summary>
    [Theory]
    [InlineData(121_249.6, "121.3K")]
    [InlineData(121_249.4, "121.2K")]
    [InlineData(9_999.5, "10K")]
    public void A_power_reads_alike_on_the_top_bar_and_on_a_running_counter(double power, string text)
    {
        var counter = new TextValueChangeElement { IsLetter = true };
        counter.SetNumber(power, isCeiling: true);
        Assert.Equal((text, text), (Amounts.Power(power), counter.Text));
    }

    [Fact]
    public void A_cost_notices_when_it_becomes_affordable()
    {
        var cost = Layer.Add(new ResourceElementRequire { ShowCurrent = true });
        var answers = new List<bool>();
        // The callback answers once on loading and once after each grant: 0, 80 and 120 owned of
        // 120 give false, false, true.
        cost.LoadResource(new(ResourceType.Hammer, 0, 120), () => answers.Add(cost.IsEnough));
        Grant(ResourceType.Hammer, 80);
        // Only the owned part is wrapped in the colour; the needed part stays outside the tag.
        Assert.Equal("80".ToStringColor(Theme.Bad) + "/120", cost.ValueText.Text);

        Grant(ResourceType.Hammer, 40);
        Assert.Equal([false, false, true], answers);
    }

    /// <summary>
    /// With NotEnoughOnlyZero, 5 of 10 keeps the label's own colour although IsEnough stays false;
    /// only 0 of 10 turns bad. A need of zero is met by owning nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true, false, "bad:0/10")]
    [InlineData(10, 5, true, false, "own:5/10")]
    [InlineData(10, 5, false, false, "bad:5/10")]
    [InlineData(10, 10, true, true, "good:10/10")]
    [InlineData(0, 0, false, true, "good:Free")]
    [InlineData(25_000, 30_000, false, true, "good:30K/25K")]
    public void A_cost_is_coloured_by_what_is_owned(
        long needed,
        long owned,
        bool onlyZeroIsLacking,
        bool isEnough,
        string expected
    )
    {
        // A colour unlike the good and bad ones, so that the replacements below can tell the three
        // tags apart.
        var own = Color.Hex(0x123456);
        var cost = Layer.Add(new ResourceElementRequire { ShowCurrent = true, NotEnoughOnlyZero = onlyZeroIsLacking });
        cost.ValueText.Color = own;
        Local.SetResource(ResourceType.Hammer, 0, owned);
        cost.LoadResource(new(ResourceType.Hammer, 0, needed));

        Assert.Equal(isEnough, cost.IsEnough);
        Assert.Equal(
            expected,
            cost.ValueText.Text.Replace($"<color={Color.White.ToRGBHex()}>", "good:")
                .Replace($"<color={Theme.Bad.ToRGBHex()}>", "bad:")
                .Replace($"<color={own.ToRGBHex()}>", "own:")
                .Replace("</color>", "")
        );
    }

    /// <summary>A cost of nothing says "Free" alone, where it stood beside the icon of what it would have cost.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(20, true)]
    public void A_free_cost_says_so_without_the_icon_of_what_it_would_cost(long needed, bool showsIcon)
    {
        var cost = Layer.Add(new ResourceElementRequire());
        cost.LoadResource(new(ResourceType.Gem, 0, needed));
        // Single must find the icon even when the cost is free, so the icon is hidden rather than
        // removed.
        Assert.Equal(showsIcon, cost.FindAll<Image>().Single().ActiveInTree);
    }

    /// <summary>
    /// 30 of 40 fills 0.75. 50 of 40 would be 1.25, so the fill stops at 1 while the caption keeps
    /// the real amounts.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 0.75f, false)]
    [InlineData(50, 40, 1, true)]
    public void A_cost_as_a_bar_fills_by_the_share_owned(long owned, long needed, float fill, bool isEnough)
    {
        var cost = Layer.Add(new ResourceElementRequireProgress());
        Local.SetResource(ResourceType.Hammer, 0, owned);
        cost.LoadResource(new(ResourceType.Hammer, 0, needed));
        Assert.Equal((fill, $"{owned}/{needed}", isEnough), (cost.Bar.Value, cost.Bar.Caption.Text, cost.IsEnough));
    }

    [Fact]
    public void A_restarted_countdown_finishes_once_while_the_game_is_paused()
    {
        var finished = new List<string>();
        var countdown = Layer.Add(new TimeRemainElement());
        countdown.SetTimeRemain(TimeManager.NowInSeconds + 2, TimeFormatType.Mmss, () => finished.Add("old"));
        countdown.SetTimeRemain(TimeManager.NowInSeconds + 4, TimeFormatType.Mmss, () => finished.Add("new"));

        // Seven seconds pass both deadlines, at 2 and 4, so a callback left over from the first
        // call would show up as "old". The text stops at zero instead of running below it.
        GameLoop.RunFor(7);

        Assert.Equal(["new"], finished);
        Assert.Equal("00m 00s", countdown.Text);
    }

    [Fact]
    public void At_most_ten_icons_fly_and_only_when_there_is_a_counter()
    {
        var displayer = ResourceVisualDisplayer.Instance;
        ResourceData[] rewards = [new(ResourceType.Gold, 0, long.MaxValue), new(ResourceType.Gem, 0, 3)];
        displayer.ShowVisualResources(rewards);
        Assert.True(displayer.IsClear);

        Layer.Add(new ResourceElement(ResourceType.Gold));
        displayer.ShowVisualResources(rewards);
        // The cap holds for each reward: the huge gold amount gives 10 icons and the 3 gems give
        // 3, 13 together. The gems fly too, though only a gold counter was added.
        Assert.Equal(13, displayer.IconsInFlight);
        GameLoop.RunFor(1);
        Assert.True(displayer.IsClear);
    }

    [Fact]
    public void A_red_dot_checks_again_only_for_what_it_watches_and_skips_kinds_without_a_row()
    {
        const NotificationType KIND = (NotificationType)9001;
        NotificationCheckerFactory.Add(
            KIND,
            gate: null,
            [],
            [ResourceType.Gem],
            () => Local.GetResource(ResourceType.Gem, 0) > 0
        );
        // KIND + 1 is not registered here; the dot must pass over it and still answer for KIND.
        var dot = Layer.Add(new NotificationIcon(KIND + 1, KIND));
        var answers = new List<bool>();
        dot.OnNotifyStatusChange += () => answers.Add(dot.NotifyEnable);

        // The first step brings the first answer, false. Gold is not among the watched resources
        // and adds none; a check on it would have put a second false before the true.
        GameLoop.Step();
        Grant(ResourceType.Gold, 5);
        Grant(ResourceType.Gem, 5);

        Assert.Equal([false, true], answers);
    }
}
