using System.Buffers;

namespace Wildmarch.Engine.Scenes;

public partial class Node
{
    private bool ActiveSelf
    {
        get => Is(States.Active);
        set => Mark(States.Active, value);
    }
    private bool IsOnStage
    {
        get => Is(States.OnStage);
        set => Mark(States.OnStage, value);
    }
    private bool IsCreated
    {
        get => Is(States.Created);
        set => Mark(States.Created, value);
    }
    private bool IsEnabled
    {
        get => Is(States.Enabled);
        set => Mark(States.Enabled, value);
    }

    /// <summary>The node's own flag. Setting it runs the enable or disable steps of the subtree at once.</summary>
    public bool Active
    {
        get => ActiveSelf;
        set
        {
            if (ActiveSelf == value)
                return;
            ActiveSelf = value;
            Parent?.OnChildrenChanged();
            RefreshActivation();
        }
    }

    /// <summary>On the stage, with this node and all its ancestors active.</summary>
    public bool ActiveInTree
    {
        get => Is(States.ActiveInTree);
        private set => Mark(States.ActiveInTree, value);
    }

    public bool IsDestroyed
    {
        get => Is(States.Destroyed);
        private set => Mark(States.Destroyed, value);
    }

    /// <summary>Fires on destruction only: not when the node is hidden or goes back to a pool.</summary>
    public CancellationToken DestroyToken =>
        IsDestroyed ? new(true) : ((_keepings ??= new()).DestroySource ??= OwnedSource()).Token;

    /// <summary>Fires when the node is next hidden, pooled or destroyed.</summary>
    public CancellationToken DisableToken =>
        IsDestroyed ? new(true) : ((_keepings ??= new()).DisableSource ??= OwnedSource()).Token;

    internal bool Started
    {
        get => Is(States.Started);
        set => Mark(States.Started, value);
    }

    internal FrameSlots FrameSlots;

    /// <summary>Disposes something, such as a subscription, when this node is destroyed.</summary>
    public T Own<T>(T disposable)
        where T : IDisposable
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            ((_keepings ??= new()).Owned ??= []).Add(disposable);
        return disposable;
    }

    /// <summary>Disables and destroys the subtree at once and takes it out of its parent.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivation();
        if (IsCreated)
        {
            using var _ = RunAs(this);
            Log.Guard(OnDestroyed);
        }
        if (_keepings is { } keepings)
        {
            if (keepings.DisableSource is { } disable)
                Log.Guard(disable.Cancel);
            if (keepings.DestroySource is { } destroy)
                Log.Guard(destroy.Cancel);
            Release(keepings.DisableSource);
            Release(keepings.DestroySource);
            keepings.Owned?.ForEach(owned => Log.Guard(owned.Dispose));
        }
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
        if (IsOnStage)
            return;
        container.Inject(this);
        for (var i = 0; i < _children.Count; i++)
            _children[i].EnterStage(container);
        IsOnStage = true;
    }

    // Flags first and callbacks after, so that a parent's enable step finds its children active already.
    private void RefreshActivation()
    {
        if (RefreshFlags())
            RunActivationSteps();
    }

    private bool RefreshFlags()
    {
        var active = IsOnStage && ActiveSelf && !IsDestroyed && (Parent?.ActiveInTree ?? true);
        if (active == ActiveInTree)
            return false;
        ActiveInTree = active;
        foreach (var child in _children)
            child.RefreshFlags();
        return true;
    }

    private void RunActivationSteps()
    {
        var outer = RunAs(this);
        try
        {
            if (ActiveInTree && !IsCreated)
            {
                IsCreated = true;
                OnCreated();
            }
            if (ActiveInTree != IsEnabled)
                SetEnabled(ActiveInTree);
        }
        catch (Exception error)
        {
            Log.Error($"{this}: {error.Message}", error);
        }
        finally
        {
            outer.Dispose();
        }
        ForEachChild(static child => child.RunActivationSteps());
    }

    private void SetEnabled(bool enabled)
    {
        IsEnabled = enabled;
        OnActivationChanged(enabled);
        if (enabled)
        {
            FrameCallbacks.Add(this);
            OnEnabled();
            return;
        }
        FrameCallbacks.Remove(this);
        var source = _keepings?.DisableSource;
        _keepings?.DisableSource = null;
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
