/*
 * Supplies the colours and scales of entities, rarities and difficulties. Rarity colours come as
 * text, looked up by GetHexColorRarity in a table whose row is the kind of colour and whose column
 * is the rarity; GetColorByHex turns such text into a Color. Row and column are the numeric values
 * of the enums, so reordering either enum, or the table, changes colours without any compile
 * error.
 */
namespace Wildmarch.Definitions;

public static partial class Constant
{
    public static readonly Color ORANGE_COLOR = Color.Hex(0xeb552d);
    public static readonly Color APPEARANCE_ENTITY_GET_HIT_SKIN_COLOR = new(1, 1, 1, 0.85f);
    /// <summary>
    /// Same white as the get-hit skin colour but with a last component of 0 against 0.85, so only
    /// that component differs between the two states.
    /// </summary>
    public static readonly Color APPEARANCE_ENTITY_NORMAL_SKIN_COLOR = new(1, 1, 1, 0);
    public static readonly Color APPEARANCE_ENEMY_GET_HIT_SKIN_COLOR = new(1, 0.85f, 0.85f, 0.85f);
    public static readonly Color APPEARANCE_HERO_BOSS_GET_HIT_SKIN_COLOR = Color.White;
    public static readonly Color APPEARANCE_HERO_BOSS_NORMAL_SKIN_COLOR = new(1, 0, 0);
    public static readonly Vector2 ELITE_SCALE = new(1.5f);
    public static readonly Vector2 HERO_BOSS_SCALE = new(1.4f);

    // Each row runs from Common upwards; one row for each kind of colour, in the order of its values. An array, where a
    // dictionary keyed by the kind was code that the runtime compiled on a window's first use of it.
    private static readonly string[][] s_rarityColors =
    [
        // Normal
        Row("#e6e6e6 #cfefc1 #b7e7f0 #fdb7f7 #fffab4 #ffc5c5 #ffd2d5 #75EFD0 #01A49F"),
        // CollectibleName
        Row("#00C6FF #00C6FF #00C6FF #DA52E3 #FFDB6C #FFB8B8 #f789d2ff #75EFD0 #01A49F"),
        // CardName
        Row("#BEBEBE #5BCD42 #619BE1 #D459E1 #E8D62F #F43D31 #F81ED6 #75EFD0 #01A49F"),
        // RarityName
        Row("#E6E6E6 #D1EEC2 #BDE6EF #F9B9F6 #FDFAB7 #FAC7C6 #f789d2ff #75EFD0 #01A49F"),
        // Unknown
        Row("#C7C9C9 #D1EEC2 #459DFF #C845FF #FFF336 #FAC7C6 #f789d2ff #75EFD0 #01A49F"),
        // PlantHarvestPriceTag
        Row("#8FD3CD #00FF1A #00BBFF #C400FF #FFEE00 #FF2400 #FF2400 #FF2400 #FF2400"),
        // PetBuildTitle
        Row("#886D5E #729254 #4061A7 #7539A1 #B07E2B #A63535 #2D9997"),
        // PetBuildText
        Row("#BD937B #89C054 #7AA1F4 #CD88FF #E1AE58 #EB6363 #4FEAEA"),
    ];

    /// <summary>
    /// Some entries have eight hex digits, such as #f789d2ff, and others six, so whatever parses
    /// the result must accept both lengths.
    /// </summary>
    public static string GetHexColorRarity(RarityType rarity, RarityColorType colorType = RarityColorType.Normal)
    {
        // A kind outside the table yields an empty row instead of an index error, and the lookup
        // below then falls back to white.
        var row = (int)colorType is >= 0 and var kind && kind < s_rarityColors.Length ? s_rarityColors[kind] : [];
        // A rarity outside the row gives null. The pet rows have seven entries, so index 7 there
        // ends as #FFFFFF, while the harvest price tag falls back to its own first colour,
        // #8FD3CD.
        return row.ElementAtOrDefault((int)rarity)
            ?? (colorType == RarityColorType.PlantHarvestPriceTag ? row[0] : "#FFFFFF");
    }

    /// <summary>
    /// A separate palette from GetHexColorRarity, with other values. The default is the name
    /// "white" and not a hex code, so the reader of the text must know colour names.
    /// </summary>
    public static string GetHexRarityColor(RarityType rarity) =>
        rarity switch
        {
            RarityType.Rare => "#0677E5",
            RarityType.Epic => "#D500CD",
            RarityType.Legend => "#E79400",
            _ => "white",
        };

    /// <summary>
    /// Text that does not parse gives Color.Clear and no error, so a mistyped colour shows up only
    /// on screen.
    /// </summary>
    public static Color GetColorByHex(string text) => Extensions.TryParseColor(text) ?? Color.Clear;

    public static Color GetColorDifficulty(DifficultyType difficulty) =>
        difficulty switch
        {
            DifficultyType.Easy => new(0.282f, 1, 0.392f),
            DifficultyType.Normal => new(0.31f, 0.631f, 1),
            DifficultyType.Hard => new(1, 0.302f, 0.847f),
            DifficultyType.Master => new(0.961f, 0.988f, 0.133f),
            DifficultyType.Advanced => new(1, 0.667f, 0.282f),
            DifficultyType.Expert => new(0.58f, 0.282f, 1),
            DifficultyType.Elite => new(1, 0.282f, 0.294f),
            DifficultyType.Extreme => new(0.333f, 0.333f, 0.333f),
            DifficultyType.Nightmare => new(0.627f, 0, 0),
            DifficultyType.Impossible => new(1, 0, 0),
            _ => Color.White,
        };

    /// <summary>
    /// Splits at every single space: a doubled space would add an empty entry and shift each later
    /// rarity by one.
    /// </summary>
    private static string[] Row(string colors) => colors.Split(' ');
}
