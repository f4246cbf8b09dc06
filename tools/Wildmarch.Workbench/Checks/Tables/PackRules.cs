/*
 * Checks the shop packs found in the loaded tables, then a few fixed tables that selling and
 * rewarding depend on. Check walks the tables with ReferenceRules.Walk, asks FaultOf about rows
 * with a positive UniquePackId and writes what it returns into the report as the end of a
 * sentence. The defeat offers, double speed, starter packs and daily check-in are then tested as
 * whole tables through Require. No state is kept between these steps, so their order only decides
 * the order of the faults.
 */
using static Wildmarch.Definitions.ShopPackType;

namespace Wildmarch.Workbench.Checks;

/// <summary>Every pack can be bought, is delivered as it is shown, and keeps off the ids that code gives a meaning.</summary>
internal sealed class PackRules(ConfigDataManager config, CheckReport report, List<(string Name, object Table)> tables)
    : TableRules(config, report)
{
    private const int STARTER_PACKS = 3;
    private const int STARTER_DAYS = 3;
    private const int CHECK_IN_SETS = 3;
    private const int CHECK_IN_DAYS = 7;

    /// <summary>
    /// Compared as a sequence, so a missing, extra or swapped id fails as much as a wrong one.
    /// </summary>
    private static readonly int[] DefeatPacks = [85, 86, 87, 88, 89, 90];

    public override void Check()
    {
        foreach (var (name, table) in tables)
        foreach (
            var pack in ReferenceRules.Walk(table).OfType<IAPConfigItemBase>().Where(pack => pack.UniquePackId > 0)
        )
            if (FaultOf(pack) is { } fault)
                Report.Faults.Add($"Pack {pack.UniquePackId} of {name} {fault}.");

        Require(
            Config
                .GetIAPFlashSaleConfigItemsByGroup(FlashSaleType.FlashSaleDefeat)
                .Select(pack => pack.UniquePackId)
                .SequenceEqual(DefeatPacks),
            "The packs offered after a defeat must be 85 to 90, in order."
        );
        Require(
            Config.ShopPacks.Any(pack => pack.SpeedBoost) && Config.GetX2SpeedConfigItem().X2FreeNumber >= 1,
            "Double speed needs a pack, and a free period for its lesson."
        );
        // The n-th starter's PackId must equal the n-th product's UniquePackId, since the two
        // arrays are compared position by position and must be equally long.
        var starters = Config.GetStarterPackConfig();
        Require(
            starters.PacksConfig.Length == STARTER_PACKS
                && starters.PacksConfig.All(pack => pack.RewardsConfig.Length == STARTER_DAYS)
                && starters
                    .PacksConfig.Select(pack => pack.PackId)
                    .SequenceEqual(starters.IapConfig.Select(pack => pack.UniquePackId)),
            "There must be three starter packs of three days, in the order of their products."
        );
        CheckCheckIn();
    }

    /// <summary>
    /// Returns the end of the fault sentence, or null for a sound pack. Arms are tried from the top
    /// and the first match wins, so a pack gets one fault at a time: a daily pack with
    /// AutoBlessings and Limit 0 is told only about the blessings. The two bonus limits catch
    /// percents written as whole numbers: 0.25 and 1 pass, 25 fails.
    /// </summary>
    private string? FaultOf(IAPConfigItemBase pack) =>
        pack switch
        {
            { CanDuplicatePurchaseId: true } => "would be counted against another pack",
            _ when Constant.GetHeroIdFlashSaleNewHeroLegend(pack.UniquePackId) is { Length: > 0 } hero
                    && !pack.Rewards.Any(reward => $"{reward.ResourceId}" == hero) =>
                $"has the id that stands for the hero {hero}",
            IAPShopConfigItem { AutoBlessings: true } => "promises blessings, which never open",
            IAPShopConfigItem { PackType: DailyPack or WeeklyPack or MonthlyPack or FreePack or ValuePack, Limit: < 1 }
            or EventPackIapData { IsAds: true, Limit: < 1 }
            or EventPackIapData { IsBuyResource: true, Limit: < 1 } => "is sold out from the start",
            IAPShopConfigItem { PackType: FlashSale } sale
                when sale.PackTypeId < (int)FlashSaleType.FlashSaleEnergy || sale.ResetInterval <= 0 =>
                "is a flash sale that never opens",
            EventPackIapData or HeroIapData when pack.Rewards.Any(reward => reward.RarityLevel > 1) =>
                "would be delivered without its rarity",
            SubscriptionsData { TravelRewardsBonusInPercents: > 1 }
            or SubscriptionsData { GoldGainBonusInPercents: > 1 } => "must give its bonuses as fractions",
            _ => null,
        };

    private void CheckCheckIn()
    {
        var sets = Config.GetDailyCheckInConfig().Items;
        Require(sets.Length == CHECK_IN_SETS, $"The check-in needs {CHECK_IN_SETS} sets.");
        Report.Count("check-in sets", sets.Length);
        foreach (var set in sets)
        {
            CountsFrom(1, set.Days.Select(day => day.DayId), $"days of the check-in set {set.GroupId}");
            // The length is tested first, so the last day is never read from an empty set. Only
            // the first free reward of that day has to be a hero or hero fragment; an empty list
            // fails and further rewards may be anything.
            Require(
                set.Days.Length == CHECK_IN_DAYS
                    && set.Days[^1].FreeResourceData
                        is [{ ResourceType: ResourceType.Hero or ResourceType.HeroFragment }, ..],
                $"The check-in set {set.GroupId} must end its week with a hero."
            );
        }
    }
}
