/*
 * Plays the part of an ad network by tracking which formats are loaded and running the supplied
 * playVideo callback when one is shown. A format must be loaded before each showing, because
 * showing uses the load up. Consent and user id are only written to the journal.
 */
using Wildmarch.Backend.Telemetry;
using Wildmarch.Online;

namespace Wildmarch.Backend;

/// <summary>An ad network without advertisers: every video is the game's own stand-in panel, and earns nothing.</summary>
internal sealed class StandInAds(Func<Task<bool>> playVideo, Journal journal, ServiceLine line) : IAdNetwork
{
    /// <summary>
    /// A set, so loading a format twice before showing it still allows one showing.
    /// </summary>
    private readonly HashSet<AdFormat> _loaded = [];

    public string Name => "stand_in";

    public string CountryCode => "";

    public void SetConsent(bool hasUserConsent, bool doNotSell) =>
        journal.Write("ads", "consent", ("given", hasUserConsent ? 1 : 0), ("do_not_sell", doNotSell ? 1 : 0));

    public void SetUserId(string userId) => journal.Write("ads", "user_id", ("id", userId));

    public Task StartAsync() => line.ReachAsync(ServiceCall.AdStart);

    public async Task<AdInfo> LoadAsync(AdFormat format)
    {
        await line.ReachAsync(ServiceCall.AdLoad);
        _loaded.Add(format);
        return Describe(format, placement: "");
    }

    public bool IsReady(AdFormat format) => _loaded.Contains(format);

    public async Task<AdShowing> ShowAsync(AdFormat format, string placement)
    {
        // Removed before the wait, so a second request for the same format on that frame is
        // refused, not played twice. A showing that the line then fails has used up its load too.
        if (!_loaded.Remove(format))
            throw new ServiceException("No video is loaded.");
        await line.ReachAsync(ServiceCall.AdShow);
        return new AdShowing(Describe(format, placement), await playVideo());
    }

    private AdInfo Describe(AdFormat format, string placement) => new(Name, format.ToString(), placement, Revenue: 0);
}
