namespace Wildmarch.Engine.Tests.Assets;

public sealed class ContentFaultTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    public enum Weather
    {
        Rain,
        Snow,
    }

    public sealed record Row(int Level, Weather Weather);

    public sealed record Settings(bool ArenaEnabled = false, string Name = "", Row[]? Rows = null);

    /// <summary>A value of the wrong kind is named by its field, with what the field takes and what it found.</summary>
    [Theory]
    [InlineData("""{ "arenaEnabled": "yes" }""", "line 1: \"arenaEnabled\" takes true or false, not \"yes\".")]
    [InlineData("{\n  \"name\": 7\n}", "line 2: \"name\" takes a text in quotes, not 7.")]
    [InlineData(
        """{ "rows": [{ "level": 1, "weather": "Rain" }, { "level": 2.5, "weather": "Rain" }] }""",
        "\"rows[1].level\" takes a whole number, not 2.5."
    )]
    [InlineData("""{ "rows": [{ "level": 1, "weather": "Fog" }] }""", "takes one of Rain, Snow, not \"Fog\".")]
    public void A_value_of_the_wrong_kind_names_its_field_and_what_it_takes(string json, string said)
    {
        File.WriteAllText(_file, json);
        var fault = Assert.Throws<ContentException>(() => ContentFiles.ReadJson<Settings>(_file));
        Assert.EndsWith(said, fault.Message);
    }

    private const string SEASONS = """
        // Calendars by key.
        {
          "first": {
            "rule": { "duration": 1, "intervals": [1] }
          },
          "second": {
            "rule": { "duration": 2, "intervals": [2] }
          },
          "third": {
            "rule": { "duration": 3, "intervals": [3] }
          }
        }
        """;

    public sealed record Rule(int Duration, int[] Intervals);

    public sealed record Calendar(Rule Rule);

    /// <summary>
    /// A bracket missing or one too many is blamed on the line that the file's indentation shows it on, where the
    /// reader blames the unknown field or the end of the file that it runs into further down.
    /// </summary>
    [Theory]
    [InlineData("[2] }", "[2]", "line 7: the \"{\" opened on this line is not closed.")]
    [InlineData("  },\n  \"third", "  \"third", "line 6: the \"{\" opened on this line is not closed.")]
    [InlineData("\"second\": {", "\"second\":", "line 8: this \"}\" closes nothing opened at its indentation.")]
    [InlineData("  },\n  \"third", "  }},\n  \"third", "line 8: this \"}\" closes the \"{\" of line 2 too early.")]
    [InlineData("[3] }", "[3] ]", "line 10: this \"]\" closes the \"{\" of line 10.")]
    [InlineData("  },\n  \"second", "  }\n  \"second", "line 6: ")]
    public void A_bracket_out_of_place_is_blamed_on_its_own_line(string shipped, string broken, string said)
    {
        var text = SEASONS.Replace(shipped, broken);
        Assert.NotEqual(SEASONS, text);
        File.WriteAllText(_file, text);
        var fault = Assert.Throws<ContentException>(() => ContentFiles.ReadJson<Dictionary<string, Calendar>>(_file));
        Assert.Contains($", {said}", fault.Message);
    }
}
