namespace Wildmarch.Screens;

/// <summary>
/// Hides the close buttons of the windows that a confirm opens over, until it goes, so that its own is the only one
/// in sight: every window's stands in the same corner, and a short confirm's fell just beside the one beneath it.
/// A button stays hidden while any confirm over it still shows, whichever of two stacked confirms goes first.
/// </summary>
public sealed class CoveredCloseButtons
{
    // Every hidden button across the confirms: its opacity before, and the confirms that cover it.
    private static readonly Dictionary<Widget, (float Opacity, List<CoveredCloseButtons> By)> s_hidden = [];

    private readonly List<Widget> _covering = [];

    static CoveredCloseButtons() => GameLoop.OnReset(s_hidden.Clear);

    /// <summary>Hides every close button on the canvas now but those of the confirm.</summary>
    public void Hide(Widget confirm)
    {
        Show();
        foreach (var layer in Canvas.Layers)
            Collect(layer, confirm);
        foreach (var button in _covering)
        {
            if (s_hidden.TryGetValue(button, out var hidden))
                hidden.By.Add(this);
            else
                s_hidden[button] = (button.Opacity, [this]);
            button.Opacity = 0;
        }
    }

    /// <summary>Shows again those that it hid and that no other confirm still covers.</summary>
    public void Show()
    {
        foreach (var button in _covering)
        {
            if (!s_hidden.TryGetValue(button, out var hidden))
                continue;
            hidden.By.Remove(this);
            if (hidden.By.Count > 0)
                continue;
            s_hidden.Remove(button);
            button.Opacity = hidden.Opacity;
        }
        _covering.Clear();
    }

    private void Collect(Widget widget, Widget confirm)
    {
        // A button that another confirm hides has no opacity now, and is still one to cover.
        var isHidden = s_hidden.ContainsKey(widget);
        if (widget == confirm || !widget.Active || (widget.Opacity <= 0 && !isHidden))
            return;
        if (widget is PerfectButton { ButtonType: ButtonType.Close })
        {
            _covering.Add(widget);
            return;
        }
        foreach (var child in widget.Children)
            if (child is Widget inner)
                Collect(inner, confirm);
    }
}
