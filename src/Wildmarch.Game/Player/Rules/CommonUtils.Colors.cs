/*
 * Keeps the rarity colours as hex strings, in one palette for each place of use, and maps a rarity
 * to its colour in two of them. Both lookups are pure switches over constants: they read no player
 * data, need no set-up and answer a colour for any value, since an unlisted rarity falls through
 * to a default. The constants are public, so code elsewhere can also name a colour directly; a
 * const is copied into the assembly that uses it, which must be rebuilt to see a changed value.
 */
namespace Wildmarch.Players;

public static partial class CommonUtils
{
    public const string COLOR_GREEN = "#65FC69";
    public const string COLOR_BRAND_BORDER_RARITY_COMMON = "#5ba79e";
    public const string COLOR_BRAND_BORDER_RARITY_UNCOMMON = "#74e04f";
    public const string COLOR_BRAND_BORDER_RARITY_RARE = "#0f95e9";
    public const string COLOR_BRAND_BORDER_RARITY_EPIC = "#aa39ff";
    public const string COLOR_BRAND_BORDER_RARITY_LEGEND = "#fdd752";
    /// <summary>
    /// Mythic, Arcana and Transcend borders share this value and can't be told apart by colour;
    /// each has its own constant, so changing one leaves the other two as they are.
    /// </summary>
    public const string COLOR_BRAND_BORDER_RARITY_MYTHIC = "#ff4f4f";
    public const string COLOR_BRAND_BORDER_RARITY_ARCANA = "#ff4f4f";
    public const string COLOR_BRAND_BORDER_RARITY_TRANSCEND = "#ff4f4f";
    public const string COLOR_BRAND_RARITY_COMMON = "#5ba69d";
    public const string COLOR_BRAND_RARITY_UNCOMMON = "#34d225";
    public const string COLOR_BRAND_RARITY_RARE = "#1e8de4";
    public const string COLOR_BRAND_RARITY_EPIC = "#aa42ea";
    public const string COLOR_BRAND_RARITY_LEGEND = "#f8c753";
    public const string COLOR_BRAND_RARITY_MYTHIC = "#ff4e4e";
    public const string COLOR_BRAND_RARITY_ARCANA = "#ff4e4e";
    public const string COLOR_BRAND_RARITY_TRANSCEND = "#ff4e4e";
    public const string COLOR_PANEL_RARITY_COMMON = "#727272";
    public const string COLOR_PANEL_RARITY_UNCOMMON = "#5F7969";
    public const string COLOR_PANEL_RARITY_RARE = "#6591D2";
    public const string COLOR_PANEL_RARITY_EPIC = "#AE53A2";
    public const string COLOR_PANEL_RARITY_LEGEND = "#CDF44C";
    /// <summary>
    /// The panel palette ends here, with no entries for Arcana or Transcend as the brand palettes
    /// have.
    /// </summary>
    public const string COLOR_PANEL_RARITY_MYTHIC = "#D27E65";
    public const string COLOR_RARITY_COMMON = "#A5B2C3";
    public const string COLOR_RARITY_UNCOMMON = "#A3D662";
    public const string COLOR_RARITY_RARE = "#77B2FC";
    public const string COLOR_RARITY_EPIC = "#BD65EC";
    public const string COLOR_RARITY_LEGEND = "#FED97B";
    public const string COLOR_RARITY_MYTHIC = "#FF7";
    public const string COLOR_RARITY_MERGE_BG_COMMON = "#A46954";
    public const string COLOR_RARITY_MERGE_BG_UNCOMMON = "#5C964E";
    public const string COLOR_RARITY_MERGE_BG_RARE = "#5A78CF";
    public const string COLOR_RARITY_MERGE_BG_EPIC = "#8C5DD4";
    public const string COLOR_RARITY_MERGE_BG_LEGEND = "#CDBA5C";
    public const string COLOR_RARITY_MERGE_BG_MYTHIC = "#E05C5C";
    public const string COLOR_RARITY_TEXT_COMMON = "#91adc9";
    public const string COLOR_RARITY_TEXT_UNCOMMON = "#34d225";
    public const string COLOR_RARITY_TEXT_RARE = "#41a4fc";
    public const string COLOR_RARITY_TEXT_EPIC = "#b936fc";
    public const string COLOR_RARITY_TEXT_LEGEND = "#f8bc27";
    public const string COLOR_RARITY_TEXT_MYTHIC = "#d23328";

    /// <summary>
    /// Common has no arm of its own: it takes the default, as does any rarity above Mythic, so both
    /// give #A5B2C3.
    /// </summary>
    public static string GetRarityColor(RarityType rarity) =>
        rarity switch
        {
            RarityType.Uncommon => COLOR_RARITY_UNCOMMON,
            RarityType.Rare => COLOR_RARITY_RARE,
            RarityType.Epic => COLOR_RARITY_EPIC,
            RarityType.Legend => COLOR_RARITY_LEGEND,
            RarityType.Mythic => COLOR_RARITY_MYTHIC,
            _ => COLOR_RARITY_COMMON,
        };

    /// <summary>
    /// Common needs its own arm here, because the default comes from the general palette: Common
    /// gives #A46954, while a rarity outside the six gives #A5B2C3.
    /// </summary>
    public static string GetRarityMergeBgColor(RarityType rarity) =>
        rarity switch
        {
            RarityType.Common => COLOR_RARITY_MERGE_BG_COMMON,
            RarityType.Uncommon => COLOR_RARITY_MERGE_BG_UNCOMMON,
            RarityType.Rare => COLOR_RARITY_MERGE_BG_RARE,
            RarityType.Epic => COLOR_RARITY_MERGE_BG_EPIC,
            RarityType.Legend => COLOR_RARITY_MERGE_BG_LEGEND,
            RarityType.Mythic => COLOR_RARITY_MERGE_BG_MYTHIC,
            _ => COLOR_RARITY_COMMON,
        };
}
