/*
 * Plays the dice event's window and checks its head, its roll button, its replay and its tabbed
 * sheet against the player's stored record. A press on roll books its cost, squares and rewards at
 * once, and the window then only replays them; several tests read the record in the middle of a
 * replay and expect the same figures afterwards. The constructor opens the menu, enters the season
 * and fixes the seed of the dice, so exact positions and card counts can be expected. Open then
 * goes through the menu's button.
 */
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class DiceWindowTests : BootedGame
{
    public DiceWindowTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_dice");
        // A fixed seed makes the rolls repeat. The position and the cards expected after one roll
        // depend on it, so another seed would need other figures.
        Player.PlayerSeed.PlayerSeeds[(int)RandomType.DiceRoll] = 7;
    }

    /// <summary>
    /// Looked up at each use, so checks made after a restart don't read a record kept from before
    /// it.
    /// </summary>
    private static PlayerEventDice Record => Player.Event.PlayerEventDice;

    /// <summary>Opens the window by the menu's button, which shows in the season.</summary>
    private DiceEventModal Open()
    {
        Game.Tap("menu_dice");
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<DiceEventModal>().Single(window => !window.IsDestroyed);
    }

    /// <summary>
    /// The head keeps its height when a checkpoint waits and its Claim shows, so it stays clear of the board, where
    /// the Claim pushed it down over the board's top row.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_head_stays_clear_of_the_board_whether_or_not_a_check_point_waits(bool waiting)
    {
        if (waiting)
        {
            // Round past the flag onto the third square: lap 1's checkpoint waits.
            Local.Dice_AddPointDraw(DiceBoard.Squares.Count - 1);
            // On a ring of 20 squares the two moves make 19 + 3 = 22 points: one lap and two
            // squares more.
            Local.Dice_AddPointDraw(3);
        }
        Open();
        GameLoop.RunFor(0.5f);

        Assert.Equal(waiting, Game.Shows("dice_claim"));
        var head = ((Widget)Game.WaitFor("dice_head")).CanvasRect;
        var board = ((Widget)Game.WaitFor("dice_square_0")).CanvasRect;
        // Y grows downward, so the head's lower edge may touch the top of square 0 but not pass
        // it.
        Assert.True(
            head.Y + head.Height <= board.Y,
            $"the head reaches {head.Y + head.Height}, the board starts at {board.Y}"
        );
    }

    /// <summary>
    /// The head's caption says what the bar counts: the squares of the lap under way, or, once a checkpoint waits and
    /// the bar runs past the ring, the laps walked, so that "21/20" after two laps reads as two laps and not one.
    /// </summary>
    [Theory]
    [InlineData(0, 7, "Lap 1: squares walked", "7/20")]
    [InlineData(1, 7, "Lap 2: squares walked", "7/20")]
    [InlineData(2, 1, "Laps walked: 2, a checkpoint waits", "21/20")]
    public void The_head_names_the_lap_its_bar_counts_and_the_laps_walked_while_a_checkpoint_waits(
        int laps,
        int square,
        string caption,
        string bar
    )
    {
        for (var i = 0; i < laps; i++)
        {
            // Round onto the flag: one lap.
            Local.Dice_AddPointDraw(DiceBoard.Squares.Count - 1);
            Local.Dice_AddPointDraw(1);
        }
        // With one lap its checkpoint is claimed, so none waits.
        if (laps == 1)
            Local.ClaimCheckPointReward_Dice(1);
        // The three rows end at 7, 27 and 41 points. With lap 1 claimed, 27 reads 7/20; with two
        // laps unclaimed, 41 reads 21/20.
        Local.Dice_AddPointDraw(square);
        Open();
        GameLoop.RunFor(0.5f);

        // Claiming a checkpoint takes no lap away: the row with one lap still counts 1.
        Assert.Equal(laps, DiceBoard.Laps);
        Assert.Equal(caption, ((Label)Game.WaitFor("dice_lap_caption")).Text);
        Assert.Equal(bar, ((ProgressBar)Game.WaitFor("dice_laps")).Caption.Text);
    }

    /// <summary>Roll's dot asks for this roll: it goes with a stake the dice can't pay, and while a press plays.</summary>
    [Fact]
    public void Roll_wears_its_dot_only_while_the_chosen_roll_can_be_made()
    {
        // Four dice pay for a stake of 1 but not for one of 5, so both states of the dot come up.
        Local.SetResource(DiceEvent, 0, 4);
        var window = Open();
        var dot = window.Find("dice_roll")!.FindAll<NotificationIcon>().Single();
        bool Lit() => dot is { ActiveInTree: true, NotifyEnable: true };

        var seen = new List<(int, bool)>();
        // Notes each stake with its dot and then taps on to the next. After as many taps as there
        // are stakes, the choice is back on one that can be paid, which the roll below needs.
        foreach (var _ in DiceBoard.Multipliers)
        {
            seen.Add((window.Multiplier, Lit()));
            Game.Tap("dice_multiplier");
            GameLoop.RunFor(0.2f);
        }
        Assert.Equal(DiceBoard.Multipliers.Select(stake => (stake, DiceBoard.CanPay(stake))), seen);
        Assert.Contains((1, true), seen);
        Assert.Contains(seen, stake => !stake.Item2);

        Game.Tap("dice_roll");
        GameLoop.RunFor(0.3f);
        Assert.True(window.IsRolling);
        Assert.False(Lit());
    }

    [Fact]
    public void A_double_click_on_roll_pays_once_and_the_press_is_booked_before_the_die_lands()
    {
        Local.SetResource(DiceEvent, 0, 3);
        var window = Open();

        Game.Tap("dice_roll");
        GameLoop.RunFor(0.2f);
        // The second tap comes while the first roll still plays and must be ignored.
        Game.Tap("dice_roll");
        GameLoop.RunFor(0.1f);

        Assert.True(window.IsRolling);
        // One die of three is spent, one draw counted and the marker's square stored, all while
        // the roll is still playing.
        Assert.Equal((2L, 1, 1), (Held(DiceEvent), Record.CountDraw, Record.CurrentPosition));
        Assert.Equal(4L, Held(DicePremiumCard));
        GameLoop.RunFor(3);
        Assert.False(window.IsRolling);
        // The same figures after the landing show that the end of the replay books nothing a
        // second time.
        Assert.Equal((2L, 1, 4L), (Held(DiceEvent), Record.CountDraw, Held(DicePremiumCard)));
    }

    [Fact]
    public void Escape_in_a_x10_replay_puts_the_marker_on_its_last_square_lists_the_press_and_leaves_the_window_open()
    {
        Local.SetResource(DiceEvent, 0, 10);
        var window = Open();
        // Two taps raise the stake from 1 to 10, which takes all ten dice in one press.
        Game.Tap("dice_multiplier");
        GameLoop.RunFor(0.6f);
        Game.Tap("dice_multiplier");
        GameLoop.RunFor(0.6f);
        Game.Tap("dice_roll");
        GameLoop.RunFor(2);
        // Taken in the middle of the replay, these are already the final figures, and the last
        // check expects them unchanged.
        var (cards, position) = (Held(DicePremiumCard), Record.CurrentPosition);

        Game.Press(Key.Escape);
        GameLoop.RunFor(1);

        Assert.False(window.IsRolling);
        Assert.False(window.IsDestroyed);
        var listed = Stage
            .Scene.FindAll<RewardModal>()
            .Single(reward => !reward.IsDestroyed)
            .FindAll<ReturnResourcesObj>()
            .Where(cell => cell.ActiveInTree && cell.Resource is not null)
            .Select(cell => (cell.Resource!.ResourceType, cell.Resource.ResourceId))
            .ToList();
        Assert.NotEmpty(listed);
        // A resource won by several of the ten rolls must be gathered into one cell, so no pair of
        // type and id comes twice.
        Assert.Equal(listed.Distinct(), listed);
        // Exactly one square may carry the marker, and it must be the stored one, not the one
        // where the replay was cut off.
        Assert.Equal(
            [position],
            window.FindAll<DiceSquare>().Where(square => square.HasMarker).Select(square => square.Index)
        );
        Assert.Equal(
            (0L, 10, cards, position),
            (Held(DiceEvent), Record.CountDraw, Held(DicePremiumCard), Record.CurrentPosition)
        );
    }

    [Theory]
    [InlineData(ButtonDiceEventType.Quest)]
    [InlineData(ButtonDiceEventType.Reward)]
    [InlineData(ButtonDiceEventType.Pack)]
    public void The_sheet_is_titled_as_its_tab_reads(ButtonDiceEventType tab)
    {
        ScreenNavigator.Open(ModalId.SheetDiceEventModal, new SheetDiceEventModalData(tab));
        GameLoop.RunFor(1);
        var sheet = Stage.Scene.FindAll<SheetDiceEventModal>().Single(window => !window.IsDestroyed);

        var title = sheet.FindAll<WindowFrame>().First().Title.Text;
        // The tab's number serves as its place in the bar. Labels without text are passed over to
        // reach the one that names the tab.
        var label = sheet.FindAll<TabBar>().Single()[(int)tab].FindAll<Label>().First(label => label.Text != "").Text;
        Assert.Equal(label, title);
    }

    [Fact]
    public void Closing_in_the_middle_of_a_replay_loses_nothing_and_the_reopened_board_stands_where_the_press_left_it()
    {
        Local.SetResource(DiceEvent, 0, 5);
        var window = Open();
        Game.Tap("dice_multiplier");
        GameLoop.RunFor(0.6f);
        Game.Tap("dice_roll");
        GameLoop.RunFor(1.5f);
        var (cards, position, pips) = (Held(DicePremiumCard), Record.CurrentPosition, Record.PointDraw);

        window.Close(false);
        GameLoop.RunFor(1);
        // The restart makes the game load the player again, so the figures below must have
        // outlived both the closed window and the old session.
        Game.Restart();
        Game.Boot();
        Game.OpenMenu();
        Game.EnterSeason("event_dice");
        window = Open();

        Assert.Equal(
            (0L, cards, position, pips),
            (Held(DiceEvent), Held(DicePremiumCard), Record.CurrentPosition, Record.PointDraw)
        );
        Assert.False(window.IsRolling);
        // No dice are left, so this press must start nothing: the count stays at the 5 draws of
        // the first press, and the marker stays put.
        Game.Tap("dice_roll");
        GameLoop.RunFor(0.5f);
        Assert.Equal((5, position), (Record.CountDraw, Record.CurrentPosition));
    }
}
