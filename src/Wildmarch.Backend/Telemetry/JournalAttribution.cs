using Wildmarch.Online;

namespace Wildmarch.Backend.Telemetry;

/// <summary>Writes attribution reports to the journal. It reads no device id, and so has no installation id.</summary>
internal sealed class JournalAttribution(Journal journal) : IAttribution
{
    private const string SERVICE = "attribution";

    public string? InstallId => null;

    public void Start() => journal.Write(SERVICE, "start");

    public void SendEvent(string name, IReadOnlyList<EventParameter> values) => journal.Write(SERVICE, name, values);

    public void LogAdRevenue(
        string network,
        string mediator,
        string currency,
        double revenue,
        IReadOnlyList<EventParameter> details
    ) =>
        journal.Write(
            SERVICE,
            "ad_revenue",
            [("network", network), ("mediator", mediator), ("currency", currency), ("revenue", revenue), .. details]
        );
}
