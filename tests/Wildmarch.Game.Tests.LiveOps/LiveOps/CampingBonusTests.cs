/*
 * Checks the extra that a video adds to camping rewards, first as a calculation and then as
 * resources granted on collecting.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class CampingBonusTests : BootedGame
{
    /// <summary>
    /// Three gold at 1.5 give 3 × 0.5 = 1.5, rounded up to 2. A ratio of 1 or less gives 0, never a
    /// deduction, and so does a kind not listed.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Gold, 3, 1.5f, 2)]
    [InlineData(ResourceType.Gem, 3, 1.5f, 0)]
    [InlineData(ResourceType.Gold, 3, 1f, 0)]
    [InlineData(ResourceType.Gold, 3, 0.5f, 0)]
    [InlineData(ResourceType.Gold, 10, 2f, 10)]
    public void A_video_adds_the_listed_kinds_once_more_times_the_ratio_less_one_rounded_up(
        ResourceType type,
        long amount,
        float ratio,
        long extra
    ) => Assert.Equal(extra, CampingBonus.ExtraOf(new(type, 0, amount), [ResourceType.Gold], ratio));

    [Fact]
    public void Collecting_grants_only_the_extra_of_the_listed_kinds_and_only_once()
    {
        Local.SetResource(ResourceType.Gold, 0, 0);
        Local.SetResource(ResourceType.Gem, 0, 0);
        var bonus = new CampingBonus(
            [new(ResourceType.Gold, 0, 3), new(ResourceType.Gem, 0, 40)],
            [ResourceType.Gold],
            1.5f
        );
        bonus.Collect();
        // Gold is 2, not 5: the base amount of 3 is not granted here.
        Assert.Equal((2, 0), (Held(ResourceType.Gold), Held(ResourceType.Gem)));
        Assert.Empty(bonus.Collect());
        Assert.Equal(2, Held(ResourceType.Gold));
    }
}
