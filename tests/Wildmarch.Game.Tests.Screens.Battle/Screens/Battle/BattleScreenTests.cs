using System.Text.RegularExpressions;
using SkiaSharp;
using Wildmarch.Battle.Visuals;
using Wildmarch.Screens.Battle;
using Wildmarch.Screens.Challenges;
using Wildmarch.Tests.Battle;
using Wildmarch.Tests.Battle.Flow;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens.Battle;

public sealed class BattleScreenTests : OnScreenBattle
{
    [Fact]
    public void Next_boss_on_a_bar_shows_all_its_stack_icons()
    {
        Start(StagedBattle.Opponent("3001", EntityType.Boss), StagedBattle.Opponent("3002", EntityType.Boss));
        var bosses = HeadlessGame.Entities.EnemyEntities.OfType<BossEntity>().ToList();
        var bar = Screen.BossBars.Find<BossHPProgressBarElement>()!;
        Assert.False(Screen.WaveBar.Active);

        Stack(bosses[0], 3);
        Stack(bosses[0], 2);
        Assert.Equal(3, bar.ShownStatusCount);

        bar.Clear();
        bar.SetBossProgressBar(bosses[1]);
        Stack(bosses[0], 5);
        Stack(bosses[1], 2);
        Assert.Equal(2, bar.ShownStatusCount);

        static void Stack(BossEntity boss, int stack) =>
            boss.ShowUIStatusEffect(StatSourceType.StatusEffect, nameof(StatusEffectType.AttackBuffNonDuration), stack);
    }

    [Fact]
    public void A_rage_skills_wheel_says_that_it_counts_the_rage_still_needed_where_a_cooldown_counts_seconds()
    {
        Start(StagedBattle.Opponent("2004"));
        GameLoop.Step();

        var shown = Screen.Skills.FindAll<CooldownCover>().Select(cover => cover.Text).ToList();
        Assert.Contains(shown, text => Regex.IsMatch(text, @"^\d+ rage$"));
        Assert.Contains(shown, text => Regex.IsMatch(text, @"^\d+\.\d$"));
    }

    /// <summary>The rage still needed stands on one line at reading size up to a hundred, where "100 rage" took two.</summary>
    [Fact]
    public void The_rage_still_needed_fits_its_wheel_on_one_line()
    {
        Start(StagedBattle.Opponent("2004"));
        GameLoop.Step();
        var rage = Screen.Skills.FindAll<CooldownCover>().Single(cover => Regex.IsMatch(cover.Text, @"^\d+ rage$"));

        rage.Text = Tr("battle_rage_missing", 100);
        float high = rage.Measure(rage.CanvasRect.Size with { Y = Canvas.Height }).Y;

        Assert.True(high < 2 * Theme.SmallText, $"{high} high");
    }

    /// <summary>
    /// The missile's and the turret's wheels count the attacks still needed, and say so at reading size within the
    /// wheel, where a bare "8" and "22" stood beside the leaves' seconds.
    /// </summary>
    [Fact]
    public void The_missile_s_and_the_turret_s_wheels_say_that_they_count_the_attacks_still_needed()
    {
        const int MISSILE = 8501,
            TURRET = 8504,
            BRANDS_OPEN = 20;
        Local.ForceSetChapterCompletedHighest(BRANDS_OPEN);
        foreach (var (brand, slot) in new[] { (MISSILE, 1), (TURRET, 2) })
        {
            Local.BrandUnlock(BrandType.BrandHero, brand);
            Local.BrandEquipped(BrandType.BrandHero, brand, slot);
        }
        Start(StagedBattle.Opponent("2004"));
        GameLoop.Step();

        var counts = Screen
            .Skills.FindAll<CooldownCover>()
            .Where(cover => Regex.IsMatch(cover.Text, @"^\d+ attacks$"))
            .ToList();
        Assert.Equal(2, counts.Count);
        foreach (var count in counts)
            Assert.True(count.DrawnSize >= Theme.SmallText && !count.IsCutOff, $"{count.Text} at {count.DrawnSize}");
        // The last attack still needed is one attack, not "1 attacks".
        Assert.Equal(("1 attack", "2 attacks"), (counts[0].Wording!("1"), counts[0].Wording!("2")));
    }

    [Theory]
    [InlineData(300, 1, 1, "x3")]
    [InlineData(150, 0.5f, 1, "x2")]
    [InlineData(90, 0.9f, 0, "")]
    [InlineData(0, 0, 0, "")]
    public void Large_health_is_split_into_bars(float health, float fill, float nextFill, string text)
    {
        var bar = new HPProgressBar(Theme.Purple, Theme.Orange, Theme.Red) { NumberHpBar = 3 };
        bar.UpdateHealthBar(health, 0, 300, 0, isPlayAnim: false);
        Assert.Equal((fill, nextFill, text), (bar.Health.Value, bar.NextBar.Value, bar.Text.Text));
    }

    /// <summary>The experience figures stand on a pale cyan fill: they carry the health figures' dark outline, red while
    /// the level is still short and white once it is earned.</summary>
    [Theory]
    [InlineData(58, 120, false)]
    [InlineData(150, 100, true)]
    public void The_experience_figures_read_as_the_health_figures_do(float exp, int next, bool earned)
    {
        var bar = new BattleExpBar(() => { });
        bar.Show(exp, new DefenseLevelConfigItem { Level = 9, ExpNext = next });
        var figures = bar.Find<ProgressBar>()!.Caption;
        var health = new HPProgressBar(Theme.Green).Text;

        Assert.Equal($"{exp}/{next}", figures.Text);
        Assert.Equal(
            (earned ? health.Color : Theme.Red.Base, health.Style.Outline),
            (figures.Color, figures.Style.Outline)
        );
    }

    [Theory]
    [InlineData(500, "x5", 0, 1)]
    [InlineData(350, "x4", 1, 2)]
    [InlineData(250, "x3", 2, 0)]
    [InlineData(199, "x2", 0, 1)]
    [InlineData(60, "", 1, -1)]
    public void Bars_beyond_the_colours_take_them_again_in_their_order(
        float health,
        string text,
        int colour,
        int nextColour
    )
    {
        Palette[] colours = [Theme.Purple, Theme.Orange, Theme.Red];
        var bar = new HPProgressBar(colours) { NumberHpBar = 5 }.WithPercent();
        bar.UpdateHealthBar(health, 0, 500, 0, isPlayAnim: false);

        Assert.Equal((text, colours[colour].BarFill), (bar.Text.Text, bar.Health.Fill));
        Assert.Equal(nextColour >= 0 ? 1 : 0, bar.NextBar.Value);
        if (nextColour >= 0)
            Assert.Equal(colours[nextColour].BarFill, bar.NextBar.Fill);
        Assert.False(bar.Percent!.Active);
    }

    [Theory]
    [InlineData(1000, 0, "100%")]
    [InlineData(374.6f, 0, "37%")]
    [InlineData(375, 0, "38%")]
    [InlineData(600, 500, "60%")]
    public void Single_bar_shows_its_share_of_health_where_it_has_the_text(float health, float shield, string text)
    {
        var bar = new HPProgressBar(Theme.Purple).WithPercent();
        bar.UpdateHealthBar(health, shield, 1000, 0, isPlayAnim: false);
        Assert.Equal((true, false, text), (bar.Percent!.Active, bar.Text.Active, bar.Percent.Text));

        var plain = new HPProgressBar(Theme.Green);
        plain.UpdateHealthBar(health, shield, 1000, 0, isPlayAnim: false);
        Assert.Null(plain.Percent);
    }

