/*
 * Drives a count picker through its named buttons and checks the count it settles on, what it
 * reports and how its buttons look. The most it allows comes from three bounds, the range, the
 * remaining limit and what the balance can pay for, and each may be set or changed after the
 * picker is shown. When those bounds leave less than the least count, the picker keeps that count
 * but is no longer allowed.
 */
namespace Wildmarch.Tests.Screens;

public sealed class CountPickerTests() : WidgetTest(boot: false)
{
    /// <summary>
    /// At 50 a piece, a balance of 430 pays for 8 with 30 left over, and one of 1,000 pays for
    /// exactly 20, the same as the limit in the last row.
    /// </summary>
    [Theory]
    [InlineData(99, null, null, 99)]
    [InlineData(99, 7L, null, 7)]
    [InlineData(99, null, 430L, 8)]
    [InlineData(5, 7L, 430L, 5)]
    [InlineData(99, 20L, 1_000L, 20)]
    public void The_most_is_the_least_of_the_range_the_limit_and_the_balance(
        long most,
        long? left,
        long? balance,
        long expected
    )
    {
        var picker = Layer.Add(new CountPicker().SetRange(1, most));
        if (left is { } remaining)
            picker.SetLimit(remaining, 20, LimitPeriod.Day);
        if (balance is { } owned)
            picker.SetPrice("SpriteIconAtlas/Gem", 50, owned);

        Tap("max");
        Assert.Equal((expected, true), (picker.Value, picker.Allowed));
        Tap("plus");
        Tap("plus_ten");
        Assert.Equal(expected, picker.Value);
        Assert.False(IsEnabled("plus"));
    }

    [Fact]
    public void Tens_stop_at_the_ends_and_a_shrinking_limit_pulls_the_count_down()
    {
        // Collects each count reported: 1 goes to 11 and 21, the third ten is cut to 25, then 15
        // and 14 follow. The starting 1 is not reported, while the drop to 3 made by SetLimit is.
        var heard = new List<long>();
        var picker = Layer.Add(new CountPicker(heard.Add).SetRange(1, 25).SetPrice("SpriteIconAtlas/Gem", 10, 10_000));
        Tap("plus_ten");
        Tap("plus_ten");
        Tap("plus_ten");
        Assert.Equal((25, 250), (picker.Value, picker.Total));
        Tap("minus_ten");
        Tap("minus");
        Assert.Equal(14, picker.Value);

        picker.SetLimit(3, 5, LimitPeriod.Season);
        Assert.Equal([11, 21, 25, 15, 14, 3], heard);
        // Ten less than 3 would be -7, so the count stops at the least, 1.
        Tap("minus_ten");
        Assert.Equal(1, picker.Value);
        Assert.False(IsEnabled("minus"));
    }

    [Fact]
    public void Nothing_left_keeps_the_least_count_and_says_it_cannot_be_had()
    {
        var picker = Layer.Add(new CountPicker().SetRange(1, 10).SetLimit(0, 5, LimitPeriod.Day));
        Assert.Equal((1, false), (picker.Value, picker.Allowed));

        // The limit now allows five, but 40 gems pay for none at 100 each.
        picker.SetLimit(5, 5, LimitPeriod.Day).SetPrice("SpriteIconAtlas/Gem", 100, 40);
        Assert.Equal((1, false), (picker.Value, picker.Allowed));
        Assert.False(IsEnabled("plus"));
    }

    [Fact]
    public void At_the_most_plus_and_ten_more_look_unable_yet_still_say_why()
    {
        var said = 0;
        var picker = Layer.Add(new CountPicker().SetRange(1, 5).WhenPastMost(() => said++));
        // Ten more from 1 would overshoot 5, yet its button is not grey, since the count can still
        // rise.
        Assert.False(Looks("plus") || Looks("plus_ten"), "plus looks grey below the most");
        Tap("max");
        Assert.True(Looks("plus") && Looks("plus_ten"), "plus and ten more look able at the most");
        // The grey button still takes the tap: the count stays at 5 and the callback runs once,
        // the tap on "max" not having called it.
        Tap("plus_ten");
        Assert.Equal((5, 1), (picker.Value, said));
        Tap("minus");
        Assert.False(Looks("plus") || Looks("plus_ten"), "plus stays grey below the most");
    }

    [Fact]
    public void Holding_plus_counts_ever_faster_until_the_most()
    {
        var picker = Layer.Add(new CountPicker().SetRange(1, 500));
        var plus = Game.AimAt("plus");

        // A short hold counts as a single step, from 1 to 2.
        Game.Hold(plus, 0.3f);
        Assert.Equal(2, picker.Value);
        Game.Hold(plus, 1.5f);
        var afterShortHold = picker.Value;
        Assert.InRange(afterShortHold, 10, 30);
        Game.Hold(plus, 30);
        Assert.Equal(500, picker.Value);
    }

    private static bool IsEnabled(string name) => ((Control)CanvasInspector.Find(name)!).Interactable;

    private static bool Looks(string name) => CanvasInspector.Find(name)!.Grey;
}
