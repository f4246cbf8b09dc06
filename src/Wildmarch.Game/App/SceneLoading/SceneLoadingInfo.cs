namespace Wildmarch.App;

/// <summary>How the loading screen looks for the scenes whose name has a certain prefix.</summary>
public sealed record SceneLoadingInfo(string SceneStartNameFormat, params string[] Backgrounds)
{
    private const string MEADOW = "shell/loading_meadow";
    private const string DUSK = "shell/loading_dusk";
    private const string NIGHT = "shell/loading_night";
    private const string WORLD = "shell/loading_world_";

    // The part of a world that fills the screen, in the world's units: the road low down, and much sky above it.
    private static readonly Rect WorldView = Rect.FromCenter(new(0, 8), new(13.5f, 24));

    // The first match wins; the last record matches every name.
    private static readonly SceneLoadingInfo[] s_records =
    [
        new(SceneName.MAIN_MENU_SCENE, MEADOW),
        new(SceneName.BATTLE_MAP_SCENE, MEADOW, DUSK),
        new(SceneName.TOWER_CHALLENGE_SCENE, DUSK),
        new(SceneName.PVP_SCENE, DUSK),
        new(SceneName.RELOAD_SCENE, MEADOW),
        new("", NIGHT),
    ];

    public string LoadedSceneName { get; private init; } = "";

    public static SceneLoadingInfo For(string sceneName) =>
        s_records.First(record => sceneName.StartsWith(record.SceneStartNameFormat, StringComparison.Ordinal)) with
        {
            LoadedSceneName = sceneName,
        };

    /// <summary>
    /// The record for a scene about to be loaded. The way into a campaign battle shows the world of the chapter that
    /// it loads, the world that the battle is then fought in.
    /// </summary>
    /// <param name="chapterIndex">The chapter that the campaign's battle will load, if one is set.</param>
    public static SceneLoadingInfo For(string sceneName, int? chapterIndex)
    {
        var record = For(sceneName);
        return record.SceneStartNameFormat == SceneName.BATTLE_MAP_SCENE && chapterIndex is { } chapter
            ? record with
            {
                Backgrounds = [WorldOf(chapter)],
            }
            : record;
    }

    // The address of the still of a chapter's world that fills the loading screen.
    // The chapters pass through the areas in turn, and begin again at the first with each difficulty.
    private static string WorldOf(int chapterIndex) => WORLD + (chapterIndex % Scenery.AREA_COUNT + 1);

    [Registration]
    private static void RegisterWorlds() =>
        Sprites.RegisterFamily(address =>
            address.StartsWith(WORLD, StringComparison.Ordinal)
            && int.TryParse(address.AsSpan(WORLD.Length), out var area)
            && area is >= 1 and <= Scenery.AREA_COUNT
                ? Scenery.Picture(area, WorldView)
                : null
        );
}
