namespace Wildmarch.Battle.Visuals;

/// <summary>A beam along x, laid from repeated segments, the last one squeezed to fit.</summary>
public sealed class ScalableVFX : Node
{
    private const float SEGMENT_LENGTH = 2f;

    private readonly Func<Node> _makeSegment;
    private readonly Node? _start;
    private readonly Node? _end;
    private readonly List<Node> _segments = [];

    /// <param name="makeSegment">Makes a piece 2 long and 1 wide that begins at its origin.</param>
    public ScalableVFX(Func<Node> makeSegment, Node? start = null, Node? end = null)
    {
        (_makeSegment, _start, _end) = (makeSegment, start, end);
        start?.SetParent(this);
        end?.SetParent(this);
    }

    public void Stretch(float length, float width)
    {
        var needed = Maths.CeilToInt(length / SEGMENT_LENGTH);
        while (_segments.Count < needed)
            _segments.Add(Add(_makeSegment()));
        for (var i = 0; i < _segments.Count; i++)
        {
            _segments[i].Active = i < needed;
            _segments[i].Position = new(i * SEGMENT_LENGTH, 0f);
            _segments[i].Scale = new(Maths.Clamp01(length / SEGMENT_LENGTH - i), width);
        }
        _start?.Scale = new(width);
        _end?.Scale = new(width);
        _end?.Position = new(length, 0f);
    }
}
