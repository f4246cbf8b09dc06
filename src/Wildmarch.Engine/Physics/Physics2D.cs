using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using TreeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Wildmarch.Engine.Physics;

public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);

/// <summary>
/// Overlaps and ray casts over the enabled colliders, always at their present places. A query that is given a list
/// clears and fills it, and so allocates nothing. Results come in the order the colliders were enabled.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    // Slack round each collider in the tree, so that most frames' movement needs no re-insertion.
    private const float TREE_MARGIN = 0.5f;

    // Bits for a found collider's place when the found are put in order.
    private const int PLACE_BITS = 20;

    // How many places ahead of the one at hand the next colliders are asked into the caches.
    private const int PREFETCH_AHEAD = 4;

    // A tree for each layer, so that one of a crowd that looks for the hero does not meet the rest of the crowd.
    private static readonly DynamicTree<Collider>?[] Trees = new DynamicTree<Collider>[8 * sizeof(int)];
    private static readonly List<Collider> Enabled = [];
    private static readonly List<Collider> Moved = [];
    private static readonly List<Collider> Overlapped = [];

    // The arrays that a frame's contacts fill with colliders are stored into through spans, which check the array's
    // type once, where storing an item into an array of a type with subclasses checks each item's type, reading each
    // collider of a crowd once more.
    private static Collider[] _listeners = new Collider[64];
    private static Collider[] _candidates = new Collider[64];
    private static Collider[] _foundColliders = new Collider[64];
    private static long[] _foundSerials = new long[64];
    private static long[] _overlappedSerials = new long[64];
    private static int _candidateCount;
    private static long _serial;
    private static int _layersInUse;
    private static DynamicTree<Collider>? _searched;

    static Physics2D() => GameLoop.FrameStarted += ReportContacts;

    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    public static List<Collider> OverlapCircle(
        Vector2 center,
        float radius,
        int mask = AllLayers,
        List<Collider>? results = null
    ) => Overlap(new Outline([center], radius), mask, results ?? []);

    public static List<Collider> OverlapPoint(Vector2 point, int mask = AllLayers, List<Collider>? results = null) =>
        OverlapCircle(point, 0f, mask, results);

    public static List<Collider> OverlapBox(
        Vector2 center,
        Vector2 size,
        float degrees = 0f,
        int mask = AllLayers,
        List<Collider>? results = null
    )
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        BoxCollider.Corners(
            corners,
            size,
            Matrix3x2.CreateRotation(degrees * Maths.DegreesToRadians) * Matrix3x2.CreateTranslation(center)
        );
        return Overlap(new Outline(corners, 0f), mask, results ?? []);
    }

    /// <summary>Everything within a radius of a segment.</summary>
    public static List<Collider> OverlapCapsule(
        Vector2 from,
        Vector2 to,
        float radius,
        int mask = AllLayers,
        List<Collider>? results = null
    ) => Overlap(new Outline([from, to], radius), mask, results ?? []);

    /// <summary>
    /// Whether two polygons, each given by its corners in order, overlap, by the colliders' own test, for shapes that
    /// are no colliders, such as what is drawn on the canvas.
    /// </summary>
    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> first, ReadOnlySpan<Vector2> second) =>
        new Outline(first, 0f).Overlaps(new Outline(second, 0f));

    /// <summary>The others that a collider overlaps. It need not be enabled itself.</summary>
    public static List<Collider> OverlapCollider(
        Collider collider,
        int mask = AllLayers,
        List<Collider>? results = null
    )
    {
        Overlap(collider.Outline, mask, results ??= [], collider);
        return results;
    }

    /// <summary>The nearest hit. A ray that starts inside a collider hits it at distance 0.</summary>
    public static RayHit? Raycast(Vector2 origin, Vector2 direction, float distance, int mask = AllLayers) =>
        RaycastAll(origin, direction, distance, mask) is [var nearest, ..] ? nearest : null;

    /// <summary>Nearest first.</summary>
    public static List<RayHit> RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float distance,
        int mask = AllLayers,
        List<RayHit>? results = null
    )
    {
        (results ??= []).Clear();
        direction = direction.Normalized();
        foreach (var collider in Near(Rect.FromCorners(origin, origin + direction * distance), mask))
            if (collider.Outline.Raycast(origin, direction) is var reach && reach <= distance)
                results.Add(new RayHit(collider, origin + direction * reach, reach));
        results.Sort(static (a, b) => (a.Distance, a.Collider.Serial).CompareTo((b.Distance, b.Collider.Serial)));
        return results;
    }

    internal static void Add(Collider collider)
    {
        collider.Serial = ++_serial;
        Plant(collider);
        Enabled.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        if (collider.Proxy < 0)
            return;
        Uproot(collider);
        Enabled.RemoveSame(collider);
    }

    /// <summary>Puts a collider into the tree of its layer.</summary>
    internal static void Plant(Collider collider)
    {
        var box = ToTree(collider.Bounds.Inflated(TREE_MARGIN));
        var tree = Trees[collider.Layer] ??= new();
        _layersInUse |= 1 << collider.Layer;
        collider.Proxy = tree.AddProxy(ref box);
        tree.SetUserData(collider.Proxy, collider);
    }

    internal static void Uproot(Collider collider)
    {
        var tree = Trees[collider.Layer]!;
        tree.SetUserData(collider.Proxy, null!);
        tree.RemoveProxy(collider.Proxy);
        collider.Proxy = -1;
    }

    internal static void MarkMoved(Collider collider) => Moved.Add(collider);

    private static void ReportContacts()
    {
        UpdateTree();
        if (Time.DeltaTime == 0f)
            return;
        var listenerCount = 0;
        for (var i = 0; i < Enabled.Count; i++)
        {
            if (i + PREFETCH_AHEAD < Enabled.Count)
                Prefetch.Object(Enabled[i + PREFETCH_AHEAD], lines: 5);
            if (Enabled[i].HasListener)
                Store(ref _listeners, listenerCount++, Enabled[i]);
        }
        foreach (var collider in _listeners.AsSpan(0, listenerCount))
        {
            if (collider.Proxy < 0)
                continue;
            var found = Overlap(collider.Outline, collider.Mask, Overlapped, collider).Count;
            // The listeners may ask queries of their own, which find into the same arrays.
            if (_overlappedSerials.Length < found)
                _overlappedSerials = new long[_foundSerials.Length];
            _foundSerials.AsSpan(0, found).CopyTo(_overlappedSerials);
            collider.Report(Overlapped, _overlappedSerials.AsSpan(0, found));
        }
        _listeners.AsSpan(0, listenerCount).Clear();
    }

    private static void Store(ref Collider[] array, int at, Collider collider)
    {
        if (at == array.Length)
            Array.Resize(ref array, 2 * at);
        array.AsSpan()[at] = collider;
    }

    // The order is sorted by keys taken while each collider is at hand: sorting the colliders themselves would read
    // each one again at every comparison, and in a crowd they are seldom still in the cache. The found's serials are
    // left in that order at the front of _foundSerials.
    private static List<Collider> Overlap(Outline shape, int mask, List<Collider> results, Collider? except = null)
    {
        results.Clear();
        var found = 0;
        var near = Near(shape.Bounds, mask);
        for (var i = 0; i < near.Length; i++)
        {
            if (i + PREFETCH_AHEAD < near.Length)
                Prefetch.Object(near[i + PREFETCH_AHEAD], lines: 5);
            var collider = near[i];
            if (collider == except || !shape.Overlaps(collider.Outline))
                continue;
            if (found == _foundSerials.Length)
                Array.Resize(ref _foundSerials, found * 2);
            _foundSerials[found] = collider.Serial;
            Store(ref _foundColliders, found++, collider);
        }
        var colliders = _foundColliders.AsSpan(0, found);
        if (found > 1)
            SortBySerial(_foundSerials.AsSpan(0, found), colliders, results);
        else
            results.AddRange(colliders);
        colliders.Clear();
        return results;
    }

    // One array of numbers sorts faster than keys that carry items: each serial carries the place its collider was
    // found at in its low bits, which orders nothing, as serials are never the same. Serials beyond those bits, which
    // no game lives to give, fall back to sorting both.
    private static void SortBySerial(Span<long> serials, Span<Collider> colliders, List<Collider> results)
    {
        if (_serial >= 1L << (63 - PLACE_BITS) || colliders.Length > 1 << PLACE_BITS)
        {
            serials.Sort(colliders);
            results.AddRange(colliders);
            return;
        }
        for (var i = 0; i < serials.Length; i++)
            serials[i] = serials[i] << PLACE_BITS | (long)i;
        serials.Sort();
        CollectionsMarshal.SetCount(results, serials.Length);
        var sorted = CollectionsMarshal.AsSpan(results);
        for (var i = 0; i < serials.Length; i++)
        {
            sorted[i] = colliders[(int)(serials[i] & ((1L << PLACE_BITS) - 1))];
            serials[i] >>= PLACE_BITS;
        }
    }

    private static ReadOnlySpan<Collider> Near(Rect area, int mask)
    {
        UpdateTree();
        _candidates.AsSpan(0, _candidateCount).Clear();
        _candidateCount = 0;
        var box = ToTree(area);
        for (var layers = mask & _layersInUse; layers != 0; layers &= layers - 1)
        {
            _searched = Trees[BitOperations.TrailingZeroCount(layers)]!;
            _searched.Query(
                static proxy =>
                {
                    Store(ref _candidates, _candidateCount++, _searched!.GetUserData(proxy));
                    return true;
                },
                ref box
            );
        }
        return _candidates.AsSpan(0, _candidateCount);
    }

    private static void UpdateTree()
    {
        foreach (var collider in Moved)
        {
            if (collider.Proxy < 0)
                continue;
            var (tree, bounds) = (Trees[collider.Layer]!, collider.Bounds);
            var box = ToTree(bounds);
            if (tree.GetFatAABB(collider.Proxy).Contains(ref box))
                continue;
            box = ToTree(bounds.Inflated(TREE_MARGIN));
            tree.MoveProxy(collider.Proxy, ref box, TreeVector.Zero);
        }
        Moved.Clear();
    }

    private static AABB ToTree(Rect rect) => new(new TreeVector(rect.X, rect.Y), new TreeVector(rect.MaxX, rect.MaxY));
}
