using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wildmarch.Engine.Physics;

/// <summary>
/// A shape that follows its node and reports what it touches. Add it as a child of the thing it belongs to, and
/// find that thing again with <see cref="Node.FindInParents{T}"/>. <see cref="Node.Active"/> switches it.
/// </summary>
public abstract class Collider : Node
{
    private static bool[] _known = new bool[64];

    // What it touches, in the order it was told of them, with their serials in that order and in ascending order: the
    // overlaps of a step come in the order of their serials, so one walk of two lists of numbers compares them.
    private readonly List<Collider> _touching = [];
    private readonly List<long> _toldSerials = [];
    private readonly List<long> _sortedSerials = [];
    private readonly List<Collider> _touchedBy = [];

    // The length of _touching and the lowest of its serials, kept among the fields read anyway: most of a crowd
    // touches nothing or one, and then the lists themselves need not be visited.
    private int _touchingCount;
    private long _lowestSerial;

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

    /// <summary>
    /// Compares what is overlapped now, given with the serials each had when it was found, with what was before, and
    /// reports the difference.
    /// </summary>
    internal void Report(List<Collider> overlapped, ReadOnlySpan<long> serials)
    {
        // Most frames a collider overlaps just what it touched the frame before: then nothing has ended, nothing is
        // new, and only the stays are told.
        var isSame =
            serials.Length == _touchingCount
            && (
                _touchingCount == 0
                || serials[0] == _lowestSerial
                    && (_touchingCount == 1 || serials.SequenceEqual(CollectionsMarshal.AsSpan(_sortedSerials)))
            );
        if (isSame && Stayed is null)
            return;
        var serial = Serial;
        if (!isSame && MarkKnown(serials) < _touchingCount)
            ReleaseAllBut(serials);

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
            var isNew = other.Serial != serials[i] || !(isSame || _known[i]);
            if (isNew)
                Touch(other);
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

    // Marks which of those overlapped were touched before, and answers how many were.
    private int MarkKnown(ReadOnlySpan<long> serials)
    {
        if (_known.Length < serials.Length)
            Array.Resize(ref _known, Math.Max(serials.Length, 2 * _known.Length));
        var known = _known.AsSpan(0, serials.Length);
        known.Clear();
        var before = CollectionsMarshal.AsSpan(_sortedSerials);
        var count = 0;
        for (int was = 0, now = 0; was < before.Length && now < serials.Length; )
        {
            if (before[was] < serials[now])
                was++;
            else if (before[was] > serials[now])
                now++;
            else
            {
                known[now] = true;
                (was, now, count) = (was + 1, now + 1, count + 1);
            }
        }
        return count;
    }

    private void ReleaseAllBut(ReadOnlySpan<long> serials)
    {
        for (var i = _touching.Count - 1; i >= 0; i--)
            if (i < _touching.Count && serials.BinarySearch(_toldSerials[i]) < 0)
                Release(_touching[i]);
    }

    private void Touch(Collider other)
    {
        var serial = other.Serial;
        _touching.Add(other);
        _toldSerials.Add(serial);
        _sortedSerials.Insert(~CollectionsMarshal.AsSpan(_sortedSerials).BinarySearch(serial), serial);
        (_touchingCount, _lowestSerial) = (_touchingCount + 1, _sortedSerials[0]);
        other._touchedBy.Add(this);
    }

    private void Release(Collider other)
    {
        var at = _touching.LastIndexOf(other);
        var serial = _toldSerials[at];
        _touching.RemoveAt(at);
        _toldSerials.RemoveAt(at);
        _sortedSerials.RemoveAt(CollectionsMarshal.AsSpan(_sortedSerials).BinarySearch(serial));
        (_touchingCount, _lowestSerial) = (_touchingCount - 1, _sortedSerials is [var lowest, ..] ? lowest : 0);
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
