namespace Wildmarch.Online;

/// <summary>For each ad button of a battle: its uses a day, and the battles that must start between two uses.</summary>
public sealed record AdsRemoteConfigData(
    int MaxHealAdsToday,
    int MaxGetAllCardAdsToday,
    int MaxLevelUpAdsToday,
    int PlayCountShowHealAds,
    int PlayCountShowGetAllCard,
    int PlayCountShowLevelUpAds
)
{
    private const int USES_A_DAY = 3;
    private const int BATTLES_BETWEEN = 2;

    public static AdsRemoteConfigData Default { get; } =
        new(USES_A_DAY, USES_A_DAY, USES_A_DAY, BATTLES_BETWEEN, BATTLES_BETWEEN, BATTLES_BETWEEN);
}
