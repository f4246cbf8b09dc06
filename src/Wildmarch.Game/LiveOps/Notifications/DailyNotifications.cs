/*
 * Registers dots for things that come back as time passes. Those without a gate go through Watch,
 * which names one kind of data and a check; travel is added in full, since it has a gate and also
 * depends on energy.
 */
using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots of what comes with time: idle income, travel, mail, the check-in and free energy.</summary>
internal static class DailyNotifications
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    [Registration]
    private static void Register()
    {
        Watch(
            MaxTimeAfk,
            DataUpdatedType.PlayerAfk,
            () => Local.GetTotalTimeAfkFromLastClaimed() >= Local.GetTimeAfkMax()
        );
        Watch(HasMail, DataUpdatedType.Mail, () => Local.CanClaimAnyMail());
        Watch(CanClaimRewardInDailyCheckIn, DataUpdatedType.DailyCheckIn, () => Local.CanShowDailyCheckModal());
        Watch(CanClaimEnergyFree, DataUpdatedType.EnergyFree, () => !Local.HadClaimEnergyFree);
        // If the config has no ads item, the limit is null and the comparison is false, so the dot
        // stays dark.
        Watch(
            CanClaimEnergyAds,
            DataUpdatedType.EnergyAds,
            () => Local.CountBuyEnergyAdsToday < Config.GetEnergyBuyItemConfigItem(BuyEnergyItemType.Ads)?.LimitToday
        );
        // A journey costs what the last completed chapter did.
        Add(
            CanClaimTravel,
            () =>
                new(_ => Local.IsEnoughEnergy(Local.GetCompletedChaptersCount() - 1))
                {
                    // The check above passes the completed count less one: three completed
                    // chapters give 2, and none gives -1.
                    Gate = FeatureUnlockChecker.IsTravelUnlocked,
                    DateUpdatedTypes = [DataUpdatedType.Travel],
                    ResourcesCheckData = [ResourceType.Energy],
                }
        );
    }

    /// <summary>
    /// For dots with no gate and no resource among their triggers: the one kind of data is all they
    /// name.
    /// </summary>
    private static void Watch(NotificationType type, DataUpdatedType data, Func<bool> check) =>
        Add(type, null, [data], [], check);
}
