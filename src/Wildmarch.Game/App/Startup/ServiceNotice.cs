namespace Wildmarch.App;

/// <summary>
/// Tells, one after the other, what the services found wrong with themselves as the game started: a database that
/// cannot be opened, a file of live settings that cannot be read. The start goes on however each notice is put away.
/// </summary>
public static class ServiceNotice
{
    // TODO: a notice raised once the start has gone on (a gift-code file first read at a claim, a lock taken while the
    // game runs) is kept but told to nobody; tell it when the menu rests.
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
