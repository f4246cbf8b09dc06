/*
 * Tests what the player is offered and what it takes to earn it: shop packs, chests, quest tracks,
 * passes, the festival and the hero quests. Check calls a method for each of these groups and then
 * tests hatching, pet slots and energy in line. Many rules concern positions, since the first,
 * second or last row of a table has a special role, so reordering rows can fail a check even when
 * no value has changed. Others compare the points that can be earned with those that the last
 * chest asks for.
 */
namespace Wildmarch.Workbench.Checks;

/// <summary>The shop, chests, quest tracks and passes, and what the lessons assume of their prices.</summary>
internal sealed class OfferRules(ConfigDataManager config, CheckReport report) : TableRules(config, report)
{
    /// <summary>
    /// The highest price that the second way to hatch may have.
    /// </summary>
    private const int STARTING_EGGS = 15;
    private const int FIRST_PURCHASE_FACTOR = 2;

    /// <summary>
    /// The message in CheckShop repeats these ids, so keep the two in step.
    /// </summary>
    private static readonly int[] Subscriptions = [75, 76, 201];

    public override void Check()
    {
        CheckShop();
        CheckChests();
        CheckTracks();
        CheckHeroQuests();
        CheckFestival();

        var hatches = Config.GetRequiredPetGachaItems();
        // The list pattern tests by position: the video option first, the affordable one second,
        // and at least one more of any kind. The same rows in another order fail.
        Require(
            hatches is [{ IsAds: true }, { RequiredEgg: <= STARTING_EGGS }, _, ..],
            "Hatching needs a video option, then one that a new player can pay, then a third."
        );
        Require(Config.GetSlotUnlockInId() is [0, ..], "The first pet slot must be open from the start.");
        Require(
            Enum.GetValues<BuyEnergyItemType>().All(type => Config.GetEnergyBuyItemConfigItem(type) is not null),
            "Energy needs a paid, a video and a free offer."
        );
    }

    private void CheckShop()
    {
        var offers = Config.GetShopResourceInfo().Items;
        Report.Count("offers in the shop", offers.Length);
        Unique(offers.Select(offer => offer.PackId), "resource pack id");
        foreach (var offer in offers)
            Texts("The shop", offer.LocalizationKey);
        // The lesson relies on the first chest in the list, so the pattern looks at that one alone
        // and wants exactly one rare key.
        Require(
            Config.GetShopResourceItems(ShopPackType.Chest)
                is [{ RequiredResourceData: { ResourceType: ResourceType.RareKey, ResourceNumber: 1 } }, ..],
            "The first chest must cost the one key that the lesson grants."
        );
        Require(Config.GetShopResourceItems(ShopPackType.ResourcesGold).Length > 0, "The shop must sell gold.");
        // Reads as "if it has a first purchase, then the factor must be 2". Packs without one pass
        // whatever their factor is.
        Require(
            Config
                .GetIAPShopConfigItemGem()
                .All(pack => !pack.FirstPurchase || pack.ProfitFirstPurchase == FIRST_PURCHASE_FACTOR),
            "A first purchase pays exactly twice, and must say so."
        );
        Require(
            Subscriptions.All(id => Config.Subscriptions_GetData(id) is not null),
            "The subscriptions 75, 76 and 201 must exist."
        );
        Require(
            Config.Subscriptions_GetConfig() is [{ SkipAds: true }, ..],
            "The first subscription is sold as the end of videos."
        );
        // The cast gives the bracketed list a type, without which foreach could not walk it.
        foreach (var group in (FlashSaleType[])[FlashSaleType.FlashSaleEnergy, FlashSaleType.FlashSaleDeforest])
            Require(Config.GetIAPFlashSaleConfigItemsByGroup(group).Length > 0, $"There is no pack for {group}.");
        var chapterPacks = Config.GetChapterPackConfig();
        // Packs and rewards belong together by position. Equal lengths are tested, but not whether
        // the right reward stands beside a pack.
        Require(
            chapterPacks.IapConfig.Length == chapterPacks.RewardsConfig.Length,
            "Chapter packs and their rewards must be parallel."
        );
    }

    private void CheckChests()
    {
        foreach (var chest in Config.GetShopChestRateConfig().Items)
        {
            // Compares the equipment entries that share a group index. Two entries of rarity level
            // 3 that are both not special pass; changing one of them to level 4, or marking it
            // special, makes two distinct pairs and fails.
            Require(
                chest
                    .ShopChestRates.Where(entry => entry.ResourceData.ResourceType == ResourceType.Equipment)
                    .GroupBy(entry => entry.GroupEquipmentIndex)
                    .All(group =>
                        group.DistinctBy(entry => (entry.ResourceData.RarityLevel, entry.IsSpecial)).Count() == 1
                    ),
                $"A group of shop chest {chest.ChestId} mixes rarities, so its odds would be shown wrongly."
            );
            // Chest 0 guarantees Uncommon, the others Epic. An entry whose rate is 0 does not
            // count towards it, as it could not be drawn.
            var pity = chest.ChestId == 0 ? RarityType.Uncommon : RarityType.Epic;
            Require(
                chest.ShopChestRates.Any(entry => entry.ResourceData.RarityLevel == (int)pity && entry.Rate > 0),
                $"Shop chest {chest.ChestId} has no entry of its guaranteed rarity."
            );
        }
        var chests = Config.GetChestConfig();
        // The table lists the highest milestone first, so it is reversed before the test for a
        // rising order.
        Rising(chests.Items.Reverse().Select(row => row.Milestone), "chest milestones, read from the last,");
        // All is true for an empty list, so the length has to be tested as well.
        Require(
            chests.ChestProgressConfig.Length > 0 && chests.ChestProgressConfig.All(step => step.Points > 0),
            "Every step of the chest bar must take points."
        );
        foreach (var type in chests.ChestRuleConfig.SelectMany(rule => rule.GroupRewardsType))
        {
            var group = Config.GetResourceRateDataBy(type);
            // Weights and rewards are matched by position, and a sum of zero would leave nothing
            // to draw.
            Require(
                group.Rate.Length == group.ResourceData.Length && group.Rate.Sum() > 0,
                $"The chest group {type} needs a weight for each reward."
            );
        }
    }

