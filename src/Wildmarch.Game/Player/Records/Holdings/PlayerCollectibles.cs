namespace Wildmarch.Players;

/// <summary>Every collectible that the player owns or holds fragments of.</summary>
public sealed class PlayerCollectibles : PlayerBase
{
    // TODO: the members that need the tables, the online services or the live-operations records.
}
