namespace Wildmarch.Screens.Advances;

/// <summary>How the artifact and the glow are drawn and named: the part of their table that only windows need.</summary>
public static class AdvanceLook
{
    /// <summary>Five stars to a picture: gold, then purple, then red.</summary>
    public const int STARS_PER_PICTURE = 5;

    private static readonly string[] StarPictures = [Icons.Star, Icons.StarPurple, Icons.StarRed];

    /// <summary>The living figure of a form, as large as the widget.</summary>
    public static HeroUI Figure(AdvanceKind kind) => kind == AdvanceKind.Glow ? new GlowUI() : new ArtifactUI();

    public static Sprite Icon(AdvanceKind kind, int id) =>
        kind == AdvanceKind.Glow
            ? SpriteAssetsLoader.GetGlowIcon($"{id}")
            : SpriteAssetsLoader.GetArtifactIcon($"{id}");

    public static string Name(AdvanceKind kind, int id) => Tr($"{kind.Name}_{id}");

    /// <summary>The star of a level: its count within its picture, and the picture. Division truncates toward zero.</summary>
    public static (string Count, string Picture) Star(int level) =>
        (
            $"x{level % STARS_PER_PICTURE + 1}",
            StarPictures[Math.Clamp(level / STARS_PER_PICTURE, 0, StarPictures.Length - 1)]
        );

    /// <summary>The star reached now, which reads "x0" before the first.</summary>
    public static (string Count, string Picture) ReachedStar(int level) =>
        (
            $"x{(level - 1) % STARS_PER_PICTURE + 1}",
            StarPictures[Math.Clamp((level - 1) / STARS_PER_PICTURE, 0, StarPictures.Length - 1)]
        );

    /// <summary>A fraction as a percentage: 0.125 reads "12.5%".</summary>
    public static string Rate(float value) => value.ToStringRate();
}
