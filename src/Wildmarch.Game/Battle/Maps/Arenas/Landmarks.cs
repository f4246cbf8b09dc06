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

    // The hero fights from 0 to 12 with its health bar over its head, and the enemies' bars and a boss's head stand as
    // high. The tower looms as far off as the area's far hills: a floor's marches take the camera some 25 units on, which
    // would leave a tower by the road cut at the left through the later waves, and at the hills' pace it stays whole
    // through them. Its brazier burns up on its battlements, above every bar and head, at the side where the enemies
    // come on, and goes with it; one standing by the road burned behind the foes' bars, and one that the marching hero
    // passed behind its own. A garden fills the grass below the road.
    public static Node Tower() =>
        Group(
            Distant(Standing("tower", TOWER), Standing("brazier", TOWER + IN_THE_LAST_GAP, ON_THE_BATTLEMENTS)),
            AlongTheRoad("tower_garden")
        );

    private const float TOWER = 12.5f;

    /// <summary>The walk along the tower's upper battlements, above the foot of its wall.</summary>
    private const float ON_THE_BATTLEMENTS = 9.1f;

    /// <summary>
    /// The gap between the upper battlements' last two merlons, right of the tower's middle: the brazier's pole rises
    /// out of the walk there with its foot wholly on it, where one in front of the last merlon overhung the wall's end.
    /// </summary>
    private const float IN_THE_LAST_GAP = 1.85f;

    /// <summary>
    /// The mouth that the hero came out of stands off as the tower does, and for its reason, with its brazier up on its
    /// crown for the tower's. The grass below the road holds what the dungeon's own keepers left about it, as the
    /// tower's holds a garden: each dungeon has its own, so that one is not taken for another.
    /// </summary>
    public static Node DungeonMouth(DungeonType dungeon) => Mouth(Grounds(dungeon));

    /// <summary>The dive's mouth, with the way down to its next floor in the grass below the road.</summary>
    public static Node DiveMouth() => Mouth("dive_grounds");

    private static Node Mouth(string grounds) =>
        Group(
            Distant(Standing("dungeon_mouth", MOUTH), Standing("brazier", MOUTH + 1.6f, ON_THE_CROWN)),
            AlongTheRoad(grounds)
        );

    private const float MOUTH = 11;

    /// <summary>The slope of the rock just right of the mouth's crown, above its foot.</summary>
    private const float ON_THE_CROWN = 7.7f;

    /// <summary>The energy dungeon's is its miners'.</summary>
    private static string Grounds(DungeonType dungeon) =>
        dungeon switch
        {
            DungeonType.PetDungeon => "pet_grounds",
            DungeonType.ChestDungeon => "chest_grounds",
            DungeonType.DustDungeon => "dust_grounds",
            _ => "dungeon_grounds",
        };

    /// <summary>Round the stretch of road where the hero and the boss meet.</summary>
    public static Node Seal() =>
        Group([
            Lying("seal_circle", 11),
            .. Enumerable.Range(0, 5).Select(place => Standing("obelisk", 7.5f * place - 4)),
        ]);

    public static Node Ring() => Group(Lying("ring", 0), Standing("stands", 0));

    /// <summary>Ground for a big boss, whose feet are above the horizon.</summary>
    public static SpriteVisual Crag(Vector2 feet) => Standing("crag", feet.X);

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

    /// <summary>Slides the parts together at the pace of far scenery, so that what stands on the landmark stays on it.</summary>
    private static Node Distant(params SpriteVisual[] parts)
    {
        var distant = Group(parts);
        distant.Add(new FarPace());
        return distant;
    }

    private static SpriteVisual Standing(string name, float x, float above = 0) =>
        new()
        {
            Sprite = Sprites.Get($"landmarks/{name}"),
            Position = new(x, VERGE + above),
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
