namespace Wildmarch.Screens;

/// <summary>
/// Shows a draw that was made before it starts: runs through its slots, laps first, and eases to rest on the slot it is
/// given. It decides nothing. A tick sounds for each slot passed. <see cref="Skip"/> or Escape ends the run at once on
/// the same slot, and Escape then leaves the window open.
/// </summary>
public abstract class SlotRun : Widget
{
    private readonly Action _onBack;
    private TaskCompletionSource? _ended;
    private float _from;
    private float _distance;
    private float _elapsed;
    private int _passed;
    private int _shown;

    protected SlotRun(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        Count = count;
        _onBack = Skip;
    }

    /// <summary>Runs for each slot that a run passes, with that slot; a skip tells only of the slot it rests on.</summary>
    public event Action<int>? Passed;

    public int Count { get; }

    /// <summary>The slot at rest, or passing now.</summary>
    public int Slot => _shown;

    /// <summary>Where the run is, in slots from the first: whole numbers at rest, between them while running.</summary>
    public float Place { get; private set; }

    public bool IsRunning => _ended is not null;

    /// <summary>How long a run takes, from its start to its rest. Zero rests at once.</summary>
    public float Seconds { get; set; } = 4;

    /// <summary>Whole rounds before the last, so a near slot is not reached at a crawl.</summary>
    public int Laps { get; set; } = 3;

    public Ease Ease { get; set; } = Ease.OutQuart;

    public string TickSound { get; set; } = AudioConstants.TICK_LUCKY_WHEEL;

    /// <summary>Runs to a slot decided beforehand and ends there. Another run first ends the one going on.</summary>
    public Task RunTo(int slot)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, Count);
        Skip();
        _from = _shown;
        _distance = Laps * Count + ((slot - _shown) % Count + Count) % Count;
        (_elapsed, _passed) = (0, 0);
        _ended = new TaskCompletionSource();
        var ended = _ended.Task;
        InputManager.Instance.TakeBackKey(_onBack);
        if (Seconds <= 0 || _distance == 0)
            End(running: false);
        return ended;
    }

    /// <summary>Ends a run at once, at rest on its slot.</summary>
    public void Skip()
    {
        if (IsRunning)
            End(running: false);
    }

    /// <summary>Shows the run at a point between slots; <paramref name="position"/> grows from 0 without bound.</summary>
    protected abstract void Show(float position);

    protected override void OnUpdate()
    {
        if (!IsRunning)
            return;
        _elapsed += Clock.DeltaTime;
        if (_elapsed >= Seconds)
            End(running: true);
        else
            MoveTo(_from + _distance * Ease.Apply(_elapsed / Seconds), running: true);
    }

    protected override void OnDisabled() => Skip();

    private void End(bool running)
    {
        MoveTo(_from + _distance, running);
        Place %= Count;
        InputManager.Existing?.ReleaseBackKey(_onBack);
        var ended = _ended;
        _ended = null;
        ended?.TrySetResult();
    }

    /// <summary>A running move tells of every slot it passes, with one tick a frame; a skip only of where it rests.</summary>
    private void MoveTo(float position, bool running)
    {
        Place = position;
        Show(position % Count);
        var passed = (int)MathF.Floor(position - _from + 0.5f);
        if (passed == _passed)
            return;
        var start = (int)_from;
        for (var step = running ? _passed + 1 : passed; step <= passed; step++)
        {
            _shown = (start + step) % Count;
            Passed?.Invoke(_shown);
        }
        _passed = passed;
        if (running)
            AudioController.Play(TickSound);
    }
}
