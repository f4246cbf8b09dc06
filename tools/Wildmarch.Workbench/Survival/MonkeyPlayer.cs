using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Workbench.Survival;

/// <summary>
/// The player that the monkey plays: a new one, or a late-game one with every feature open, the arena and the
/// time-limited offers included. Named seasons are entered at the start and again whenever an absence outlasts one.
/// </summary>
public sealed class MonkeyPlayer(HeadlessGame game, bool late, IReadOnlyCollection<string> seasons)
{
    // One sale of each of these kinds runs from the start.
    private static readonly FlashSaleType[] Sales =
    [
        FlashSaleType.FlashSaleDefeat,
        FlashSaleType.FlashSaleUnlockFeatureHero,
        FlashSaleType.FlashSaleUnlockFeatureGlow,
    ];

    // What some windows ask for before they open, held as a player of the late game would hold it: chests in the
    // bag (their windows open from it), seeds and fertiliser on the farm (its speeding-up asks for a growing crop),
    // crops for its market (a sale asks for one held), tools for the thicket enough to clear a floor, and bingo
    // tickets enough to finish a card and be told of the special one that follows.
    private static readonly (ResourceType Type, int Id, long Amount)[] Holdings =
    [
        (ResourceType.ChestInventory, 0, 6),
        (ResourceType.ChestInventory, 1, 3),
        (ResourceType.ChestBrandInventory, 0, 4),
        (ResourceType.ChestBrandInventory, 2, 2),
        (ResourceType.PlantHarvestSeedNormal, 0, 24),
        (ResourceType.PlantHarvestSeedPremium, 0, 6),
        (ResourceType.PlantHarvestBooster, 0, 8),
        (ResourceType.Axe, 0, 40),
        (ResourceType.Torch, 0, 6),
        (ResourceType.Bomb, 0, 4),
    ];

    private const int BINGO_TICKETS = 100;
    private const int CROPS_OF_EACH = 3;
    private const float CALENDARS_FETCH_SECONDS = 30;

    /// <summary>The calendars whose seasons were live once they were entered.</summary>
    public IReadOnlyList<string> Live { get; private set; } = [];

    /// <summary>How often the seasons have been entered again after one of them ended.</summary>
    public int SeasonsAgain { get; private set; }

    /// <summary>Makes the player and launches the game on it, with the seasons entered.</summary>
    public void Start()
    {
        if (late)
            game.BootLateGame().SkipLessons().SignIn().Restart();
        Launch();
        if (seasons.Count > 0)
        {
            // The seasons move on as the menu is entered, so the player goes there first.
            GameLoop.RunUntil(() => Stage.Scene is MainMenuScene && MainMenuScreen.IsInitSuccess && !Input.IsBlocked);
            game.EnterSeasonsTogether(seasons);
            Live = [.. seasons.Where(HeadlessGame.IsSeasonOpen)];
        }
        if (!late)
            return;
        OpenOffers();
        RaiseFirstBrands();
        Hold();
        Relaunch();
    }

    /// <summary>Starts the game again on the same data, as a player does after quitting it.</summary>
    public void Relaunch()
    {
        game.Restart();
        Launch();
    }

    /// <summary>After an absence: if one of the seasons has ended, moves on to the next time they are all open.</summary>
    public void KeepSeasons()
    {
        if (Live.Count == 0 || !HasCalendars() || Live.All(HeadlessGame.IsSeasonOpen))
            return;
        game.EnterSeasonsTogether(Live);
        SeasonsAgain++;
        if (late)
            Hold();
    }

    // A game just started again fetches the calendars in its first frames; until then it shows no season either.
    private static bool HasCalendars()
    {
        var deadline = Time.RealNow + CALENDARS_FETCH_SECONDS;
        while (!FirebaseManager.Instance.GetConfigSuccess && Time.RealNow < deadline)
            GameLoop.Step();
        return FirebaseManager.Instance.GetConfigSuccess;
    }

    // The arena is a setting of the build, closed by default; a late-game player has it open.
    private void Launch()
    {
        if (late)
            GameConfig.Instance = GameConfig.Instance with { ArenaEnabled = true };
        game.Launch();
    }

    // Tops up what the windows ask for. A new season of the bingo deals a new card and the farm's market new prices,
    // so they come again with each.
    private static void Hold()
    {
        List<ResourceData> wanted = [.. Holdings.Select(held => new ResourceData(held.Type, held.Id, held.Amount))];
        var ticket = BingoCard.Cost;
        wanted.Add(new ResourceData(ticket.ResourceType, ticket.ResourceId, ticket.ResourceNumber * BINGO_TICKETS));
        wanted.AddRange(
            CropStore.Prices.Select(price => new ResourceData(
                ResourceType.PlantHarvestCrops,
                price.CropsId,
                CROPS_OF_EACH
            ))
        );
        foreach (var item in wanted)
            HoldAtLeast(item);
    }

    // The first brand of each kind raised once, as a player who has played long has, so that its window offers to
    // lower it again; and the price of raising it once more.
    private static void RaiseFirstBrands()
    {
        foreach (var (type, id) in FirstBrands())
            if (BrandLevelling.NextCost(BrandLevelling.RecordOf(type, id)) is { } price)
            {
                foreach (var item in price)
                    HoldAtLeast(item);
                BrandLevelling.LevelUp(type, id);
            }
        var again = FirstBrands()
            .SelectMany(brand => BrandLevelling.NextCost(BrandLevelling.RecordOf(brand.Type, brand.Id)) ?? [])
            .GroupBy(item => (item.ResourceType, item.ResourceId))
            .Select(items => new ResourceData(
                items.Key.ResourceType,
                items.Key.ResourceId,
                items.Sum(item => item.ResourceNumber)
            ));
        foreach (var item in again)
            HoldAtLeast(item);
    }

    private static void HoldAtLeast(ResourceData item)
    {
        var local = DataManager.Local;
        var lacking = item.ResourceNumber - local.GetResource(item.ResourceType, item.ResourceId);
        if (lacking > 0)
            local.AddResource(item.ResourceType, ResourceEarnSourceType.Cheat, item.ResourceId, lacking);
    }

    private static IEnumerable<(BrandType Type, int Id)> FirstBrands() =>
        [
            (BrandType.BrandHero, DataManager.Config.GetBrandHeroConfigItems()[0].Id),
            (BrandType.BrandPet, DataManager.Config.GetBrandPetConfigItems()[0].Id),
        ];

    // The starter pack and the festival week come once, long ago for a late-game player: they start again, and so
    // do some sales, for the next launch to show.
    private static void OpenOffers()
    {
        var local = DataManager.Local;
        local.StarterPack_SetStartTime();
        local.SetupNewFestivalData(0);
        foreach (var kind in Sales)
            if (local.GetFlashSaleConfigItem(kind, "") is { } pack)
                local.SaveTimeFlashSaleStart(pack.UniquePackId);
    }
}
