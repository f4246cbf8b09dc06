using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>The event windows whose content is short are as tall as it, with no empty band of paper.</summary>
public sealed class EventWindowFitTests : BootedGame
{
    /// <summary>Paper left over under a window's content, or in a list shorter than its view.</summary>
    private const float MOST_BLANK = 40;

    /// <summary>The tall window's height, past which an exchange's offers scroll.</summary>
    private const float TALL = 1500;

    public EventWindowFitTests() => Game.OpenMenu();

    /// <summary>The events whose quests stand in a window of their own, each with its calendar.</summary>
    public static TheoryData<string, string> QuestWindows =>
        new()
        {
            { "event_bingo", ModalId.BingoEventQuestModal },
            { "event_slot_machine", ModalId.SlotMachineEventQuestModal },
            { "event_plant_harvest", ModalId.PlantHarvestEventQuestModal },
            { "event_fishing", ModalId.FishingEventQuestModal },
            { "event_mining_area", ModalId.MiningAreaEventQuestModal },
        };

    /// <summary>The events' exchanges, each with its calendar.</summary>
    public static TheoryData<string, string> Exchanges =>
        new()
        {
            { "event_adventure", ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT },
            { "event_bingo", ModalId.BingoEventShopExchangeModal },
            { "event_dice", ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL },
            { "event_slot_machine", ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT },
            { "event_plant_harvest", ModalId.PlantHarvestEventShopExchangeModal },
            { "event_fishing", ModalId.FishingEventShopExchangeModal },
            { "event_mining_area", ModalId.MiningAreaEventShopExchangeModal },
        };

    private static WindowFrame Open(string window)
    {
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<WindowFrame>().Last(frame => frame.ActiveInTree);
    }

    /// <summary>The paper under the body's last part, and the room that its lists leave below their content.</summary>
    private static float Blank(WindowFrame frame)
    {
        var body = frame.Body;
        var last = body.Children.OfType<Widget>().Last(child => child.ActiveInTree).CanvasRect.MaxY;
        var below = body.CanvasRect.MaxY - body.Padding.Bottom - last;
        var lists = frame
            .FindAll<ScrollView>()
            .Where(scroll => scroll.ActiveInTree)
            .Sum(scroll =>
            {
                var content = scroll.Content.Measure(new(scroll.CanvasRect.Width, float.PositiveInfinity)).Y;
                return Math.Max(0, scroll.CanvasRect.Height - content);
            });
        return below + lists;
    }

    /// <summary>What the window's lists hold beyond their view, to be scrolled to.</summary>
    private static float Hidden(WindowFrame frame) =>
        frame
            .FindAll<ScrollView>()
            .Where(scroll => scroll.ActiveInTree)
            .Sum(scroll =>
            {
                var content = scroll.Content.Measure(new(scroll.CanvasRect.Width, float.PositiveInfinity)).Y;
                return Math.Max(0, content - scroll.CanvasRect.Height);
            });

    [Theory]
    [InlineData("event_adventure", ModalId.AdventureRateModal)]
    [InlineData("event_slot_machine", ModalId.SlotMachineRateModal)]
    public void A_draw_s_chances_fill_their_window(string calendar, string window)
    {
        Game.EnterSeason(calendar);

        var blank = Blank(Open(window));

        Assert.True(blank <= MOST_BLANK, $"{blank} units of the window stand empty");
    }

    /// <summary>Each water's tab keeps the log's height, whether its fish are known by name or not.</summary>
    [Fact]
    public void The_fishing_log_fills_its_window_and_keeps_its_height_from_water_to_water()
    {
        Game.EnterSeason("event_fishing");
        foreach (var fish in FishingSeason.Areas[1].FishPoolConfigItems)
            Local.FishingEvent_TrackingNewCodex(fish.FishId);
        var frame = Open(ModalId.FishingEventCodexModal);
        var height = frame.CanvasRect.Height;

        for (var water = 0; water < FishingSeason.Areas.Count; water++)
        {
            Game.Tap($"fishing_area_title_{water}");
            GameLoop.RunFor(0.5f);
            var blank = Blank(frame);
            Assert.True(blank <= MOST_BLANK, $"{blank} units of water {water}'s log stand empty");
            Assert.Equal(height, frame.CanvasRect.Height, 0.5f);
        }
    }

