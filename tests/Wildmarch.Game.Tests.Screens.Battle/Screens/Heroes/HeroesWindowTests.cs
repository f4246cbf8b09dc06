using Wildmarch.Screens.Equipment;
using Wildmarch.Screens.Heroes;
using Wildmarch.Screens.HeroQuests;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Heroes;

public sealed class HeroesWindowTests : MenuTest
{
    private const string GEM_HERO = "1003";

    private static UserHeroFragmentData First => Local.GetHeroDataById(Constant.DEFAULT_HERO_ID)!;

    private void OpenHeroes()
    {
        CompleteChapters(Math.Max(UnlockChapters.HeroUpgrade, Local.GetCompletedChaptersCount()));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("heroes");
        Assert.IsType<HeroesModal>(TopWindow);
    }

    /// <summary>A tap after the gap that tells it from the second half of a double click.</summary>
    private void Press(string name)
    {
        Game.Tap(name);
        GameLoop.RunFor(0.6f);
    }

    /// <summary>
    /// The first hero has no attack of its own and fights with the weapon worn: that weapon is in its hands in the
    /// heroes' hall and as it marches along the loading bar, as in battle and in Training, and not the one it was
    /// drawn with.
    /// </summary>
    [Fact]
    public void The_first_hero_holds_the_worn_weapon_in_the_hall_and_on_the_loading_bar()
    {
        const string WORN = "1114";
        Local.EquipmentEquipped(Local.AddEquipmentData(new EquipmentData(int.Parse(WORN), level: 1, rarityLevel: 1)));
        var worn = Figures.FindAttachment(FigureClips.WeaponSlot, WORN);
        Assert.NotNull(worn);
        FigurePart? Held(Widget around) => around.Find<SkeletonWidget>()!.Skeleton.AttachmentIn(FigureClips.WeaponSlot);

        OpenHeroes();
        Assert.Equal(Constant.DEFAULT_HERO_ID, Local.GetHeroSelected());
        Assert.Same(worn, Held(TopWindow!.Find<HeroShowcase>()!));
        Assert.Same(worn, Held(new LoadingPanel()));
    }

    [Fact]
    public void A_double_click_on_unlock_pays_once_and_the_new_hero_can_then_be_sent_into_battle()
    {
        Local.SetResource(ResourceType.Gem, 0, 2000);
        OpenHeroes();

        Tap($"hero_{GEM_HERO}");
        Assert.False(Game.Shows("cell_hero_equip"));
        Game.Tap("hero_unlock_gems");
        Game.Tap("hero_unlock_gems");
        GameLoop.RunFor(0.5f);
        ScreenNavigator.Instance.PopModal(TopWindow!, playAnimation: false).Forget();
        GameLoop.RunFor(0.5f);
        Assert.Equal((1400L, true), (Held(ResourceType.Gem), HeroRoster.IsUnlocked(GEM_HERO)));

        Game.Tap("hero_equip");
        Game.Tap("hero_equip");
        GameLoop.RunFor(0.3f);
        Assert.Equal(GEM_HERO, Local.GetHeroSelected());
        Assert.True(Game.Shows(Tr("hero_in_battle")));
    }

    [Fact]
    public void The_up_button_first_offers_the_quick_button_beside_it_when_several_levels_can_be_paid_for()
    {
        var table = Config.Hero(Constant.DEFAULT_HERO_ID);
        long threeLevels = table.LevelStats.Take(3).Sum(row => (long)row.DustCost);
        Local.SetResource(ResourceType.Dust, 0, threeLevels);
        OpenHeroes();
        Tap("hero_enhance");
        var up = CanvasInspector.Find("hero_level_up")!.CanvasRect;

        Press("hero_level_up");
        Assert.Equal((1, true), (First.Level, Game.Shows("hero_level_up_all")));
        // The quick button comes into a place of its own: a second click lands where the first did.
        Assert.Equal(up, CanvasInspector.Find("hero_level_up")!.CanvasRect);
        Press("hero_level_up");
        Assert.Equal((2, true), (First.Level, Game.Shows("hero_level_up_all")));
        Press("hero_level_up_all");

        Assert.Equal((4, 0L), (First.Level, Held(ResourceType.Dust)));
        Assert.False(Game.Shows("hero_level_up_all"));
    }

