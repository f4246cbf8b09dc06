namespace Wildmarch.Engine.Scenes;

public partial class Node
{
    private Vector2 _position;
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private Matrix3x2 _worldMatrix;
    private bool WorldMatrixIsCurrent
    {
        get => Is(States.WorldMatrixCurrent);
        set => Mark(States.WorldMatrixCurrent, value);
    }

    // Set when a child's world transform is worked out, and cleared when the children are walked: a walking
    // character's parts are seldom read between its steps, and then its move need not look at any of them.
    private bool MayHaveCurrentChild
    {
        get => Is(States.CurrentChild);
        set => Mark(States.CurrentChild, value);
    }

    /// <summary>Relative to the parent. In the world, x runs right and y up.</summary>
    public Vector2 Position
    {
        get => _position;
        set
        {
            _position = value;
            InvalidateTransform();
        }
    }

    /// <summary>Relative to the parent; a negative x mirrors.</summary>
    public Vector2 Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            InvalidateTransform();
        }
    }

    /// <summary>Degrees relative to the parent, anticlockwise in the world.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            InvalidateTransform();
        }
    }

    public virtual Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.WorldToLocal(value) ?? value;
    }

    public Vector2 WorldScale => Parent is null ? _scale : Parent.WorldScale * _scale;

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!WorldMatrixIsCurrent)
            {
                if (Parent is null)
                    _worldMatrix = LocalMatrix;
                else
                {
                    _worldMatrix = LocalMatrix * Parent.WorldMatrix;
                    Parent.MayHaveCurrentChild = true;
                }
                WorldMatrixIsCurrent = true;
            }
            return _worldMatrix;
        }
    }

    /// <summary>Makes the visuals below sort by this node's height on the ground, as a character's parts do.</summary>
    public bool SortsAsGroup
    {
        get => Is(States.SortsAsGroup);
        set => Mark(States.SortsAsGroup, value);
    }

    /// <summary>A group with a higher order is in front of the other actors, wherever it stands.</summary>
    public int GroupOrder { get; set; }

    /// <summary>Whoever overrides this calls <see cref="InvalidateTransform"/> when the answer changes.</summary>
    public virtual Matrix3x2 LocalMatrix
    {
        get
        {
            var turn = _rotation == 0 ? Vector2.UnitX : Maths.Direction(_rotation);
            return new Matrix3x2(
                turn.X * _scale.X,
                turn.Y * _scale.X,
                -turn.Y * _scale.Y,
                turn.X * _scale.Y,
                _position.X,
                _position.Y
            );
        }
    }

    /// <summary>True keeps the world renderer out of this subtree, as for a widget.</summary>
    protected internal virtual bool DrawsOwnChildren => false;

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, WorldMatrix);

    public Vector2 WorldToLocal(Vector2 point) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    /// <summary>The world transform has changed since it was last read. Do not read it here.</summary>
    protected virtual void OnMoved() { }

    protected void InvalidateTransform()
    {
        // A stale node has only stale descendants, so the walk can stop here, as it can at a node none of whose
        // children has been worked out since the last walk.
        if (!WorldMatrixIsCurrent)
            return;
        WorldMatrixIsCurrent = false;
        OnMoved();
        if (!MayHaveCurrentChild)
            return;
        MayHaveCurrentChild = false;
        foreach (var child in _children)
            child.InvalidateTransform();
    }
}
