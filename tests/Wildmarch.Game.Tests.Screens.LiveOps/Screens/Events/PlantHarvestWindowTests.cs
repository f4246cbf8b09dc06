/*
 * Plays the farm window by taps and checks what its plots, buttons and texts show against the
 * seeds, crops and times the player holds. The constructor leaves the farm open with two normal
 * seeds, and the tests count from there. Pass moves the clock on to ripen a crop or reach the
 * locked hour, and GameLoop.RunFor then gives the open window time to catch up. Widgets are mostly
 * looked up afresh at each check, so that their present state is read.
 */
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class PlantHarvestWindowTests : BootedGame
{
    /// <summary>
    /// The season and the seeds come before the window, so it opens on a farm that can plant.
    /// Changes a test makes later reach a window that is already open.
    /// </summary>
    public PlantHarvestWindowTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_plant_harvest");
        Local.SetResource(PlantHarvestSeedNormal, 0, 2);
        ScreenNavigator.Open(ModalId.PlantHarvestEventModal);
        GameLoop.RunFor(1);
    }

    /// <summary>
    /// Finds the drawn plot, not the farm's own record of it. Single makes it throw if the scene
    /// holds no plot of that index, or two.
    /// </summary>
    private static FarmPlot Plot(int index) => Stage.Scene.FindAll<FarmPlot>().Single(plot => plot.Index == index);

    /// <summary>
    /// Adds up the crops of all kinds, so a harvest can be counted without knowing which crop the
    /// seed grew into.
    /// </summary>
    private static long Crops =>
        Config.GetPlantHarvestCropsConfigItems().Sum(crop => Held(PlantHarvestCrops, crop.CropsId));

    [Fact]
    public void A_plot_that_ripens_while_the_farm_is_open_is_drawn_ripe_and_a_double_click_harvests_it_once()
    {
        // The plot's tap brings up the seeds, and the seed is then tapped twice within 0.1 s. Only
        // one may be spent: 2 less 1 leaves the 1 expected below.
        Game.Tap("plot_6");
        GameLoop.RunFor(0.5f);
        Game.Tap("seed_0");
        GameLoop.RunFor(0.1f);
        Game.Tap("seed_0");
        GameLoop.RunFor(0.5f);
        Assert.Equal((1L, PlantHarvestSlotState.Planting), (Held(PlantHarvestSeedNormal), Plot(6).CurrentState));

        // Passes just the time the crop still needs; the frames after it let the open window draw
        // the plot ripe without being reopened.
        Pass(PlantHarvestFarm.Plot(6).SecondsLeft);
        GameLoop.RunFor(2.5f);
        Assert.Equal(PlantHarvestSlotState.Completed, Plot(6).CurrentState);

        // The second tap comes 0.05 s after the first. One crop in all and an empty plot show that
        // it neither harvested again nor planted anything.
        Game.Tap("plot_6");
        GameLoop.RunFor(0.05f);
        Game.Tap("plot_6");
        GameLoop.RunFor(1);
        Assert.Equal((1L, PlantHarvestSlotState.None), (Crops, Plot(6).CurrentState));
    }

    /// <summary>
    /// Hidden labels are included, so an asserted absence means that no label there carries the
    /// text, not merely that it is out of sight. The named widget must exist, or the call throws.
    /// </summary>
    private static List<string> TextsOf(string name) =>
        CanvasInspector.Find(name)!.FindAll<Label>().Select(label => label.Text).ToList();

    /// <summary>
    /// Ripen Now over every growing crop says how many of them it will ripen, since the held count turns green as soon as
    /// one fertiliser is held; the line follows the fertiliser held, and Ripen does what it said.
    /// </summary>
    [Theory]
    [InlineData(2, "Ripens 2 of 6 crops")]
    [InlineData(6, "Ripens all 6 crops")]
    [InlineData(9, "Ripens all 6 crops")]
    [InlineData(0, "No fertiliser to ripen 6 crops")]
    public void Ripen_now_says_how_many_growing_crops_it_will_ripen_and_ripens_that_many(int held, string reach)
    {
        // Six crops are planted straight through the player, in plots 0 to 5, without spending the
        // two seeds or going through the picker.
        var crop = Config.GetPlantHarvestCropsConfigItems()[0].CropsId;
        foreach (var plot in Enumerable.Range(0, 6))
            Local.ExecutePlanting_PlantHarvest(plot, crop);
        // One fertiliser is held when the button is tapped, in the case of 0 too. The count under
        // test is set only once the window is open, which shows that its line follows the count.
        Local.SetResource(PlantHarvestBooster, 0, 1);
        GameLoop.RunFor(0.5f);
        Game.Tap("plant_harvest_speed_up_all");
        GameLoop.RunFor(1);
        Local.SetResource(PlantHarvestBooster, 0, held);
        // Announces the new count by hand, so that an open window that listens for the message
        // hears of it.
        Messenger.Publish(new ResourceUpdatedMessage(PlantHarvestBooster, 0, held, true, false));
        GameLoop.RunFor(0.2f);

        Assert.Equal(reach, ((Label)Game.WaitFor("plant_harvest_speed_up_reach")).Text);
        // With no fertiliser the line is all there is to check, so nothing is confirmed.
        if (held == 0)
            return;
        Game.Tap("plant_harvest_speed_up_confirm");
        GameLoop.RunFor(1);
        // With 2 held, 6 less 2 leaves 4 growing. With 9 held the difference is -3, which Math.Max
        // raises to 0, as no more than the six can ripen.
        Assert.Equal(Math.Max(0, 6 - held), PlantHarvestFarm.Growing.Count);
    }

    /// <summary>
    /// With no seed left an empty plot says so in place of "Plant", and a click on it opens the seeds with a line that
    /// says why none can be picked and where more come from; a seed bought back gives the plot its word again.
    /// </summary>
    [Fact]
    public void With_no_seeds_an_empty_plot_says_so_and_a_click_on_it_says_where_seeds_come_from()
    {
        // The farm opened with two seeds, so the plot has to change its words while it is in view.
        Local.SetResource(PlantHarvestSeedNormal, 0, 0);
        GameLoop.RunFor(0.5f);
        Assert.Contains(Tr("plant_harvest_no_seeds"), TextsOf("plot_3"));
        Assert.DoesNotContain(Tr("plant_harvest_empty"), TextsOf("plot_3"));

        Game.Tap("plot_3");
        GameLoop.RunFor(0.5f);
        Assert.Contains(Tr("plant_harvest_seeds_where"), TextsOf("seed_picker"));
        Assert.DoesNotContain(Tr("plant_harvest_pick_seed"), TextsOf("seed_picker"));
        // The seed can still be tapped in the picker, but with none held the plot must stay empty.
        Game.Tap("seed_0");
        GameLoop.RunFor(0.5f);
        Assert.Equal(PlantHarvestSlotState.None, Plot(3).CurrentState);

        // A seed of another kind than the one used up is enough to bring the plot's word back.
        Local.SetResource(PlantHarvestSeedPremium, 0, 1);
        GameLoop.RunFor(0.5f);
        Assert.Contains(Tr("plant_harvest_empty"), TextsOf("plot_3"));
    }

    [Fact]
    public void In_the_locked_hour_a_click_on_an_empty_plot_offers_no_seeds_and_plants_nothing()
    {
        // Goes to the start of the locked time and a minute into it, so the check does not sit on
        // the very boundary.
        Pass(PlantHarvestFarm.Season.RemainLockedTimeInSecond() + 60);
        GameLoop.RunFor(1);

        Game.Tap("plot_2");
        GameLoop.RunFor(0.5f);

        Assert.False(Game.CanTap("seed_0"));
        // Both seeds are still there and the plot is empty, so the tap did nothing behind the
        // missing picker either.
        Assert.Equal((2L, PlantHarvestSlotState.None), (Held(PlantHarvestSeedNormal), Plot(2).CurrentState));
    }

    [Fact]
    public void In_the_locked_hour_the_plots_and_the_farm_work_look_disabled_without_red_dots_but_the_exchange_does_not()
    {
        string[] resting = ["plot_2", "plant_harvest_plant_all", "plant_harvest_harvest_all", "plant_harvest_store"];
        bool Disabled(string name) => ((PerfectButton)CanvasInspector.Find(name)!).LooksDisabled;
        bool Dotted(string name) =>
            CanvasInspector.Find(name)!.FindAll<NotificationIcon>().Any(dot => dot.ActiveInTree && dot.NotifyEnable);
        // A ripe crop and a seed left give each of the one-tap buttons something to do.
        Game.Tap("plot_6");
        GameLoop.RunFor(0.5f);
        Game.Tap("seed_0");
        GameLoop.RunFor(0.5f);
        Pass(PlantHarvestFarm.Plot(6).SecondsLeft);
        GameLoop.RunFor(2.5f);
        // The state before the lock is checked first, so that what is found after it can only come
        // from the passing of time.
        Assert.DoesNotContain(resting, Disabled);
        Assert.True(Dotted("plant_harvest_harvest_all"));

        Pass(PlantHarvestFarm.Season.RemainLockedTimeInSecond() + 60);
        GameLoop.RunFor(1);

        // The name goes along as the message, so a failure tells which widget still looked able.
        Assert.All(resting, name => Assert.True(Disabled(name), name));
        Assert.False(Disabled("plant_harvest_exchange"));
        // A red dot calls for work: none stands on what rests.
        Assert.DoesNotContain(resting, Dotted);
    }

    [Fact]
    public void In_the_locked_hour_the_farm_says_that_it_rests_and_how_long_the_exchange_stays_open()
    {
        // The two notices take turns: the warning shows until the lock and the resting line after
        // it, and both are checked on either side.
        Assert.False(Game.Shows("plant_harvest_resting"));
        // Before the rest, the farm warns that it comes ahead of the season's end that its clock counts to.
        Assert.True(Game.Shows("plant_harvest_closes_early"));

        Pass(PlantHarvestFarm.Season.RemainLockedTimeInSecond() + 60);
        GameLoop.RunFor(1.5f);

        Assert.True(Game.Shows("plant_harvest_resting"));
        Assert.False(Game.Shows("plant_harvest_closes_early"));
        var texts = CanvasInspector
            .Find("plant_harvest_resting")!
            .FindAll<Label>()
            .Select(label => label.Text)
            .ToList();
        Assert.Contains(Tr("plant_harvest_resting"), texts);
        // The line counts down to the season's end, a second either way of the moment it is read.
        var left = PlantHarvestFarm.Season.RemainTimeInSecond();
        // Range(-1, 3) yields -1, 0 and 1: with 3000 s left, the countdown may read as 2999, 3000
        // or 3001 s.
        Assert.Contains(
            texts,
            text =>
                Enumerable
                    .Range(-1, 3)
                    .Any(off => text == Tr("plant_harvest_resting_until", TimeUtility.Countdown(left + off)))
        );
    }

    [Fact]
    public void The_market_frames_each_crop_as_it_is_framed_everywhere_and_tags_its_price_in_the_colour_of_its_band()
    {
        Game.Tap("plant_harvest_store");
        GameLoop.RunFor(1);

        var cells = Stage
            .Scene.FindAll<ReturnResourcesObj>()
            .Where(cell => cell.ActiveInTree && cell.Resource?.ResourceType == PlantHarvestCrops)
            .ToList();
        // As many cells as prices; with the Single below, each price is then matched by one cell
        // of its own.
        Assert.Equal(CropStore.Prices.Count, cells.Count);
        foreach (var entry in CropStore.Prices)
        {
            var cell = cells.Single(cell => cell.Resource!.ResourceId == entry.CropsId);
            // The expected frame comes from the same lookup by resource that is used outside the
            // market, while the tag's colour follows the rarity of the price entry, not that of
            // the crop.
            Assert.Equal(ResourceLook.FrameOf(cell.Resource!), cell.Frame.Rarity);
            var tag = (Box)CanvasInspector.Find($"crop_price_{entry.CropsId}")!.Background!;
            Assert.Equal(Theme.Of(entry.Rarity).Base, tag.Fill);
        }
    }

    [Fact]
    public void Short_of_bells_Ring_looks_unable_and_a_click_on_it_calls_no_new_prices()
    {
        Local.SetResource(PlantHarvestResetShopTicket, 0, 0);
        // The time of the last roll stands for the prices: if it is unchanged after the tap, no
        // new ones were called.
        var rolledAt = Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime;
        Game.Tap("plant_harvest_store");
        GameLoop.RunFor(1);
        Game.Tap("plant_harvest_store_refresh");
        GameLoop.RunFor(1);
        bool Disabled() => ((PerfectButton)CanvasInspector.Find("plant_harvest_refresh_ticket")!).LooksDisabled;
        Assert.True(Disabled());

        Game.Tap("plant_harvest_refresh_ticket");
        GameLoop.RunFor(1);
        Assert.Equal(rolledAt, Player.Event.PlayerEventPlantHarvest.StartRefreshStoreTime);
        // Holding exactly the cost is enough, and the button must recover while its window stays
        // open.
        Local.SetResource(PlantHarvestResetShopTicket, 0, CropStore.Table.CostPriceResetTicket);
        GameLoop.RunFor(0.1f);
        Assert.False(Disabled());
    }
}