    private void CheckTracks()
    {
        // The order matters: the test of reach below takes index 0 as the daily track and index 1
        // as the weekly one. The reach of the festival track is tested in CheckFestival.
        BaseConfig<QuestMilestoneConfigItem>[] tracks =
        [
            Config.GetDailyQuestRewardConfig(),
            Config.GetWeeklyQuestRewardConfig(),
            Config.GetFestivalWeekQuestRewardConfig(),
        ];
        foreach (var track in tracks)
        {
            CountsFrom(1, track.Items.Select(row => row.Id), $"ids of {track.GetType().Name}");
            Rising(track.Items.Select(row => row.Required), $"points of {track.GetType().Name}");
        }
        // Points for one day with all daily quests done. If they add up to 100, the last daily
        // chest may ask for at most 100 and the last weekly one for at most 700. Both tracks need
        // at least one row for [^1].
        var dailyPoints = Config.GetDailyQuestConfig().Items.Sum(quest => quest.QuestPoint);
        Report.Count("daily quests", Config.GetDailyQuestConfig().Items.Length);
        Require(
            tracks[0].Items[^1].Required <= dailyPoints && tracks[1].Items[^1].Required <= 7 * dailyPoints,
            "The last daily and weekly chests must be within reach."
        );

        // These passes get the full set of tests. The feature passes further down are not counted
        // and are tested for their seasons and packs alone.
        PassConfig[] passes =
        [
            Config.GetSeasonPassConfig(),
            Config.GetHeroPassConfig(),
            Config.GetBattlePassJackPotConfig(),
            Config.GetBattlePassDiceConfig(),
            Config.GetBattlePassBingoConfig(),
            Config.GetBattlePassMiningAreaConfig(),
            Config.GetFishingEventConfig().Pass,
            Config.GetPlantHarvestEventConfig().Pass,
        ];
        Report.Count("passes", passes.Length);
        foreach (var pass in passes)
        foreach (var season in pass.Items)
        {
            Require(
                season.ExpRequireds.Length == season.Rewards.Length,
                $"{pass.GetType().Name} needs one requirement for each reward."
            );
            // The extra steps continue the normal ones, so both are joined into one sequence:
            // after 100 and 200, an extra step at 300 fits, but one at 150 does not.
            Rising(
                season.ExpRequireds.Select(row => row.Exp).Concat(season.ExtraData.Select(row => row.ExpRequiredExtra)),
                $"requirements of {pass.GetType().Name}"
            );
        }
        PassConfig[] featurePasses =
        [
            Config.GetSkillTreePassConfig(),
            Config.GetTowerChallengePassConfig(),
            Config.GetDungeonDivePassConfig(),
        ];
        // A feature pass needs two packs, any other pass one. The row with DataId 0 is required of
        // both kinds.
        foreach (var pass in passes.Concat(featurePasses))
            Require(
                pass.Items.Any(season => season.DataId == 0)
                    && pass.Packs.Length >= (featurePasses.Contains(pass) ? 2 : 1),
                $"{pass.GetType().Name} needs the season 0, and a pack for each stage."
            );
        foreach (var season in Config.GetHeroPassConfig().Items)
            Require(
                Config.GetHeroFragmentItem($"{season.HeroId}") is not null,
                $"The hero pass names the unknown hero {season.HeroId}."
            );
    }

    private void CheckFestival()
    {
        var festival = Config.GetFestivalWeekQuestConfig();
        CountsFrom(0, festival.QuestItems.Select(day => day.DayIndex), "festival's days");
        // The interval is held in seconds, so a festival of 7 days needs at least 604800.
        Require(
            festival.QuestItems.All(day => day.Quests.Length > 0)
                && festival.FestivalInfo.IntervalDuration >= TimeSpan.FromDays(festival.NumberOfDays).TotalSeconds,
            "The festival must last all its days, and have quests on each."
        );
        // Adds up the festival points of all quests on all days, leaving out their other rewards.
        // The last chest may ask for the whole sum, which then takes every quest.
        var points = festival
            .QuestItems.SelectMany(day => day.Quests)
            .SelectMany(quest => quest.GainResourceData)
            .Where(reward => reward.ResourceType == ResourceType.QuestPointFestival)
            .Sum(reward => reward.ResourceNumber);
        Require(
            Config.GetFestivalWeekQuestRewardConfig().Items[^1].Required <= points,
            "The festival's last chest must be within reach."
        );
    }

    private void CheckHeroQuests()
    {
        CountsFrom(0, Config.GetHeroQuestSlotConfigItems().Select(slot => slot.SlotIndex), "hero quests' slots");
        foreach (var errand in Config.GetHeroQuestConfigItems())
        {
            var owner = $"Hero quest {errand.QuestId}";
            Texts(owner, errand.QuestName, errand.QuestDescription);
            // Tests each quest with each hero, so a new hero needs a duration above zero for all
            // the quests, and a new quest one for all the heroes.
            Require(
                Config
                    .GetHeroFragmentItems()
                    .All(hero => Config.GetTimeToCompletedHeroQuest(errand.QuestId, hero.FragmentId) > 0),
                $"{owner} needs a duration for every hero."
            );
        }
    }
}
