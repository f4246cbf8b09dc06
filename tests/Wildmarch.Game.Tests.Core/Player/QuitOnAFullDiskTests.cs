using System.Globalization;

namespace Wildmarch.Tests.Players;

public sealed class QuitOnAFullDiskTests : PlayerTest
{
    private string DataFile => Path.Join(Game.DataFolder, "Save", "PlayerData.021");

    /// <summary>
    /// The toast came once, when saving first failed; the player who quits must learn that it still fails, and what
    /// to mend: the disk that is full, or the file that may not be written, by its path.
    /// </summary>
    [Theory]
    [InlineData("no room", "save_fault_no_room")]
    [InlineData("no right", "save_fault_no_right")]
    [InlineData("mended before the quit", null)]
    public void Quitting_while_saves_still_fail_says_that_the_progress_since_they_began_to_fail_is_lost_and_why(
        string disk,
        string? why
    )
    {
        Service.Init();
        var obstacle = DataFile + ".tmp";
        // The system's own endless full disk stands in the place where each write begins.
        if (disk == "no room")
            File.CreateSymbolicLink(obstacle, "/dev/full");
        else
            Directory.CreateDirectory(obstacle);
        var failedAt = Device.Clock.GetLocalNow();
        Local.SetResource(ResourceType.Gold, 0, 500);
        GameLoop.RunFor(1.2f);
        Assert.Single(Game.TakeErrors());
        GameLoop.RunFor(60);
        if (why is null)
            Directory.Delete(obstacle);

        Device.NotifyQuit();

        var told = why is null
            ? null
            : Tr("save_lost_at_quit", failedAt.ToString("HH:mm", CultureInfo.InvariantCulture), Tr(why, DataFile));
        Assert.Equal(told, Device.FarewellNotice);
        Assert.Equal(why is not null, Device.FarewellNotice?.Contains(DataFile) == true);
    }
}
