/*
 * Plays the deforest event's window through its named widgets and checks it against the stored
 * floor, the resources held and the auto clear's state. Most tests lay a floor with Floor or
 * AddRewardDeforestMap, call Open, tap patches or the auto clear, then let the game loop run so
 * that animations and closings play out. The charter is the Subscription_Deforest pack; it allows
 * the auto clear and adds 20% to the spirit paid. The floor must be laid before the window opens,
 * and resources changed while it is open need both SetResource and a published message.
 */
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class DeforestWindowTests : BootedGame
{
    /// <summary>
    /// The axe is chosen here, so a tap on a patch spends axes unless a test picks another tool.
    /// </summary>
    public DeforestWindowTests()
    {
        CompleteChapters(UnlockChapters.Events);
        Game.OpenMenu();
        DeforestFloor.Select(Axe);
    }

    /// <summary>
    /// Lays a floor with 10 gems under each given cell; with no cells it only clears the old one.
    /// Finding the last reward clears the floor: a lone reward at 11 does so with one tap. Tests
    /// that need the floor to stay in play therefore add a reward they never reach, such as 66.
    /// </summary>
    private static void Floor(params int[] cells)
    {
        Local.SetStateFloorDeforest(true);
        Local.ResetFloorDeforest();
        foreach (var cell in cells)
            Local.AddRewardDeforestMap(cell, new ResourceData(Gem, 0, 10));
    }

    /// <summary>
    /// Opens the window by way of the menu and leaves exactly 10 axes in hand, which the later sums
    /// rely on. Calling it again would set the axes back to 10, so tests that reopen the window tap
    /// the card instead.
    /// </summary>
    private DeforestEventModal Open()
    {
        Game.Tap("menu_challenge");
        Game.Tap("deforest_card");
        GameLoop.RunFor(1);
        Local.SetResource(Axe, 0, 10);
        Messenger.Publish(new ResourceUpdatedMessage(Axe, 0, 10, true, false));
        // Destroyed windows are passed over, and Single fails if two live ones stand at once.
        return Stage.Scene.FindAll<DeforestEventModal>().Single(window => !window.IsDestroyed);
    }

    [Fact]
    public void Closing_the_window_in_the_middle_of_the_auto_clear_stops_it_and_reopens_the_floor_as_it_was()
    {
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        Floor(55, 66);
        Open();

        Game.Tap("deforest_auto_clear");
        // Half a second is enough to open some patches but not to finish the floor, so Escape
        // lands in the middle of the run.
        GameLoop.RunFor(0.5f);
        Assert.True(DeforestAutoClear.OnAutoPlay);
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        var open = Local.GetClaimedDeforest().ToList();
        var axes = Held(Axe);

        Assert.False(DeforestAutoClear.OnAutoPlay);
        // Two more seconds would let a run that is still alive open further patches or spend
        // further axes.
        GameLoop.RunFor(2);
        Assert.Equal(open, Local.GetClaimedDeforest());
        Assert.Equal(axes, Held(Axe));
        // Without an opened patch the comparisons before and after this would only match empty
        // lists.
        Assert.NotEmpty(open);

        Game.Tap("deforest_card");
        GameLoop.RunFor(1);
        var board = (DeforestBoard)Game.WaitFor("deforest_board");
        // Both sides are sorted, since the order in which patches were opened doesn't matter here.
        Assert.Equal(open.Order(), board.Cells.Where(cell => cell.IsOpen).Select(cell => cell.Id).Order());
    }

    /// <summary>
    /// Knows the tick by its sprite's name and counts it only while it is active in the tree, so a
    /// hidden tick reads as none.
    /// </summary>
    private static bool Ticked(DeforestCell cell) =>
        cell.FindAll<Image>().Any(mark => mark.ActiveInTree && mark.Sprite?.Name == Sprites.Get(Icons.Check).Name);

    /// <summary>
    /// A found reward stays on its open patch with a tick over it, so it reads as taken, and keeps it when the floor is
    /// laid again; a patch whose reward still hides under its trees carries none.
    /// </summary>
    [Fact]
    public void A_found_reward_is_ticked_as_taken_on_its_patch_and_stays_ticked_when_the_floor_is_laid_again()
    {
        Floor(11, 66);
        Open();
        var board = (DeforestBoard)Game.WaitFor("deforest_board");
        Assert.DoesNotContain(board.Cells, Ticked);

        Game.Tap("deforest_cell_11");
        GameLoop.RunFor(1);
        Assert.Equal([11], board.Cells.Where(Ticked).Select(cell => cell.Id));
        // The tick is laid over the reward and doesn't replace it, so the icon must still show.
        Assert.True(board[11].RewardIcon.ActiveInTree);

        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Game.Tap("deforest_card");
        GameLoop.RunFor(1);
        // The window was closed and opened again, so the board is looked up anew; the old
        // reference belongs to the earlier window.
        board = (DeforestBoard)Game.WaitFor("deforest_board");
        Assert.Equal([11], board.Cells.Where(Ticked).Select(cell => cell.Id));
    }

    /// <summary>
    /// Tapping 33 opens no reward but sets 23 and 34 glinting, while the distant 66 stays plain.
    /// Opening 34 must end its own glint and leave that of 23.
    /// </summary>
    [Fact]
    public void The_patches_that_an_axe_could_not_clear_glint_until_they_open()
    {
        Floor(34, 23, 66);
        Open();
        var board = (DeforestBoard)Game.WaitFor("deforest_board");
        Assert.DoesNotContain(board.Cells, cell => cell.IsGlinting);

        Game.Tap("deforest_cell_33");
        GameLoop.RunFor(0.5f);

        // The ids come in the order of the board's cells, so 23 stands before 34 although Floor
        // was given 34 first.
        Assert.Equal([23, 34], board.Cells.Where(cell => cell.IsGlinting).Select(cell => cell.Id));
        Game.Tap("deforest_cell_34");
        GameLoop.RunFor(0.5f);
        Assert.Equal([23], board.Cells.Where(cell => cell.IsGlinting).Select(cell => cell.Id));
    }

    [Fact]
    public void A_floor_left_cleared_with_its_rewards_unseen_gives_a_new_room_on_the_next_opening()
    {
        Floor(11);
        Open();
        // Read before the tap, because the stored number goes up as soon as the last reward is
        // found and not when the next floor is entered.
        var floor = Local.GetCurrentFloorDeforestEvent();

        Game.Tap("deforest_cell_11");
        GameLoop.RunFor(1);
        Assert.True(Game.Shows("deforest_next_floor"));
        Assert.Equal(floor + 1, Local.GetCurrentFloorDeforestEvent());
        // Leaves by closing the summary and then the window, without ever pressing the button for
        // the next floor.
        Game.Tap("close");
        GameLoop.RunFor(0.2f);
        Game.Press(Key.Escape);
        GameLoop.RunFor(3);

        Game.Tap("deforest_card");
        GameLoop.RunFor(1);
        Assert.True(DeforestFloor.IsPlaying);
        Assert.Empty(Local.GetClaimedDeforest());
        Assert.Equal(floor + 1, Local.GetCurrentFloorDeforestEvent());
        // One of the 10 axes went on cell 11, and neither the clearing nor the reopening may take
        // or give any.
        Assert.Equal(9, Held(Axe));
    }

    [Fact]
    public void The_header_keeps_the_cleared_floors_number_until_the_next_grove_is_laid()
    {
        Floor(11);
        Open();
        // The stored number moves on when the floor is cleared, while the header must go on
        // showing this one.
        var floor = Local.GetCurrentFloorDeforestEvent();
        var header = (Label)Game.WaitFor("deforest_floor");

        Game.Tap("deforest_cell_11");
        GameLoop.RunFor(1);
        Assert.Equal(Tr("floor_level", floor), header.Text);
        Game.Tap("deforest_next_floor");
        // This early in the walk the next grove isn't laid yet, so the header must still show the
        // old number.
        GameLoop.RunFor(0.3f);
        Assert.Equal(Tr("floor_level", floor), header.Text);

        GameLoop.RunFor(3);
        Assert.Equal(Tr("floor_level", floor + 1), header.Text);
    }

    [Fact]
    public void Stop_on_the_cleared_floors_window_ends_the_auto_clear_before_the_next_floor()
    {
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        // The reward lies under the first patch in the auto clear's order, so its first step
        // clears the whole floor.
        Floor(DeforestAutoClear.Order()[0]);
        Open();

        Game.Tap("deforest_auto_clear");
        Game.Tap("deforest_rewards_stop");
        GameLoop.RunFor(0.2f);
        Assert.False(DeforestAutoClear.OnAutoPlay);
        GameLoop.RunFor(2);
        // Left running, the auto clear would close this window by itself, so its still standing
        // after two seconds shows that the stop took hold.
        Assert.True(Game.Shows("deforest_next_floor"));
        var axes = Held(Axe);

        Game.Tap("deforest_next_floor");
        // Four seconds cover the walk and leave time over, in which a run that had not stopped
        // would spend axes and open patches.
        GameLoop.RunFor(4);
        Assert.Equal(axes, Held(Axe));
        Assert.Empty(Local.GetClaimedDeforest());
        Assert.True(Game.CanTap("deforest_auto_clear"));
    }

    /// <summary>
    /// Under the auto clear the cleared floor's window closes by itself at once; the walk to the next floor then shows,
    /// over the faded thicket, what that floor gave and the bar of the walk, long enough to read.
    /// </summary>
    [Fact]
    public void Under_the_auto_clear_the_walk_to_the_next_floor_shows_what_the_cleared_floor_gave()
    {
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        Floor(DeforestAutoClear.Order()[0]);
        // The second reward lies under the next patch in the order, so the floor is cleared in two
        // steps and gives two kinds of reward. Its 15 spirit pays 18 with the charter's 20%.
        Local.AddRewardDeforestMap(DeforestAutoClear.Order()[1], new ResourceData(PetBuildSpirit, 0, 15));
        Open();

        Game.Tap("deforest_auto_clear");
        var (finds, bar, both) = (0f, 0f, false);
        // Looks at the screen every 0.1 s for about five seconds and adds 0.1 to a total whenever
        // its part is in view. Twelve sightings of the finds thus make 1.2 s.
        for (var seconds = 0f; seconds < 5; seconds += 0.1f)
        {
            GameLoop.RunFor(0.1f);
            var shown = Game.Shows("deforest_floor_finds");
            if (shown)
            {
                finds += 0.1f;
                var cells = Game.WaitFor("deforest_floor_finds").FindAll<ReturnResourcesObj>();
                Assert.Equal(
                    [(Gem, 10L), (PetBuildSpirit, 18L)],
                    cells.Select(cell => (cell.Resource!.ResourceType, cell.NumberReturn))
                );
            }
            if (Game.Shows(Tr("deforest_walking_on")))
            {
                bar += 0.1f;
                // Stays true once a single look has found the finds and the bar together.
                both |= shown;
            }
        }

        Assert.True(bar >= 0.8f, $"the walk's bar showed for {bar:0.0} s");
        Assert.True(finds >= 1.2f, $"the finds showed for {finds:0.0} s");
        Assert.True(both);
        // The run must still be going at the end, with the finds gone again, so the walk has not
        // stalled.
        Assert.True(DeforestAutoClear.OnAutoPlay);
        Assert.False(Game.Shows("deforest_floor_finds"));
    }

    [Fact]
    public void The_header_tells_the_spirit_bonus_that_a_patch_pays_on_top_of_what_it_shows()
    {
        Floor(66);
        Local.AddRewardDeforestMap(11, new ResourceData(PetBuildSpirit, 0, 15));
        Open();
        // Without the charter there is no bonus to tell, so the line is hidden; the charter is
        // then added while the window is closed.
        Assert.False(Game.Shows("deforest_spirit_bonus"));
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);

        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        Game.Tap("deforest_card");
        GameLoop.RunFor(1);
        var spirit = Held(PetBuildSpirit);
        var note = (Label)Game.WaitFor("deforest_spirit_bonus");
        Game.Tap("deforest_cell_11");
        GameLoop.RunFor(1);

        Assert.Equal(18, ((DeforestBoard)Game.WaitFor("deforest_board"))[11].RewardIcon.NumberReturn);
        // The patch shows 18 and the purse grows by 18: 15 with 20% on top.
        Assert.Equal(spirit + 18, Held(PetBuildSpirit));
        Assert.Equal("Felled trees yield 20% more Training Spirit, from the Woodcutter's Charter.", note.Text);
    }

    /// <summary>
    /// With a spirit bonus, the patches, the toasts and the cleared floor's summary all give what was paid: a summary
    /// at the table's figures told 140 of a floor that paid 184.
    /// </summary>
    [Fact]
    public void The_cleared_floors_summary_and_the_patches_show_the_spirit_as_paid_with_its_bonus()
    {
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        // Only clears the old floor, as the rewards here differ in kind and amount and are laid
        // one by one.
        Floor();
        Local.AddRewardDeforestMap(11, new ResourceData(PetBuildSpirit, 0, 15));
        Local.AddRewardDeforestMap(13, new ResourceData(PetBuildSpirit, 0, 40));
        Local.AddRewardDeforestMap(66, new ResourceData(Gem, 0, 10));
        Open();
        var board = (DeforestBoard)Game.WaitFor("deforest_board");
        var spirit = Held(PetBuildSpirit);

        foreach (var cell in (int[])[11, 13, 66])
        {
            // Each tap gets half a second to play out before the next; the third finds the last
            // reward and brings up the summary.
            Game.Tap($"deforest_cell_{cell}");
            GameLoop.RunFor(0.5f);
        }
        GameLoop.RunFor(1);

        Assert.Equal(spirit + 18 + 48, Held(PetBuildSpirit));
        Assert.Equal([18L, 48L, 10L], new[] { 11, 13, 66 }.Select(cell => board[cell].RewardIcon.NumberReturn));
        var summary = Stage.Scene.FindAll<DeforestEventRewardsModal>().Single(window => !window.IsDestroyed);
        // Spirit is summed over the patches, 18 + 48 = 66, and the gems get no bonus. The three
        // tools are listed even at 0.
        Assert.Equal(
            [(Bomb, 0L), (Axe, 0L), (Torch, 0L), (PetBuildSpirit, 66L), (Gem, 10L)],
            summary
                .FindAll<ReturnResourcesObj>()
                .Where(cell => cell.ActiveInTree && cell.Resource is not null)
                .Select(cell => (cell.Resource!.ResourceType, cell.NumberReturn))
        );
    }

    [Fact]
    public void Auto_clear_says_how_much_of_the_tool_in_hand_it_will_spend()
    {
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        Floor(66);
        Open();
        var spends = (Label)Game.WaitFor("deforest_auto_clear_spends");
        Assert.Equal("All 10 axes", spends.Text);

        // Cell 11 hides nothing, yet clearing it costs an axe, so the label falls from 10 to 9.
        Game.Tap("deforest_cell_11");
        GameLoop.RunFor(1);
        Assert.Equal("All 9 axes", spends.Text);

        Local.SetResource(Torch, 0, 1);
        Messenger.Publish(new ResourceUpdatedMessage(Torch, 0, 1, true, false));
        GameLoop.RunFor(0.5f);
        Game.Tap("deforest_tool_torch");
        GameLoop.RunFor(0.5f);
        // Choosing the torch changes both the tool and the label, and a single one has a wording
        // of its own.
        Assert.Equal((Torch, "Your last torch"), (DeforestFloor.Selected, spends.Text));

        Local.SetResource(Torch, 0, 0);
        Messenger.Publish(new ResourceUpdatedMessage(Torch, 0, 0, true, false));
        // No time runs between the message and this check, so the label must change while the
        // message is handled.
        Assert.Equal("No torches left", spends.Text);
    }

    /// <summary>
    /// With the charter and no axe, the auto clear cannot start, and looks it; a press says what is short. Without the
    /// charter it stays bright, as it opens the charter's offer.
    /// </summary>
    [Fact]
    public void Auto_clear_greys_while_no_axe_is_held_and_says_axes_are_short()
    {
        Floor(66);
        Open();
        var start = (PerfectButton)Game.WaitFor("deforest_auto_clear");
        // The axes are taken away after Open, which has just given 10.
        Local.SetResource(Axe, 0, 0);
        Messenger.Publish(new ResourceUpdatedMessage(Axe, 0, 0, true, false));
        // Without the charter the button leads to the offer and needs no axe, so an empty hand
        // must not grey it.
        Assert.False(start.LooksDisabled);
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);

        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        Game.Tap("deforest_card");
        GameLoop.RunFor(1);
        start = (PerfectButton)Game.WaitFor("deforest_auto_clear");
        Assert.True(start.LooksDisabled);
        Game.Tap("deforest_auto_clear");
        Game.WaitFor("Not enough axes.", seconds: 1);
        Assert.False(DeforestAutoClear.OnAutoPlay);

        Local.SetResource(Axe, 0, 3);
        Messenger.Publish(new ResourceUpdatedMessage(Axe, 0, 3, true, false));
        // Three axes make the button bright again at once, without reopening the window or running
        // the loop.
        Assert.False(start.LooksDisabled);
    }

    [Fact]
    public void Auto_clear_shows_the_charters_price_until_the_charter_is_held()
    {
        Floor(66);
        Open();
        var price = (Label)Game.WaitFor("deforest_auto_clear_price");
        Assert.True(Game.Shows("deforest_auto_clear_price"));
        Assert.Contains("4.99", price.Text);

        // With no charter the tap brings up its offer; the pack is then granted directly, and
        // closing the offer must leave the button without its price.
        Game.Tap("deforest_auto_clear");
        GameLoop.RunFor(1);
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        Game.Tap("close");
        GameLoop.RunFor(1);

        Assert.False(Game.Shows("deforest_auto_clear_price"));
        Assert.True(Game.Shows("deforest_auto_clear"));
    }

    /// <summary>
    /// Calls the wording directly, with no window open. A lone source is named without a share of
    /// its own, while several are listed after a colon with theirs: 5% + 20% + 10% = 35%.
    /// </summary>
    [Fact]
    public void The_spirit_bonus_line_names_each_source_with_its_share()
    {
        Assert.Equal(
            "Felled trees yield 5% more Training Spirit, from your Training.",
            DeforestEventModal.SpiritBonusLine(0.05f, [(DeforestSpiritSource.Training, 0.05f)])
        );
        Assert.Equal(
            "Felled trees yield 35% more Training Spirit: 5% from your Training, 20% from the Woodcutter's Charter, "
                + "10% from your Curios.",
            DeforestEventModal.SpiritBonusLine(
                0.35f,
                [
                    (DeforestSpiritSource.Training, 0.05f),
                    (DeforestSpiritSource.Charter, 0.2f),
                    (DeforestSpiritSource.Curios, 0.1f),
                ]
            )
        );
    }

    /// <summary>
    /// The header's words stand on its cream paper, so they are printed in ink, as on every paper: the white letters
    /// with a dark edge that read on chrome were small and pale there. The coloured words among them are dark enough
    /// for paper.
    /// </summary>
    [Fact]
    public void The_header_s_words_are_printed_in_ink_on_its_paper()
    {
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        Open();
        Game.WaitFor("deforest_spirit_bonus");
        string[] words = ["deforest_floor", "deforest_found_label", "deforest_next_axe", "deforest_spirit_bonus"];
        AssertInk(words);

        // The labels about videos are looked for only once no axe is left, so they are checked
        // apart from the words above.
        Local.SetResource(Axe, 0, 0);
        Messenger.Publish(new ResourceUpdatedMessage(Axe, 10, 0, false, false));
        GameLoop.RunFor(0.2f);
        AssertInk(["deforest_video_axes", "deforest_videos_left"]);

        void AssertInk(string[] names)
        {
            foreach (var name in names)
                PaperInk.AssertPrinted(name, (Label)Game.WaitFor(name));
        }
    }
}
