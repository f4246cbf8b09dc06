using System.Globalization;

namespace Wildmarch.Online;

/// <summary>
/// The game's one gateway to the cloud services. It reports failure by result, so when the start has failed
/// every operation still answers and the game carries on offline.
/// </summary>
public sealed partial class FirebaseManager : PersistentMonoSingleton<FirebaseManager>
{
    private const int STATUS_AVAILABLE = 0;
    private const int STATUS_NO_SERVICES = -1;
    private const string LANGUAGE_TOPIC = "/language/";

    private static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    /// <summary>Set once the start has succeeded.</summary>
    private OnlineServices? _services;
    private bool _isLoading;

    /// <summary>0 when the services are available, else the reason why not.</summary>
    public int Status { get; private set; }

    public bool IsInitialized => _services is not null;

    public async Task InitAsync()
    {
        _services = null;
        var services = OnlineServices.Current;
        Status = services is null ? STATUS_NO_SERVICES : await services.CheckAvailability();
        if (services is null || Status != STATUS_AVAILABLE)
        {
            Log.Error($"[FIREBASE CORE] Could not resolve all Firebase dependencies: {Status}");
            return;
        }

        _services = services;
        RecordCrashlytics("[FIREBASE] Initialize done");
        services.Analytics.Start(SessionTimeout);
        SetCollectFatal(false);
        StartSignIn(services.SignIn);
        Messenger.Publish(new FirebaseInitializedMessage());
    }

    public void SetCollectFatal(bool enable) => _services?.CrashReports.ReportsUncaughtAsFatal = enable;

    public void CheckAndSetCollectFatal()
    {
        if (GetConfigSuccess)
            SetCollectFatal(GetValueAsBool(FirebaseRemoteConfigKey.CRASHLYTICS_COLLECT_FATAL));
    }

    /// <summary>Logs a breadcrumb, which also reaches the crash reports during a loading phase.</summary>
    public void RecordCrashlytics(string content)
    {
        Log.Info(WithElapsed(content));
        if (_isLoading)
            LogCrashlytics(content);
    }

    public void LogCrashlytics(string content) => _services?.CrashReports.Log(WithElapsed(content));

    public void LogException(string content) => _services?.CrashReports.ReportNonFatal(content);

    public void StartLoading()
    {
        RecordCrashlytics("[LOADING] Start Loading");
        _isLoading = true;
    }

    public void StopLoading()
    {
        RecordCrashlytics("[LOADING] Finish Loading");
        _isLoading = false;
    }

    /// <summary>Moves the push-message subscription from one language to another.</summary>
    public void RegisterTopicLanguage(string? oldLanguage, string? newLanguage)
    {
        if (oldLanguage == newLanguage)
            return;

        if (string.IsNullOrEmpty(oldLanguage))
            UnsubscribeAllLanguage();
        else
            _services?.PushTopics.Unsubscribe(LANGUAGE_TOPIC + oldLanguage);

        if (!string.IsNullOrEmpty(newLanguage))
            _services?.PushTopics.Subscribe(LANGUAGE_TOPIC + newLanguage);
    }

    public void UnsubscribeAllLanguage()
    {
        foreach (var locale in Locale.Available)
            _services?.PushTopics.Unsubscribe(LANGUAGE_TOPIC + locale.DisplayName);
    }

    private static string WithElapsed(string content) =>
        string.Create(CultureInfo.InvariantCulture, $"{content} (elapsed={(float)Time.RealNow}s)");
}
