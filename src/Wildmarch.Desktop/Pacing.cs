using Wildmarch.Engine.Timing;
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Desktop;

/// <summary>
/// How long a frame lasts: a sixtieth of a second, but less often once the game stands at rest and the window has had
/// no event for a while. With the battle's time standing still (paused, under a lesson, or behind a window that stops
/// it) only idle animations move, and a third of the rate keeps them smooth; the menu's battle behind it fights by
/// itself, and half the rate keeps its figures' steps even. The steadier rate would keep a core busy for them; the
/// first event brings the full rate back.
/// </summary>
internal sealed class Pacing
{
    private const int STILL_FRAMES_PER_FRAME = 3;
    private const int MENU_FRAMES_PER_FRAME = 2;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(GameLoop.FrameSeconds);
    private static readonly TimeSpan CalmAfter = TimeSpan.FromSeconds(2);

    private TimeSpan _lastEvent;

    /// <summary>The length of the frame that starts now.</summary>
    public TimeSpan Frame(TimeSpan now, bool hadEvents)
    {
        if (hadEvents)
            _lastEvent = now;
        if (now - _lastEvent <= CalmAfter)
            return FrameTime;
        if (Time.Scale == 0)
            return FrameTime * STILL_FRAMES_PER_FRAME;
        return MainMenuScreen.IsInitSuccess ? FrameTime * MENU_FRAMES_PER_FRAME : FrameTime;
    }
}
