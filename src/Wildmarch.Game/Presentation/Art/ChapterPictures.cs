/*
 * Registers a sprite family that paints an area's scenery when its address is asked for, and gives
 * null for other addresses.
 */
namespace Wildmarch.Presentation;

/// <summary>Puts a square still of each area into the chapter atlas.</summary>
public static class ChapterPictures
{
    private static readonly Rect View = new(-12, -4, 24, 24);

    public static string AddressOf(int area) => $"{SpriteAtlasKey.SPRITE_ICON_CHAPTER}/chapter_area_{area}";

    [Registration]
    private static void Register()
    {
        // Areas count from 1, and each address maps back to its number.
        var areas = Enumerable.Range(1, Scenery.AREA_COUNT).ToDictionary(AddressOf);
        Sprites.RegisterFamily(address =>
            areas.TryGetValue(address, out var area) ? Scenery.Picture(area, View) : null
        );
    }
}
