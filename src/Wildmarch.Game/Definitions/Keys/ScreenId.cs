namespace Wildmarch.Definitions;

/// <summary>The addresses of full screens.</summary>
public static class ScreenId
{
    public const string MAIN_MENU_SCREEN = "main_menu_screen";

    // The main menu's tab pages.
    public const string BATTLE_PAGE = "main_menu_battle_page";
    public const string SHOP_PAGE = "main_menu_shop_page";
    public const string EQUIPMENT_PAGE = "main_menu_equipment_page";
    public const string SKILL_TREE_PAGE = "main_menu_skill_tree_page";
    public const string CHESTS_PAGE = "main_menu_chests_page";
}
