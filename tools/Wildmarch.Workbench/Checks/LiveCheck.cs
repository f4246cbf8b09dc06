/*
 * Reads the season calendars from the live content and compares them with the game's tables. Each
 * calendar's rule is tried at a fixed moment, then the data ids of two calendars are looked up in
 * the tables they point into. The texts of the reminders are checked last.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>The live settings fit the tables: every calendar can be walked, and names only rows that exist.</summary>
public sealed class LiveCheck : IContentCheck
{
    public void Run(HeadlessGame game, CheckReport report)
    {
        var config = DataManager.Config;
        var calendars = ContentFiles.ReadJson<Dictionary<string, EventLoopSeasonConfig>>("live/seasons.json");
        foreach (var (key, calendar) in calendars)
        {
            // The jackpot pass takes its data id from the season's number.
            var rule =
                key == FirebaseRemoteConfigKey.BATTLE_PASS_JACK_POT_CONFIG && calendar.Rule is { } own
                    ? own with
                    {
                        DataIds = [0],
                    }
                    : calendar.Rule;
            // A calendar without a rule gives null here too, so it fails in the same way as a rule
            // that finds no season.
            report.Require(
                rule?.SeasonAt(DateTime.UnixEpoch) is not null,
                $"The calendar \"{key}\" has no rule that repeats."
            );
        }
        report.Count("calendars", calendars.Count);

        foreach (var id in DataIds(FirebaseRemoteConfigKey.CHEST_SECRET_CONFIG_PRODUCTION))
            report.Require(
                config.GetShopChestRates(id) is not null,
                $"The secret chest's season needs the drop table {id}."
            );
        // The id serves as an index from 0: with 4 rows, 3 passes and 4 is a fault.
        foreach (var id in DataIds(FirebaseRemoteConfigKey.EVENT_ADVENTURE_CONFIG_PRODUCTION))
            report.Require(
                id < config.GetAdventureEventConfig().CommonConfigs.Length,
                $"The adventure's season needs the row {id}."
            );

        foreach (var reminder in Reminder.All)
        {
            report.Text($"noti_{reminder.TextName}_title", "A reminder");
            report.Text($"noti_{reminder.TextName}_content", "A reminder");
        }

        // A missing calendar, rule or id list gives no ids, so the loops above then report
        // nothing.
        int[] DataIds(string key) => calendars.GetValueOrDefault(key)?.Rule?.DataIds ?? [];
    }
}
