using System.Text.RegularExpressions;
using Wildmarch.Screens.Equipment;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Equipment;

public sealed class EquipmentTabTests : MenuTest
{
    private const int RING = 1201;
    private const int CINDER_PISTOL = 1114;

    [Fact]
    public void The_lesson_leads_from_a_wearable_piece_to_wearing_it()
    {
        var ring = Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        Local.AddEquipmentData(new EquipmentData(EquipmentData.DEFAULT_WEAPON_ID, 1, 3));
        Game.OpenMenu(ButtonTabType.Equipment, withLessons: true);

        foreach (string name in (string[])["gear_1", "equip"])
        {
            GameLoop.RunFor(1.5f);
            Assert.Equal(name, HardTutorialPanel.Instance.Target?.Name);
            Tap(name);
        }

        Assert.True(ring.IsEquipped);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.EquipmentEquip));
        Game.AimAt("slot_3");
    }

    /// <summary>
    /// A player whose slots are all full when the lesson comes due (an older save brought back) is shown the better
    /// piece; with nothing worth wearing the step passes, so the hub stops sending him to this page.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void With_every_slot_full_the_lesson_shows_a_better_piece_or_passes(int spareLevel, bool isBetter)
    {
        // Both ring slots are full.
        foreach (int _ in (int[])[0, 1])
            Local.EquipmentEquipped(Local.AddEquipmentData(new EquipmentData(RING, 1, 2)));
        var spare = Local.AddEquipmentData(new EquipmentData(RING, 1, spareLevel));
        Game.OpenMenu(ButtonTabType.Equipment, withLessons: true);
        GameLoop.RunFor(1.5f);

        if (isBetter)
        {
            string? cell = HardTutorialPanel.Instance.Target?.Name;
            Assert.StartsWith("gear_", cell);
            Tap(cell!);
            GameLoop.RunFor(1.5f);
            Assert.Equal("equip", HardTutorialPanel.Instance.Target?.Name);
            Tap("equip");
            Assert.True(spare.IsEquipped);
        }
        else
            Assert.False(HardTutorialPanel.Existing?.Target?.Name?.StartsWith("gear_") == true);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.EquipmentEquip));
    }

    [Theory]
    [InlineData("heroes", "Clear chapter 5 to unlock heroes.")]
    [InlineData("glow", "Clear chapter 15 to unlock the spirit.")]
    public void A_locked_feature_looks_it_and_names_the_chapter_that_opens_it(string button, string told)
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        // Greyed alone, a button whose art is grey already looked as open as the others.
        var (locked, open) = (Game.WaitFor(button), Game.WaitFor("pets"));
        Assert.True(locked.Grey && locked.Opacity < 1 && HasPadlock(locked));
        Assert.False(open.Grey || open.Opacity < 1 || HasPadlock(open));

        Tap(button);
        GameLoop.RunFor(0.3f);

        Assert.Contains(CanvasInspector.Visible().OfType<Label>(), label => label.Text == told);
    }

    [Fact]
    public void The_feature_row_names_all_seven_in_the_plural_at_full_size()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);

        var captions = GearFeature.All.Select(feature => Game.WaitFor(feature.Key).Find<Label>()!).ToArray();

        Assert.Equal(
            ["Heroes", "Pets", "Curios", "Relics", "Spirits", "Sigils", "Gemstones"],
            captions.Select(caption => caption.Text)
        );
        // "Gemstones" is the longest: in a row of even buttons it shrank under the least text size.
        Assert.All(
            captions,
            caption =>
                Assert.True(
                    !caption.IsCutOff && caption.DrawnSize >= caption.Style.Size,
                    $"\"{caption.Text}\" drawn at {caption.DrawnSize}"
                )
        );
    }

    /// <summary>Under the feature row and the type tabs, the spares show two whole rows and the edge of the next.</summary>
    [Fact]
    public void The_spares_show_two_whole_rows_and_the_edge_of_a_third()
    {
        for (var i = 0; i < 20; i++)
            Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        GameLoop.RunFor(0.5f);

        var grid = Stage.Scene.FindAll<EquipmentGrid>().Single(grid => grid.ActiveInTree);
        var view = grid.FindAll<ScrollView>().Single().CanvasRect;
        var rows = grid.Elements.Select(element => element.CanvasRect).GroupBy(rect => rect.Y).ToList();
        var whole = rows.Count(row => row.Key >= view.Y && row.First().MaxY <= view.MaxY);
        Assert.True(whole >= 2, $"{whole} whole rows of spares in {view}");
        Assert.Contains(rows, row => row.Key < view.MaxY && row.First().MaxY > view.MaxY);
    }

    /// <summary>The faces of the worn sigil heroes sit beside the button's icon, clear of its caption.</summary>
    [Fact]
    public void The_sigil_heroes_faces_keep_off_the_caption()
    {
        Game.BootLateGame();
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);

        var button = Game.WaitFor(GearFeature.Brands.Key);
        var caption = button.Find<Label>()!.CanvasRect;
        var faces = button
            .FindAll<BrandButtonGroup>()
            .Single()
            .Children.OfType<Widget>()
            .Where(face => face.ActiveInTree)
            .ToList();
        Assert.NotEmpty(faces);
        Assert.All(faces, face => Assert.False(face.CanvasRect.Overlaps(caption), $"{face.CanvasRect} over {caption}"));
    }

    private static bool HasPadlock(Widget button) =>
        button.FindAll<Image>().Any(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get(Icons.Lock).Name);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Level_up_that_cannot_be_paid_looks_grey_and_still_says_where_the_rest_comes_from(bool canPay)
    {
        var ring = Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        foreach (var cost in EquipmentLevelling.NextCost(ring)!)
            Local.SetResource(cost.ResourceType, cost.ResourceId, canPay ? cost.ResourceNumber : 0);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("gear_0");

        var levelUp = Game.WaitFor("level_up");
        Assert.Equal(!canPay, levelUp.Grey);
        Tap("level_up");
        GameLoop.RunFor(1);
        Assert.Equal(canPay ? 2 : 1, ring.EquipmentLevel);
        Assert.Equal(!canPay, TopWindow?.Address == ModalId.ITEM_ACQUISITION);
    }

    /// <summary>Merge looks able only while some piece can be merged; either way it opens the forge, which says why.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Merge_looks_able_only_while_something_can_be_merged(int rings, bool canMerge)
    {
        for (var i = 0; i < rings; i++)
            Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        GameLoop.RunFor(0.5f);

        Assert.Equal(!canMerge, ((PerfectButton)Game.WaitFor("gear_merge")).LooksDisabled);
        Tap("gear_merge");
        Assert.Equal(ModalId.EQUIPMENT_MERGE, TopWindow?.Address);
    }

    [Fact]
    public void The_hero_lands_on_the_pedestal_again_after_cheering()
    {
        Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        GameLoop.RunFor(1);
        var hero = Stage.Scene.FindAll<SelectedHeroUI>().Single(figure => figure.ActiveInTree);
        var place = hero.CanvasCenter;

        Tap("gear_0", "equip");
        GameLoop.RunFor(1);

        Assert.True(Vector2.Distance(place, hero.CanvasCenter) < 1);
    }

    [Fact]
    public void The_type_tabs_filter_the_spares_and_start_from_all_at_every_visit()
    {
        Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);

        Tap("unequip_all");
        Assert.True(Game.Shows("gear_1"));
        Tap("equipment_ring");
        Assert.Equal((true, false), (Game.Shows("gear_0"), Game.Shows("gear_1")));
        Tap("equipment_armor");
        Assert.False(Game.Shows("gear_0"));
        Tap("tab_battle", "tab_equipment");
        Assert.True(Game.Shows("gear_1"));
    }

    /// <summary>
    /// Crowned and ordinary pieces share one list without a heading between them, so the sort orders them together:
    /// a Legendary Lv.61 pistol comes first under "level" and under "rarity", where it sat behind every crowned piece,
    /// below an Epic +2 Lv.40 bow and crowned pieces of Lv.1.
    /// </summary>
    [Theory]
    [InlineData(0, EquipmentSortType.RARITY)]
    [InlineData(1, EquipmentSortType.LEVEL)]
    public void The_best_spare_weapon_leads_the_list_under_its_sort(int presses, EquipmentSortType sortType)
    {
        const int LEGEND = 7;
        const int EPIC_PLUS_TWO = 6;
        int crowned = DataManager
            .Config.GetEquipmentConfigItems()
            .First(row => row is { Special: true, EquipmentType: EquipmentType.Weapon })
            .Id;
        Local.AddEquipmentData(new EquipmentData(crowned, 40, EPIC_PLUS_TWO));
        Local.AddEquipmentData(new EquipmentData(crowned, 1, 4));
        Local.AddEquipmentData(new EquipmentData(crowned, 1, 1));
        var best = Local.AddEquipmentData(new EquipmentData(CINDER_PISTOL, 61, LEGEND));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("unequip_all", "equipment_weapon");
        for (var i = 0; i < presses; i++)
            Tap("gear_sort");

        var grid = Stage.Scene.FindAll<EquipmentGrid>().Single(grid => grid.ActiveInTree);
        var listed = grid.Elements.Select(element => element.Entry?.Item).OfType<EquipmentData>().ToList();
        int Key(EquipmentData item) =>
            sortType == EquipmentSortType.LEVEL ? item.EquipmentLevel : item.EquipmentRarityLevel;

        Assert.Equal(5, listed.Count);
        Assert.Same(best, listed[0]);
        Assert.Equal(listed.Select(Key).OrderDescending(), listed.Select(Key));
    }

    [Fact]
    public void A_special_material_is_used_only_after_asking_and_escape_skips_to_the_results()
    {
        int special = DataManager
            .Config.GetEquipmentConfigItems()
            .First(row => row is { Special: true, EquipmentType: EquipmentType.Ring })
            .Id;
        var ring = Local.AddEquipmentData(new EquipmentData(RING, 1, 4));
        Local.AddEquipmentData(new EquipmentData(special, 1, 4));
        Local.EquipmentEquipped(ring);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);

        Tap("gear_merge", "merge_0", "merge_1", "merge_confirm", "second_option");
        Assert.Equal(4, ring.EquipmentRarityLevel);
        Tap("merge_confirm", "first_option");
        Game.AimAt("merge_skip");
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);

        Assert.Equal(5, ring.EquipmentRarityLevel);
        Assert.IsType<RewardModal>(TopWindow);
    }

    /// <summary>A late player's levelled piece comes out of the forge at the level it went in with, and says so.</summary>
    [Fact]
    public void The_forge_s_result_shows_the_raised_piece_at_its_own_level()
    {
        var ring = Local.AddEquipmentData(new EquipmentData(RING, 50, 1));
        Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        Local.AddEquipmentData(new EquipmentData(RING, 1, 1));
        Local.EquipmentEquipped(ring);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);

        Tap("gear_merge", "merge_0", "merge_1", "merge_2", "merge_confirm", "merge_skip");
        GameLoop.RunFor(0.5f);

        Assert.Equal((50, 2), (ring.EquipmentLevel, ring.EquipmentRarityLevel));
        var result = Assert.Single(TopWindow!.FindAll<CellEquipment>(), cell => cell.ActiveInTree);
        Assert.Equal("Lv. 50", result.Frame.Amount.Text);
    }

    [Fact]
    public void A_reward_cell_opens_the_window_of_its_piece_without_actions()
    {
        Game.OpenMenu();
        var cell = new ReturnResourcesObj(new ResourceData(ResourceType.Equipment, 1, 3, 0, RING, 1))
            .Named("prize")
            .Centered();
        Stage.Scene.Add(new CanvasLayer().With(cell));

        cell.Click();
        GameLoop.RunFor(1);

        Assert.IsType<EquipmentInfoModal>(TopWindow);
        Assert.False(Game.Shows("equip") || Game.Shows("level_up"));
    }

    /// <summary>
    /// Quick Level says what it will spend before it is pressed, the gold and the designs of every level it buys
    /// together, and spends just that, where it took 2,300 of 4,000 gold in one tap without a word of it.
    /// </summary>
    [Fact]
    public void Quick_level_shows_what_it_spends_and_spends_that()
    {
        Game.OpenMenu(ButtonTabType.Equipment);
        Local.SetResource(ResourceType.Gold, 0, 5000);
        Local.SetResource(ResourceType.Design, 0, 20);
        Tap("slot_1");
        GameLoop.RunFor(0.5f);

        var shown = Game.WaitFor("quick_upgrade")
            .FindAll<ResourceElementRequire>()
            .Where(price => price.ActiveInTree)
            .Select(price => (price.ResourceData!.ResourceType, price.ResourceData.ResourceNumber))
            .ToList();
        Tap("quick_upgrade");
        GameLoop.RunFor(1);

        Assert.Equal(
            [
                (ResourceType.Gold, 5000 - Local.GetResource(ResourceType.Gold)),
                (ResourceType.Design, 20 - Local.GetResource(ResourceType.Design)),
            ],
            shown
        );
    }

    /// <summary>
    /// At the level cap the window says what Advance does and where its price is won, where a grey "Advance" over
    /// "0/4" said neither; below the cap there is no such line.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_the_cap_the_window_says_where_the_advance_s_price_is_won(bool atCap)
    {
        var cap = new EquipmentData(RING, 1, 1).EquipmentLevelMax;
        Local.AddEquipmentData(new EquipmentData(RING, atCap ? cap : 1, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("gear_0");

        Assert.Equal(atCap ? "Advance" : "Level Up", ((KitButton)Game.WaitFor("level_up")).Text);
        Assert.Equal(atCap, Game.Shows("advance_sources"));
        if (atCap)
            Assert.Contains(
                $"{Tr("awaken_stone")} comes from: {Tr("place_tower")}",
                ((Label)Game.WaitFor("advance_sources")).Text
            );
    }

    /// <summary>
    /// Downgrade stands in the column of the piece's actions, beside Equip and under the level buttons, where it stood
    /// alone in a corner; it only opens its own window, which asks before the piece loses anything.
    /// </summary>
    [Fact]
    public void Downgrade_stands_beside_equip_and_asks_before_it_takes_anything()
    {
        var ring = Local.AddEquipmentData(new EquipmentData(RING, 5, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("gear_0");

        var downgrade = Game.WaitFor("downgrade").CanvasRect;
        var equip = Game.WaitFor("equip").CanvasRect;
        var levelUp = Game.WaitFor("level_up").CanvasRect;
        Assert.Equal((equip.Y, equip.Height, equip.Width), (downgrade.Y, downgrade.Height, downgrade.Width));
        Assert.True(downgrade.X > equip.MaxX && downgrade.Y >= levelUp.MaxY);
        Tap("downgrade");
        Assert.Equal(ModalId.EQUIPMENT_DOWNGRADE, TopWindow?.Address);
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.Equal(5, ring.EquipmentLevel);
    }

    /// <summary>
    /// The rarity tab of a piece without + marks takes only its levels back, and says so, where it promised to take
    /// marks off that the piece never had.
    /// </summary>
    [Theory]
    [InlineData(5, "Take this piece's levels and its + marks off, and get back what went into them.")]
    [InlineData(7, "This piece has no + marks to take off: only what its levels cost comes back.")]
    public void The_rarity_tab_says_whether_there_are_marks_to_take_off(int rarityLevel, string told)
    {
        Local.AddEquipmentData(new EquipmentData(RING, 5, rarityLevel));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("gear_0", "downgrade", "downgrade_rarity");
        GameLoop.RunFor(0.5f);

        Assert.Contains(TopWindow!.FindAll<Label>(), label => label.ActiveInTree && label.Text == told);
    }

    /// <summary>
    /// The window keeps one height whatever it holds, so the close button is where the pointer left it after a level,
    /// at the cap, after an advance and for another piece, where it moved with each and a click on it missed.
    /// </summary>
    [Fact]
    public void The_close_button_stays_put_through_a_level_an_advance_and_another_piece()
    {
        var cap = new EquipmentData(RING, 1, 1).EquipmentLevelMax;
        var ring = Local.AddEquipmentData(new EquipmentData(RING, cap - 1, 1));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("gear_0");
        GameLoop.RunFor(1);
        var close = CloseButton();

        for (var step = 0; step < 2; step++)
        {
            foreach (var price in EquipmentLevelling.NextCost(ring)!)
                Local.SetResource(price.ResourceType, price.ResourceId, price.ResourceNumber);
            Tap("level_up");
            GameLoop.RunFor(1);
            Assert.Equal(close, CloseButton());
        }
        Assert.True(ring.EquipmentLevelMax > cap);

        Game.Tap(TopWindow!.FindAll<WindowFrame>()[0].CloseButton.CanvasCenter);
        GameLoop.RunFor(1);
        Tap("slot_1");
        GameLoop.RunFor(1);
        Assert.Equal(close, CloseButton());
    }

    private static Rect CloseButton() => TopWindow!.FindAll<WindowFrame>()[0].CloseButton.CanvasRect;

    /// <summary>
    /// The window tells the rage skill that the piece fights with at every rarity, the one of its highest rarity that
    /// grants one, where a weapon past common named none while it kept its rage in battle. The skill goes by its own
    /// name and its rarity's level, where "Hunter's Bow Lv.1" on a Lv.10 bow read as the bow's level. The name stands on the window's paper
    /// in its rarity's colour, darkened so that an uncommon green or a legendary gold still reads.
    /// </summary>
    [Theory]
    [InlineData(1, 9, "rage_deal_damage_burn", 1)]
    [InlineData(2, 1, "rage_deal_damage_burn", 1)]
    [InlineData(4, 1, "rage_deal_damage_burn", 1)]
    [InlineData(7, 1, "rage_revenge_cannon", 5)]
    [InlineData(10, 30, "rage_revenge_cannon", 5)]
    public void The_window_names_the_rage_skill_that_the_piece_fights_with(
        int rarityLevel,
        int level,
        string skill,
        int skillLevel
    )
    {
        Game.OpenMenu();
        EquipmentInfoModal.ShowOnlyInfo(new EquipmentData(CINDER_PISTOL, level, rarityLevel));
        GameLoop.RunFor(1);

        var labels = TopWindow!.FindAll<Label>().Where(label => label.ActiveInTree).ToList();
        string name = $"{Tr(skill)} {Tr("cell_level", skillLevel)}";
        var named = Assert.Single(labels, label => Regex.Replace(label.Text, "<[^>]*>", "") == name);
        Assert.Contains(Tr(skill + "_desc_1"), labels.Select(label => label.Text));
        Assert.DoesNotContain(labels, label => label.Text.Contains("Pistol Lv.", StringComparison.Ordinal));
        Tests.Screens.Events.PaperInk.AssertPrinted(name, named);
        Assert.True(Game.Shows(Tr("equipment_rage_skill")));
    }
}
