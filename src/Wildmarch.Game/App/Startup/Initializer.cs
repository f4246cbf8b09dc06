namespace Wildmarch.App;

/// <summary>The first scene of every run. It brings the game's services up, in the order in which they need each other.</summary>
public sealed class Initializer : StartupScene
{
    public Initializer()
    {
        Step(Listen);
        Step(() => FirebaseManager.Instance.InitAsync());
        Step(() => Players.Init());
        // The fetch reads the player when it ends, which can be as soon as the next frame.
        Step(() => FirebaseManager.Instance.FetchData(PreloadRemoteChapters).Forget());
        Step(() => AdsManager.Instance.InitAsync());
        Step(() => IAPManager.Instance.InitAsync());
        Step(SelectLocale);
        Step(SignInOrSayWhyNotAsync);
        Step(() => IsStopped = FirebaseManager.Instance.CheckVersion());
        Step(() => PushNotificationService.Instance.CheckNotification(Reminder.All));
        Step(() => AudioController.Instance.InitAsync());
        Step(() => DataManager.Config.LoadConfig(DestroyToken, isFirstTime: true));
        Step(() => MktTrackingManager.Instance.CheckAndSendFirstOpen());
        Step(() => Players.ValidateData());
        // Before the notice of a lost save, whose backup a database that cannot be opened keeps out of reach.
        Step(ServiceNotice.TellAsync);
        Step(SetAsideNotice.TellAsync);
        // After the notice, whose cloud copy, if loaded, is the save that the gifts join. The service may be slow to
        // answer; the menu does not wait for it.
        Step(() => GiftCodeManager.Instance.CollectOwedAsync().Forget());
    }

    /// <summary>The rules above the player's own that follow what the player's rules announce, for the whole run.</summary>
    public static void Listen()
    {
        ContestPoints.Listen();
        ArenaDailyReward.Listen();
        GPGSAchievementManager.Listen();
    }

    private static void PreloadRemoteChapters() =>
        CsvCloudRemoteConfigUtil
            .Instance.ExecuteRemoteCsvCloud(DataManager.Local.GetChapterCompletedHighest())
            .Forget();

    private static async Task SignInOrSayWhyNotAsync()
    {
        if (!await SignInAsync(LoginService.GetDefaultAuthMethod()))
            ToastManager.ShowKey("login_google_failed");
    }
}
