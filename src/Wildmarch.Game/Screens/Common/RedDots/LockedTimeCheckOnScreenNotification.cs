namespace Wildmarch.Screens.Common;

/// <summary>
/// Waits for the next moment when a played event's season enters its locked last hour, or ends, and announces it then,
/// so that the red dots for what that hour refuses go out on time, though no record changes.
/// </summary>
public sealed class LockedTimeCheckOnScreenNotification : Node
{
    private TimeCounter? _counter;

    protected override void OnCreated()
    {
        this.Listen<FetchRemoteConfigSuccess>(_ => Rearm());
        this.Listen<GameStateChangedMessage>(message =>
        {
            if (message.GameStateEventType == GameStateEventType.EventReset)
                Rearm();
        });
    }

    protected override void OnStarted()
    {
        _counter = new TimeCounter(DestroyToken);
        Rearm();
    }

    private void Rearm()
    {
        if (_counter is null)
            return;
        _counter.Cancel();
        if (NextTurn() is { } at)
            _counter.Tick(
                at,
                () =>
                {
                    Messenger.Publish(new EventLockedTimeTurnedMessage());
                    Rearm();
                }
            );
    }

    /// <summary>The nearest moment ahead, in the game clock's seconds, when a locked hour begins or a season ends.</summary>
    private static long? NextTurn()
    {
        long? next = null;
        foreach (var season in EventDots.LockingSeasons())
        foreach (var left in (long[])[season.RemainLockedTimeInSecond(), season.RemainTimeInSecond()])
            if (left > 0 && (next is null || left < next))
                next = left;
        return next is { } seconds ? TimeManager.NowInSeconds + seconds : null;
    }
}
