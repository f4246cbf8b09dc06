namespace Wildmarch.Screens.MainMenu;

/// <summary>The ground of the menu's battle: the area of the chapter ahead, with no waves and no clock.</summary>
public sealed class MenuMapManager : MapManager
{
    private const string ARENA = "Menu_Arena";

    public void LoadGround(int chapterIndex)
    {
        LoadArena(ARENA);
        Background.LoadBackground(chapterIndex);
    }

    /// <summary>Lets the loading screen go.</summary>
    public void CloseLoading() => HasSpawnedInitialHeroes = true;

    /// <summary>
    /// The hero stands left of the middle, clear of the left column of buttons. The opponents start out of sight, at
    /// distances that bring them on one by one, on paths close to the hero's own ground so that they come up below the
    /// buttons that the right column spreads towards the middle.
    /// </summary>
    [Template(ARENA)]
    private static Node Arena() =>
        new BattleMapArena(ARENA)
        {
            HeroArenaStandPositions = [new(-3, -1.5f)],
            OpponentStandPositions =
            [
                new(12, -1),
                new(14, -0.5f),
                new(17, -2.5f),
                new(20, -1),
                new(24, -2),
                new(28, -1.5f),
            ],
            MaxPointMoveLeft = new(-6, -1.5f),
            MaxPointMoveRight = new(6, -1.5f),
        };
}
