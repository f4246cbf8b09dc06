namespace Wildmarch.Screens.Common;

/// <summary>A counter whose plus always leads to the front of the shop.</summary>
public sealed class UnlimitResourceElement(ResourceType resourceType, int resourceId = 0)
    : ResourceElement(resourceType, resourceId, openShop: true)
{
    protected override void OnTap() => ResourceShortcuts.OpenShop();
}
