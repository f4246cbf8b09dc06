namespace Wildmarch.Workbench.Play;

/// <summary>Steps that check the harvest farm and sell at its market, whichever crops the seeds grew into.</summary>
public static class PlantSteps
{
    private static (ResourceType Paid, long Before, long Due, int CropsId)? s_sale;
    private static string? s_noted;

    static PlantSteps() => GameLoop.OnReset(() => s_sale = null);

    private static readonly ResourceType[] Holdings =
    [
        ResourceType.PlantHarvestSeedNormal,
        ResourceType.PlantHarvestSeedPremium,
        ResourceType.PlantHarvestBooster,
        ResourceType.PlantHarvestEvent,
        ResourceType.PlantHarvestSilverTicket,
        ResourceType.PlantHarvestGoldTicket,
    ];

    /// <summary>Everything the farm holds: seeds, fertiliser, points, tickets, each crop, and each plot.</summary>
    private static string Farm() =>
        string.Join(
            ", ",
            [
                .. Holdings.Select(type => $"{type} {DataManager.Local.GetResource(type)}"),
                .. DataManager
                    .Config.GetPlantHarvestCropsConfigItems()
                    .Select(crop => $"crop {crop.CropsId} {CropStore.Held(crop.CropsId)}"),
                .. Enumerable
                    .Range(0, PlantHarvestFarm.PLOTS)
                    .Select(plot => $"plot {plot} {PlantHarvestFarm.StateOf(plot)}"),
            ]
        );

    /// <summary>Notes what the farm holds, for expect-farm-unchanged to compare, after a restart say.</summary>
    [Step("note-farm")]
    public static void NoteFarm(HeadlessGame game) => s_noted = Farm();

    /// <summary>The farm holds what note-farm noted, to the last seed and plot.</summary>
    [Step("expect-farm-unchanged")]
    public static void ExpectFarmUnchanged(HeadlessGame game)
    {
        var now = Farm();
        if (now != (s_noted ?? throw new InvalidOperationException("Nothing was noted.")))
            throw new InvalidOperationException($"The farm held {s_noted}; now it holds {now}.");
    }

    /// <summary>So many of the farm's plots are empty, growing or ripe.</summary>
    [Step("expect-plots")]
    public static void ExpectPlots(HeadlessGame game, PlantHarvestSlotState state, int count)
    {
        var found = Enumerable.Range(0, PlantHarvestFarm.PLOTS).Count(plot => PlantHarvestFarm.StateOf(plot) == state);
        if (found != count)
            throw new InvalidOperationException($"{found} plots are {state}, not {count}.");
    }

    /// <summary>The crops held, of every kind together.</summary>
    [Step("expect-crops")]
    public static void ExpectCrops(HeadlessGame game, long count)
    {
        var held = DataManager.Config.GetPlantHarvestCropsConfigItems().Sum(crop => CropStore.Held(crop.CropsId));
        if (held != count)
            throw new InvalidOperationException($"The player holds {held} crops, not {count}.");
    }

    /// <summary>Taps the market's sell button of the first crop held, noting what selling all of them should pay.</summary>
    [Step("tap-sell-held")]
    public static void TapSellHeld(HeadlessGame game)
    {
        var crop =
            DataManager
                .Config.GetPlantHarvestCropsConfigItems()
                .FirstOrDefault(crop => CropStore.Held(crop.CropsId) > 0)
            ?? throw new InvalidOperationException("No crop is held.");
        var paid = CropStore.PaidIn(crop.CropsId);
        var due = CropStore.Held(crop.CropsId) * CropStore.PriceOf(crop.CropsId)!.Price;
        s_sale = (paid, DataManager.Local.GetResource(paid), due, crop.CropsId);
        game.Tap($"crop_sell_{crop.CropsId}");
    }

    /// <summary>The crop noted by tap-sell-held is all sold, and paid for at the price it had then.</summary>
    [Step("expect-sold")]
    public static void ExpectSold(HeadlessGame game)
    {
        var (paid, before, due, cropsId) =
            s_sale ?? throw new InvalidOperationException("Nothing was offered for sale.");
        var now = DataManager.Local.GetResource(paid);
        if (now != before + due || CropStore.Held(cropsId) != 0)
            throw new InvalidOperationException(
                $"Selling crop {cropsId} paid {now - before} {paid} and left {CropStore.Held(cropsId)}; {due} were due."
            );
    }

    /// <summary>Moves the clock a minute into the season's last hour, in which the farm and its market rest.</summary>
    [Step("farm-rests")]
    public static void FarmRests(HeadlessGame game) =>
        game.Advance(TimeSpan.FromSeconds(PlantHarvestFarm.Season.RemainLockedTimeInSecond() + 60));
}
