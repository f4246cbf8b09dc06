namespace Wildmarch.Presentation;

/// <summary>A beam of repeated segments from this node to a target, with an effect at its far end.</summary>
public sealed class ParticleLineAnimator : ParticleAnimator
{
    private readonly Func<Node> _makeSegment;
    private readonly float _lineSize;
    private readonly Node? _endEffect;
    private readonly List<Node> _segments = [];

    /// <param name="makeSegment">Makes a piece that reaches from its origin to <paramref name="lineSize"/> along x.</param>
    public ParticleLineAnimator(
        Func<Node> makeSegment,
        float lineSize,
        Node? startEffect = null,
        Node? endEffect = null
    )
    {
        _makeSegment = makeSegment;
        _lineSize = lineSize;
        if (startEffect is not null)
            Add(startEffect);
        if (endEffect is not null)
            _endEffect = Add(endEffect);
    }

    public void InitLine(Node target) => InitLine(target.WorldPosition);

    public void InitLine(Vector2 posTarget)
    {
        var way = posTarget - WorldPosition;
        var length = way.Length() / _lineSize;
        Rotation = way.Angle();
        while (_segments.Count < length)
            _segments.Add(Add(_makeSegment()));
        for (var i = 0; i < _segments.Count; i++)
        {
            _segments[i].Position = new Vector2(i * _lineSize, 0f);
            _segments[i].Scale = new Vector2(Maths.Clamp01(length - i), 1f);
            _segments[i].Active = i < length;
        }
        _endEffect?.WorldPosition = posTarget;
        Active = true;
    }

    protected override void OnDisabled()
    {
        foreach (var segment in _segments)
            segment.Active = false;
    }
}
