namespace Wildmarch.Players;

/// <summary>The few things that the player's data tells the screen directly.</summary>
internal static class PlayerToasts
{
    // TODO: show these through ToastManager.

    public static void Text(string key) { }

    public static void Resource(ResourceData resource) { }

    public static void Equipment(int equipmentId, int rarityLevel) { }
}
