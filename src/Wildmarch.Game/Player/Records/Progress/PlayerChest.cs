namespace Wildmarch.Players;

/// <summary>Points toward the next reward chest.</summary>
public sealed class PlayerChest : PlayerBase
{
    [Saved("0", "point")]
    public int Points { get; set; }

    [Saved("2", "cur_chest")]
    public int CurrentChestIndex { get; set; }

    public override void PublishChangeData() => Changed(DataUpdatedType.Chest);
}