    /// <summary>
    /// The star page's first press with several stars paid for brings Star Up All beside Star Up, as the level page's
    /// does, and Star Up stays where it was: the next press stars up once where the first was pressed.
    /// </summary>
    [Fact]
    public void Star_up_keeps_its_place_when_the_quick_button_comes_beside_it()
    {
        var table = Config.Hero(Constant.DEFAULT_HERO_ID);
        int star = First.StarLevel;
        Local.AddHeroFragmentCount(Constant.DEFAULT_HERO_ID, table.StarFragmentCosts.Skip(star).Take(2).Sum());
        OpenHeroes();
        Tap("hero_enhance");
        Tap("hero_enhance_star");
        var up = CanvasInspector.Find("hero_star_up")!.CanvasRect;

        Press("hero_star_up");
        Assert.Equal((star, true), (First.StarLevel, Game.Shows("hero_star_up_all")));
        Assert.Equal(up, CanvasInspector.Find("hero_star_up")!.CanvasRect);
        Press("hero_star_up");
        Assert.Equal(star + 1, First.StarLevel);
    }

    /// <summary>Short of stardust the up button looks unable, as training's do, yet a tap still says where it is had.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_up_button_looks_unable_while_the_stardust_falls_short(int levels, bool short_)
    {
        var table = Config.Hero(Constant.DEFAULT_HERO_ID);
        Local.SetResource(ResourceType.Dust, 0, table.LevelStats.Take(levels).Sum(row => (long)row.DustCost));
        OpenHeroes();
        Tap("hero_enhance");

        var up = (KitButton)CanvasInspector.Find("hero_level_up")!;
        Assert.Equal(short_, up.LooksDisabled);
        Press("hero_level_up");
        Assert.Equal(short_, TopWindow is ItemAcquisitionModal);
    }

    /// <summary>The price of a step rides on the button that pays it, and its row's room goes to the bonuses.</summary>
    [Fact]
    public void The_enhance_list_shows_four_whole_bonuses_and_the_price_on_its_up_button()
    {
        OpenHeroes();
        Tap("hero_enhance");
        var view = TopWindow!.FindAll<HeroEnhanceView>().Single();
        var list = view.FindAll<ScrollView>().First(scroll => scroll.ActiveInTree).CanvasRect;
        var whole = view.FindAll<HeroBonusCell>()
            .Count(cell =>
                cell.ActiveInTree && list.Contains(cell.CanvasRect.Min) && list.Contains(cell.CanvasRect.Max)
            );
        var up = CanvasInspector.Find("hero_level_up")!;
        var price = view.FindAll<ResourceElementRequire>().Single(cost => cost.ActiveInTree);

        Assert.True(whole >= 4, $"{whole} whole bonuses in {list}");
        Assert.Contains(price, up.FindAll<ResourceElementRequire>());
    }

    [Fact]
    public void The_card_list_and_the_enhance_view_show_the_hero_chosen_while_they_were_closed()
    {
        Local.ActiveHero(GEM_HERO);
        OpenHeroes();
        var window = (HeroesModal)TopWindow!;
        int[] CardsShown() =>
            [
                .. window
                    .FindAll<HeroCardListView>()
                    .Single()
                    .FindAll<CellCardBuff>()
                    .Where(cell => cell.ActiveInTree)
                    .Select(cell => cell.Data!.DataId),
            ];
        int[] CardsOf(string hero) =>
            [.. Config.Hero(hero).LevelBonus.Where(bonus => bonus.CardUnlock > 0).Select(bonus => bonus.CardUnlock)];

        Tap("hero_card_0");
        Assert.Equal(CardsOf(Constant.DEFAULT_HERO_ID), CardsShown());
        Tap("back");
        Tap($"hero_{GEM_HERO}", "hero_card_0");
        Assert.Equal(CardsOf(GEM_HERO), CardsShown());
        Tap("back", "hero_enhance");
        var table = Config.Hero(GEM_HERO);
        Assert.Equal(
            table.LevelBonus.Count(bonus => bonus.LevelUnlock > 0)
                + table.StarBonus.Count(bonus => bonus.StarUnlock > 0),
            window.FindAll<HeroEnhanceView>().Single().FindAll<HeroBonusCell>().Count(cell => cell.Active)
        );
    }

