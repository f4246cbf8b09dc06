namespace Wildmarch.Workbench.Play;

/// <summary>Steps that move the clock into a live event's season, and check that the player's record followed.</summary>
public static class SeasonSteps
{
    /// <summary>
    /// Into the open part of a season of a calendar in content/live/seasons.json, such as event_bingo, signed in and
    /// past the event's gate. In the main menu the records move on at once.
    /// </summary>
    [Step("season")]
    public static void Season(HeadlessGame game, string name) => game.EnterSeason(name);

    /// <summary>Fails unless the event's record belongs to the season that runs now.</summary>
    [Step("expect-season")]
    public static void ExpectSeason(HeadlessGame game, string name)
    {
        var season = HeadlessGame.SeasonNow(name);
        var record =
            HeadlessGame.SeasonRecord(name)
            ?? throw new InvalidOperationException($"The calendar {name} has no record of the player's to check.");
        var now = TimeManager.Time.ToLongDateTimeConfig();
        if (now < season.TimeStart || now >= season.TimeEnd)
            throw new InvalidOperationException($"No season of {name} runs now; the next is {season.Season}.");
        if (record.LastSeason != season.Season)
            throw new InvalidOperationException(
                $"The record of {name} is of season {record.LastSeason}, not {season.Season}."
            );
    }
}
