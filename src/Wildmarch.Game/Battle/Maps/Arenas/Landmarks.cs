namespace Wildmarch.Battle.Maps;

/// <summary>What tells a mode's ground from the campaign's road. They stay where they are when an arena marches on.</summary>
public static class Landmarks
{
    /// <summary>Just behind the far edge of the road.</summary>
    private const float VERGE = 3.8f;
    private const float ROAD_MIDDLE = -1.2f;

    /// <summary>The middle of the grass between the road's near edge and the bottom of a mode's view.</summary>
    private const float BELOW_ROAD = -10f;

    // The hero fights from 0 to 12 with its health bar over its head, so the one brazier stands past the tower where
    // the enemies come on; a garden fills the grass below the road.
    public static Node Tower() =>
        Group(Standing("tower", 8), Standing("brazier", 14.5f), Lying("tower_garden", 8.5f, BELOW_ROAD));

    public static Node DungeonMouth() =>
        Group(Standing("dungeon_mouth", 7), Standing("brazier", 1.5f), Standing("brazier", 12.5f));

    /// <summary>Round the stretch of road where the hero and the boss meet.</summary>
    public static Node Seal() =>
        Group([
            Lying("seal_circle", 11),
            .. Enumerable.Range(0, 5).Select(place => Standing("obelisk", 7.5f * place - 4)),
        ]);

    public static Node Ring() => Group(Lying("ring", 0), Standing("stands", 0));

    /// <summary>Ground for a big boss, whose feet are above the horizon.</summary>
    public static Node Crag(Vector2 feet) => Standing("crag", feet.X);

    private static Node Group(params Node[] parts)
    {
        var group = new Node("landmarks");
        Array.ForEach(parts, part => group.Add(part));
        return group;
    }

    private static SpriteVisual Standing(string name, float x) =>
        new()
        {
            Sprite = Sprites.Get($"landmarks/{name}"),
            Position = new(x, VERGE),
            Pivot = new(0.5f, 0.02f),
            Layer = SortLayer.Ground,
            Order = 1,
        };

    private static SpriteVisual Lying(string name, float x, float y = ROAD_MIDDLE) =>
        new()
        {
            Sprite = Sprites.Get($"landmarks/{name}"),
            Position = new(x, y),
            Layer = SortLayer.Ground,
        };
}
