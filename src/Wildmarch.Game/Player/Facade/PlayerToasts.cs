namespace Wildmarch.Players;

/// <summary>The few things that the player's data tells the screen directly.</summary>
internal static class PlayerToasts
{
    private const float RESOURCE_SPREAD = 0.2f;

    public static void Text(string key) => ToastManager.ShowKey(key);

    public static void Resource(ResourceData resource) =>
        ToastManager.Instance.ShowToastWithVisualResource(resource, Vector2.Zero, RESOURCE_SPREAD);

    public static void Equipment(int equipmentId, int rarityLevel) =>
        ToastManager.Instance.ShowEquipment(equipmentId, rarityLevel);
}
