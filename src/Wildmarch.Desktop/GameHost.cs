using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Wildmarch.App;
using Wildmarch.Backend;
using Wildmarch.Engine.Input;
using Wildmarch.Engine.Timing;

namespace Wildmarch.Desktop;

/// <summary>Wires the game to the desktop and runs its frames until it is closed.</summary>
internal static class GameHost
{
    // After a stall the game goes on from where it was, instead of racing to catch up.
    private const float LONGEST_FRAME_SECONDS = 0.1f;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(GameLoop.FrameSeconds);

    public static void Run(string dataFolder, bool cpuOnly)
    {
        GameLoop.Reset(Random.Shared.Next());
        // Before the reading ahead below, which reads the player's files.
        Device.DataFolder = dataFolder;
        WildmarchGame.ReadTemplatesInBackground();
        // The first load and save come soon after the first picture, and this is most of their work.
        _ = Task.Run(WildmarchGame.ResolveSaveForm);
        // The texts and the sounds' definitions, which the first scenes would otherwise read on the game's thread.
        _ = Task.Run(WildmarchGame.ReadSharedContent);
        // Asked first, the drawing library's font manager reads every font of the system, which takes a tenth of a
        // second, though the game draws with its own typeface; the window need not wait for that.
        _ = Task.Run(() => SKFontManager.Default);
        Device.OpenUrl = url => SDL_OpenURL(url);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var window = new GameWindow(cpuOnly);
        using var audio = new AudioDevice();
        using var events = new EventPump(window);
        Input.Clipboard = new SystemClipboard();
        using var services = LocalServices.Install();
        WildmarchGame.Launch();
        window.Present();
        window.Finish();
        Log.Info(Milestones.FIRST_PICTURE);
        // The tables that the start-up loads, which it would otherwise read on the game's thread. Begun before the
        // first picture, their reading would hold it back.
        _ = Task.Run(Wildmarch.Config.ConfigDataManager.ReadStartUpTablesAhead);
        try
        {
            RunFrames(window, events, () => !Device.QuitRequested);
        }
        finally
        {
            Device.NotifyQuit();
        }
    }

    // Ends the game as closing its window does, so that the last changes are saved.
    private static PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                Device.Quit();
            }
        );

    /// <summary>
    /// Steps and draws a frame each sixtieth of a second while the game goes on, or less often at rest (see
    /// <see cref="Pacing"/>), sleeping out what is left of it. Each frame's own work, from its events to its picture
    /// shown or, drawn on the processor at full rate, to the frame before shown and its own filling begun, goes to
    /// <paramref name="worked"/> once the picture is shown, with the part of it spent on the events and the logic.
    /// </summary>
    internal static unsafe void RunFrames(
        GameWindow window,
        EventPump events,
        Func<bool> goesOn,
        Action<TimeSpan, TimeSpan>? worked = null
    )
    {
        var clock = Stopwatch.StartNew();
        var pacing = new Pacing();
        var (last, due) = (-FrameTime, TimeSpan.Zero);
        while (goesOn())
        {
            var now = clock.Elapsed;
            var hadEvents = events.Pump();
            GameLoop.Step(Math.Min((float)(now - last).TotalSeconds, LONGEST_FRAME_SECONDS));
            var stepped = clock.Elapsed;
            var frame = pacing.Frame(now, hadEvents);
            window.Present(atRest: frame != FrameTime);
            worked?.Invoke(clock.Elapsed - now, stepped - now);
            last = now;

            due += frame;
            if (due - clock.Elapsed is not { Ticks: > 0 } spare)
                due = clock.Elapsed;
            else if (frame == FrameTime)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            // At rest the player's first event ends the wait, and the frames go on from it at the full rate.
            else if (SDL_WaitEventTimeout(null, (int)spare.TotalMilliseconds))
                due = clock.Elapsed;
        }
    }
}
