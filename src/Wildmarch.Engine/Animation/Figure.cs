namespace Wildmarch.Engine.Animation;

/// <summary>A named place on a figure that follows one of its bones.</summary>
internal readonly record struct FigurePoint(int Bone, Vector2 Position);

/// <summary>
/// The art of one character: its parts on the bones of a rig. It is drawn facing right with its feet at the origin,
/// and shared by every <see cref="Skeleton"/> that shows it.
/// </summary>
public sealed class Figure
{
    internal Figure() { }

    public required string Name { get; init; }
    public required Rig Rig { get; init; }
    public required IReadOnlyList<FigurePart> Parts { get; init; }

    /// <summary>The whole figure at rest.</summary>
    public required Sprite Picture { get; init; }

    /// <summary>A square crop for icons: head and shoulders of a hero, all of a small creature.</summary>
    public required Sprite Portrait { get; init; }

    public string DefaultSkin { get; internal init; } = Skeleton.DefaultSkin;

    /// <summary>In world units, with everything the figure holds.</summary>
    public float Width => ArtBounds.Width * WorldScale;

    /// <summary>From the ground to the top, in world units.</summary>
    public float Height => -ArtBounds.Y * WorldScale;

    internal Rect ArtBounds { get; init; }
    internal float WorldScale { get; init; }
    internal Vector2[] Pivots { get; init; } = [];
    internal Dictionary<string, FigurePoint> Points { get; init; } = [];

    public bool HasPoint(string name) => Points.ContainsKey(name);

    public bool HasPart(string name) => Parts.Any(part => part.Name == name);

    public bool HasSkin(string skin) => skin == DefaultSkin || Parts.Any(part => part.Skin == skin);

    /// <summary>A point at rest, in world units from the feet. One that the art does not mark is the figure's middle.</summary>
    public Vector2 Point(string name) => ToWorld(FindPoint(name).Position);

    internal FigurePoint FindPoint(string name) =>
        Points.TryGetValue(name, out var point) ? point : new FigurePoint(0, new Vector2(0f, ArtBounds.Y / 2f));

    internal Vector2 ToWorld(Vector2 artPoint) => artPoint * new Vector2(WorldScale, -WorldScale);
}
