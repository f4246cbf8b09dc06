namespace Wildmarch.App;

/// <summary>The lines by which the log tells how far a launch came, and how fast.</summary>
public static class Milestones
{
    public const string FIRST_PICTURE = "The first picture is in the window.";
    public const string SERVICES_UP = "The services, the tables and the player are loaded.";
    public const string BAR_FULL = "The loading bar is full.";
    public const string SCENE_READY = "The scene is ready behind its loading screen.";
    public const string LIFTED = "The loading panel lifts.";
}
