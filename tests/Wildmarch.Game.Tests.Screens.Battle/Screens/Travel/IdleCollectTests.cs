using System.Globalization;
using System.Text.RegularExpressions;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Rewards;
using Wildmarch.Screens.Travel;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Travel;

public sealed class IdleCollectTests : BootedGame
{
    /// <summary>
    /// Collect pays the gold that the page shows at the moment of the press, however long the page stood open: a new
    /// player's first travel page read 48 gold and Collect paid 64.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(46.5)]
    [InlineData(47)]
    [InlineData(130)]
    public void Collect_pays_the_gold_the_page_shows(double secondsOpen)
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        IdleIncome.StartNow();
        Pass(6 * 60 + 14);
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor((float)secondsOpen);
        var panel = Stage.Scene.FindAll<IdleIncomePanel>().Single(panel => panel.ActiveInTree);
        var shown = Assert.IsType<Label>(panel.Find("idle_gold")).Text;

        Game.Tap("idle_claim");
        GameLoop.RunFor(1);
        var paid = Assert
            .IsType<RewardModal>(ScreenNavigator.Instance.Modals.Last())
            .Data.Rewards.Single(reward => reward.ResourceType == ResourceType.Gold);
        Assert.Equal(shown, Amounts.Short(paid.ResourceNumber));
    }

    /// <summary>
    /// What Collect brought and what a trip brought close alike, by the reward window's Claim, where one said "Click to
    /// continue" and the other, a second later in the same window, had a Claim button.
    /// </summary>
    [Theory]
    [InlineData("idle_claim")]
    [InlineData("travel_start")]
    public void What_collect_and_a_trip_brought_close_alike_by_claim(string press)
    {
        OpenTravelAfterTwoHoursAway();

        // A double click: its second press lands where the window's Claim comes to stand, and does not close it unseen.
        var point = Game.AimAt(press);
        Game.Tap(point);
        GameLoop.RunFor(0.15f);
        Game.Tap(point);
        GameLoop.RunFor(2);
        var shown = Assert.IsType<RewardModal>(ScreenNavigator.Instance.Modals.Last());
        Assert.NotEmpty(shown.Data.Rewards);
        Assert.True(Game.Shows("claim"));
        Assert.False(Game.Shows(Tr("tap_to_close")));

        Game.Tap("claim");
        GameLoop.RunFor(1);
        Assert.True(shown.IsDestroyed);
        Assert.IsType<TravelModal>(ScreenNavigator.Instance.Modals.Last());
    }

    /// <summary>
    /// Collect and then Set off a frame apart, as a quick mouse clicks: the trip's rewards were asked for while the
    /// collected ones stood in the same reward window, were dropped with the callback that ends the trip, and the
    /// travel window refused every press from then on. The trip's rewards come after the collected ones, and once they
    /// are put away the travel can be left.
    /// </summary>
    [Fact]
    public void A_trip_set_off_as_the_collected_rewards_come_up_shows_its_rewards_after_them_and_ends()
    {
        var travel = OpenTravelAfterTwoHoursAway();
        var collect = Game.AimAt("idle_claim");
        var setOff = Game.AimAt("travel_start");

        Game.Tap(collect);
        Game.Tap(setOff);
        GameLoop.RunFor(1);
        Assert.True(Local.GetResource(ResourceType.Energy) < 100, "the trip did not set off");

        List<RewardModal> shown = [];
        for (var window = 0; window < 2; window++)
        {
            shown.Add(Assert.IsType<RewardModal>(ScreenNavigator.Instance.Modals.Last()));
            Game.Tap("claim");
            GameLoop.RunFor(1);
        }
        Assert.Equal(2, shown.Distinct().Count());
        Assert.Contains(shown[1].Data.Rewards, reward => reward.ResourceType == ResourceType.Gold);
        Assert.Same(travel, ScreenNavigator.Instance.Modals.Last());

        Game.Tap("close");
        GameLoop.RunFor(1);
        Assert.True(travel.IsDestroyed);
    }

    /// <summary>
    /// Time already counted keeps the rate it was counted at, so a chapter won since then raises the rates for the time
    /// to come only: the page says so, where "+56/min" under a purse banked at 53 a minute read as a promise broken.
    /// The purse is the sum that Collect pays.
    /// </summary>
    [Fact]
    public void A_new_chapter_s_rates_are_told_as_from_now_over_the_sum_banked_at_the_old()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        IdleIncome.StartNow();
        Pass(90 * 60);
        IdleIncome.CalculateReward();
        long oldRate = IdleIncome.ChapterRates!.GetResourceDataByType(ResourceType.Gold)!.ResourceNumber;
        CompleteChapters(UnlockChapters.Travel + 1);
        long newRate = IdleIncome.ChapterRates!.GetResourceDataByType(ResourceType.Gold)!.ResourceNumber;
        Assert.NotEqual(oldRate, newRate);

        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);
        var panel = Stage.Scene.FindAll<IdleIncomePanel>().Single(panel => panel.ActiveInTree);
        Assert.Equal(Amounts.Short(90 * oldRate), Assert.IsType<Label>(panel.Find("idle_gold")).Text);
        var rate = Assert.IsType<Label>(panel.Find("idle_gold_rate")).Text;
        Assert.Equal(Tr("idle_rate_from_now", $"+{newRate}/<color=#8f7055>{Tr("min")}</color>"), rate);
    }

    /// <summary>
    /// The charter's purse is paid on the whole sum, so the gold rate keeps its tenths and ten minutes bring ten times
    /// the rate told: "+20/min" stood over 20.9 gold a minute.
    /// </summary>
    [Fact]
    public void The_gold_rate_with_the_charter_keeps_the_tenths_that_collect_pays()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        Local.AddSubscriptionPack((int)StoreProductType.Subcription_Lifetime);
        long chapterRate = IdleIncome.ChapterRates!.GetResourceDataByType(ResourceType.Gold)!.ResourceNumber;
        // A tenth of the chapter's rate is not a whole coin, or there would be no tenths to lose.
        Assert.NotEqual(0, chapterRate % 10);
        IdleIncome.StartNow();
        Pass(10 * 60);
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);

        var panel = Stage.Scene.FindAll<IdleIncomePanel>().Single(panel => panel.ActiveInTree);
        var rate = Assert.IsType<Label>(panel.Find("idle_gold_rate")).Text;
        var told = Regex.Match(rate, @"\+([0-9.]+)/").Groups[1].Value;
        var perMinute = double.Parse(told, CultureInfo.InvariantCulture);
        Assert.Equal(Amounts.Short(Math.Round(10 * perMinute)), Assert.IsType<Label>(panel.Find("idle_gold")).Text);
    }

    /// <summary>
    /// On the first opening nothing has piled up yet, and Collect says so without speaking of anything left, which read
    /// as if something had been taken; it pays nothing.
    /// </summary>
    [Fact]
    public void Collect_on_a_first_visit_says_there_is_nothing_to_claim_and_pays_nothing()
    {
        CompleteChapters(UnlockChapters.Travel);
        Game.OpenMenu();
        IdleIncome.StartNow();
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(7);
        var gold = Local.GetResource(ResourceType.Gold);

        Game.Tap("idle_claim");

        Assert.Equal("There is nothing to claim.", Tr("no_reward"));
        Game.WaitFor(Tr("no_reward"), seconds: 1);
        Assert.Equal(gold, Local.GetResource(ResourceType.Gold));
    }

    /// <summary>The late player's travel window, two hours of idle income waiting and energy for a trip.</summary>
    private TravelModal OpenTravelAfterTwoHoursAway()
    {
        Game.BootLateGame().OpenUnlockedMenu(ButtonTabType.Battle);
        IdleIncome.StartNow();
        Game.Clock.Advance(TimeSpan.FromHours(2));
        Local.SetResource(ResourceType.Energy, 0, 100);
        ScreenNavigator.Open(ModalId.TRAVEL_MODAL);
        GameLoop.RunFor(1);
        return Assert.IsType<TravelModal>(ScreenNavigator.Instance.Modals.Last());
    }
}
