/*
 * Steers a character along waypoints, a little further with each UpdateAgent call. SetDestination
 * and CanReach fill the waypoint list from the navigation map, or with the bare destination where
 * no map applies. UpdateAgent turns the first waypoint into a velocity, bends it away from other
 * enabled agents, moves the parent node and then trims the list. Stop clears path and velocity
 * together, on arrival as well as on failure.
 */
namespace Wildmarch.Battle.Maps;

/// <summary>
/// Steers its character along a path under a limit of speed and of force, and keeps a hero on walkable ground.
/// Where there is no map, every way is straight.
/// </summary>
public sealed class CustomNavigationAgent : Node, INavigationAgent
{
    private const float MAX_FORCE = 10;
    private const float STOPPING_DISTANCE = 0.1f;
    private const float SLOWING_DISTANCE = 1;
    private const float WAYPOINT_TOLERANCE = 0.001f;
    private const float LOOK_AHEAD_DISTANCE = 1;
    private const float STUCK_SECONDS = 3;

    private static readonly List<CustomNavigationAgent> Enabled = [];

    private readonly List<Vector2> _path = [];
    private CharacterModel? _model;
    private Vector2 _velocity;
    /// <summary>
    /// The last accepted destination, or else a position the agent held. Restrict puts a hero back
    /// here when no edge point is near.
    /// </summary>
    private Vector2 _lastValidPoint;
    private float _avoidingSeconds;

    public float MaxSpeed { get; set; } = 3.5f;

    /// <summary>Above 0, it keeps clear of the agents of its own kind that have a radius too.</summary>
    public float AvoidRadius { get; set; }

    public bool HasPath => _path.Count > 0;

    public float RemainingDistance
    {
        get
        {
            var distance = 0f;
            for (var i = 0; i < _path.Count; i++)
                distance += Vector2.Distance(i == 0 ? Here : _path[i - 1], _path[i]);
            return distance;
        }
    }

    private Vector2 Here
    {
        get => Parent!.Position;
        set => Parent!.Position = value;
    }

    private bool IsHero => _model?.EntityType == EntityType.Hero;
    private CustomNavigationMap? Map => NavigationManager.Existing?.GetNavigationMap(Here);

    public void SetOwnerModel(CharacterModel model)
    {
        (_model, _lastValidPoint) = (model, Here);
        Stop();
    }

    /// <summary>A hero that cannot stand there makes for the nearest point where it can.</summary>
    public void SetDestination(Vector2 destination)
    {
        // With no edge point near enough, the target becomes the hero's own position, which
        // CanReach treats as arrival, so the hero stops.
        if (IsHero && Map is { } map && !map.IsPointValid(destination))
            destination = map.GetCloserEdgePoint(destination, nearOnly: true) ?? (_lastValidPoint = Here);
        CanReach(destination);
    }

    /// <summary>Also takes the way that it finds as its path.</summary>
    public bool CanReach(Vector2 destination)
    {
        var hasArrived = Vector2.Distance(Here, destination) < STOPPING_DISTANCE;
        // Arrival returns true with an empty path, so true does not promise HasPath.
        if (hasArrived || !FindPath(destination))
        {
            Stop();
            return hasArrived;
        }

        _lastValidPoint = destination;
        // The map's path begins with the start, which is no step to take. A start that the map
        // moved onto walkable ground differs from Here and stays.
        if (_path[0] == Here)
            _path.RemoveAt(0);
        return true;
    }

    public void UpdateAgent()
    {
        if (!HasPath || MaxSpeed <= 0)
            return;

        // Slows over the last unit of path: with 0.5 left and a MaxSpeed of 3.5, the wanted speed
        // is 1.75.
        var wanted = (_path[0] - Here).Normalized() * MaxSpeed * Math.Min(1, RemainingDistance / SLOWING_DISTANCE);
        _velocity = Maths.MoveTowards(_velocity, wanted, MAX_FORCE * Time.DeltaTime);
        _velocity = Maths.MoveTowards(Vector2.Zero, _velocity, MaxSpeed);
        LookAhead();
        Here += _velocity * Time.DeltaTime;
        if (_avoidingSeconds >= STUCK_SECONDS)
            Stop();
        // Runs before the waypoint check, which has to measure from the corrected position.
        Restrict();
        DropPassedWaypoint();
    }

    public void Stop()
    {
        _path.Clear();
        (_velocity, _avoidingSeconds) = (Vector2.Zero, 0);
    }

    protected override void OnEnabled() => Enabled.Add(this);

    protected override void OnDisabled() => Enabled.Remove(this);

    private bool FindPath(Vector2 destination)
    {
        // Only a hero may start off walkable ground, as the map's FindPath moves such a start onto
        // it. A refusal before that call leaves the old path for CanReach to clear.
        if (Map is { } map)
            return (IsHero || map.IsPointValid(Here))
                && map.IsPointValid(destination)
                && map.FindPath(Here, destination, _path);

        _path.Clear();
        _path.Add(destination);
        return true;
    }

    private void LookAhead()
    {
        if (AvoidRadius <= 0)
            return;

        var lookPoint = Here + _velocity / MaxSpeed * LOOK_AHEAD_DISTANCE;
        var isAvoiding = false;
        foreach (var other in Enabled)
        {
            if (other == this || other.AvoidRadius <= 0 || other._model?.EntityType != _model?.EntityType)
                continue;
            var away = lookPoint - other.Here;
            // Grows with the overlap: two radii of 0.5 and a distance of 0.6 give a push of 0.4,
            // which is then scaled by the current speed.
            var push = away.Normalized() * Math.Max(0, AvoidRadius + other.AvoidRadius - away.Length());
            isAvoiding |= push != Vector2.Zero;
            _velocity += push * _velocity.Length();
        }
        // A single frame without a push restarts the count, so only unbroken avoiding makes
        // UpdateAgent give up.
        _avoidingSeconds = isAvoiding ? _avoidingSeconds + Time.DeltaTime : 0;
    }

    private void Restrict()
    {
        if (IsHero && Map is { } map && !map.IsPointValid(Here))
            Here = map.GetCloserEdgePoint(Here, nearOnly: true) ?? _lastValidPoint;
    }

    /// <summary>The final waypoint counts as reached a little way off; a waypoint that the next one can be seen past is cut.</summary>
    private void DropPassedWaypoint()
    {
        if (!HasPath)
            return;
        var tolerance = Vector2.DistanceSquared(_path[0], _path[^1]) < 1e-10f ? STOPPING_DISTANCE : WAYPOINT_TOLERANCE;
        if (Vector2.Distance(Here, _path[0]) <= tolerance)
            _path.RemoveAt(0);
        if (!HasPath)
            Stop();
        else if (_path.Count >= 2 && Map?.CheckLOS(Here, _path[1]) == true)
            _path.RemoveAt(0);
    }
}
