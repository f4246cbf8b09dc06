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
}
