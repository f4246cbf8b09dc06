namespace Wildmarch.App;

/// <summary>The orders of the game's canvas layers, from back to front.</summary>
public static class CanvasOrder
{
    public const int SCREENS = 100;
    public const int MODALS = 200;
    public const int ACTIVITIES = 300;
    public const int TOOLTIP = 400;
    public const int FLYING_ICONS = 500;
    public const int TUTORIAL = 600;
    public const int TOASTS = 700;
    public const int BLOCKER = 800;
    public const int TOP_MOST = 900;
    public const int LOADING = 1000;
}
