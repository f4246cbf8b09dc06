namespace Wildmarch.Screens.Common;

/// <summary>A chest's two pictures, and the colour of the light that it lets out.</summary>
public sealed record ChestSkin(string Closed, string Open, Palette Glow)
{
    private static readonly Palette[] CofferGlows = [Theme.Blue, Theme.Purple, Theme.Yellow, Theme.Teal];

    /// <summary>A chest of the Chests tab.</summary>
    public static ChestSkin Of(ResourceType kind) =>
        new(
            $"{SpriteAtlasKey.SPRITE_ICON_ATLAS}/{kind}",
            $"chests/{kind}_open",
            kind switch
            {
                ResourceType.SilverChest => Theme.Blue,
                ResourceType.GoldChest => Theme.Yellow,
                ResourceType.PetChest => Theme.Green,
                ResourceType.GemChest => Theme.Pink,
                _ => Theme.Orange,
            }
        );

    /// <summary>An equipment chest of the shop.</summary>
    public static ChestSkin OfCoffer(int chestId) =>
        new($"chests/coffer_{chestId}", $"chests/coffer_{chestId}_open", CofferGlows[chestId]);
}
