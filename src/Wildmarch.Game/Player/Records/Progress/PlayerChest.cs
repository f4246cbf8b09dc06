namespace Wildmarch.Players;

/// <summary>Points toward the next reward chest.</summary>
public sealed class PlayerChest : PlayerBase
{
    [Saved("0", "point")]
    public int Points { get; set; }

    [Saved("2", "cur_chest")]
    public int CurrentChestIndex { get; set; }

    /// <summary>
    /// What the last opening of the Chests tab or of a shop coffer found, from the moment it was granted until its
    /// window has shown it: a game closed in between shows it at the next visit. Kept on the device only, as it
    /// concerns the screen.
    /// </summary>
    [Saved("last_opening")]
    public UnshownChestOpening? UnshownOpening { get; set; }

    public override void PublishChangeData() => Changed(DataUpdatedType.Chest);
}

/// <summary>Chests opened and granted, whose finds are still to be shown.</summary>
public sealed class UnshownChestOpening
{
    /// <summary>The kind of the Chests tab's chests, or <see cref="ResourceType.Chest"/> for a shop coffer.</summary>
    [Saved("0")]
    public ResourceType ChestType { get; set; }

    /// <summary>The finds as they are shown, in their order.</summary>
    [Saved("1")]
    public List<ResourceData> Finds { get; set; } = [];

    /// <summary>The places in <see cref="Finds"/> of the collectibles that were new to the player.</summary>
    [Saved("2")]
    public List<int> NewAt { get; set; } = [];
}
