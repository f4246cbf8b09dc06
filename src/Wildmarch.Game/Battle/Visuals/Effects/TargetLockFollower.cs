namespace Wildmarch.Battle.Visuals;

/// <summary>A pooled marker that sticks to a target, and goes back to the pool when the target is gone.</summary>
public sealed class TargetLockFollower : Node
{
    private Node? _target;

    public void Show(Node target)
    {
        _target = target;
        Active = true;
        WorldPosition = target.WorldPosition;
    }

    public void Hide()
    {
        _target = null;
        PoolManager.Instance.Remove(this);
    }

    protected override void OnLateUpdate()
    {
        if (_target is { ActiveInTree: true })
            WorldPosition = _target.WorldPosition;
        else
            Hide();
    }
}
