/*
 * Checks that GiftCodeCheck reports a gift with a negative amount, naming its code, amount and
 * resource, and finds no fault in the shipped gift codes.
 */
using Wildmarch.Workbench.Checks;

namespace Wildmarch.Tests.LiveOps;

public sealed class GiftCodeCheckTests
{
    [Fact]
    public void Check_refuses_a_gift_that_grants_an_amount_below_zero_and_passes_the_shipped_codes()
    {
        const string CODES = """
            {
              "TAKER": { "gift": { "items": [
                { "resource_type": "Gold", "resource_id": 0, "resource_number": 5 },
                { "resource_type": "Gem", "resource_id": 0, "resource_number": -1000 } ] } },
              "GIVER": { "gift": { "items": [{ "resource_type": "Gem", "resource_id": 0, "resource_number": 1 }] } }
            }
            """;

        // Single also proves that the positive gold beside the faulty gem item, and the whole
        // second code, are not reported.
        var fault = Assert.Single(GiftCodeCheck.FaultsIn(CODES));
        Assert.Contains("\"TAKER\" grants -1000 Gem", fault);
        Assert.Empty(GiftCodeCheck.FaultsIn(ContentFiles.ReadText("live/gift_codes.json")));
    }
}
