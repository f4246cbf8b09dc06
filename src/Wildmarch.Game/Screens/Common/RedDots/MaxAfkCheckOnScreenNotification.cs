namespace Wildmarch.Screens.Common;

/// <summary>
/// Waits for the moment when idle income reaches its cap and has it counted then, which lights its red dot on time.
/// </summary>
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
        // A clock set back meanwhile leaves the cap still to come.
        if (!IdleIncome.CountToCap())
            Rearm();
    }
}