    [Fact]
    public void The_first_battle_after_choosing_another_hero_brings_its_skills_and_cards()
    {
        CompleteChapters(12);
        Local.ActiveHero(GEM_HERO);
        OpenHeroes();
        Tap($"hero_{GEM_HERO}", "hero_equip");
        ScreenNavigator.Instance.PopAllModals();
        Game.OpenMenu();

        Tap("fight");
        Game.WaitForScene(SceneName.BATTLE_MAP_SCENE);

        var hero = Workbench.HeadlessGame.Entities.MainHeroEntity!;
        var table = Config.Hero(GEM_HERO);
        int card = table.LevelBonus.First(bonus => bonus.CardUnlock > 0).CardUnlock;
        Assert.Equal(GEM_HERO, hero.Model.EntityId);
        Assert.Contains(hero.SkillStrategies, skill => skill.SkillType == table.GetSkills(0).Keys.First());
        Assert.Contains(card, BattleCardBuffManager.Instance.CardDesk.Keys);
    }

    [Fact]
    public void A_skill_writes_its_level_clear_of_the_stars_that_bring_its_next_step()
    {
        OpenHeroes();
        GameLoop.RunFor(0.5f);

        var cell = Stage.Scene.FindAll<CellSkill>().First(cell => cell.ActiveInTree && cell.Name == "hero_skill_0");
        var stars = cell.FindAll<StarPanelCollectibleSelect>().Single(stars => stars.ActiveInTree).CanvasRect;
        var level = cell.FindAll<Label>().Single(label => label.ActiveInTree && label.Text.StartsWith("Lv."));
        var (rect, height) = (level.CanvasRect, level.DrawnSize + 6);
        var (top, bottom) = level.TextAnchor is Anchor.TopLeft or Anchor.Top or Anchor.TopRight
            ? (rect.Y, rect.Y + height)
            : (rect.MaxY - height, rect.MaxY);
        Assert.True(
            bottom <= stars.Y || top >= stars.MaxY,
            $"the level {top:0}-{bottom:0}, the stars {stars.Y:0}-{stars.MaxY:0}"
        );
    }

    /// <summary>
    /// The heroes to choose from, for a secret offer or an errand, lie in rows as even as four to a row allows,
    /// centred: ten lie four, three and three, where they lay four, four and two from the left.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(6)]
    [InlineData(5)]
    [InlineData(ERRAND)]
    public void The_heroes_to_choose_from_lie_in_even_centred_rows(int offered)
    {
        if (offered == ERRAND)
            OpenErrand();
        else
        {
            Game.OpenMenu();
            string[] heroes = [.. Config.GetHeroFragmentItems().Select(row => row.FragmentId).Take(offered)];
            Assert.Equal(offered, heroes.Length);
            ScreenNavigator.Open(
                ModalId.HERO_SECRET_SELECT_MODAL_DATA,
                new HeroSecretSelectModalData(null, heroes, null)
            );
        }
        GameLoop.RunFor(1);

        var grid = TopWindow!.FindAll<Grid>().Where(grid => grid.ActiveInTree).MaxBy(grid => grid.Children.Count)!;
        var rows = grid
            .Children.OfType<Widget>()
            .Where(cell => cell.ActiveInTree)
            .GroupBy(cell => cell.CanvasRect.Y)
            .ToList();
        var counts = rows.Select(row => row.Count()).ToList();
        Assert.True(counts.Count > 1 && counts.Max() - counts.Min() <= 1, $"rows of {string.Join(", ", counts)}");
        foreach (var row in rows)
            Assert.Equal(grid.CanvasRect.Center.X, (row.First().CanvasRect.X + row.Last().CanvasRect.MaxX) / 2, 1f);
    }

