/*
 * Makes a battle fail to load by naming an unknown hero, then checks that Retry leads back into
 * the battle and Cancel to the main menu.
 */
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
                // The with expression changes a copy, so the battle kept above still names the
                // real hero.
                HeroId = "nobody",
            },
            battle.TeamA
        );
        SceneManager.LoadScene(SceneName.BATTLE_MAP_SCENE);
        GameLoop.RunUntil(() => !SceneManager.Instance.IsLoaderScreenShowing, 5);
        Assert.Contains("nobody", Assert.Single(Game.TakeErrors()));

        // The good data goes back before the tap, or a retry would meet the unknown hero again.
        DataManager.Transitioned.BattleData = battle;
        Game.Tap(choice);
        Game.WaitForScene(scene);

        if (scene == SceneName.BATTLE_MAP_SCENE)
            GameLoop.RunUntil(() => !HeadlessGame.Entities.HasNoEnemies);
    }
}
