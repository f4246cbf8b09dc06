/*
 * Checks the wording of event screens by reading the text of labels in a running game, so a change
 * to a text key, a window's layout or a stock rule can fail here. A screen test opens the menu,
 * enters a season, puts the player's stock or purchases in place, opens the window and runs the
 * game loop before it looks for labels. That order matters, as the state is meant to be there when
 * the window builds its text. Other tests need no window and ask EventBalance or the translated
 * text directly. Expected words come partly from Tr and partly from English literals, so the tests
 * rely on English being the active language.
 */
using System.Globalization;
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>Words on the event pages that a player reads beside one another, and must tell apart.</summary>
public sealed class EventWordingTests : BootedGame
{
    [Fact]
    public void The_dice_exchange_names_the_card_it_takes_and_the_name_is_not_the_pass_s()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_dice");
        ScreenNavigator.Open(ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL);
        GameLoop.RunFor(1);
        // Single fails on no window as well as on two, and the filter keeps a destroyed window
        // that is still in the scene from being counted.
        var window = Stage.Scene.FindAll<EventExchangeModal>().Single(each => !each.IsDestroyed);
        var card = EventBalance.NameText(ResourceType.DicePremiumCard);

        // The name is looked for from the parent down, because the label may stand beside the
        // balance widget and not inside it.
        var balance = (Widget)window.Find($"balance_{ResourceType.DicePremiumCard}")!;
        Assert.Contains(balance.Parent!.FindAll<Label>(), label => label.ActiveInTree && label.Text == card);
        // The first argument is the text that must be absent, so the card's name may not contain
        // the whole pass title; the next check also rules out sharing just the word "Pass".
        Assert.DoesNotContain(Tr("dice_battle_pass_title"), card);
        Assert.DoesNotContain("Pass", card);
    }

    /// <summary>
    /// A counter's name stands beside a count of many, so it takes the plural ("Sea Pearls: 104", "Dice" over 9), and
    /// the treasure bar names what its figures count, as the jackpot's says "points" (the track's line is in the track's
    /// own tests).
    /// </summary>
    [Theory]
    [InlineData(ResourceType.DiceEvent, "Dice")]
    [InlineData(ResourceType.DicePremiumCard, "Fair Cards")]
    [InlineData(ResourceType.PurpleFlower, "Moonblooms")]
    [InlineData(ResourceType.AdventureEventLuckyCoin, "Expedition Coins")]
    [InlineData(ResourceType.SlotMachineEventLuckyCoin, "Lucky Coins")]
    public void A_counter_s_name_takes_the_plural(ResourceType type, string counted) =>
        Assert.Equal(counted, EventBalance.NameText(type));

    /// <summary>
    /// Dice won are told by the name the fair's counter gives them, "Dice +3" under "Dice" over 6, where the toast
    /// said "Die +3".
    /// </summary>
    [Fact]
    public void Dice_won_are_told_by_the_counter_s_name()
    {
        Game.OpenMenu();
        ToastManager.Instance.Show(new ResourceData(ResourceType.DiceEvent, 0, 3));
        GameLoop.RunFor(0.5f);

        var toast = ToastManager.Instance.FindAll<ResourceToast>().Single(toast => toast.ActiveInTree);
        // Joining the toast's labels in the order they are found gives "Dice +3", so the test
        // fails on a wrong name, a swapped order or an extra label with text.
        Assert.Equal(
            $"{EventBalance.NameText(ResourceType.DiceEvent)} +3",
            string.Join(" ", toast.FindAll<Label>().Select(label => label.Text))
        );
    }

    [Fact]
    public void The_treasure_hunt_s_bar_names_the_season_s_points_in_the_plural()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_treasure_ranking");
        // The key is built from the theme, which is read only after the season has been entered,
        // so the test follows whichever theme that season runs.
        var plural = Tr($"treasure_ranking_point_{TreasureTrack.Theme}_counted");
        Assert.Equal(plural, EventBalance.NameText(ResourceType.TreasureRankingPoint));
        // Points are kept under the theme as well as the type. Three are set before the window
        // opens, so the bar has a count that calls for the plural.
        Local.SetResource(ResourceType.TreasureRankingPoint, TreasureTrack.Theme, 3);
        ScreenNavigator.Open(ModalId.EVENT_TREASURE_RANKING_MODAL);
        GameLoop.RunFor(2);

        var caption = Stage.Scene.FindAll<PointTrackSheet>().Single().FindAll<ProgressBar>().Single().Caption.Text;
        // The space in front makes the plural a separate last word, so a longer word that merely
        // ends the same way does not pass.
        Assert.EndsWith($" {plural}", caption);
    }

    /// <summary>The dice's repeating checkpoint says how often it comes back and until which lap.</summary>
    [Fact]
    public void The_repeating_dice_checkpoint_says_how_often_it_comes_again()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_dice");
        // The test needs exactly one repeating row in the table; a second row with ExtraMax of 1
        // or more makes Single throw.
        var row = DiceBoard.Table.CheckPointRewardsData.Single(each => each.ExtraMax >= 1);
        ScreenNavigator.Open(ModalId.SheetDiceEventModal, new SheetDiceEventModalData(ButtonDiceEventType.Reward));
        GameLoop.RunFor(1);

        // The repeats start one step after ExtraStart and end ExtraMax steps after it. With a
        // start of 50, a step of 10 and a maximum of 5, the cell sought is dice_check_point_60 and
        // the last lap is 100.
        var first = row.ExtraStart + row.RequiredDrawNumber;
        var cell = (Widget)Game.WaitFor($"dice_check_point_{first}");
        var words = cell.FindAll<Label>().Select(label => label.Text).ToList();
        var last = (row.ExtraStart + row.ExtraMax * row.RequiredDrawNumber).ToString(CultureInfo.InvariantCulture);
        // Both parts must be in the same label: the interval anywhere in it and the last lap at
        // its very end.
        Assert.Contains(words, text => text.Contains($"every {row.RequiredDrawNumber} laps") && text.EndsWith(last));
    }

    /// <summary>
    /// Every event shop, exchange or pack, words its stock one way: what is left of an offer for the season, then
    /// "Sold out", where some counted down and others up ("Bought 1/2", a free gift counted as bought too).
    /// </summary>
    [Theory]
    [InlineData("event_adventure", ModalId.SHOP_EXCHANGE_ADVENTURE_EVENT)]
    [InlineData("event_bingo", ModalId.BingoEventShopExchangeModal)]
    [InlineData("event_dice", ModalId.DICE_EVENT_SHOP_EXCHANGE_MODAL)]
    [InlineData("event_slot_machine", ModalId.SHOP_EXCHANGE_SLOT_MACHINE_EVENT)]
    [InlineData("event_plant_harvest", ModalId.PlantHarvestEventShopExchangeModal)]
    [InlineData("event_fishing", ModalId.FishingEventShopExchangeModal)]
    [InlineData("event_mining_area", ModalId.MiningAreaEventShopExchangeModal)]
    public void Every_exchange_tells_what_is_left_and_then_sold_out(string season, string window)
    {
        Game.OpenMenu();
        Game.EnterSeason(season);
        var rule = new EventExchange(EventExchangeShops.ByWindow[window]);
        var limited = rule.Offers().Where(rule.IsLimited).ToList();
        // A limit above 1 is needed so that one purchase still leaves stock: a limit of 3 must
        // then read as 2 left.
        var taken = limited.First(offer => offer.Limit > 1);
        // Taken from the other end of the list and never the same offer, since one offer cannot
        // show both remaining stock and "Sold out".
        var usedUp = limited.Last(offer => offer != taken);
        // Purchases are written straight to the ledger, so the test needs no currency and no taps,
        // and they are recorded before the window opens.
        rule.Shop.Ledger!().AddCountBuyShopExchangePurchasedId(taken.Id);
        for (var i = 0; i < usedUp.Limit; i++)
            rule.Shop.Ledger!().AddCountBuyShopExchangePurchasedId(usedUp.Id);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        var shop = Stage.Scene.FindAll<EventExchangeModal>().Single(each => !each.IsDestroyed);

        // Only labels active in the tree count, so a hidden "Sold out" label in a cell neither
        // passes nor spoils a check.
        IEnumerable<string> Words(EventShopExchangeConfigItem offer) =>
            ((Widget)shop.Find($"offer_{offer.Id}")!)
                .FindAll<Label>()
                .Where(label => label.ActiveInTree)
                .Select(label => label.Text);
        Assert.Contains(Tr("stock_left", taken.Limit - 1), Words(taken));
        Assert.Contains(Tr("sold_out"), Words(usedUp));
        // This looks through the whole window, so offers the test never bought are held to the
        // same wording.
        Assert.DoesNotContain(
            shop.FindAll<Label>(),
            label => label.ActiveInTree && label.Text.StartsWith("Bought", StringComparison.Ordinal)
        );
    }

    [Theory]
    [InlineData("event_adventure", ModalId.AdventureEventPackModal)]
    [InlineData("event_slot_machine", ModalId.SlotMachineEventPackModal)]
    [InlineData("event_bingo", ModalId.BingoEventShopIapModal)]
    [InlineData("event_plant_harvest", ModalId.PlantHarvestEventShopIapModal)]
    public void Every_pack_shop_tells_what_is_left_and_then_sold_out(string season, string window)
    {
        Game.OpenMenu();
        Game.EnterSeason(season);
        var shop = EventPackShops.ByWindow[window];
        var limited = shop.Packs().Where(pack => pack.Limit > 1).ToList();
        // The first and last packs with a limit above 1 play the two parts, so each shop listed
        // must have at least two such packs for them to differ.
        var (taken, usedUp) = (limited[0], limited[^1]);
        shop.Ledger().AddCountBuyPackPurchasedId(taken.UniquePackId);
        for (var i = 0; i < usedUp.Limit; i++)
            shop.Ledger().AddCountBuyPackPurchasedId(usedUp.UniquePackId);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);

        // A cell is found by the pack it holds, and Single also requires that the pack is shown in
        // just one active cell.
        IEnumerable<string> Words(EventPackIapData pack) =>
            Stage
                .Scene.FindAll<EventPackCell>()
                .Single(cell => cell.Pack == pack && cell.ActiveInTree)
                .FindAll<Label>()
                .Where(label => label.ActiveInTree)
                .Select(label => label.Text);
        Assert.Contains(Tr("stock_left", taken.Limit - 1), Words(taken));
        Assert.Contains(Tr("sold_out"), Words(usedUp));
    }

    [Fact]
    public void The_limited_time_packs_tell_what_is_left_as_the_other_shops_do()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_limited_collectible_chest");
        var packs = new LimitedTimePacks(EventLimitedTimeType.CollectibleChest);
        var gift = packs.Packs().First(LimitedTimePacks.IsFree);
        var limited = packs.Packs().First(pack => pack.Limit > 1);
        // The gift is used up through ClaimFree, the shop's own claim call, while the limited pack
        // is left untouched and so must show its full limit as remaining.
        for (var i = 0; i < gift.Limit; i++)
            packs.ClaimFree(gift);
        ScreenNavigator.Open(
            ModalId.EVENT_LIMITED_TIME_DETAIL_MODAL,
            new EventTypeOneModalData(EventLimitedTimeType.CollectibleChest)
        );
        GameLoop.RunFor(1.5f);
        // The pack cells are read only after their tab is tapped, with time run before the tap for
        // the window and after it for the tab's content.
        Game.Tap("limited_tab_packs");
        GameLoop.RunFor(1.5f);

        List<string> Words(IAPShopConfigItem pack) =>
            Stage
                .Scene.FindAll<LimitedTimePackElement>()
                .Single(cell => cell.Name == $"pack_{pack.UniquePackId}" && cell.ActiveInTree)
                .FindAll<Label>()
                .Where(label => label.ActiveInTree)
                .Select(label => label.Text)
                .ToList();
        Assert.Contains(Tr("stock_left", limited.Limit), Words(limited));
        // Counting, where a plain Contains would do for presence, also fails a cell that says
        // "Sold out" twice, for example on both a stock line and a button.
        Assert.Equal(1, Words(gift).Count(text => text == Tr("sold_out")));
        Assert.DoesNotContain(
            Words(gift).Concat(Words(limited)),
            text => text.StartsWith("Bought", StringComparison.Ordinal)
        );
    }

    /// <summary>The ranking's mail line serves the coin hunt, the pearl dive and the jade quest alike.</summary>
    [Theory]
    [InlineData("treasure_rank_prizes_by_mail")]
    [InlineData("treasure_rank_prizes_help")]
    public void The_ranking_s_prize_lines_fit_every_theme(string key) =>
        Assert.DoesNotContain("hunt", Tr(key), StringComparison.OrdinalIgnoreCase);
}
