/*
 * Ties a mode's ticket settings to the counter of videos watched for it, so that one path serves
 * the tower and the dungeons. The factories supply the counter as two delegates, one to read it
 * and one to raise it. Watch shows the video and, once it succeeds, books the view, adds one
 * ticket and only then calls back.
 */
namespace Wildmarch.LiveOps;

/// <summary>One of a mode's tickets for a video, a few times a day.</summary>
public sealed record AdTicketOffer(
    ModeInfoConfigItem Mode,
    string Placement,
    EarnSource VideoSource,
    ResourceEarnSourceType TicketSource,
    DataUpdatedType Announcement,
    Func<int> WatchedToday,
    Action CountWatched
)
{
    public static AdTicketOffer Tower =>
        new(
            DataManager.Config.GetChallengeInfoConfigItem(ChallengeType.TowerChallenge),
            "tower_challenge_buy_ticket",
            EarnSource.TowerChallengeBuyTicket,
            ResourceEarnSourceType.TowerChallengeBuyTicket,
            DataUpdatedType.PlayTowerByAds,
            DataManager.Local.GetCurrentWatchAdsBuyTicketTowerChallenge,
            DataManager.Local.AddWatchAdsBuyTicketTowerChallenge
        );

    /// <summary>
    /// Both delegates capture the type, so each dungeon type is counted under its own key.
    /// </summary>
    public static AdTicketOffer Dungeon(
        DungeonType type,
        string placement,
        EarnSource videoSource,
        ResourceEarnSourceType ticketSource,
        DataUpdatedType announcement
    ) =>
        new(
            DataManager.Config.GetDungeonInfoConfigItem(type),
            placement,
            videoSource,
            ticketSource,
            announcement,
            () => DataManager.Local.GetCurrentWatchAdsBuyTicket(type),
            () => DataManager.Local.AddWatchAdsBuyTicket(type)
        );

    public int Limit => Mode.LimitWatchAdsBuyTicket;

    /// <summary>
    /// Stays at zero if the count passes the limit: 4 watched of 3 gives 0, not -1.
    /// </summary>
    public int Remaining => Math.Max(0, Limit - WatchedToday());

    public void Watch(Action onGranted, Action? onFailed = null) =>
        AdsHelper.ShowAdsWithInPopup(
            Placement,
            VideoSource,
            null,
            () =>
            {
                // Granted before the callback, so a window that refreshes there reads the new
                // count and ticket.
                Grant();
                onGranted();
            },
            onFailed
        );

    private void Grant()
    {
        // Counted before the announcement, so a listener that reads Remaining finds this video
        // included.
        CountWatched();
        Messenger.Publish(new DataUpdatedMessage(Announcement));
        DataManager.Local.AddResource(
            Mode.RequiredResourceData.ResourceType,
            TicketSource,
            0,
            1,
            earnSourceId: $"{ButtonType.Confirm}"
        );
    }
}
