namespace Wildmarch.LiveOps;

/// <summary>
/// The features whose windows don't exist yet, each by the address of its main window (and of the item windows that a
/// tapped reward opens). Such a feature's button is hidden, its popup and its lesson are not due, and an offer's time
/// does not begin to run. Taking a line out of the list switches the feature on.
/// </summary>
public static class UnbuiltFeatures
{
    public static readonly IReadOnlyList<string> Windows = [];

    static UnbuiltFeatures() => GameLoop.OnReset(() => TreatAllAsBuilt = false);

    /// <summary>Lets a test or a picture see the buttons and lessons that wait for their windows.</summary>
    public static bool TreatAllAsBuilt { get; set; }

    public static bool Contains(string modalId) => !TreatAllAsBuilt && Windows.Contains(modalId);

    /// <summary>Opens a window, or says that it is still to come.</summary>
    public static void OpenIfBuilt(string modalId, ModalData? data = null, bool playAnimation = true)
    {
        if (Contains(modalId))
            ToastManager.ShowKey("coming_soon");
        else
            ScreenNavigator.Instance.LoadModal(modalId, data, playAnimation).Forget();
    }
}
