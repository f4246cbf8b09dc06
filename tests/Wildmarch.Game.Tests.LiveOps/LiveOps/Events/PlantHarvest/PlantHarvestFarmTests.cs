/*
 * Exercises the event's farm: planting, growth, fertiliser, harvest, the one-tap forms of each,
 * and the lock at the season's end. A plot goes from None to Planting to Completed, and back to
 * None once harvested. Tests act through PlantHarvestFarm, which answers with a FarmRefusal, and
 * then compare balances and plot states in the shared save. Where a test needs a given crop or a
 * ripe plot at once, it calls Local directly. Plots are numbered from 0.
 */
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.LiveOps.Events.PlantHarvest;

public sealed class PlantHarvestFarmTests : BootedGame
{
    private static readonly ResourceType Normal = PlantHarvestSeedNormal;

    /// <summary>
    /// Seeds of both kinds and fertiliser start at zero, so each test can assert exact balances
    /// after granting its own.
    /// </summary>
    public PlantHarvestFarmTests()
    {
        var season = Game.EnterSeason("event_plant_harvest");
        Local.RenewFarmSeason();
        Player.Event.PlayerEventPlantHarvest.LastSeason = season.Season;
        foreach (var type in new[] { PlantHarvestSeedNormal, PlantHarvestSeedPremium, PlantHarvestBooster })
            Local.SetResource(type, 0, 0);
    }

    private static PlantHarvestSlotState State(int plot) => PlantHarvestFarm.StateOf(plot);

    /// <summary>
    /// Grants the one seed that the planting spends, so the seed balance ends where it began. The
    /// planting still scores its point. Returns the id of the crop that was drawn, which the caller
    /// does not choose.
    /// </summary>
    private static int Plant(int plot)
    {
        Local.AddResource(new ResourceData(Normal, 0, 1), ResourceEarnSourceType.Tutorial);
        Assert.Equal(FarmRefusal.None, PlantHarvestFarm.Plant(plot, Normal, out var crop));
        return crop;
    }

    [Fact]
    public void A_planting_spends_one_seed_scores_one_point_and_grows_for_its_crops_time_before_one_harvest()
    {
        Assert.All(
            Enumerable.Range(0, PlantHarvestFarm.PLOTS),
            plot => Assert.Equal(PlantHarvestSlotState.None, State(plot))
        );
        // The plot is empty, so the missing seed is the sole reason for this refusal.
        Assert.Equal(FarmRefusal.NoSeed, PlantHarvestFarm.Plant(3, Normal, out _));
        Local.SetResource(Normal, 0, 2);

        Assert.Equal(FarmRefusal.None, PlantHarvestFarm.Plant(3, Normal, out var cropsId));

        var crop = Config.GetPlantHarvestCropsConfigItem(cropsId)!;
        // Of two seeds one is spent, and the planting earns one event point.
        Assert.Equal((1L, 1L), (Held(Normal), Held(PlantHarvestEvent)));
        Assert.Equal(FarmRefusal.Growing, PlantHarvestFarm.Plant(3, Normal, out _));
        Assert.Equal(FarmRefusal.Growing, PlantHarvestFarm.Harvest(3, out _));
        // Neither refused call above may cost the remaining seed.
        Assert.Equal(1L, Held(Normal));
        Pass(crop.TimeToHarvest / 4);
        Assert.Equal(0.25f, PlantHarvestFarm.Plot(3).Grown, 0.01f);
        Assert.Equal(crop.TimeToHarvest - crop.TimeToHarvest / 4, PlantHarvestFarm.Plot(3).SecondsLeft);

        // The plot's own clock ripens it; until then its bar stands full and it still grows.
        Pass(crop.TimeToHarvest);
        // One and a quarter growing times have passed, yet Grown stops at 1. The state stays
        // Planting because no game loop has run since.
        Assert.Equal((1f, PlantHarvestSlotState.Planting), (PlantHarvestFarm.Plot(3).Grown, State(3)));
        GameLoop.RunFor(2.5f);
        Assert.Equal(PlantHarvestSlotState.Completed, State(3));
        // A ripe plot refuses with Occupied, where a growing one refuses with Growing.
        Assert.Equal(FarmRefusal.Occupied, PlantHarvestFarm.Plant(3, Normal, out _));

        Assert.Equal(FarmRefusal.None, PlantHarvestFarm.Harvest(3, out var harvested));
        Assert.Equal(
            (PlantHarvestCrops, cropsId, 1L),
            (harvested!.ResourceType, harvested.ResourceId, harvested.ResourceNumber)
        );
        // The plot was emptied by the first harvest, so a second yields nothing and the crop
        // balance stays at 1.
        Assert.Equal(FarmRefusal.NothingRipe, PlantHarvestFarm.Harvest(3, out _));
        Assert.Equal((1L, PlantHarvestSlotState.None), (Held(PlantHarvestCrops, cropsId), State(3)));
    }

