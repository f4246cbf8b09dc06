using System.Diagnostics.CodeAnalysis;

namespace Wildmarch.Engine.Scenes;

/// <summary>
/// Anything in a scene: a place in the tree, a transform and a lifecycle. A node builds its children in its
/// constructor and comes to life when it is added under a live parent, such as <see cref="Stage.Scene"/>.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private string? _name;

    // What few nodes have and no frame step reads, kept apart: a crowd's frame touches thousands of nodes, and each
    // is smaller without them.
    private Keepings? _keepings;

    // Its yes-or-no states, in one word rather than a byte each.
    private States _states = States.Active;

    public Node() { }

    public Node(string name) => _name = name;

    public string Name
    {
        get => _name ?? GetType().Name;
        set => _name = value;
    }

    public string? Tag
    {
        get => _keepings?.Tag;
        set
        {
            if (value is not null || _keepings is not null)
                (_keepings ??= new()).Tag = value;
        }
    }

    /// <summary>The catalogue address this node was made from, if any.</summary>
    public string? Address
    {
        get => _keepings?.Address;
        internal set => (_keepings ??= new()).Address = value;
    }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    /// <summary>The place among the parent's children; values past the ends are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>Adds a child, keeping its local transform, and hands it back.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves the node under another. Null means the root of the current scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        parent ??= Stage.Scene;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent.IsUnder(this))
            throw new InvalidOperationException($"{Name} cannot be put under itself.");
        if (parent.IsDestroyed)
        {
            Destroy();
            return;
        }

        var worldPosition = keepWorldPosition ? WorldPosition : default;
        Detach();
        Parent = parent;
        parent._children.Add(this);
        InvalidateTransform();
        RefreshClock();
        if (keepWorldPosition)
            WorldPosition = worldPosition;
        parent.OnChildrenChanged();
        if (parent.IsOnStage && !IsOnStage)
            EnterStage(Stage.Scene.Container);
        RefreshActivation();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>This node or its first descendant of a type, depth first, hidden ones included.</summary>
    public T? Find<T>()
        where T : class
    {
        if (this is T self)
            return self;
        foreach (var child in _children)
            if (child.Find<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>The first descendant with a name, depth first, hidden ones included.</summary>
    public Node? Find(string name)
    {
        foreach (var child in _children)
            if ((child.Name == name ? child : child.Find(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>This node and its descendants of a type, depth first, hidden ones included.</summary>
    public List<T> FindAll<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>This node or its nearest ancestor of a type.</summary>
    public T? FindInParents<T>()
        where T : class => this as T ?? Parent?.FindInParents<T>();

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>A child was added, removed, reordered, shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }

    private void Collect<T>(List<T> found)
    {
        if (this is T self)
            found.Add(self);
        foreach (var child in _children)
            child.Collect(found);
    }

    private bool Is(States state) => (_states & state) != 0;

    private void Mark(States state, bool on) => _states = on ? _states | state : _states & ~state;

    [Flags]
    private enum States : ushort
    {
        Active = 1 << 0,
        ActiveInTree = 1 << 1,
        OnStage = 1 << 2,
        Created = 1 << 3,
        Enabled = 1 << 4,
        Started = 1 << 5,
        Destroyed = 1 << 6,
        OwnClock = 1 << 7,
        RealClock = 1 << 8,
        WorldMatrixCurrent = 1 << 9,
        CurrentChild = 1 << 10,
        SortsAsGroup = 1 << 11,
    }

    private sealed class Keepings
    {
        public string? Tag;
        public string? Address;
        public List<IDisposable>? Owned;
        public CancellationTokenSource? DestroySource;
        public CancellationTokenSource? DisableSource;
    }

    private void Detach()
    {
        var parent = Parent;
        Parent = null;
        parent?._children.RemoveSame(this);
        parent?.OnChildrenChanged();
    }
}

public static class NodeExtensions
{
    /// <summary>Not null and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };
}
