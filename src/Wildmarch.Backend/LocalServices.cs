/*
 * Builds the game's online services around one database, one journal and one ServiceLine, and owns
 * the first two until it is disposed. A host calls Install, which replaces any earlier instance,
 * builds the services and hands them to the game; the loop's reset disposes the installed
 * instance. The services share state through the objects the constructor passes around, so a call
 * set to fail on Line fails in whichever service makes it.
 */
using Wildmarch.Backend.Accounts;
using Wildmarch.Backend.Storage;
using Wildmarch.Backend.Telemetry;
using Wildmarch.Backend.Web;
using Wildmarch.Online;

namespace Wildmarch.Backend;

/// <summary>Answers all of the game's online interfaces from one data folder. Nothing leaves the machine.</summary>
public sealed class LocalServices : IDisposable
{
    public const string DATABASE_FILE = "services.db";
    public const string JOURNAL_FILE = "reports.jsonl";

    private const int AVAILABLE = 0;
    private const int UNAVAILABLE = 1;

    private readonly Database _database;
    private readonly Journal _journal;

    /// <summary>
    /// A static constructor runs once, before the type is first used, so the reset handler is
    /// registered a single time however often Install is called.
    /// </summary>
    static LocalServices() =>
        GameLoop.OnReset(() =>
        {
            Installed?.Dispose();
            Installed = null;
        });

    public LocalServices(LocalServicesOptions options)
    {
        // The database and the live content raise their faults on this same object, which is also
        // handed to the game as Notices.
        var notices = new ServiceNotices();
        // No file is opened here: the database opens on its first Run, so a damaged or locked one
        // doesn't stop the constructor.
        _database = new Database(Path.Join(options.DataFolder, DATABASE_FILE), notices);
        _journal = new Journal(Path.Join(options.DataFolder, JOURNAL_FILE), options, Line);
        var content = new LiveContent(options.LiveFolder, notices);
        // One instance must serve the sign-in, the games platform and the identity provider. The
        // last two issue tokens and the first redeems them; with separate instances, Redeem would
        // find nothing and every credential would be refused.
        var tokens = new IssuedTokens();
        var messaging = new JournalMessaging(_journal);
        Services = new OnlineServices
        {
            CheckAvailability = async () => await Line.TryReachAsync(ServiceCall.Start) ? AVAILABLE : UNAVAILABLE,
            Documents = new DocumentStore(_database, Line),
            RemoteConfiguration = new RemoteConfiguration(content, _database, Line),
            Files = new FileStorage(content.FilesFolder, Line),
            SignIn = new LocalSignIn(
                options.Account,
                new InstallKey(Path.Join(options.DataFolder, InstallKey.FILE)),
                tokens,
                _database,
                Line
            ),
            GamesPlatform = new LocalGamesPlatform(options.Account, tokens, _database, _journal, Line),
            Identity = new LocalIdentity(tokens, Line),
            Http = new LocalWebHandler(
                new TimeEndpoint(options),
                new GiftCodeEndpoint(options, content, _database),
                Line
            ),
            Ads = new StandInAds(options.PlayVideo, _journal, Line),
            Analytics = new JournalAnalytics(_journal),
            Attribution = new JournalAttribution(_journal),
            CrashReports = new JournalCrashReports(_journal),
            PushTopics = messaging,
            Notifications = messaging,
            Settings = ReadSettings(content),
            Notices = notices,
        };
    }

    /// <summary>The services that <see cref="Install"/> gave the running game.</summary>
    public static LocalServices? Installed { get; private set; }

    public OnlineServices Services { get; }

    /// <summary>Makes calls fail, and counts them.</summary>
    public ServiceLine Line { get; } = new();

    /// <summary>For a host, once the device has its data folder: serves the game until the loop is reset.</summary>
    public static LocalServices Install(LocalServicesOptions? options = null)
    {
        // The earlier instance lets go of its database and journal before a new one is built,
        // since both may use the same data folder.
        Installed?.Dispose();
        Installed = new LocalServices(options ?? new LocalServicesOptions());
        Installed.Services.Install();
        return Installed;
    }

    public void Dispose()
    {
        _database.Dispose();
        _journal.Dispose();
    }

    /// <summary>
    /// Runs once, during construction, so an edit to the settings file takes effect only when the
    /// services are built again. A missing or malformed file gives default settings and doesn't
    /// stop construction.
    /// </summary>
    private static OnlineSettings ReadSettings(LiveContent content)
    {
        try
        {
            return content.ReadSettings();
        }
        catch (ServiceException)
        {
            // The reason is in the log, and the game is whole without any of these settings.
            return new OnlineSettings();
        }
    }
}
