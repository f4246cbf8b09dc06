namespace Wildmarch.App;

/// <summary>
/// The place in a scene beside which its stat toasts stand while it is in sight, their left edge at its own and their
/// middle level with its middle, so that a gain reads as belonging to what it stands beside. It draws nothing and takes
/// no input.
/// </summary>
public sealed class StatToastPlace : Widget
{
    public StatToastPlace() => this.PassThrough();

    protected override void OnEnabled() => ToastManager.Instance.StatPlace = this;

    protected override void OnDisabled()
    {
        if (ToastManager.Existing is { } toasts && toasts.StatPlace == this)
            toasts.StatPlace = null;
    }
}
