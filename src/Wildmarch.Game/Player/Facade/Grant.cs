/*
 * Tells the game and the analytics of a gain. Neither method changes a balance: the caller passes
 * in the amount held.
 */
namespace Wildmarch.Players;

/// <summary>Where a gain comes from, and how it is to be shown and reported.</summary>
internal readonly record struct Grant(
    ResourceEarnSourceType Source,
    bool IsDelay,
    string SourceId,
    bool IsShowCommon,
    bool IsBought,
    bool ShowToast
)
{
    public void Announce(ResourceData gain, long held, long toastAmount)
    {
        Messenger.Publish(new ResourceUpdatedMessage(gain.ResourceType, gain.ResourceId, held, true, IsDelay));
        // The toast shows a new ResourceData with its own amount, so the gain keeps its number for
        // Report.
        if (ShowToast)
            ToastManager.Instance.ShowToastWithVisualResource(new ResourceData(gain) { ResourceNumber = toastAmount });
    }

    public void Report(ResourceData gain, long held)
    {
        var type = gain.ResourceType;
        // Player experience that is neither bought nor shown as common goes unreported.
        if (type == ResourceType.PlayerExp && !IsBought && !IsShowCommon)
            return;

        // Both trackers take the same arguments, so one call below serves either.
        Action<string, string, string, string, string, long, long> track = IsBought
            ? FirebaseManager.Instance.TrackBuyResourceEvent
            : FirebaseManager.Instance.TrackEarnResourceEvent;
        string id = gain.ResourceId.ToString();
        track(type.ToString(), type.ToTrackingFormat(), id, Source.ToString(), SourceId, gain.ResourceNumber, held);
    }
}
