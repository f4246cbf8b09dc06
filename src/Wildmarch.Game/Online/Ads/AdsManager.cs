/*
 * Runs rewarded and interstitial videos through one ad network. InitAsync starts that network in
 * the background, and _network stays null until the start has succeeded; loads, shows and
 * readiness checks all go by that field. A rewarded request takes one of three ways: an immediate
 * reward for a player who skips ads, a video if one is ready, or the failure callback with a
 * toast. After each attempt at a video the next one is loaded, so the cycle keeps itself going
 * once StartAsync has asked for the first.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Wildmarch.Online;

/// <summary>Keeps a rewarded video loaded, shows it and counts it. The reward itself is the caller's to grant.</summary>
public sealed class AdsManager : PersistentMonoSingleton<AdsManager>
{
    /// <summary>
    /// An AdInfo carries the revenue of one video, the segments count in thousands: a video that
    /// earns 0.012 gives an eCPM of 12.
    /// </summary>
    private const int VIDEOS_PER_ECPM = 1000;

    /// <summary>
    /// Null until StartAsync has brought the network up, and for good where there is no ad service.
    /// </summary>
    private IAdNetwork? _network;

    /// <summary>Whether the ad network has started.</summary>
    public bool IsInitialized => _network is not null;

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Starts the ad network and does not wait for it.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    public async Task InitAsync()
    {
        // Without an ad service nothing is started. With one, the start may take several attempts,
        // so only a single frame is awaited here and start-up goes on.
        if (OnlineServices.Current?.Ads is { } network)
            StartAsync(network).Forget();
        await Wait.NextFrame();
    }

    public void SetUserId(string userId) => _network?.SetUserId(userId);

    /// <summary>
    /// A player who skips ads counts as having a video at hand, since ShowRewardAds then rewards
    /// without the network.
    /// </summary>
    public bool IsRewardAdsAvailable() => Local.HasApplySkipAds || _network?.IsReady(AdFormat.Rewarded) == true;

    /// <summary>Exactly one of the callbacks runs: success after a watched or skipped video, failure otherwise.</summary>
    public void ShowRewardAds(
        string placement,
        EarnSource earnSource,
        object? earnSourceId,
        Action? onSuccess,
        Action? onFailed = null
    ) => ShowRewardAds(new AdRequest(placement, earnSource, earnSourceId, onSuccess, onFailed));

    public void ShowRewardAds(AdRequest request)
    {
        // Asked before the network's readiness, so that skipping also works offline or before the
        // network has started.
        if (Local.HasApplySkipAds)
        {
            // Quick presses each get their reward at once: the words are not queued again behind the rewards told.
            ToastManager.ShowKeyAtEachPress("call_skip_ads");
            Reward(request);
        }
        else if (_network is { } network && network.IsReady(AdFormat.Rewarded))
        {
            ShowVideoAsync(network, request).Forget();
        }
        else
        {
            Log.Guard(request.OnFailed);
            ToastManager.ShowKey("ads_fail");
        }
    }

    public void LoadRewardedAd() => LoadRewardedAsync().Forget();

    /// <summary>
    /// Unlike a rewarded video, an interstitial is not loaded again after it was shown; each one
    /// needs a call of this method.
    /// </summary>
    public void LoadInterstitial() => LoadAsync(AdFormat.Interstitial).Forget();

    public void ShowInterstitial()
    {
        if (_network?.IsReady(AdFormat.Interstitial) != true)
        {
            ToastManager.ShowKey("ads_fail");
            return;
        }
        _network.ShowAsync(AdFormat.Interstitial, placement: "").Forget();
        Local.SetNumberInterstitialAdsCount();
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task StartAsync(IAdNetwork network)
    {
        // The player is never asked, so no consent is claimed.
        network.SetConsent(hasUserConsent: false, doNotSell: true);
        // The field is filled from the result of the retried start, so a network that is still
        // starting or has failed an attempt is never taken for a ready one.
        _network = await Backoff.RetryAsync(
            async () =>
            {
                await network.StartAsync();
                return network;
            },
            DestroyToken
        );
        MktTrackingManager.Instance.Init();
        // Has to follow the assignment of _network, because LoadAsync returns null at once while
        // the field is empty.
        LoadRewardedAd();
    }

    /// <summary>
    /// Retries until an ad is loaded or this object is destroyed. Null means that the network has
    /// not started.
    /// </summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder<>))]
    private async Task<AdInfo?> LoadAsync(AdFormat format) =>
        _network is { } network ? await Backoff.RetryAsync(() => network.LoadAsync(format), DestroyToken) : null;

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task LoadRewardedAsync()
    {
        if (await LoadAsync(AdFormat.Rewarded) is not { } ad)
            return;
        FirebaseManager.Instance.TrackAdsLoadState(ad.Revenue, ad.Placement);
        // One check covers both services: the first call already saves that the segment was sent,
        // so a second check between them would keep it from the attribution service.
        if (!Local.HasTrackingEcpm)
        {
            FirebaseManager.Instance.TrackSegmentEcpm(ad.Revenue * VIDEOS_PER_ECPM);
            MktTrackingManager.Instance.TrackSegmentEcpm(ad.Revenue * VIDEOS_PER_ECPM);
        }
    }

    private async Task ShowVideoAsync(IAdNetwork network, AdRequest request)
    {
        try
        {
            var shown = network.ShowAsync(AdFormat.Rewarded, request.Placement);
            // Counted once the show has begun and before its outcome is known, so a video closed
            // early counts too, and Reward reads a number that includes this one.
            Local.SetNumberAdsCount();
            var (ad, rewarded) = await shown;
            if (rewarded)
                Reward(request);
            else
                Log.Guard(request.OnFailed);
            // Comes after the callbacks, so the player's reward does not wait for the reporting.
            Report(network, ad, rewarded);
        }
        catch (ServiceException error)
        {
            Log.Guard(request.OnFailed);
            ToastManager.Instance.Show(error.Message);
        }
        finally
        {
            // Runs after success, early closing and failure alike; without it no further video
            // would become ready.
            LoadRewardedAd();
        }
    }

    private static void Reward(AdRequest request)
    {
        // Also reached when ads are skipped, so a skip counts as a watched video for those who
        // follow this message.
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.WatchAds, "", 1));
        Log.Guard(request.OnSuccess);
        // Skipping does not raise the count of videos, so the achievements are given the skip flag
        // as well.
        GPGSAchievementManager.Instance.WatchAds(Local.NumberAdsCount, Local.HasApplySkipAds);
    }

    /// <summary>
    /// The impression and its revenue are reported even if the player closed the video early; only
    /// the completion depends on the reward.
    /// </summary>
    private static void Report(IAdNetwork network, AdInfo ad, bool rewarded)
    {
        var attribution = MktTrackingManager.Instance;
        var player = Local.CurrentPlayerId;
        FirebaseManager.Instance.TrackAdsImpression(ad.Revenue, ad.Placement);
        attribution.TrackLogAdsRevenueToConnectorComplete(
            player,
            network.CountryCode,
            ad.AdUnit,
            "reward_ads",
            ad.Network,
            ad.Placement,
            ad.Revenue,
            "USD"
        );
        if (rewarded)
            attribution.TrackAdsComplete(
                player,
                "reward",
                ad.Network,
                ad.Placement,
                ad.Revenue.ToString(CultureInfo.InvariantCulture)
            );
    }
}
