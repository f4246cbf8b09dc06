using Wildmarch.Screens.Battle;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Battle;

public sealed class BattleLoadTests : OnScreenBattle
{
    [Theory]
    [InlineData("Retry", SceneName.BATTLE_MAP_SCENE)]
    [InlineData("Cancel", SceneName.MAIN_MENU_SCENE)]
    public void Battle_that_fails_to_load_offers_another_try_or_the_way_back(string choice, string scene)
    {
        Start();
        var battle = DataManager.Transitioned.BattleData!;
        DataManager.Transitioned.BattleData = new(
            battle.BattleType,
            0,
            battle.ChapterData! with
            {
                HeroId = "nobody",
            },
            battle.TeamA
        );
        SceneManager.LoadScene(SceneName.BATTLE_MAP_SCENE);
        GameLoop.RunUntil(() => !SceneManager.Instance.IsLoaderScreenShowing, 5);
        Assert.Contains("nobody", Assert.Single(Game.TakeErrors()));

        DataManager.Transitioned.BattleData = battle;
        Game.Tap(choice);
        Game.WaitForScene(scene);

        if (scene == SceneName.BATTLE_MAP_SCENE)
            GameLoop.RunUntil(() => !HeadlessGame.Entities.HasNoEnemies);
    }

    /// <summary>
    /// The back key, pressed while the loading screen covers the game, is dropped as a tap on it is: kept, it opened
    /// the pause seconds later over what the battle first shows.
    /// </summary>
    [Fact]
    public void Escape_while_a_battle_loads_opens_no_pause_once_it_stands()
    {
        Start();
        SceneManager.LoadScene(SceneName.BATTLE_MAP_SCENE);
        // Pressed on every frame of the cover: as it closes, while the new battle is made and while it stands behind.
        var pressedOnTheNewBattle = 0;
        for (var frame = 0; SceneManager.Instance.OnFeeling && frame < 2000; frame++)
        {
            if (!SceneManager.IsLoadingScene && Stage.Find<BattleMapScreen>() is not null)
                pressedOnTheNewBattle++;
            Game.Press(Key.Escape);
        }
        Assert.True(pressedOnTheNewBattle > 0);
        Game.WaitForScene(SceneName.BATTLE_MAP_SCENE);
        GameLoop.RunFor(3);
        Assert.Equal((false, 1f), (Screen.PausePanel.OnShowing, Time.Scale));
        GameLoop.RunUntil(() => !HeadlessGame.Entities.HasNoEnemies);

        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.True(Screen.PausePanel.OnShowing);
    }
}
