namespace Wildmarch.Online;

/// <summary>Takes the breadcrumbs and non-fatal errors that explain a later crash.</summary>
public interface ICrashReports
{
    bool ReportsUncaughtAsFatal { get; set; }

    void SetUserId(string userId);

    void Log(string breadcrumb);

    void ReportNonFatal(string message);
}
