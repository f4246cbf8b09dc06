namespace Wildmarch.Screens.Equipment;

/// <summary>The pictures of the gear screens, and how they name a piece.</summary>
public static class EquipmentLook
{
    public const string Armoury = "equipment/armoury";
    public const string Forge = "equipment/forge";
    public const string Anvil = "equipment/anvil";
    public const string Hammer = "equipment/hammer";

    /// <summary>A hollow where a piece could lie.</summary>
    public static readonly Box Socket = new(Theme.Outline.WithAlpha(0.4f), 26);

    public static string EmptySlot(EquipmentType type) => $"equipment/slot_{type.ToSnakeCase()}";

    public static string NameOf(EquipmentData item) => Tr($"equipment_{item.Id}");

    /// <summary>Such as "Epic +2".</summary>
    public static string RarityOf(EquipmentData item) =>
        ResourceLook.NameOf(item.EquipmentRarity)
        + (item.EquipmentRarityConfig.LevelVisual is > 0 and var plus ? $" +{plus}" : "");

    /// <summary>In the rarity's bright colour, for words on a dark ground.</summary>
    public static string InRarityColor(this string text, RarityType rarity) =>
        text.ToStringColor(Theme.Of(rarity).Light);

    /// <summary>In the rarity's colour darkened to ink, for words printed on paper.</summary>
    public static string InRarityInk(this string text, RarityType rarity) =>
        text.ToStringColor(Theme.OnPaper(Theme.Of(rarity).Base));
}