    /// <summary>
    /// An exchange is as tall as its tab's offers up to a tall window, past which they scroll, so that a short tab
    /// leaves no empty paper, and keeps its top from tab to tab.
    /// </summary>
    [Theory]
    [InlineData(null, ModalId.GROWTH_SHOP)]
    [MemberData(nameof(Exchanges))]
    public void An_exchange_is_as_tall_as_its_offers(string? calendar, string window)
    {
        if (calendar is not null)
            Game.EnterSeason(calendar);
        var frame = Open(window);
        var tabs = EventExchangeShops.ByWindow[window].Tabs;
        AssertEachTabFits(
            frame,
            Enumerable.Range(0, Math.Max(1, tabs.Length)).Select(tab => tabs.Length > 1 ? tabs[tab].Key : null)
        );
    }

    /// <summary>The dice sheet is as tall as its tab's rows up to a tall window, and keeps its top from tab to tab.</summary>
    [Fact]
    public void The_dice_sheet_is_as_tall_as_its_tab_s_rows()
    {
        Game.EnterSeason("event_dice");
        ScreenNavigator.Open(ModalId.SheetDiceEventModal, new SheetDiceEventModalData(ButtonDiceEventType.Quest));
        GameLoop.RunFor(1);
        var frame = Stage.Scene.FindAll<WindowFrame>().Last(each => each.ActiveInTree);

        AssertEachTabFits(frame, ["dice_tab_quests", "dice_tab_rewards", "dice_tab_packs", "dice_tab_quests"]);
    }

    /// <summary>Through the tabs, each pressed in turn (none for a window without tabs), the window fits what it shows.</summary>
    private void AssertEachTabFits(WindowFrame frame, IEnumerable<string?> tabs)
    {
        var tops = new List<float>();
        foreach (var tab in tabs)
        {
            if (tab is not null)
            {
                Game.Tap(tab);
                GameLoop.RunFor(0.5f);
            }
            tops.Add(frame.CanvasRect.Y);
            if (frame.CanvasRect.Height < TALL - 0.5f)
                Assert.True(Hidden(frame) <= 0.5f, $"{tab} hides {Hidden(frame)} units of its rows in a short window");
            Assert.True(Blank(frame) <= MOST_BLANK, $"{Blank(frame)} units of {tab ?? "the window"} stand empty");
        }
        Assert.All(tops, top => Assert.Equal(tops[0], top, 0.5f));
    }

    /// <summary>An event's quests and its packs are as tall as their list up to a tall window, past which it scrolls.</summary>
    [Theory]
    [MemberData(nameof(QuestWindows))]
    [InlineData("event_adventure", ModalId.AdventureEventPackModal)]
    [InlineData("event_slot_machine", ModalId.SlotMachineEventPackModal)]
    [InlineData("event_bingo", ModalId.BingoEventShopIapModal)]
    [InlineData("event_plant_harvest", ModalId.PlantHarvestEventShopIapModal)]
    [InlineData("event_fishing", ModalId.FishingEventShopIapModal)]
    [InlineData("event_mining_area", ModalId.MiningAreaEventShopIapModal)]
    public void An_event_s_quests_and_packs_are_as_tall_as_their_list(string calendar, string window)
    {
        Game.EnterSeason(calendar);

        var frame = Open(window);

        Assert.True(Blank(frame) <= MOST_BLANK, $"{Blank(frame)} units of the window stand empty");
        if (frame.CanvasRect.Height < TALL - 0.5f)
            Assert.True(Hidden(frame) <= 0.5f, $"{Hidden(frame)} units of the list are hidden in a short window");
    }

