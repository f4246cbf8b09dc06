namespace Wildmarch.Battle.Entities;

/// <summary>An area that reports the colliders and actors that enter or leave it. Switched off, it reports nothing.</summary>
public sealed class EntityTargetDetector : Node
{
    private Action<Entity>? _targetEntered;
    private Action<Entity>? _targetExited;
    private Action<Collider>? _colliderEntered;
    private Action<Collider>? _colliderExited;

    /// <param name="area">A circle or a box, with the mask of the layers to report.</param>
    public EntityTargetDetector(Collider area)
    {
        Area = Add(area);
        area.Entered += OnEntered;
        area.Exited += OnExited;
    }

    public Collider Area { get; }

    /// <summary>Sets all four callbacks. The dead are reported when they leave, but not when they enter.</summary>
    public void Init(
        Action<Entity>? targetEntered,
        Action<Entity>? targetExited = null,
        Action<Collider>? colliderEntered = null,
        Action<Collider>? colliderExited = null
    ) =>
        (_targetEntered, _targetExited, _colliderEntered, _colliderExited) = (
            targetEntered,
            targetExited,
            colliderEntered,
            colliderExited
        );

    public void UpdateDetectRange(float range)
    {
        if (Area is CircleCollider circle)
            circle.Radius = range;
        else if (Area is BoxCollider box)
            box.Size = new Vector2(2 * range);
    }

    public void Enable() => Active = true;

    public void Disable() => Active = false;

    private void OnEntered(Collider other)
    {
        _colliderEntered?.Invoke(other);
        if (other.GetOwnEntity() is { IsDead: false } entity)
            _targetEntered?.Invoke(entity);
    }

    private void OnExited(Collider other)
    {
        _colliderExited?.Invoke(other);
        if (other.GetOwnEntity() is { } entity)
            _targetExited?.Invoke(entity);
    }
}
