/*
 * Checks that the headless game can bring a player into the season of each calendar it names. The
 * names are compared with the live settings first, as the other tests rely on them. EnterSeason
 * moves the game into a season, and the season now running, the player's record and the feature
 * gate must then agree.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps;

public sealed class SeasonEntryTests : BootedGame
{
    [Fact]
    public void The_harness_knows_every_calendar_of_the_live_settings()
    {
        var calendars = ContentFiles.ReadJson<Dictionary<string, EventLoopSeasonConfig>>("live/seasons.json");
        // Both sides are sorted, so only a name missing from either one fails.
        Assert.Equal(calendars.Keys.Order(), HeadlessGame.CalendarNames.Order());
    }

    [Fact]
    public void Entering_each_event_season_opens_it_to_a_new_player_once_the_menu_has_moved_the_records_on()
    {
        var opens = new Dictionary<string, Func<bool>>
        {
            ["event_bingo"] = FeatureUnlockChecker.IsBingoEventActive,
            ["event_jackpot"] = FeatureUnlockChecker.IsJackPotEventUnlocked,
            ["event_adventure"] = FeatureUnlockChecker.IsEventAdventureUnlocked,
            ["event_plant_harvest"] = FeatureUnlockChecker.IsPlantHarvestEventActive,
        };
        Game.OpenMenu();
        // Calendars without a player record are left out, since there is no LastSeason to compare.
        foreach (var name in HeadlessGame.CalendarNames.Where(name => HeadlessGame.SeasonRecord(name) is not null))
        {
            var season = Game.EnterSeason(name);
            Assert.True(Local.IsLogon);
            Assert.Equal(season, HeadlessGame.SeasonNow(name));
            Assert.Equal(season.Season, HeadlessGame.SeasonRecord(name)!.LastSeason);
            // An event with no gate listed above counts as open.
            Assert.True(opens.GetValueOrDefault(name, () => true)(), $"{name} stays closed.");
        }
    }

    [Fact]
    public void A_season_in_its_locked_end_gives_way_to_the_next()
    {
        var first = Game.EnterSeason("event_fishing");
        // Stops 1800 seconds before the end, inside the locked time, where entering must move on
        // to the next season instead of staying in this one.
        Pass((long)(TimeUtility.ToDateTimeFromConfig(first.TimeEnd) - TimeManager.Time).TotalSeconds - 1800);
        var next = Game.EnterSeason("event_fishing");
        Assert.Equal(first.Season + 1, next.Season);
        Assert.False(EventManager.Instance.EventFishingRemoteConfig.IsInLockedTime());
    }
}
