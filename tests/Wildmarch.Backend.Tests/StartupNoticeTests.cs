using System.Diagnostics;

namespace Wildmarch.Backend.Tests;

/// <summary>What the services cannot do for themselves is told once at the start, and the game plays on.</summary>
public sealed class StartupNoticeTests : PlayerTest, IDisposable
{
    private readonly List<string> _warnings = [];

    public StartupNoticeTests() => Log.Written += KeepWarnings;

    public new void Dispose()
    {
        Log.Written -= KeepWarnings;
        base.Dispose();
    }

    private static bool HasStarted =>
        Stage.Scene.Address is SceneName.MAIN_MENU_SCENE or SceneName.BATTLE_MAP_SCENE
        && !SceneManager.Instance.IsLoaderScreenShowing;

    [Theory]
    [InlineData(UnopenableDatabase.Kind.Folder, "services_database_is_a_folder", "cannot be opened")]
    [InlineData(UnopenableDatabase.Kind.Locked, "services_database_locked", "is locked by another program")]
    public void A_database_that_cannot_be_opened_beside_a_whole_save_is_told_once_and_logged(
        UnopenableDatabase.Kind database,
        string why,
        string logged
    )
    {
        Game.Restart();
        using var unopenable = new UnopenableDatabase(DatabasePath, database);
        var said = Tr("services_database_unopenable", DatabasePath, Tr(why));

        Assert.Equal(1, StartCountingNotices(said));
        Assert.Contains(logged, Assert.Single(_warnings, warning => warning.Contains(DatabasePath)));
        // Once a lock has failed a call, the next fail at once: each would hold the game's thread for the wait.
        var asked = Stopwatch.StartNew();
        Assert.Null(Run(Gateway.GetDocumentSnapshot(CollectionName.PLAYERS_DATA, "anyone")));
        Assert.InRange(asked.Elapsed.TotalSeconds, 0, 1);
        Game.Restart();
    }

    [Fact]
    public void A_live_file_that_cannot_be_read_is_told_once_with_the_line_to_look_at_and_the_game_plays_on()
    {
        Game.Restart();
        var shipped = File.ReadAllLines(ContentFiles.FullPath("live/seasons.json"));
        var heroPass = Array.FindIndex(shipped, line => line.Contains("\"hero_pass\"")) + 1;
        shipped[heroPass] = shipped[heroPass][..shipped[heroPass].LastIndexOf('}')].TrimEnd();
        ServeLive("seasons.json", string.Join('\n', shipped));
        var seasons = Path.Join(Game.DataFolder, "live", "seasons.json");
        var said = Tr(
            "live_file_unreadable",
            $"{seasons}, line {heroPass + 1}: the \"{{\" opened on this line is not closed."
        );

        // The fetch is tried again after 2, 4, 8 and 16 seconds, and finds the same fault.
        Assert.Equal(1, StartCountingNotices(said, playOn: 40));
        Assert.Single(Game.TakeErrors(), error => error.StartsWith($"Cannot read {seasons}, line {heroPass + 1}"));
    }

    /// <summary>Launches, puts each notice away, and plays on: how many times the words were shown anew.</summary>
    private int StartCountingNotices(string said, float playOn = 5)
    {
        var (times, shown) = (0, false);
        Game.CheckEachFrame(() =>
        {
            var shows = TextsOnScreen.Contains(said);
            times += shows && !shown ? 1 : 0;
            shown = shows;
        });
        Game.Launch();
        GameLoop.RunUntil(
            () =>
            {
                if (Game.CanTap("got_it"))
                    Game.Tap("got_it");
                return HasStarted;
            },
            60
        );
        GameLoop.RunFor(playOn);
        return times;
    }

    private void KeepWarnings(LogLevel level, string message, Exception? cause)
    {
        if (level == LogLevel.Warning)
            _warnings.Add(message);
    }
}
