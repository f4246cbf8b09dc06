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
    private const float TreeMargin = 0.5f;

    // Bits for a found collider's place when the found are put in order.
    private const int PlaceBits = 20;

    // How many places ahead of the one at hand the next colliders are asked into the caches.
    private const int PrefetchAhead = 4;

    // A tree for each layer, so that one of a crowd that looks for the hero does not meet the rest of the crowd.
    private static readonly DynamicTree<Collider>?[] Trees = new DynamicTree<Collider>[8 * sizeof(int)];
    private static readonly List<Collider> Enabled = [];
    private static readonly List<Collider> Moved = [];
    private static readonly List<Collider> Listeners = [];
    private static readonly List<Collider> Candidates = [];
    private static readonly List<Collider> Overlapped = [];
    private static long[] _foundSerials = new long[64];
    private static Collider[] _foundColliders = new Collider[64];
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

    /// <summary>The serial given last; it changes whenever a collider is enabled.</summary>
    internal static long LastSerial => _serial;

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
        var box = ToTree(collider.Bounds.Inflated(TreeMargin));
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
        for (var i = 0; i < Enabled.Count; i++)
        {
            if (i + PrefetchAhead < Enabled.Count)
                Prefetch.Object(Enabled[i + PrefetchAhead], lines: 5);
            if (Enabled[i].HasListener)
                Listeners.Add(Enabled[i]);
        }
        foreach (var collider in Listeners)
        {
            if (collider.Proxy < 0)
                continue;
            collider.Report(OverlapCollider(collider, collider.Mask, Overlapped));
        }
        Listeners.Clear();
    }

    // The order is sorted by keys taken while each collider is at hand: sorting the colliders themselves would read
    // each one again at every comparison, and in a crowd they are seldom still in the cache.
    private static List<Collider> Overlap(Outline shape, int mask, List<Collider> results, Collider? except = null)
    {
        results.Clear();
        var found = 0;
        var near = Near(shape.Bounds, mask);
        for (var i = 0; i < near.Count; i++)
        {
            if (i + PrefetchAhead < near.Count)
                Prefetch.Object(near[i + PrefetchAhead], lines: 5);
            var collider = near[i];
            if (collider == except || !shape.Overlaps(collider.Outline))
                continue;
            if (found == _foundSerials.Length)
            {
                Array.Resize(ref _foundSerials, found * 2);
                Array.Resize(ref _foundColliders, found * 2);
            }
            (_foundSerials[found], _foundColliders[found]) = (collider.Serial, collider);
            found++;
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
        if (_serial >= 1L << (63 - PlaceBits) || colliders.Length > 1 << PlaceBits)
        {
            serials.Sort(colliders);
            results.AddRange(colliders);
            return;
        }
        for (var i = 0; i < serials.Length; i++)
            serials[i] = serials[i] << PlaceBits | (long)i;
        serials.Sort();
        foreach (var key in serials)
            results.Add(colliders[(int)(key & ((1L << PlaceBits) - 1))]);
    }

    private static List<Collider> Near(Rect area, int mask)
    {
        UpdateTree();
        Candidates.Clear();
        var box = ToTree(area);
        for (var layers = mask & _layersInUse; layers != 0; layers &= layers - 1)
        {
            _searched = Trees[BitOperations.TrailingZeroCount(layers)]!;
            _searched.Query(
                static proxy =>
                {
                    Candidates.Add(_searched!.GetUserData(proxy));
                    return true;
                },
                ref box
            );
        }
        return Candidates;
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
            box = ToTree(bounds.Inflated(TreeMargin));
            tree.MoveProxy(collider.Proxy, ref box, TreeVector.Zero);
        }
        Moved.Clear();
    }

    private static AABB ToTree(Rect rect) => new(new TreeVector(rect.X, rect.Y), new TreeVector(rect.MaxX, rect.MaxY));
}
