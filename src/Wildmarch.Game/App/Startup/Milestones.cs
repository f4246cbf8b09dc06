namespace Wildmarch.App;

/// <summary>The lines by which the log tells how far a launch came, and how fast.</summary>
public static class Milestones
{
    public const string FIRST_PICTURE = "The first picture is in the window.";
    public const string SERVICES_UP = "The services, the tables and the player are loaded.";
    public const string BAR_FILLS_OVER = "The loading bar fills over";
    public const string BAR_FULL = "The loading bar is full.";
    public const string SCENE_READY = "The scene is ready behind its loading screen.";
    public const string LIFTED = "The loading panel lifts.";

    /// <summary>
    /// Logs a milestone with what the runtime has compiled by then, and the processor time of the whole process: the
    /// part of a launch that precompiling left to the runtime.
    /// </summary>
    public static void Reach(string milestone) =>
        Log.Info(
            $"{milestone} ({System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled in "
                + $"{System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms, "
                + $"{Environment.CpuUsage.TotalTime.TotalMilliseconds:0} ms of the processor)"
        );
}
