namespace Wildmarch.Players;

/// <summary>The scene's frame timers. They follow the time scale, so they stop while the game is paused.</summary>
public sealed class TickManager : MonoSingleton<TickManager>
{
    private readonly List<TickTimer> _timers = [];
    private readonly HashSet<int> _removalPending = [];
    private int _lastUnownedId = -1;

    public TickTimer AddOwnedTimer(uint ownedTickId, float rate, Action? onCompleted) =>
        Add((int)ownedTickId, rate, onCompleted);

    /// <summary>Gives the timer's id, which is negative so that it never meets an owner's.</summary>
    public int AddUnownedTimer(float rate, Action? onCompleted) => Add(--_lastUnownedId, rate, onCompleted).Id;

    /// <summary>Takes effect at the start of the next frame, so a callback may call it.</summary>
    public void RemoveTimer(int timerId) => _removalPending.Add(timerId);

    public void RemoveOwnedTimer(uint ownedTickId) => RemoveTimer((int)ownedTickId);

    public void InstantlyDone(uint ownedTickId) => Find((int)ownedTickId)?.InstantlyDone();

    public void Cancel(uint ownedTickId) => Find((int)ownedTickId)?.Cancel();

    protected override void OnUpdate()
    {
        foreach (int id in _removalPending)
        {
            if (Find(id) is { } timer)
                _timers.Remove(timer);
        }
        _removalPending.Clear();

        // By index, because a callback may add a timer.
        for (int i = 0; i < _timers.Count; i++)
            _timers[i].Tick(Time.DeltaTime);
    }

    private TickTimer? Find(int id) => _timers.Find(timer => timer.Id == id);

    private TickTimer Add(int id, float rate, Action? onCompleted)
    {
        var timer = new TickTimer(id, rate, onCompleted, RemoveTimer);
        _timers.Add(timer);
        return timer;
    }
}
