namespace Wildmarch.Players;

/// <summary>The saved state of a pass that belongs to no event.</summary>
public abstract class PlayerPass(DataUpdatedType published) : PlayerBase, IPassRecord
{
    [Saved("0", "premium_lv")]
    public int PremiumLevel { get; set; }

    [Saved("2", "free_received")]
    public List<int> FreeReceived { get; set; } = [];

    [Saved("3", "premium_received")]
    public List<int> PremiumReceived { get; set; } = [];

    public bool IsActivePremium => PremiumLevel > 0;

    public override void PublishChangeData() => Changed(published);
}
