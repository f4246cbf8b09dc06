/*
 * Launches the game from fresh installs and compares the player ids they are given. LaunchFresh
 * plays until a battle runs, reads id and name, lets the caller act on the game, then reads the id
 * again.
 */
using Wildmarch.Screens.Battle;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.App;

public sealed class NewPlayerIdTests
{
    [Fact]
    public void Each_fresh_install_gets_its_own_eight_digit_id_and_keeps_it_across_launches()
    {
        var first = LaunchFresh(game => { });
        var second = LaunchFresh(game =>
        {
            game.Restart();
            game.Launch();
            RunIntoBattle();
        });

        Assert.NotEqual(first.Id, second.Id);
        Assert.Equal(second.Id, second.AfterRestart);
        foreach (var id in new[] { first.Id, second.Id })
            Assert.Matches("^[0-9]{8}$", id);
        Assert.Equal("Hero" + second.Id, second.Name);
    }

    /// <summary>
    /// The game is disposed on return, so the next call starts as another install.
    /// </summary>
    private static (string Id, string Name, string AfterRestart) LaunchFresh(Action<HeadlessGame> then)
    {
        using var game = new HeadlessGame();
        game.Launch();
        RunIntoBattle();
        var (id, name) = (DataManager.Local.CurrentPlayerId, DataManager.Local.CurrentName);
        then(game);
        return (id, name, DataManager.Local.CurrentPlayerId);
    }

    /// <summary>
    /// The scene alone is not enough: the battle must be running and the loading panel gone.
    /// </summary>
    private static void RunIntoBattle() =>
        GameLoop.RunUntil(() =>
            Stage.Scene is BattleMapScene
            && BaseGameplayFlowUtils.IsBattleRunning
            && Stage.Find<InitializerLoadingPanel>() is null
        );
}
