namespace Wildmarch.Screens.Common;

/// <summary>Announces the moment when idle income reaches its cap, so that its red dot appears on time.</summary>
public sealed class MaxAfkCheckOnScreenNotification : Node
{
    private CancellationTokenSource? _wait;

    protected override void OnCreated() =>
        this.Listen<DataUpdatedMessage>(message =>
        {
            if (message.DataUpdatedType == DataUpdatedType.PlayerAfk)
                Rearm();
        });

    protected override void OnStarted() => Rearm();

    private void Rearm()
    {
        _wait?.Cancel();
        var remaining = DataManager.Local.GetTimeAfkMax() - DataManager.Local.GetTotalTimeAfkFromLastClaimed();
        if (remaining > 0)
            AnnounceAfter(remaining + 1).Forget();
    }

    private async Task AnnounceAfter(long seconds)
    {
        _wait = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        await Wait.RealSeconds(seconds, _wait.Token);
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PlayerAfk));
    }
}