    private const int ERRAND = 0;

    private void OpenErrand()
    {
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        while (!FeatureUnlockChecker.IsHeroQuestUnlocked())
            PlayerService.Instance.Player.Tracking.ChapterHighest++;
        ScreenNavigator.Open(ModalId.HeroQuestModal);
        GameLoop.RunFor(0.5f);
        Tap("hero_quest_assign_0");
        Assert.IsType<AssignHeroModal>(TopWindow);
    }

    /// <summary>The downgrade of a hero and of a piece of gear names itself, where a bare arrow said nothing of its job.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_downgrade_says_what_it_does_in_words(bool hero)
    {
        string name;
        if (hero)
        {
            First.Level = 5;
            OpenHeroes();
            name = "hero_downgrade";
        }
        else
        {
            var ring = Local.AddEquipmentData(new EquipmentData(RING, 5, 1));
            Game.OpenUnlockedMenu(ButtonTabType.Equipment);
            ScreenNavigator.Open(ModalId.EQUIPMENT_INFO, new EquipmentInfoModalData(ring));
            name = "downgrade";
        }
        GameLoop.RunFor(1);

        var button = Game.WaitFor(name);
        Assert.Contains(button.FindAll<Label>(), label => label.ActiveInTree && label.Text == Tr("downgrade"));
    }

    /// <summary>Opens the roster with the hero at a place of the list chosen, the last that can be chosen for -1.</summary>
    private (string Hero, ScrollView List) OpenRosterChoosing(int position)
    {
        var heroes = Config.GetHeroFragmentItems().Where(row => !row.IsComingSoon).ToList();
        var hero = heroes[position < 0 ? heroes.Count - 1 : position].FragmentId;
        Local.ActiveHero(hero);
        Local.SelectHero(hero);
        OpenHeroes();
        GameLoop.RunFor(1);
        return (hero, TopWindow!.FindAll<ScrollView>().First(view => view.Content.FindAll<HeroItemElement>().Any()));
    }

    /// <summary>
    /// The roster opens with the hero in battle whole in view and no row cut at the top of the list: at the top while
    /// that hero's row fits there, else with that row first, or as near as the list's end lets it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void The_roster_opens_with_the_hero_in_battle_whole_and_no_row_cut_at_its_top(int position)
    {
        var (hero, list) = OpenRosterChoosing(position);
        var view = list.CanvasRect;
        var cells = list.Content.FindAll<HeroItemElement>().Where(cell => cell.ActiveInTree).ToList();
        // The chosen cell is raised and grown: where it stands is judged by its middle.
        var middle = cells.Single(cell => cell.HeroId == hero).CanvasRect.Center.Y;
        Assert.InRange(middle, view.Y + HeroItemElement.HEIGHT / 2, view.MaxY - HeroItemElement.HEIGHT / 2);
        // Scrolled to its end, the list can't help cutting a row above the last.
        if (list.ScrollOffset < list.MaxOffset)
            Assert.DoesNotContain(cells, cell => cell.CanvasRect.Y < view.Y && cell.CanvasRect.MaxY > view.Y);
        if (position is >= 0 and < 4)
            Assert.Equal(0, list.ScrollOffset);
    }

    /// <summary>The chosen cell rises and grows above its row, and the list keeps room for it: the list's edge cuts none of it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void The_chosen_hero_s_raised_cell_stands_whole_inside_the_list(int position)
    {
        var (hero, list) = OpenRosterChoosing(position);
        var view = list.CanvasRect;
        var raised = list.Content.FindAll<HeroItemElement>().Single(cell => cell.HeroId == hero).Cell.CanvasRect;
        Assert.True(view.Contains(raised.Min) && view.Contains(raised.Max), $"{raised} is cut by {view}");
    }

    private const int RING = 1201;
}
