namespace Wildmarch.Tests.LiveOps;

/// <summary>Counts the announcements of one kind of change to the player's data, from now until disposed.</summary>
internal sealed class Heard : IDisposable
{
    private readonly IDisposable _listening;

    public Heard(DataUpdatedType kind) =>
        _listening = Messenger.Subscribe<DataUpdatedMessage>(message =>
        {
            if (message.DataUpdatedType == kind)
                Count++;
        });

    /// <summary>Announcements heard so far; set back to count afresh.</summary>
    public int Count { get; set; }

    public void Dispose() => _listening.Dispose();
}
