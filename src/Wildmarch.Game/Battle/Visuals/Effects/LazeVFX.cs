/*
 * Draws a line with a glowing cap at each end. The ShowLaze overloads store which ends follow a
 * node, and OnLateUpdate redraws the beam while a start node is set. Disabling clears ends and
 * points, so ShowLaze has to be called again for each use from the pool.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>A beam of an element with a glow at each end, between two points or following two nodes.</summary>
public sealed class LazeVFX : Node, IBeam
{
    private readonly LineVisual _line;
    private readonly Node _startCap;
    private readonly Node _endCap;
    private readonly float _width;
    private Node? _start;
    private Node? _end;

    public LazeVFX(FxElement element, float width = 0.9f)
    {
        // The width is also kept in _width, since OnEnabled needs it after the line has been
        // thinned out.
        _line = Add(Fx.Beam(element, _width = width));
        _line.InWorldSpace = true;
        _startCap = Add(Fx.Looping(Fx.Wake(element, width)));
        _endCap = Add(Fx.Looping(Fx.Wake(element, width)));
    }

    /// <summary>Above 0, it thins out over these seconds and gives itself back to the pool. Otherwise its user does.</summary>
    public float Lifetime { get; init; }

    public float Length => Vector2.Distance(_startCap.WorldPosition, _endCap.WorldPosition);

    /// <summary>
    /// Clearing both nodes keeps OnLateUpdate from overwriting these fixed points.
    /// </summary>
    public void ShowLaze(Vector2 start, Vector2 end)
    {
        _start = _end = null;
        Draw(start, end);
    }

    /// <summary>
    /// The end has no node, so later redraws take it from the line's second point.
    /// </summary>
    public void ShowLaze(Node tranStart, Vector2 end)
    {
        (_start, _end) = (tranStart, null);
        Draw(tranStart.WorldPosition, end);
    }

    /// <summary>
    /// Draws at once through OnLateUpdate, so the beam is in place before the next frame's update.
    /// </summary>
    public void ShowLaze(Node tranStart, Node tranEnd)
    {
        (_start, _end) = (tranStart, tranEnd);
        OnLateUpdate();
    }

    protected override void OnEnabled()
    {
        // A previous run with a Lifetime left the line at width 0, so it is restored before the
        // new tween starts.
        _line.Width = _width;
        if (Lifetime > 0)
            Tween
                .To(_width, 0, Lifetime, width => _line.Width = width)
                .SetTarget(this)
                .SetEase(Ease.InQuad)
                .OnComplete(() => BattleEffects.Remove(this));
    }

    protected override void OnLateUpdate()
    {
        // Runs late in the frame, after the nodes' ordinary updates. With no end node, the last
        // drawn end is used again.
        if (_start is not null)
            Draw(_start.WorldPosition, _end?.WorldPosition ?? _line.Points[1]);
    }

    /// <summary>
    /// Lets go of the followed nodes, so that a pooled beam does not track its former owner or show
    /// its old line when it is reused.
    /// </summary>
    protected override void OnDisabled()
    {
        this.KillTweens();
        _start = _end = null;
        _line.Points.Clear();
    }

    private void Draw(Vector2 start, Vector2 end)
    {
        _line.SetEnds(start, end);
        (_startCap.WorldPosition, _endCap.WorldPosition) = (start, end);
    }
}
