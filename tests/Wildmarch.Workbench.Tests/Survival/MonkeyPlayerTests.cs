/*
 * Checks what MonkeyPlayer prepares for the monkey: open features, live seasons that outlast an
 * absence, and goods in the bag and on the farm. Each test starts the player with the seasons it
 * names and runs the loop until the menu is ready, since gates, windows and taps are tried on that
 * menu. The late player is used throughout.
 */
using Wildmarch.App;
using Wildmarch.Definitions;
using Wildmarch.Engine.Input;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using Wildmarch.LiveOps;
using Wildmarch.Players;
using Wildmarch.Screens.Challenges;
using Wildmarch.Screens.Equipment;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Workbench.Survival;

namespace Wildmarch.Workbench.Tests.Survival;

/// <summary>The player that the monkey plays on.</summary>
public sealed class MonkeyPlayerTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_late_player_has_every_feature_open_and_the_buttons_of_the_three_events_live()
    {
        string[] seasons = ["event_bingo", "event_jackpot", "event_limited_glow_growth"];
        var player = new MonkeyPlayer(_game, late: true, seasons);
        player.Start();
        // The scene alone is not enough: the menu must also have finished its setup and input must
        // be free, or the steps below would act on a menu still coming up.
        GameLoop.RunUntil(() => Stage.Scene is MainMenuScene && MainMenuScreen.IsInitSuccess && !Input.IsBlocked);
        ScreenNavigator.Instance.PopAllModals();
        GameLoop.RunFor(1);

        // Keys are gathered rather than asserted one at a time, so a failure lists everything that
        // is still closed.
        List<string> closed =
        [
            .. GearFeature.All.Where(feature => !feature.Gate()).Select(feature => feature.Key),
            .. MenuTab.All.Where(tab => !FeatureUnlockChecker.IsFeatureUnlock(tab.Type)).Select(tab => tab.Key),
            .. MenuFeatures.Standing.Where(feature => !feature.Gate()).Select(feature => feature.Key),
        ];
        foreach (var sheet in new[] { EventModalData.CHALLENGES_SHEET, EventModalData.DUNGEONS_SHEET })
        {
            _game.OpenWindow(ModalId.EVENT_CHALLENGE, new EventModalData(sheet));
            var cards = CanvasInspector.Visible().OfType<ModeCard>().ToList();
            // A sheet without cards would have no locked ones either and would pass unnoticed.
            Assert.NotEmpty(cards);
            closed.AddRange(cards.Where(card => card.IsLocked).Select(card => card.Name));
            // The sheet is closed and given a second to go before the next one opens, so that the
            // cards found belong to one sheet.
            ScreenNavigator.Instance.PopAllModals();
            GameLoop.RunFor(1);
        }

        Assert.Equal(seasons, player.Live);
        Assert.Empty(closed);
        string[] events = ["pvp_arena", "menu_limited_time", "menu_jackpot", "menu_bingo", "menu_hero_pass"];
        // The comparison is exact and follows the order of MenuEvents.All: an event open beyond
        // these five fails it as surely as a missing one.
        Assert.Equal(events, MenuEvents.All.Where(feature => feature.Gate()).Select(feature => feature.Key));
        // An open gate does not prove that the button is there to be tapped, so each key is also
        // looked for on the screen.
        Assert.All(
            [.. events, .. MenuFeatures.Standing.Select(feature => feature.Key)],
            key => Assert.True(_game.Shows(key), key)
        );
    }

    [Fact]
    public void An_absence_just_after_a_relaunch_waits_for_the_calendars_before_it_keeps_the_seasons()
    {
        string[] seasons = ["event_bingo", "event_jackpot"];
        var player = new MonkeyPlayer(_game, late: true, seasons);
        player.Start();
        GameLoop.RunUntil(() => Stage.Scene is MainMenuScene && MainMenuScreen.IsInitSuccess && !Input.IsBlocked);

        // The game started again fetches the calendars in its first frames, and the absence comes before them.
        player.Relaunch();
        _game.Advance(TimeSpan.FromDays(20));
        // The test itself waits for nothing after the relaunch, so it falls to KeepSeasons to wait
        // for the calendars before it judges which seasons are open.
        player.KeepSeasons();

        Assert.True(seasons.All(HeadlessGame.IsSeasonOpen));
        // One absence is to count as one renewal, even with two seasons to keep open.
        Assert.Equal(1, player.SeasonsAgain);
    }

    [Fact]
    public void The_late_player_holds_what_the_bag_a_raised_brand_and_the_farm_ask_for()
    {
        var player = new MonkeyPlayer(_game, late: true, ["event_plant_harvest"]);
        player.Start();
        GameLoop.RunUntil(() => Stage.Scene is MainMenuScene && MainMenuScreen.IsInitSuccess && !Input.IsBlocked);
        // The start's popups come one after another.
        for (var popups = 0; popups < 6; popups++)
        {
            // Each round gives the next popup a second to come up and then closes it; one left
            // standing could take the tap meant for the bag.
            GameLoop.RunFor(1);
            ScreenNavigator.Instance.PopAllModals();
        }

        _game.OpenWindow(ModalId.INVENTORY_MODAL);
        _game.Tap("inventory_ChestBrandInventory_0");
        _game.WaitFor("chest_brand_inventory_next");
        Assert.True(ScreenNavigator.Instance.IsShowingModalHighest(ModalId.CHEST_BRAND_INVENTORY_INFO_MODAL));
        // The first hero brand of the config stands for the rest: a refund that is not empty shows
        // it has been raised, and CanLevelUp that it can go further.
        var brand = BrandLevelling.RecordOf(BrandType.BrandHero, DataManager.Config.GetBrandHeroConfigItems()[0].Id);
        Assert.NotEmpty(BrandLevelling.Refund(brand));
        Assert.True(BrandLevelling.CanLevelUp(brand));
        Assert.True(PlantHarvestFarm.SeedsHeld > 0 && PlantHarvestFarm.Boosters > 0);
        // One crop in stock is enough, and it must be one that the store has a price for.
        Assert.Contains(CropStore.Prices, price => CropStore.Held(price.CropsId) > 0);
    }
}
