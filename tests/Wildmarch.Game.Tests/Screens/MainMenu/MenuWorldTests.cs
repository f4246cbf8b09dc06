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
    public void The_hero_stays_in_view_with_its_bars_down_and_every_fallen_enemy_is_replaced(int chapters, string hero)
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
            Assert.False(((Node)World.MainHeroEntity.HUD!).Active);
        }
        Assert.InRange(deaths, 10, 100);
    }

    /// <summary>
    /// An enemy stops where its blows would reach the hero, as a battle's walk ends, or at the hero's own reach when
    /// its is longer, though no further than the first place of the line, never on top of the hero; and there the hero
    /// fells it. A hero that dashes runs into them to strike, and is measured from its place.
    /// </summary>
    [Theory]
    [InlineData(0, "1005")]
    [InlineData(6, "1002")]
    [InlineData(9, "1005")]
    [InlineData(9, "1004")]
    public void Enemies_stop_at_their_reach_in_front_of_the_hero(int chapters, string hero)
    {
        // It stops a little inside, so that it is surely in the hero's reach.
        const float LEEWAY = 0.5f;
        CompleteChapters(chapters);
        Game.WithHero(hero).OpenMenu();
        var fighter = World.MainHeroEntity!;
        var place = fighter.Position;
        var deaths = 0;
        Messenger.Subscribe<EnemyDiedMessage>(_ => deaths++);

        for (var step = 0; step < 300; step++)
        {
            GameLoop.RunFor(0.1f);
            foreach (var enemy in World.EnemyEntities)
            {
                var reach = enemy.AttackRange + enemy.Model.BodyBoundRadius + fighter.Model.BodyBoundRadius;
                var near =
                    MathF.Min(MathF.Min(reach, fighter.AttackRange), MenuBattleWorldController.FIRST_AT_MOST) - LEEWAY;
                var distance = Vector2.Distance(enemy.Position, place);
                Assert.True(distance >= near, $"An enemy came to {distance:F2} of the hero, not stopping at {near:F2}");
            }
        }
        Assert.InRange(deaths, 10, 100);
    }

    /// <summary>
    /// The enemies before the hero stand in a line, none drawn over another, and when the first falls the others move
    /// up.
    /// </summary>
    [Theory]
    [InlineData(0, "1001")]
    [InlineData(4, "1004")]
    [InlineData(59, "1001")]
    [InlineData(59, "1005")]
    public void Enemies_keep_apart_in_a_line_that_moves_up_as_they_fall(int chapters, string hero)
    {
        CompleteChapters(chapters);
        Game.WithHero(hero).OpenMenu();
        var deaths = 0;
        Messenger.Subscribe<EnemyDiedMessage>(_ => deaths++);
        GameLoop.RunFor(LINE_FORMED_SECONDS);
        var together = 0;

        for (var step = 0; step < 200; step++)
        {
            GameLoop.RunFor(0.1f);
            var place = World.MainHeroEntity!.Position;
            var line = World
                .EnemyEntities.Where(enemy => Vector2.Distance(enemy.Position, place) < BEFORE_THE_HERO)
                .ToList();
            for (var i = 0; i < line.Count; i++)
            for (var j = i + 1; j < line.Count; j++)
            {
                var bodies = line[i].Model.BodyBoundRadius + line[j].Model.BodyBoundRadius;
                var apart = Vector2.Distance(line[i].Position, line[j].Position);
                Assert.True(apart >= bodies, $"Two enemies stood {apart:F2} apart, within their bodies' {bodies:F2}");
                together++;
            }
        }
        Assert.True(together > 0, "no two enemies ever stood together");
        Assert.InRange(deaths, 5, 100);
    }

    /// <summary>By then the first wave has walked in.</summary>
    private const float LINE_FORMED_SECONDS = 6;

    /// <summary>Where the line stands, and further, as far as the view reaches on the enemies' side.</summary>
    private const float BEFORE_THE_HERO = 14;

    // The dunes are the third area: rain and snow do not fall there, and the other weathers do.
    [Theory]
    [InlineData(1, WeatherUI.Rain, WeatherType.RainNormal)]
    [InlineData(2, WeatherUI.Rain, null)]
    [InlineData(2, WeatherUI.Snow, null)]
    [InlineData(2, WeatherUI.Wind, WeatherType.Wind)]
    public void The_menu_s_weather_suits_the_area(int chapters, WeatherUI choice, WeatherType? shown)
    {
        CompleteChapters(chapters);
        PlayerChoices.SetWeather((int)choice);
        Game.OpenMenu();
        GameLoop.RunFor(1);
        WeatherType[] Showing() =>
            [.. Stage.Scene.FindAll<WeatherByMap>().Where(w => w.IsShowing).Select(w => w.WeatherType)];

        Assert.Equal(shown is { } kind ? [kind] : [], Showing());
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

    /// <summary>
    /// With every button out, the hero's attacks fell the enemies between the menus' columns, where no button hides
    /// them. Its skills sweep the whole field as they do in battle, and are left out.
    /// </summary>
    [Theory]
    [InlineData("1001")]
    [InlineData("1004")]
    [InlineData("1020")]
    public void The_hero_fells_enemies_in_the_open_middle_clear_of_every_button(string hero)
    {
        Game.BootLateGame().WithHero(hero).OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        // Ten on the right, more than the calendars bring together, so that the right menu takes further columns.
        var right = Buttons.MenuRight.FindAll<MenuFeatureButton>().ToList();
        for (var i = 0; i < right.Count; i++)
            right[i].Active = i < 10;
        GameLoop.RunFor(0.5f);
        Assert.True(Buttons.MenuRight.FindAll<MenuButtonColumns>().Single().ColumnCount >= 3);
        var screen = new Rect(Vector2.Zero, Renderer.CanvasSize);
        List<Rect> falls = [];
        Messenger.Subscribe<EnemyDiedMessage>(message =>
        {
            var body = CanvasBody(message.EnemyEntity);
            if (!message.DamageSource.HasFlag(DamageSource.FromSkill) && body.Overlaps(screen))
                falls.Add(body);
        });
        GameLoop.RunFor(30);

        var buttons = Buttons.FindAll<PerfectButton>().Where(button => button.ActiveInTree).ToList();
        Assert.InRange(falls.Count, 3, 100);
        foreach (var body in falls)
        {
            var under = buttons.FirstOrDefault(button => button.CanvasRect.Overlaps(body));
            Assert.True(under is null, $"An enemy fell at {body}, under {under?.Name} at {under?.CanvasRect}");
        }
    }
}
