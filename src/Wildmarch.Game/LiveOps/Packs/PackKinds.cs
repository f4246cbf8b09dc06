/*
 * Joins groups of pack rows in the tables to the steps that hand one of their packs over.
 * IAPManager reads the list in two ways: InitAsync flattens the rows into the catalogue, and
 * ProcessProduct walks the kinds in order until a row has the requested id, then gives that kind a
 * PackDelivery. LevelPass, LimitedTime and EventShop build the entries that differ only in table,
 * record and source; the others are written out in the list. Nothing is saved here: ProcessProduct
 * saves once the delivery has returned.
 */
using Source = Wildmarch.Definitions.ResourceEarnSourceType;

namespace Wildmarch.LiveOps;

/// <summary>One kind of pack: the table rows that it covers, and how one of them is delivered.</summary>
internal sealed record PackKind(Func<IEnumerable<IAPConfigItemBase>> Packs, Action<PackDelivery> Deliver);

/// <summary>Every kind of pack. Where two hold the same id, the earlier one delivers it.</summary>
internal static class PackKinds
{
    /// <summary>
    /// Built once, but the entries hold only functions, so tables and player records are read when
    /// a kind is listed or delivers, not when the list is made. The rows and the delivery of an
    /// entry must fit together, because PackDelivery casts: AsShopItem needs IAPShopConfigItem rows
    /// and AsSubscription needs SubscriptionsData. Order matters too: an id found both in ShopPacks
    /// and among the subscriptions would go through AsShopItem. The skill tree, tower challenge and
    /// dungeon dive passes open the premium lane and grant no points.
    /// </summary>
    public static PackKind[] All { get; } =
    [
        new(() => Config.ShopPacks, pack => pack.AsShopItem()),
        LevelPass(
            () => Config.GetSeasonPassConfig(),
            () => Player.SeasonPass,
            ResourceType.SeasonPassExp,
            Source.SeasonPass
        ),
        LevelPass(
            () => Config.GetBattlePassJackPotConfig(),
            () => Player.BattlePassJackPot,
            ResourceType.BattlePassJackPotPoint,
            Source.BattlePassJackPot,
            () => BattlePassJackPotUtil.Instance.GetCurrentDataId()
        ),
        LevelPass(
            () => Config.GetBattlePassDiceConfig(),
            () => Local.Dice.Record,
            ResourceType.DiceEvent,
            Source.DiceEventBattlePass
        ),
        LevelPass(
            () => Config.GetBattlePassMiningAreaConfig(),
            () => Local.MiningArea.Record,
            ResourceType.MiningAreaEvent,
            Source.MiningAreaEventBattlePass
        ),
        LevelPass(
            () => Config.GetBattlePassBingoConfig(),
            () => Local.Bingo.Record,
            ResourceType.BingoEvent,
            Source.BingoEventBattlePass
        ),
        LevelPass(
            () => Config.GetFishingEventConfig().Pass,
            () => Local.Fishing.Record,
            ResourceType.FishingEvent,
            Source.FishingEventBattlePass
        ),
        LevelPass(
            () => Config.GetPlantHarvestEventConfig().Pass,
            () => Local.PlantHarvest.Record,
            ResourceType.PlantHarvestEvent,
            Source.PlantHarvestEventBattlePass
        ),
        new(() => Config.GetSkillTreePassConfig().Packs, _ => Player.SkillTreePass.PremiumLevel = 1),
        new(() => Config.GetTowerChallengePassConfig().Packs, _ => Player.TowerChallengePass.PremiumLevel = 1),
        new(() => Config.GetDungeonDivePassConfig().Packs, _ => Player.DungeonDivePass.PremiumLevel = 1),
        LevelPass(() => Config.GetHeroPassConfig(), () => Player.HeroPass, ResourceType.HeroPassExp, Source.HeroPass),
        new(() => Config.GetStarterPackConfig().IapConfig, pack => pack.AsStarterPack()),
        new(() => Config.GetChapterPackConfig().IapConfig, pack => pack.AsChapterPack()),
        new(() => Config.GetGrowPackConfig().PackSteps, pack => pack.AsGrowPackStep()),
        new(() => Config.GetSubscriptionsConfig().Items, pack => pack.AsSubscription()),
        new(() => Config.GetItemAcquisitionConfig().Items, pack => pack.AsBundle(Source.ItemAcquisition)),
        LimitedTime(EventLimitedTimeType.PetEgg, Source.EventLimitedTimePetEgg),
        LimitedTime(EventLimitedTimeType.PetBuild, Source.EventLimitedTimePetBuild),
        LimitedTime(EventLimitedTimeType.CollectibleChest, Source.EventLimitedTimeCollectibleChest),
        LimitedTime(EventLimitedTimeType.GlowGrowth, Source.EventLimitedTimeGlowGrowth),
        new(
            () => Config.GetFestivalWeekQuestConfig().FestivalInfo.IapConfig.Where(pack => !pack.IsAds),
            pack =>
                pack.AsEventPack(
                    Source.FestivalWeek,
                    Local.FestivalWeek_SetPackPurchasedId,
                    DataUpdatedType.FestivalWeekPack
                )
        ),
        EventShop(
            () => Config.GetSlotMachineEventConfig().CommonConfig.ShopIapPacksData,
            () => Local.SlotMachine,
            Source.SLotMachineEventPack,
            DataUpdatedType.SlotMachineEventPack
        ),
        EventShop(
            () => Config.GetDiceEventConfig().CommonConfig.ShopIapPacksData,
            () => Local.Dice,
            Source.DiceEventPack,
            DataUpdatedType.DiceEventPack
        ),
        EventShop(
            () => Config.GetBingoEventConfig().CommonConfig.ShopIapPacksData,
            () => Local.Bingo,
            Source.BingoEventPack,
            DataUpdatedType.BingoEventPack
        ),
        EventShop(AdventurePacks, () => Local.Adventure, Source.AdventureEventPack, DataUpdatedType.AdventureEventPack),
        EventShop(
            () => Config.GetPlantHarvestEventConfig().CommonConfigItem.ShopIapPacksData,
            () => Local.PlantHarvest,
            Source.PlantHarvestEventPack,
            DataUpdatedType.PlantHarvestEventPack
        ),
        EventShop(
            () => Config.GetMiningAreaEventConfig().CommonConfig.ShopIapPacksData,
            () => Local.MiningArea,
            Source.MiningAreaEventPack,
            DataUpdatedType.MiningAreaEventPack
        ),
        new(
            () => Config.GetHeroFragmentItems().Where(hero => hero.CanBuy).Select(hero => hero.IapData!),
            pack => pack.AsEventPack(Source.HeroPack, Player.Heroes.AddBought, null)
        ),
        EventShop(
            () => Config.GetFishingEventConfig().CommonConfig.ShopIapPacksData,
            () => Local.Fishing,
            Source.FishingEventPack,
            DataUpdatedType.FishingEventPack
        ),
    ];

