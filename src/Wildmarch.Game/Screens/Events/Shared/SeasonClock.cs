namespace Wildmarch.Screens.Events;

/// <summary>
/// "Ends in" and the time left in an event's season, written alike in every event window that counts down: over its
/// quests, its packs, its exchange and every tab of its sheet.
/// </summary>
public sealed class SeasonClock : Row
{
    private readonly TimeRemainElement _time = new();

    public SeasonClock()
    {
        this.Gap(12).Named("season_clock");
        Add(Kit.Body(Tr("event_ends_in")));
        Add(_time.InPill());
    }

    /// <param name="endSecond">The season's end, in seconds of the game clock.</param>
    /// <param name="onEnded">Runs when the count reaches zero.</param>
    public void Show(long endSecond, Action? onEnded = null, TimeFormatType format = TimeFormatType.AutoDetect) =>
        _time.SetTimeRemain(endSecond, format, onEnded);
}
