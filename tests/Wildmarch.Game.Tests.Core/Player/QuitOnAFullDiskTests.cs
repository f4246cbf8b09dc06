using System.Globalization;

namespace Wildmarch.Tests.Players;

public sealed class QuitOnAFullDiskTests : PlayerTest
{
    private string DataFile => Path.Join(Game.DataFolder, "Save", "PlayerData.021");

    /// <summary>The toast came once, when saving first failed; the player who quits must learn that it still fails.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_while_saves_still_fail_says_that_the_progress_since_they_began_to_fail_is_lost(bool stillFull)
    {
        Service.Init();
        var obstacle = Directory.CreateDirectory(DataFile + ".tmp");
        var failedAt = Device.Clock.GetLocalNow();
        Local.SetResource(ResourceType.Gold, 0, 500);
        GameLoop.RunFor(1.2f);
        Assert.Single(Game.TakeErrors());
        GameLoop.RunFor(60);
        if (!stillFull)
            obstacle.Delete();

        Device.NotifyQuit();

        var told = stillFull ? Tr("save_lost_at_quit", failedAt.ToString("HH:mm", CultureInfo.InvariantCulture)) : null;
        Assert.Equal(told, Device.FarewellNotice);
    }
}
