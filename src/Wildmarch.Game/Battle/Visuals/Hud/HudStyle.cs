namespace Wildmarch.Battle.Visuals;

/// <summary>The shape of the bars over one kind of character.</summary>
/// <param name="Bar">Width and height of the health bar, in world units.</param>
/// <param name="NumberHpBar">How many bars the health is split into.</param>
/// <param name="HasLabel">The bar carries the health left, or the count of bars left.</param>
public sealed record HudStyle(Vector2 Bar, int NumberHpBar, bool HasLabel)
{
    public static readonly HudStyle Hero = new(new Vector2(3.8f, 0.6f), 1, true);
    public static readonly HudStyle Enemy = new(new Vector2(2.4f, 0.38f), 1, false);

    /// <summary>An enemy that stands in for a boss.</summary>
    public static readonly HudStyle Champion = new(new Vector2(4.4f, 0.56f), 1, false);

    public static readonly HudStyle Boss = new(new Vector2(5.4f, 0.72f), 3, true);
}
