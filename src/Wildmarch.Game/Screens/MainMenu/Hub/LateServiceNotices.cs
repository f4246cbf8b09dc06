namespace Wildmarch.Screens.MainMenu;

/// <summary>
/// Tells what the services found wrong with themselves once the start had gone on (a lock on their database taken
/// while the game runs, a gift-code file first read at a claim) as the start tells its own: each once, and here in its
/// turn among the windows that the menu opens by itself, when the menu rests. A notice counts as told only as its window
/// opens, so that one whose turn a battle cut off waits for the next visit to the menu.
/// </summary>
public static class LateServiceNotices
{
    /// <summary>Every notice not yet told, as the menu comes up.</summary>
    public static void TellAll()
    {
        if (OnlineServices.Current?.Notices is not { } notices)
            return;
        // A window may open at once, and count its notice as told.
        foreach (var notice in notices.Untold.ToArray())
            Tell(notices, notice);
    }

    /// <summary>One raised while the menu stands.</summary>
    public static void Tell(ServiceNoticeRaisedMessage raised)
    {
        if (OnlineServices.Current?.Notices is { } notices)
            Tell(notices, raised.Notice);
    }

    private static void Tell(ServiceNotices notices, string notice) =>
        LaunchQueue.Instance.Enqueue(
            ModalId.NOTIFICATION,
            new PopupNotificationModalData(notice) { CanCloseAsClickOnBackdrop = false },
            // Asked for twice as the menu came up, it opens once.
            isStillDue: () => notices.Take(notice)
        );
}
