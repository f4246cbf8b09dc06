namespace Wildmarch.App;

/// <summary>How the loading screen looks for the scenes whose name has a certain prefix.</summary>
public sealed record SceneLoadingInfo(string SceneStartNameFormat, params string[] Backgrounds)
{
    private const string MEADOW = "shell/loading_meadow";
    private const string DUSK = "shell/loading_dusk";
    private const string NIGHT = "shell/loading_night";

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
}