    /// <summary>
    /// Like the two properties below, looked up again at each use, so the functions in the list
    /// hold no table or record from the time it was built.
    /// </summary>
    private static ConfigDataManager Config => DataManager.Config;

    private static LocalDataManager Local => DataManager.Local;

    private static Player Player => PlayerService.Instance.Player;

    /// <summary>
    /// Delivery uses the first item of the pass's table as the season, so the table must hold one
    /// by then. Without expId the points go under id 0; the jackpot pass gives its current id
    /// instead, and a negative one ends AsLevelPass after the premium lane is opened. Otherwise the
    /// player is topped up to the pack's level: with 500 points required and 120 held, 380 are
    /// granted, and with 600 held, 0.
    /// </summary>
    private static PackKind LevelPass(
        Func<PassConfig> table,
        Func<IPassRecord> record,
        ResourceType exp,
        Source source,
        Func<int>? expId = null
    ) =>
        new(
            () => table().Packs,
            pack => pack.AsLevelPass(record(), table().Items[0], exp, expId?.Invoke() ?? 0, source)
        );

    /// <summary>
    /// An event type without pack data gives an empty list, so listing the catalogue still works.
    /// Rows with no store id are left out, since packs are requested and delivered by that id.
    /// </summary>
    private static PackKind LimitedTime(EventLimitedTimeType type, Source source) =>
        new(
            () =>
                Config
                    .GetEventLimitedTimeTypeOneConfig()
                    .GetPackData(type)
                    ?.Packs.Where(pack => pack.AndroidId.Length > 0)
                ?? [],
            pack =>
            {
                pack.AsBundle(source);
                // AsBundle only grants and shows the rewards, so the purchase has to be counted
                // here, in the record of this event type.
                Player.Event.GetLimitedTime(type).AddBought(pack.Id);
            }
        );

    /// <summary>
    /// Rows marked as ads are neither listed nor delivered by this kind. The ledger is fetched at
    /// delivery, and AsEventPack grants, then counts the purchase in it, then publishes the change,
    /// so listeners find the purchase already counted.
    /// </summary>
    private static PackKind EventShop(
        Func<IEnumerable<EventPackIapData>> packs,
        Func<EventLedger> ledger,
        Source source,
        DataUpdatedType changed
    ) =>
        new(
            () => packs().Where(pack => !pack.IsAds),
            pack => pack.AsEventPack(source, ledger().AddCountBuyPackPurchasedId, changed)
        );

    /// <summary>
    /// Joins the packs of all variants into one list; if two variants share an id, the row of the
    /// earlier variant is delivered. Rows with IsBuyResource are dropped here as well as in
    /// InitAsync, because ProcessProduct reads the kinds directly and not the filtered catalogue.
    /// </summary>
    private static IEnumerable<EventPackIapData> AdventurePacks() =>
        Config
            .GetAdventureEventConfig()
            .CommonConfigs.SelectMany(variant => variant.ShopIapPacksData)
            .Where(pack => !pack.IsBuyResource);
}
