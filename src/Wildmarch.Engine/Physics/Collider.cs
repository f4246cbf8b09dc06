using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wildmarch.Engine.Physics;

/// <summary>
/// A shape that follows its node and reports what it touches. Add it as a child of the thing it belongs to, and
/// find that thing again with <see cref="Node.FindInParents{T}"/>. <see cref="Node.Active"/> switches it.
/// </summary>
public abstract class Collider : Node
{
    private const int ShortSearch = 64;

    private static readonly HashSet<Collider> Kept = [];
    private static bool[] _known = new bool[64];

    private readonly List<Collider> _touching = [];
    private readonly HashSet<Collider> _touchingSet = [];
    private readonly List<Collider> _touchedBy = [];

    // The length of _touching, kept among the fields read anyway: most of a crowd touches nothing, and then the list
    // itself need not be visited.
    private int _touchingCount;

    // The core's points in world units: in the collider itself up to a box's four, so that measuring one of a crowd
    // reads no second object.
    private FewPoints _few;
    private Vector2[] _many = [];
    private int _pointCount;
    private float _radius;
    private bool _isStale = true;

    /// <summary>Between frames, when another collider of <see cref="Mask"/> has come to overlap this one.</summary>
    public event Action<Collider>? Entered;

    /// <summary>Between frames, for each overlap that was already known.</summary>
    public event Action<Collider>? Stayed;

    /// <summary>Between frames when an overlap has ended, and at once when either side is disabled or pooled.</summary>
    public event Action<Collider>? Exited;

    /// <summary>From 0 to 31.</summary>
    public int Layer
    {
        get;
        set
        {
            var isMoving = Proxy >= 0 && field != value;
            if (isMoving)
                Physics2D.Uproot(this);
            field = value;
            if (isMoving)
                Physics2D.Plant(this);
        }
    }

    /// <summary>The layers this collider's events report, one bit each; all unless set.</summary>
    public int Mask { get; set; } = Physics2D.AllLayers;

    /// <summary>In world units.</summary>
    public Rect Bounds => Outline.Bounds;

    /// <summary>What it overlapped at the last step; kept only while one of its events has a listener.</summary>
    public IReadOnlyList<Collider> Touching => _touching;

    internal int Proxy { get; set; } = -1;

    internal long Serial { get; set; }

    internal bool HasListener => Entered is not null || Stayed is not null || Exited is not null;

    internal Outline Outline
    {
        get
        {
            if (_isStale)
            {
                _isStale = false;
                _pointCount = PointCount;
                if (_pointCount > FewPoints.Length && _many.Length != _pointCount)
                    _many = new Vector2[_pointCount];
                _radius = Place(Points, WorldMatrix);
            }
            return new Outline(Points, _radius);
        }
    }

    public Vector2 ClosestPoint(Vector2 point) => Outline.ClosestPoint(point);

    public bool Contains(Vector2 point) => ClosestPoint(point) == point;

    public bool Overlaps(Collider other) => Outline.Overlaps(other.Outline);

    /// <summary>Compares what is overlapped now with what was before, and reports the difference.</summary>
    internal void Report(List<Collider> overlapped)
    {
        // Most frames a collider overlaps just what it touched the frame before, in the same order: then nothing has
        // ended, nothing is new, and only the stays are told.
        var isSame = IsTouchingJust(overlapped);
        if (isSame && Stayed is null)
            return;
        var (serial, lastSerial) = (Serial, Physics2D.LastSerial);
        if (!isSame && MarkKnown(overlapped) < _touchingCount)
            ReleaseAllBut(overlapped);

        for (var i = 0; i < overlapped.Count; i++)
        {
            var other = overlapped[i];
            // A listener may have pooled either side, and may even have taken this one out again.
            if (Proxy < 0 || Serial != serial)
                return;
            if (other.Proxy < 0)
                continue;
            // One touched before is touched still, unless it has been pooled since and taken out again, which gives
            // it a new serial.
            var mayBeNew = Physics2D.LastSerial != lastSerial || !(isSame || _known[i]);
            var isNew = mayBeNew && _touchingSet.Add(other);
            if (isNew)
            {
                _touching.Add(other);
                _touchingCount++;
                other._touchedBy.Add(this);
            }
            Raise(isNew ? Entered : Stayed, other);
        }
    }

    /// <summary>How many points the shape's core has.</summary>
    protected abstract int PointCount { get; }

    private Span<Vector2> Points =>
        _pointCount <= FewPoints.Length ? ((Span<Vector2>)_few)[.._pointCount] : _many.AsSpan(0, _pointCount);

    /// <summary>Writes the shape's core in world units, as many points as it has, and answers the radius it is grown by.</summary>
    protected abstract float Place(Span<Vector2> points, Matrix3x2 toWorld);

    protected static Vector2 Stretch(Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        OnMoved();
    }

    protected sealed override void OnMoved()
    {
        if (!_isStale && Proxy >= 0)
            Physics2D.MarkMoved(this);
        _isStale = true;
    }

    protected override void OnEnabled() => Physics2D.Add(this);

    protected override void OnDisabled()
    {
        Physics2D.Remove(this);
        while (_touching.Count > 0)
            Release(_touching[^1]);
        while (_touchedBy.Count > 0)
            _touchedBy[^1].Release(this);
    }

    private bool IsTouchingJust(List<Collider> overlapped)
    {
        if (overlapped.Count != _touchingCount)
            return false;
        if (_touchingCount == 0)
            return true;
        var now = CollectionsMarshal.AsSpan(overlapped);
        var before = CollectionsMarshal.AsSpan(_touching);
        for (var i = 0; i < now.Length; i++)
            if (now[i] != before[i])
                return false;
        return true;
    }

    // Marks which of those overlapped were touched before, and answers how many were.
    private int MarkKnown(List<Collider> overlapped)
    {
        if (_known.Length < overlapped.Count)
            Array.Resize(ref _known, Math.Max(overlapped.Count, 2 * _known.Length));
        var count = 0;
        for (var i = 0; i < overlapped.Count; i++)
            if (_known[i] = _touchingCount > 0 && _touchingSet.Contains(overlapped[i]))
                count++;
        return count;
    }

    // Few touch more than a few, and a short list is searched faster than a set is filled.
    private void ReleaseAllBut(List<Collider> overlapped)
    {
        var kept = _touching.Count * overlapped.Count > ShortSearch ? KeptSet(overlapped) : null;
        for (var i = _touching.Count - 1; i >= 0; i--)
            if (i < _touching.Count && !(kept?.Contains(_touching[i]) ?? IsAmong(_touching[i], overlapped)))
                Release(_touching[i]);
    }

    private static HashSet<Collider> KeptSet(List<Collider> overlapped)
    {
        Kept.Clear();
        foreach (var other in overlapped)
            Kept.Add(other);
        return Kept;
    }

    private static bool IsAmong(Collider other, List<Collider> overlapped)
    {
        foreach (var one in CollectionsMarshal.AsSpan(overlapped))
            if (one == other)
                return true;
        return false;
    }

    private void Release(Collider other)
    {
        _touching.RemoveAt(_touching.LastIndexOf(other));
        _touchingCount--;
        _touchingSet.Remove(other);
        other._touchedBy.RemoveSame(this);
        Raise(Exited, other);
    }

    private void Raise(Action<Collider>? listeners, Collider other)
    {
        try
        {
            listeners?.Invoke(other);
        }
        catch (Exception error)
        {
            Log.Error($"{this}: {error.Message}", error);
        }
    }
}

[InlineArray(Length)]
internal struct FewPoints
{
    public const int Length = 4;

    private Vector2 _first;
}
