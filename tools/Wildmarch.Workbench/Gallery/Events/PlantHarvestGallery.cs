using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The harvest farm within its season, its seed picker, its confirmations and its market. The new player has a few
/// seeds and an empty farm; the late one has plots at every stage of growth, ripe ones among them, and crops to sell.
/// </summary>
public sealed class PlantHarvestGallery : IGallery
{
    private const string CALENDAR = "event_plant_harvest";

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("plant-harvest", CALENDAR, (_, late) => Open(late)),
            .. EventShots.InSeason("plant-harvest-seeds", CALENDAR, OpenPicker),
            .. EventShots.InSeason("plant-harvest-speed-up", CALENDAR, OpenSpeedUp),
            .. EventShots.InSeason(
                "plant-harvest-quick-planting",
                CALENDAR,
                (game, late) => OpenQuickPlanting(game, late)
            ),
            .. EventShots.InSeason(
                "plant-harvest-quick-planting-golden-only",
                CALENDAR,
                (game, late) => OpenQuickPlantingGoldenOnly(game, late)
            ),
            .. EventShots.InSeason("plant-harvest-store", CALENDAR, OpenStore),
            .. EventShots.InSeason("plant-harvest-refresh", CALENDAR, OpenRefresh),
            .. EventShots.InSeason("plant-harvest-sell", CALENDAR, OpenSell),
            .. EventShots.InSeason("plant-harvest-resting", CALENDAR, OpenResting),
            .. EventShots.InSeason("plant-harvest-no-seeds", CALENDAR, OpenWithoutSeeds),
            .. EventShots.InSeason("plant-harvest-no-fertiliser", CALENDAR, (_, late) => OpenWithoutFertiliser(late)),
        ];

    private static LocalDataManager Local => DataManager.Local;

    private static PlantHarvestCropsConfigItem[] Crops => DataManager.Config.GetPlantHarvestCropsConfigItems();

    /// <summary>Seeds and fertiliser for both players; the late one's farm at every stage, and crops in store.</summary>
    private static void Stock(bool late)
    {
        Local.SetResource(ResourceType.PlantHarvestSeedNormal, 0, late ? 38 : 6);
        Local.SetResource(ResourceType.PlantHarvestSeedPremium, 0, late ? 7 : 0);
        Local.SetResource(ResourceType.PlantHarvestBooster, 0, late ? 12 : 2);
        Local.SetResource(ResourceType.PlantHarvestResetShopTicket, 0, late ? 3 : 0);
        if (!late)
            return;
        var now = TimeManager.NowInSeconds;
        for (var plot = 0; plot < PlantHarvestFarm.PLOTS; plot++)
        {
            if (plot % 5 == 4)
                continue;
            var crop = Crops[plot % Crops.Length];
            Local.Planting_PlantHarvest(plot, crop.CropsId);
            var slot = Local.GetUserPlantHarvestSlot(plot)!;
            // A spread of stages: just planted, a third grown, two thirds grown, and ripe.
            slot.StartPlantTime = now - crop.TimeToHarvest * (plot % 4) / 3 - 1;
            if (plot % 4 == 3)
                Local.ForceCompleted_PlantHarvest(plot);
        }
        foreach (var (index, crop) in Crops.Index())
            Local.SetResource(ResourceType.PlantHarvestCrops, crop.CropsId, index % 3 == 2 ? 0 : 4 + index * 3);
    }

    private static void Open(bool late)
    {
        Stock(late);
        ScreenNavigator.Open(ModalId.PlantHarvestEventModal);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>With no seed held: the empty plots look unable and say so, the growing and ripe ones as ever.</summary>
    private static void OpenWithoutSeeds(HeadlessGame game, bool late)
    {
        Stock(late);
        Local.SetResource(ResourceType.PlantHarvestSeedNormal, 0, 0);
        Local.SetResource(ResourceType.PlantHarvestSeedPremium, 0, 0);
        ScreenNavigator.Open(ModalId.PlantHarvestEventModal);
        GameLoop.RunFor(1.5f);
        // A click on an empty plot: the seeds open, and their heading says where more come from.
        game.Tap("plot_4");
        GameLoop.RunFor(0.5f);
    }

    /// <summary>With no fertiliser held: Ripen looks unable beside Harvest and Plant, though crops grow.</summary>
    private static void OpenWithoutFertiliser(bool late)
    {
        Stock(late);
        if (!late)
            Local.ExecutePlanting_PlantHarvest(0, Crops[0].CropsId);
        Local.SetResource(ResourceType.PlantHarvestBooster, 0, 0);
        ScreenNavigator.Open(ModalId.PlantHarvestEventModal);
        GameLoop.RunFor(1.5f);
    }

    /// <summary>The season's last hour, in which the farm rests: its sign up, its plots and work grey, its exchange open.</summary>
    private static void OpenResting(HeadlessGame game, bool late)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(PlantHarvestFarm.Season.RemainLockedTimeInSecond() + 60));
        Open(late);
    }

    private static void OpenPicker(HeadlessGame game, bool late)
    {
        Open(late);
        game.Tap(late ? "plot_4" : "plot_5");
        GameLoop.RunFor(0.6f);
    }

    /// <summary>Over the farm, as a player meets it: one plot's button, or the one-tap ripening.</summary>
    private static void OpenSpeedUp(HeadlessGame game, bool late)
    {
        if (!late)
            Local.ExecutePlanting_PlantHarvest(0, Crops[0].CropsId);
        Open(late);
        game.Tap(late ? "plant_harvest_speed_up_all" : "plot_speed_up_0");
        GameLoop.RunFor(1);
    }

    private static void OpenQuickPlanting(HeadlessGame game, bool late)
    {
        Open(late);
        game.Tap("plant_harvest_plant_all");
        GameLoop.RunFor(1);
    }

    /// <summary>Golden seeds alone: the window opens on the plain seeds, none held, and its Plant looks unable.</summary>
    private static void OpenQuickPlantingGoldenOnly(HeadlessGame game, bool late)
    {
        Stock(late);
        Local.SetResource(ResourceType.PlantHarvestSeedNormal, 0, 0);
        Local.SetResource(ResourceType.PlantHarvestSeedPremium, 0, 2);
        ScreenNavigator.Open(ModalId.PlantHarvestEventModal);
        GameLoop.RunFor(1.5f);
        game.Tap("plant_harvest_plant_all");
        GameLoop.RunFor(1);
    }

    private static void OpenStore(HeadlessGame game, bool late)
    {
        Open(late);
        game.Tap("plant_harvest_store");
        GameLoop.RunFor(1);
    }

    private static void OpenRefresh(HeadlessGame game, bool late)
    {
        OpenStore(game, late);
        game.Tap("plant_harvest_store_refresh");
        GameLoop.RunFor(1);
    }

    /// <summary>The new player sells one of a few crops; the late one has chosen three of many.</summary>
    private static void OpenSell(HeadlessGame game, bool late)
    {
        var crop = Crops[late ? 1 : 0].CropsId;
        OpenStore(game, late);
        if (!late)
            Local.SetResource(ResourceType.PlantHarvestCrops, crop, 4);
        Messenger.Publish(new PlantHarvestSellMessage());
        GameLoop.RunFor(0.2f);
        game.Tap($"crop_sell_{crop}");
        GameLoop.RunFor(0.6f);
        if (late)
        {
            game.Tap("plus");
            GameLoop.RunFor(0.2f);
            game.Tap("plus");
        }
        GameLoop.RunFor(0.5f);
    }
}
