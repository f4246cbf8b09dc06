using System.Globalization;
using System.Text.RegularExpressions;
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>Each event's head counts a thing once, in figures that agree with what a press does.</summary>
public sealed partial class EventCountsTests : BootedGame
{
    public static TheoryData<string> Tracks => new() { "jackpot", "treasure" };

    /// <summary>
    /// Points far past a waiting step fill the bar to its span and no further, where the Pearl Dive read "20/10".
    /// </summary>
    [Theory]
    [MemberData(nameof(Tracks))]
    public void A_track_s_bar_stops_at_its_step(string track)
    {
        Game.OpenMenu();
        OpenTrack(track);
        var caption = Stage.Scene.FindAll<PointTrackSheet>().Single().FindAll<ProgressBar>().Single().Caption.Text;
        var figures = Count().Match(caption);
        Assert.True(figures.Success, caption);
        Assert.Equal(figures.Groups[2].Value, figures.Groups[1].Value);
    }

    /// <summary>
    /// Past a claimed step the bar counts from that step, not from nothing, so its figure is not the points held: the
    /// word above it says so, where the Coin Hunt's bar read "14/18" beside 24 coins in the player's own row.
    /// </summary>
    [Theory]
    [InlineData("jackpot", false)]
    [InlineData("jackpot", true)]
    [InlineData("treasure", false)]
    [InlineData("treasure", true)]
    public void A_track_past_a_claimed_step_says_its_bar_counts_from_there(string track, bool stepClaimed)
    {
        Game.OpenMenu();
        var first = OpenTrack(track);
        if (stepClaimed)
            Game.Tap($"{track}_next");
        GameLoop.RunFor(2);

        var steps = track == "jackpot" ? JackpotWheel.Track : TreasureTrack.Steps;
        Assert.Equal(stepClaimed ? first.Level : 0, steps.LevelClaimed);
        var sheet = Stage.Scene.FindAll<PointTrackSheet>().Single();
        var count = Count().Match(sheet.FindAll<ProgressBar>().Single().Caption.Text).Groups[1].Value;
        if (stepClaimed)
            Assert.Equal((steps.Points - first.Point).ToString(CultureInfo.InvariantCulture), count);
        var words = sheet.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text).ToList();
        Assert.Contains(Tr(stepClaimed ? "track_next_reward_from_last" : "track_next_reward"), words);
        Assert.DoesNotContain(Tr(stepClaimed ? "track_next_reward" : "track_next_reward_from_last"), words);
    }

    /// <summary>
    /// The words that track a head's progress are printed on its cream card in the card's own ink and size, where
    /// "Next reward", "Rewards claimed", "Next checkpoint" and "Ends in" stood tiny, white and outlined.
    /// </summary>
    [Theory]
    [InlineData("jackpot")]
    [InlineData("treasure")]
    [InlineData("dice")]
    [InlineData("dice_sheet")]
    public void A_head_s_tracking_words_are_printed_in_the_card_s_ink(string head)
    {
        Game.OpenMenu();
        string[] keys;
        if (head.StartsWith("dice", StringComparison.Ordinal))
        {
            Game.EnterSeason("event_dice");
            ScreenNavigator.Open(ModalId.DiceEventModal);
            GameLoop.RunFor(1);
            if (head == "dice_sheet")
            {
                Game.Tap("dice_tab_quests");
                GameLoop.RunFor(1);
            }
            keys = head == "dice" ? ["dice_next_reward"] : ["event_ends_in"];
        }
        else
        {
            OpenTrack(head);
            keys = ["track_next_reward"];
        }
        var window = ScreenNavigator.Instance.Modals[^1];
        foreach (var key in keys)
        {
            var label = window.FindAll<Label>().First(label => label.ActiveInTree && label.Text == Tr(key));
            PaperInk.AssertPrinted(key, label);
            Assert.True(label.Style.Size >= Theme.NormalText, $"{key} is smaller than the card's words");
        }
        if (head is "jackpot" or "treasure")
        {
            var steps = Stage.Scene.FindAll<PointTrackSheet>().Single().Steps;
            PaperInk.AssertPrinted("track_claimed", steps);
            Assert.True(steps.Style.Size >= Theme.NormalText, "the steps claimed are smaller than the card's words");
        }
    }

    private ProgressPointReward OpenTrack(string track)
    {
        if (track == "jackpot")
        {
            Game.EnterSeason("event_jackpot");
            var steps = JackpotWheel.Table.DataRewards;
            Local.SetResource(
                ResourceType.EventJackPotPoint,
                0,
                steps[0].Point + (steps[1].Point - steps[0].Point) / 2
            );
            ScreenNavigator.Open(ModalId.EVENT_JACKPOT_MODAL);
            GameLoop.RunFor(2);
            return steps[0];
        }
        Game.EnterSeason("event_treasure_ranking");
        var hunt = TreasureTrack.Table.DataRewards;
        Local.SetResource(ResourceType.TreasureRankingPoint, TreasureTrack.Theme, hunt[0].Point * 2 + 1);
        ScreenNavigator.Open(ModalId.EVENT_TREASURE_RANKING_MODAL);
        GameLoop.RunFor(2);
        return hunt[0];
    }

    /// <summary>On the season's last day the market's day ends with the season, and only the season's pill counts down.</summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_market_counts_down_to_the_day_s_end_only_when_the_season_outlasts_it(bool lastDay, int countdowns)
    {
        Game.OpenMenu();
        Game.EnterSeason("event_plant_harvest");
        if (lastDay)
            Pass(PlantHarvestFarm.Season.RemainTimeInSecond() - 5 * 3600);
        ScreenNavigator.Open(ModalId.PlantHarvestEventStoreModal);
        GameLoop.RunFor(1);

        var window = ScreenNavigator.Instance.Modals[^1];
        var times = window.FindAll<TimeRemainElement>().Where(time => time.ActiveInTree).ToList();
        Assert.Equal(countdowns + 1, times.Count); // the season's pill and the next prices always stand
        Assert.Equal(
            !lastDay,
            window.FindAll<Label>().Any(l => l.ActiveInTree && l.Text == Tr("plant_harvest_store_day_ends"))
        );
    }

    /// <summary>
    /// Lucky Bingo's head holds the tickets that Draw spends beside the stamps, and Blossoms counts the spins to its
    /// sure prize in its line alone, where its bar said "1/40" under "39" left.
    /// </summary>
    [Fact]
    public void Bingo_s_head_holds_its_tickets_and_the_wheel_counts_its_sure_prize_once()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_bingo");
        Local.SetResource(BingoCard.Cost.ResourceType, 0, 7);
        ScreenNavigator.Open(ModalId.BingoEventModal);
        GameLoop.RunFor(1);
        var tickets = ScreenNavigator.Instance.Modals[^1].Find("bingo_tickets")!;
        Assert.Contains(tickets.FindAll<Label>(), label => label.ActiveInTree && label.Text == "7");
        ((IClosable)ScreenNavigator.Instance.Modals[^1]).Close(false);
        GameLoop.RunFor(1);

        Game.EnterSeason("event_adventure");
        ScreenNavigator.Open(ModalId.AdventureEventModal);
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<AdventureEventModal>().Single();
        var bar = window.FindAll<ProgressBar>().Single();
        Assert.Equal("", bar.Caption.Text);
        Assert.Contains(
            window.FindAll<Label>(),
            label => label.ActiveInTree && label.Text == Tr("adventure_bonus_left", AdventureWheel.SpinsToBonus)
        );
    }

    /// <summary>The wheel counts the spins to its sure prize in plain words, and the last one as one spin.</summary>
    [Theory]
    [InlineData(1, "Sure golden prize in 1 spin ")]
    [InlineData(2, "Sure golden prize in 2 spins ")]
    public void The_wheel_tells_the_spins_to_its_sure_prize_plainly(int left, string wording)
    {
        Game.OpenMenu();
        Game.EnterSeason("event_adventure");
        while (AdventureWheel.SpinsToBonus > left)
            AdventureWheel.AddBonusCount();
        ScreenNavigator.Open(ModalId.AdventureEventModal);
        GameLoop.RunFor(1);

        var window = Stage.Scene.FindAll<AdventureEventModal>().Single();
        Assert.Contains(
            window.FindAll<Label>(),
            label => label.ActiveInTree && Untagged(label.Text).StartsWith(wording, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The wheel's and the slot machine's checkpoints name what their "10/20" counts, the season's spins or draws, in
    /// a line of their own as the bingo card's track counts its draws; the count moves at the press, before the wheel
    /// stops or the light runs out.
    /// </summary>
    [Theory]
    [InlineData("adventure")]
    [InlineData("slot_machine")]
    public void The_checkpoints_say_they_count_the_draws_made_and_count_a_draw_at_its_press(string wheel)
    {
        Game.OpenMenu();
        var adventure = wheel == "adventure";
        Game.EnterSeason(adventure ? "event_adventure" : "event_slot_machine");
        if (adventure)
        {
            Local.Adventure_AddCountDraw(9);
            Local.SetResource(AdventureWheel.Coin, 0, 5);
        }
        else
        {
            Local.SlotMachine_AddCountDraw(9);
            Local.SetResource(SlotMachineBoard.COIN, 0, 5);
        }
        ScreenNavigator.Open(adventure ? ModalId.AdventureEventModal : ModalId.SlotMachineEventModal);
        GameLoop.RunFor(1);
        var window = ScreenNavigator.Instance.Modals[^1];
        var words = adventure ? "adventure_spins" : "slot_machine_draws";
        Label? Saying(int draws) =>
            window.FindAll<Label>().FirstOrDefault(label => label.ActiveInTree && label.Text == Tr(words, draws));
        bool Says(int draws) => Saying(draws) is not null;
        Assert.True(Says(9));
        // Printed on the wheel's paper; light on the machine's dark well.
        if (adventure)
            PaperInk.AssertPrinted(words, Saying(9)!);
        else
            Assert.True(Theme.Luminance(Saying(9)!.Style.Color) > 0.5f, "dark ink on the dark well");

        Game.Tap($"{wheel}_draw_one");
        GameLoop.RunFor(0.5f);
        Assert.True(adventure ? ((AdventureEventModal)window).IsSpinning : ((SlotMachineEventModal)window).IsShowing);
        Assert.True(Says(10));
    }

    /// <summary>
    /// The dice head's bar counts squares round the board, not laps as the rewards' rows do, and says so beside its
    /// "9/20", printed on the head's paper.
    /// </summary>
    [Fact]
    public void The_dice_head_s_bar_says_it_counts_squares()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_dice");
        ScreenNavigator.Open(ModalId.DiceEventModal);
        GameLoop.RunFor(1);
        var laps = (ProgressBar)Game.WaitFor("dice_laps");
        Assert.Matches(@"^\d+/\d+$", laps.Caption.Text);
        var word = laps.Parent!.FindAll<Label>().SingleOrDefault(label => label.Text == Tr("dice_lap_squares", 1));
        Assert.NotNull(word);
        Assert.True(word.ActiveInTree);
        PaperInk.AssertPrinted("dice_lap_squares", word);
    }

    /// <summary>
    /// The market's call for new prices writes its counts as every other count does, what is held first, and names
    /// them: the bells held against a call's price, where it read "1/0", the price over none held, and the free calls
    /// left, where a bare "200/200" said nothing of what it counted.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_market_s_call_for_new_prices_counts_the_bells_held_against_its_price(long bells)
    {
        Game.OpenMenu();
        Game.EnterSeason("event_plant_harvest");
        Local.SetResource(ResourceType.PlantHarvestResetShopTicket, 0, bells);
        ScreenNavigator.Open(ModalId.ConfirmRefreshStorePlantHarvestModal);
        GameLoop.RunFor(1);

        var price = CropStore.Table.CostPriceResetTicket;
        Assert.Equal(
            Tr("plant_harvest_refresh_bells", $"{bells}/{price}"),
            Untagged(((Label)Game.WaitFor("plant_harvest_refresh_bells")).Text)
        );
        Assert.Equal(
            Tr("plant_harvest_refresh_videos_left", $"{CropStore.VideosLeft}/{CropStore.Table.MaxAdsRefresh}"),
            Untagged(((Label)Game.WaitFor("plant_harvest_refresh_videos")).Text)
        );
    }

    private static string Untagged(string text) => Tags().Replace(text, "");

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"^(\d[\d,]*)/(\d[\d,]*)")]
    private static partial Regex Count();
}
