/*
 * Loads a temporary JSON file of mixed value kinds through Preferences, changes one setting and
 * reads the file back to see which keys survived.
 */
using System.Text.Json;

namespace Wildmarch.Engine.Tests;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly string _file = Path.GetTempFileName();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_value_of_the_wrong_kind_is_lost_alone_and_the_rest_read_and_are_written_again()
    {
        File.WriteAllText(_file, """{ "player_id": "p-7", "window_width": 800, "volume": "0.5", "odd": { "a": 1 } }""");

        var preferences = new Preferences(_file);
        Assert.Equal(("p-7", 0.5f), (preferences.GetString("player_id"), preferences.GetFloat("volume")));
        Assert.False(preferences.HasKey("odd"));
        preferences.SetInt("window_height", 900);

        // Reading every value as a string fails on a bare number, so window_width, given as 800,
        // must have been written back as text.
        var written = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(_file))!;
        Assert.Equal(["player_id", "volume", "window_height", "window_width"], written.Keys.Order());
    }
}
