namespace Wildmarch.Definitions;

/// <summary>What a collectible fragment is linked to.</summary>
public enum CollectibleLinkType
{
    None = 0,
    Equipment = 1,
    Pet = 2,
}
