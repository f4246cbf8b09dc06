namespace Wildmarch.Workbench.Balance.Events;

/// <summary>Brings a widget that a list holds out of sight into view, by dragging the list as a finger would.</summary>
public static class Scrolling
{
    private const int MOST_SWIPES = 8;

    /// <summary>A swipe moves the list by at most this share of its length, so that it never flings far past.</summary>
    private const float SWIPE_SHARE = 0.35f;

    private const float REST_SECONDS = 5;

    /// <summary>False if the widget is not there, or no swipe brought it where a tap would reach it.</summary>
    public static bool Reach(MenuPilot menu, string name)
    {
        for (var swipe = 0; swipe < MOST_SWIPES; swipe++)
        {
            if (menu.Game.CanTap(name))
                return true;
            if ((CanvasInspector.Find(name) ?? OutOfSight(name)) is not { } widget || ListOf(widget) is not { } list)
                return false;
            var (view, at) = (list.CanvasRect, widget.CanvasCenter);
            var vertical = list.Axis == Axis.Vertical;
            var (off, length) = vertical ? (at.Y - view.Center.Y, view.Height) : (at.X - view.Center.X, view.Width);
            var by = Math.Clamp(off, -length * SWIPE_SHARE, length * SWIPE_SHARE);
            var along = vertical ? new Vector2(0, by / 2) : new Vector2(by / 2, 0);
            var before = list.ScrollOffset;
            menu.Game.Drag(view.Center + along, view.Center - along);
            MenuPilot.WaitUntil(() => !list.IsScrolling, REST_SECONDS);
            if (list.ScrollOffset == before)
                return menu.Game.CanTap(name);
        }
        return menu.Game.CanTap(name);
    }

    /// <summary>A widget that shows but lies where its list doesn't draw it, scrolled away.</summary>
    private static Widget? OutOfSight(string name)
    {
        foreach (var layer in Canvas.Layers.ToList())
            if (Named(layer, name) is { } found)
                return found;
        return null;
    }

    private static Widget? Named(Widget root, string name)
    {
        if (!root.Active)
            return null;
        if (root.Name == name)
            return root;
        foreach (var child in root.Children)
            if (child is Widget widget and not CanvasLayer && Named(widget, name) is { } found)
                return found;
        return null;
    }

    private static ScrollView? ListOf(Widget widget)
    {
        for (var parent = widget.LayoutParent; parent is not null; parent = parent.LayoutParent)
            if (parent is ScrollView list && list.AllowsScrolling)
                return list;
        return null;
    }
}
