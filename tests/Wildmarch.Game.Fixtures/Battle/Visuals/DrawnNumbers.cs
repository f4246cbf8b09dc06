namespace Wildmarch.Tests.Battle;

/// <summary>Where the battle's floating numbers are drawn.</summary>
internal static class DrawnNumbers
{
    /// <summary>The corners of what is drawn of a number on the canvas: its glyphs with their outline, and its badge.</summary>
    public static IEnumerable<Vector2> Corners(DamageVisual number)
    {
        // The outline reaches an eighth of the size beyond the glyphs, and digits are under three quarters as tall.
        var label = number.Label;
        var half = new Vector2(label.Width / 2 + label.FontSize / 8, label.FontSize / 2);
        var boxes = number
            .FindAll<SpriteVisual>()
            .Where(sprite => sprite.ActiveInTree && sprite.LocalBounds is not null)
            .Select(sprite => (Node: (Node)sprite, Box: sprite.LocalBounds!.Value))
            .Append((label, Rect.FromCenter(Vector2.Zero, 2 * half)));
        foreach (var (node, box) in boxes)
        foreach (var corner in new[] { box.Min, box.Max, new(box.X, box.MaxY), new(box.MaxX, box.Y) })
            yield return Camera.Main.WorldToCanvas(node.LocalToWorld(corner));
    }
}
