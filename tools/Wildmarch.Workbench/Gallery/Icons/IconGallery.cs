/*
 * Turns each family of icons into labelled gallery sheets. For a family, AddressesIn collects the
 * addresses of its sprites, LabelOf shortens each to a caption, and Sheets.Of lays them out as
 * images. A new family needs only a row in Families, unless its addresses cannot be listed by
 * atlas, as with the chapters.
 */
using static Wildmarch.Definitions.SpriteAtlasKey;

namespace Wildmarch.Workbench.Gallery;

/// <summary>Every family of icons, drawn and composed, at about the size of a cell.</summary>
public sealed class IconGallery : IGallery
{
    /// <summary>
    /// A grid of 9 by 14 has room for 126 icons.
    /// </summary>
    private const int COLUMNS = 9;
    private const int ROWS = 14;
    /// <summary>
    /// Counted in characters, with the ellipsis included.
    /// </summary>
    private const int LONGEST_LABEL = 20;

    /// <summary>
    /// Name ends the entry's name, as in "icons-cards"; Atlas is where the sprites are looked up.
    /// </summary>
    private static readonly (string Name, string Atlas)[] Families =
    [
        ("symbols", IconRecipe.SymbolFolder),
        ("cards", SPRITE_CARD_BUFF_ATLAS),
        ("skills", SPRITE_ICON_SKILL_HERO_ATLAS),
        ("stats", SPRITE_ICON_STAT_ATLAS),
        ("resources", SPRITE_ICON_ATLAS),
        ("equipment", SPRITE_EQUIPMENT_ICON_ATLAS),
        ("gemstones", SPRITE_GEMSTONE_ATLAS),
        ("collectibles", SPRITE_COLLECTIBLE_ATLAS),
        ("masteries", SPRITE_MASTERY_ICON_ATLAS),
        ("chapters", SPRITE_ICON_CHAPTER),
        ("ranks", SPRITE_RANK_ATLAS),
        ("crops", SPRITE_PLANT_HARVEST_CROPS_ATLAS),
        ("fishing", SPRITE_FISH_EVENT_ATLAS),
    ];

    public IEnumerable<GalleryEntry> Entries =>
        Families.SelectMany(family =>
            Sheets.Of(
                $"icons-{family.Name}",
                AddressesIn(family.Atlas),
                LabelOf,
                address => new Image(Sprites.Get(address)),
                COLUMNS,
                ROWS
            )
        );

    /// <summary>
    /// The folder is dropped first. A name of 20 characters stays whole, while one of 25 keeps its
    /// first 19 and gains the ellipsis, which makes 20 again.
    /// </summary>
    private static string LabelOf(string address) =>
        Path.GetFileName(address) is var name && name.Length > LONGEST_LABEL ? $"{name[..(LONGEST_LABEL - 1)]}…" : name;

    /// <summary>
    /// Chapter pictures are addressed by number, from 1 to AREA_COUNT. Other families join the
    /// listed sprites with the composed recipes under the same folder; the slash in the prefix
    /// keeps out a folder whose name merely begins with this one's.
    /// </summary>
    private static IEnumerable<string> AddressesIn(string atlas) =>
        atlas == SPRITE_ICON_CHAPTER
            ? Enumerable.Range(1, Scenery.AREA_COUNT).Select(ChapterPictures.AddressOf)
            : Sprites
                .List(atlas)
                .Concat(ComposedIcons.Recipes.Keys.Where(key => key.StartsWith($"{atlas}/", StringComparison.Ordinal)));
}
