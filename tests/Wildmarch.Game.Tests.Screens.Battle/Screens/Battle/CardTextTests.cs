using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Screens.Battle;

public sealed partial class CardTextTests
{
    // A card that only raises a stat names it as the stat names are written, each word in capitals but for "to".
    [Fact]
    public void A_card_that_raises_a_stat_names_it_with_capitals()
    {
        var lowered = StatLine()
            .Matches(ContentFiles.ReadText("text/en/cards.json"))
            .Select(line => line.Groups["stat"].Value)
            .Where(stat => stat.Split(' ').Any(word => word != "to" && char.IsLower(word[0])));
        Assert.Empty(lowered);
    }

    [GeneratedRegex("""": "(?<stat>[A-Za-z ]+) \+\{0\}\."""")]
    private static partial Regex StatLine();
}
