/*
 * Checks that card texts put "an" before a number read from a vowel sound and "a" before others.
 * One test formats a single card text with sample chances, and the other scans the whole English
 * table.
 */
using System.Text.RegularExpressions;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.App;

/// <summary>"an 8% chance" but "a 10% chance": the article before a number is the one it is read with.</summary>
public sealed class ArticleTests : BootedGame
{
    [Theory]
    [InlineData("8%", "an")]
    [InlineData("8.5%", "an")]
    [InlineData("11%", "an")]
    [InlineData("18%", "an")]
    [InlineData("80%", "an")]
    [InlineData("89%", "an")]
    [InlineData("800", "an")]
    [InlineData("8,000", "an")]
    [InlineData("11K", "an")]
    [InlineData("18,500", "an")]
    [InlineData("1%", "a")]
    [InlineData("10%", "a")]
    [InlineData("15.5%", "a")]
    [InlineData("110%", "a")]
    [InlineData("118", "a")]
    [InlineData("1,100", "a")]
    [InlineData("+8%", "a")]
    public void A_chance_takes_the_article_its_number_is_read_with(string chance, string article) =>
        Assert.Equal($"Hits have {article} {chance} chance to stun.", Tr("card_desc_125", chance));

    [Fact]
    public void No_text_writes_a_before_a_number_read_from_a_vowel()
    {
        // A bare 8 matches any number starting with it, so "a 80%" is caught. The word boundary
        // after 11 and 18 lets "a 110%" and "a 118" pass.
        var faults = Locale
            .English.Table.Texts.Where(text => Regex.IsMatch(text.Value, @"\b[Aa] (8|11\b|18\b|1[18],\d)"))
            .Select(text => $"{text.Key}: {text.Value}");

        Assert.Empty(faults);
    }
}
