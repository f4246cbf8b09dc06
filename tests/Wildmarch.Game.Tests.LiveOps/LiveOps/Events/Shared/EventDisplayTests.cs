/*
 * Checks the figures that event screens show, with small tables made by hand and no booted game.
 * One test turns a points track into preview rows and compares order, bar fill, claimed state and
 * top mark. The other splits a weighted draw table into limited and normal panels and compares
 * their percentages. Both also cover the zero case, where nothing has been earned or the weights
 * add up to nothing.
 */
namespace Wildmarch.Tests.LiveOps.Events.Shared;

public sealed class EventDisplayTests
{
    private static readonly ResourceData Gem = new(ResourceType.Gem, 0, 1);

    [Fact]
    public void A_track_is_shown_highest_first_each_bar_filled_within_its_own_span()
    {
        ProgressPointReward[] track =
        [
            new() { Level = 1, Point = 100 },
            new() { Level = 2, Point = 300 },
            new() { Level = 3, Point = 600 },
        ];

        // At 350 points the third step's bar covers 300 to 600, so it fills (350 - 300) / 300,
        // while the two steps already passed stay at 1.
        var rows = ProgressPreview.Rows(track, 350, levelClaimed: 1);

        Assert.Equal([3, 2, 1], rows.Select(row => row.Step.Level));
        Assert.Equal([50f / 300, 1, 1], rows.Select(row => row.Fill));
        Assert.Equal([false, false, true], rows.Select(row => row.IsClaimed));
        Assert.Equal([true, false, false], rows.Select(row => row.IsTop));
        // With 0 points the upper steps lie below their own start, yet their fill must stop at 0
        // and not go negative.
        Assert.All(ProgressPreview.Rows(track, 0, -1), row => Assert.Equal(0, row.Fill));
    }

    [Fact]
    public void The_chances_put_the_limited_rewards_first_and_the_rest_by_weight_with_each_panels_share()
    {
        var table = new EventDrawRateTable(
            "test",
            "",
            () =>
                [
                    new(Gem, 30, false, 0, 0),
                    new(Gem, 10, true, 1, 3),
                    new(Gem, 60, false, 0, 0),
                    new(Gem, 30, false, 0, 0),
                ]
        );

        var panels = table.Panels();

        // The weights add up to 130 across both panels, so the limited entry's 10 gives about 7.69
        // percent and the normal panel takes the remainder.
        Assert.Equal(10f / 130 * 100, panels.LimitedShare, 3);
        Assert.Equal(100 - panels.LimitedShare, panels.NormalShare, 3);
        Assert.Equal((1, 3), (panels.Limited[0].Won, panels.Limited[0].Limit));
        Assert.Equal([60f / 130 * 100, 30f / 130 * 100, 30f / 130 * 100], panels.Normal.Select(entry => entry.Percent));
        // A total weight of 0 must give 0 percent, where a plain division would give NaN.
        Assert.All(
            new EventDrawRateTable("none", "", () => [new(Gem, 0, true, 0, 1)]).Panels().Limited,
            entry => Assert.Equal(0, entry.Percent)
        );
    }
}
