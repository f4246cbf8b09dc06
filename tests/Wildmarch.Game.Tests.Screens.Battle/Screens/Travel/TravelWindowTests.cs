using System.Text.RegularExpressions;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Passes;
using Wildmarch.Screens.Rewards;
using Wildmarch.Screens.Travel;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Travel;

public sealed class TravelWindowTests : BootedGame
{
    [Fact]
    public void The_travel_window_holds_the_battle_tabs_jackpot_pass_button_which_follows_the_points_and_opens_the_pass()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        Game.Tap("menu_travel");
        GameLoop.RunFor(1);
        var travel = Stage.Scene.FindAll<TravelModal>().Single(window => !window.IsDestroyed);
        var inTravel = Assert.IsType<MenuFeatureButton>(travel.Find("travel_jackpot_pass"));
        var onTab = Stage
            .Scene.FindAll<MenuFeatureButton>()
            .Single(button => button.Feature == MenuFeatures.JackPotPass && !button.IsUnder(travel));

        // The season's point icon, the points bar, the next level's rewards and the time left, as on the tab.
        Assert.True(inTravel.ActiveInTree);
        Assert.Equal(Shown(onTab), Shown(inTravel));
        Assert.Contains(inTravel.FindAll<PassButtonBar>(), bar => bar.ActiveInTree);

        Local.AddResource(
            ResourceType.BattlePassJackPotPoint,
            ResourceEarnSourceType.Travel,
            BattlePassJackPotUtil.Instance.GetCurrentDataId(),
            7
        );
        GameLoop.RunFor(0.5f);
        // The trail's points read whole, as on its window.
        Assert.Contains($"7 {Tr("pass_button_points")}", Shown(inTravel));

