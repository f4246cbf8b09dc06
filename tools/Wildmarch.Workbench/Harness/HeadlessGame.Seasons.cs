using Wildmarch.Screens.MainMenu;

namespace Wildmarch.Workbench;

// Into a live event's season, as a player who may take part in it.
public sealed partial class HeadlessGame
{
    private static readonly TimeSpan IntoSeason = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan RolloverPatience = TimeSpan.FromSeconds(10);

    /// <summary>Each calendar's rule by the text of the remote value, read once: a test asks for one many times.</summary>
    private static readonly Dictionary<string, EventRule> Rules = [];

    /// <summary>
    /// The calendars of content/live/seasons.json by name: the chapters that their event asks for, and the record that
    /// follows its seasons (none for the passes, the arena and the secret chest, which keep theirs elsewhere).
    /// </summary>
    private static readonly Dictionary<string, (int Chapters, Func<PlayerEvent, EventRecord>? Record)> Calendars = new()
    {
        ["battle_pass_loop"] = (UnlockChapters.Passes, null),
        ["hero_pass"] = (UnlockChapters.HeroPass, null),
        ["battle_pass_jack_pot"] = (UnlockChapters.Passes, null),
        ["chest_secret"] = (UnlockChapters.Chests, null),
        ["pvp_arena"] = (UnlockChapters.Arena, null),
        ["event_limited_pet_egg"] = (EventLimitedTimeUnlockDefinition.CHAPTER, records => records.PlayerEventPetEgg),
        ["event_limited_pet_build"] = (
            EventLimitedTimeUnlockDefinition.CHAPTER,
            records => records.PlayerEventPetBuild
        ),
        ["event_limited_collectible_chest"] = (
            EventLimitedTimeUnlockDefinition.CHAPTER,
            records => records.PlayerEventCollectibleChest
        ),
        ["event_limited_glow_growth"] = (
            EventLimitedTimeUnlockDefinition.CHAPTER,
            records => records.PlayerEventGlowGrowth
        ),
        ["event_treasure_ranking"] = (UnlockChapters.TreasureRanking, records => records.PlayerEventRankingTreasure),
        ["event_jackpot"] = (UnlockChapters.JackPot, records => records.PlayerEventJackPot),
        ["event_adventure"] = (UnlockChapters.Adventure, records => records.PlayerEventAdventure),
        ["event_slot_machine"] = (UnlockChapters.Events, records => records.PlayerEventSlotMachine),
        ["event_dice"] = (UnlockChapters.Events, records => records.PlayerEventDice),
        ["event_mining_area"] = (UnlockChapters.Events, records => records.PlayerEventMiningArea),
        ["event_bingo"] = (UnlockChapters.Events, records => records.PlayerEventBingo),
        ["event_fishing"] = (UnlockChapters.Events, records => records.PlayerEventFishing),
        ["event_plant_harvest"] = (UnlockChapters.PlantHarvest, records => records.PlayerEventPlantHarvest),
    };

    public static IReadOnlyCollection<string> CalendarNames => Calendars.Keys;

    /// <summary>
    /// Moves the clock on into a season of the named calendar (such as "event_bingo"), where it is open and not in
    /// its locked end: the season running now if it is, or else the next. The booted player is signed in and has
    /// completed the chapters that the event asks for. In the main menu the records then move on as they do when the
    /// menu is entered; elsewhere they move on at the next entry.
    /// </summary>
    public EventSeason EnterSeason(string name)
    {
        if (!Calendars.TryGetValue(name, out var calendar))
            throw new ArgumentException($"No calendar is named {name}. The names: {string.Join(", ", CalendarNames)}.");
        if (!DataManager.Local.IsLogon)
            SignIn();
        var tracking = PlayerService.Instance.Player.Tracking;
        tracking.ChapterHighest = Math.Max(tracking.ChapterHighest, calendar.Chapters);

        var season = OpenSeason(name, TimeManager.Time);
        var start = TimeUtility.ToDateTimeFromConfig(season.TimeStart) + IntoSeason;
        if (start > TimeManager.Time)
            (IsLaunched ? (Action<TimeSpan>)Advance : Clock.Advance)(start - TimeManager.Time);
        if (Stage.Scene is MainMenuScene && MainMenuScreen.IsInitSuccess)
        {
            SeasonRollover.InitEvent();
            if (calendar.Record is { } record)
                GameLoop.RunUntil(
                    () => record(Records).LastSeason == season.Season,
                    (float)RolloverPatience.TotalSeconds
                );
        }
        return season;
    }

