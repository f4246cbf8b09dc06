namespace Wildmarch.Screens;

/// <summary>
/// Hides the close buttons of the windows that a confirm opens over, until it goes, so that its own is the only one
/// in sight: every window's stands in the same corner, and a short confirm's fell just beside the one beneath it.
/// </summary>
public sealed class CoveredCloseButtons
{
    private readonly List<(Widget Button, float Opacity)> _hidden = [];

    /// <summary>Hides every close button on the canvas now but those of the confirm.</summary>
    public void Hide(Widget confirm)
    {
        Show();
        foreach (var layer in Canvas.Layers)
            Collect(layer, confirm);
        foreach (var (button, _) in _hidden)
            button.Opacity = 0;
    }

    /// <summary>Shows again those that it hid.</summary>
    public void Show()
    {
        foreach (var (button, opacity) in _hidden)
            button.Opacity = opacity;
        _hidden.Clear();
    }

    private void Collect(Widget widget, Widget confirm)
    {
        if (widget == confirm || widget is not { Active: true, Opacity: > 0 })
            return;
        if (widget is PerfectButton { ButtonType: ButtonType.Close })
        {
            _hidden.Add((widget, widget.Opacity));
            return;
        }
        foreach (var child in widget.Children)
            if (child is Widget inner)
                Collect(inner, confirm);
    }
}
