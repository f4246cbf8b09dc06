/*
 * Sends marketing events and ad revenue to the attribution service, and lends its install id to
 * the analytics as a user property. AdsManager calls Init once the ad network is up; that starts
 * the service and tries the first open. The sending methods go through Attribution, which is
 * looked up at each use, and do nothing while there is none.
 */
using System.Globalization;

namespace Wildmarch.Online;

/// <summary>Reports a player's marketing milestones to the attribution service. It reads no id of the device.</summary>
public sealed class MktTrackingManager : PersistentMonoSingleton<MktTrackingManager>
{
    /// <summary>
    /// Makes a repeated Init harmless and holds back the first open and the install id until the
    /// service has been started.
    /// </summary>
    private bool _started;
    /// <summary>
    /// Kept in memory only; across runs it is IsAuthenticatedNewPlayer that prevents a second first
    /// open.
    /// </summary>
    private bool _firstOpenSent;

    private static IAttribution? Attribution => OnlineServices.Current?.Attribution;

    public void Init()
    {
        if (_started)
            return;
        Attribution?.Start();
        _started = true;
        // A call made before the start was ignored, so it is made up for here. If the player signs
        // in later, the method has to be called again.
        CheckAndSendFirstOpen();
    }

    /// <summary>Sends the first open once, and only in the run that made the player.</summary>
    public void CheckAndSendFirstOpen()
    {
        if (!_started || _firstOpenSent || !PlayerService.Instance.IsAuthenticatedNewPlayer)
            return;
        // Set before sending, so that another call in this run finds it done.
        _firstOpenSent = true;
        TrackFirstOpen(DataManager.Local.CurrentPlayerId);
    }

    public void TrackFirstOpen(string? userId) => TrackEvent("af_first_open", ("player_id", userId));

    public void TrackCompleteTutorial(string? userId, string tutName, string step) =>
        TrackEvent("af_tutorial_complete", ("player_id", userId), ("tut_name", tutName), ("step", step));

    public void TrackAdsComplete(
        string? userId,
        string adsType,
        string adsNetWork,
        string adsLocation,
        string revenue
    ) =>
        TrackEvent(
            "af_ad_complete",
            ("player_id", userId),
            ("ads_type", adsType),
            ("ads_network", adsNetWork),
            ("ad_location", adsLocation),
            ("revenue", revenue)
        );

    /// <summary>
    /// The arguments are evaluated only if Attribution is not null, which also means that
    /// OnlineServices.Current exists; that is why the null-forgiving operator holds here.
    /// </summary>
    public void TrackLogAdsRevenueToConnectorComplete(
        string? userId,
        string country,
        string adsUnit,
        string adsType,
        string adsNetWork,
        string adsLocation,
        double revenue,
        string currency
    ) =>
        Attribution?.LogAdRevenue(
            adsNetWork,
            OnlineServices.Current!.Ads.Name,
            currency,
            revenue,
            [
                ("country", country),
                ("ad_unit", adsUnit),
                ("player_id", userId),
                ("ad_type", adsType),
                ("placement", adsLocation),
            ]
        );

    /// <summary>
    /// Leaves the once-per-player check to the caller. An eCPM of 7.9 is sent as
    /// af_segment_ecpm_0510 with the text 7, and one without revenue is not sent.
    /// </summary>
    public void TrackSegmentEcpm(double totalEcpm)
    {
        if (EcpmSegment.Of(totalEcpm) is { } segment)
            TrackEvent("af_" + segment, ("ecpm", ((long)totalEcpm).ToString(CultureInfo.InvariantCulture)));
    }

    public void TrackEvent(string eventName, params EventParameter[] eventValues) =>
        Attribution?.SendEvent(eventName, eventValues);

    public void SetPropertyFirebase()
    {
        // The id is asked for only after the start. If it is null, SetUserProperty ignores it and
        // the property stays as it was.
        if (_started)
            FirebaseManager.Instance.SetUserProperty("adjust_id", Attribution?.InstallId);
    }
}
