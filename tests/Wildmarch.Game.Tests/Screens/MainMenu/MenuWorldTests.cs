using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class MenuWorldTests : MenuTest
{
    private static MenuBattleWorldController World => ((MainMenuScene)Stage.Scene).World;

    [Theory]
    [InlineData(0, "1001")]
    [InlineData(1, "1002")]
    [InlineData(2, "1003")]
    [InlineData(3, "1004")]
    [InlineData(4, "1005")]
    [InlineData(5, "1006")]
    [InlineData(6, "1007")]
    [InlineData(7, "1008")]
    [InlineData(8, "1009")]
    [InlineData(9, "1020")]
    public void The_hero_stays_in_view_and_every_fallen_enemy_is_replaced(int chapters, string hero)
    {
        CompleteChapters(chapters);
        Game.WithHero(hero).OpenMenu();
        var deaths = 0;
        Messenger.Subscribe<EnemyDiedMessage>(_ => deaths++);

        for (var second = 0; second < 40; second++)
        {
            GameLoop.RunFor(1);
            Assert.Equal(3, World.EnemyEntities.Count);
            Assert.True(Camera.Main.View.Contains(World.MainHeroEntity!.Position));
        }
        Assert.InRange(deaths, 10, 100);
    }

    [Fact]
    public void A_change_of_equipment_rebuilds_the_battle_and_a_win_does_not()
    {
        Game.OpenMenu();
        GameLoop.RunFor(3);
        var model = World.MainHeroEntity!.Model;

        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.WinBattle, "", 1));
        Assert.Same(model, World.MainHeroEntity.Model);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.Equip, "", 1));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.Equip, "", 1));
        GameLoop.RunFor(3);

        Assert.NotSame(model, World.MainHeroEntity.Model);
        Assert.Equal(World.EnemyEntities, Workbench.HeadlessGame.Entities.EnemyEntities);
        Assert.Single(Stage.Scene.FindAll<HeroEntity>(), hero => hero.ActiveInTree);
    }
}
