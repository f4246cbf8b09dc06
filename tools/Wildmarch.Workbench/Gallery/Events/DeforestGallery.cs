using Wildmarch.Screens.Challenges;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The deforest event from the challenge hub. The new player stands on the first floor with the axes it starts with;
/// the late one is deep in a golden wood, half cleared, out of axes with videos to watch. Also the same wood under the
/// woodcutter's charter, whose bonus the header tells, the torch's pattern held over the grid, an axe's stroke that left
/// two patches glinting, a new room rising into place, a cleared floor's rewards, the walk to the next floor with what
/// the cleared one gave, and the help.
/// </summary>
public sealed class DeforestGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            new("deforest-new", game => Open(Player(game, late: false))),
            new("deforest-late", game => Open(Late(game))),
            new("deforest-charter", ShowCharter),
            new("deforest-torch-held", ShowTorchHeld),
            new("deforest-glint", ShowGlint),
            new("deforest-laying-out", ShowLayingOut) { SettleSeconds = 0 },
            new("deforest-rewards", ShowRewards),
            new("deforest-walking-on", ShowWalkingOn) { SettleSeconds = 0 },
            new("deforest-info", ShowInfo),
        ];

    private static LocalDataManager Local => DataManager.Local;

    private static HeadlessGame Player(HeadlessGame game, bool late)
    {
        (late ? game.BootLateGame() : game.Boot()).WithChapters(
            Math.Max(UnlockChapters.Events, Local.GetCompletedChaptersCount())
        );
        Rng.Seed(12);
        return game.OpenMenu();
    }

    // From its card on the hub's Trials tab, as a player opens it. The hub draws from dice of its own, so that the
    // thicket lays out the floor that the entry's seed gives it.
    private static void Open(HeadlessGame game)
    {
        var dice = Rng.Source;
        Rng.Seed(0);
        game.OpenWindow(ModalId.EVENT_CHALLENGE, new EventModalData(EventModalData.CHALLENGES_SHEET));
        Rng.Source = dice;
        ScreenNavigator.Open(ModalId.DEFOREST_EVENT_MODAL, new ModalData());
        GameLoop.RunFor(1.5f);
    }

    private static HeadlessGame Late(HeadlessGame game)
    {
        Player(game, late: true);
        while (DataManager.Local.GetCurrentFloorDeforestEvent() < 27)
            Local.IncreaseFloorDeforest();
        Rng.Source = new Random(4);
        DeforestSpawner.LayOut();
        foreach (var cell in Local.GetRewardDeforestMap().Keys.Take(4))
            Local.SetClaimedDeforest(cell);
        foreach (var cell in new[] { 11, 12, 21, 22, 35, 36, 45, 46 })
            Local.SetClaimedDeforest(cell);
        Local.SetResource(ResourceType.Axe, 0, 0);
        Local.SetLastCooldownDeforest(TimeManager.Time.AddMinutes(-7));
        Local.SetResource(ResourceType.Torch, 0, 3);
        Local.SetResource(ResourceType.Bomb, 0, 1);
        return game;
    }

    /// <summary>The late wood with the charter held: the auto clear to start, and the spirit bonus in the header.</summary>
    private static void ShowCharter(HeadlessGame game)
    {
        Late(game);
        Local.AddSubscriptionPack((int)StoreProductType.Subscription_Deforest);
        Local.SetResource(ResourceType.Axe, 0, 24);
        Open(game);
    }

    /// <summary>A first floor struck once by the axe beside two of its treasures, which it could not clear.</summary>
    private static void ShowGlint(HeadlessGame game)
    {
        Player(game, late: false);
        Local.SetStateFloorDeforest(true);
        Local.ResetFloorDeforest();
        foreach (var cell in new[] { 34, 23, 51, 16, 62, 45 })
            Local.AddRewardDeforestMap(cell, new ResourceData(ResourceType.PetBuildSpirit, 0, 15));
        Open(game);
        game.Tap("deforest_cell_33");
        GameLoop.RunFor(1);
    }

    private static void ShowTorchHeld(HeadlessGame game)
    {
        Player(game, late: false);
        Local.SetResource(ResourceType.Torch, 0, 2);
        DeforestSpawner.LayOut();
        Local.SetClaimedDeforest(32);
        Open(game);
        game.Tap("deforest_tool_torch");
        GameLoop.RunFor(0.5f);
        Input.FeedPointerDown(game.WaitFor("deforest_cell_34").CanvasCenter);
        GameLoop.RunFor(0.3f);
    }

    /// <summary>A new room rising into place, patch by patch and row by row.</summary>
    private static void ShowLayingOut(HeadlessGame game)
    {
        Player(game, late: false);
        ScreenNavigator.Open(ModalId.DEFOREST_EVENT_MODAL, new ModalData());
        GameLoop.RunFor(0.35f);
    }

    /// <summary>The last cache of a floor found by pointer, and the rewards window over the thicket.</summary>
    private static void ShowRewards(HeadlessGame game)
    {
        Player(game, late: true);
        Local.SetStateFloorDeforest(true);
        Local.ResetFloorDeforest();
        ResourceData[] found =
        [
            new(ResourceType.PetBuildSpirit, 0, 15),
            new(ResourceType.Torch, 0, 1),
            new(ResourceType.PetBuildSpirit, 0, 40),
            new(ResourceType.Gem, 0, 10),
            new(ResourceType.PetFood, 0, 40),
            new(ResourceType.PetBuildSpirit, 0, 15),
        ];
        int[] cells = [11, 23, 35, 42, 54, 66];
        foreach (var (index, reward) in found.Index())
            Local.AddRewardDeforestMap(cells[index], reward);
        foreach (var cell in cells[..^1])
            Local.SetClaimedDeforest(cell);
        Open(game);
        game.Tap("deforest_cell_66");
        GameLoop.RunFor(1);
    }

    /// <summary>Next Floor pressed: the thicket faded, what the floor gave over it, and the bar of the walk on.</summary>
    private static void ShowWalkingOn(HeadlessGame game)
    {
        ShowRewards(game);
        game.Tap("deforest_next_floor");
        GameLoop.RunFor(1.3f);
    }

    private static void ShowInfo(HeadlessGame game)
    {
        Open(Player(game, late: false));
        game.OpenWindow(ModalId.DEFOREST_INFO_MODAL);
    }
}
