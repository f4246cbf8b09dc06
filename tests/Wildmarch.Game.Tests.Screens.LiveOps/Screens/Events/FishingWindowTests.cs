using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class FishingWindowTests : BootedGame
{
    public FishingWindowTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_fishing");
        Local.SetResource(FishingEventBait, 0, 50);
    }

    /// <summary>Opens the window by the menu's button, which shows in the season.</summary>
    private FishingEventModal Open()
    {
        Game.Tap("menu_fishing");
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<FishingEventModal>().Single(window => !window.IsDestroyed);
    }

    /// <summary>A tap, and the moment a button takes to answer it.</summary>
    private void Tap(string name)
    {
        Game.Tap(name);
        GameLoop.RunFor(0.3f);
    }

    [Fact]
    public void Closing_while_the_bait_sinks_leaves_no_input_blocked_and_the_hooked_fish_bites_again_on_reopening()
    {
        var window = Open();
        Game.Tap("fishing_action");
        window.Attempt.StopCast(CastingResult.Good);
        GameLoop.RunFor(0.1f);
        Assert.True(ScreenInteractionBlocker.Instance.IsBlocked);
        var hooked = window.Attempt.Catch.Select(fish => (fish.ResourceId, fish.ResourceNumber)).ToList();

        Game.Press(Key.Escape);
        GameLoop.RunFor(1);

        Assert.True(window.IsDestroyed);
        Assert.False(ScreenInteractionBlocker.Instance.IsBlocked);
        Assert.Equal(49L, Held(FishingEventBait));
        window = Open();
        Assert.Equal(hooked, window.Attempt.Catch.Select(fish => (fish.ResourceId, fish.ResourceNumber)));
        Assert.Equal(49L, Held(FishingEventBait));
    }

    /// <summary>
    /// While a cast is out the multiplier reads the one it was paid at, and a tap changes nothing but says so; the
    /// missed cast pays its spare lines at that multiplier, and the next cast's can be chosen once it is over.
    /// </summary>
    [Fact]
    public void The_multiplier_reads_and_keeps_the_cast_s_own_while_it_is_out_and_the_missed_cast_pays_at_it()
    {
        var window = Open();
        var button = (KitButton)Game.WaitFor("fishing_multiplier");
        Tap("fishing_multiplier");
        Tap("fishing_action");
        Assert.Equal(2, window.Attempt.Multiplier);

        Tap("fishing_multiplier");
        Tap("fishing_multiplier");
        Assert.Equal((2, Tr("fishing_multiplier", 2)), (window.Multiplier, button.Text));
        Assert.True(button.LooksDisabled);
        window.Attempt.StopCast(CastingResult.Fail);
        GameLoop.RunFor(1);

        Assert.Equal((48L, 2L), (Held(FishingEventBait), Held(FishingEventBrokenLine)));
        Assert.NotEmpty(Stage.Scene.FindAll<FishingEventResultModal>());
        Game.Tap("fishing_result_claim");
        GameLoop.RunUntil(() => !window.Attempt.IsRunning, 5);
        Tap("fishing_multiplier");
        Assert.Equal((5, Tr("fishing_multiplier", 5)), (window.Multiplier, button.Text));
    }

    /// <summary>A held line tells the hand to let go once its strain nears the snap, and to reel again once eased.</summary>
    [Fact]
    public void A_held_line_near_its_snap_says_let_go_and_reel_again_once_eased()
    {
        var window = Open();
        var action = (FishingActionButton)Game.WaitFor("fishing_action");
        Tap("fishing_action");
        window.Attempt.StopCast(CastingResult.Good);
        GameLoop.RunUntil(() => window.Attempt.Duel is not null, 10);
        var duel = window.Attempt.Duel!;
        GameLoop.RunFor(0.1f);
        Assert.Equal(Tr("fishing_action_reel"), action.Label);

        window.Attempt.Hold(true);
        GameLoop.RunUntil(() => duel.Tension > 0.85f || duel.Ending is not null, 20);
        Assert.Null(duel.Ending);
        GameLoop.RunFor(0);
        Assert.Equal(Tr("fishing_action_ease"), action.Label);

        window.Attempt.Hold(false);
        GameLoop.RunFor(0.05f);
        Assert.Equal(Tr("fishing_action_reel"), action.Label);
    }

    /// <summary>
    /// A press made while the bait waits for its bite is swallowed, as every press is then, so it reels nothing when
    /// the fish bites: the button says to let go and hold again for as long as that hand stays down, and a new hold
    /// reels. The held button let the fish sink off with "Hold to reel" under the hand that held it.
    /// </summary>
    [Fact]
    public void A_hand_held_down_from_before_the_bite_is_told_to_let_go_and_its_next_hold_reels()
    {
        var window = Open();
        var action = (FishingActionButton)Game.WaitFor("fishing_action");
        Tap("fishing_action");
        window.Attempt.StopCast(CastingResult.Good);
        GameLoop.RunFor(0.1f);
        Assert.Equal(Tr("fishing_action_wait"), action.Label);
        var point = action.CanvasCenter;

        Input.FeedPointerDown(point);
        GameLoop.RunUntil(() => window.Attempt.Duel is not null, 10);
        GameLoop.RunFor(0.2f);
        var duel = window.Attempt.Duel!;
        Assert.Equal((false, Tr("fishing_action_let_go")), (duel.IsHolding, action.Label));

        Input.FeedPointerUp(point);
        GameLoop.RunFor(0.05f);
        Assert.Equal(Tr("fishing_action_reel"), action.Label);
        var sunk = duel.Depth;
        Input.FeedPointerDown(point);
        GameLoop.RunFor(0.3f);
        Assert.Equal((true, Tr("fishing_action_reel")), (duel.IsHolding, action.Label));
        Assert.True(duel.Depth < sunk);
        Input.FeedPointerUp(point);
        GameLoop.Step();
    }

    [Fact]
    public void The_window_runs_the_duel_in_real_time_while_the_battle_stands_still()
    {
        var window = Open();
        Tap("fishing_action");
        window.Attempt.StopCast(CastingResult.Good);
        GameLoop.RunUntil(() => window.Attempt.Duel is not null, 10);
        var duel = window.Attempt.Duel!;
        var (before, rate) = (duel.Depth, duel.Behaviour.DepthIncrease);

        GameLoop.RunFor(0.25f);

        // A quarter of a second of the fish pulling, give or take a mood's change and a frame.
        Assert.Equal(before + rate * 0.25f, duel.Depth, 1.5f);
    }

    [Fact]
    public void The_revive_question_closed_by_the_back_key_lets_the_fish_go_and_the_next_cast_can_be_made()
    {
        var record = Player.Event.PlayerEventFishing;
        (record.AttemptStage, record.AttemptMultiplier) = (2, 5);
        record.AttemptCatch = [new ResourceData(FishingEventFish, 4, 3000)];
        (record.AttemptMainFishId, record.AttemptMainFishWeight) = (4, 3000);
        var window = Open();
        GameLoop.RunUntil(() => window.Attempt.IsOfferingRevive, 60);
        GameLoop.RunFor(0.5f);

        Game.Press(Key.Escape);
        GameLoop.RunFor(1);

        Assert.False(window.IsDestroyed);
        Assert.False(window.Attempt.IsRunning);
        Assert.Equal(5L, Held(FishingEventBrokenLine));
        Assert.False(ScreenInteractionBlocker.Instance.IsBlocked);
        Assert.Equal(50L, Held(FishingEventBait));
    }

    [Theory]
    [InlineData(true, "fishing_result_claim")]
    [InlineData(false, "claim")]
    public void The_result_cheers_a_catch_and_only_claims_the_spare_lines_of_one_that_got_away(bool caught, string key)
    {
        var data = caught
            ? new FishingEventResultModalData(11, 2_870, [new ResourceData(FishingEventFish, 11, 2_870)])
            : new FishingEventResultModalData(-1, 0, [new ResourceData(FishingEventBrokenLine, 0, 5)]);
        ScreenNavigator.Open(ModalId.FISHING_EVENT_RESULT_MODAL, data);
        GameLoop.RunFor(1);

        Assert.Equal(Tr(key), ((KitButton)Game.WaitFor("fishing_result_claim")).Text);
    }

    [Fact]
    public void Cast_looks_unable_without_the_bait_of_its_multiplier_and_a_tap_then_offers_bait()
    {
        Local.SetResource(FishingEventBait, 0, 1);
        Open();
        var cast = (FishingActionButton)Game.WaitFor("fishing_action");
        Assert.False(cast.Grey);

        Tap("fishing_multiplier");
        Assert.True(cast.Grey);
        Tap("fishing_action");
        Assert.True(Game.Shows("fishing_bait_buy"));
        Assert.Equal(1L, Held(FishingEventBait));

        Game.Press(Key.Escape);
        GameLoop.RunFor(0.5f);
        Local.SetResource(FishingEventBait, 0, 2);
        GameLoop.RunFor(0.1f);
        Assert.False(cast.Grey);
    }

    /// <summary>
    /// The header's small words stand on its cream paper, so they are printed in ink, the rods' names in their rarity's
    /// colour darkened for paper: the white letters with a dark edge, and the pale yellow weight, were hard to read there.
    /// </summary>
    [Fact]
    public void The_header_s_words_are_printed_in_ink_on_its_paper()
    {
        Open();

        foreach (
            var name in (string[])
                ["fishing_rod_name", "fishing_catch_label", "fishing_catch", "fishing_next", "fishing_next_at"]
        )
            PaperInk.AssertPrinted(name, (Label)Game.WaitFor(name));
    }

    /// <summary>
    /// The Tackle Shop's balances are what the player holds, named in the plural as the other event shops name theirs
    /// ("Sea Pearls" over 104): "Spare Line" over 4 read as a price or as one line.
    /// </summary>
    [Fact]
    public void The_tackle_shop_names_the_balances_held_in_the_plural()
    {
        Open();
        ScreenNavigator.Open(ModalId.FishingEventShopExchangeModal);
        GameLoop.RunFor(1);
        var shown = new List<string>();
        foreach (var tab in (string[])["exchange_tab_gold", "exchange_tab_silver"])
        {
            Tap(tab);
            foreach (var type in (ResourceType[])[FishingEventGoldCoin, FishingEventBrokenLine, FishingEventSilverCoin])
                if (CanvasInspector.Find($"balance_{type}") is { } balance)
                    shown.AddRange(balance.Parent!.Children.OfType<Label>().Select(name => name.Text));
        }

        Assert.Equal(["Golden Scales", "Spare Lines", "Silver Scales"], shown);
    }
}
