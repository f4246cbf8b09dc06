namespace Wildmarch.Engine.Scenes;

public partial class Node
{
    // The nodes whose destroy or disable tokens are out, so that a wait given one runs on that node's clock.
    private static readonly Dictionary<CancellationToken, Node> TokenOwners = [];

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
    /// its <see cref="Clock"/>: tweens with it as their target, waits given its tokens, its particles and its figures.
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

    /// <summary>The clock of the node whose destroy or disable token this is; the game's for any other token.</summary>
    public static Clock ClockOf(CancellationToken token) => OwnerOf(token)?.Clock ?? Clock.Game;

    internal static Node? OwnerOf(CancellationToken token) =>
        token.CanBeCanceled && TokenOwners.TryGetValue(token, out var owner) ? owner : null;

    internal static void ForgetTokens() => TokenOwners.Clear();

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
