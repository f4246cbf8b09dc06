using System.Text;

namespace Wildmarch.Engine.Ui;

/// <summary>Looks at the canvas as a player would, for scripts, tests and tools.</summary>
public static class CanvasInspector
{
    /// <summary>Every widget that is drawn, from back to front.</summary>
    public static IEnumerable<Widget> Visible()
    {
        List<Widget> visible = [];
        foreach (var layer in Canvas.Layers.ToList())
            AddVisible(layer, visible);
        return visible;
    }

    public static IEnumerable<Widget> Visible(Widget root)
    {
        List<Widget> visible = [];
        AddVisible(root, visible);
        return visible;
    }

    // One walk into one list: nested enumerators cost a step per level for every widget they pass on.
    private static void AddVisible(Widget root, List<Widget> visible)
    {
        root.UpdateLayout();
        if (!IsDrawn(root))
            return;
        visible.Add(root);
        foreach (var child in root.Children)
            if (child is Widget widget and not CanvasLayer)
                AddVisible(widget, visible);
    }

    /// <summary>
    /// The visible widget with this name, or else the label with this text; one that a tap would reach is preferred.
    /// "Outer/inner" looks for the inner name within the outer one.
    /// </summary>
    public static Widget? Find(string path) => Find(path, Visible());

    /// <summary>The same among the widgets that <see cref="Visible()"/> gave, for one who looks for several at once.</summary>
    public static Widget? Find(string path, IEnumerable<Widget> visible)
    {
        var named = visible;
        var isFirst = true;
        foreach (var name in path.Split('/'))
        {
            named = (isFirst ? named : named.SelectMany(Visible)).Where(widget => widget.Name == name).ToList();
            isFirst = false;
        }
        // The walk above has laid the canvas out already, so the labels are looked for in its list.
        if (!named.Any())
            named = visible.Where(widget => widget is Label label && label.Text == path).ToList();
        return named.FirstOrDefault(IsReachable) ?? named.LastOrDefault();
    }

    /// <summary>The controls that would answer a tap on their middle now.</summary>
    public static IEnumerable<Control> ReachableControls() =>
        Visible().OfType<Control>().Where(control => control.InteractableInTree && IsReachable(control));

    /// <summary>Whether a tap on the widget's middle lands on it, in it or on something that it is part of.</summary>
    public static bool IsReachable(Widget widget) =>
        IsInView(widget)
        && (Canvas.HitTest(widget.CanvasCenter) is not { } hit || hit.IsUnder(widget) || widget.IsUnder(hit));

    /// <summary>Whether the widget's middle is inside every mask around it.</summary>
    public static bool IsInView(Widget widget)
    {
        var center = widget.CanvasCenter;
        return Ancestors(widget).All(ancestor => ancestor.ClipRadius is null || ancestor.CanvasRect.Contains(center));
    }

    /// <summary>The visible tree, a widget a line. Nameless containers are left out.</summary>
    public static string Dump()
    {
        var text = new StringBuilder();
        foreach (var layer in Canvas.Layers)
            Dump(layer, 0, text);
        return text.ToString();
    }

    internal static IEnumerable<Widget> Ancestors(Widget widget)
    {
        for (var parent = widget.LayoutParent; parent is not null; parent = parent.LayoutParent)
            yield return parent;
    }

    internal static bool IsPlainContainer(Widget widget) =>
        widget.Name == widget.GetType().Name
        && widget.Name is nameof(Widget) or nameof(Row) or nameof(Column) or nameof(Grid);

    private static void Dump(Widget widget, int depth, StringBuilder text)
    {
        if (!IsDrawn(widget))
            return;
        if (!IsPlainContainer(widget))
        {
            var rect = widget.CanvasRect;
            var detail = widget switch
            {
                Label label => $" \"{label.Text.ReplaceLineEndings(" ")}\"",
                TextField field => $" \"{field.Text}\"",
                Control { InteractableInTree: false } => " [disabled]",
                Control => " [control]",
                _ => "",
            };
            text.Append(' ', 2 * depth++)
                .AppendLine($"{widget.Name}{detail} ({rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0})");
        }
        foreach (var child in ChildrenOf(widget))
            Dump(child, depth, text);
    }

    private static bool IsDrawn(Widget widget) =>
        widget is { Active: true, Opacity: > 0, Scale.X: not 0, Scale.Y: not 0 };

    private static IEnumerable<Widget> ChildrenOf(Widget widget) =>
        widget.Children.OfType<Widget>().Where(child => child is not CanvasLayer);
}
