/*
 * Checks the journal file that the gateway's tracking calls write: when events begin to be kept,
 * how their values are laid out, and how its size is bounded. The tests track events through
 * Gateway and then read the files in the data folder.
 */
namespace Wildmarch.Backend.Tests;

public sealed class JournalTests : ServicesTest
{
    private string JournalPath => Path.Join(Game.DataFolder, LocalServices.JOURNAL_FILE);

    [Fact]
    public void Events_are_dropped_before_the_start_and_then_written_with_their_parameters()
    {
        Gateway.TrackLevelUpEvent(2);
        Run(Gateway.InitAsync());
        // The amount goes in as -5 and is expected in the journal as a positive 5.
        Gateway.TrackBuyResourceEvent("Gem", "gem", "0", "Shop", "pack", -5, 20);

        var journal = File.ReadAllText(JournalPath);
        Assert.DoesNotContain("level_up", journal);
        Assert.Contains(
            """
            "name":"buy_resource","values":{"item_category":"Gem","item_name":"gem","item_id":"0","source":"Shop","source_id":"pack","value":5,"remaining_value":20}
            """,
            journal
        );
    }

    [Fact]
    public void The_journal_and_its_one_older_copy_stay_within_the_limit()
    {
        const int LIMIT = 2000;
        LocalServices.Install(new() { MaxJournalBytes = LIMIT });
        Run(Gateway.InitAsync());
        for (var level = 1; level <= 200; level++)
            Gateway.TrackLevelUpEvent(level);

        // The pattern finds the journal and its older copy. Together they hold at most 4000 bytes,
        // too few for 200 events, so early levels must have been dropped while level 200 is still
        // in the current file.
        var files = new DirectoryInfo(Game.DataFolder).GetFiles(LocalServices.JOURNAL_FILE + "*");
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, LIMIT));
        Assert.Contains("\"current_level\":200", File.ReadAllText(JournalPath));
    }
}
