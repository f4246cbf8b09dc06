namespace Wildmarch.Screens.MainMenu;

/// <summary>The question put to a player whose save holds an interrupted run: go on with it, or end it.</summary>
internal static class SavedRunOffer
{
    /// <param name="content">The text key of the question.</param>
    /// <param name="title">The text key of its title.</param>
    /// <param name="end">The text key of the button that ends the run.</param>
    public static void Ask(string content, string title, string end, Action resume, Action finish) =>
        ToastManager
            .Instance.ShowPopupNotification(
                Tr(content),
                Tr(title),
                firstOption: OptionPopupNotification.Of("continue", resume),
                secondOption: OptionPopupNotification.Of(end, finish),
                canCloseAsClickOnBackdrop: false
            )
            .Forget();
}
