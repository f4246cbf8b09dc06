/*
 * Checks which reminders reach the services' journal when the game loses focus, with the clock set
 * by hand to a Wednesday at 21:00 UTC.
 */
namespace Wildmarch.Backend.Tests;

public sealed class ReminderTests : PlayerTest
{
    [Fact]
    public void Losing_the_focus_on_a_wednesday_night_schedules_the_reminders_but_only_after_start_up()
    {
        Game.Clock.Set(new DateTimeOffset(2027, 1, 13, 21, 0, 0, TimeSpan.Zero));
        var service = PushNotificationService.Instance;
        Device.NotifyPaused(true);
        // Start-up counts as done only from here. The journal is compared whole and in order, so
        // anything scheduled by the pause above would show up as extra entries.
        service.CheckNotification(Reminder.All);
        Device.NotifyPaused(true);

        var scheduled = File.ReadLines(Path.Join(Game.DataFolder, LocalServices.JOURNAL_FILE))
            .Select(Json)
            .Where(entry => $"{entry["name"]}" == "schedule")
            .Select(entry =>
                $"{entry["values"]!["id"]} {DateTime.Parse($"{entry["values"]!["fire_time"]}"):ddd d HH:mm}"
            );
        Assert.Equal(
            [
                "4 Thu 14 20:30",
                "3 Thu 14 10:30",
                "1 Thu 14 20:00",
                "2 Fri 15 20:00",
                "5 Mon 18 12:00",
                "9 Sat 16 12:00",
            ],
            scheduled
        );
    }
}
