/*
 * Buys tickets and energy, with gems or by video, and checks the balances and daily counts
 * afterwards. The constructor opens the menu and sets a known purse of gems, from which Spent
 * works out the cost. Tests put the day's earlier purchases in place before opening the purchase
 * window, and several press Buy twice to show that one purchase is made.
 */
using Wildmarch.Screens.Challenges;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Challenges;

public sealed class TicketPurchaseTests : MenuTest
{
    private const long GEMS = 1000;

    public TicketPurchaseTests()
    {
        Game.OpenMenu();
        Local.SetResource(ResourceType.Gem, 0, GEMS);
    }

    /// <summary>
    /// Holds only while the purse began at GEMS; tests that set another amount compare the balance
    /// itself.
    /// </summary>
    private static long Spent => GEMS - Held(ResourceType.Gem);

    [Fact]
    public void Each_arena_ticket_of_a_day_is_dearer_than_the_last()
    {
        var unit = Config.GetPvpArenaConfig().GetCommonConfigItem().RequiredBuyTicketData.ResourceNumber;
        var held = Held(ResourceType.PvpPlayTicket);
        // With two bought already, the next three cost 3, 4 and 5 times the unit. The "minus" at a
        // quantity of one changes nothing, so two "plus" make three tickets.
        Local.AddCurrentBuyTicketPvpCount(2);
        ResourceShortcuts.Follow(ResourceType.PvpPlayTicket);
        Tap("minus", "plus", "plus");
        PressBuyTwice();
        Assert.Equal(
            (unit * (3 + 4 + 5), held + 3, 5),
            (Spent, Held(ResourceType.PvpPlayTicket), Local.GetCurrentBuyTicketPvpCount())
        );
    }

    [Fact]
    public void Dive_tickets_stop_at_the_days_limit()
    {
        var dive = Config.GetDungeonDiveConfigItem();
        // One purchase is left for the day, so "plus" is refused, and that last ticket costs the
        // unit times the limit.
        Local.AddBuyTicketDungeonDive(dive.MaxBuyTicket - 1);
        Local.SetResource(ResourceType.DungeonDiveTicket, 0, 0);
        Game.OpenWindow(ModalId.DUNGEON_DIVE_SELECT);
        Tap("mode_fight", "plus");
        AssertTold("exceed_daily_purchase_limit");
        Tap("buy");
        Assert.Equal(
            (dive.RequiredBuyTicketData.ResourceNumber * dive.MaxBuyTicket, 1),
            (Spent, Held(ResourceType.DungeonDiveTicket))
        );
    }

    /// <summary>
    /// After 18 of the day's 20 only two can be added. With 59 gems the three chosen would cost 60,
    /// and the order is refused whole rather than cut to the two that could be paid.
    /// </summary>
    [Theory]
    [InlineData(18, GEMS, 2)]
    [InlineData(20, GEMS, 0)]
    [InlineData(0, 59, 0)]
    public void Tower_tickets_are_limited_by_the_day_and_by_the_purse(int boughtBefore, long gems, int bought)
    {
        Player.Challenge.TowerTicketDailyBuyed = boughtBefore;
        Local.SetResource(ResourceType.Gem, 0, gems);
        var held = Held(ResourceType.GoldTicket);
        Game.OpenWindow(ModalId.BuyTowerTicketModal);
        Tap("plus", "plus");
        PressBuyTwice();
        Assert.Equal((gems - bought * 20, held + bought), (Held(ResourceType.Gem), Held(ResourceType.GoldTicket)));
    }

    [Fact]
    public void A_tower_ticket_the_purse_cannot_pay_is_refused_naming_the_gems()
    {
        Local.SetResource(ResourceType.Gem, 0, 19);
        var held = Held(ResourceType.GoldTicket);
        Game.OpenWindow(ModalId.BuyTowerTicketModal);
        Tap("buy");
        Game.WaitFor("Not enough gems.", seconds: 1);
        Assert.Equal((19, held), (Held(ResourceType.Gem), Held(ResourceType.GoldTicket)));
    }

    [Fact]
    public void The_video_window_grants_one_ticket_and_closes()
    {
        var (held, calls) = (Held(ResourceType.PurpleTicket), 0);
        Game.OpenWindow(BuyMoreTicketModal.ADDRESS, BuyMoreTicketModalData.ForEnergyDungeon(() => calls++));
        Tap("free");
        GameLoop.RunUntil(() => TopWindow is null);
        Assert.Equal(
            (held + 1, 1, 1),
            (Held(ResourceType.PurpleTicket), calls, Local.GetCurrentWatchAdsBuyTicket(DungeonType.EnergyDungeon))
        );
    }

    [Fact]
    public void A_double_click_on_energy_for_gems_buys_once()
    {
        var energy = Held(ResourceType.Energy);
        var price = Config.GetEnergyBuyItemConfigItem(BuyEnergyItemType.Normal)!.RequiredResourceData.ResourceNumber;
        Game.OpenWindow(ModalId.BUY_ENERGY);
        PressBuyTwice();
        Assert.Equal(price, Spent);
        Assert.True(Held(ResourceType.Energy) > energy);
    }

    /// <summary>
    /// Nothing runs between the clicks, so the second arrives before the window has had time to
    /// close.
    /// </summary>
    private void PressBuyTwice()
    {
        var buy = (Button)Game.WaitFor("buy");
        buy.Click();
        buy.Click();
    }
}