    /// <summary>
    /// Moves the clock on to the first hour, within a year, at which a season of each named calendar is open and not
    /// in its locked end, and enters them all there.
    /// </summary>
    public void EnterSeasonsTogether(IReadOnlyCollection<string> names)
    {
        var now = TimeManager.Time;
        for (var at = now; at < now.AddYears(1); at = at.AddHours(1))
            if (names.All(name => IsOpenAt(name, at + IntoSeason)))
            {
                if (at > now)
                    (IsLaunched ? (Action<TimeSpan>)Advance : Clock.Advance)(at - now);
                foreach (var name in names)
                    EnterSeason(name);
                return;
            }
        throw new InvalidOperationException($"No season of {string.Join(", ", names)} is open at once within a year.");
    }

    /// <summary>
    /// Enters as many events' seasons at once as the calendars ever bring together, taking each event in turn that can
    /// still join those taken; answers which.
    /// </summary>
    public IReadOnlyList<string> EnterMostEventSeasonsTogether()
    {
        List<string> together = [];
        foreach (var name in CalendarNames.Where(name => name.StartsWith("event_", StringComparison.Ordinal)))
            if (CanBeOpenTogether([.. together, name]))
                together.Add(name);
        EnterSeasonsTogether(together);
        return together;
    }

    /// <summary>Whether a season of the named calendar is open now and not in its locked end.</summary>
    public static bool IsSeasonOpen(string name) => IsOpenAt(name, TimeManager.Time);

    /// <summary>Whether a season of each named calendar is open at one hour within a year from now.</summary>
    public static bool CanBeOpenTogether(IReadOnlyCollection<string> names)
    {
        var now = TimeManager.Time;
        for (var at = now; at < now.AddYears(1); at = at.AddHours(1))
            if (names.All(name => IsOpenAt(name, at + IntoSeason)))
                return true;
        return false;
    }

    private static bool IsOpenAt(string name, DateTime at)
    {
        if (Rule(name).SeasonAt(at) is not { } season)
            return false;
        var (start, end) = (
            TimeUtility.ToDateTimeFromConfig(season.TimeStart),
            TimeUtility.ToDateTimeFromConfig(season.TimeEnd)
        );
        var locked = season.LockedDuration < (end - start).TotalSeconds ? season.LockedDuration : 0;
        return start <= at && at < end.AddSeconds(-locked) - IntoSeason;
    }

    /// <summary>The chapters that the named calendar's event asks the player to have completed.</summary>
    public static int SeasonGate(string name) => Calendars[name].Chapters;

    /// <summary>The record that follows the named calendar's seasons, or null if its event keeps none.</summary>
    public static EventRecord? SeasonRecord(string name) =>
        Calendars.TryGetValue(name, out var calendar) ? calendar.Record?.Invoke(Records) : null;

    /// <summary>The season of the named calendar that runs now, or between two seasons the next.</summary>
    public static EventSeason SeasonNow(string name) =>
        Rule(name).SeasonAt(TimeManager.Time) ?? throw new InvalidOperationException($"{name} has no season.");

    private static PlayerEvent Records => PlayerService.Instance.Player.Event;

    private static EventSeason OpenSeason(string name, DateTime now)
    {
        var rule = Rule(name);
        var season = rule.SeasonAt(now) ?? throw new InvalidOperationException($"{name} has no season.");
        var (start, end) = (
            TimeUtility.ToDateTimeFromConfig(season.TimeStart),
            TimeUtility.ToDateTimeFromConfig(season.TimeEnd)
        );
        // As the game has it, a lock that would cover the whole season is no lock.
        var locked = season.LockedDuration < (end - start).TotalSeconds ? season.LockedDuration : 0;
        var closes = end.AddSeconds(-locked) - IntoSeason;
        return now < closes ? season : rule.SeasonAt(end.AddSeconds(1))!;
    }

    private static EventRule Rule(string name)
    {
        var gateway = FirebaseManager.Instance;
        var text = gateway.GetConfigSuccess ? gateway.GetValueAsString(name) : null;
        if (text is null || !Rules.TryGetValue(text, out var rule))
        {
            rule =
                RemoteJson.Read<EventLoopSeasonConfig>(name)?.Rule
                ?? throw new InvalidOperationException(
                    $"The calendar {name} has no rule, or the game has not fetched it."
                );
            if (text is not null)
                Rules[text] = rule;
        }
        return rule;
    }
}
