namespace Wildmarch.App;

/// <summary>The base of a view's parameters.</summary>
public abstract class ViewData(Action? onClosedCallbackAction)
{
    public Action? OnClosedCallbackAction { get; set; } = onClosedCallbackAction;
}

/// <summary>A window's parameters. The callback runs once, when the window is cleaned up, however it was closed.</summary>
public class ModalData(Action? onClosedCallbackAction = null) : ViewData(onClosedCallbackAction);

/// <summary>A screen's parameters. The callback runs when the screen is cleaned up.</summary>
public class ScreenData(Action? onClosedCallbackAction = null) : ViewData(onClosedCallbackAction);

/// <summary>A tab page's parameters. The callback runs each time the page is hidden.</summary>
public class ScreenViewData(Action? onClosedCallbackAction = null) : ViewData(onClosedCallbackAction);
