/*
 * Checks how long Pacing makes a window's frame last: one full-rate frame normally, two in a quiet
 * menu, three when the battle stands still. Pacing remembers the last event between calls, so each
 * test passes rising clock times to a single instance.
 */
using Wildmarch.Desktop;
using Wildmarch.Engine.Timing;

namespace Wildmarch.Workbench.Tests.Desktop;

public sealed class PacingTests
{
    private static readonly TimeSpan Full = TimeSpan.FromSeconds(GameLoop.FrameSeconds);

    /// <summary>
    /// xUnit builds the class for every case, so each starts from a reset game loop.
    /// </summary>
    public PacingTests() => GameLoop.Reset();

    [Theory]
    [InlineData(0f, 1.0, false, 1)]
    [InlineData(0f, 2.5, false, 3)]
    [InlineData(0f, 2.5, true, 1)]
    [InlineData(1f, 2.5, false, 1)]
    public void The_window_slows_only_while_the_battle_stands_still_and_nothing_has_come_for_two_seconds(
        float timeScale,
        double secondsSinceEvent,
        bool eventNow,
        int frames
    )
    {
        var pacing = new Pacing();
        // An event at time zero makes the next call's clock time equal the seconds since that
        // event.
        pacing.Frame(TimeSpan.Zero, hadEvents: true);
        Time.Scale = timeScale;
        Assert.Equal(Full * frames, pacing.Frame(TimeSpan.FromSeconds(secondsSinceEvent), eventNow));
    }

    [Fact]
    public void The_menu_slows_to_half_its_rate_once_nothing_has_come_for_two_seconds_though_its_battle_fights_on()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenMenu();
        var pacing = new Pacing();
        pacing.Frame(TimeSpan.Zero, hadEvents: true);
        // The scale is 1, at which the case above kept the full rate, so the slowing comes from
        // the menu.
        Assert.Equal(1, Time.Scale);
        Assert.Equal(Full, pacing.Frame(TimeSpan.FromSeconds(1.5), hadEvents: false));
        Assert.Equal(Full * 2, pacing.Frame(TimeSpan.FromSeconds(2.5), hadEvents: false));
    }

    [Fact]
    public void The_first_event_at_rest_brings_the_full_rate_back_until_two_seconds_pass_without_one()
    {
        var pacing = new Pacing();
        Time.Scale = 0;
        Assert.Equal(Full * 3, pacing.Frame(TimeSpan.FromSeconds(5), hadEvents: false));
        Assert.Equal(Full, pacing.Frame(TimeSpan.FromSeconds(6), hadEvents: true));
        // Only 1.5 seconds after the event at 6; the next call is 2.5 after it.
        Assert.Equal(Full, pacing.Frame(TimeSpan.FromSeconds(7.5), hadEvents: false));
        Assert.Equal(Full * 3, pacing.Frame(TimeSpan.FromSeconds(8.5), hadEvents: false));
    }
}