    [Fact]
    public void Boss_bar_splits_as_its_figure_does_and_passes_to_the_next_colour_across_a_bar()
    {
        Start(StagedBattle.Opponent("3001", EntityType.Boss));
        var boss = HeadlessGame.Entities.EnemyEntities.OfType<BossEntity>().Single();
        var element = Screen.BossBars.Find<BossHPProgressBarElement>()!;
        GameLoop.RunUntil(() => element.Active, 5);
        var bar = element.Bar;
        Assert.Equal((HudStyle.Boss.NumberHpBar, "x3"), (bar.NumberHpBar, bar.Text.Text));
        Assert.Equal(bar.ColourOf(0), bar.Health.Fill);

        var model = boss.Model;
        model.DebuffHpUnknowDamageSource(model.CurrentHp - model.MaxHp * 0.6f, DamageSource.FromSuicide);
        GameLoop.RunFor(0.1f);
        Assert.Equal(("x2", bar.ColourOf(1), bar.ColourOf(2)), (bar.Text.Text, bar.Health.Fill, bar.NextBar.Fill));
        Assert.InRange(bar.Health.Value, 0.7f, 0.85f);
        Assert.False(bar.Percent!.Active);
    }

    [Fact]
    public void One_bar_boss_shows_its_percentage_on_the_boss_bar()
    {
        var champion = StagedBattle.Opponent("2004");
        champion.ConvertEntityData = new() { HasConvert = true, ConvertEntityType = EntityType.Boss };
        Start(champion);
        var boss = HeadlessGame.Entities.EnemyEntities.OfType<BossEntity>().Single();
        var element = Screen.BossBars.Find<BossHPProgressBarElement>()!;
        GameLoop.RunUntil(() => element.Active, 5);
        var bar = element.Bar;
        Assert.Equal((1, "100%"), (bar.NumberHpBar, bar.Percent!.Text));

        var model = boss.Model;
        model.DebuffHpUnknowDamageSource(model.CurrentHp - model.MaxHp * 0.25f, DamageSource.FromSuicide);
        GameLoop.RunFor(0.1f);
        Assert.Equal((true, "25%"), (bar.Percent.Active, bar.Percent.Text));
    }

    [Theory]
    [InlineData(StatType.AttackDamage, 1200.4f, 1500.2f, "1201", "1501")]
    [InlineData(StatType.HealthPoint, 2000, 1500.5f, "2000", "1501")]
    [InlineData(StatType.CritChance, 0.05f, 0.3f, "5%", "30%")]
    [InlineData(StatType.FixedDamageReduction, 8, 8, "8", null)]
    [InlineData(StatType.AttackDamage, 3372.6f, 3372.9f, "3373", null)]
    public void Paused_stat_shows_its_base_and_any_change_in_the_colour_of_its_way(
        StatType stat,
        float baseValue,
        float total,
        string baseText,
        string? totalText
    )
    {
        var shown = totalText is null
            ? baseText
            : $"{baseText} → {totalText.ToStringColor(total < baseValue ? Theme.BadInk : Theme.GoodInk)} now";
        Assert.Equal(shown, CellStat.Describe(stat, baseValue, total));
    }

    [Theory]
    [InlineData(400, 0, 1)]
    [InlineData(250, 1, 2)]
    [InlineData(150, 2, 0)]
    [InlineData(50, 0, -1)]
    public void Four_bars_of_three_colours_take_them_from_the_top_and_start_over(float health, int shown, int below)
    {
        Palette[] colours = [Theme.Purple, Theme.Orange, Theme.Red];
        var bar = new HPProgressBar(colours) { NumberHpBar = 4 };
        bar.UpdateHealthBar(health, 0, 400, 0, isPlayAnim: false);
        Assert.Equal(colours[shown].BarFill, bar.Health.Fill);
        Assert.Equal(below >= 0 ? 1 : 0, bar.NextBar.Value);
        if (below >= 0)
            Assert.Equal(colours[below].BarFill, bar.NextBar.Fill);
    }

    [Fact]
    public void A_boss_of_one_bar_shows_its_percentage_and_one_of_several_its_bars_left()
    {
        var bar = new HPProgressBar(Theme.Purple, Theme.Orange, Theme.Red).WithPercent();
        bar.UpdateHealthBar(1234, 0, 2000, 0, isPlayAnim: false);
        Assert.Equal(("62%", true, false), (bar.Percent!.Text, bar.Percent.Active, bar.Text.Active));

        bar.NumberHpBar = HudStyle.Boss.NumberHpBar;
        bar.UpdateHealthBar(2000, 0, 2000, 0, isPlayAnim: false);
        Assert.Equal((false, true), (bar.Percent.Active, bar.Text.Active));
        Assert.Equal(Tr("battle_bars_left", 3), bar.Text.Text);
    }

    [Fact]
    public void Pause_asked_twice_at_once_is_undone_by_one_continue()
    {
        Start();
        Game.Tap("pause");
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.Equal((0f, true), (Time.Scale, DataManager.Transitioned.OnPause));

        Tap("continue");
        Assert.Equal((1f, false), (Time.Scale, DataManager.Transitioned.OnPause));
    }

    [Fact]
    public void A_toast_told_of_the_speed_button_goes_when_the_battle_pauses_over_it()
    {
        Start();
        ToastManager.ShowKey("x2speed_unlock_info");
        GameLoop.RunFor(0.3f);
        Assert.Single(CanvasInspector.Visible().OfType<Toast>());

        Game.Press(Key.Escape);
        GameLoop.RunFor(0.3f);

        Assert.True(Screen.PausePanel.OnShowing);
        Assert.Empty(CanvasInspector.Visible().OfType<Toast>());
    }

