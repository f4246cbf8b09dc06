using Wildmarch.Backend;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The treasure ranking in its season. The new player has not joined and reads the rules; the late one has joined,
/// climbed past two steps and can claim the third, and sees the table. A table that cannot be fetched offers a retry.
/// </summary>
public sealed class TreasureRankingGallery : IGallery
{
    private const string CALENDAR = "event_treasure_ranking";

    /// <summary>The hunts that take turns, season by season: what is gathered, and the words that tell of it.</summary>
    private const int THEMES = 3;

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("treasure-ranking", CALENDAR, (_, late) => Open(late)),
            .. EventShots.InSeason("treasure-ranking-failed", CALENDAR, Failed),
            // Each of the three hunts that take turns, as a new player reads its rules.
            .. Enumerable
                .Range(0, THEMES)
                .Select(theme => new GalleryEntry(
                    $"event-treasure-ranking-hunt-{theme}",
                    game => ShowHunt(game.Boot(), theme)
                )),
        ];

    private static void ShowHunt(HeadlessGame game, int theme)
    {
        if (DataManager.Local.GetCompletedChaptersCount() < HeadlessGame.SeasonGate(CALENDAR))
            game.WithChapters(HeadlessGame.SeasonGate(CALENDAR));
        var season = game.EnterSeason(CALENDAR);
        while (season.Season % THEMES != theme)
        {
            game.Clock.Advance(
                TimeUtility.ToDateTimeFromConfig(season.TimeEnd) - TimeManager.Time + TimeSpan.FromHours(1)
            );
            season = game.EnterSeason(CALENDAR);
        }
        game.OpenMenu();
        if (HeadlessGame.SeasonRecord(CALENDAR) is { } record)
            GameLoop.RunUntil(() => record.LastSeason == season.Season);
        Open(late: false);
    }

    private static void Open(bool late)
    {
        var track = TreasureTrack.Table.DataRewards;
        if (late)
        {
            PlayerService.Instance.Player.Event.PlayerEventRankingTreasure.LevelClaimed = track[1].Level;
            DataManager.Local.SetResource(ResourceType.TreasureRankingPoint, TreasureTrack.Theme, track[2].Point + 3);
        }
        ScreenNavigator.Open(ModalId.EVENT_TREASURE_RANKING_MODAL);
        GameLoop.RunFor(2);
    }

    private static void Failed(HeadlessGame game)
    {
        DataManager.Local.SetResource(ResourceType.TreasureRankingPoint, TreasureTrack.Theme, 40);
        game.Services.Failing = ServiceCall.DocumentQuery;
        ScreenNavigator.Open(ModalId.EVENT_TREASURE_RANKING_MODAL);
        GameLoop.RunFor(2);
        game.Services.Failing = ServiceCall.None;
    }
}
