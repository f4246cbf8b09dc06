using Wildmarch.Engine.Timing;
using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Desktop;

/// <summary>
/// How long a frame lasts: a sixtieth of a second, but a third as often once the game stands at rest and the window has
/// had no event for a while: the battle's time standing still (paused, under a lesson, or behind a window that stops
/// it), or the menu, whose battle behind it fights by itself. Only idle animations move then, and the steadier rate
/// would keep a core busy for them; the first event brings the full rate back.
/// </summary>
internal sealed class Pacing
{
    private const int CALM_FRAMES_PER_FRAME = 3;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(GameLoop.FrameSeconds);
    private static readonly TimeSpan CalmAfter = TimeSpan.FromSeconds(2);

    private TimeSpan _lastEvent;

    /// <summary>The length of the frame that starts now.</summary>
    public TimeSpan Frame(TimeSpan now, bool hadEvents)
    {
        if (hadEvents)
            _lastEvent = now;
        return IsCalm(now) ? FrameTime * CALM_FRAMES_PER_FRAME : FrameTime;
    }

    private bool IsCalm(TimeSpan now) =>
        (Time.Scale == 0 || MainMenuScreen.IsInitSuccess) && now - _lastEvent > CalmAfter;
}
