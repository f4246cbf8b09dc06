/*
 * Answers for passes, subscriptions and sales, mostly by comparing completed chapters with
 * UnlockChapters. The season pass, the jackpot pass and the festival week also ask whether their
 * time is running. Nothing is written here except by IsStarterPackUnlocked, which may set the
 * offer's start time.
 */
namespace Wildmarch.LiveOps;

// Passes and offers. "Unlocked" asks about progress alone; "active" also needs a season that is running.
public static partial class FeatureUnlockChecker
{
    public static bool IsSeasonPassUnlocked() => Completed(UnlockChapters.Passes);

    public static bool IsSeasonPassActive() => IsSeasonPassUnlocked() && SeasonPassUtil.Instance.IsUnlocked();

    /// <summary>
    /// This pass and the two below have no clock of their own here: they follow the season pass's
    /// chapter rule and not its season.
    /// </summary>
    public static bool IsSkillTreePassActive() => IsSeasonPassUnlocked();

    public static bool IsTowerChallengePassActive() => IsSeasonPassUnlocked();

    public static bool IsDungeonDivePassActive() => IsSeasonPassUnlocked();

    public static bool IsHeroPassTimeUnlocked() => Completed(UnlockChapters.HeroPass);

    public static bool IsBattlePassJackPotUnlocked() => Completed(UnlockChapters.JackPot);

    public static bool IsBattlePassJackPotActive() =>
        IsBattlePassJackPotUnlocked() && BattlePassJackPotUtil.Instance.IsInTime();

    public static bool IsFestivalWeekUnlocked() => Completed(UnlockChapters.FestivalWeek);

    public static bool IsFestivalWeekActive() => IsFestivalWeekUnlocked() && Local.IsFestivalWeekAvailable();

    public static bool IsSubscriptionsUnlocked() => Completed(UnlockChapters.Subscriptions);

    public static bool IsFlashSaleButtonUnlocked() => Local.AnyFlashSaleAvailable();

    /// <summary>Admits every pack.</summary>
    public static bool IsFlashSaleUnlocked(IAPShopConfigItem? flashSaleConfigItem) => true;

    public static bool IsBlackMarket() => false;

    /// <summary>The first question starts the offer's week, whatever the answer.</summary>
    public static bool IsStarterPackUnlocked()
    {
        // The guard keeps later calls from setting the start again. It runs before the chapter
        // check, so a player with one completed chapter gets false, yet the start is already set.
        if (!Local.StarterPack_IsStarted())
            Local.StarterPack_SetStartTime();
        return Completed(UnlockChapters.StarterPack)
            && !Local.StaterPack_IsClaimedAllRewards()
            && !Local.StarterPack_IsExpired();
    }
}
