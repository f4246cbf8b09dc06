namespace Wildmarch.Definitions;

/// <summary>The addresses of full screens.</summary>
public static class ScreenId
{
    public const string MAIN_MENU_SCREEN = "main_menu_screen";
}
