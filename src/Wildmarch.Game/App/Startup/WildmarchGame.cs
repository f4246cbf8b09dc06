namespace Wildmarch.App;

/// <summary>What a host calls, once it has set up the device and the online services, to begin the game.</summary>
public static class WildmarchGame
{
    public static void RegisterTemplates() => Catalogue.Scan(typeof(WildmarchGame).Assembly);

    /// <summary>For a host that opens its window first: the templates are read meanwhile, on another thread.</summary>
    public static void ReadTemplatesInBackground() => Catalogue.ReadInBackground(typeof(WildmarchGame).Assembly);

    public static void Launch()
    {
        RegisterTemplates();
        Stage.Show(new Initializer());
    }
}
