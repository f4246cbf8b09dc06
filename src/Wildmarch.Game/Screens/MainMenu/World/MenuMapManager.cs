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

    /// <summary>The opponents start out of sight, at distances that bring them on one by one.</summary>
    [Template(ARENA)]
    private static Node Arena() =>
        new BattleMapArena(ARENA)
        {
            HeroArenaStandPositions = [new(-3.5f, -1.5f)],
            OpponentStandPositions = [new(12, -1), new(14, 2), new(17, -4), new(20, 1), new(24, -3), new(28, -1.5f)],
            MaxPointMoveLeft = new(-6, -1.5f),
            MaxPointMoveRight = new(6, -1.5f),
        };
}
