namespace Wildmarch.Online;

/// <summary>Everything outside the game that it talks to. A host builds one and calls <see cref="Install"/>.</summary>
public sealed record OnlineServices
{
    static OnlineServices() => GameLoop.OnReset(() => Current = null);

    /// <summary>The services of this run. Without any, the game plays offline.</summary>
    public static OnlineServices? Current { get; private set; }

    /// <summary>Answers 0 when the cloud services can be used, else the reason why not.</summary>
    public required Func<Task<int>> CheckAvailability { get; init; }
    public required IDocumentStore Documents { get; init; }
    public required IRemoteConfiguration RemoteConfiguration { get; init; }

    /// <summary>Storage of remote map tables; none keeps the shipped tables.</summary>
    public IFileStorage? Files { get; init; }
    public required ISignInService SignIn { get; init; }
    public required IGamesPlatform GamesPlatform { get; init; }

    /// <summary>The issuer of identity tokens, where the platform has one.</summary>
    public IIdentityProvider? Identity { get; init; }

    /// <summary>Carries the requests to the time and gift-code services.</summary>
    public required HttpMessageHandler Http { get; init; }
    public required IAdNetwork Ads { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required IAttribution Attribution { get; init; }
    public required ICrashReports CrashReports { get; init; }
    public required IPushTopics PushTopics { get; init; }
    public required ILocalNotifications Notifications { get; init; }
    public OnlineSettings Settings { get; init; } = new();

    /// <summary>What the services have to tell the player of themselves; the start-up tells it.</summary>
    public ServiceNotices Notices { get; init; } = new();

    public void Install() => Current = this;
}
