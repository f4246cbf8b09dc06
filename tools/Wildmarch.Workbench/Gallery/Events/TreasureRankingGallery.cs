using Wildmarch.Backend;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// The treasure ranking in its season. The new player has not joined and reads the rules; the late one has joined,
/// climbed past two steps and can claim the third, and sees the table. A table that cannot be fetched offers a retry.
/// </summary>
public sealed class TreasureRankingGallery : IGallery
{
    private const string CALENDAR = "event_treasure_ranking";

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason("treasure-ranking", CALENDAR, (_, late) => Open(late)),
            .. EventShots.InSeason("treasure-ranking-failed", CALENDAR, Failed),
        ];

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
