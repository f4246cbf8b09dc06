using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The live events' pictures belong in this folder. Named "event-NAME-new" and "event-NAME-late", they sort together,
/// and each is taken in the main menu inside its event's season: the player signed in, past the event's gate, and the
/// record moved on to the season.
/// </summary>
public static class EventShots
{
    /// <param name="calendar">The event's calendar in content/live/seasons.json, such as "event_bingo".</param>
    /// <param name="show">Opens the window over the menu.</param>
    public static GalleryEntry[] InSeason(string name, string calendar, Action<HeadlessGame> show) =>
        InSeason(name, calendar, (game, _) => show(game));

    /// <param name="show">Opens the window over the menu; told whether the player is the late one.</param>
    public static GalleryEntry[] InSeason(string name, string calendar, Action<HeadlessGame, bool> show) =>
        [
            new($"event-{name}-new", game => Enter(game.Boot(), calendar, g => show(g, false))),
            new($"event-{name}-late", game => Enter(game.BootLateGame(), calendar, g => show(g, true))),
        ];

    private static void Enter(HeadlessGame game, string calendar, Action<HeadlessGame> show)
    {
        if (DataManager.Local.GetCompletedChaptersCount() < HeadlessGame.SeasonGate(calendar))
            game.WithChapters(HeadlessGame.SeasonGate(calendar));
        var season = game.EnterSeason(calendar);
        game.OpenMenu();
        if (HeadlessGame.SeasonRecord(calendar) is { } record)
            GameLoop.RunUntil(() => record.LastSeason == season.Season);
        show(game);
    }
}

/// <summary>The menu in the adventure's season, where the events' buttons stand once their windows are built.</summary>
public sealed class EventMenuGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries => EventShots.InSeason("menu", "event_adventure", _ => { });
}
