using Microsoft.Data.Sqlite;
using Wildmarch.Backend;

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
        Game.SignIn();
        Give(ResourceType.Gem, 777);
        long gold = Local.GetResource(ResourceType.Gold);
        // The services refuse such a code at its claim; one recorded before they did is still owed, and paid at a start.
        Owe(
            "TAKER",
            """{"items":[{"resource_type":"Gem","resource_number":-1000},{"resource_type":"Gold","resource_number":50}]}"""
        );

        GameLoop.Run(GiftCodeManager.Instance.CollectOwedAsync());

        Assert.Equal((777, gold + 50), (Local.GetResource(ResourceType.Gem), Local.GetResource(ResourceType.Gold)));
        Assert.Equal(["+50"], Toasted.Where(text => text.StartsWith('+')));
        Assert.Single(Game.TakeErrors());
    }

    private static IEnumerable<string> Toasted =>
        ToastManager
            .Instance.FindAll<Toast>()
            .Where(toast => toast.ActiveInTree)
            .SelectMany(toast => toast.FindAll<Label>())
            .Select(label => label.Text);

    /// <summary>Records a claim of the code as the services keep one whose gift the game has not said it holds.</summary>
    private void Owe(string code, string gift)
    {
        using var services = new SqliteConnection(
            $"Data Source={Path.Join(Game.DataFolder, LocalServices.DATABASE_FILE)}"
        );
        services.Open();
        using var owed = services.CreateCommand();
        owed.CommandText = "INSERT INTO gift_owed VALUES ($code, $player, $gift)";
        owed.Parameters.AddWithValue("$code", code);
        owed.Parameters.AddWithValue("$player", Local.CurrentPlayerId);
        owed.Parameters.AddWithValue("$gift", gift);
        owed.ExecuteNonQuery();
    }
}
