namespace Wildmarch.Tests.Battle.Flow;

public sealed class BossPlacementTests
{
    // A hero drawn from 0 to 4 along the road, on a screen from -5 to 25.
    private static readonly Rect Hero = new(0, 0, 4, 6);
    private static readonly (float, float) Screen = (-5, 25);

    [Theory]
    // Brought on where it is whole and clear of the hero, it stays there.
    [InlineData(12, 3, 3, 12)]
    // Brought on past the screen's edge, it comes in to stand just inside it.
    [InlineData(30, 3, 3, 25 - BossPlacement.MARGIN - 3)]
    // Brought on over the hero, it stands clear of him on the side it came from.
    [InlineData(2, 3, 3, 4 + BossPlacement.CLEARANCE + 3)]
    // Too wide for the room right of the hero, it is seen whole, as far from him as the screen allows.
    [InlineData(2, 12, 12, 25 - BossPlacement.MARGIN - 12)]
    // Wider than the screen, it stands in its middle.
    [InlineData(22, 20, 20, 10)]
    public void Boss_stands_whole_on_the_screen_and_clear_of_the_hero_where_there_is_room(
        float spot,
        float left,
        float right,
        float expected
    ) => Assert.Equal(expected, BossPlacement.AlongTheRoad(spot, (left, right), Hero, Screen), 3);
}
