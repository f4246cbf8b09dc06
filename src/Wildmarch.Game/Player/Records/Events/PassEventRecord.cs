namespace Wildmarch.Players;

/// <summary>A played event with quests and a pass of its own.</summary>
public abstract class PassEventRecord : MiniGameRecord, IPassRecord
{
    public abstract List<UserQuestData> Quests { get; set; }

    public abstract int PremiumLevel { get; set; }

    public abstract List<int> FreeReceived { get; set; }

    public abstract List<int> PremiumReceived { get; set; }

    /// <summary>The claimed levels beyond the end of the pass, in claim order.</summary>
    public abstract List<int> ExtraClaimed { get; set; }

    public bool IsActivePremium => PremiumLevel > 0;

    public override void Reset()
    {
        base.Reset();
        Quests.Clear();
        PremiumLevel = 0;
        FreeReceived = [];
        PremiumReceived = [];
        ExtraClaimed = [];
    }
}
