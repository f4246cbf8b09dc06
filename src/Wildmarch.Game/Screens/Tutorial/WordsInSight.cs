namespace Wildmarch.Screens.Tutorial;

/// <summary>The words on the screen that the guide and the hand must leave readable.</summary>
public static class WordsInSight
{
    /// <summary>
    /// The words in sight beneath a layer of the given order: those of the window on top where one is open, and
    /// otherwise those of every layer up to that order.
    /// </summary>
    public static void Gather(List<Rect> words, int order)
    {
        words.Clear();
        if (ScreenNavigator.Existing?.Modals is [.., var window] && window.ActiveInTree)
        {
            Gather(words, window);
            return;
        }
        var layers = Canvas.Layers;
        for (var i = 0; i < layers.Count; i++)
            if (layers[i].Order <= order && layers[i].ActiveInTree)
                Gather(words, layers[i]);
    }

    /// <summary>The words within a widget, as those of a page.</summary>
    public static void GatherWithin(List<Rect> words, Widget widget)
    {
        words.Clear();
        Gather(words, widget);
    }

    /// <summary>
    /// The page that a control lies on: the nearest widget around it that covers the whole screen, as its window, or
    /// else its layer.
    /// </summary>
    public static Widget PageOf(Widget control)
    {
        var page = control;
        for (var widget = control.LayoutParent; widget is not null; widget = widget.LayoutParent)
        {
            page = widget;
            var rect = widget.CanvasRect;
            if (rect.Width >= Canvas.Width - 1 && rect.Height >= Canvas.Height - 1)
                break;
        }
        return page;
    }

    private static void Gather(List<Rect> words, Widget widget)
    {
        var children = widget.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not Widget { Active: true } child || child is CanvasLayer || child.Opacity <= 0)
                continue;
            if (child is Label { Text.Length: > 0 } label)
                words.Add(label.TextRect);
            Gather(words, child);
        }
    }
}
