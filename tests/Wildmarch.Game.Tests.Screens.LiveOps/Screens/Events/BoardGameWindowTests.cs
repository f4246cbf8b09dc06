/*
 * Drives the bingo, adventure wheel and slot machine event windows through a running game and
 * checks what they show, what they pay and how they answer Escape or an early close. The
 * constructor opens the menu, and a test then usually sets holdings or the bingo record, calls
 * Open to enter the season and get the live window, and alternates taps or key presses with
 * GameLoop.RunFor. Time passes in the game only through RunFor, so the seconds given to it decide
 * whether an assertion sees a draw under way or finished. Tests share the player's data through
 * Local, BingoCard and PlayerService, so what a window should show as it opens has to be set
 * before Open.
 */
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class BoardGameWindowTests : BootedGame
{
    /// <summary>
    /// xUnit builds a new instance for each test and each row of a theory, so the menu is opened
    /// anew before every one of them.
    /// </summary>
    public BoardGameWindowTests() => Game.OpenMenu();

    /// <summary>
    /// Enters the season before opening the window, then runs a second so that the window is in the
    /// scene and past its opening. Tests that prepare a bingo card enter the season themselves
    /// first and come through here a second time, so they rely on a repeated EnterSeason leaving
    /// the card as they set it.
    /// </summary>
    private T Open<T>(string season, string window)
        where T : Node
    {
        Game.EnterSeason(season);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        // Closed windows can still be found in the scene, so they are filtered out. Single then
        // throws both when the window did not open and when two of its type are alive.
        return Stage.Scene.FindAll<T>().Single(modal => !modal.IsDestroyed);
    }

    /// <summary>
    /// The ticket is spent and the slot opened at the press, not at the end of the animation, so
    /// closing the window half way must neither undo the draw nor repeat it.
    /// </summary>
    [Fact]
    public void A_bingo_draw_closed_in_the_middle_keeps_its_slot_open_and_its_ticket_paid_once()
    {
        Local.SetResource(BingoEvent, 0, 5);
        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);

        Game.Tap("bingo_draw");
        // A tenth of a second leaves the draw still running. The busy check proves it, as
        // otherwise the close below would interrupt nothing and the test would pass for no reason.
        GameLoop.RunFor(0.1f);
        Assert.True(window.IsBusy);
        window.Close(false);
        GameLoop.RunFor(1);

        // One ticket of the five is gone and one slot is open: 5 - 1 = 4. A draw finished a second
        // time on closing would show as 3 tickets or 2 slots.
        Assert.Equal((4L, 1), (Held(BingoEvent), BingoCard.Slots.Count(slot => slot.SlotBingoOpen)));
        Assert.True(window.IsDestroyed);
    }

    /// <summary>
    /// Builds a card by hand with nine different kinds turned over, which is past the six in the
    /// test's name, and expects the corner to list all nine in slot order.
    /// </summary>
    [Fact]
    public void The_corner_names_every_kind_turned_over_even_past_six()
    {
        Game.EnterSeason("event_bingo");
        // The season has to be entered before a card is dealt, and the card dealt before its
        // record is rewritten, since dealing afterwards would replace the slots set below.
        DataManager.Local.Bingo_SetSpecial(false);
        BingoCard.DealCard();
        var record = PlayerService.Instance.Player.Event.PlayerEventBingo;
        ResourceType[] kinds = [Gold, Gem, Design, Hammer, EggPet, AwakenStone, BronzeChest, PetFood, PetBuildStone];
        foreach (var slot in record.SlotBingo)
            slot.SlotBingoOpen = false;
        // Each kind takes the slot at its own position, with an amount one higher: Gold 1 in slot
        // 0, Gem 2 in slot 1, up to PetBuildStone 9 in slot 8. No kind repeats, so a missing cell
        // can't be taken for two prizes merged into one.
        foreach (var (index, kind) in kinds.Index())
            (record.SlotBingo[index].SlotBingoOpen, record.SlotBingo[index].ResourceData) = (
                true,
                new ResourceData(kind, 0, index + 1)
            );
        // With every line locked, no line's own prize can join the row and upset the comparison of
        // kinds.
        foreach (var line in record.SlotRewardBingo)
            line.SlotBingoUnlock = false;

        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);
        var shown = window
            .Find("bingo_pending")!
            .FindAll<ReturnResourcesObj>()
            .Where(cell => cell.ActiveInTree)
            .Select(cell => cell.Resource!.ResourceType);

        Assert.Equal(kinds, shown);
    }

    /// <summary>
    /// The prizes turned over are only promised: the row under the card must match BingoCard.Payout
    /// while the stamps held stay as they were.
    /// </summary>
    [Fact]
    public void Under_the_card_stand_the_prizes_turned_over_that_three_lines_pay_and_the_stamps_held_wait_for_them()
    {
        Local.SetResource(BingoEvent, 0, 5);
        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);
        var stamps = Held(BingoNormalCard);
        var pending = window.Find("bingo_pending")!;
        Assert.Empty(Shown(pending));

        // Three seconds after each tap let one draw end before the next tap, which would otherwise
        // fall on a window still busy.
        for (var draw = 0; draw < 3; draw++)
        {
            Game.Tap("bingo_draw");
            GameLoop.RunFor(3);
        }

        // Comparing text checks kind, amount and order together, and a failure prints both lists.
        // The check for a row that isn't empty follows because two empty lists would be equal too.
        Assert.Equal(Describe(BingoCard.Payout()), Describe(Shown(pending)));
        Assert.NotEmpty(Shown(pending));
        Assert.Equal(stamps, Held(BingoNormalCard));

        static List<ResourceData> Shown(Node row) =>
            [.. row.FindAll<ReturnResourcesObj>().Where(cell => cell.ActiveInTree).Select(cell => cell.Resource!)];

        static string Describe(IEnumerable<ResourceData> prizes) =>
            string.Join(", ", prizes.Select(prize => $"{prize.ResourceType} {prize.ResourceNumber}"));
    }

    /// <summary>
    /// The draw that completes the third line shows what the card pays with it, its third line and that line's own
    /// prize counted, while its slots and lines stand on screen, where the corner still told the card before the draw.
    /// </summary>
    [Fact]
    public void The_corner_under_the_draw_that_pays_the_third_line_counts_three_lines_and_all_they_pay()
    {
        Local.SetResource(BingoEvent, 0, 5);
        Game.EnterSeason("event_bingo");
        DataManager.Local.Bingo_SetSpecial(false);
        BingoCard.DealCard();
        var record = PlayerService.Instance.Player.Event.PlayerEventBingo;
        // Slots 0 to 13 are open and every slot holds 5 stamps, so the corner starts at 14 x 5 =
        // 70. Opening slot 14 makes it 75.
        foreach (var (index, slot) in record.SlotBingo.Index())
            (slot.SlotBingoOpen, slot.ResourceData) = (index < 14, new ResourceData(BingoNormalCard, 0, 5));
        // Two lines count as complete and unclaimed, each with one special card at a multiplier of
        // 1. The third line is left for the draw to complete, which adds a third special card to
        // the corner.
        foreach (var (index, line) in record.SlotRewardBingo.Index())
            (line.SlotBingoUnlock, line.IsClaim, line.Multiple, line.ResourceData) = (
                index < 2,
                false,
                1,
                new ResourceData(BingoSpecialCard, 0, 1)
            );
        // Comes after the slots and lines are set, because the pick is made from the record, and
        // before the window opens, so that the draw tapped there finds the chosen streams.
        LandNextDrawOn(record, 14);
        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);
        var pending = window.Find("bingo_pending")!;
        Assert.Equal(
            (Tr("bingo_pending", 2, 3), "BingoNormalCard 70, BingoSpecialCard 1, BingoSpecialCard 1"),
            Corner(pending)
        );

        Game.Tap("bingo_draw");
        GameLoop.RunFor(3);

        // Still busy after three seconds, so the corner is read while the draw is on screen and
        // not after the payout has changed the card.
        Assert.True(window.IsBusy);
        Assert.Equal(
            (
                Tr("bingo_pending", 3, 3),
                "BingoNormalCard 75, BingoSpecialCard 1, BingoSpecialCard 1, BingoSpecialCard 1"
            ),
            Corner(pending)
        );

        static (string, string) Corner(Node corner) =>
            (
                corner.FindAll<Label>().First().Text,
                string.Join(
                    ", ",
                    corner
                        .FindAll<ReturnResourcesObj>()
                        .Where(cell => cell.ActiveInTree)
                        .Select(cell => $"{cell.Resource!.ResourceType} {cell.Resource.ResourceNumber}")
                )
            );
    }

    /// <summary>Sets the saved slot streams so that the pity rule's next pick opens <paramref name="slot"/>.</summary>
    private static void LandNextDrawOn(PlayerEventBingo record, int slot)
    {
        var seeds = PlayerService.Instance.Player.PlayerSeed.PlayerSeeds;
        // Tries one pair of seeds after another, 99,999 at most, until the dealer picks the wanted
        // slot by its own rule. The draw under test therefore runs unaltered code and only its
        // randomness is arranged.
        for (uint seed = 1; seed < 100_000; seed++)
        {
            // The second seed is spread from the first by a multiplication that wraps at 32 bits,
            // and the last bit is set so that it is odd. For seed 2 the product wraps to
            // 1013904226 and the stream becomes 1013904227.
            var streams = (seed, seed * 2_654_435_761u | 1);
            (seeds[(int)RandomType.BingoTypeOrder], seeds[(int)RandomType.BingoDrawOrder]) = streams;
            // The trial pick uses the saved streams themselves, so a match is followed by writing
            // the same pair back. Without that the window's draw would go on from where the trial
            // left off and could open another slot.
            if (BingoDealer.PickWithPity(record) != slot)
                continue;
            (seeds[(int)RandomType.BingoTypeOrder], seeds[(int)RandomType.BingoDrawOrder]) = streams;
            return;
        }
        // Fails loudly here, as a test going on with some other slot would fail later with a
        // misleading message about the corner.
        throw new InvalidOperationException($"No stream opens slot {slot}.");
    }

    /// <summary>
    /// Compares the lock's rectangle with the drawn area of each visible, non-empty word on every
    /// line of a freshly dealt card, so that the lock covers none of them.
    /// </summary>
    [Fact]
    public void The_lock_on_a_line_still_to_complete_leaves_its_count_and_multiplier_readable()
    {
        Game.EnterSeason("event_bingo");
        BingoCard.DealCard();
        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);
        var lockName = Sprites.Get(Icons.Lock).Name;

        var lines = window.FindAll<BingoLineCell>().ToList();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            // Exactly one visible lock is expected on each line. None would mean that the line
            // isn't locked and that there is nothing to measure.
            var locks = line.FindAll<Image>().Where(image => image.ActiveInTree && image.Sprite?.Name == lockName);
            var lockRect = Assert.Single(locks).CanvasRect;
            var words = line.FindAll<Label>().Where(label => label.ActiveInTree && label.Text.Length > 0).ToList();
            Assert.NotEmpty(words);
            foreach (var word in words)
                Assert.False(
                    lockRect.Overlaps(ClaimBadgeTests.Drawn(word)),
                    $"{line.Name}: the lock {lockRect} covers \"{word.Text}\" {ClaimBadgeTests.Drawn(word)}"
                );
        }
    }

    /// <summary>
    /// Escape has two meanings here: during a draw it ends the turn, and otherwise it closes the
    /// window. For a short while after a turn ends it does neither, so a player who presses twice
    /// to skip isn't thrown out.
    /// </summary>
    [Fact]
    public void Escape_in_the_middle_of_a_bingo_draw_ends_the_turn_and_leaves_the_window_open()
    {
        Local.SetResource(BingoEvent, 0, 5);
        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);

        Game.Tap("bingo_draw");
        GameLoop.RunFor(0.1f);
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.1f);

        Assert.False(window.IsBusy);
        Assert.False(window.IsDestroyed);
        Assert.Equal(4L, Held(BingoEvent));

        // A second Escape pressed to skip, just after the turn already ended, does not leave the page either.
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.1f);
        Assert.False(window.IsDestroyed);

        // Once the moment has passed, Escape goes back as ever.
        GameLoop.RunFor(1);
        // More than a second has passed since the turn ended, so this press counts as an ordinary
        // one and closes the window.
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Assert.True(window.IsDestroyed);
    }

    /// <summary>
    /// The wheel settles the whole draw at the press and its turns are only a show. Closing the
    /// window during them must neither lose prizes nor grant them again.
    /// </summary>
    [Fact]
    public void An_adventure_draw_closed_in_the_middle_of_its_turns_has_granted_every_prize_once()
    {
        var coin = AdventureWheel.Coin;
        Local.SetResource(coin, 0, 10);
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);
        var flower = EventManager.Instance.EventAdventureRemoteConfig.GetCurrentFlowerResourceType();
        var flowers = Held(flower);

        Game.Tap("adventure_draw_ten");
        GameLoop.RunFor(0.5f);
        Assert.True(window.IsSpinning);
        // Taken while the wheel still turns, as the state that must not change any more. The first
        // two parts are method calls and get no tuple names, so the flowers are read below as
        // Item2.
        var afterPress = (Held(coin), Held(flower), Local.CountDrawAdventure);
        window.Close(false);
        GameLoop.RunFor(10);

        Assert.Equal(10, afterPress.CountDrawAdventure);
        Assert.True(afterPress.Item2 > flowers);
        Assert.Equal(afterPress, (Held(coin), Held(flower), Local.CountDrawAdventure));
    }

    /// <summary>
    /// The prizes are held from the press on, but the head keeps the old count until the wheel
    /// stops, so that the number doesn't give the result away.
    /// </summary>
    [Fact]
    public void The_adventure_flowers_won_show_once_the_wheel_stops_though_they_are_held_at_the_press()
    {
        Local.SetResource(AdventureWheel.Coin, 0, 10);
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);
        var flower = EventManager.Instance.EventAdventureRemoteConfig.GetCurrentFlowerResourceType();
        var shown = (Label)window.Find("adventure_flowers")!;
        var before = Held(flower);
        Assert.Equal(Amounts.Short(before), shown.Text);

        Game.Tap("adventure_draw_ten");
        GameLoop.RunFor(0.5f);
        Assert.True(window.IsSpinning);
        Assert.True(Held(flower) > before);
        // The flowers held have already grown at this point, so a label bound straight to the
        // holding would fail here.
        Assert.Equal(Amounts.Short(before), shown.Text);

        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.False(window.IsSpinning);
        Assert.Equal(Amounts.Short(Held(flower)), shown.Text);
    }

    /// <summary>Blooms spent in the exchange show at once on the wheel's head behind it, where it kept the old count.</summary>
    [Fact]
    public void The_adventure_head_behind_its_exchange_counts_the_blooms_spent_there()
    {
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);
        var flower = EventManager.Instance.EventAdventureRemoteConfig.GetCurrentFlowerResourceType();
        Local.SetResource(flower, 0, 18);
        // The flowers were set directly in the data, so the message makes the open window read
        // them before the starting count of 18 is checked.
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.AdventureCheckPoint));
        GameLoop.RunFor(0.2f);
        var shown = (Label)window.Find("adventure_flowers")!;
        Assert.Equal(Amounts.Short(18), shown.Text);
        ScreenNavigator.Open(ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT);
        GameLoop.RunFor(1);

        // The test publishes no message this time: the spending itself has to reach the window
        // behind, which then reads 18 - 10 = 8.
        Local.RemoveResource(flower, ResourceSpendSourceType.AdventureEventShopExchange, 0, 10, "exchange");
        GameLoop.RunFor(0.2f);

        Assert.True(Game.Shows("back") && !window.IsDestroyed);
        Assert.Equal(Amounts.Short(8), shown.Text);
    }

    /// <summary>
    /// Every red dot of the bingo page's buttons stands clear of its neighbours' faces, so that the big Draw between
    /// the doors never seems to carry a door's dot beside its own.
    /// </summary>
    [Fact]
    public void Each_bingo_button_s_red_dot_stands_clear_of_the_buttons_beside_it()
    {
        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);
        string[] names = ["bingo_quests", "bingo_packs", "bingo_draw", "bingo_pass", "bingo_exchange"];
        var buttons = names.Select(name => (Widget)window.Find(name)!).ToArray();
        // All dots are forced on, as whether they show depends on what the player could do now,
        // while the test is about where they stand. The short run afterwards lets the change take
        // effect before anything is measured.
        foreach (var dot in window.FindAll<RedDot>())
            dot.Active = true;
        GameLoop.RunFor(0.1f);

        for (var own = 0; own < buttons.Length; own++)
        {
            // Each button must have exactly one notification icon with one dot, or Single throws.
            var dot = buttons[own].FindAll<NotificationIcon>().Single().FindAll<RedDot>().Single().CanvasRect;
            for (var other = 0; other < buttons.Length; other++)
            {
                if (other == own)
                    continue;
                // The neighbour's face is grown by 12 before the comparison, so a dot that merely
                // comes close fails as well. Both loops cover all five buttons because the check
                // is one-sided: the dot of one against the face of the other, 5 x 4 = 20 pairs.
                var face = Face(buttons[other]).Inflated(12);
                Assert.False(
                    face.Overlaps(dot),
                    $"{names[own]}'s dot {dot} lies within 12 of {names[other]}'s face {Face(buttons[other])}"
                );
            }
        }

        // A door's face is its icon's tile, narrower than the door; Draw's is the whole button.
        static Rect Face(Widget button) =>
            button is not KitButton && button.Children is [Column column, ..]
                ? ((Widget)column.Children[0]).CanvasRect
                : button.CanvasRect;
    }

    /// <summary>
    /// Ten coins leave enough for another spin after this one, so the dot goes away only because
    /// the wheel turns and has to come back once it stops.
    /// </summary>
    [Fact]
    public void Spin_x1_s_dot_waits_while_the_wheel_turns()
    {
        Local.SetResource(AdventureWheel.Coin, 0, 10);
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);
        var dot = window.Find("adventure_draw_one")!.FindAll<NotificationIcon>().Single();
        Assert.True(dot is { ActiveInTree: true, NotifyEnable: true });

        Game.Tap("adventure_draw_one");
        GameLoop.RunFor(0.5f);
        Assert.True(window.IsSpinning);
        Assert.False(dot.ActiveInTree);

        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.False(window.IsSpinning);
        Assert.True(dot is { ActiveInTree: true, NotifyEnable: true });
    }

    /// <summary>
    /// One Escape ends all ten turns, not just the one running, and is used up by that: the window
    /// stays open and all ten draws stay counted.
    /// </summary>
    [Fact]
    public void Escape_during_the_adventure_turns_ends_them_all_and_shows_the_prizes()
    {
        Local.SetResource(AdventureWheel.Coin, 0, 10);
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);

        Game.Tap("adventure_draw_ten");
        GameLoop.RunFor(1);
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);

        Assert.False(window.IsSpinning);
        Assert.False(window.IsDestroyed);
        Assert.Equal(10, Local.CountDrawAdventure);
    }

    /// <summary>
    /// Reads only the look of the button, which doesn't say whether a tap does something. A missing
    /// button, or one that is no PerfectButton, throws.
    /// </summary>
    private static bool LooksDisabled(Widget window, string button) =>
        ((PerfectButton)window.Find(button)!).LooksDisabled;

    /// <summary>
    /// Without a ticket the button looks disabled but still takes the tap, which opens the window
    /// that sells tickets.
    /// </summary>
    [Fact]
    public void Bingo_draw_looks_disabled_with_no_ticket_and_a_tap_still_offers_tickets()
    {
        Local.SetResource(BingoEvent, 0, 0);
        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);
        Assert.True(LooksDisabled(window, "bingo_draw"));

        Game.Tap("bingo_draw");
        GameLoop.RunFor(1);
        Assert.Contains(Stage.Scene.FindAll<BingoEventBuyTicketModal>(), modal => !modal.IsDestroyed);

        // No frame runs between this and the check below, so the button's look has to follow the
        // tickets held at once.
        Local.SetResource(BingoEvent, 0, 1);
        Assert.False(LooksDisabled(window, "bingo_draw"));
    }

    /// <summary>
    /// The draw's price reads as every cost does, the tickets held against the price with only the held red while short,
    /// where the whole "0/1" turned red and a "3/1" read like progress.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Bingo_draw_writes_the_tickets_held_against_its_price_red_only_while_short(int held)
    {
        Local.SetResource(BingoEvent, 0, held);
        var window = Open<BingoEventModal>("event_bingo", ModalId.BingoEventModal);
        var price = BingoCard.Cost.ResourceNumber;
        var colour = held >= price ? Color.White : Theme.Bad;
        // Only the number held carries a colour inside the text, while the label itself stays
        // white. With a price of 1 and no ticket, the 0 is in Theme.Bad and the "/1" keeps the
        // label's white.
        Assert.Contains(
            window.Find("bingo_draw")!.FindAll<Label>(),
            label => label.Text == $"{$"{held}".ToStringColor(colour)}/{price}" && label.Color == Color.White
        );
    }

    /// <summary>
    /// Five coins pay for one spin but not for ten, so the two buttons start out different. While
    /// the wheel turns both look disabled, and the single spin recovers afterwards.
    /// </summary>
    [Fact]
    public void The_adventure_spin_buttons_look_disabled_while_the_wheel_turns_and_for_want_of_coins()
    {
        Local.SetResource(AdventureWheel.Coin, 0, 5);
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);
        Assert.Equal(
            (false, true),
            (LooksDisabled(window, "adventure_draw_one"), LooksDisabled(window, "adventure_draw_ten"))
        );

        Game.Tap("adventure_draw_one");
        GameLoop.RunFor(0.5f);
        Assert.True(window.IsSpinning);
        Assert.Equal(
            (true, true),
            (LooksDisabled(window, "adventure_draw_one"), LooksDisabled(window, "adventure_draw_ten"))
        );

        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.False(LooksDisabled(window, "adventure_draw_one"));
    }

    /// <summary>
    /// Ten turns of seven seconds make 70, so the wheel must still turn at 69.5 and stand still at
    /// 70.5. Both a turn cut short and a pause added between turns would show.
    /// </summary>
    [Fact]
    public void Ten_adventure_spins_take_ten_turns_of_seven_seconds_and_no_more()
    {
        Local.SetResource(AdventureWheel.Coin, 0, 10);
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);

        Game.Tap("adventure_draw_ten");
        GameLoop.RunFor(69.5f);
        Assert.True(window.IsSpinning);
        GameLoop.RunFor(1);
        Assert.False(window.IsSpinning);
    }

    /// <summary>
    /// The prize that a draw's head and help call grand or golden wears that word on the ring or wheel itself, on the
    /// very slot the table makes it, and no other slot does.
    /// </summary>
    [Fact]
    public void The_reels_mark_their_grand_prize_alone()
    {
        var window = Open<SlotMachineEventModal>("event_slot_machine", ModalId.SlotMachineEventModal);
        var cells = DataManager.Config.GetSlotMachineEventConfig().SlotRewardsData;

        var marked = window
            .FindAll<SlotMachineCell>()
            .Where(cell => cell.MarksGrandPrize && cell.ActiveInTree)
            .Select(cell => cell.Name);
        // Compares the marked cells with the configured best prize by name and in order, so a mark
        // on the wrong cell fails even when the count is right.
        Assert.Equal(
            cells.Where(cell => cell.IsBestLimitReward).Select(cell => $"slot_machine_cell_{cell.Index}"),
            marked
        );
        // Needed besides the comparison, which would also pass if neither the configuration nor
        // the window had any grand prize.
        Assert.Single(marked);
    }

    /// <summary>As the reels, the wheel: the golden prize alone wears its mark.</summary>
    [Fact]
    public void The_wheel_marks_its_golden_prize_alone()
    {
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);

        // A slot is known by its position in AdventureWheel.Items, and its mark by the widget name
        // ending in that position. A mark that is absent and one that is present but hidden both
        // count as unmarked.
        var marked = AdventureWheel
            .Items.Index()
            .Where(slot => window.Find($"adventure_golden_{slot.Index}") is { ActiveInTree: true })
            .Select(slot => slot.Index);
        Assert.Equal(AdventureWheel.Items.Index().Where(slot => slot.Item.IsLimit).Select(slot => slot.Index), marked);
        Assert.Single(marked);
    }
}
