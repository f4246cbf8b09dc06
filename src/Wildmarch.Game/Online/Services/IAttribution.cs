namespace Wildmarch.Online;

/// <summary>Takes the marketing milestones of an installation.</summary>
public interface IAttribution
{
    /// <summary>The service's own id for this installation, when it keeps one.</summary>
    string? InstallId { get; }

    void Start();

    void SendEvent(string name, IReadOnlyList<EventParameter> values);

    void LogAdRevenue(
        string network,
        string mediator,
        string currency,
        double revenue,
        IReadOnlyList<EventParameter> details
    );
}
