namespace Wildmarch.Battle.Maps;

/// <summary>
/// What tells a mode's ground from the campaign's road. They stay where they are when an arena marches on, but for the
/// tower and a dungeon's mouth, which stand off as far as the far hills and slide past at their pace.
/// </summary>
public static class Landmarks
{
    /// <summary>Just behind the far edge of the road.</summary>
    private const float VERGE = 3.8f;
    private const float ROAD_MIDDLE = -1.2f;

    /// <summary>The middle of the grass between the road's near edge and the bottom of a mode's view.</summary>
    private const float BELOW_ROAD = -10f;

    /// <summary>Where the ground's first copy begins, left of the hero; two copies are wider than any view.</summary>
    private const float GROUND_START = -8.4f;
    private const int GROUND_COPIES = 2;

    // The hero fights from 0 to 12 with its health bar over its head, so the one brazier stands past the tower where
    // the enemies come on; a garden fills the grass below the road. The tower looms as far off as the area's far
    // hills: a floor's marches take the camera some 25 units on, which would leave a tower by the road cut at the left
    // through the later waves, and at the hills' pace it stays whole through them. The brazier goes with it, for one
    // left standing by the road would pass behind the marching hero's health bar; the garden lies along the road.
    public static Node Tower() =>
        Group(Distant(Standing("tower", 8)), Distant(Standing("brazier", 14.5f)), AlongTheRoad("tower_garden"));

    /// <summary>
    /// The mouth that the hero came out of, and its brazier, stand off as the tower does, and for its reason; the grass
    /// below the road holds what the diggers left about it, as the tower's holds a garden. The one brazier burns at the
    /// side where the enemies come on, as the tower's does: one at the other side burned behind the hero's health bar.
    /// </summary>
    public static Node DungeonMouth() =>
        Group(
            Distant(Standing("dungeon_mouth", 7)),
            Distant(Standing("brazier", 12.5f)),
            AlongTheRoad("dungeon_grounds")
        );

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

    /// <summary>
    /// Ground below the road in copies laid end to end from the hero's side, which the marches walk past as they do
    /// the area's own ground; the copy that the camera leaves behind is laid on past the last, so the band is never bare.
    /// </summary>
    private static Node AlongTheRoad(string name)
    {
        var ground = new Node(name);
        for (var copy = 0; copy < GROUND_COPIES; copy++)
        {
            var piece = Lying(name, 0, BELOW_ROAD);
            piece.Position = new(GROUND_START + (copy + 0.5f) * piece.Size.X, BELOW_ROAD);
            ground.Add(piece);
        }
        ground.Add(new Treadmill());
        return ground;
    }

    private static SpriteVisual Distant(SpriteVisual landmark)
    {
        landmark.Add(new FarPace());
        return landmark;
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

    /// <summary>Lays a sibling that the camera has left wholly behind on past the last of them.</summary>
    private sealed class Treadmill : Node
    {
        protected override void OnEndOfFrame()
        {
            var (pieces, left) = (Parent!.Children, Camera.Main.View.X);
            for (var index = 0; index < pieces.Count; index++)
                if (pieces[index] is SpriteVisual piece && piece.Position.X + piece.Size.X / 2 < left)
                    piece.Position = new(piece.Position.X + GROUND_COPIES * piece.Size.X, piece.Position.Y);
        }
    }

    /// <summary>Takes its parent along with the camera, so that the parent slides past at the pace of far scenery.</summary>
    private sealed class FarPace : Node
    {
        private const float PACE = 0.15f;

        private (float Parent, float Camera)? _start;

        // After the camera's own late step, so that the two move in the same frame. The pace counts from the
        // battle's start, where the camera has come to frame the hero and the parent stands at its own place.
        protected override void OnEndOfFrame()
        {
            if (!BaseGameplayFlowUtils.IsBattleRunning && _start is null)
                return;
            var (parent, camera) = (Parent!, Camera.Main.View.Center.X);
            _start ??= (parent.Position.X, camera);
            var (home, from) = _start.Value;
            parent.Position = new(home + (camera - from) * (1 - PACE), parent.Position.Y);
        }
    }
}
