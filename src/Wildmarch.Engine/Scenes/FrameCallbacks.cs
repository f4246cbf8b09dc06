using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wildmarch.Engine.Scenes;

/// <summary>The per-frame steps that a node can rest from, each with its own list.</summary>
public enum FrameStep
{
    FixedUpdate = 1,
    Update,
    LateUpdate,
    EndOfFrame,
}

/// <summary>A node's place in each callback list, counted from 1; 0 while it is not listed.</summary>
[InlineArray(5)]
internal struct FrameSlots
{
    private int _first;
}

/// <summary>The enabled nodes that override one per-frame step, in the order they were enabled.</summary>
internal sealed class FrameCallbacks(int slot, string method, Action<Node> call)
{
    public static readonly FrameCallbacks Start = new(0, nameof(Node.OnStarted), RunStart);
    public static readonly FrameCallbacks FixedUpdate = new(
        1,
        nameof(Node.OnFixedUpdate),
        node => node.OnFixedUpdate()
    );
    public static readonly FrameCallbacks Update = new(2, nameof(Node.OnUpdate), node => node.OnUpdate());
    public static readonly FrameCallbacks LateUpdate = new(3, nameof(Node.OnLateUpdate), node => node.OnLateUpdate());
    public static readonly FrameCallbacks EndOfFrame = new(4, nameof(Node.OnEndOfFrame), node => node.OnEndOfFrame());

    // How many places ahead of the call the next nodes' companions are asked into the caches, and twice as far
    // ahead the nodes themselves, which by the companion's turn have come in to name it.
    private const int PREFETCH_AHEAD = 4;

    private static readonly FrameCallbacks[] All = [Start, FixedUpdate, Update, LateUpdate, EndOfFrame];
    private static readonly Dictionary<Type, FrameCallbacks[]> ListsByType = [];

    private readonly List<Node?> _nodes = [];

    // Beside each place, the real time until which its node is passed by: kept apart from the nodes, so that passing
    // one by never reads it. And the scaled time, which ends the rest as well when it comes first.
    private readonly List<double> _restsUntil = [];
    private readonly List<double> _restsUntilGame = [];
    private readonly int _slot = slot;
    private int _gaps;

    // The place whose node the run is calling, and the frame of the latest run. Past its end once a run is over.
    private int _calling = int.MaxValue;
    private long _ranInFrame = -1;

    public static FrameCallbacks Of(FrameStep step) => All[(int)step];

    public static void Add(Node node)
    {
        foreach (var list in ListsOf(node.GetType()))
        {
            if (list == Start && node.Started)
                continue;
            list._nodes.Add(node);
            list._restsUntil.Add(double.NegativeInfinity);
            list._restsUntilGame.Add(double.PositiveInfinity);
            node.FrameSlots[list._slot] = list._nodes.Count;
        }
    }

    public static void Remove(Node node)
    {
        foreach (var list in All)
            list.Drop(node);
    }

    /// <summary>
    /// Until <see cref="Time.RealNow"/> reaches the time, or <see cref="Time.Now"/> the scaled time if that comes
    /// first, the runs pass the node by; it keeps its place. A time already past wakes it, during a run too: each place
    /// is read when the run comes to it.
    /// </summary>
    public void RestUntil(Node node, double realTime, double gameTime = double.PositiveInfinity)
    {
        if (node.FrameSlots[_slot] is > 0 and var slot)
            (_restsUntil[slot - 1], _restsUntilGame[slot - 1]) = (realTime, gameTime);
    }

    /// <summary>Nodes enabled during the run wait for the next one, so that none is updated before it has started.</summary>
    public void Run()
    {
        if (this != Start)
            Start.Run();
        var (count, now, gameNow) = (_nodes.Count, Time.RealNow, Time.Now);
        var outer = Node.Running;
        _ranInFrame = Time.Frame;
        for (var i = 0; i < (this == Start ? _nodes.Count : count); i++)
        {
            if (i + 2 * PREFETCH_AHEAD < count && !IsResting(i + 2 * PREFETCH_AHEAD, now, gameNow))
                Prefetch.Object(_nodes[i + 2 * PREFETCH_AHEAD], lines: 4);
            if (i + PREFETCH_AHEAD < count && !IsResting(i + PREFETCH_AHEAD, now, gameNow))
                Prefetch.Object(_nodes[i + PREFETCH_AHEAD]?.FrameCompanion, lines: 2);
            if (IsResting(i, now, gameNow) || _nodes[i] is not { } node)
                continue;
            try
            {
                _calling = i;
                Node.Running = node;
                call(node);
            }
            catch (Exception error)
            {
                Log.Error($"{node}: {error.Message}", error);
            }
        }
        _calling = int.MaxValue;
        Node.Running = outer;
        CloseGaps();
    }

    private bool IsResting(int place, double now, double gameNow) =>
        _restsUntil[place] > now && _restsUntilGame[place] > gameNow;

    /// <summary>Whether this frame's run has come past the node's place, or a resting node's turn: it is over, or at a later place.</summary>
    public bool HasPassed(Node node) => _ranInFrame == Time.Frame && _calling > node.FrameSlots[_slot] - 1;

    private static void RunStart(Node node)
    {
        node.Started = true;
        Start.Drop(node);
        node.OnStarted();
    }

    private static FrameCallbacks[] ListsOf(Type type)
    {
        if (!ListsByType.TryGetValue(type, out var lists))
            ListsByType[type] = lists = FindLists(type);
        return lists;
    }

    private static FrameCallbacks[] FindLists(Type type) => Array.FindAll(All, list => list.IsOverriddenBy(type));

    private bool IsOverriddenBy(Type type) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Node);

    private void Drop(Node node)
    {
        if (node.FrameSlots[_slot] > 0)
        {
            _nodes[node.FrameSlots[_slot] - 1] = null;
            _gaps++;
        }
        node.FrameSlots[_slot] = 0;
    }

    // Closing a gap moves every node after it and writes its new place into it, which in a crowd of thousands of
    // nodes is a walk through memory every frame. Waiting until half the list is gaps costs about one move for each
    // node taken out, and a run skips the gaps just as cheaply. The order of the nodes never changes.
    private void CloseGaps()
    {
        if (_gaps * 2 < _nodes.Count)
            return;
        var nodes = CollectionsMarshal.AsSpan(_nodes);
        var rests = CollectionsMarshal.AsSpan(_restsUntil);
        var gameRests = CollectionsMarshal.AsSpan(_restsUntilGame);
        var kept = 0;
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] is not { } node)
                continue;
            if (kept != i)
            {
                (nodes[kept], rests[kept], gameRests[kept]) = (node, rests[i], gameRests[i]);
                node.FrameSlots[_slot] = kept + 1;
            }
            kept++;
        }
        _nodes.RemoveRange(kept, _nodes.Count - kept);
        _restsUntil.RemoveRange(kept, _restsUntil.Count - kept);
        _restsUntilGame.RemoveRange(kept, _restsUntilGame.Count - kept);
        _gaps = 0;
    }
}
