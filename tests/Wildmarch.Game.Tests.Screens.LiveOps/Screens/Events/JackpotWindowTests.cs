using System.Globalization;
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class JackpotWindowTests : BootedGame
{
    // Shares of the shipped wheel's weights: the first slot, and the one that wins a free spin.
    private const double PLAIN_SLOT = 0.1;
    private const double FREE_SLOT = 0.6;

    public JackpotWindowTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_jackpot");
    }

    private static PlayerEventJackPot Record => Player.Event.PlayerEventJackPot;

    /// <summary>Opens the window by the menu's button, which shows in the season.</summary>
    private EventJackpotModal Open()
    {
        Game.Tap("menu_jackpot");
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<EventJackpotModal>().Single(window => !window.IsDestroyed);
    }

    [Fact]
    public void At_rest_every_slot_of_the_wheel_reads_upright_and_its_badge_stands_clear_of_its_pot_evenly()
    {
        Local.SetResource(EventJackPotResource, 0, 100);
        var window = Open();
        AssertUpright(window);
        var potName = SpriteAssetsLoader.GetResourceIcon(EventJackPotPoint).Name;
        List<float> gaps = [];
        foreach (var slot in Slots(window))
        {
            // Turned back to the top, where the wheel draws it unturned.
            slot.Rotation -= Turn(slot);
            var pot = slot.FindAll<Image>().Single(image => image.Sprite?.Name == potName).CanvasRect;
            var badge = slot.FindAll<Label>()
                .SingleOrDefault(label =>
                    label.ActiveInTree && label.Text.Any(char.IsLetter) && label.Text != Tr("jackpot_slot_points")
                );
            // A slot that pays its points plain wears no badge.
            if (badge is null)
                continue;
            // How far the badge stands off the pot, on whichever side: "Spin +1" as far as "x2".
            var rect = badge.CanvasRect;
            var gap = Math.Max(
                Math.Max(rect.X - pot.MaxX, pot.X - rect.MaxX),
                Math.Max(rect.Y - pot.MaxY, pot.Y - rect.MaxY)
            );
            Assert.True(gap > 0, $"{slot.Name}: \"{badge.Text}\" {rect} on the pot {pot}");
            gaps.Add(gap);
        }
        Assert.True(gaps.Max() - gaps.Min() < 1, $"badges stand unevenly off their pots: {string.Join(", ", gaps)}");
        window.Close(false);
        GameLoop.RunFor(1);

        Rng.Source = new FixedDraw(FREE_SLOT);
        window = Open();
        Game.Tap("jackpot_spin");
        GameLoop.RunFor(10);
        Assert.False(window.IsSpinning);
        AssertUpright(window);

        static List<Widget> Slots(Node window) =>
            [.. window.FindAll<Widget>().Where(widget => widget.Name?.StartsWith("jackpot_slot_") == true)];

        // The slot's turn on the screen, from -180 to 180 degrees.
        static float Turn(Widget slot)
        {
            var turn = 0f;
            for (var widget = slot; widget is not null; widget = widget.LayoutParent)
                turn += widget.Rotation;
            return ((turn % 360) + 540) % 360 - 180;
        }

        static void AssertUpright(Node window)
        {
            var slots = Slots(window);
            Assert.NotEmpty(slots);
            foreach (var slot in slots)
                Assert.True(Math.Abs(Turn(slot)) <= 90, $"{slot.Name} is turned {Turn(slot)} degrees");
        }
    }

    [Fact]
    public void A_double_click_on_spin_pays_once_and_the_turn_books_its_points_before_it_ends()
    {
        Rng.Source = new FixedDraw(PLAIN_SLOT);
        Local.SetResource(EventJackPotResource, 0, 100);
        var window = Open();

        Game.Tap("jackpot_spin");
        GameLoop.RunFor(0.2f);
        Game.Tap("jackpot_spin");
        GameLoop.RunFor(0.3f);

        Assert.True(window.IsSpinning);
        var paid = JackpotWheel.Pays(JackpotWheel.Slots[0], 1);
        Assert.Equal((80L, paid), (Held(EventJackPotResource), Held(EventJackPotPoint)));
        GameLoop.RunFor(8);
        Assert.False(window.IsSpinning);
        Assert.Equal((80L, paid), (Held(EventJackPotResource), Held(EventJackPotPoint)));
    }

    [Fact]
    public void A_spin_begun_in_the_pause_after_another_keeps_its_wheel_turning_and_its_close_button_waiting()
    {
        Rng.Source = new FixedDraw(PLAIN_SLOT);
        Local.SetResource(EventJackPotResource, 0, 100);
        var window = Open();
        Game.Tap("jackpot_spin");
        GameLoop.RunFor(0.5f);
        Game.Press(Key.Escape);
        Assert.False(window.IsSpinning);
        GameLoop.RunFor(1);

        Game.Tap("jackpot_spin");
        GameLoop.RunFor(1.5f);

        // The first spin's pause has ended meanwhile: the second still turns, and the button says so.
        Assert.True(window.IsSpinning);
        Assert.Equal(Tr("jackpot_spinning"), ((KitButton)window.Find("jackpot_spin")!).Text);
        Game.Tap("back");
        GameLoop.RunFor(0.5f);
        Assert.False(window.IsDestroyed);
        Assert.Equal(60L, Held(EventJackPotResource));
    }

    [Fact]
    public void The_dots_under_the_turning_wheel_count_up_again_and_again_and_go_when_it_stops()
    {
        Rng.Source = new FixedDraw(PLAIN_SLOT);
        Local.SetResource(EventJackPotResource, 0, 100);
        var window = Open();
        Label? Dots() =>
            window
                .FindAll<Label>()
                .FirstOrDefault(label =>
                    label.ActiveInTree && label is { Text: [.., '.'] } && label.Text.Trim('.') == ""
                );

        Game.Tap("jackpot_spin");
        GameLoop.RunUntil(() => window.IsSpinning);
        var shown = new List<string>();
        GameLoop.RunUntil(
            () =>
            {
                if (Dots()?.Text is { } dots && (shown.Count == 0 || shown[^1] != dots))
                    shown.Add(dots);
                return !window.IsSpinning;
            },
            limitSeconds: 15
        );
        GameLoop.RunFor(1);

        Assert.Equal([".", "..", "...", ".", ".."], shown.Take(5));
        Assert.Null(Dots());
    }

    [Fact]
    public void Max_picks_x20_that_is_short_and_the_spin_is_refused_saying_so_with_nothing_spent()
    {
        Local.SetResource(EventJackPotResource, 0, 200);
        var window = Open();
        Game.Tap("jackpot_max");
        GameLoop.RunFor(0.3f);
        Assert.Equal(20, window.Multiplier);
        Assert.Contains(window.FindAll<Label>(), label => label.Text == "400" && label.Color == Theme.Red.Light);

        Game.Tap("jackpot_spin");
        GameLoop.RunFor(1);

        Assert.False(window.IsSpinning);
        Assert.Contains(
            Stage.Scene.FindAll<Label>(),
            label => label.ActiveInTree && label.Text.Contains("costs 400 tokens, and you have 200")
        );
        Assert.Equal((200L, 0L), (Held(EventJackPotResource), Held(EventJackPotPoint)));
        Assert.Contains(
            Stage.Scene.FindAll<Label>(),
            label => label.ActiveInTree && label.Text.Contains("lower stake")
        );
    }

    [Fact]
    public void Short_of_even_the_lowest_stake_the_refusal_offers_only_travel()
    {
        Local.SetResource(EventJackPotResource, 0, 5);
        var window = Open();
        Assert.Equal(JackpotWheel.Multipliers[0], window.Multiplier);

        Game.Tap("jackpot_spin");
        GameLoop.RunFor(1);

        var refusal = Stage.Scene.FindAll<Label>().Single(label => label.ActiveInTree && label.Text.Contains("costs"));
        Assert.DoesNotContain("lower stake", refusal.Text, StringComparison.Ordinal);
        Assert.Equal(5L, Held(EventJackPotResource));
    }

    [Fact]
    public void With_no_tokens_a_tap_on_the_balance_offers_travel_and_its_go_opens_travel()
    {
        Local.SetResource(EventJackPotResource, 0, 0);
        Open();

        Game.Tap("jackpot_tokens");
        GameLoop.RunFor(1);
        var getMore = Stage.Scene.FindAll<ItemAcquisitionModal>().Single(window => !window.IsDestroyed);
        Assert.NotNull(getMore.Find(nameof(GameActionType.GoTravel)));

        Game.Tap("go");
        GameLoop.RunFor(2);
        Assert.Contains(Stage.Scene.FindAll<Wildmarch.Screens.Travel.TravelModal>(), window => !window.IsDestroyed);
    }

    [Fact]
    public void A_free_spin_won_at_x20_is_found_at_x20_after_closing_in_the_turn_and_a_restart()
    {
        Rng.Source = new FixedDraw(FREE_SLOT);
        Local.SetResource(EventJackPotResource, 0, 450);
        var window = Open();
        Game.Tap("jackpot_max");
        GameLoop.RunFor(0.3f);
        Game.Tap("jackpot_spin");
        GameLoop.RunFor(1);

        window.Close(false);
        GameLoop.RunFor(1);

        var won = JackpotWheel.Pays(JackpotWheel.Slots[3], 20);
        Assert.Equal(
            (50L, won, true, 20),
            (Held(EventJackPotResource), Held(EventJackPotPoint), Record.Free, Record.Multiplier)
        );
        Game.Restart();
        Game.Boot();
        Game.OpenMenu();
        Game.EnterSeason("event_jackpot");
        ScreenNavigator.Open(ModalId.EVENT_JACKPOT_MODAL);
        GameLoop.RunFor(1);
        window = Stage.Scene.FindAll<EventJackpotModal>().Single(window => !window.IsDestroyed);
        Assert.Equal(20, window.Multiplier);
        Assert.Contains(window.FindAll<Label>(), label => label.Text == Tr("free") && label.ActiveInTree);

        Game.Tap("jackpot_minus");
        GameLoop.RunFor(0.3f);
        Assert.Equal(20, window.Multiplier);
        Rng.Source = new FixedDraw(PLAIN_SLOT);
        Game.Tap("jackpot_spin");
        GameLoop.RunFor(10);

        Assert.Equal(
            (50L, won + JackpotWheel.Pays(JackpotWheel.Slots[0], 20), false),
            (Held(EventJackPotResource), Held(EventJackPotPoint), Record.Free)
        );
    }

    /// <summary>
    /// Once the wheel stops, its hub says what the spin won, the points and the slot's own multiplier or free spin, where
    /// the page showed only a passing toast; while it turns, the hub says nothing of the spin before.
    /// </summary>
    [Theory]
    [InlineData(PLAIN_SLOT)]
    [InlineData(FREE_SLOT)]
    public void Once_the_wheel_stops_its_hub_says_what_the_spin_won(double draw)
    {
        Rng.Source = new FixedDraw(draw);
        Local.SetResource(EventJackPotResource, 0, 200);
        var window = Open();
        Game.Tap("jackpot_plus");
        GameLoop.RunFor(0.3f);
        Assert.False(window.Find("jackpot_won")!.ActiveInTree);

        Game.Tap("jackpot_spin");
        GameLoop.RunFor(0.5f);
        Assert.False(window.Find("jackpot_won")!.ActiveInTree);
        GameLoop.RunFor(8);

        var won = window.Find("jackpot_won")!;
        Assert.True(won.ActiveInTree);
        var kind = draw == FREE_SLOT ? JackpotWheel.Slots.Single(slot => slot.AddSpin) : JackpotWheel.Slots[0];
        Assert.Equal(JackpotWheel.Pays(kind, 2), Held(EventJackPotPoint));
        var words = won.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        Assert.Contains($"+{JackpotWheel.Pays(kind, 2).ToString(CultureInfo.InvariantCulture)}", words);
        Assert.Contains(Tr("jackpot_slot_points"), words);
        var own =
            kind.AddSpin ? $"{Tr("jackpot_spin")} +1"
            : kind.Multiplier > 1 ? $"x{kind.Multiplier}"
            : null;
        if (own is not null)
            Assert.Contains(own, words);
        Assert.Equal(own is null ? 2 : 3, words.Count);

        // The next spin clears it until it stops.
        Game.Tap("jackpot_spin");
        GameLoop.RunFor(0.5f);
        Assert.False(won.ActiveInTree);
    }

    /// <summary>
    /// Once the wheel stops, a line under it gives the points paid, as the won slot shows them, and then how they were
    /// made: the plain slot's points, times the won slot's own multiplier where it has one, times the stake. A "x25"
    /// badge over 2500 points at a x10 stake said nothing of whether it had counted.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(10, 3)]
    public void Once_the_wheel_stops_a_line_says_which_multipliers_made_the_points_paid(int stake, int stakeIndex)
    {
        var slots = JackpotWheel.Slots;
        var rates = slots.Select(slot => (double)slot.Rate).ToList();
        foreach (var (index, kind) in slots.Index())
        {
            (Record.Free, Record.Multiplier) = (false, 1);
            Rng.Source = new FixedDraw((rates.Take(index).Sum() + rates[index] / 2) / rates.Sum());
            Local.SetResource(EventJackPotResource, 0, JackpotWheel.Cost(stake));
            Local.SetResource(EventJackPotPoint, 0, 0);
            var window = Open();
            for (var i = 0; i < stakeIndex; i++)
            {
                Game.Tap("jackpot_plus");
                GameLoop.RunFor(0.3f);
            }
            Assert.Equal(stake, window.Multiplier);
            Assert.False(window.Find("jackpot_won_sum")!.ActiveInTree);

            Game.Tap("jackpot_spin");
            GameLoop.RunFor(8);

            var paid = JackpotWheel.Pays(kind, stake);
            Assert.Equal(paid, Held(EventJackPotPoint));
            var expected =
                kind.Multiplier > 1
                    ? Tr(
                        "jackpot_won_sum",
                        JackpotWheel.SLOT_VALUE,
                        kind.Multiplier,
                        stake,
                        paid.ToString("N0", CultureInfo.InvariantCulture)
                    )
                    : Tr(
                        "jackpot_won_sum_plain",
                        JackpotWheel.SLOT_VALUE,
                        stake,
                        paid.ToString("N0", CultureInfo.InvariantCulture)
                    );
            var line = window.Find("jackpot_won_sum")!;
            Assert.True(line.ActiveInTree, $"slot {index}");
            Assert.Equal(expected, ((Label)line).Text);
            // The line opens with the very points the won slot shows, its badge and the stake within them, so that
            // "100 points" under a "x10" badge is not read as a hundred yet to be multiplied by ten.
            var shown = paid.ToString(CultureInfo.InvariantCulture);
            Assert.Contains(
                shown,
                window.Find($"jackpot_slot_{kind.RewardId}")!.FindAll<Label>().Select(label => label.Text)
            );
            var opening = ((Label)line).Text.Split(' ')[0].Replace(",", "");
            Assert.Equal(shown, opening);
            window.Close(false);
            GameLoop.RunFor(1);
        }
    }

    /// <summary>
    /// Each slot writes the points it pays at the stake and the word for them, with its own multiplier, already within
    /// them, on its pot apart from the number, where "20 x2" for twenty points read as a multiplier on twenty.
    /// </summary>
    [Fact]
    public void Each_slot_says_the_points_it_pays_at_the_stake_with_its_own_multiplier_on_its_pot()
    {
        Local.SetResource(EventJackPotResource, 0, 100);
        var window = Open();
        Game.Tap("jackpot_plus");
        GameLoop.RunFor(0.3f);

        foreach (var kind in JackpotWheel.Slots)
        {
            var labels = window
                .Find($"jackpot_slot_{kind.RewardId}")!
                .FindAll<Label>()
                .Where(label => label.ActiveInTree);
            var words = labels.Select(label => label.Text).ToList();
            var paid = JackpotWheel.Pays(kind, window.Multiplier).ToString(CultureInfo.InvariantCulture);
            Assert.Equal(Tr("jackpot_slot_points"), words[words.IndexOf(paid) + 1]);
            var own =
                kind.AddSpin ? $"{Tr("jackpot_spin")} +1"
                : kind.Multiplier > 1 ? $"x{kind.Multiplier}"
                : null;
            Assert.Equal(own is null ? 2 : 3, words.Count);
            if (own is not null)
                Assert.True(words.IndexOf(own) < words.IndexOf(paid), string.Join(" ", words));
        }
    }

    /// <summary>The reward beside the track's bar is named as the next one, where it stood bare, as though already held.</summary>
    [Fact]
    public void The_track_names_its_next_reward_until_all_are_claimed()
    {
        bool Named(EventJackpotModal window) =>
            window.FindAll<Label>().Any(label => label.ActiveInTree && label.Text == Tr("track_next_reward"));
        var window = Open();
        Assert.True(Named(window));
        window.Close(false);
        GameLoop.RunFor(1);

        Record.LevelClaimed = JackpotWheel.Table.DataRewards[^1].Level;
        Assert.False(Named(Open()));
    }

    /// <summary>
    /// The track's preview opens where the player stands, on the first step not yet claimed, where it opened at the far
    /// end with the player's rows out of sight; with every step claimed, at the top.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void The_track_preview_opens_at_the_first_step_not_yet_claimed(int claimed)
    {
        var steps = JackpotWheel.Table.DataRewards;
        var isDone = claimed < 0;
        // Short of the next step, so that the button opens the preview rather than claiming.
        Record.LevelClaimed =
            isDone ? steps[^1].Level
            : claimed == 0 ? 0
            : steps[claimed - 1].Level;
        Local.SetResource(EventJackPotPoint, 0, isDone ? steps[^1].Point : steps[claimed].Point - 1);
        var window = Open();

        Game.Tap("jackpot_track");
        GameLoop.RunFor(1);

        var preview = Stage.Scene.FindAll<PreviewProgressRewardsModal>().Single(modal => !modal.IsDestroyed);
        bool InSight(ProgressPointReward step) => CanvasInspector.IsInView((Widget)preview.Find($"step_{step.Level}")!);
        Assert.True(InSight(isDone ? steps[^1] : steps[claimed]));
        Assert.Equal(isDone, InSight(steps[^1]));
        Assert.False(window.IsDestroyed);
    }
}