        Game.Tap("travel_jackpot_pass");
        GameLoop.RunFor(1);
        Assert.Contains(Stage.Scene.FindAll<BattlePassJackPotModal>(), window => window.ActiveInTree);
    }

    /// <summary>
    /// Beside the trail's card the chapter's ribbon keeps clear of it, its whole name in sight; and the row of
    /// multipliers names every step that "+" and "-" walk, the chosen one marked.
    /// </summary>
    [Fact]
    public void The_chapters_ribbon_stands_clear_of_the_trail_card_and_the_multiplier_steps_are_named()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        Game.Tap("menu_travel");
        GameLoop.RunFor(1);
        var travel = Stage.Scene.FindAll<TravelModal>().Single(window => !window.IsDestroyed);
        var card = (Widget)travel.Find("travel_jackpot_pass")!;
        Assert.True(card.ActiveInTree);
        var ribbon = travel.FindAll<Ribbon>().Single(each => each.ActiveInTree);
        Assert.False(ribbon.CanvasRect.Overlaps(card.CanvasRect));
        Assert.DoesNotContain(
            card.FindAll<Widget>(),
            part => part.ActiveInTree && part.CanvasRect.Overlaps(ribbon.Caption.CanvasRect)
        );
        Assert.False(ribbon.Caption.IsCutOff);
        // The card and its countdown stand inside the picture's frame, where they hung past its right and bottom edges.
        var picture = ((Widget)card.Parent!).CanvasRect;
        foreach (var part in card.FindAll<Widget>().Where(part => part.ActiveInTree && part is Label or Image))
            Assert.True(
                part.CanvasRect.X >= picture.X
                    && part.CanvasRect.MaxX <= picture.MaxX
                    && part.CanvasRect.Y >= picture.Y
                    && part.CanvasRect.MaxY <= picture.MaxY,
                $"{part.Name} \"{(part as Label)?.Text}\" at {part.CanvasRect} leaves the picture at {picture}"
            );

        var steps = Assert.IsType<Label>(travel.Find("travel_multiplier_steps"));
        string Chosen() => Regex.Match(steps.Text, "<color=[^>]*>(x\\d+)</color>").Groups[1].Value;
        Assert.Equal("x1", Chosen());
        Assert.Equal(
            TravelPayout.Multipliers.Select(step => $"x{step}"),
            Regex.Replace(steps.Text, "<[^>]*>", "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
        );
        Game.Tap("travel_plus");
        GameLoop.RunFor(0.2f);
        Assert.Equal("x3", Chosen());
        Assert.Equal("x3", ((Label)travel.Find("travel_multiplier")!).Text);
    }

    /// <summary>
    /// The page names the points of the running events that a trip brings, and that luck draws them, and a trip pays
    /// just those; a player who is not signed in is paid none, and the page names none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_travel_window_names_the_event_points_that_a_trip_pays(bool signedIn)
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        if (signedIn)
            Game.EnterSeason("event_jackpot");
        Assert.True(FeatureUnlockChecker.IsBattlePassJackPotActive());
        Local.SetResource(ResourceType.Energy, 0, 100);
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);
        var travel = Stage.Scene.FindAll<TravelModal>().Single(window => !window.IsDestroyed);
        var named = travel
            .FindAll<Widget>()
            .Where(widget => widget.ActiveInTree && widget.Name.StartsWith("travel_event_point_"))
            .Select(widget => widget.Name["travel_event_point_".Length..])
            .ToList();

        Game.Tap("travel_start");
        GameLoop.RunFor(2);
        var paid = ScreenNavigator
            .Instance.Modals.OfType<RewardModal>()
            .Single()
            .Data.Rewards.Select(reward => reward.ResourceType)
            .Where(type =>
                type
                    is ResourceType.EventJackPotResource
                        or ResourceType.BattlePassJackPotPoint
                        or ResourceType.TreasureRankingPoint
            )
            .Select(type => type.ToString());

        string[] expected = signedIn ? ["EventJackPotResource", "BattlePassJackPotPoint"] : [];
        Assert.Equal(expected, named);
        Assert.Equal(expected, paid);
        Assert.Equal(signedIn, travel.Find("travel_event_points")!.ActiveInTree);
        // The points differ from trip to trip, and the page says so wherever it names them.
        Assert.Equal(signedIn, travel.Find("travel_event_points_luck")?.ActiveInTree ?? false);
    }

    private static List<string> Shown(Widget button) =>
        [
            .. button
                .FindAll<Widget>()
                .Where(widget => widget.ActiveInTree)
                .Select(widget =>
                    widget switch
                    {
                        Label label => label.Text,
                        Image image => image.Sprite?.Name ?? "",
                        _ => null,
                    }
                )
                .OfType<string>()
                .Where(shown => shown.Length > 0),
        ];

    /// <summary>The travel window names the charter that raises its gold as the shop does, held or not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_travel_window_names_its_charter_as_the_shop_does(bool held)
    {
        CompleteChapters(UnlockChapters.Travel);
        if (held)
            Local.AddSubscriptionPack((int)StoreProductType.Subscription_Monthly);
        Game.OpenMenu();
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);

        var travel = Stage.Scene.FindAll<TravelModal>().Single(window => !window.IsDestroyed);
        var charter = Tr("subscription_monthly_title");
        Assert.Contains(travel.FindAll<Label>(), label => label.ActiveInTree && label.Text.StartsWith(charter));
    }

    /// <summary>
    /// Every line of words on the page opens with a capital, the chapter's rewards beside the multiplier among them,
    /// where that line began "chapter 3's rewards". A multiplier ("x3") is a number, not a line of words.
    /// </summary>
    [Fact]
    public void Every_line_of_words_on_the_travel_page_opens_with_a_capital()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);

        var travel = Stage.Scene.FindAll<TravelModal>().Single(window => !window.IsDestroyed);
        string[] lines =
        [
            .. travel
                .FindAll<Label>()
                .Where(label => label.ActiveInTree)
                .Select(label => Regex.Replace(label.Text, "<[^>]*>", "").TrimStart())
                .Where(line => line.Length > 0 && char.IsLetter(line[0]) && !Regex.IsMatch(line, @"^x\d")),
        ];
        Assert.Contains(Tr("travel_reward", TravelPayout.ChapterIndex + 1), lines);
        Assert.All(lines, line => Assert.True(char.IsUpper(line[0]), $"\"{line}\" opens in lower case"));
    }

    /// <summary>Every reward that piled up while the player was away stands whole, where a strip cut its last cell.</summary>
    [Fact]
    public void Every_reward_that_piled_up_while_away_stands_whole()
    {
        Game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        IdleIncome.StartNow();
        Game.Clock.Advance(TimeSpan.FromHours(9));
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);

        var list = Stage
            .Scene.FindAll<IdleIncomePanel>()
            .Single(panel => panel.ActiveInTree)
            .FindAll<ResourceContainer>()
            .Single();
        var view = list.CanvasRect;
        var cells = list.Items.Where(cell => cell.Active).Select(cell => cell.CanvasRect).ToList();
        Assert.True(cells.Count >= 6, $"{cells.Count} rewards piled up");
        Assert.All(
            cells,
            cell =>
                Assert.True(
                    cell.X >= view.X - 0.5f && cell.MaxX <= view.MaxX + 0.5f && cell.MaxY <= view.MaxY + 0.5f,
                    $"a cell at {cell} is cut by the list's view {view}"
                )
        );
    }

    /// <summary>
    /// The window of what was collected listed the gold and gems last, after every item, where the page that was
    /// collected shows them first.
    /// </summary>
    [Theory]
    [InlineData(ModalId.TRAVEL_MODAL)]
    [InlineData(ModalId.AFK_REWARD_MODAL)]
    public void What_was_collected_comes_in_the_order_of_the_page_gold_and_gems_first(string window)
    {
        Game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        IdleIncome.StartNow();
        Game.Clock.Advance(TimeSpan.FromHours(9));
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        var piled = DataManager.Local.PlayerAfk.Items.Select(item => item.ResourceType).ToList();

        Game.Tap("idle_claim");
        GameLoop.RunFor(1);
        var shown = Assert.IsType<RewardModal>(ScreenNavigator.Instance.Modals.Last());
        var listed = shown.Data.Rewards.Select(reward => reward.ResourceType).ToList();
        Assert.Equal([ResourceType.Gold, ResourceType.Gem], listed.Take(2));
        Assert.Equal(piled.Where(type => type is not (ResourceType.Gold or ResourceType.Gem)), listed.Skip(2));
    }

    /// <summary>
    /// After a collect the page counts each whole minute of the new period a second after it ends, however long the
    /// player took to collect: a count timed by the period before showed 0 gold at "01m 08s" beside "+51/min".
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(30)]
    [InlineData(59)]
    public void After_a_collect_each_whole_minute_away_shows_its_gold_a_second_later(int secondsBeforeCollect)
    {
        Game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        IdleIncome.StartNow();
        Game.Clock.Advance(TimeSpan.FromHours(9));
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(secondsBeforeCollect);
        Game.Tap("idle_claim");
        GameLoop.RunFor(1);
        Assert.IsType<RewardModal>(ScreenNavigator.Instance.Modals.Last()).Close();
        var perMinute = Local.GoldWithBonus(
            IdleIncome.ChapterRates!.GetResourceDataByType(ResourceType.Gold)!.ResourceNumber
        );
        var shown = Stage.Scene.FindAll<IdleIncomePanel>().Single(panel => panel.ActiveInTree).Find("idle_gold");
        var gold = Assert.IsType<Label>(shown);

        foreach (var minutes in new[] { 1, 2, 3 })
        {
            GameLoop.RunUntil(() => Local.GetTotalTimeAfkFromLastClaimed() >= minutes * 60 + 2, limitSeconds: 90);
            Assert.Equal(Amounts.Short(minutes * perMinute), gold.Text);
        }
    }

    /// <summary>
    /// A trip's rewards come as bare cells, and the window says under them, above Claim, that a click tells what each
    /// is, as a chest's rewards do.
    /// </summary>
    [Fact]
    public void A_trips_reward_window_says_that_a_click_on_a_reward_tells_what_it_is()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        Local.SetResource(ResourceType.Energy, 0, 100);
        Game.Tap("menu_travel");
        GameLoop.RunFor(1);
        Game.Tap("travel_start");
        GameLoop.RunFor(2);

        var window = ScreenNavigator.Instance.Modals.OfType<RewardModal>().Single();
        var hint = Assert.IsType<Label>(window.Find("chest_rewards_tap_hint"));
        Assert.True(hint.ActiveInTree);
        Assert.Equal(Tr("chest_rewards_tap_hint"), hint.Text);
        Assert.False(hint.IsCutOff);
        var grid = window.FindAll<RewardGrid>().Single();
        var claim = (Widget)window.Find("claim")!;
        Assert.True(grid.CanvasRect.MaxY <= hint.CanvasRect.Y, $"{hint.CanvasRect} under {grid.CanvasRect}");
        Assert.True(hint.CanvasRect.MaxY <= claim.CanvasRect.Y, $"{hint.CanvasRect} over {claim.CanvasRect}");
    }

    /// <summary>
    /// A jackpot's ribbon cheers inside the picture, below the chapter's ribbon and beside the trail's card, and its
    /// rays end at the picture's edge, where they covered both and spilled over the window's title.
    /// </summary>
    [Fact]
    public void A_jackpot_cheers_inside_the_picture_clear_of_the_chapter_and_the_trail_card()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        Game.Tap("menu_travel");
        GameLoop.RunFor(1);
        var travel = Stage.Scene.FindAll<TravelModal>().Single(window => !window.IsDestroyed);
        travel.ShowWinAsync(BattleLuckType.Jackpot).Forget();
        GameLoop.RunFor(1);

        var card = (Widget)travel.Find("travel_jackpot_pass")!;
        var picture = ((Widget)card.Parent!).CanvasRect;
        var cheer = travel.FindAll<TravelWinBanner>().Single();
        var ribbons = travel.FindAll<Ribbon>().Where(each => each.ActiveInTree).ToList();
        var jackpot = ribbons.Single(each => each.IsUnder(cheer));
        var chapter = ribbons.Single(each => each != jackpot);

        Assert.True(card.ActiveInTree);
        Assert.Equal(Tr("travel_jackpot_win"), jackpot.Caption.Text);
        Assert.False(
            jackpot.CanvasRect.Overlaps(chapter.CanvasRect),
            $"{jackpot.CanvasRect} over {chapter.CanvasRect}"
        );
        Assert.False(jackpot.CanvasRect.Overlaps(card.CanvasRect), $"{jackpot.CanvasRect} over {card.CanvasRect}");
        Assert.True(Inside(jackpot.CanvasRect, picture), $"{jackpot.CanvasRect} leaves {picture}");
        Assert.False(jackpot.Caption.IsCutOff);
        foreach (var rays in cheer.FindAll<Rays>().Where(each => each.ActiveInTree))
            Assert.True(
                Inside(rays.CanvasRect, picture) || ClippedWithin(rays, picture),
                $"rays at {rays.CanvasRect} leave {picture}"
            );
    }

    private static bool Inside(Rect rect, Rect outer) =>
        rect.X >= outer.X - 0.5f
        && rect.MaxX <= outer.MaxX + 0.5f
        && rect.Y >= outer.Y - 0.5f
        && rect.MaxY <= outer.MaxY + 0.5f;

    private static bool ClippedWithin(Widget widget, Rect outer)
    {
        for (var ancestor = widget.Parent as Widget; ancestor is not null; ancestor = ancestor.Parent as Widget)
            if (ancestor.ClipRadius is not null && Inside(ancestor.CanvasRect, outer))
                return true;
        return false;
    }
}
