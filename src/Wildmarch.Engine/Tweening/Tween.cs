using System.Runtime.CompilerServices;

namespace Wildmarch.Engine.Tweening;

/// <summary>
/// A change over time. It plays by itself from the moment it is made, reads its start value when its delay is over,
/// and eases with <see cref="Ease.OutQuad"/> unless told otherwise. It goes by the clock of its target node, or else of
/// the node whose token it was awaited with, or else the game's; in a window that is real time.
/// </summary>
public partial class Tween
{
    private readonly Func<Action<float>>? _begin;
    private Action<float>? _apply;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private float _delay;
    private int _loops = 1;
    private bool _yoyo;
    private Clock? _clock;
    private Node? _tokenOwner;
    private bool _begun;
    private float _elapsed;
    private int _loopsDone;
    private object? _target;
    private bool _isListed = true;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private TaskCompletionSource? _ended;
    private CancellationToken _token;

    /// <param name="begin">Called when the tween starts; gives the function that shows an eased progress.</param>
    public Tween(float duration, Func<Action<float>>? begin)
    {
        Duration = Math.Max(0f, duration);
        _begin = begin;
        Playing.Add(this);
    }

    /// <summary>Of one loop, without the delay.</summary>
    public float Duration { get; protected set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; set; }

    internal bool IsNested { get; set; }

    /// <summary>It loops for ever, as an idle animation does, and ends only when it is killed.</summary>
    public bool LoopsForEver => _loops < 0;

    internal float TotalDuration => _delay + Duration * Math.Max(1, _loops);

    private bool HasLostTarget => _target is Node { IsDestroyed: true };

    public Tween SetEase(Ease ease) => With(_ease = ease);

    public Tween SetEase(Curve curve) => With(_curve = curve);

    public Tween SetDelay(float seconds) => With(_delay = seconds);

    /// <summary>-1 loops for ever. A yoyo plays every second loop backwards.</summary>
    public Tween SetLoops(int loops, bool yoyo = false) => With((_loops, _yoyo) = (loops, yoyo));

    /// <summary>
    /// Plays in real time whatever its target's clock, for what must move on while the game is paused and is not on
    /// the canvas, such as the camera. Everything that a window owns does so by itself.
    /// </summary>
    public Tween SetRealTime(bool realTime = true) => SetClock(realTime ? Clock.Real : Clock.Game);

    /// <summary>Plays by this clock whatever its target's; null goes back to the target's.</summary>
    public Tween SetClock(Clock? clock) => With(_clock = clock);

    /// <summary>What <see cref="SetClock"/> or <see cref="SetRealTime"/> gave, if anything.</summary>
    public Clock? OwnClock => _clock;

    /// <summary>The clock it plays by now.</summary>
    public Clock Clock => _clock ?? (_target as Node)?.Clock ?? _tokenOwner?.Clock ?? Clock.Game;

    /// <summary>How long it has played, its delay included.</summary>
    public float Elapsed => _elapsed;

    /// <summary>What <see cref="SetTarget"/> gave.</summary>
    public object? Target => _target;

    /// <summary>The key for <see cref="KillAll"/>. When it is a node, the tween ends silently with it.</summary>
    public Tween SetTarget(object target)
    {
        if (_isListed)
        {
            Count(_target, -1);
            Count(target, +1);
        }
        _target = target;
        return this;
    }

    public Tween OnStart(Action callback) => With(_onStart += callback);

    public Tween OnUpdate(Action callback) => With(_onUpdate += callback);

    public Tween OnComplete(Action callback) => With(_onComplete += callback);

    /// <summary>Runs when the tween completes or is killed, but not when its target is destroyed.</summary>
    public Tween OnKill(Action callback) => With(_onKill += callback);

    /// <summary>With <paramref name="complete"/>, jumps to the end first and runs the completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (IsActive && complete && _loops > 0)
            Seek(TotalDuration);
        End(completed: complete && _loops > 0);
    }

    /// <summary>Ends when the tween completes or is killed; is cancelled by the token or with a destroyed target.</summary>
    public Task AsTask(CancellationToken token = default)
    {
        GameLoop.EnterThread();
        if (!IsActive)
            return Task.CompletedTask;
        _token = token;
        _tokenOwner = Node.OwnerOf(token);
        return (_ended ??= new TaskCompletionSource()).Task;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>Shows the tween as it is this long after it was made, and answers whether that is its end.</summary>
    internal bool Seek(float time)
    {
        if (time < _delay && !_begun)
            return false;
        if (HasLostTarget)
            return true;
        if (!_begun)
        {
            _begun = true;
            _onStart?.Invoke();
            Begin();
        }

        var finished = _loops >= 0 && (time >= TotalDuration - 1e-5f || Duration == 0f);
        var played = Math.Max(0f, time - _delay);
        var loop = finished || Duration == 0f ? Math.Max(1, _loops) - 1 : (int)(played / Duration);
        if (loop != _loopsDone && !_yoyo)
            Restart();
        _loopsDone = loop;
        var progress = finished || Duration == 0f ? 1f : played / Duration - loop;
        Show(_yoyo && loop % 2 == 1 ? 1f - progress : progress);
        _onUpdate?.Invoke();
        return finished;
    }

    internal void Rewind() => _elapsed = 0f;

    internal void NotifyCompleted()
    {
        if (!HasLostTarget)
            _onComplete?.Invoke();
    }

    protected virtual void Show(float progress) => Apply(_curve?.Evaluate(progress) ?? _ease.Apply(progress));

    /// <summary>The start, once its delay is over: reads the value to start from.</summary>
    protected virtual void Begin() => _apply = _begin?.Invoke();

    /// <summary>Shows an eased progress.</summary>
    protected virtual void Apply(float eased) => _apply?.Invoke(eased);

    /// <summary>A loop has ended and the next starts from the beginning.</summary>
    protected virtual void Restart() { }

    private Tween With<T>(T _) => this;

    private void End(bool completed)
    {
        if (!IsActive)
            return;
        IsActive = false;
        // What goes on after the tween, awaited or called back, is its target's own.
        using var _ = Node.RunAs(_target as Node ?? Node.Running);
        if (HasLostTarget || _token.IsCancellationRequested)
        {
            _ended?.TrySetCanceled();
            return;
        }
        if (completed)
            Log.Guard(_onComplete);
        Log.Guard(_onKill);
        _ended?.TrySetResult();
    }
}
