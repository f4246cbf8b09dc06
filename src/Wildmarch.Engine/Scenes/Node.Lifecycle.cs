using System.Buffers;

namespace Wildmarch.Engine.Scenes;

public partial class Node
{
    private bool _active = true;
    private bool _onStage;
    private bool _created;
    private bool _enabled;
    private CancellationTokenSource? _destroySource;
    private CancellationTokenSource? _disableSource;
    private List<IDisposable>? _owned;

    /// <summary>The node's own flag. Setting it runs the enable or disable steps of the subtree at once.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Parent?.OnChildrenChanged();
            RefreshActivation();
        }
    }

    /// <summary>On the stage, with this node and all its ancestors active.</summary>
    public bool ActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Fires on destruction only: not when the node is hidden or goes back to a pool.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new(true) : (_destroySource ??= OwnedSource()).Token;

    /// <summary>Fires when the node is next hidden, pooled or destroyed.</summary>
    public CancellationToken DisableToken => IsDestroyed ? new(true) : (_disableSource ??= OwnedSource()).Token;

    internal bool Started { get; set; }

    internal FrameSlots FrameSlots;

    /// <summary>Disposes something, such as a subscription, when this node is destroyed.</summary>
    public T Own<T>(T disposable)
        where T : IDisposable
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (_owned ??= []).Add(disposable);
        return disposable;
    }

    /// <summary>Disables and destroys the subtree at once and takes it out of its parent.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivation();
        if (_created)
            Log.Guard(OnDestroyed);
        if (_disableSource is not null)
            Log.Guard(_disableSource.Cancel);
        if (_destroySource is not null)
            Log.Guard(_destroySource.Cancel);
        Release(_disableSource);
        Release(_destroySource);
        _owned?.ForEach(owned => Log.Guard(owned.Dispose));
        DestroyChildren();
        Detach();
    }

    public void DestroyChildren() => ForEachChild(static child => child.Destroy());

    /// <summary>Once, when first active in the tree. The whole template is built and injected by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>Every <see cref="Time.FixedDeltaTime"/> of scaled time.</summary>
    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>
    /// Until <see cref="Time.RealNow"/> reaches the time, the step (<see cref="OnUpdate"/> unless another is named) is
    /// not called, and the node is not so much as looked at, which in a crowd of thousands is most of what a step with
    /// nothing to do costs. The node keeps its place in the order. A time already past, such as
    /// <see cref="double.NegativeInfinity"/>, wakes it: within the frame's run of that step too, if its place is still
    /// ahead. When it is next enabled it runs every step again at once.
    /// </summary>
    protected void RestUntil(double realTime, FrameStep step = FrameStep.Update) =>
        FrameCallbacks.Of(step).RestUntil(this, realTime);

    /// <summary>As <see cref="RestUntil(double, FrameStep)"/>, until the real time or the scaled time comes, whichever is first.</summary>
    protected void RestUntil(double realTime, double gameTime, FrameStep step) =>
        FrameCallbacks.Of(step).RestUntil(this, realTime, gameTime);

    protected internal virtual void OnLateUpdate() { }

    /// <summary>
    /// The object that the node's frame steps read first besides the node, such as its model or its figure's clock: a
    /// run of the steps asks the processor for it a few places ahead, with the node. A hint only, never changed by
    /// being read.
    /// </summary>
    protected internal virtual object? FrameCompanion => null;

    protected internal virtual void OnEndOfFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a node whose created step has run.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The window lost (true) or regained (false) the focus.</summary>
    protected internal virtual void OnAppPaused(bool paused) { }

    protected internal virtual void OnAppQuit() { }

    /// <summary>For the engine's own nodes, whose bookkeeping must not depend on a subclass calling its base.</summary>
    private protected virtual void OnActivationChanged(bool active) { }

    internal void BecomeRoot()
    {
        EnterStage(Stage.Scene.Container);
        RefreshActivation();
    }

    private void EnterStage(Container container)
    {
        if (_onStage)
            return;
        container.Inject(this);
        for (var i = 0; i < _children.Count; i++)
            _children[i].EnterStage(container);
        _onStage = true;
    }

    // Flags first and callbacks after, so that a parent's enable step finds its children active already.
    private void RefreshActivation()
    {
        if (RefreshFlags())
            RunActivationSteps();
    }

    private bool RefreshFlags()
    {
        var active = _onStage && _active && !IsDestroyed && (Parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
            return false;
        ActiveInTree = active;
        foreach (var child in _children)
            child.RefreshFlags();
        return true;
    }

    private void RunActivationSteps()
    {
        try
        {
            if (ActiveInTree && !_created)
            {
                _created = true;
                OnCreated();
            }
            if (ActiveInTree != _enabled)
                SetEnabled(ActiveInTree);
        }
        catch (Exception error)
        {
            Log.Error($"{this}: {error.Message}", error);
        }
        ForEachChild(static child => child.RunActivationSteps());
    }

    private void SetEnabled(bool enabled)
    {
        _enabled = enabled;
        OnActivationChanged(enabled);
        if (enabled)
        {
            FrameCallbacks.Add(this);
            OnEnabled();
            return;
        }
        FrameCallbacks.Remove(this);
        var source = _disableSource;
        _disableSource = null;
        source?.Cancel();
        Release(source);
        OnDisabled();
    }

    // Walks a copy, because callbacks add, move and destroy siblings.
    private void ForEachChild(Action<Node> action)
    {
        var count = _children.Count;
        if (count == 0)
            return;
        var copy = ArrayPool<Node>.Shared.Rent(count);
        _children.CopyTo(copy);
        for (var i = 0; i < count; i++)
            if (copy[i].Parent == this)
                action(copy[i]);
        ArrayPool<Node>.Shared.Return(copy, clearArray: true);
    }
}
