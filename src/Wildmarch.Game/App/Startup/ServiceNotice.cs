namespace Wildmarch.App;

/// <summary>
/// Tells, one after the other, what the services found wrong with themselves as the game started: a database that
/// cannot be opened, a file of live settings that cannot be read. The start goes on however each notice is put away.
/// What they find later the menu tells when it rests.
/// </summary>
public static class ServiceNotice
{
    public static async Task TellAsync()
    {
        while (OnlineServices.Current?.Notices.TryTake(out var notice) == true)
        {
            var closed = new TaskCompletionSource();
            await ToastManager.Instance.ShowPopupNotification(
                notice,
                onClosedCallbackAction: () => closed.TrySetResult(),
                canCloseAsClickOnBackdrop: false
            );
            await closed.Task;
        }
    }
}
