/*
 * Names the navigator's four layers, for screens, modals, toasts and activities; the activity
 * layer's value is singular, "ActivityContainer", unlike the others.
 */
namespace Wildmarch.Definitions;

/// <summary>The layers of the navigator.</summary>
public static class ContainerKey
{
    public const string SCREEN_CONTAINER_LAYER_NAME = "ScreensContainer";
    public const string MODAL_CONTAINER_LAYER_NAME = "ModalsContainer";
    public const string TOAST_CONTAINER_LAYER_NAME = "ToastsContainer";
    public const string ACTIVITY_CONTAINER_LAYER_NAME = "ActivityContainer";
}
