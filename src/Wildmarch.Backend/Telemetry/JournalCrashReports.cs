/*
 * Each call becomes one journal entry at once, with nothing held back or merged, so breadcrumbs
 * reach the journal in the order of the calls and ahead of the error that follows them.
 */
using Wildmarch.Online;

namespace Wildmarch.Backend.Telemetry;

/// <summary>Writes breadcrumbs and non-fatal errors to the journal.</summary>
internal sealed class JournalCrashReports(Journal journal) : ICrashReports
{
    private const string SERVICE = "crash_reports";

    public bool ReportsUncaughtAsFatal { get; set; }

    public void SetUserId(string userId) => journal.Write(SERVICE, "user_id", ("id", userId));

    public void Log(string breadcrumb) => journal.Write(SERVICE, "breadcrumb", ("text", breadcrumb));

    public void ReportNonFatal(string message) => journal.Write(SERVICE, "non_fatal", ("message", message));
}
