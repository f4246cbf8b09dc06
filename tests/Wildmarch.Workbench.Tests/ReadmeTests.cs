using System.Text.RegularExpressions;
using Wildmarch.Engine.Assets;
using static Wildmarch.App.Translation;

namespace Wildmarch.Workbench.Tests;

/// <summary>The README tells the game as it is: it calls the events as their windows do.</summary>
public sealed partial class ReadmeTests : IDisposable
{
    private static readonly string Readme = File.ReadAllText(
        Path.Combine(Path.GetDirectoryName(ContentFiles.Root)!, "README.md")
    );

    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each event that the list and the events picture name goes by its window's title, and by no longer name: the
    /// list and the picture called the Jackpot "the Jackpot Wheel" after the game had dropped the word.
    /// </summary>
    [Theory]
    [InlineData("title_jack_pot_event")]
    [InlineData("bingo_event_title")]
    [InlineData("dice_event_title")]
    [InlineData("slot_machine_title")]
    [InlineData("mining_area_event_title")]
    [InlineData("plant_harvest_event_title")]
    [InlineData("title_glow_growth")]
    public void The_readme_names_each_event_by_its_window_s_title(string titleKey)
    {
        _game.Boot();
        var title = Tr(titleKey);
        var list = Readme[Readme.IndexOf("live events", StringComparison.Ordinal)..];
        list = list[..list.IndexOf("\n\n", StringComparison.Ordinal)];
        var picture = PictureCaption().Match(Readme).Groups[1].Value;

        Assert.Contains(title, list);
        foreach (var words in new[] { list, picture })
        foreach (Match name in Regex.Matches(words, $@"\b{Regex.Escape(title)}\b(\s+[A-Z]\w*)?"))
            Assert.True(name.Groups[1].Length == 0, $"The README says \"{name.Value}\" for {title}.");
    }

    [GeneratedRegex(@"!\[([^\]]*)\]\(docs/pictures/events\.png\)")]
    private static partial Regex PictureCaption();
}
