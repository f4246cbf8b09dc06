namespace Wildmarch.App;

/// <summary>Keeps turning its parent, by degrees a second: anticlockwise in the world, clockwise on the canvas.</summary>
public sealed class AutoRotate(float speed = 100) : Node
{
    public bool IgnoreTimeScale { get; init; }

    protected override void OnUpdate() =>
        Parent!.Rotation =
            (Parent.Rotation + speed * (IgnoreTimeScale ? Time.RealDeltaTime : Time.DeltaTime))
            % Constant.CIRCLE_DEGREES;
}

/// <summary>Holds its parent at the angle in the world that it started with, however its ancestors turn.</summary>
public sealed class KeepRotation : Node
{
    private float _worldRotation;

    protected override void OnStarted() => _worldRotation = WorldRotationOf(Parent);

    protected override void OnLateUpdate() => Parent!.Rotation = _worldRotation - WorldRotationOf(Parent.Parent);

    private static float WorldRotationOf(Node? node) => node is null ? 0 : node.Rotation + WorldRotationOf(node.Parent);
}

/// <summary>Brings its parent to a target whenever the target moves.</summary>
public sealed class AutoFollowPosition(Node target) : Node
{
    private Vector2 _followed;

    protected override void OnEnabled() => Parent!.WorldPosition = _followed = target.WorldPosition;

    protected override void OnUpdate()
    {
        if (target.IsAlive() && target.WorldPosition != _followed)
            OnEnabled();
    }
}

/// <summary>Puts its parent back where it first was, each time it is switched on or off.</summary>
public sealed class LockLocalPosition : Node
{
    private Vector2 _home;

    protected override void OnCreated() => _home = Parent!.Position;

    protected override void OnEnabled() => Parent!.Position = _home;

    protected override void OnDisabled() => Parent?.Position = _home;
}
