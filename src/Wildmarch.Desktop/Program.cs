/*
 * Parses the command line, then runs the game inside a claimed data folder with a log open. The
 * folder is claimed first because it gives the log its path. Run returns 0 when the game ends
 * normally; an unhandled error from it is rethrown as a StartupException, which the outer handler
 * reports before returning 1.
 */
using System.CommandLine;
using Wildmarch.Desktop;

NativeHeap.Configure();
var data = new Option<string?>("--data")
{
    Description = $"The folder for saves and logs. Default: {DataFolder.Default}",
    HelpName = "DIR",
};
var cpu = new Option<bool>("--cpu") { Description = "Draws on the processor, for a graphics driver that misbehaves." };
var root = new RootCommand(
    "Wildmarch, a hero-collecting battle RPG. The mouse plays, Escape goes back, F11 fills the screen."
)
{
    data,
    cpu,
};
root.SetAction(given => Run(given.GetValue(data) ?? DataFolder.Default, given.GetValue(cpu)));
return root.Parse(args).Invoke();

static int Run(string dataPath, bool cpuOnly)
{
    try
    {
        using var folder = DataFolder.Claim(dataPath);
        using var log = new LogFile(folder.LogPath);
        if (log.Failure is { } noLog)
            Tell(noLog);
        try
        {
            GameHost.Run(folder.Path, cpuOnly);
            if (Device.FarewellNotice is { } farewell)
                Tell(farewell);
            return 0;
        }
        catch (Exception error) when (error is not StartupException)
        {
            // Logged in full here, since the player's message carries at most a content fault or
            // the log's path.
            Log.Error("The game stopped on an unhandled error.", error);
            throw StartupException.After(error, folder.LogPath);
        }
    }
    catch (StartupException refusal)
    {
        // Both usings are disposed by now, so log and folder are released before the box opens.
        Console.Error.WriteLine(refusal.Message);
        RefusalBox.Show(refusal.Message);
        return 1;
    }
}

// On the console, and in a box for a player who has none, which the game goes on from once it is closed.
static void Tell(string notice)
{
    Console.Error.WriteLine(notice);
    RefusalBox.Warn(notice);
}
