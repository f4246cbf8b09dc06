namespace Wildmarch.Battle.Maps;

/// <summary>Ground that nobody walks on: one or more outlines in its own coordinates. Add it to an arena.</summary>
public sealed class CustomNavigationObstacle(params Polygon[] outlines) : Node
{
    /// <summary>Takes effect when the map is next built.</summary>
    public bool IsDisabled { get; set; }

    public IEnumerable<Polygon> WorldOutlines =>
        outlines.Select(outline => new Polygon([.. outline.Points.Select(LocalToWorld)]));
}
