using System.Text.RegularExpressions;

namespace Wildmarch.Engine.Ui;

/// <summary>Finds what would look broken to a player on the canvas as it stands.</summary>
public static partial class CanvasAudit
{
    /// <summary>Outlines and entrance bounces may reach this far over an edge.</summary>
    private const float TOLERANCE = 4;

    /// <summary>
    /// Text drawn below this size is a fault, whether it was shrunk to fit or set that small. None is, at 0. A scale
    /// that an entrance animates is left out, since it passes.
    /// </summary>
    public static float LeastTextSize { get; set; }

    /// <summary>One sentence for each text cut off, unfilled or overflowing, and each control off screen, covered or unheard.</summary>
    public static List<string> Faults()
    {
        var visible = CanvasInspector.Visible().ToList();

        // What lies behind the front-most backdrop is meant to be out of reach.
        var front = visible.Skip(Math.Max(0, visible.FindLastIndex(IsBackdrop)));
        return
        [
            .. front.SelectMany(widget => FaultsOf(widget).Select(fault => $"{PathOf(widget)}: {fault}")).Distinct(),
        ];
    }

    private static IEnumerable<string> FaultsOf(Widget widget)
    {
        if (widget is Label { IsCutOff: true } label)
            yield return $"the text \"{label.Text}\" is cut off";
        if (widget is Label { Text.Length: > 0 } small && small.DrawnSize < LeastTextSize - 0.5f)
            yield return $"the text \"{small.Text}\" is drawn at {small.DrawnSize:0} units, under {LeastTextSize:0}";
        if (widget is Label { Text: var text } && Placeholder().IsMatch(text))
            yield return $"the text \"{text}\" has an unfilled placeholder";
        if (widget is Flow { Overflow: > TOLERANCE } flow)
            yield return $"its children overflow it by {flow.Overflow:0}";
        if (widget is Label { Text.Length: > 0 } or Control && IsOffScreen(widget))
            yield return "it is off screen";
        if (widget is not Control control || !control.InteractableInTree || LetsPointerThrough(control))
            yield break;
        if (!control.HasListeners)
            yield return "nothing listens to it";
        if (
            !IsBackdrop(control)
            && control is not DragArea
            && CanvasInspector.IsInView(control)
            && !CanvasInspector.IsReachable(control)
            && !IsUnderPopup(control)
        )
            yield return $"it is covered by {PathOf(Canvas.HitTest(control.CanvasCenter)!)}";
    }

    [GeneratedRegex(@"\{\d+[}:,]")]
    private static partial Regex Placeholder();

    private static bool IsUnderPopup(Widget widget) =>
        Canvas.HitTest(widget.CanvasCenter) is { } hit
        && CanvasInspector.Ancestors(hit).Prepend(hit).Any(each => each.IsPopup);

    private static bool LetsPointerThrough(Widget widget) =>
        !widget.BlocksPointer || CanvasInspector.Ancestors(widget).Prepend(widget).Any(each => each.IgnoresPointer);

    private static bool IsBackdrop(Widget widget) =>
        !LetsPointerThrough(widget)
        && widget.CanvasRect.Width >= Canvas.Width - TOLERANCE
        && widget.CanvasRect.Height >= Canvas.Height - TOLERANCE;

    private static bool IsOffScreen(Widget widget)
    {
        var rect = widget.CanvasRect;
        var isOut =
            rect.X < -TOLERANCE
            || rect.Y < -TOLERANCE
            || rect.MaxX > Canvas.Width + TOLERANCE
            || rect.MaxY > Canvas.Height + TOLERANCE;
        return isOut && CanvasInspector.Ancestors(widget).All(ancestor => ancestor.ClipRadius is null);
    }

    private static string PathOf(Widget widget) =>
        string.Join(
            '/',
            CanvasInspector
                .Ancestors(widget)
                .Where(each => !CanvasInspector.IsPlainContainer(each))
                .Take(3)
                .Reverse()
                .Append(widget)
                .Select(each => each.Name)
        );
}