    /// <summary>A quest's rewards stand at the left of its row, under its words and its bar, not centred under them.</summary>
    [Theory]
    [MemberData(nameof(QuestWindows))]
    public void A_quest_s_rewards_start_at_the_left_of_its_row(string calendar, string window)
    {
        Game.EnterSeason(calendar);
        var frame = Open(window);

        var cells = frame.FindAll<EventQuestCell>().Where(cell => cell.ActiveInTree).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var bar = cell.FindAll<ProgressBar>().Single().CanvasRect;
            var first = cell.FindAll<ReturnResourcesObj>().First(reward => reward.ActiveInTree).CanvasRect;
            Assert.Equal(bar.X, first.X, 1f);
        }
    }

    /// <summary>
    /// A claim that brings the next quest of its chain fits the window again to its longer list, where the list kept
    /// the height it opened with and the new quest scrolled out of sight under the others.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuestWindows))]
    public void An_event_s_quests_fit_their_list_again_after_a_claim(string calendar, string window)
    {
        Game.EnterSeason(calendar);
        var board = EventQuestBoards.ByWindow[window];
        var quest = Local.GetQuests(board.Group)!.First(quest => !quest.HasCompleted);
        (quest.Value, quest.HasCompleted) = (quest.Required, true);
        var frame = Open(window);

        Game.Tap("claim_quest");
        GameLoop.RunFor(1);

        Assert.True(Blank(frame) <= MOST_BLANK, $"{Blank(frame)} units of the window stand empty");
        if (frame.CanvasRect.Height < TALL - 0.5f)
            Assert.True(Hidden(frame) <= 0.5f, $"{Hidden(frame)} units of the list are hidden in a short window");
    }

    /// <summary>
    /// The window fitted again after a claim keeps its top, so that the next row's Claim stays under the hand, where
    /// the centred window grew upward and moved every row: it rises only as far as its foot must to end where the
    /// tallest window ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuestWindows))]
    public void A_claim_that_fits_the_quests_again_keeps_the_window_s_top_as_far_as_the_room_below_allows(
        string calendar,
        string window
    )
    {
        Game.EnterSeason(calendar);
        var board = EventQuestBoards.ByWindow[window];
        var quest = Local.GetQuests(board.Group)!.First(quest => !quest.HasCompleted);
        (quest.Value, quest.HasCompleted) = (quest.Required, true);
        var frame = Open(window);
        var top = frame.CanvasRect.Y;

        Game.Tap("claim_quest");
        GameLoop.RunFor(1);

        var lowest = (Canvas.Size.Y + Theme.WindowMaxHeight) / 2;
        Assert.Equal(Math.Min(top, lowest - frame.CanvasRect.Height), frame.CanvasRect.Y, 1f);
    }

    /// <summary>
    /// A claim leaves the window and every other row where they stood, the claimed row ticked in its place while it
    /// slides off and then, in a chain, the chain's next quest there instead, where the list put the next claimable
    /// quest under the hand that had claimed.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuestWindows))]
    public void A_claim_moves_neither_the_window_nor_the_other_rows(string calendar, string window)
    {
        Game.EnterSeason(calendar);
        var board = EventQuestBoards.ByWindow[window];
        foreach (var quest in Local.GetQuests(board.Group)!.Where(quest => !quest.HasCompleted).Take(2))
            (quest.Value, quest.HasCompleted) = (quest.Required, true);
        var frame = Open(window);
        var place = frame.CanvasRect;
        var rows = Rows(frame);
        var claimed = rows.First(row => row.Cell.Find("claim_quest") is Widget { ActiveInTree: true });

        Game.Tap($"{claimed.Name}/claim_quest");
        GameLoop.RunFor(QuestClaimSlide.SECONDS + 0.5f);

        Assert.Equal(place, frame.CanvasRect);
        var now = Rows(frame);
        Assert.Equal(rows.Count, now.Count);
        for (var at = 0; at < rows.Count; at++)
        {
            Assert.Equal(rows[at].Top, now[at].Top, 0.5f);
            if (rows[at].Cell != claimed.Cell)
                Assert.Equal(rows[at].Name, now[at].Name);
        }
    }

    private static List<(Widget Cell, string Name, float Top)> Rows(WindowFrame frame) =>
        [
            .. frame
                .FindAll<EventQuestCell>()
                .Where(cell => cell.ActiveInTree)
                .Select(cell => ((Widget)cell, cell.Name, cell.CanvasRect.Y)),
        ];
}
