using Wildmarch.Screens.Events;
using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class SlotMachineWindowTests : BootedGame
{
    public SlotMachineWindowTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_slot_machine");
        Player.PlayerSeed.PlayerSeeds[(int)RandomType.WeekendSlotMachine] = 7;
    }

    private static PlayerEventSlotMachine Record => Player.Event.PlayerEventSlotMachine;

    /// <summary>Opens the window as the menu's button does; the play script taps the button itself.</summary>
    private static SlotMachineEventModal Open()
    {
        ScreenNavigator.Open(ModalId.SlotMachineEventModal);
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<SlotMachineEventModal>().Single(window => !window.IsDestroyed);
    }

    /// <summary>Whether a cell of the draw's list wears the grand prize's mark.</summary>
    private static bool Marked(ReturnResourcesObj cell) =>
        cell.FindAll<Label>().Any(label => label.ActiveInTree && label.Text == Tr("slot_machine_grand_mark"));

    /// <summary>The cells of the reward window that stands open.</summary>
    private static List<ReturnResourcesObj> RewardCells() =>
        Stage
            .Scene.FindAll<PopupRewardCommonModal>()
            .Single(popup => !popup.IsDestroyed)
            .FindAll<ReturnResourcesObj>()
            .Where(cell => cell.ActiveInTree)
            .ToList();

    private static bool PopupOpen() =>
        Stage.Scene.FindAll<View>().Any(view => view.Name == ModalId.POPUP_REWARD_COMMON_SMALL && !view.IsDestroyed);

    [Fact]
    public void A_double_click_on_draw_pays_once_and_the_prize_is_booked_while_the_light_still_runs()
    {
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 5);
        Local.SetResource(Rovoduziv, 0, 0);
        var window = Open();

        Game.Tap("slot_machine_draw_one");
        GameLoop.RunFor(0.2f);
        Game.Tap("slot_machine_draw_one");
        GameLoop.RunFor(0.5f);

        Assert.True(window.IsShowing);
        // The stream's seed makes the first draw the grand prize.
        Assert.Equal((4L, 1, 100L), (Held(SlotMachineEventLuckyCoin), Record.CountDraw, Held(Rovoduziv)));
        GameLoop.RunFor(5);
        Assert.True(PopupOpen());
        Assert.Equal((4L, 1), (Held(SlotMachineEventLuckyCoin), Record.CountDraw));
    }

    [Fact]
    public void Draw_one_s_dot_waits_with_the_draws_while_the_light_runs_and_until_the_prize_is_closed()
    {
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 5);
        var window = Open();
        var dot = window.Find("slot_machine_draw_one")!.FindAll<NotificationIcon>().Single();
        Assert.True(dot is { ActiveInTree: true, NotifyEnable: true });

        Game.Tap("slot_machine_draw_one");
        GameLoop.RunFor(0.5f);
        Assert.True(window.IsShowing);
        Assert.False(dot.ActiveInTree);
        GameLoop.RunFor(5);
        Assert.True(PopupOpen());
        Assert.False(dot.ActiveInTree);

        Stage.Scene.FindAll<PopupRewardCommonModal>().Single(popup => !popup.IsDestroyed).Close();
        GameLoop.RunFor(1);
        Assert.False(PopupOpen());
        Assert.True(dot is { ActiveInTree: true, NotifyEnable: true });
    }

    [Fact]
    public void Closing_in_the_middle_of_ten_draws_loses_nothing_and_the_reopened_window_draws_again()
    {
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 11);
        var window = Open();
        Game.Tap("slot_machine_draw_ten");
        GameLoop.RunFor(1.5f);
        var prizes = Held(Rovoduziv);

        window.Close(false);
        GameLoop.RunFor(1);
        window = Open();

        Assert.Equal((1L, 10, prizes), (Held(SlotMachineEventLuckyCoin), Record.CountDraw, Held(Rovoduziv)));
        Assert.False(window.IsShowing);
        Game.Tap("slot_machine_draw_one");
        GameLoop.RunFor(0.5f);
        Assert.Equal((0L, 11), (Held(SlotMachineEventLuckyCoin), Record.CountDraw));
    }

    [Fact]
    public void With_the_light_skipped_ten_draws_open_their_list_at_once()
    {
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 10);
        var window = Open();
        Game.Tap("slot_machine_skip_animation");
        GameLoop.RunFor(0.5f);

        Game.Tap("slot_machine_draw_ten");
        GameLoop.RunFor(0.8f);

        Assert.True(PopupOpen());
        Assert.Equal((0L, 10), (Held(SlotMachineEventLuckyCoin), Record.CountDraw));
        Assert.True(window.IsShowing);
        // Like prizes stand as one cell with their sum; only the grand prize, the stream's first, stands apart.
        var cells = RewardCells();
        var lesser = cells.Where(cell => !Marked(cell)).Select(cell => cell.Resource!).ToList();
        Assert.Equal(lesser.Count, lesser.DistinctBy(prize => (prize.ResourceType, prize.ResourceId)).Count());
        Assert.True(cells.Count < 10, $"{cells.Count} cells for ten draws");
    }

    /// <summary>
    /// The grand prize won within ten draws stands in a cell of its own that wears the Grand mark, and is not summed
    /// into the lesser tickets of the draw; the rest still stack by kind, and the cells add up to what was granted.
    /// </summary>
    [Fact]
    public void The_grand_prize_of_ten_draws_keeps_a_marked_cell_of_its_own()
    {
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 10);
        Local.SetResource(Rovoduziv, 0, 0);
        Record.CountExtraBonus = 49;
        Open();
        Game.Tap("slot_machine_skip_animation");
        GameLoop.RunFor(0.5f);

        Game.Tap("slot_machine_draw_ten");
        GameLoop.RunUntil(PopupOpen);

        var cells = RewardCells();
        var grand = Assert.Single(cells, Marked);
        Assert.Equal((Rovoduziv, 100L), (grand.Resource!.ResourceType, grand.NumberReturn));
        var rest = cells.Where(cell => cell != grand).Select(cell => cell.Resource!).ToList();
        Assert.Equal(rest.Count, rest.DistinctBy(prize => (prize.ResourceType, prize.ResourceId)).Count());
        Assert.Equal(
            Held(Rovoduziv),
            cells.Where(cell => cell.Resource!.ResourceType == Rovoduziv).Sum(cell => cell.NumberReturn)
        );
    }

    [Fact]
    public void A_coin_short_of_ten_lights_the_draw_of_one_and_not_the_draw_of_ten()
    {
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 4);
        var window = Open();

        static bool Lit(Node button) => button.FindAll<RedDot>().Any(dot => dot.ActiveInTree);
        Assert.True(Lit(window.Find("slot_machine_draw_one")!));
        Assert.False(Lit(window.Find("slot_machine_draw_ten")!));
    }

    /// <summary>
    /// A limited prize just won keeps its tick once the list of the draw is closed, until the next draw sets out, and
    /// its badge says what is left: the key one fewer, the grand prize its whole limit again, as its win restocks
    /// every limited prize.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "1")]
    [InlineData(true, 0, "1")]
    public void A_limited_prize_just_won_keeps_its_tick_and_its_count_after_the_list_closes(
        bool grandPrize,
        int index,
        string left
    )
    {
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 5);
        if (grandPrize)
            Record.CountExtraBonus = 49;
        else
            (Record.CountBonus, Record.SlotClaimedIds) = (9, [0]);
        var window = Open();
        var cell = window.FindAll<SlotMachineCell>().Single(each => each.Name == $"slot_machine_cell_{index}");
        string Badge() => cell.FindAll<Label>().Single(label => label.Text.StartsWith(Tr("limit"))).Text;

        Game.Tap("slot_machine_draw_one");
        GameLoop.RunUntil(PopupOpen);
        Assert.True(cell.Got);
        Stage.Scene.FindAll<PopupRewardCommonModal>().Single(popup => !popup.IsDestroyed).Close();
        GameLoop.RunFor(1);
        Assert.True(cell.Got);
        Assert.Equal($"{Tr("limit")}: {left}", Badge());
        Assert.Single(window.FindAll<SlotMachineCell>(), each => each.Got);

        Game.Tap("slot_machine_draw_one");
        GameLoop.RunFor(0.2f);
        Assert.False(cell.Got);
    }

    /// <summary>
    /// A limited prize with nothing left looks spent, dimmed beside the prizes still to be won, until the grand prize
    /// restocks it.
    /// </summary>
    [Fact]
    public void A_used_up_prize_looks_spent_until_the_grand_prize_restocks_it()
    {
        Local.SetResource(SlotMachineEventLuckyCoin, 0, 5);
        (Record.CountExtraBonus, Record.SlotClaimedIds) = (49, [1, 1]);
        var window = Open();
        SlotMachineCell Cell(int index) =>
            window.FindAll<SlotMachineCell>().Single(each => each.Name == $"slot_machine_cell_{index}");
        static bool Dim(SlotMachineCell cell) => cell.FindAll<Widget>().Any(part => part.Grey || part.Opacity < 1);

        Assert.Equal((true, false, false), (Dim(Cell(1)), Dim(Cell(0)), Dim(Cell(2))));

        Game.Tap("slot_machine_draw_one");
        GameLoop.RunUntil(PopupOpen);
        Assert.False(Dim(Cell(1)));
    }
}
