/*
 * Answers sprite addresses of the form "atlas/name" from the figures. Find strips the banner
 * suffix, then looks for a row of Sources with that atlas whose family matches the figure's own.
 * Anything else gives null.
 */
using static Wildmarch.Definitions.SpriteAtlasKey;

namespace Wildmarch.Presentation;

/// <summary>Puts every figure's portrait into its atlas under its id, and its whole picture under "ID_banner".</summary>
public static class FigurePictures
{
    public const string BannerSuffix = "_banner";

    /// <summary>
    /// An atlas may have several rows, one for each family it takes in. The prefix turns the name
    /// in the atlas into a figure id.
    /// </summary>
    private static readonly (string Atlas, string Family, string Prefix)[] Sources =
    [
        (SPRITE_HERO_ATLAS, "heroes", ""),
        (SPRITE_PET_ATLAS, "pets", ""),
        (SPRITE_ENEMY_ATLAS, "enemies", ""),
        (SPRITE_ENEMY_ATLAS, "bosses", ""),
        (SPRITE_ARTIFACT_ICON_ATLAS, "artifacts", "artifact_"),
        (SPRITE_GLOW_ICON_ATLAS, "glows", ""),
        (SPRITE_BRAND_HERO_ICON_ATLAS, "brand-heroes", ""),
        (SPRITE_BRAND_ICON_ATLAS, "brand-heroes", ""),
        (SPRITE_BRAND_ICON_ATLAS, "brand-pets", ""),
    ];

    [Registration]
    private static void Register() => Sprites.RegisterFamily(Find);

    private static Sprite? Find(string address)
    {
        if (address.Split('/') is not [var atlas, var name])
            return null;
        var isBanner = name.EndsWith(BannerSuffix, StringComparison.Ordinal);
        // In the artifact atlas, "7_banner" gives the id "7", looked up as "artifact_7".
        var id = isBanner ? name[..^BannerSuffix.Length] : name;
        foreach (var source in Sources)
        {
            // The family check keeps a figure out of atlases that are not its own.
            if (source.Atlas != atlas || Figures.FamilyOf(source.Prefix + id) != source.Family)
                continue;
            return isBanner ? Figures.Get(source.Prefix + id).Picture : Figures.FindPortrait(source.Prefix + id);
        }
        return null;
    }
}
