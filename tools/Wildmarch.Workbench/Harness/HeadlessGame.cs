using Wildmarch.Backend;

namespace Wildmarch.Workbench;

/// <summary>
/// A fresh game with no display, for commands and tests. It starts with an empty stage, a data folder and the local
/// services. Disposing it throws if the game logged errors that nobody took.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    private const int STACK_LINES = 6;

    private readonly int _seed;
    private readonly bool _ownsFolder;
    private readonly bool _likeAPlayer;
    private readonly List<Action> _frameChecks = [];

    /// <param name="likeAPlayer">
    /// Builds its tables and waits for the disk at each write, as a player's process does. Otherwise the game reads the
    /// shipped tables that this process has built before (<see cref="SharedTables"/>), and writes without waiting for
    /// the disk, which only a loss of power would tell.
    /// </param>
    public HeadlessGame(int seed = 1, string? dataFolder = null, bool likeAPlayer = false)
    {
        _seed = seed;
        _likeAPlayer = likeAPlayer;
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("wildmarch-").FullName;
        BeginProcess();
        Log.Written += Record;
    }

    public string DataFolder { get; }

    public FrameClock Clock { get; } = new();

    /// <summary>The way to the local services, on which a test can make calls fail.</summary>
    public ServiceLine Services => LocalServices.Installed!.Line;

    // The operator's live settings that the services serve, from now on and after every restart; the shipped ones until
    // a test serves its own.
    private string? _liveFolder;

    /// <summary>Serves the shipped live settings with one file replaced or added, such as the gift codes.</summary>
    public void ServeLive(string file, string content)
    {
        var live = Directory.CreateDirectory(Path.Join(DataFolder, "live"));
        foreach (var shipped in Directory.GetFiles(ContentFiles.FullPath("live")))
            File.Copy(shipped, Path.Join(live.FullName, Path.GetFileName(shipped)), overwrite: true);
        var path = Path.Join(live.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
        _liveFolder = live.FullName;
        LocalServices.Install(new() { LiveFolder = _liveFolder });
    }

    /// <summary>The errors logged so far.</summary>
    public List<string> Errors { get; } = [];

    public bool IsLaunched { get; private set; }

    /// <summary>Starts the game as the desktop does.</summary>
    public void Launch()
    {
        IsLaunched = true;
        WildmarchGame.Launch();
    }

    /// <summary>Ends the game and leaves an empty stage on the same data folder, as a new process would find it.</summary>
    /// <param name="crash">Ends it without telling it first.</param>
    public void Restart(bool crash = false)
    {
        if (!crash)
            Device.NotifyQuit();
        var now = Clock.GetUtcNow();
        EndProcess();
        Clock.Set(now);
        BeginProcess();
    }

    /// <summary>
    /// Ends the game as a crash does, once its progress is written as a save from before it kept the time of its writes:
    /// starts stamped on a clock that ran ahead are then ahead of the clock at the next start.
    /// </summary>
    public void RestartFromOlderSave()
    {
        PlayerService.Instance.Save().Forget();
        PlayerService.Instance.Player.PlayerData.Clock = new();
        PlayerService.Instance.SaveToDevice();
        Restart(crash: true);
    }

    /// <summary>Lets time pass with the window in the background.</summary>
    public void Advance(TimeSpan span)
    {
        Device.NotifyPaused(true);
        Clock.Advance(span);
        Device.NotifyPaused(false);
        GameLoop.Step();
    }

    /// <summary>Runs a check at the end of every frame, until this run of the game ends.</summary>
    public void CheckEachFrame(Action check)
    {
        _frameChecks.Add(check);
        GameLoop.FrameEnded += check;
    }

    /// <summary>Hands over the errors so far, for a test that expects some.</summary>
    public List<string> TakeErrors()
    {
        List<string> errors = [.. Errors];
        Errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Log.Written -= Record;
        EndProcess();
        if (_ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
        List<string> changed = _likeAPlayer ? [] : SharedTables.Changed();
        if (TakeErrors() is [_, ..] errors)
            throw new InvalidOperationException(
                $"The game logged errors:\n{string.Join('\n', errors.Distinct().Take(5))}"
            );
        if (changed is [_, ..])
            throw new InvalidOperationException(
                $"The game changed the shared tables {string.Join(", ", changed)}: the next game would read them so. "
                    + "Change a copy, or make tables of its own."
            );
    }

    /// <summary>A message with the places in our own code that it came through.</summary>
    internal static string Describe(string message, Exception? cause)
    {
        var stack =
            cause?.GetBaseException().StackTrace?.Split('\n').Where(line => line.Contains(" in ")).Take(STACK_LINES)
            ?? [];
        var reason = cause is null || message.Contains(cause.Message) ? message : $"{message} ({cause.Message})";
        return string.Join('\n', [reason, .. stack]);
    }

    private void BeginProcess()
    {
        GameLoop.Reset(_seed);
        if (!_likeAPlayer)
        {
            ConfigDataManager.Instance = new(SharedTables.Library);
            Device.WaitsForDisk = false;
        }
        Device.DataFolder = DataFolder;
        Device.Clock = Clock;
        WildmarchGame.RegisterTemplates();
        LocalServices.Install(_liveFolder is null ? null : new() { LiveFolder = _liveFolder });
    }

    private void EndProcess()
    {
        IsLaunched = false;
        foreach (var check in _frameChecks)
            GameLoop.FrameEnded -= check;
        _frameChecks.Clear();
        GameLoop.Reset(_seed);
    }

    private void Record(LogLevel level, string message, Exception? cause)
    {
        if (level == LogLevel.Error)
            Errors.Add(Describe(message, cause));
    }
}