    [Fact]
    public void The_one_tap_planting_fills_the_empty_plots_in_order_while_the_chosen_seeds_last()
    {
        // Takes plot 1 out of the run, so three seeds must skip it and land in 0, 2 and 3.
        Plant(1);
        Assert.False(PlantHarvestFarm.CanPlantAny);
        Local.SetResource(Normal, 0, 3);
        Assert.True(PlantHarvestFarm.CanPlantAny);

        Assert.Equal(FarmRefusal.None, PlantHarvestFarm.PlantAll(Normal, out var planted));

        Assert.Equal([0, 2, 3], planted);
        // Four points: one from the single planting and three from this one.
        Assert.Equal((0L, 4L), (Held(Normal), Held(PlantHarvestEvent)));
        Assert.Equal(PlantHarvestSlotState.None, State(4));
        Assert.Equal(FarmRefusal.NoSeed, PlantHarvestFarm.PlantAll(Normal, out _));
        // A resource that is not a seed gets the same refusal as a seed that has run out.
        Assert.Equal(FarmRefusal.NoSeed, PlantHarvestFarm.PlantAll(PlantHarvestSilverTicket, out _));

        Local.SetResource(Normal, 0, 40);
        Assert.Equal(FarmRefusal.None, PlantHarvestFarm.PlantAll(Normal, out planted));
        // Four plots are taken already, so the rest are filled and the surplus seeds stay in hand,
        // as the last assertion counts.
        Assert.Equal(PlantHarvestFarm.PLOTS - 4, planted.Count);
        Assert.Equal(FarmRefusal.NothingToPlant, PlantHarvestFarm.PlantAll(Normal, out _));
        Assert.Equal(40L - planted.Count, Held(Normal));
    }

    /// <summary>
    /// The first case has too little fertiliser for the growing plots, the second more than enough.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 10, 2)]
    public void Fertiliser_finishes_the_growing_plots_in_planting_order_one_each_as_far_as_it_goes(
        int growing,
        int boosters,
        int finished
    )
    {
        // Deliberately out of numerical order, so that finishing by plot number would fail. With 5
        // growing and 3 boosters, plots 7, 2 and 12 are finished while 0 and 5 grow on.
        int[] order = [7, 2, 12, 0, 5];
        foreach (var plot in order.Take(growing))
            Plant(plot);
        Local.SetResource(PlantHarvestBooster, 0, boosters);
        // The pair is the price and the amount held. The price counts every growing plot even when
        // fewer boosters are held: 5 against 3 in the first case.
        Assert.Equal(((long)growing, (long)boosters), PlantHarvestFarm.SpeedUpPrice(all: true));

        Assert.Equal(FarmRefusal.None, PlantHarvestFarm.SpeedUpAll(out var done));

        Assert.Equal(order.Take(finished), done);
        Assert.All(done, plot => Assert.Equal(PlantHarvestSlotState.Completed, State(plot)));
        // Take drops the plots that this case never planted: with 2 growing and 2 finished it
        // leaves an empty list.
        Assert.Equal(order.Skip(finished).Take(growing - finished), PlantHarvestFarm.Growing);
        Assert.Equal(boosters - finished, Held(PlantHarvestBooster));
    }

    [Fact]
    public void One_plot_is_finished_for_exactly_one_fertiliser_and_only_while_it_grows()
    {
        Plant(4);
        Assert.Equal(FarmRefusal.NoBooster, PlantHarvestFarm.SpeedUp(4));
        Assert.Equal(FarmRefusal.NoBooster, PlantHarvestFarm.SpeedUpAll(out _));
        Local.SetResource(PlantHarvestBooster, 0, 5);

        // Plot 9 is empty here, and plot 4 is already ripe on the second try below; both get the
        // same refusal.
        Assert.Equal(FarmRefusal.NothingGrowing, PlantHarvestFarm.SpeedUp(9));
        Assert.Equal(FarmRefusal.None, PlantHarvestFarm.SpeedUp(4));
        Assert.Equal(FarmRefusal.NothingGrowing, PlantHarvestFarm.SpeedUp(4));
        Assert.Equal(FarmRefusal.NothingGrowing, PlantHarvestFarm.SpeedUpAll(out _));

        // Five less one: the refused calls spend nothing.
        Assert.Equal((4L, PlantHarvestSlotState.Completed), (Held(PlantHarvestBooster), State(4)));
        Assert.Equal((1L, 4L), PlantHarvestFarm.SpeedUpPrice(all: false));
    }

