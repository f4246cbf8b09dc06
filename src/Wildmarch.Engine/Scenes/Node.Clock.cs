namespace Wildmarch.Engine.Scenes;

public partial class Node
{
    // The nodes whose destroy or disable tokens are out, so that a wait given one runs on that node's clock.
    private static readonly Dictionary<CancellationToken, Node> TokenOwners = [];

    // The node whose code runs now: its frame step, a step of its life, a press on it, or one of its own waits that has
    // just ended. A wait begun meanwhile with a token of no node's belongs to it.
    private static Node? _running;

    // There are only two clocks, so a node keeps which by two flags beside its others rather than two references: in a
    // crowd every byte of a node counts, for the frame touches thousands of them.
    private bool HasOwnClock
    {
        get => Is(States.OwnClock);
        set => Mark(States.OwnClock, value);
    }
    private bool IsOnRealClock
    {
        get => Is(States.RealClock);
        set => Mark(States.RealClock, value);
    }

    /// <summary>
    /// The clock that this subtree runs on, or null to run on the parent's. Everything that belongs to a node goes by
    /// its <see cref="Clock"/>: tweens with it as their target, the waits that belong to it (see <see cref="ClockOf"/>), its particles and
    /// its figures.
    /// </summary>
    public Clock? OwnClock
    {
        get => HasOwnClock ? Clock : null;
        set
        {
            HasOwnClock = value is not null;
            RefreshClock(value);
        }
    }

    /// <summary>The clock this node runs on: its own, or else the nearest one named above it, or else the game's.</summary>
    public Clock Clock => IsOnRealClock ? Clock.Real : Clock.Game;

    /// <summary>
    /// The clock of the node that a wait given this token belongs to: the node whose destroy or disable token it is, or
    /// else the node whose code runs now. The game's when neither is known.
    /// </summary>
    public static Clock ClockOf(CancellationToken token) => BelongingTo(token)?.Clock ?? Clock.Game;

    /// <summary>
    /// Runs the code until the scope is disposed as the node's own, so that the waits it begins belong to the node
    /// whatever token they are given: for a callback that a node leaves with someone else, such as a message's.
    /// </summary>
    public static RunningScope RunAs(Node? node)
    {
        var outer = _running;
        _running = node;
        return new(outer);
    }

    /// <summary>The node that a wait given this token belongs to: see <see cref="ClockOf"/>.</summary>
    internal static Node? BelongingTo(CancellationToken token) => OwnerOf(token) ?? _running;

    internal static Node? Running
    {
        get => _running;
        set => _running = value;
    }

    internal static Node? OwnerOf(CancellationToken token) =>
        token.CanBeCanceled && TokenOwners.TryGetValue(token, out var owner) ? owner : null;

    internal static void ForgetTokens()
    {
        TokenOwners.Clear();
        _running = null;
    }

    /// <summary>Gives the running code back to whoever ran before.</summary>
    public readonly struct RunningScope(Node? outer) : IDisposable
    {
        public void Dispose() => _running = outer;
    }

    /// <summary>The clock is about to change, for the engine's own nodes that keep time of their own.</summary>
    private protected virtual void OnClockChanging() { }

    private void RefreshClock(Clock? own = null)
    {
        var clock = HasOwnClock ? own ?? Clock : Parent?.Clock ?? Clock.Game;
        if (clock == Clock)
            return;
        OnClockChanging();
        IsOnRealClock = clock.IsReal;
        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshClock();
    }

    private CancellationTokenSource OwnedSource()
    {
        var source = new CancellationTokenSource();
        TokenOwners[source.Token] = this;
        return source;
    }

    private static void Release(CancellationTokenSource? source)
    {
        if (source is not null)
            TokenOwners.Remove(source.Token);
    }
}
