namespace Wildmarch.Workbench.Balance.Events;

/// <summary>
/// The harvest farm: harvests what is ripe, plants every seed held in the empty plots, ripens them with the
/// fertiliser held and harvests again, then sells every crop at the market; then the quests, the pass's free tiers
/// and what the exchange sells for the farm's tickets. Each one-tap button is pressed while its red dot says it would
/// do something.
/// </summary>
public static class FarmPlay
{
    public const string Button = "menu_plant_harvest";

    private const int MOST_SEED_KINDS = 4;

    public static void Play(EventWindow window) => window.Rounds(() => Grow(window), () => Claim(window));

    private static int Grow(EventWindow window)
    {
        var menu = window.Menu;
        var (harvests, plantings) = (Harvest(window), 0);
        for (var seed = 0; seed < MOST_SEED_KINDS && MenuPilot.HasDot("plant_harvest_plant_all"); seed++)
        {
            var before = PlantHarvestFarm.SeedsHeld;
            window.Inside(
                "plant_harvest_plant_all",
                picker =>
                {
                    if (MenuPilot.CanPress($"select_resource_{seed}"))
                        menu.Tap($"select_resource_{seed}");
                    menu.PressWhile("select_resource_confirm", picker.Depth, most: 1);
                }
            );
            plantings += (int)(before - PlantHarvestFarm.SeedsHeld);
        }
        if (MenuPilot.HasDot("plant_harvest_speed_up_all"))
        {
            var before = PlantHarvestFarm.Boosters;
            window.Side("plant_harvest_speed_up_all", "plant_harvest_speed_up_confirm", most: 1);
            window.Spent("fertiliser", (int)(before - PlantHarvestFarm.Boosters));
            harvests += Harvest(window);
        }
        window.Took("crops", harvests);
        window.Spent("crops sold", Sell(window));
        return window.Spent("seeds", plantings) + harvests;
    }

    private static int Claim(EventWindow window) =>
        window.Quests("plant_harvest_quests")
        + window.Pass("plant_harvest_pass")
        + window.Exchange("plant_harvest_exchange");

    private static int Harvest(EventWindow window) =>
        window.Menu.PressWhile(
            "plant_harvest_harvest_all",
            window.Depth,
            () => MenuPilot.HasDot("plant_harvest_harvest_all"),
            most: 1
        );

    /// <summary>Every crop held, all of a kind at once at the price the market quotes.</summary>
    private static int Sell(EventWindow window)
    {
        var sold = 0;
        window.Inside(
            "plant_harvest_store",
            store =>
            {
                foreach (var crop in DataManager.Config.GetPlantHarvestCropsConfigItems())
                {
                    if (CropStore.Held(crop.CropsId) <= 0 || !store.Reach($"crop_sell_{crop.CropsId}"))
                        continue;
                    var held = CropStore.Held(crop.CropsId);
                    store.Inside(
                        $"crop_sell_{crop.CropsId}",
                        sale =>
                        {
                            if (MenuPilot.CanPress("max"))
                                window.Menu.Tap("max");
                            window.Menu.PressWhile("plant_harvest_sell_confirm", sale.Depth, most: 1);
                        }
                    );
                    sold += (int)(held - CropStore.Held(crop.CropsId));
                }
            }
        );
        return sold;
    }
}
