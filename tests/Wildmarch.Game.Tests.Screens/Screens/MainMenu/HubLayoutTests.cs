using SkiaSharp;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class HubLayoutTests : MenuTest
{
    /// <summary>The features that, once open, stay open: the menus keep their buttons' places.</summary>
    private static readonly MenuFeature[] Standing =
    [
        MenuFeatures.Settings,
        MenuFeatures.Inventory,
        MenuFeatures.SeasonPass,
        MenuFeatures.Subscriptions,
        MenuFeatures.Mail,
        MenuFeatures.Quests,
        MenuFeatures.DailyCheckIn,
        MenuFeatures.Travel,
    ];

    /// <summary>
    /// A late player's hub with as many buttons live as ever come together: as many events as the calendars open at
    /// once, the passes, the offers and the festival.
    /// </summary>
    /// <summary>A late player's hub with these events' seasons live together, or the crowded hub when none is named.</summary>
    private void OpenLateHub(string events)
    {
        if (events.Length == 0)
        {
            OpenCrowdedHub();
            return;
        }
        Game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        Game.EnterSeasonsTogether(events.Split(' '));
        Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        GameLoop.RunFor(1);
    }

    private void OpenCrowdedHub()
    {
        Game.BootLateGame().OpenMenu();
        DataManager.Transitioned.DidShowStarterPack = true;
        Game.EnterMostEventSeasonsTogether();
        Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeSkillTree);
        Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
        // Every standing feature and offer too, whether or not this day's calendar has them open.
        foreach (var feature in MenuFeatures.Standing)
            Buttons[feature].Active = true;
        GameLoop.RunFor(1);
    }

    [Fact]
    public void A_crowded_late_hub_stands_every_button_whole_on_clear_ground_above_the_battle()
    {
        OpenCrowdedHub();
        var shown = Buttons.FindAll<MenuFeatureButton>().Where(button => button.ActiveInTree).ToList();
        var page = Tabs.BattlePage;
        var band = BattleScreenView.BattleBand;
        Rect[] others =
        [
            Game.WaitFor("chapter_title").CanvasRect,
            Game.WaitFor("chapter_best_time").CanvasRect,
            page.FightButton.CanvasRect,
            .. Buttons
                .FindAll<PerfectButton>()
                .Where(arrow => arrow.Name == "menu_arrow")
                .Select(arrow => arrow.CanvasRect),
        ];

        Assert.True(shown.Count >= 16, $"only {shown.Count} buttons are live");
        AssertOnClearGround(shown, others, band);
        foreach (var button in shown)
        {
            Assert.Equal(1, button.Opacity);
            Assert.True(Game.CanTap(button.Name), $"{button.Name} does not answer a tap");
        }
    }

    /// <summary>
    /// The trail pass's card stands under the chapter's banner, clear of the banner, the best time and every button of
    /// the menus, from the chapter that opens it to the crowded hub: it stood alone in an inner column of the right
    /// menu, over the sky beside the bag. It stands in the middle, or as the second column of a menu that holds one.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(20)]
    [InlineData(0)]
    public void The_trail_s_card_stands_under_the_chapter_s_banner_clear_of_the_menus(int chapters)
    {
        if (chapters == 0)
            OpenCrowdedHub();
        else
        {
            Game.Boot();
            CompleteChapters(chapters);
            Game.OpenMenu();
            GameLoop.RunFor(1);
        }
        var trail = Buttons.Trail;
        var card = trail.CanvasRect;
        var banner = Game.WaitFor("chapter_title").CanvasRect;
        var best = Tabs.BattlePage.FindAll<Widget>().Single(widget => widget.Name == "chapter_best_time");

        Assert.True(trail.ActiveInTree, "the trail's card is not shown");
        var (left, right) = (Buttons.MenuLeft.ColumnCount, Buttons.MenuRight.ColumnCount);
        if (left == 1 && right <= 2)
        {
            // Beside a single column, and short of the middle on the other side, it stands as the left's second
            // column would, where it stood alone in the middle, apart from every button.
            var mail = Buttons[MenuFeatures.Mail].CanvasRect;
            Assert.Equal(mail.MaxX + MenuButtonController.COLUMN_GAP, card.X, 1);
            Assert.Equal(mail.Y, card.Y, 1);
        }
        else if (right == 1 && left <= 2)
        {
            var bag = Buttons[MenuFeatures.Inventory].CanvasRect;
            Assert.Equal(bag.X - MenuButtonController.COLUMN_GAP, card.MaxX, 1);
            Assert.Equal(bag.Y, card.Y, 1);
        }
        else
            Assert.Equal(Renderer.CanvasSize.X / 2, card.Center.X, 1);
        Assert.True(card.Y >= banner.MaxY, $"the card at {card} over the banner at {banner}");
        Assert.True(card.MaxY <= BattleScreenView.BattleBand.Y, $"the card at {card} in the battle's band");
        if (best.ActiveInTree)
            Assert.False(card.Overlaps(best.CanvasRect), $"the card at {card} over the best time");
        foreach (var menu in new[] { Buttons.MenuLeft, Buttons.MenuRight })
        {
            Assert.DoesNotContain(trail, menu.FindAll<MenuFeatureButton>());
            foreach (var button in menu.FindAll<Widget>().Where(IsHubButton))
                Assert.False(card.Overlaps(button.CanvasRect), $"the card at {card} over {button.Name}");
        }
        Assert.True(Game.CanTap(trail.Name), "the trail's card does not answer a tap");
    }

    /// <summary>
    /// A late player's full hub stands its buttons in rows: below the first, beside the chapter's banner, every
    /// button stands level with those of the other columns or a whole button apart, and a menu shares what comes and
    /// goes evenly between the columns that its standing buttons leave, where the farm or fishing stood alone in a
    /// column of its own at its own height. What stands in the middle, under the trail's card, stands in the rows of
    /// the others and ends the middle's column of banner, card and button.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("event_plant_harvest event_adventure event_slot_machine")]
    [InlineData("event_fishing event_treasure_ranking event_limited_pet_egg")]
    public void A_late_hub_stands_its_buttons_in_rows_and_shares_them_evenly_between_columns(string events)
    {
        OpenLateHub(events);
        var menus = new[] { Buttons.MenuLeft, Buttons.MenuRight }
            .Select(menu => menu.FindAll<MenuFeatureButton>().Where(button => button.ActiveInTree).ToList())
            .ToList();
        // The trail's card under the banner stands in the first row of the further columns.
        var shown = menus
            .SelectMany(buttons => buttons)
            .Append(Buttons.Trail)
            .Where(button => button.ActiveInTree)
            .ToList();

        Assert.True(shown.Count >= 13, $"only {shown.Count} buttons are live");
        foreach (var buttons in menus)
        {
            // The column at the screen's edge may hold more: its standing buttons keep their places.
            var columns = buttons
                .GroupBy(button => button.CanvasRect.X)
                .Where(column => !column.All(button => Standing.Contains(button.Feature)))
                .Where(column => !column.All(button => IsUnderTheCard(button.CanvasRect)))
                .Select(column => column.Count())
                .DefaultIfEmpty()
                .ToList();
            Assert.True(columns.Max() - columns.Min() <= 1, $"columns of {string.Join(", ", columns)} buttons");
        }
        foreach (var button in shown.Where(button => IsUnderTheCard(button.CanvasRect)))
            Assert.Equal(Buttons.Trail.CanvasRect.Center.X, button.CanvasRect.Center.X, 1);
        foreach (var button in shown)
        foreach (var other in shown)
        {
            var apart = Math.Abs(button.CanvasRect.Y - other.CanvasRect.Y);
            Assert.True(
                apart < 1 || apart >= MenuFeatureButton.HEIGHT,
                $"{button.Name} at {button.CanvasRect} and {other.Name} at {other.CanvasRect} stand out of rows"
            );
        }
    }

    /// <summary>
    /// From the chapters that bring the fifth button on the left to the crowded hub, a menu of five buttons stands them
    /// in one column, and no inner column reaches lower than the column at the screen's edge, above the battle's
    /// band, each button clear of the others: the left's fifth stood alone in an inner column beside the trail's card
    /// at chapters 3 and 4, and with four events the right's inner column ran down to the battle's ground.
    /// </summary>
    [Theory]
    [InlineData(3, "")]
    [InlineData(4, "")]
    [InlineData(4, "most")]
    [InlineData(0, "event_plant_harvest event_adventure event_slot_machine")]
    [InlineData(0, "")]
    public void Every_menu_stands_one_column_or_inner_ones_no_deeper_than_its_edge(int chapters, string events)
    {
        const int ONE_COLUMN = 5;
        if (chapters == 0)
            OpenLateHub(events);
        else
        {
            Game.Boot();
            Local.ForceSetChapterCompletedHighest(chapters);
            CompleteChapters(chapters);
            Game.OpenMenu();
            if (events == "most")
            {
                Game.EnterMostEventSeasonsTogether();
                Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
            }
            GameLoop.RunFor(1);
        }
        var band = BattleScreenView.BattleBand;
        var all = Buttons.FindAll<Widget>().Where(IsHubButton).ToList();

        foreach (var (menu, edge) in new[] { (Buttons.MenuLeft, 0f), (Buttons.MenuRight, Renderer.CanvasSize.X) })
        {
            var buttons = menu.FindAll<MenuFeatureButton>().Where(button => button.ActiveInTree).ToList();
            var atEdge = buttons.MinBy(button => Math.Abs(button.CanvasRect.Center.X - edge))!.CanvasRect.Center.X;
            var edgeFoot = buttons.Where(button => button.CanvasRect.Center.X == atEdge).Max(b => b.CanvasRect.MaxY);
            if (buttons.Count <= ONE_COLUMN)
                Assert.Equal(1, menu.ColumnCount);
            foreach (var button in buttons)
                Assert.True(
                    button.CanvasRect.MaxY <= edgeFoot + 0.5f,
                    $"{button.Name} at {button.CanvasRect} below the edge's foot at {edgeFoot}"
                );
        }
        for (var i = 0; i < all.Count; i++)
        {
            var rect = all[i].CanvasRect;
            Assert.True(rect.MaxY <= band.Y, $"{all[i].Name} at {rect} stands in the battle's band");
            foreach (var later in all.Skip(i + 1))
                Assert.False(rect.Overlaps(later.CanvasRect), $"{all[i].Name} at {rect} over {later.Name}");
        }
    }

    /// <summary>
    /// From a new player's hub at chapter 4, once a lost fight brings an offer beside the starter pack, to the crowded
    /// hub, every button and the trail's card stand whole on clear ground, off the banner, the best time and the
    /// battle's band, and the card stands with the buttons: as a menu's next column beside it, or midway between the
    /// menus' inner columns. The offer took the left menu into a second column and the card, in the middle, stood
    /// alone a column away from it and three from the right's single column.
    /// </summary>
    [Theory]
    [InlineData(4, "")]
    [InlineData(4, "offer")]
    [InlineData(4, "offer event_jackpot")]
    [InlineData(6, "")]
    [InlineData(6, "offer")]
    [InlineData(4, "offer most")]
    [InlineData(0, "")]
    public void The_trail_s_card_stands_with_the_buttons_on_clear_ground_from_the_first_offers_to_the_crowd(
        int chapters,
        string state
    )
    {
        var parts = state.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (chapters == 0)
            OpenCrowdedHub();
        else
        {
            Game.Boot();
            // The events' seasons come first, so that the starter pack's days have not run out by then.
            if (parts.Remove("most"))
                Game.EnterMostEventSeasonsTogether();
            var offer = parts.Remove("offer");
            if (parts.Count > 0)
                Game.EnterSeasonsTogether(parts);
            Local.ForceSetChapterCompletedHighest(chapters);
            CompleteChapters(chapters);
            Game.OpenMenu();
            if (offer)
                Local.SaveTimeFlashSaleStart(
                    Local.GetFlashSaleConfigItem(FlashSaleType.FlashSaleDefeat, $"{chapters + 1}")!.UniquePackId
                );
            Buttons.Refresh([.. MenuFeatures.Standing, .. MenuEvents.All]);
            GameLoop.RunFor(1);
            Assert.Equal(offer, Buttons[MenuFeatures.FlashSale].ActiveInTree);
        }
        var card = Buttons.Trail.CanvasRect;
        var buttons = Buttons.FindAll<MenuFeatureButton>().Where(b => b.ActiveInTree && b != Buttons.Trail).ToList();
        var band = BattleScreenView.BattleBand;
        Rect[] ground =
        [
            Game.WaitFor("chapter_title").CanvasRect,
            // A new player, with no run yet, has no best time under the banner.
            .. Tabs
                .BattlePage.FindAll<Widget>()
                .Where(widget => widget.Name == "chapter_best_time" && widget.ActiveInTree)
                .Select(widget => widget.CanvasRect),
            .. Buttons
                .FindAll<PerfectButton>()
                .Where(IsHubButton)
                .Where(b => b.Name == "menu_arrow")
                .Select(b => b.CanvasRect),
        ];

        Assert.True(Buttons.Trail.ActiveInTree, "the trail's card is not shown");
        var shown = buttons.Append(Buttons.Trail).ToList();
        AssertOnClearGround(shown, ground, band);
        Assert.Equal(Buttons[MenuFeatures.Mail].CanvasRect.Y, card.Y, 1);
        // The columns of buttons beside the card, on either side of it.
        var toLeft = buttons.Where(b => b.CanvasRect.MaxX <= card.X).Select(b => card.X - b.CanvasRect.MaxX);
        var toRight = buttons.Where(b => b.CanvasRect.X >= card.MaxX).Select(b => b.CanvasRect.X - card.MaxX);
        var (left, right) = (
            toLeft.DefaultIfEmpty(float.PositiveInfinity).Min(),
            toRight.DefaultIfEmpty(float.PositiveInfinity).Min()
        );
        Assert.True(
            Math.Abs(Math.Min(left, right) - MenuButtonController.COLUMN_GAP) < 1 || Math.Abs(left - right) < 1,
            $"the card at {card} stands {left} from the columns on its left and {right} from those on its right"
        );
    }

    private bool IsUnderTheCard(Rect button)
    {
        var card = Buttons.Trail.CanvasRect;
        return Buttons.Trail.ActiveInTree && button.Y >= card.MaxY && button.X < card.MaxX && button.MaxX > card.X;
    }

    /// <summary>
    /// A menu's arrow stands at its foot, at least level with the lowest of the buttons beside it: a late player's season pass,
    /// taller than the others and last in the left's inner column, stood below the arrow, its bar over the battle's
    /// ground, where the right's arrow closed its menu under its trail.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("event_limited_pet_egg event_fishing event_adventure")]
    [InlineData("event_limited_collectible_chest event_bingo event_mining_area")]
    public void No_button_of_a_late_hub_stands_below_its_menu_s_arrow(string events)
    {
        OpenLateHub(events);

        foreach (var menu in new[] { Buttons.MenuLeft, Buttons.MenuRight })
        {
            var shownArrow = menu.FindAll<PerfectButton>().Single(button => button.Name == "menu_arrow");
            var buttons = menu.FindAll<MenuFeatureButton>().Where(button => button.ActiveInTree).ToList();
            // A menu short enough to stand whole in one column has nothing to fold.
            if (!shownArrow.ActiveInTree)
            {
                Assert.Equal(1, menu.ColumnCount);
                continue;
            }
            var arrow = shownArrow.CanvasRect;
            var lowest = buttons.Max(button => button.CanvasRect.MaxY);
            Assert.True(lowest <= arrow.MaxY + 0.5f, $"the arrow at {arrow} over buttons down to {lowest}");
            foreach (var button in buttons)
                Assert.False(button.CanvasRect.Overlaps(arrow), $"{button.Name} at {button.CanvasRect} over the arrow");
        }
    }

    /// <summary>
    /// Folded, a menu keeps the buttons it kept, in the order they stand open, and its arrow's red dot, at the top of
    /// its bob, stands clear of the lowest of them: a late player's right menu put the trail pass over the treasure
    /// hunt, which stands first open, and the dot touched the hunt's countdown.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("event_treasure_ranking event_dice")]
    [InlineData("event_limited_pet_egg event_fishing event_adventure")]
    public void A_folded_menu_keeps_the_order_it_has_open_and_its_dot_clear_of_its_buttons(string events)
    {
        const float CLEAR = 8;
        OpenLateHub(events);
        var highestBob = Enumerable.Range(0, 300).Max(step => RedDot.Bob(step / 100.0));

        foreach (var (menu, side) in new[] { (Buttons.MenuLeft, "menu_left"), (Buttons.MenuRight, "menu_right") })
        {
            if (!menu.FindAll<PerfectButton>().Single(button => button.Name == "menu_arrow").ActiveInTree)
            {
                // Short enough to stand whole in one column, the menu has nothing to fold.
                Assert.Equal(1, menu.ColumnCount);
                continue;
            }
            var edge = side == "menu_left" ? 0 : Renderer.CanvasSize.X;
            var first = menu.FindAll<MenuFeatureButton>().Where(button => button.ActiveInTree).Take(2);
            var open = menu.FindAll<MenuFeatureButton>()
                .Where(button => button.ActiveInTree)
                .OrderBy(button => Math.Abs(button.CanvasRect.Center.X - edge))
                .ThenBy(button => button.CanvasRect.Y)
                .Select(button => button.Name)
                .ToList();
            Tap($"{side}/menu_arrow");
            var view = menu.FindAll<ScrollView>().Single().CanvasRect;
            var kept = menu.FindAll<MenuFeatureButton>()
                .Where(button => button.ActiveInTree && button.CanvasRect.MaxY <= view.MaxY + 0.5f)
                .OrderBy(button => button.CanvasRect.Y)
                .ToList();
            var arrow = menu.FindAll<PerfectButton>().Single(button => button.Name == "menu_arrow");
            var dot = arrow.FindAll<RedDot>().Single();

            Assert.Equal(first.Select(button => button.Name).Order(), kept.Select(button => button.Name).Order());
            Assert.Equal(open.Where(kept.Select(button => button.Name).Contains), kept.Select(button => button.Name));
            Assert.True(dot.ActiveInTree, $"{side}'s arrow wears no dot");
            foreach (var hidden in menu.FindAll<MenuFeatureButton>().Where(button => !kept.Contains(button)))
            foreach (var peeking in hidden.FindAll<RedDot>().Where(each => each.ActiveInTree))
                Assert.True(
                    peeking.CanvasRect.Y - highestBob >= view.MaxY,
                    $"{hidden.Name}'s dot at {peeking.CanvasRect} peeks into {side}'s view at {view}"
                );
            foreach (var button in kept)
            {
                Assert.False(button.CanvasRect.Overlaps(arrow.CanvasRect), $"{button.Name} over {side}'s arrow");
                Assert.True(
                    dot.CanvasRect.Y - highestBob >= button.CanvasRect.MaxY + CLEAR,
                    $"{side}'s dot at {dot.CanvasRect}, bobbing {highestBob} up, on {button.Name} at {button.CanvasRect}"
                );
            }
            Tap($"{side}/menu_arrow");
        }
    }

    /// <summary>
    /// Every button's red dot, at the top of its bob, stays off every word of the other buttons: the dot of a button
    /// under another stood on the countdown above it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("event_treasure_ranking event_dice")]
    [InlineData("event_limited_pet_egg event_fishing event_adventure")]
    public void A_red_dot_stays_off_the_words_of_the_buttons_around_it(string events)
    {
        OpenLateHub(events);
        var highestBob = Enumerable.Range(0, 300).Max(step => RedDot.Bob(step / 100.0));
        var shown = Buttons.FindAll<MenuFeatureButton>().Where(button => button.ActiveInTree).ToList();

        foreach (var button in shown)
        foreach (var dot in button.FindAll<RedDot>().Where(dot => dot.ActiveInTree))
        {
            var reach = dot.CanvasRect;
            reach = new Rect(reach.X, reach.Y - highestBob, reach.Width, reach.Height + highestBob);
            foreach (var other in shown.Where(other => other != button))
            foreach (var words in other.FindAll<Label>().Where(label => label.ActiveInTree && label.Text.Length > 0))
                Assert.False(
                    reach.Overlaps(words.CanvasRect),
                    $"{button.Name}'s dot at {reach} on {other.Name}'s \"{words.Text}\" at {words.CanvasRect}"
                );
        }
    }

    /// <summary>
    /// The adventure's wheel and the trail pass stand side by side on a late hub; their names share no word, so that
    /// a wheel is not read as a second trail.
    /// </summary>
    [Fact]
    public void The_adventure_s_wheels_and_the_trail_passes_are_named_apart()
    {
        Game.Boot();
        string[] Words(string key) => Tr(key).Split(' ');
        var trails = Enumerable.Range(0, 3).SelectMany(id => Words($"battle_pass_jack_pot_title_{id}")).ToHashSet();

        for (var id = 0; id < 3; id++)
            Assert.DoesNotContain(Words($"event_adventure_title_{id}"), trails.Contains);
    }

    /// <summary>
    /// A pass's button gives its caption up to its bar, which names the pass over the bar, as the trail's names its
    /// trail, each whole within its button on the crowded hub.
    /// </summary>
    [Fact]
    public void Every_pass_button_on_a_crowded_hub_names_its_pass_over_its_bar()
    {
        OpenCrowdedHub();
        var passes = Buttons
            .FindAll<MenuFeatureButton>()
            .Where(button => button.ActiveInTree && button.Feature.Pass is not null)
            .ToList();
        var names = new List<string>();

        Assert.True(passes.Count >= 2, $"only {passes.Count} pass buttons are live");
        foreach (var button in passes)
        {
            var name = button.FindAll<Label>().Single(label => label.Name == "pass_name");
            var bar = button.FindAll<ProgressBar>().Single().CanvasRect;
            var (rect, named) = (button.CanvasRect, name.CanvasRect);
            Assert.True(name.ActiveInTree && name.Text.Length > 0, $"{button.Name} has no name");
            Assert.True(named.MaxY <= bar.Y, $"{button.Name}'s name at {named} over its bar at {bar}");
            Assert.True(named.Y >= rect.Y && bar.MaxY <= rect.MaxY, $"{button.Name}'s name or bar leaves {rect}");
            names.Add(name.Text);
        }
        Assert.Contains(Tr("season_pass"), names);
    }

    /// <summary>
    /// A pass's name is drawn whole at reading size, its outline too, clear of the screen's edges by a margin, and its
    /// bar with it: a new player's season pass stands in the right column at the screen's edge, and a late player's
    /// passes and trail stand wherever the crowd puts them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_pass_button_s_name_and_bar_stand_clear_of_the_screen_s_edges(bool late)
    {
        const float MARGIN = 12;
        // The stroke around a small text's letters.
        const float OUTLINE = 0.24f * Theme.SmallText;
        if (late)
            OpenCrowdedHub();
        else
        {
            Game.Boot();
            Local.ForceSetChapterCompletedHighest(2);
            CompleteChapters(2);
            Game.OpenMenu();
            GameLoop.RunFor(1);
        }
        var passes = Buttons
            .FindAll<MenuFeatureButton>()
            .Where(button => button.ActiveInTree && button.Feature.Pass is not null)
            .ToList();

        Assert.NotEmpty(passes);
        if (!late)
            Assert.Contains(passes, pass => Buttons.MenuRight.FindAll<MenuFeatureButton>().Contains(pass));
        foreach (var button in passes)
        {
            var name = button.FindAll<Label>().Single(label => label.Name == "pass_name");
            var scale = name.DrawnSize / name.Style.Size;
            var natural = name.Measure(new(float.PositiveInfinity, float.PositiveInfinity)) - name.Margin.Total;
            var inked = natural.X * scale + OUTLINE;
            var (middle, bar) = (name.CanvasRect.Center.X, button.FindAll<ProgressBar>().Single().CanvasRect);
            var (from, to) = (Math.Min(middle - inked / 2, bar.X), Math.Max(middle + inked / 2, bar.MaxX));

            Assert.True(name.DrawnSize >= Theme.SmallText && !name.IsCutOff, $"{name.Text} drawn at {name.DrawnSize}");
            Assert.True(
                from >= MARGIN && to <= Renderer.CanvasSize.X - MARGIN,
                $"{button.Name}'s \"{name.Text}\" and bar reach from {from} to {to}"
            );
        }
    }

    /// <summary>
    /// A new player's few buttons stand in one column on each side, as evenly as may be, rather than a second column
    /// on the left beside an empty right.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_new_player_s_few_buttons_stand_on_both_sides_in_one_column_each(int chapters)
    {
        Game.Boot();
        CompleteChapters(chapters);
        Game.OpenMenu();
        GameLoop.RunFor(0.5f);
        int ShownIn(MenuButtonController menu) =>
            menu.FindAll<MenuFeatureButton>().Count(button => button.ActiveInTree);
        var (left, right) = (ShownIn(Buttons.MenuLeft), ShownIn(Buttons.MenuRight));

        Assert.Equal((1, 1), (Buttons.MenuLeft.ColumnCount, Buttons.MenuRight.ColumnCount));
        Assert.InRange(left - right, 0, 1);
    }

    /// <summary>
    /// The standing features' buttons keep their places from chapter to chapter, and on a late hub crowded with the
    /// offers and events: only the buttons that come and go change, where Mail, Check-in, the season pass and the
    /// bag moved between columns and sides as each chapter opened a feature.
    /// </summary>
    [Fact]
    public void The_standing_buttons_keep_their_places_from_chapter_to_chapter()
    {
        Dictionary<string, (int Chapters, Rect Place)> places = [];
        void Compare(int chapters)
        {
            foreach (var feature in Standing.Where(feature => Buttons[feature].ActiveInTree))
            {
                var place = Buttons[feature].CanvasRect;
                if (places.TryGetValue(feature.Key, out var before))
                    Assert.True(
                        Vector2.Distance(before.Place.Min, place.Min) < 0.5f,
                        $"{feature.Key} at {before.Place} after {before.Chapters} chapters, at {place} after {chapters}"
                    );
                places[feature.Key] = (chapters, place);
            }
        }

        foreach (var chapters in new[] { 0, 1, 2, 3, 4, 5, 6, 10, 20 })
        {
            CompleteChapters(chapters);
            Game.OpenMenu();
            GameLoop.RunFor(0.5f);
            Compare(chapters);
        }
        Assert.Equal(Standing.Length, places.Count);
        OpenCrowdedHub();
        Compare(Local.ChapterHighest);
    }

    /// <summary>The hero and every enemy on screen stand whole in the band, where no button covers them.</summary>
    [Theory]
    [InlineData("1001")]
    [InlineData("1020")]
    public void The_menu_battle_is_fought_in_its_own_band(string hero)
    {
        Game.BootLateGame().WithHero(hero).OpenMenu();
        var band = BattleScreenView.BattleBand;
        var world = ((MainMenuScene)Stage.Scene).World;
        var screen = new Rect(Vector2.Zero, Renderer.CanvasSize);
        for (var second = 0; second < 20; second++)
        {
            GameLoop.RunFor(1);
            foreach (var body in world.EnemyEntities.Select(CanvasBody).Prepend(CanvasBody(world.MainHeroEntity!)))
                if (body.Overlaps(screen))
                    Assert.True(body.Y >= band.Y && body.MaxY <= band.MaxY + 20, $"a figure at {body} leaves {band}");
        }
    }

    /// <summary>
    /// The menu hero's skill splash (a champion's banner, shown across the screen in a fight) stands nowhere over the
    /// hub, whose battle stays calm in its band: a skill's call for it under a crowded hub shows nothing.
    /// </summary>
    [Fact]
    public void A_skill_splash_is_not_shown_behind_the_menu()
    {
        OpenCrowdedHub();
        GameplayVisualController.Instance.ShowSkillSplash(TutorialConstant.PARTNER, default).Forget();
        GameLoop.RunFor(0.5f);

        Assert.Empty(CanvasInspector.Visible().OfType<SkillSplash>());
    }

    /// <summary>
    /// Whatever the menu's fight throws about (a skill's area, a whirlwind, a thrown bomb, particles, numbers) is drawn
    /// within the battle's band: with the scenery left out, the world draws nothing above the band, among the hub's
    /// buttons, nor below it, behind the Fight button; and no button of the hub stands in the band.
    /// </summary>
    [Theory]
    [InlineData("1001")]
    [InlineData("1004")]
    [InlineData("1005")]
    [InlineData("1020")]
    public void Nothing_of_the_menu_battle_is_drawn_outside_its_band(string hero)
    {
        Game.BootLateGame().WithHero(hero).OpenMenu();
        var scenery = Stage.Scene.FindAll<MenuMapManager>().Single();
        var strip = MenuBattleBand.Strip;
        var (outside, highest, lowest) = (0, float.MaxValue, 0f);

        DrawEachTenth(
            200,
            () =>
            {
                foreach (var visual in scenery.FindAll<Visual>())
                    visual.Visible = false;
            },
            (isOutsideBand, y) =>
            {
                if (isOutsideBand)
                    (outside, highest, lowest) = (outside + 1, Math.Min(highest, y), Math.Max(lowest, y));
            }
        );
        Assert.True(outside == 0, $"{outside} pixels drawn outside {strip}, from y {highest} to {lowest}");
        foreach (var button in Buttons.FindAll<Widget>().Where(IsHubButton))
            Assert.False(button.CanvasRect.Overlaps(strip), $"{button.Name} at {button.CanvasRect} in the band");
        // Nor does it sweep over the tops of Rewards, Fight and Challenge under the band.
        var page = Tabs.BattlePage;
        foreach (
            var action in new Widget[]
            {
                page.FightButton,
                page.EventButton,
                (Widget)Game.WaitFor("menu_chapter_chest"),
            }
        )
            Assert.True(action.CanvasRect.Y >= strip.MaxY, $"{action.Name} at {action.CanvasRect} under {strip}");
    }

    /// <summary>
    /// The wind's leaves, each as big as a button's badge, blew across the whole hub and drifted among its buttons:
    /// over the menu they blow only through the battle's band. With all else of the world left out, nothing is drawn
    /// above the band nor below it, and the leaves are drawn in it.
    /// </summary>
    [Fact]
    public void The_wind_s_leaves_blow_only_through_the_battle_s_band()
    {
        CompleteChapters(3);
        PlayerChoices.SetWeather((int)WeatherUI.Wind);
        Game.OpenMenu();
        var wind = Stage.Scene.FindAll<WeatherByMap>().Single(weather => weather.WeatherType == WeatherType.Wind);
        var leaves = wind.FindAll<ParticleSystem>().Single();
        var strip = MenuBattleBand.Strip;
        var (outside, inside) = (0, 0);

        DrawEachTenth(
            60,
            () =>
            {
                foreach (var visual in Stage.Scene.FindAll<Visual>())
                    if (visual != leaves && visual is not MenuWindBand)
                        visual.Visible = false;
            },
            (isOutsideBand, _) =>
            {
                if (isOutsideBand)
                    outside++;
                else
                    inside++;
            }
        );
        Assert.True(wind.IsShowing, "the wind does not blow");
        Assert.True(inside > 0, "no leaf blew through the band");
        Assert.True(outside == 0, $"{outside} pixels of leaves drawn outside {strip}");
    }

    // Runs the menu a tenth of a second at a time and after each draws, at a quarter of its size, what `hide` leaves
    // of the world, telling `drawn` of every pixel drawn whether it lies outside the battle's band, and its height.
    private static void DrawEachTenth(int tenths, Action hide, Action<bool, float> drawn)
    {
        const float SCALE = 0.25f;
        var strip = MenuBattleBand.Strip;
        var (top, bottom) = ((int)MathF.Floor(strip.Y * SCALE), (int)MathF.Ceiling(strip.MaxY * SCALE));
        var info = new SKImageInfo((int)(Renderer.CanvasSize.X * SCALE), (int)(Renderer.CanvasSize.Y * SCALE));
        using var surface = SKSurface.Create(info);
        for (var step = 0; step < tenths; step++)
        {
            GameLoop.RunFor(0.1f);
            hide();
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.ResetMatrix();
            surface.Canvas.Scale(SCALE);
            Renderer.DrawTree(surface.Canvas, Stage.Root, Camera.Main.WorldToCanvasMatrix, Camera.Main.View);
            var pixels = surface.PeekPixels().GetPixelSpan<uint>();
            for (var y = 0; y < info.Height; y++)
            for (var x = 0; x < info.Width; x++)
                if (pixels[y * info.Width + x] >> 24 != 0)
                    drawn(y < top || y >= bottom, y / SCALE);
        }
    }

    // Each on the screen, above the battle's band, off the ground given and off one another.
    private static void AssertOnClearGround(IReadOnlyList<Widget> shown, IReadOnlyList<Rect> ground, Rect band)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            var rect = shown[i].CanvasRect;
            Assert.True(
                rect.X >= 0 && rect.MaxX <= Renderer.CanvasSize.X,
                $"{shown[i].Name} at {rect} leaves the screen"
            );
            Assert.True(rect.MaxY <= band.Y, $"{shown[i].Name} at {rect} stands in the battle's band");
            foreach (var other in ground)
                Assert.False(rect.Overlaps(other), $"{shown[i].Name} at {rect} over {other}");
            foreach (var later in shown.Skip(i + 1))
                Assert.False(rect.Overlaps(later.CanvasRect), $"{shown[i].Name} at {rect} over {later.Name}");
        }
    }

    private static bool IsHubButton(Widget widget) =>
        widget.ActiveInTree && (widget is MenuFeatureButton || widget.Name == "menu_arrow");
}
