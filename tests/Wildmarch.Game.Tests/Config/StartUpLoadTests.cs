/*
 * Boots the headless game as a new player and as a late one; the late case asserts nothing and
 * fails only if booting throws.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Game.Tests.Config;

public sealed class StartUpLoadTests
{
    [Fact]
    public void A_new_player_boots_on_the_shipped_tables_with_full_energy()
    {
        using var game = new HeadlessGame();
        game.Boot();

        Assert.Equal(
            ConfigDataManager.Instance.GetBaseLimitEnergy(),
            DataManager.Local.GetResource(ResourceType.Energy, 0)
        );
    }

    [Fact]
    public void Late()
    {
        using var game = new HeadlessGame();
        game.BootLateGame();
    }
}
