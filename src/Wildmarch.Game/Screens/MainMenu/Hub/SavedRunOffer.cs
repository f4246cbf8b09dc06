namespace Wildmarch.Screens.MainMenu;

/// <summary>The question put to a player whose save holds an interrupted run: go on with it, or end it.</summary>
internal static class SavedRunOffer
{
    /// <summary>It waits its turn among the windows that the menu opens by itself.</summary>
    /// <param name="content">The text key of the question.</param>
    /// <param name="title">The text key of its title.</param>
    /// <param name="end">The text key of the button that ends the run.</param>
    public static void Ask(string content, string title, string end, Action resume, Action finish) =>
        LaunchQueue.Instance.Enqueue(
            ModalId.NOTIFICATION,
            new PopupNotificationModalData(Tr(content))
            {
                Title = Tr(title),
                FirstOption = OptionPopupNotification.Of("continue", resume),
                SecondOption = OptionPopupNotification.Of(end, finish),
                CanCloseAsClickOnBackdrop = false,
            }
        );
}
