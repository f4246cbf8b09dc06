using SkiaSharp;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Tests.Battle.Flow;
using Wildmarch.Workbench;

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
    /// The first of the line stood a fixed short way from the hero's feet, on the hero's own body when both are broad:
    /// it stops clear of the hero's body, as the others stop clear of the one before them. A hero that leaps into them
    /// with a skill is off its place, and is not measured.
    /// </summary>
    [Theory]
    [InlineData(9, "1004")]
    [InlineData(59, "1004")]
    [InlineData(0, "1001")]
    public void No_enemy_stands_on_the_hero_s_body(int chapters, string hero)
    {
        CompleteChapters(chapters);
        Game.WithHero(hero).OpenMenu();
        var fighter = World.MainHeroEntity!;
        var place = fighter.Position;
        var closest = float.MaxValue;

        for (var step = 0; step < 300; step++)
        {
            GameLoop.RunFor(0.1f);
            if (Vector2.Distance(fighter.Position, place) > 0.01f)
                continue;
            foreach (var enemy in World.EnemyEntities)
            {
                var clear =
                    Math.Abs(enemy.Position.X - place.X) - enemy.Model.BodyBoundRadius - fighter.Model.BodyBoundRadius;
                closest = Math.Min(closest, clear);
            }
        }
        Assert.True(closest >= 0, $"An enemy stood {-closest:F2} into the hero's body");
    }

    /// <summary>
    /// A gun reaches well beyond the hero's body, and the golem, the broadest enemy of its area, stood on the barrel:
    /// the nearest enemy stops clear of all that is drawn of the hero, with the weapon it points at them, and the hero
    /// still fells it from its place. The longest weapons, on a slim hero and on a broad one.
    /// </summary>
    [Theory]
    [InlineData("1001", 1115)]
    [InlineData("1008", 1104)]
    public void No_enemy_stands_on_the_hero_s_weapon(string hero, int weapon)
    {
        const string GOLEM = "2033";
        CompleteChapters(59);
        Local.EquipmentUnEquippedAll();
        Local.EquipmentEquipped(Local.AddEquipmentData(new EquipmentData(weapon, 1, 1)));
        Game.WithHero(hero).OpenMenu();
        var fighter = World.MainHeroEntity!;
        Assert.Equal(weapon, fighter.WeaponId);
        var place = fighter.Position;
        var figure = ((FigureGraphics)fighter.Graphics!).Animator.Visual;
        var deaths = 0;
        Messenger.Subscribe<EnemyDiedMessage>(_ => deaths++);
        var (closest, golemFirst) = (float.MaxValue, 0);

        for (var step = 0; step < 300; step++)
        {
            GameLoop.RunFor(0.1f);
            if (Vector2.Distance(fighter.Position, place) > 0.01f)
                continue;
            var front = figure.RestBounds.Transformed(figure.WorldMatrix).MaxX;
            var nearest = World.EnemyEntities.MinBy(enemy => enemy.Position.X)!;
            closest = Math.Min(closest, Drawn(nearest).Left - front);
            if (nearest.Model.EntityId == GOLEM && Drawn(nearest).Left - front < 1)
                golemFirst++;
        }
        Assert.True(golemFirst > 0, "the golem never came up to the hero");
        Assert.True(closest >= 0, $"An enemy stood {-closest:F2} over the hero's drawn figure");
        Assert.InRange(deaths, 5, 100);
    }

    /// <summary>
    /// What an enemy holds reaches further to one side of its feet than the other: the Dune Sniper's blowgun, pointed
    /// at the hero, lay over the hero's bow while its body stood clear. Drawn as they stand, at rest or striking, the
    /// hero and the nearest enemy share no pixel while the hero stands on its place. A broad hero of short reach fells
    /// them closer, and is measured by its body above.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(2, "1005")]
    [InlineData(2, "1008")]
    [InlineData(59, "1001")]
    [InlineData(59, "1005")]
    public void No_enemy_s_weapon_lies_over_the_hero(int chapters, string? hero)
    {
        const float SCALE = 0.25f;
        CompleteChapters(chapters);
        if (hero is not null)
            Game.WithHero(hero);
        Game.OpenMenu();
        var fighter = World.MainHeroEntity!;
        var place = fighter.Position;
        var info = new SKImageInfo((int)(Renderer.CanvasSize.X * SCALE), (int)(Renderer.CanvasSize.Y * SCALE));
        using var heroSurface = SKSurface.Create(info);
        using var enemySurface = SKSurface.Create(info);
        var (worst, measured) = (0, 0);

        for (var step = 0; step < 300; step++)
        {
            GameLoop.RunFor(0.1f);
            if (Vector2.Distance(fighter.Position, place) > 0.01f)
                continue;
            var nearest = World.EnemyEntities.MinBy(enemy => enemy.Position.X)!;
            var shared = Shared(Paint(heroSurface, fighter, SCALE), Paint(enemySurface, nearest, SCALE));
            worst = Math.Max(worst, shared);
            measured++;
        }
        Assert.True(measured > 100, "the hero was seldom on its place");
        Assert.True(worst == 0, $"The nearest enemy was drawn over the hero by {worst} pixels");
    }

    /// <summary>
    /// The enemies stand in a line before the hero, and when the first falls the others move up. None is drawn over
    /// another, on the way in as in the line, by what is drawn of them, which reaches further than their bodies; and
    /// none stands cut by the window's edge: a place that the narrow view has no room for waits out of sight. One that
    /// falls keeps its spot while it dies: those behind wait, where they walked over it, and a golem, a wolf and a
    /// dying devil stood drawn over one another.
    /// </summary>
    [Theory]
    [InlineData(0, "1001")]
    [InlineData(4, "1004")]
    [InlineData(56, "1004")]
    [InlineData(59, "1001")]
    [InlineData(59, "1005")]
    [InlineData(59, null)]
    public void Enemies_keep_apart_in_a_line_that_moves_up_as_they_fall(int chapters, string? hero)
    {
        CompleteChapters(chapters);
        if (hero is not null)
            Game.WithHero(hero);
        Game.OpenMenu();
        var deaths = 0;
        Messenger.Subscribe<EnemyDiedMessage>(_ => deaths++);
        var together = 0;

        for (var step = 0; step < 260; step++)
        {
            GameLoop.RunFor(0.1f);
            var view = Camera.Main.View;
            // The living and the falling alike.
            var enemies = Stage.Scene.FindAll<EnemyEntity>().Where(enemy => enemy.ActiveInTree).ToList();
            for (var i = 0; i < enemies.Count; i++)
            for (var j = i + 1; j < enemies.Count; j++)
            {
                var (a, b) = (Drawn(enemies[i]), Drawn(enemies[j]));
                if (Math.Min(a.Left, b.Left) > view.MaxX)
                    continue;
                var over = Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left);
                Assert.True(over <= 0, $"Two enemies were drawn {over:F2} over each other, at {a} and {b}");
                together++;
            }
        }
        Assert.True(together > 0, "no two enemies ever stood together in sight");
        Assert.InRange(deaths, 5, 100);
    }

    /// <summary>
    /// An enemy that falls turns over on its own spot, where in battle it is thrown backwards: here another waits close
    /// behind it in the line, and a devil was flung onto a golem, a mummy laid over a jackal's staff. Drawn frame by
    /// frame through the fall, the falling figure and every other enemy in sight share no pixel.
    /// </summary>
    [Theory]
    [InlineData(0, "1001")]
    [InlineData(2, null)]
    [InlineData(56, "1004")]
    [InlineData(59, "1001")]
    [InlineData(59, "1005")]
    public void A_falling_enemy_stays_on_its_own_spot(int chapters, string? hero)
    {
        const float SCALE = 0.25f;
        const float FRAME = 1 / 30f;
        CompleteChapters(chapters);
        if (hero is not null)
            Game.WithHero(hero);
        Game.OpenMenu();
        var info = new SKImageInfo((int)(Renderer.CanvasSize.X * SCALE), (int)(Renderer.CanvasSize.Y * SCALE));
        using var fallingSurface = SKSurface.Create(info);
        using var otherSurface = SKSurface.Create(info);
        var (worst, falls) = (0, 0);
        var seen = new HashSet<EnemyEntity>();

        for (var step = 0; step < 26 * 30; step++)
        {
            GameLoop.RunFor(FRAME);
            var view = Camera.Main.View;
            var enemies = Stage.Scene.FindAll<EnemyEntity>().Where(enemy => enemy.ActiveInTree).ToList();
            foreach (var falling in enemies.Where(enemy => enemy.IsDead))
            {
                if (seen.Add(falling))
                    falls++;
                var fallingPixels = Paint(fallingSurface, falling, SCALE);
                foreach (var other in enemies.Where(other => other != falling && Drawn(other).Left < view.MaxX))
                    worst = Math.Max(worst, Shared(fallingPixels, Paint(otherSurface, other, SCALE)));
            }
            seen.RemoveWhere(enemy => !enemy.ActiveInTree || !enemy.IsDead);
        }
        Assert.InRange(falls, 5, 100);
        Assert.True(worst == 0, $"A falling enemy was drawn over another by {worst} pixels");
    }

    /// <summary>
    /// Arrows that fly on, a pet's skill and a blow that strikes several reach the enemies still on their way in, out
    /// of sight: the line stood waiting behind each of those falls, far beyond the edge, and new ones came in behind
    /// it, until the hero stood ten seconds with nobody in reach of its eyes. Through falls out of sight, a window over
    /// the battle, on a menu fresh or come back to from a battle won, and a new wave, the line keeps coming, and the hero
    /// is never long without an enemy to fight.
    /// </summary>
    [Theory]
    [InlineData(24, "1001", false)]
    [InlineData(24, "1001", true)]
    [InlineData(59, null, false)]
    [InlineData(0, "1004", true)]
    public void The_line_comes_on_through_falls_out_of_sight_a_window_and_a_new_wave(
        int chapters,
        string? hero,
        bool afterABattle
    )
    {
        const float STEP = 0.1f;
        const float STRIKE_EVERY = 2;
        // A newcomer from the farthest spawn point comes into the hero's eyes in about five seconds; the hero's own watch
        // gives up after ten.
        const float LONGEST_WITHOUT = 7;
        CompleteChapters(chapters);
        if (hero is not null)
            Game.WithHero(hero);
        if (afterABattle)
            ComeBackFromABattle(won: true);
        else
            Game.OpenMenu();
        var (without, longest, unseenFalls) = (0f, 0f, 0);

        void Run(float seconds, bool strikeUnseen)
        {
            var sinceStrike = 0f;
            for (var time = 0f; time < seconds; time += STEP)
            {
                GameLoop.RunFor(STEP);
                var unseen = World
                    .EnemyEntities.Where(enemy => Drawn(enemy).Left > Camera.Main.View.MaxX)
                    .MinBy(enemy => enemy.Position.X);
                if (strikeUnseen && unseen is not null && (sinceStrike += STEP) >= STRIKE_EVERY)
                {
                    unseen.Model.DebuffHpUnknowDamageSource(unseen.Model.MaxHp, DamageSource.FromPetSkill);
                    (sinceStrike, unseenFalls) = (0, unseenFalls + 1);
                }
                // As the hero's own watch counts: in the battle's time, which a window may stop.
                var standing = World.MainHeroEntity!.CurrentTargetedTarget is { IsDead: false };
                without = standing ? 0 : without + STEP * Time.Scale;
                longest = Math.Max(longest, without);
            }
        }

        Run(8, strikeUnseen: false);
        longest = 0;
        Run(20, strikeUnseen: true);
        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        Run(4, strikeUnseen: true);
        ((IClosable)TopWindow!).Close(playAnimation: true);
        Run(4, strikeUnseen: true);
        Messenger.Publish(new MenuBattleMessage(MenuBattleMessageType.UpdateVisualBattle));
        Run(8, strikeUnseen: false);
        Run(12, strikeUnseen: true);

        Assert.InRange(unseenFalls, 10, 100);
        Assert.True(longest < LONGEST_WITHOUT, $"The hero stood {longest:F1} s with no enemy to fight");
    }

    public enum Came
    {
        FromTheStart,
        FromAWin,
        FromADefeat,
    }

    /// <summary>
    /// A window over the menu stops the battle behind it, and the battle goes on once the window closes, whatever the
    /// player came to the menu from. Back from a battle won or lost, the menu's battle fought on under every window.
    /// </summary>
    [Theory]
    [InlineData(Came.FromTheStart)]
    [InlineData(Came.FromAWin)]
    [InlineData(Came.FromADefeat)]
    public void A_window_over_the_menu_stops_its_battle_until_it_closes(Came from)
    {
        const float STANDING = 3;
        Game.SkipBattleLessons();
        if (from == Came.FromTheStart)
            Game.OpenMenu();
        else
            ComeBackFromABattle(won: from == Came.FromAWin);
        GameLoop.RunFor(2);

        ScreenNavigator.Open(ModalId.QUEST_MODAL);
        GameLoop.RunFor(0.5f);
        var under = Battle();
        GameLoop.RunFor(STANDING);
        Assert.Equal(under, Battle());
        ((IClosable)TopWindow!).Close(playAnimation: true);
        GameLoop.RunFor(STANDING);
        Assert.NotEqual(under, Battle());
    }

    /// <summary>Where the hero and each enemy of the menu's battle stand, and the health they have left.</summary>
    private static List<(Vector2 At, float Hp)> Battle() =>
        [
            .. World
                .EnemyEntities.Prepend<CharacterEntity>(World.MainHeroEntity!)
                .Select(character => (character.Position, character.Model.CurrentHp)),
        ];

    /// <summary>Plays the first chapter to its end as the player does, and goes back to the menu from its result.</summary>
    private void ComeBackFromABattle(bool won)
    {
        Game.SkipLessons().SkipModeLessons();
        Game.StartChapter(0);
        Game.FightUntil(() => BaseGameplayFlowUtils.IsBattleRunning, 60);
        if (won)
            StagedBattle.Announce(GameStateEventType.CheatWin);
        else
            HeadlessGame.Entities.MainHeroEntity!.GetDeath();
        Game.WaitFor("continue", 20);
        Assert.Equal(won ? GameMomentType.WonGame : GameMomentType.LostGame, GameManager.Instance.GameMomentType);
        Game.Tap("continue");
        Game.WaitForScene(SceneName.MAIN_MENU_SCENE);
        GameLoop.RunFor(1);
        ScreenNavigator.Instance.PopAllModals();
    }

    /// <summary>A figure drawn alone, as it is on screen, at a fraction of the canvas's size.</summary>
    private static ReadOnlySpan<uint> Paint(SKSurface surface, CharacterEntity character, float scale)
    {
        var figure = ((FigureGraphics)character.Graphics!).Animator.Visual;
        // Their shadows lie on the ground under them, and the ground is shared.
        figure.Skeleton.CastsShadow = false;
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.ResetMatrix();
        surface.Canvas.Scale(scale);
        Renderer.DrawTree(surface.Canvas, figure, Camera.Main.WorldToCanvasMatrix, Camera.Main.View);
        return surface.PeekPixels().GetPixelSpan<uint>();
    }

    /// <summary>The pixels that two figures drawn alone both cover.</summary>
    private static int Shared(ReadOnlySpan<uint> one, ReadOnlySpan<uint> other)
    {
        var shared = 0;
        for (var i = 0; i < one.Length; i++)
            if (one[i] >> 24 != 0 && other[i] >> 24 != 0)
                shared++;
        return shared;
    }

    /// <summary>
    /// The narrow view holds two enemies beside the hero, the first clear of what the hero holds: the late areas' are
    /// drawn big, and the first area's stand wide. The third waits wholly beyond the edge, not cut by it, until a place
    /// comes free.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(59, 2)]
    public void The_line_stands_inside_the_view_and_what_it_has_no_room_for_waits_out_of_sight(
        int chapters,
        int inSight
    )
    {
        CompleteChapters(chapters);
        Game.OpenMenu();
        // A hero that holds its blows lets the line form and stand.
        World.MainHeroEntity!.Model.IsBlockControl = true;
        GameLoop.RunFor(12);

        var view = Camera.Main.View;
        var drawn = World.EnemyEntities.Select(Drawn).ToList();
        foreach (var (left, right) in drawn)
            Assert.True(
                right <= view.MaxX || left >= view.MaxX,
                $"An enemy stood from {left:F2} to {right:F2}, cut by the view's edge at {view.MaxX:F2}"
            );
        Assert.Equal(inSight, drawn.Count(enemy => enemy.Right <= view.MaxX));
    }

    /// <summary>From the left to the right of what is drawn of an enemy, in world units.</summary>
    private static (float Left, float Right) Drawn(EnemyEntity enemy)
    {
        var half = enemy.Graphics!.Size.X / 2;
        return (enemy.Position.X - half, enemy.Position.X + half);
    }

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
    /// The menu's battle stays calm behind the hub: a champion's skill runs there as in battle, but without the banner
    /// that announces it across the screen in a fight, which swept over the hero and the Fight button every few seconds.
    /// </summary>
    [Theory]
    [InlineData("1001")]
    [InlineData("1004")]
    public void A_champion_s_skill_runs_behind_the_menu_with_no_banner(string hero)
    {
        const float STEP = 0.1f;
        Game.BootLateGame().WithHero(hero).OpenMenu();
        GameLoop.RunFor(3);
        var fighter = World.MainHeroEntity!;
        var champion = fighter.SkillStrategies.First(skill => skill.OwnerSkillModel.IsSplashSkill);
        var run = fighter.RunSkillAsync(champion);
        var banners = 0;

        for (var waited = 0f; waited < 4; waited += STEP)
        {
            GameLoop.RunFor(STEP);
            if (CanvasInspector.Visible().OfType<SkillSplash>().Any())
                banners++;
        }
        Assert.Equal(0, banners);
        Assert.True(run.IsCompleted && GameLoop.Run(run), "the champion's skill did not run");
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
