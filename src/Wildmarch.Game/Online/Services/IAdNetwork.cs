namespace Wildmarch.Online;

public enum AdFormat
{
    Rewarded,
    Interstitial,
}

/// <summary>What the network says about one advertisement. Revenue is in US dollars.</summary>
public sealed record AdInfo(string Network, string AdUnit, string Placement, double Revenue);

/// <summary>An advertisement that was on screen, and whether the player stayed for its reward.</summary>
public sealed record AdShowing(AdInfo Ad, bool Rewarded);

/// <summary>Serves videos. A failed start, load or display is a <see cref="ServiceException"/>.</summary>
public interface IAdNetwork
{
    string Name { get; }

    string CountryCode { get; }

    void SetConsent(bool hasUserConsent, bool doNotSell);

    void SetUserId(string userId);

    Task StartAsync();

    Task<AdInfo> LoadAsync(AdFormat format);

    bool IsReady(AdFormat format);

    /// <summary>Uses up the loaded advertisement, and completes when it has left the screen.</summary>
    Task<AdShowing> ShowAsync(AdFormat format, string placement);
}
