namespace Wildmarch.Players;

/// <summary>Every collectible that the player owns or holds fragments of.</summary>
public sealed class PlayerCollectibles : PlayerBase
{
    [Saved("0", "fragment_own")]
    public List<UserCollectibleFragmentData> CollectibleFragments { get; set; } = [];
}
