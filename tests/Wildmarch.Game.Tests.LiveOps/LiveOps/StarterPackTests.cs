/*
 * Follows a starter pack from its delivery through its daily rewards, and checks the window that
 * shows the packs as tabs. Deliver hands a pack over through IAPManager by its store id, after
 * which StarterPackOffer.Claim pays one day at a time while PassToNextDay moves the clock. The
 * last test opens the real window and reads the tabs' heights as they move.
 */
using Wildmarch.Screens.Offers;

namespace Wildmarch.Tests.LiveOps;

public sealed class StarterPackTests : BootedGame
{
    private static StarterPackPackageData First => StarterPackOffer.Packs[0];

    [Fact]
    public void A_bought_pack_pays_one_day_a_day_for_three_days()
    {
        var packId = First.PackId;
        // A pack not yet bought is refused with the same key as one already claimed today.
        Assert.Equal("daily_checkin_come_back_tomorrow", StarterPackOffer.Claim(packId).RefusalKey);
        Deliver(packId);

        for (var day = 1; day <= Constant.STARTER_PACK_DAY_RECEIVE; day++)
        {
            var (granted, _) = StarterPackOffer.Claim(packId);
            // Days count from one and RewardsConfig from zero, so day 1 reads entry 0.
            Assert.Equal(First.RewardsConfig[day - 1].Rewards.Length, granted!.Count);
            // Once the last day is claimed there is nothing to come back for, so the refusal
            // changes at once and not on the next day.
            var again =
                day < Constant.STARTER_PACK_DAY_RECEIVE ? "daily_checkin_come_back_tomorrow" : "daily_checkin_claimed";
            Assert.Equal(again, StarterPackOffer.Claim(packId).RefusalKey);
            PassToNextDay();
        }

        Assert.Equal("daily_checkin_claimed", StarterPackOffer.Claim(packId).RefusalKey);
        Assert.Equal(Constant.STARTER_PACK_DAY_RECEIVE + 1, StarterPackOffer.NextDay(packId));
    }

    [Fact]
    public void The_window_opens_on_the_last_pack_bought()
    {
        Assert.Equal(0, StarterPackOffer.FirstTab());
        Deliver(StarterPackOffer.Packs[0].PackId);
        Deliver(StarterPackOffer.Packs[2].PackId);
        Assert.Equal(2, StarterPackOffer.FirstTab());
    }

    [Fact]
    public void The_chosen_tab_rises_above_the_others_and_sinks_back_when_another_is_chosen()
    {
        Game.OpenUnlockedMenu(ButtonTabType.Battle);
        ScreenNavigator.Open(ModalId.STARTER_PACK_MODAL);
        GameLoop.RunFor(1);
        var tabs = ScreenNavigator.Instance.FindAll<StarterPackModal>().Single().FindAll<TabBar>().Single().Tabs;
        // Y grows downwards, so a raised tab has a negative Y.
        Assert.Equal([-StarterPackModal.TAB_RAISE, 0, 0], tabs.Select(tab => tab.Position.Y).Take(3));

        Game.Tap(tabs[1].Name);
        GameLoop.RunFor(0.05f);
        // Caught strictly between rest and full height, which shows that the tab glides there
        // rather than jumps.
        Assert.InRange(tabs[1].Position.Y, -StarterPackModal.TAB_RAISE + 0.1f, -0.1f);
        GameLoop.RunFor(0.5f);

        Assert.Equal([0, -StarterPackModal.TAB_RAISE, 0], tabs.Select(tab => tab.Position.Y).Take(3));
    }

    private static void Deliver(int packId) =>
        IAPManager.Instance.ProcessProduct(
            StarterPackOffer.ProductOf(packId)!.AndroidId,
            ResourceEarnSourceType.Shop,
            isBuy: false
        );
}
