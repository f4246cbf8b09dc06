namespace Wildmarch.Engine.Animation;

/// <summary>A tapering streak along the way this node has lately come.</summary>
public class TrailVisual : LineVisual
{
    private const int MAX_POINTS = 48;
    private const float MIN_STEP = 0.15f;

    private readonly List<double> _times = [];

    public TrailVisual()
    {
        InWorldSpace = true;
        EndScale = 0f;
    }

    /// <summary>How many seconds of the way are shown.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>When false the trail grows no more, and what there is runs out.</summary>
    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        Points.Clear();
        _times.Clear();
    }

    protected override void OnDisabled() => Clear();

    protected internal override void OnLateUpdate()
    {
        while (_times.Count > 0 && (_times.Count >= MAX_POINTS || Clock.Now - _times[^1] > Lifetime))
        {
            _times.RemoveAt(_times.Count - 1);
            Points.RemoveAt(Points.Count - 1);
        }
        if (!Emitting || (Points.Count > 0 && Vector2.Distance(Points[0], WorldPosition) < MIN_STEP))
            return;
        Points.Insert(0, WorldPosition);
        _times.Insert(0, Clock.Now);
    }
}
