namespace Wildmarch.Definitions;

/// <summary>The upright rectangles that nodes cover, in the world and on the canvas.</summary>
public static class TransformUtility
{
    /// <summary>Points evenly spaced on a circle, anticlockwise from the right.</summary>
    public static List<Vector2> GetPositionsAroundPoint(Vector2 centerPoint, int numberOfPositions, float space) =>
        [
            .. Enumerable
                .Range(0, numberOfPositions)
                .Select(i => centerPoint + Maths.Direction(i * Constant.CIRCLE_DEGREES / numberOfPositions) * space),
        ];

    /// <summary>The middle of what a visual draws; for any other node, its position.</summary>
    public static Vector2 GetCenter(this Node node) =>
        node is Visual { LocalBounds: { } bounds } ? node.LocalToWorld(bounds.Center) : node.WorldPosition;

    public static Vector2 GetCommonCenter(this IEnumerable<Node> nodes) => nodes.Select(GetCenter).ToList().GetCenter();

    /// <summary>Round everything that the nodes and their descendants draw; with nothing drawn, their mean position.</summary>
    public static Rect CalculateBounds(params IReadOnlyCollection<Node> nodes) =>
        nodes
            .SelectMany(node => node.FindAll<Node>())
            .Select(BoundsOf)
            .OfType<Rect>()
            .DefaultIfEmpty(new(nodes.Select(node => node.WorldPosition).ToList().GetCenter(), Vector2.Zero))
            .Aggregate((all, next) => all.Union(next));

    /// <summary>The own bounds of the node and of each descendant that draws something, each in its own space.</summary>
    public static Dictionary<Node, Rect> CalculateAllTransBound(this Node node, bool includeInactive) =>
        node.FindAll<Visual>()
            .Where(visual =>
                (includeInactive || visual.ActiveInTree) && visual.LocalBounds is { Width: > 0 } or { Height: > 0 }
            )
            .ToDictionary(Node (visual) => visual, visual => visual.LocalBounds!.Value);

    /// <summary>The union, in which a rectangle without size counts for nothing.</summary>
    public static Rect CalculateCombineRect(Rect combined, Rect rect) =>
        rect.Size == Vector2.Zero ? combined
        : combined.Size == Vector2.Zero ? rect
        : combined.Union(rect);

    /// <summary>The canvas rectangle round these world bounds, or only round those that are in view.</summary>
    public static Rect BoundsToScreenRect(this Camera camera, IEnumerable<Rect> bounds, bool onlyInView = false) =>
        bounds
            .Where(box => !onlyInView || box.Overlaps(camera.View))
            .Select(box => box.Transformed(camera.WorldToCanvasMatrix))
            .Aggregate(default(Rect), CalculateCombineRect);

    public static Rect RectTransformToScreenSpace(IEnumerable<Widget> widgets) =>
        widgets.Select(widget => widget.CanvasRect).Aggregate(default(Rect), CalculateCombineRect);

    public static Rect ScreenRectToLocalRectInRectangle(this Widget widget, Rect screenRect) =>
        Rect.FromCorners(widget.ToLocal(screenRect.Min), widget.ToLocal(screenRect.Max));

    public static bool CheckPointOutOfScreen(Vector2 point) => !new Rect(Vector2.Zero, Canvas.Size).Contains(point);

    /// <summary>The part of the canvas that a node's local box covers; null once half its corners are off screen.</summary>
    public static Rect? CalculateScreenRectFromBound(this Node node, Camera camera, Rect bounds)
    {
        var toCanvas = node.WorldMatrix * camera.WorldToCanvasMatrix;
        Vector2[] corners = [bounds.Min, new(bounds.MaxX, bounds.Y), bounds.Max, new(bounds.X, bounds.MaxY)];
        if (corners.Count(corner => CheckPointOutOfScreen(Vector2.Transform(corner, toCanvas))) >= corners.Length / 2)
            return null;
        var covered = bounds.Transformed(toCanvas);
        return Rect.FromCorners(Vector2.Max(covered.Min, Vector2.Zero), Vector2.Min(covered.Max, Canvas.Size));
    }

    private static Rect? BoundsOf(Node node) =>
        node switch
        {
            Widget widget => widget.CanvasRect,
            Visual visual and not ParticleSystem => visual.LocalBounds?.Transformed(visual.WorldMatrix),
            _ => null,
        };
}
