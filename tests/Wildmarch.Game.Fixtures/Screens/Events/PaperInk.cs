using System.Text.RegularExpressions;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>Words set on cream paper: printed without an outline, and in no colour paler than the paper's green ink.</summary>
internal static partial class PaperInk
{
    private static readonly float Palest = Theme.Luminance(Theme.GoodInk) + 0.005f;

    public static void AssertPrinted(string name, Label label)
    {
        Assert.True(label.Style.Outline is null, $"{name} is outlined on paper");
        Assert.True(Theme.Luminance(label.Style.Color) <= Palest, $"{name} is too pale for paper");
        foreach (Match tag in ColourTag().Matches(label.Text))
        {
            var colour = tag.Groups[1].Value;
            Assert.True(
                Theme.Luminance(Color.Parse(colour)) <= Palest,
                $"{name} has words in {colour}, too pale for paper"
            );
        }
    }

    [GeneratedRegex("<color=(#[0-9A-Fa-f]{6,8})>")]
    private static partial Regex ColourTag();
}
