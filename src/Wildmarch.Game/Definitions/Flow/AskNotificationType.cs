namespace Wildmarch.Definitions;

/// <summary>The questions that the player can choose not to be asked again. None always asks.</summary>
public enum AskNotificationType
{
    None = 0,
    PetGacha = 1,
    PetBuildLucky = 2,
    QuickClaimChest = 3,
    BrandGacha = 4,
}
