namespace Wildmarch.Players;

/// <summary>The base of the three save documents and of the records that they hold directly.</summary>
public abstract class PlayerBase
{
    /// <summary>Set on documents and leaderboard entries; the records of a document leave it empty.</summary>
    [Saved("90", "_id")]
    public string? PlayerId { get; set; }

    public virtual void ResetDaily(DateTime time) { }

    public virtual void ResetWeekly(DateTime time) { }

    public virtual void ResetMonthly(DateTime time) { }

    /// <summary>Runs once, on a document made because no stored copy exists.</summary>
    public virtual void InitNewPlayer() { }

    /// <summary>Runs after the document has been written to the device.</summary>
    public virtual void PublishChangeData() { }

    protected static void Changed(DataUpdatedType type) => Messenger.Publish(new DataUpdatedMessage(type));
}
