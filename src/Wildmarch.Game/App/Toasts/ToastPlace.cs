namespace Wildmarch.App;

/// <summary>
/// The band in a window, clear of its words, where its toasts stand and take turns while it is on top, for a page that
/// leaves none free around it and whose header has no room beside its title. It draws nothing and takes no input.
/// </summary>
public sealed class ToastPlace : Widget
{
    public ToastPlace() => this.PassThrough();
}
