namespace Wildmarch.Definitions;

/// <summary>The addresses of loose interface templates.</summary>
public static class UIPrefabKey
{
    public const string HERO_TEAM_PICK = "hero_team_pick";
    public const string HERO_UI = "hero_ui";
    public const string UPDATE_VERSION = "prefab_popup_update_version";
}
