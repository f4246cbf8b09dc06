namespace Wildmarch.App;

/// <summary>Something in the world that a <see cref="ProximityManager"/> may switch off while it is far away.</summary>
public interface IProximityEntity
{
    Vector2 WorldPosition { get; }

    bool IsActive { get; }

    void SetActive(bool isActive);

    void SetAnimationUnscaled(bool isUnscaled);
}

/// <summary>
/// Keeps only nearby entities switched on: those near the hero, or during a point check those near a point,
/// which then animate even while the game is paused.
/// </summary>
public sealed class ProximityManager : MonoSingleton<ProximityManager>
{
    private const float EVALUATION_SECONDS = 0.5f;
    private const float DEFAULT_ENABLE_DISTANCE = 20;

    private readonly List<IProximityEntity> _entities = [];
    private readonly HashSet<IProximityEntity> _shownBeforeCheck = [];
    private float _enableDistance = DEFAULT_ENABLE_DISTANCE;
    private double _lastEvaluationAt;
    private Vector2? _checkedPoint;

    /// <summary>The main hero. Set it when the heroes spawn, and again when another takes the lead.</summary>
    public Node? Target { get; set; }

    /// <summary>An entity must be removed again before it is destroyed.</summary>
    public void Add(IProximityEntity entity) => _entities.Add(entity);

    public void Remove(IProximityEntity entity) => _entities.Remove(entity);

    /// <summary>Starts or ends a point check. The distance holds for both modes until the next call.</summary>
    public void AddConditionPositionCheckVisible(
        Vector2 position,
        bool isCheckPosition,
        float enableDistance = DEFAULT_ENABLE_DISTANCE
    )
    {
        bool wasChecking = _checkedPoint is not null;
        (_enableDistance, _checkedPoint) = (enableDistance, isCheckPosition ? position : null);
        _shownBeforeCheck.Clear();
        if (!isCheckPosition && !wasChecking)
            return;

        var shown = _entities.FindAll(entity => entity.IsActive);
        shown.ForEach(entity => entity.SetAnimationUnscaled(isCheckPosition));
        if (!isCheckPosition)
            return;
        _shownBeforeCheck.UnionWith(shown);
        Evaluate(position);
    }

    protected override void OnUpdate()
    {
        if (_checkedPoint is { } point)
            Evaluate(point);
        else if (Target.IsAlive() && Time.Now - _lastEvaluationAt > EVALUATION_SECONDS)
        {
            _lastEvaluationAt = Time.Now;
            Evaluate(Target.WorldPosition);
        }
    }

    private void Evaluate(Vector2 reference)
    {
        for (int i = 0; i < _entities.Count; i++)
        {
            var entity = _entities[i];
            bool shown =
                _shownBeforeCheck.Contains(entity)
                || Vector2.DistanceSquared(entity.WorldPosition, reference) <= _enableDistance * _enableDistance;
            if (entity.IsActive != shown)
                entity.SetActive(shown);
            if (_checkedPoint is not null)
                entity.SetAnimationUnscaled(shown);
        }
    }
}
