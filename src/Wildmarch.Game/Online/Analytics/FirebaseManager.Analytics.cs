/*
 * Sends the game's events to the analytics service. The Track methods only fix an event's name and
 * parameters and hand them to LogEvent, which refreshes the user properties first and then sends.
 * Event and parameter names are what the collected data is keyed by, so renaming one starts a new
 * series.
 */
namespace Wildmarch.Online;

public sealed partial class FirebaseManager
{
    /// <summary>Sends an event with the player's current state. Before the services have started it is lost.</summary>
    public void LogEvent(string eventName, params EventParameter[] args)
    {
        if (_services is null)
            return;
        // Goes before the event, so that the event is recorded with the player's present state and
        // not with that of the last one.
        LogUserProperties();
        _services.Analytics.LogEvent(eventName, args);
    }

    /// <summary>
    /// A null name or value sends nothing. Lower-casing is invariant, so the device's language does
    /// not change the text.
    /// </summary>
    public void SetUserProperty(string? name, string? property)
    {
        if (name is not null && property is not null)
            _services?.Analytics.SetUserProperty(name.ToLowerInvariant(), property.ToLowerInvariant());
    }

    public void LogUserProperties()
    {
        if (_services is null)
            return;
        // Ends in SetUserProperty and not in LogEvent, so refreshing the properties does not set
        // off another refresh.
        MktTrackingManager.Instance.SetPropertyFirebase();
        foreach (var (name, value) in UserProperties.Of(DataManager.Local))
            SetUserProperty(name, value?.ToString());
    }

    public void TrackEvent(string eventName) => LogEvent(eventName);

    public void TrackTutorialEvent(string step, string substep, long order, double timeLapse) =>
        LogEvent("tutorial", ("step", step), ("substep", substep), ("order", order), ("time_lapse", timeLapse));

    public void TrackButtonClick(string category, string name, long id) =>
        LogEvent("button_click", ("category", category), ("name", name), ("id", id));

    public void TrackNotificationClickEvent(string notificationName) =>
        LogEvent("notification_click", ("notification_name", notificationName));

    /// <summary>A delivery is reported under the same name as a tap.</summary>
    public void TrackNotificationDeliveredEvent(string notificationName) =>
        TrackNotificationClickEvent(notificationName);

    public void TrackAdsLoadState(double revenue, string placement) =>
        LogEvent("ad_load_state", ("revenue", revenue), ("placement", placement));

    /// <summary>
    /// Firebase reads an event's money from value together with currency, hence the same amount
    /// under two names.
    /// </summary>
    public void TrackAdsImpression(double revenue, string placement) =>
        LogEvent(
            "ad_impression",
            ("revenue", revenue),
            ("value", revenue),
            ("currency", "USD"),
            ("placement", placement)
        );

    public void TrackAdsClick(string typeClick, string source) =>
        LogEvent("ads_click", ("typeClick", typeClick), ("source", source));

    public void TrackAdsReward(string source, string rewardType, long rewardValue) =>
        LogEvent("ads_reward", ("source", source), ("reward_type", rewardType), ("reward_value", rewardValue));

    /// <summary>Sent once per player; a video without revenue leaves the question to the next one.</summary>
    public void TrackSegmentEcpm(double totalEcpm)
    {
        if (EcpmSegment.Of(totalEcpm) is not { } segment)
            return;
        DataManager.Local.SaveTrackingEcpm();
        // The segment is chosen by the exact value and only the parameter is cut to a whole
        // number: 4.99 is sent as segment_ecpm_0205 with ecpm 4.
        LogEvent(segment, ("ecpm", (long)totalEcpm));
    }
}
