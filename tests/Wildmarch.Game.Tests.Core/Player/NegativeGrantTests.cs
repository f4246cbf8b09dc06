namespace Wildmarch.Tests.Players;

/// <summary>A grant takes nothing away: a negative amount from a gift, a table or a caller is a fault, and is refused.</summary>
public sealed class NegativeGrantTests : PlayerTest
{
    public NegativeGrantTests() => Game.Boot();

    [Theory]
    [InlineData(ResourceType.Gem, 0)]
    [InlineData(ResourceType.Gold, 0)]
    [InlineData(ResourceType.HeroFragment, 1001)]
    [InlineData(ResourceType.Equipment, 1)]
    public void A_negative_grant_changes_nothing_announces_nothing_and_is_logged(ResourceType type, int id)
    {
        Give(ResourceType.Gem, 777);
        string before = Json(Service.Player.PlayerData);
        var updates = Heard<ResourceUpdatedMessage>();

        Assert.Empty(Local.AddResource(new ResourceData(type, id, -1000), ResourceEarnSourceType.GiftCode));
        Assert.Null(Local.AddResource(type, ResourceEarnSourceType.GiftCode, id, -1000));

        Assert.Equal(before, Json(Service.Player.PlayerData));
        Assert.Empty(updates);
        Assert.Equal(2, Game.TakeErrors().Count);
    }

    [Fact]
    public void A_gift_of_a_negative_amount_pays_the_rest_and_shows_only_what_it_paid()
    {
        Give(ResourceType.Gem, 777);
        long gold = Local.GetResource(ResourceType.Gold);

        var granted = GiftCodeManager.Instance.OnClaimGiftCode(
            0,
            """{"items":[{"resource_type":"Gem","resource_number":-1000},{"resource_type":"Gold","resource_number":50}]}"""
        );

        Assert.Equal((777, gold + 50), (Local.GetResource(ResourceType.Gem), Local.GetResource(ResourceType.Gold)));
        Assert.Equal([ResourceType.Gold], granted!.Select(gain => gain.ResourceType));
        Assert.Single(Game.TakeErrors());
    }
}
