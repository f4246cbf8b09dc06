namespace Wildmarch.Battle.Flow;

/// <summary>
/// Where a boss comes in along the road: as near the spot that its kind is brought on at as lets all that it draws stand
/// in the stretch that the camera shows once the entrance is over, and clear of the hero, on the side that it comes from.
/// </summary>
public static class BossPlacement
{
    /// <summary>Between what the boss draws and what the hero draws, so that no blade of one lies over the other.</summary>
    public const float CLEARANCE = 0.2f;

    /// <summary>Between what the boss draws and the edge of the screen.</summary>
    public const float MARGIN = 0.2f;

    /// <summary>The boss's feet along the road.</summary>
    /// <param name="spot">Where its kind is brought on, right of the hero.</param>
    /// <param name="reach">How far what it draws, and what it stands on, goes left and right of its feet.</param>
    /// <param name="hero">What the hero draws, in the world.</param>
    /// <param name="field">The stretch of the world that the camera shows, or may show, once the entrance is over.</param>
    public static float AlongTheRoad(
        float spot,
        (float Left, float Right) reach,
        Rect hero,
        (float Left, float Right) field
    )
    {
        var clear = hero.MaxX + CLEARANCE + reach.Left;
        var (first, last) = (field.Left + MARGIN + reach.Left, field.Right - MARGIN - reach.Right);
        // One too wide to stand beside the hero is seen whole all the same, as far from him as the field allows.
        return first > last ? (first + last) / 2 : Math.Clamp(Math.Max(spot, clear), first, last);
    }

    /// <summary>How far a drawing goes left and right of a point, as <see cref="AlongTheRoad"/> takes it.</summary>
    public static (float Left, float Right) ReachAbout(Rect drawn, float x) => (x - drawn.X, drawn.MaxX - x);
}
