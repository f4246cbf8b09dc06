namespace Wildmarch.Definitions;

public static partial class Constant
{
    public static readonly Vector2 ELITE_SCALE = new(1.5f);
    public static readonly Vector2 HERO_BOSS_SCALE = new(1.4f);

    // Each row runs from Common upwards.
    private static readonly Dictionary<RarityColorType, string[]> s_rarityColors = new()
    {
        [RarityColorType.Normal] = Row("#e6e6e6 #cfefc1 #b7e7f0 #fdb7f7 #fffab4 #ffc5c5 #ffd2d5 #75EFD0 #01A49F"),
        [RarityColorType.CollectibleName] = Row(
            "#00C6FF #00C6FF #00C6FF #DA52E3 #FFDB6C #FFB8B8 #f789d2ff #75EFD0 #01A49F"
        ),
        [RarityColorType.CardName] = Row("#BEBEBE #5BCD42 #619BE1 #D459E1 #E8D62F #F43D31 #F81ED6 #75EFD0 #01A49F"),
        [RarityColorType.RarityName] = Row("#E6E6E6 #D1EEC2 #BDE6EF #F9B9F6 #FDFAB7 #FAC7C6 #f789d2ff #75EFD0 #01A49F"),
        [RarityColorType.Unknown] = Row("#C7C9C9 #D1EEC2 #459DFF #C845FF #FFF336 #FAC7C6 #f789d2ff #75EFD0 #01A49F"),
        [RarityColorType.PlantHarvestPriceTag] = Row(
            "#8FD3CD #00FF1A #00BBFF #C400FF #FFEE00 #FF2400 #FF2400 #FF2400 #FF2400"
        ),
        [RarityColorType.PetBuildTitle] = Row("#886D5E #729254 #4061A7 #7539A1 #B07E2B #A63535 #2D9997"),
        [RarityColorType.PetBuildText] = Row("#BD937B #89C054 #7AA1F4 #CD88FF #E1AE58 #EB6363 #4FEAEA"),
    };

    public static string GetHexColorRarity(RarityType rarity, RarityColorType colorType = RarityColorType.Normal)
    {
        var row = s_rarityColors.GetValueOrDefault(colorType, []);
        return row.ElementAtOrDefault((int)rarity)
            ?? (colorType == RarityColorType.PlantHarvestPriceTag ? row[0] : "#FFFFFF");
    }

    public static string GetHexRarityColor(RarityType rarity) =>
        rarity switch
        {
            RarityType.Rare => "#0677E5",
            RarityType.Epic => "#D500CD",
            RarityType.Legend => "#E79400",
            _ => "white",
        };

    private static string[] Row(string colors) => colors.Split(' ');
}