    /// <summary>
    /// The stat that a new level grants is told with no title of its own; shown where the cards stood, the moment one
    /// was taken, it read as that card's effect.
    /// </summary>
    [Fact]
    public void The_levels_own_gain_is_told_above_the_level_star_clear_of_the_cards_place()
    {
        Start();
        var star = ((Widget)Screen.Find("battle_level")!).CanvasRect;
        ToastManager.Instance.Show("", "+5%", ToastVisualType.Stat, statType: StatType.GlobalHealthPoint);
        ToastManager.ShowKey("x2speed_unlock_info");
        GameLoop.RunFor(0.5f);

        var shown = CanvasInspector.Visible().OfType<Toast>().ToList();
        Assert.Equal(2, shown.Count);
        var gain = shown.OfType<StatToast>().Single().CanvasRect;
        Assert.InRange(gain.X, star.MaxX, Canvas.Width / 2f);
        Assert.InRange(gain.MaxY, star.Y - star.Height, star.Y);
        Assert.True(gain.MaxX <= Canvas.Width && !gain.Overlaps(shown.OfType<TextToast>().Single().CanvasRect));

        // Like the words, it has no place over the pause panel's content.
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.3f);
        Assert.Empty(CanvasInspector.Visible().OfType<Toast>());
    }

    [Fact]
    public void Escape_over_a_battle_closes_a_window_only_as_a_click_beside_it_would()
    {
        Start();
        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        GameLoop.RunFor(1);
        Tap("card_offer_reroll");
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.True(Game.Shows(Wildmarch.Screens.Ads.VideoPanel.ADDRESS));

        GameLoop.RunFor(6);
        Tap("card_offer_collection");
        Assert.True(Game.Shows(ModalId.COLLECTION_CARDS));
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.Equal((false, true), (Game.Shows(ModalId.COLLECTION_CARDS), Game.Shows("card_1")));
    }

    /// <summary>
    /// Over a strip whose two rows are full, the offer's and the pause's way to the list of cards taken covers none of
    /// its slots, where it stood in the corner over the last.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_way_to_the_cards_taken_covers_no_slot_of_a_full_strip(bool paused)
    {
        Start();
        var deck = BattleCardBuffManager.Instance;
        deck.HandleCardSelected([.. deck.CardPool.Take(20)]);
        if (paused)
            Game.Tap("pause");
        else
            Screen.OpenCardSelect(deck.GetCardBuffSelection(3), isExtra: false);
        GameLoop.RunFor(1);

        var button = CanvasInspector.Visible().Single(widget => widget.Name == "card_offer_collection").CanvasRect;
        var slots = Screen.Cards.FindAll<CellCardBuff>().Where(cell => cell.ActiveInTree).ToList();
        Assert.True(slots.Count >= 12, $"{slots.Count} slots");
        Assert.DoesNotContain(slots, slot => slot.CanvasRect.Overlaps(button));
    }

    /// <summary>A reroll's video comes and goes over the offer, and the offer keeps its dim: the field and the bars
    /// beneath it stand as dark after the new cards as under the first ones.</summary>
    [Fact]
    public void The_offer_keeps_its_dim_through_a_reroll()
    {
        Start();
        Screen.OpenCardSelect(BattleCardBuffManager.Instance.GetCardBuffSelection(3), isExtra: false);
        GameLoop.RunFor(1);
        var before = LightBeside();

        WatchVideo("card_offer_reroll");
        Assert.True(Screen.CardSelectPanel.IsCardSelectOpen && !Game.Shows("card_offer_reroll"));
        GameLoop.RunFor(1);

        Assert.InRange(LightBeside() - before, -4, 4);

        // Below the cards and their buttons: the field's left edge and the footer's bars.
        static int LightBeside()
        {
            using var shot = SKBitmap.Decode(Renderer.Screenshot((int)Canvas.Size.X));
            var (sum, count) = (0, 0);
            foreach (var (x0, y0, x1, y1) in new[] { (0, 1240, 30, 1400), (60, 1560, 1020, 1700) })
                for (var y = y0; y < y1; y += 4)
                for (var x = x0; x < x1; x += 4)
                {
                    var pixel = shot.GetPixel(x, y);
                    (sum, count) = (sum + (pixel.Red * 3 + pixel.Green * 6 + pixel.Blue) / 10, count + 1);
                }
            return sum / count;
        }
    }

    /// <summary>The confirm to leave stands over the paused battle's window, whose own Leave and Continue would show
    /// beneath its lower edge: they are gone while it asks, and back once it is answered with Cancel.</summary>
    [Fact]
    public void The_confirm_to_leave_leaves_no_button_of_the_pause_in_sight()
    {
        Start();
        Tap("pause");
        var pause = Stage.Find<BattlePausePanel>()!;
        string[] ways = ["battle_leave", "continue"];
        Assert.Equal(ways, Shown());

        Tap("battle_leave");
        Assert.True(Game.Shows("first_option"));
        Assert.Empty(Shown());

        Tap("second_option");
        Assert.Equal(ways, Shown());
        Assert.All(ways, way => Assert.True(Game.CanTap(way)));

        List<string> Shown() =>
            [.. CanvasInspector.Visible(pause).Select(widget => widget.Name).Where(name => ways.Contains(name))];
    }

    /// <summary>Reroll, Take all and the corner's way to the cards taken lie apart, each on ground of its own.</summary>
    [Fact]
    public void The_offers_buttons_keep_apart_from_the_way_to_the_cards_taken()
    {
        Start();
        Screen.OpenCardSelect(BattleCardBuffManager.Instance.GetCardBuffGetAll(1)[..3], isExtra: false);
        GameLoop.RunFor(1);

        var buttons = new[] { "card_offer_reroll", "card_offer_take_all", "card_offer_collection" }
            .Select(name => CanvasInspector.Visible().Single(widget => widget.Name == name).CanvasRect)
            .ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            Assert.InRange(buttons[i].X, 0, Canvas.Size.X - buttons[i].Width);
            foreach (var other in buttons.Skip(i + 1))
                Assert.False(buttons[i].Inflated(10).Overlaps(other), $"{buttons[i]} against {other}");
        }
    }

    /// <summary>
    /// Leave stands at one place whatever the number of cards taken, where it went down as their grid grew and a press
    /// aimed at its old place landed on a card.
    /// </summary>
    [Fact]
    public void The_pauses_leave_stands_still_as_the_cards_taken_grow()
    {
        Start();
        var deck = BattleCardBuffManager.Instance;
        var places = new List<Rect>();
        var done = 0;
        foreach (var taken in new[] { 1, 7, 13, 20 })
        {
            deck.HandleCardSelected([.. deck.CardPool.Skip(done).Take(taken - done)]);
            done = taken;
            Game.Tap("pause");
            GameLoop.RunFor(1);
            places.Add(((Widget)Screen.PausePanel.Find("battle_leave")!).CanvasRect);
            Screen.PausePanel.HidePopup();
            GameLoop.RunFor(0.5f);
        }
        Assert.All(places, place => Assert.Equal(places[0], place));
    }

    // The pause panel has room for six cards to a row, the list of the cards taken for five.
    [Theory]
    [InlineData(false, 7, new[] { 4, 3 })]
    [InlineData(false, 20, new[] { 5, 5, 5, 5 })]
    [InlineData(true, 6, new[] { 3, 3 })]
    [InlineData(true, 12, new[] { 4, 4, 4 })]
    public void The_cards_taken_lie_in_rows_as_even_as_a_row_s_room_allows(bool inTheList, int taken, int[] rows)
    {
        Start();
        var deck = BattleCardBuffManager.Instance;
        deck.HandleCardSelected([.. deck.CardPool.Take(taken)]);
        if (inTheList)
            ScreenNavigator.Open(ModalId.COLLECTION_CARDS);
        else
            Game.Tap("pause");
        GameLoop.RunFor(1);

        Widget shown = inTheList ? Stage.Find<CollectionCardsModal>()! : Screen.PausePanel;
        var cells = shown.FindAll<CellCardBuff>().Where(cell => cell.ActiveInTree).ToList();
        Assert.Equal(rows, cells.CountBy(cell => cell.CanvasRect.Y).Select(row => row.Value));
    }

    /// <summary>
    /// The strip of cards taken wrote the level of cards that go up in levels only, and a card of one level or of no
    /// end stood bare among its neighbours' "Lv.1".
    /// </summary>
    [Fact]
    public void Every_card_in_the_strip_shows_its_level_whatever_levels_it_has()
    {
        Start();
        var deck = BattleCardBuffManager.Instance;
        var single = deck.CardPool.First(card => card.LevelMax == 1);
        var several = deck.CardPool.First(card => card.LevelMax >= 2);
        var endless = deck.CardPool.First(card => card.LevelMax == 0);
        deck.HandleCardSelected([single, several, endless]);
        deck.HandleCardSelected(endless);
        GameLoop.RunFor(0.2f);

        var shown = Screen
            .Cards.FindAll<CellCardBuffCooldown>()
            .Where(cell => cell.ActiveInTree)
            .ToDictionary(
                cell => cell.Data!.DataId,
                cell => cell.FindAll<Label>().SingleOrDefault(IsLevel)?.Text ?? ""
            );
        Assert.Equal(
            [(single.IdCard, "Lv.1"), (several.IdCard, "Lv.1"), (endless.IdCard, "Lv.2")],
            new[] { single, several, endless }.Select(card => (card.IdCard, shown[card.IdCard]))
        );

        static bool IsLevel(Label label) =>
            label.ActiveInTree && label.Text.StartsWith("Lv.", StringComparison.Ordinal);
    }

    /// <summary>Paused over an offer, the pause's own way to the list of cards taken is the one in sight and in reach.</summary>
    [Fact]
    public void Paused_over_an_offer_the_list_of_cards_is_one_button()
    {
        Start();
        var deck = BattleCardBuffManager.Instance;
        deck.HandleCardSelected([.. deck.CardPool.Take(3)]);
        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        GameLoop.RunFor(1);
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.True(Screen.PausePanel.OnShowing);

        var buttons = CanvasInspector
            .Visible()
            .OfType<Control>()
            .Where(widget => widget.Name == "card_offer_collection" && CanvasInspector.IsReachable(widget))
            .ToList();
        var button = Assert.Single(buttons);
        Assert.Contains(button, Screen.PausePanel.FindAll<Control>());
    }

    /// <summary>
    /// The cards of an offer pop in one after another, so for a moment the last place stands empty; once they are in,
    /// an offer of two, when the pool runs low, stands in the middle as three do.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void An_offer_of_fewer_cards_stands_in_the_middle_once_they_are_in(int count)
    {
        Start();
        var deck = BattleCardBuffManager.Instance;
        Screen.OpenCardSelect([.. deck.CardPool.Take(count)], isExtra: false);
        var places = Screen.CardSelectPanel.CardList.CardElements;
        GameLoop.RunFor(0.2f);
        Assert.Equal(count == 3 ? 0 : 1, places[2].Scale.X, 0.01f);

        GameLoop.RunFor(1);
        var shown = places.Where(place => place.ActiveInTree).ToList();
        Assert.Equal(count, shown.Count);
        Assert.All(shown, place => Assert.Equal(1, place.Scale.X, 0.01f));
        var (left, right) = (shown[0].CanvasRect, shown[^1].CanvasRect);
        Assert.Equal(Canvas.Size.X / 2, (left.X + right.X + right.Width) / 2, 1);
    }

    [Fact]
    public void An_offer_gives_one_card_and_rerolls_run_out_after_three()
    {
        Start();
        var picks = Heard<BattleCardSelectedMessage>();
        for (var offer = 0; offer < 4; offer++)
        {
            Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
            GameLoop.RunFor(1);
            Assert.Equal(offer < 3, Game.Shows("card_offer_reroll"));
            if (offer < 3)
                WatchVideo("card_offer_reroll");
            Assert.False(Game.Shows("card_offer_reroll"));

            var shown = Screen.CardSelectPanel.CardList.CardElements;
            shown[1].Find<PerfectButton>()!.Click();
            shown[2].Find<PerfectButton>()!.Click();
            Assert.Equal([shown[1].CardModel], picks[^1].CardBuffModels);
            GameLoop.RunFor(0.2f);
        }
        Assert.Equal((4, 1f), (picks.Count, Time.Scale));
    }

    [Fact]
    public void Speed_lesson_ends_in_a_free_period_and_the_battle_runs_fast()
    {
        EnterToTheSpeedLesson();
        GameLoop.RunFor(2);
        Tap("tutorial_dialog");
        Tap("speed");
        GameLoop.RunFor(1);
        Assert.Equal(0, Time.Scale);
        Tap("free");
        GameLoop.RunFor(1);

        Assert.Equal(1.5f, Time.Scale);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.FreeX2Speed));
        Assert.False(HardTutorialPanel.Instance.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fast_speed_is_bought_or_once_the_free_periods_are_used_earned_by_a_video(bool buys)
    {
        Local.AddNumberLose(1);
        Local.X2Speed.FreeNumber = (uint)DataManager.Config.GetX2SpeedConfigItem().X2FreeNumber;
        Start();
        var label = Screen.Speed.Button.FindAll<Label>().Single();
        Assert.Equal("x1", label.Text);
        Tap("speed");
        if (buys)
            Tap("buy");
        WatchVideo(buys ? "confirm" : "claim");

        Assert.Equal((1.5f, buys, !buys), (Time.Scale, Local.HasApplySpeedBoost, Screen.Speed.IsFreeX2SpeedActive));
        // The button names the speed the battle runs at.
        Assert.Equal("x1.5", label.Text);
    }

    [Fact]
    public void A_pickup_in_flight_is_drawn_beneath_the_card_choice_and_stands_still_under_it()
    {
        Start();
        var resources = Stage.Find<BattleGameResourceManager>()!;
        resources.AddBattleExp(Vector2.Zero, DataManager.Config.GetDefenseLevelConfigItem(1)!.ExpNext + 1);
        GameLoop.RunFor(0.4f);
        resources.AddBattleExp(Vector2.Zero, 1);
        GameLoop.RunUntil(() => Screen.CardSelectPanel.IsCardSelectOpen, 5);
        Assert.Equal(1, ResourceVisualDisplayer.Instance.IconsInFlight);
        var pickup = Screen.Pickups.FindAll<Image>().Single(icon => icon.ActiveInTree);
        var at = pickup.Position;
        GameLoop.RunFor(1);

        var drawn = CanvasInspector.Visible().ToList();
        Assert.Equal(at, pickup.Position);
        Assert.True(drawn.IndexOf(pickup) < drawn.IndexOf(Screen.CardSelectPanel));
    }

    /// <summary>Under the new level's choice of cards the experience bar reads that level: its fill as its words.</summary>
    [Fact]
    public void Under_a_new_levels_cards_the_experience_bar_is_emptied_as_its_words_say()
    {
        Start();
        var resources = Stage.Find<BattleGameResourceManager>()!;
        var first = DataManager.Config.GetDefenseLevelConfigItem(1)!.ExpNext;
        resources.AddBattleExp(Vector2.Zero, first * 3 / 4);
        GameLoop.RunFor(1);
        resources.AddBattleExp(Vector2.Zero, first / 4 + 1);
        GameLoop.RunUntil(() => Screen.CardSelectPanel.IsCardSelectOpen, 5);
        GameLoop.RunFor(1);

        var bar = Screen.Find<BattleExpBar>()!.FindAll<ProgressBar>().Single();
        var (exp, next) = (resources.BattleExp, resources.LevelConfig.ExpNext);
        Assert.Equal($"{Amounts.Short(exp)}/{Amounts.Short(next)}", bar.Caption.Text);
        Assert.InRange(bar.Value, exp / next - 0.02f, exp / next + 0.02f);
    }

    [Fact]
    public void A_free_period_does_not_run_while_the_battle_is_paused()
    {
        Local.AddNumberLose(1);
        Start();
        Local.ActiveFreeX2Speed();
        GameLoop.RunFor(1);
        var left = Local.X2Speed.TimeEnd - TimeManager.NowInSeconds;

        Tap("pause");
        GameLoop.RunFor(30);
        Tap("continue");
        GameLoop.RunFor(1);

        Assert.True(Screen.Speed.IsFreeX2SpeedActive);
        Assert.InRange(Local.X2Speed.TimeEnd - TimeManager.NowInSeconds, left - 3, left);
    }

    [Fact]
    public void A_free_period_that_runs_out_in_battle_takes_its_countdown_away_with_it_and_no_zero_stays()
    {
        Local.AddNumberLose(1);
        Local.ActiveFreeX2Speed();
        Local.X2Speed.TimeEnd = TimeManager.NowInSeconds + 8;
        PlayerChoices.SetFastBattle(false);
        Start();
        Tap("speed");
        var countdown = Screen.Speed.FindAll<TimeRemainElement>().Single();
        Assert.Equal((true, 1.5f), (countdown.ActiveInTree, Time.Scale));
        List<string> shown = [];
        GameLoop.FrameEnded += Look;
        try
        {
            GameLoop.RunUntil(() => TimeManager.NowInSeconds > Local.X2Speed.TimeEnd + 2, 20);
        }
        finally
        {
            GameLoop.FrameEnded -= Look;
        }

        Assert.DoesNotContain("0s", shown);
        Assert.False(countdown.ActiveInTree);
        // The speed falls back only at the next stage, where the offer comes up.
        Assert.Equal((true, 1.5f), (Screen.Speed.IsFreeX2SpeedActive, Time.Scale));

        void Look()
        {
            if (countdown.ActiveInTree && (shown is [] || shown[^1] != countdown.Text))
                shown.Add(countdown.Text);
        }
    }

    /// <summary>
    /// A free period that runs out mid-stage leaves its offer to the next stage's start: a pause taken after its end
    /// once moved that end on as the battle went on, and the change opened the offer over the fight.
    /// </summary>
    [Fact]
    public void A_free_period_that_ran_out_brings_its_offer_at_the_next_stage_not_after_a_pause()
    {
        Local.AddNumberLose(1);
        Start();
        Local.ActiveFreeX2Speed();
        GameLoop.RunFor(1);
        Local.X2Speed.TimeEnd = TimeManager.NowInSeconds - 1;

        Tap("pause");
        GameLoop.RunFor(5);
        Tap("continue");
        GameLoop.RunFor(1);
        Assert.False(Game.Shows(ModalId.SPEED_BOOST_PACK_MODAL));

        var settled = false;
        Screen.CheckFreeX2SpeedEnd(() => settled = true);
        GameLoop.RunFor(1);
        Assert.True(Game.Shows(ModalId.SPEED_BOOST_PACK_MODAL));
        Tap("close");
        Assert.True(settled);
    }

    // A battle in a free period of double speed, as a lost player's is, that offers a choice of cards.
    private void OfferCardsInAFreePeriod()
    {
        Local.AddNumberLose(1);
        Start();
        Local.ActiveFreeX2Speed();
        GameLoop.RunFor(1);
        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        GameLoop.RunFor(1);
    }

    [Fact]
    public void The_speed_offer_at_a_free_period_s_end_waits_for_the_choice_of_cards()
    {
        OfferCardsInAFreePeriod();
        Local.X2Speed.TimeEnd = TimeManager.NowInSeconds - 1;
        var settled = false;

        Screen.CheckFreeX2SpeedEnd(() => settled = true);
        GameLoop.RunFor(1);
        Assert.False(Game.Shows(ModalId.SPEED_BOOST_PACK_MODAL));

        Screen.CardSelectPanel.CardList.CardElements[0].Find<PerfectButton>()!.Click();
        GameLoop.RunFor(1);
        Assert.True(Game.Shows(ModalId.SPEED_BOOST_PACK_MODAL));
        Tap("close");
        Assert.True(settled);
    }

    /// <summary>
    /// A free period found over while the cards are offered, as the battle goes on after the pause that the choice
    /// made, brings its offer once the choice is gone, where it opened over the cards.
    /// </summary>
    [Fact]
    public void The_speed_offer_that_a_change_of_the_period_brings_waits_for_the_choice_of_cards()
    {
        OfferCardsInAFreePeriod();

        Local.X2Speed.TimeEnd = TimeManager.NowInSeconds - 1;
        Local.ExtendX2Speed(1);
        GameLoop.RunFor(1);
        Assert.False(Game.Shows(ModalId.SPEED_BOOST_PACK_MODAL));

        Screen.CardSelectPanel.CardList.CardElements[0].Find<PerfectButton>()!.Click();
        GameLoop.RunFor(1);
        Assert.Equal(
            (true, false),
            (Game.Shows(ModalId.SPEED_BOOST_PACK_MODAL), Screen.CardSelectPanel.IsCardSelectOpen)
        );
    }

    /// <summary>
    /// A pause taken while the boss's banner sweeps by shades the banner with the rest of the battle: what the band adds
    /// to the picture at its edge, clear of the Paused window, is dimmed by the shade as the sky beside it is.
    /// </summary>
    [Fact]
    public void The_boss_s_banner_stays_under_the_pause_s_shade()
    {
        Start();
        GameLoop.RunFor(3);
        var banner = Screen.Find<BattleAnnouncement>()!;
        Screen.ShowBossWave();
        GameLoop.RunFor(0.3f);
        Tap("pause");
        GameLoop.RunFor(0.3f);
        Assert.True(banner.Active && Screen.PausePanel.OnShowing);
        var at = new Vector2(Math.Max(banner.CanvasRect.X, 0) + 20, banner.CanvasRect.Center.Y);

        var shaded = Difference(at);
        var shade = Screen.PausePanel.Opacity;
        Screen.PausePanel.Opacity = 0;
        var bare = Difference(at);
        Screen.PausePanel.Opacity = shade;

        Assert.True(bare > 0.1f, $"The band adds only {bare} at {at}.");
        Assert.True(shaded < bare * 0.5f, $"The band adds {shaded} over the shade, {bare} without it.");

        // How much the band changes the picture at a point.
        float Difference(Vector2 point)
        {
            var with = PixelAt(point);
            var opacity = banner.Opacity;
            banner.Opacity = 0;
            var without = PixelAt(point);
            banner.Opacity = opacity;
            return Math.Abs(with.R - without.R) + Math.Abs(with.G - without.G) + Math.Abs(with.B - without.B);
        }
    }

    private static (float R, float G, float B) PixelAt(Vector2 point)
    {
        using var bitmap = SKBitmap.Decode(Renderer.Screenshot((int)Renderer.CanvasSize.X));
        var color = bitmap.GetPixel((int)point.X, (int)point.Y);
        return (color.Red / 255f, color.Green / 255f, color.Blue / 255f);
    }

    [Fact]
    public void The_boss_s_banner_waits_for_the_choice_of_cards_it_would_cross()
    {
        Start();
        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        // The stage's own call has swept by.
        GameLoop.RunFor(2);
        var banner = Screen.Find<BattleAnnouncement>()!;

        Screen.ShowBossWave();
        GameLoop.RunFor(0.5f);
        Assert.False(banner.Active);

        Screen.CardSelectPanel.CardList.CardElements[0].Find<PerfectButton>()!.Click();
        GameLoop.RunUntil(() => !Screen.CardSelectPanel.IsCardSelectOpen);
        GameLoop.RunFor(0.1f);
        Assert.True(banner.Active);
        Assert.Equal(Tr("battle_boss_warning"), banner.Find<Label>()!.Text);
    }

    /// <summary>
    /// A choice of cards that opens while a banner sweeps takes it away at once, and the banner comes back once the
    /// choice has gone unless it had stood its whole hold and been read; a stage's call made while a choice stands
    /// waits for it, as the boss's does.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, true)]
    [InlineData(true, 0.8f, true)]
    [InlineData(true, 1.5f, false)]
    [InlineData(false, 0.8f, true)]
    [InlineData(false, 1.5f, false)]
    [InlineData(false, CALLED_UNDER_THE_CHOICE, true)]
    public void A_banner_gives_way_to_a_choice_of_cards_and_comes_back_unless_read(
        bool boss,
        float into,
        bool comesBack
    )
    {
        Start();
        var banner = Screen.Find<BattleAnnouncement>()!;
        // The stage's own call, which sweeps by as the battle starts.
        var words = boss ? Tr("battle_boss_warning") : banner.Find<Label>()!.Text;
        GameLoop.RunFor(2);
        Assert.False(banner.Active);
        void Call()
        {
            if (boss)
                Screen.ShowBossWave();
            else
                Screen.ShowFightWave();
        }
        if (into != CALLED_UNDER_THE_CHOICE)
        {
            Call();
            GameLoop.RunFor(into);
            Assert.True(banner.Active);
        }

        Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        GameLoop.RunUntil(() => Screen.CardSelectPanel.IsCardSelectOpen, 1);
        if (into == CALLED_UNDER_THE_CHOICE)
            Call();
        GameLoop.RunFor(0.1f);
        Assert.False(banner.Active);

        Screen.CardSelectPanel.CardList.CardElements[0].Find<PerfectButton>()!.Click();
        GameLoop.RunUntil(() => !Screen.CardSelectPanel.IsCardSelectOpen);
        GameLoop.RunFor(0.1f);
        Assert.Equal(comesBack, banner.Active);
        if (comesBack)
            Assert.Equal(words, banner.Find<Label>()!.Text);
    }

    private const float CALLED_UNDER_THE_CHOICE = -1;

    /// <summary>A skill's splash as the battle starts stood its figure over the stage's banner, whose words it hid.</summary>
    [Fact]
    public void A_skill_splash_stands_below_the_stage_s_banner()
    {
        Start();
        var banner = Screen.Find<BattleAnnouncement>()!;
        GameLoop.RunFor(0.4f);
        Assert.True(banner.Active);
        GameplayVisualController.Instance.ShowSkillSplash(TutorialConstant.PARTNER, default).Forget();
        var figure = Game.WaitFor("skill_splash_figure");
        GameLoop.RunFor(0.2f);

        Assert.True(banner.Active);
        Assert.True(
            figure.CanvasRect.Y >= banner.CanvasRect.MaxY,
            $"The figure's top {figure.CanvasRect.Y} stands over the banner, down to {banner.CanvasRect.MaxY}."
        );
    }

    /// <summary>
    /// The splash's rays and sparkles reached up across the stage's banner while it stood: nothing of the splash is drawn
    /// over the banner, which reads the same with the splash playing beneath it as without.
    /// </summary>
    [Fact]
    public void Nothing_of_a_skill_splash_is_drawn_over_the_stage_s_banner()
    {
        Start();
        var banner = Screen.Find<BattleAnnouncement>()!;
        GameLoop.RunFor(0.4f);
        GameplayVisualController.Instance.ShowSkillSplash(TutorialConstant.PARTNER, default).Forget();
        var splash = Game.WaitFor("skill_splash_figure").FindInParents<SkillSplash>()!;
        GameLoop.RunFor(0.3f);
        Assert.True(banner.Active);

        const int WIDTH = 540;
        var scale = WIDTH / Renderer.CanvasSize.X;
        var band = banner.CanvasRect;
        using var with = SKBitmap.Decode(Renderer.Screenshot(WIDTH));
        splash.Opacity = 0;
        using var without = SKBitmap.Decode(Renderer.Screenshot(WIDTH));
        var changed = 0;
        for (var y = (int)MathF.Ceiling(band.Y * scale); y < (int)(band.MaxY * scale); y++)
        for (var x = 0; x < WIDTH; x++)
            if (with.GetPixel(x, y) != without.GetPixel(x, y))
                changed++;
        Assert.True(changed == 0, $"The splash changes {changed} pixels of the banner.");
    }

    /// <summary>
    /// A skill's splash stands over the battle's HUD, and under what covers the battle: a choice of cards that opened by
    /// itself during the splash, or the pause, was drawn beneath its band and figure.
    /// </summary>
    [Theory]
    [InlineData("offer")]
    [InlineData("pause")]
    public void A_skill_splash_stands_over_the_hud_and_under_what_covers_the_battle(string cover)
    {
        Start();
        GameLoop.RunFor(2);
        GameplayVisualController.Instance.ShowSkillSplash(TutorialConstant.PARTNER, default).Forget();
        var figure = Game.WaitFor("skill_splash_figure");
        GameLoop.RunFor(0.2f);
        var drawn = CanvasInspector.Visible().ToList();
        Assert.True(drawn.IndexOf(figure) > drawn.IndexOf(Screen.WaveBar), "The splash is drawn under the HUD.");

        BattleOverlay over = cover == "offer" ? Screen.CardSelectPanel : Screen.PausePanel;
        if (cover == "offer")
            Messenger.Publish(new BattleOpenChestCardMessage(ByAds: true));
        else
            Tap("pause");
        GameLoop.RunFor(0.2f);

        drawn = [.. CanvasInspector.Visible()];
        Assert.True(figure.ActiveInTree && drawn.Contains(over));
        var above = drawn.Skip(drawn.IndexOf(over)).Where(widget => widget.FindInParents<SkillSplash>() is not null);
        Assert.Empty(above);
    }

    /// <summary>
    /// Numbers over a tall boss climbed into the bars along the top, its own bar and name among them; they keep below
    /// them, as they keep within the view, the newest and the stack above it alike.
    /// </summary>
    [Fact]
    public void Numbers_over_a_tall_boss_stay_below_the_bars_along_the_top()
    {
        Start();
        GameLoop.RunFor(2);
        var view = Camera.Main.View;
        var bars = new Widget[] { Screen.Caption, Screen.WaveBar, Screen.BossBars, Screen.Speed };
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame % 4 == 0)
                GameplayVisualController.Instance.DislayDamageVisual(
                    VFXKey.ENEMY_DAMAGE_VISUAL,
                    -3558 - frame,
                    false,
                    false,
                    new(view.Center.X, view.MaxY - 3)
                );
            GameLoop.Step();
            var line = bars.Where(bar => bar.ActiveInTree).Max(bar => bar.CanvasRect.MaxY);
            foreach (var number in GameplayVisualController.Instance.DamageVisuals.OfType<DamageVisual>())
            foreach (var corner in DrawnNumbers.Corners(number))
                Assert.True(corner.Y >= line, $"\"{number.Label.Text}\" reaches {corner.Y}, above the bars' {line}.");
        }
    }

    /// <summary>
    /// The band sweeps in from the right with its words in its middle: shown whole from its first frame, it stood over
    /// the field as an empty dark slab before they came in sight.
    /// </summary>
    [Fact]
    public void A_banner_comes_in_faint_until_its_words_are_in_sight()
    {
        Start();
        var banner = Screen.Find<BattleAnnouncement>()!;
        GameLoop.RunFor(2);
        Assert.False(banner.Active);

        Screen.ShowFightWave();
        var words = banner.Find<Label>()!;
        for (var frame = 0; frame < 30 && banner.Position.X > 0; frame++)
        {
            var middle = words.CanvasRect.X + words.CanvasRect.Width / 2;
            Assert.True(
                banner.Opacity < 0.5f || middle < Canvas.Width,
                $"The band shows at {banner.Opacity} with its words' middle at {middle}."
            );
            GameLoop.Step();
        }
        Assert.True(banner.Position.X <= 0);
    }

    /// <summary>
    /// The banner crossed the words over the fighters' heads: a dark band cut a hero's "Combo!" in two as it swept
    /// out. It keeps beneath what the top bar shows, and clear of every fighter's words as they rise.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_sweeps_between_the_top_bar_and_the_words_over_the_fighters_heads(bool boss)
    {
        Start(StagedBattle.Opponent("2004"), StagedBattle.Opponent("2001"));
        GameLoop.RunFor(2);
        var banner = Screen.Find<BattleAnnouncement>()!;
        var topBar = Screen.Speed.Parent!.Children.OfType<Widget>().ToList();
        var enemies = HeadlessGame.Entities.EnemyEntities;
        var words = GameplayVisualController.Instance.DamageVisuals;

        if (boss)
            Screen.ShowBossWave();
        else
            Screen.ShowFightWave();
        Hero.ShowBonusText("multi_attack");
        foreach (var enemy in enemies)
            enemy.ShowBonusText("multi_attack");
        Assert.True(words.Count > enemies.Count);
        var (lowestBand, highestWord) = (float.MinValue, float.MaxValue);
        for (var frame = 0; frame < 60 && banner.Active; frame++)
        {
            GameLoop.Step();
            Assert.True(banner.CanvasRect.Y > topBar.Max(part => part.CanvasRect.MaxY));
            lowestBand = Math.Max(lowestBand, banner.CanvasRect.MaxY);
            foreach (var word in words)
                highestWord = Math.Min(highestWord, TopOf(word));
        }
        Assert.True(lowestBand < highestWord, $"The band reaches down to {lowestBand}, a word up to {highestWord}.");

        static float TopOf(FloatingVisual word) =>
            Camera.Main.WorldToCanvas(word.WorldPosition + new Vector2(0, word.Room.Y * word.Scale.Y / 2)).Y;
    }

    /// <summary>
    /// The band's words sit in its middle, so they had left the screen while its dark tail still crossed under the
    /// pause button: a window caught an empty slab there at the start of a floor. The band fades as it sweeps out, and
    /// what is left on screen of it once its words are gone is faint.
    /// </summary>
    [Fact]
    public void A_banner_that_sweeps_out_leaves_no_dark_empty_slab_behind_its_words()
    {
        Start();
        GameLoop.RunFor(2);
        var banner = Screen.Find<BattleAnnouncement>()!;
        var words = banner.Find<Label>()!;
        Screen.ShowFightWave();
        var (emptyFrames, darkest) = (0, 0f);
        for (var frame = 0; frame < 240 && banner.Active; frame++)
        {
            GameLoop.Step(1 / 120f);
            if (banner.CanvasRect.MaxX > 0 && words.CanvasRect.MaxX <= 0)
                (emptyFrames, darkest) = (emptyFrames + 1, Math.Max(darkest, banner.Opacity));
        }
        Assert.False(banner.Active);
        Assert.True(emptyFrames > 0);
        Assert.True(darkest <= 0.25f, $"The band stood on screen with no words at opacity {darkest}.");

        // The next banner comes in whole.
        Screen.ShowBossWave();
        GameLoop.RunFor(0.5f);
        Assert.Equal(1, banner.Opacity);
    }

    [Fact]
    public void Speed_offer_with_every_period_taken_sells_only_the_boost_and_ends_its_lesson()
    {
        Local.AddNumberLose(1);
        var rules = DataManager.Config.GetX2SpeedConfigItem();
        (Local.X2Speed.FreeNumber, Local.X2Speed.AdNumber) = ((uint)rules.X2FreeNumber, (uint)rules.X2AdNumber);
        Start();
        Tap("speed");

        Assert.True(Game.Shows("buy"));
        Assert.False(Game.Shows("free") || Game.Shows("claim"));
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.FreeX2Speed));
    }

    [Fact]
    public void Battle_that_finds_its_free_period_over_starts_at_normal_speed_once_the_offer_is_closed()
    {
        Local.AddNumberLose(1);
        PlayerChoices.SetFastBattle(true);
        Local.X2Speed.TimeEnd = TimeManager.NowInSeconds - 10;
        var plays = Local.CountPlay;
        Enter();
        Game.WaitFor("buy");
        GameLoop.RunFor(3);
        Assert.Equal(plays, Local.CountPlay);
        Assert.Equal(
            (0L, false, false),
            (Local.X2Speed.TimeEnd, Local.FastBattleSaved, Screen.Speed.IsFreeX2SpeedActive)
        );

        Tap("close");
        GameLoop.RunUntil(() => !HeadlessGame.Entities.HasNoEnemies);
        Assert.Equal((plays + 1, 1f), (Local.CountPlay, Time.Scale));
    }

    // The first offer of cards, its lesson not yet taken, with the guide speaking over it.
    private void OpenTheFirstOfferWithItsLesson()
    {
        Start();
        Local.RemoveCompleteHardTutorial(HardTutorialStep.SelectCard);
        Screen.OpenCardSelect(BattleCardBuffManager.Instance.GetCardBuffGetAll(1)[..3], isExtra: false);
        GameLoop.RunFor(1);
        Assert.True(Screen.IsTalking);
    }

    [Fact]
    public void The_first_offers_lesson_leaves_every_card_in_sight()
    {
        OpenTheFirstOfferWithItsLesson();
        // The guide and the paper under it, beside the tap-anywhere backdrop.
        var lesson = Stage.Find<BigDialog>()!.Children.Last().Children.OfType<Widget>().ToList();
        foreach (var card in Screen.CardSelectPanel.CardList.CardElements)
            Assert.DoesNotContain(lesson, part => part.CanvasRect.Overlaps(card.CanvasRect));
    }

    /// <summary>
    /// At the first offer the guide and her words stand over no word of the offer, as Reroll, Take all and My cards
    /// under the cards, where her figure once stood over Reroll.
    /// </summary>
    [Fact]
    public void The_first_offers_lesson_leaves_the_offers_buttons_in_sight()
    {
        OpenTheFirstOfferWithItsLesson();
        var (guide, box) = HardTutorialPanel.Instance.DialogPlace;
        var words = Screen
            .CardSelectPanel.FindAll<Label>()
            .Where(word => word.ActiveInTree && word.Text != "")
            .ToList();
        Assert.Contains(words, word => word.TextRect.Y > Screen.CardSelectPanel.CardList.CanvasRect.MaxY);
        foreach (var word in words)
            Assert.False(
                guide.Overlaps(word.TextRect) || box.Overlaps(word.TextRect),
                $"the guide {guide} or her words {box} over \"{word.Text}\" {word.TextRect}"
            );
    }

    [Fact]
    public void Videos_heal_once_and_bring_one_offer_that_can_be_taken_whole()
    {
        Start();
        Hero.Model.DebuffHpUnknowDamageSource(0.8f * Hero.Model.MaxHp, DamageSource.FromSuicide);
        WatchVideo("heal_ads");
        Assert.Equal(0.7f, Screen.HeroStats.Health.Health.Value, 0.02f);

        WatchVideo("card_ads");
        Assert.True(Screen.CardSelectPanel.IsCardSelectOpen);
        var deck = BattleCardBuffManager.Instance;
        var cards = deck.GetCardBuffGetAll(1)[..3];
        Screen.OpenCardSelect(cards, isExtra: false);
        WatchVideo("card_offer_take_all");

        Assert.Equal(cards, deck.CardActives);
        Assert.Equal((false, false, 1f), (Game.Shows("heal_ads"), Game.Shows("card_ads"), Time.Scale));
    }

    [Theory]
    [InlineData("1001")]
    [InlineData("1002")]
    [InlineData("1004")]
    public void Big_boss_on_its_crag_is_within_reach_of_bow_and_blade(string heroId)
    {
        Game.WithHero(heroId);
        var dragon = StagedBattle.Opponent("3004", EntityType.Boss);
        dragon.CharacterStatScaler = new() { HpScaler = 10, AttackScaler = 1e-6f };
        Start(dragon);
        var boss = HeadlessGame.Entities.EnemyEntities[0].Model;

        GameLoop.RunUntil(() => boss.CurrentHp < boss.MaxHp, 8);
        Assert.True(Hero.Model.FaceRight);
    }

    [Fact]
    public void Strike_is_cast_only_over_the_battlefield_and_lands_within_the_road()
    {
        Start();
        var casts = Heard<CastSkillMessage>();
        Game.Drag(Game.AimAt("skill_slot"), new(700, 1600));
        Assert.Empty(casts);

        Game.Drag(Game.AimAt("skill_slot"), new(700, 200));
        Assert.Equal(6, Assert.Single(casts).Position.Y);
        GameLoop.RunFor(2);
        Assert.False(casts[0].CastSkillModel.IsReady(false));
    }

    [Fact]
    public void Skill_drag_cut_off_by_the_revive_window_ends_and_leaves_revive_to_one_tap()
    {
        Local.CompleteHardTutorial(HardTutorialStep.SkillTree);
        Start();
        var casts = Heard<CastSkillMessage>();
        var from = Game.AimAt("skill_slot");
        Input.FeedPointerDown(from);
        for (var frame = 1; frame <= 10; frame++)
        {
            Input.FeedPointerMove(from - new Vector2(0, 60 * frame));
            GameLoop.Step();
        }

        Hero.GetDeath();
        // Let go over the window while it still opens.
        var revive = Game.WaitFor("revive_now").CanvasCenter;
        Input.FeedPointerMove(revive);
        Input.FeedPointerUp(revive);
        GameLoop.Step();

        Game.Tap("revive_now");
        Game.WaitFor("prefab_modal_video", 3);
        Assert.Empty(casts);
    }

    /// <summary>
    /// The moment between a second chance let go and the defeat shows the battle over, where it came back live: the
    /// foes walked on, the strike could be dragged and the health read 0 over an empty field.
    /// </summary>
    [Fact]
    public void Second_chance_let_go_leads_to_the_defeat_over_a_darkened_field_at_rest()
    {
        Local.CompleteHardTutorial(HardTutorialStep.SkillTree);
        Start();
        var enemy = HeadlessGame.Entities.EnemyEntities[0].Model;
        Assert.True(Game.CanTap("skill_slot"));

        Hero.GetDeath();
        Game.Tap("revive_decline");
        GameLoop.RunUntil(() => GameManager.Instance.GameMomentType == GameMomentType.LostGame, 2);
        GameLoop.RunFor(0.4f);
        Assert.False(Game.Shows("Defeat"));
        var shade = (Widget)Screen.Find("lost_shade")!;
        Assert.True(shade.ActiveInTree && shade.Opacity >= 1);
        Assert.True(enemy.IsBlockControl);
        Assert.False(Game.CanTap("skill_slot"));

        Game.WaitFor("Defeat", 3);
        GameLoop.RunFor(1);
        Assert.True(shade.Opacity <= 0);
    }

    /// <summary>
    /// The footer's panel covers the field's lower band, grass, bushes and stones. Faded in place on its way out, it let
    /// them show through its cards, as if drawn over them; it leaves whole instead, never half seen through.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Footer_leaves_a_lost_battle_whole_never_showing_the_field_through_it(bool isLetGo)
    {
        Local.CompleteHardTutorial(HardTutorialStep.SkillTree);
        Start();
        var footer = Screen.FindAll<BattleFooter>().Single();
        Hero.GetDeath();
        if (isLetGo)
            Game.Tap("revive_decline");
        var frames = 0;
        while (!Game.Shows("Defeat") && frames++ < 2000)
        {
            GameLoop.Step();
            var opacity = 1f;
            for (Node? node = footer; node is not null; node = node.Parent)
                if (node is Widget widget)
                    opacity *= widget.Opacity;
            var isInSight = footer.ActiveInTree && footer.CanvasRect.Y < Canvas.Height;
            Assert.True(!isInSight || opacity >= 1, $"The footer shows at opacity {opacity} over the field.");
        }
        Assert.True(Game.Shows("Defeat"));
        Assert.False(footer.ActiveInTree);
    }

    [Fact]
    public void Ranged_hero_is_aimed_from_a_press_ahead_of_it_until_the_release()
    {
        Start();
        Assert.False(IsControlledWhileHeld(new(-3, 2)));
        Assert.True(IsControlledWhileHeld(new(8, 2)));
        Assert.False(Hero.UserControlling);

        static bool IsControlledWhileHeld(Vector2 offset)
        {
            var point = Camera.Main.WorldToCanvas(Hero.Position + offset);
            Input.FeedPointerDown(point);
            GameLoop.RunFor(0.3f);
            var isControlled = Hero.UserControlling;
            Input.FeedPointerUp(point);
            GameLoop.RunFor(0.1f);
            return isControlled;
        }
    }
}
