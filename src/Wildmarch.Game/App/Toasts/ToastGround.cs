namespace Wildmarch.App;

/// <summary>
/// The clear ground on which a scene's toasts stand while no window is open, taking turns there, as over a window; a
/// scene without one shows each kind at its own place. It draws nothing and takes no input.
/// </summary>
public sealed class ToastGround : Widget
{
    public ToastGround() => this.PassThrough();

    protected override void OnEnabled() => ToastManager.Instance.Ground = this;

    protected override void OnDisabled()
    {
        if (ToastManager.Existing is { } toasts && toasts.Ground == this)
            toasts.Ground = null;
    }
}