    [Fact]
    public void The_one_tap_harvest_adds_up_ripe_crops_of_a_kind_and_refuses_when_nothing_is_ripe()
    {
        Assert.Equal(FarmRefusal.NothingRipe, PlantHarvestFarm.HarvestAll(out var none));
        // On refusal the list is empty rather than null.
        Assert.Empty(none);
        var cropsId = Config.GetPlantHarvestCropsConfigItems()[0].CropsId;
        foreach (var plot in new[] { 3, 8 })
        {
            // Plant would draw its own crop, so the id is set directly to be sure that two plots
            // hold the same kind.
            Local.ExecutePlanting_PlantHarvest(plot, cropsId);
            Local.ForceCompleted_PlantHarvest(plot);
        }
        // A plot still growing, which the harvest must pass over.
        Plant(10);

        Assert.Equal(FarmRefusal.None, PlantHarvestFarm.HarvestAll(out var crops));

        // Two ripe plots of one crop come back as a single entry of 2, not as two entries of 1.
        Assert.Equal(
            [(PlantHarvestCrops, cropsId, 2L)],
            crops.Select(crop => (crop.ResourceType, crop.ResourceId, crop.ResourceNumber))
        );
        Assert.Equal(2L, Held(PlantHarvestCrops, cropsId));
        Assert.Equal([10], PlantHarvestFarm.Growing);
    }

    [Fact]
    public void In_the_seasons_locked_hours_nothing_is_played_and_nothing_empties_the_farm()
    {
        // Plot 0 grows, plot 1 is ripe and plot 2 is empty, and seeds and fertiliser are in stock.
        // Every action below would therefore have something to work on, and only the lock can
        // refuse it.
        var cropsId = Plant(0);
        Local.ExecutePlanting_PlantHarvest(1, cropsId);
        Local.ForceCompleted_PlantHarvest(1);
        Local.SetResource(Normal, 0, 5);
        Local.SetResource(PlantHarvestBooster, 0, 5);
        Game.Clock.Advance(TimeSpan.FromSeconds(PlantHarvestFarm.Season.RemainLockedTimeInSecond() + 60));
        // Gives the running game time to react to the lock, so that anything it did to the plots
        // would show below.
        GameLoop.RunFor(1.5f);
        Assert.True(PlantHarvestFarm.IsLocked);

        Assert.Equal(FarmRefusal.Locked, PlantHarvestFarm.Plant(2, Normal, out _));
        Assert.Equal(FarmRefusal.Locked, PlantHarvestFarm.PlantAll(Normal, out _));
        Assert.Equal(FarmRefusal.Locked, PlantHarvestFarm.Harvest(1, out _));
        Assert.Equal(FarmRefusal.Locked, PlantHarvestFarm.HarvestAll(out _));
        Assert.Equal(FarmRefusal.Locked, PlantHarvestFarm.SpeedUp(0));
        Assert.Equal(FarmRefusal.Locked, PlantHarvestFarm.SpeedUpAll(out _));

        Assert.Equal((5L, 5L, 0L), (Held(Normal), Held(PlantHarvestBooster), Held(PlantHarvestCrops, cropsId)));
        Assert.Equal(PlantHarvestSlotState.Completed, State(1));
        // Plot 0 may have ripened while the clock moved, so the test asks only that it was not
        // emptied.
        Assert.NotEqual(PlantHarvestSlotState.None, State(0));
    }

    [Fact]
    public void Every_refusal_has_words_for_the_player()
    {
        // GetValues sorts by value, so Skip(1) leaves out the lowest member, the one that stands
        // for no refusal. A newly added refusal is checked without a change here.
        foreach (var refusal in Enum.GetValues<FarmRefusal>().Skip(1))
            Assert.True(LocalizationUtils.HasText(PlantHarvestFarm.RefusalKey(refusal)!), $"{refusal} has no text.");
    }

    [Fact]
    public void Every_quest_lists_its_seeds_before_its_golden_seeds_as_the_farms_head_does()
    {
        var quests = Config.GetPlantHarvestEventConfig().QuestItems;
        Assert.NotEmpty(quests);
        foreach (var quest in quests)
        {
            var types = quest.GainResourceData.Select(reward => reward.ResourceType).ToList();
            // IndexOf gives -1 for a type that the quest does not list. Normal seeds must be
            // present, while golden ones may be missing: positions 0 and 1 pass, 0 and -1 pass, 1
            // and 0 fail.
            var (seeds, golden) = (types.IndexOf(PlantHarvestSeedNormal), types.IndexOf(PlantHarvestSeedPremium));
            Assert.True(
                seeds >= 0 && (golden < 0 || seeds < golden),
                $"Quest {quest.Id} lists {string.Join(", ", types)}."
            );
        }
    }
}
