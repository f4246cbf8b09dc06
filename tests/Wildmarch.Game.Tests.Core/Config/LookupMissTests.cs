/*
 * Pins down the answer a caller gets from a config lookup that finds nothing, which differs from
 * method to method: null, the first or last row, a fixed number, an empty row or an exception.
 * Tests that go through Config read the shipped tables with keys those tables do not hold. Tests
 * that go through Tables write a few rows of their own, because their fallback depends on what the
 * rows contain. A change of fallback shows up here as a move from one group to another, and
 * callers that rely on the old answer need checking with it.
 */
namespace Wildmarch.Tests.Config;

/// <summary>What each kind of lookup answers when no row matches, on the shipped tables.</summary>
public sealed class LookupMissTests : TableTest
{
    /// <summary>
    /// Serves as an id no row has, and also as a level, count or floor far beyond the tables, where
    /// a lookup may clamp to an end instead of missing.
    /// </summary>
    private const int UNKNOWN = 987_654;
    /// <summary>
    /// A real member of the enum for which the pet upgrade costs have no row.
    /// </summary>
    private const RarityType UNUSED = RarityType.Transcend;

    private static ConfigDataManager Config => ConfigDataManager.Instance;

    /// <summary>
    /// The cast to object on the last element gives this mixed list its element type. GameLoop.Run
    /// finishes the asynchronous lookups first, so the null checked is their result and not the
    /// task. Some misses need a particular key: collectible 4001 exists and answers null at -1, yet
    /// gives its last row for a level that is too high. Equipment rarity is null only because
    /// allowDefault is false.
    /// </summary>
    [Fact]
    public void Most_answer_null() =>
        Assert.All(
            [
                Config.GetArtifactConfigItem(UNKNOWN),
                Config.GetGlowConfigItemBuffNext(UNKNOWN),
                Config.GetGlowAdvanceConfigItem(UNKNOWN),
                Config.GetBrandHeroConfigItem(UNKNOWN),
                Config.GetBrandUpgradeStatConfigItems(UNKNOWN),
                Config.GetBlessingsConfigItem(UNKNOWN),
                Config.GetDefenseLevelConfigItem(UNKNOWN),
                Config.GetCollectibleFragmentItem(CollectibleLinkType.Pet, 7),
                Config.GetEquipmentConfigItem(UNKNOWN),
                Config.GetEquipmentRatityConfig(UNKNOWN, allowDefault: false),
                Config.GetEquipmentBreakLevelMaxByLevel(11),
                Config.GetHeroFragmentItem("nobody"),
                Config.GetPetFragmentItem("nobody"),
                Config.GetPetUpgradeCostDataAllLevel(UNUSED),
                Config.GetAfkRewardChapterConfigItem(UNKNOWN),
                Config.GetDungeonMapConfigItem(DungeonType.PetDungeon, UNKNOWN),
                Config.GetSealBattleWeekReward(-1),
                Config.GetIAPShopConfigItem(UNKNOWN),
                Config.GetIapShopConfigPack(ShopPackType.ValuePack),
                Config.GetHeroIapConfigItemBase(""),
                Config.GetShopChestRates(UNKNOWN),
                Config.GetQuestConfigItem((GroupQuestType)11, 1),
                Config.GetFestivalWeekQuestItem(UNKNOWN, 1),
                Config.GetSpecialStageConfigItem(StageType.StatRandom),
                Config.GetSpecialBattleItem(UNKNOWN),
                Config.GetProgressRewardConfigItem(-1),
                Config.GetRefundResourceData_MiningArea(new(ResourceType.MiningBomb, 0, 0)),
                Config.GetResourceConfigItem(ResourceType.Gold, UNKNOWN),
                Config.GetMasteryConfigItem("nothing"),
                Config.Skill(SkillType.Dagger, UNKNOWN),
                Config.Skills(SkillType.NormalAttack),
                Config.GetSkillTreePassConfig().GetConfigByDataId(UNKNOWN),
                Config.GetEventLimitedTimeTypeOneConfig().GetTopReward(EventLimitedTimeType.PetEgg, UNKNOWN),
                GameLoop.Run(Config.GetCollectibleConfigItem("4001", -1)),
                (object?)GameLoop.Run(Config.GetChapter(0, isTest: true)),
            ],
            Assert.Null
        );

    [Fact]
    public void Some_fall_back_to_the_first_or_the_last_row()
    {
        // Same compares references, so a fallback has to hand out the table's own row; an equal
        // copy would fail.
        var upgrades = Config.GetEquipmentUpgradeConfig();
        Assert.Same(upgrades.EquipmentUpgradeStatConfigItems[0], Config.GetEquipmentUpgradeStatConfig(UNKNOWN));
        Assert.Same(
            upgrades.EquipmentRarityConfigItems[0],
            Config.GetEquipmentRatityConfig(UNKNOWN, allowDefault: true)
        );
        // A level above every range gets the first cap, not the highest, unlike the lookups below
        // that stop at their last row.
        Assert.Same(upgrades.EquipmentUpgradeMaxConfigItems[0], Config.GetEquipmentLevelMaxByLevel(UNKNOWN));
        Assert.Same(Config.GetMapTravelConfig().Items[0], Config.GetMapTravelConfigItem(UNKNOWN));
        Assert.Same(Config.GetSeasonPassConfig().Items[0], Config.GetSeasonPassConfig().GetConfigByDataId(UNKNOWN));

        // From here on the key overshoots and the lookup stays on the last row, so progress past
        // the end of a table keeps its final values.
        Assert.Same(Config.GetPlayerInfoConfig().Items[^1], Config.GetPlayerInfoConfigItem(UNKNOWN));
        Assert.Same(Config.GetSealBattleConfig().Items[^1], Config.GetSealBattleConfigItem(UNKNOWN));
        Assert.Same(Config.GetPetGachaRateConfig().Items[^1], Config.GetGachaRarityItem(UNKNOWN));
        // This lookup returns the cost inside the row, so it is compared with that member and not
        // with the row.
        Assert.Same(
            Config.GetPetBuildCostConfig().Items[^1].BuildRequiredResourceData,
            Config.GetPetBuildCost(UNKNOWN)
        );
        Assert.Same(
            Config.GetChapterPackConfig().IapConfig[^1],
            Config.ChapterPack_GetIapShopConfigItemByChapterId(UNKNOWN)
        );
        // Only the level is unknown here; the collectible itself exists, and its list has to be
        // there for the last entry to be taken.
        Assert.Same(Config.Collectible("4001")[^1], GameLoop.Run(Config.GetCollectibleConfigItem("4001", UNKNOWN)));
        Assert.Same(
            Config.GetEventRankingTreasurePointConfig().TopRewards[^1],
            Config.GetEventRankingTreasurePointConfig().GetTopReward(UNKNOWN)
        );
    }

    [Fact]
    public void Some_answer_a_fixed_value_or_an_empty_row()
    {
        // Here -1 means "none". Code that adds up costs or uses the answer as an index must test
        // for it first.
        Assert.All(
            [
                Config.GetArtifactLevelUpNextCost(UNKNOWN, 0),
                Config.GetGlowLevelUpMaxCost(UNKNOWN),
                Config.DiceEvent_GetPackIdBy("nothing"),
                Config.GachaSeedToCropsId(ResourceType.Gold),
                Config.SkillTree_GetNearestLowerLevel(0),
            ],
            answer => Assert.Equal(-1, answer)
        );
        // The lookups followed by a member access return an object even on a miss, so callers can
        // read it without a null check and must recognise the miss by its zero id, zero limit or
        // empty list.
        Assert.All(
            [
                Config.GetResetIntervalChest(UNKNOWN),
                Config.GetCountBonusShopChest(UNKNOWN),
                Config.Subscriptions_GetTotalDay(UNKNOWN),
                Config.GetRewardPointsPerChest(ResourceType.Gold),
                Config.GetGemstoneStatConfigItem(UNKNOWN).Id,
                Config.GetHeroQuestConfigItem(UNKNOWN).QuestId,
                Config.GetEquipmentAttackConfigItem(UNKNOWN).EquipmentId,
                Config.GetChallengeInfoConfigItem(ChallengeType.None).LimitWatchAdsBuyTicket,
                Config.StarterPack_GetRewardsBy(UNKNOWN, 1).Count,
            ],
            answer => Assert.Equal(0, answer)
        );
        // The call stands first in the tuple, so limit already holds what the miss wrote to it:
        // -1.
        Assert.Equal((false, -1), (Config.HaveLimitBuy(UNKNOWN, out var limit), limit));
        // A miss leaves long.MinValue in the out value, so the returned flag has to be checked
        // before the number is used in a sum or comparison.
        Assert.Equal(
            (false, long.MinValue),
            (Config.TryGetFragmentRequiredConvertCollectible("nothing", out var fragments), fragments)
        );
        Assert.False(Config.TryGetResourceDataDailyCheckIn(8, 1, out _));
        // These two misses look like ordinary answers, a real-looking boss id and the Normal
        // event, so a caller cannot tell them from a hit.
        Assert.Equal("3002", Config.GetTowerChallengeStageBossId(UNKNOWN));
        Assert.Equal(RoomDeforestEventType.Normal, Config.GetRoomDeforestEventTypeByFloor(UNKNOWN));
    }

    /// <summary>
    /// Zero and negative settings both count as unset and yield 30, 5, 1200 and 0.05. The last case
    /// shows that positive values are kept, even when smaller than the default.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 30, 5, 1200, 0.05f)]
    [InlineData(-1, -1, -1, -1, 30, 5, 1200, 0.05f)]
    [InlineData(12, 2, 600, 0.01f, 12, 2, 600, 0.01f)]
    public void Unset_blessing_settings_take_their_defaults(
        int maxLevel,
        int exp,
        long seconds,
        float perLevel,
        int maxLevelRead,
        int expRead,
        long secondsRead,
        float perLevelRead
    )
    {
        // With two dollar signs only double braces are filled in, which leaves the single braces
        // of the config text as they are.
        var config = Tables(
            $$"""
            "BlessingsConfig": { "blessingsInfoConfigItems": [{
              "maxLevel": {{maxLevel}}, "requiredExpPerLevel": {{exp}}, "resetInterval": {{seconds}}, "addValuePerLevel": {{perLevel}}
            }] }
            """
        );

        Assert.Equal(
            (maxLevelRead, expRead, secondsRead, perLevelRead),
            (
                config.GetMaxLevelBlessing(),
                config.GetRequiredExpPerLevelBlessing(),
                config.GetResetIntervalBlessing(),
                config.GetAddValuePerLevelBlessing()
            )
        );
    }

    /// <summary>
    /// An empty list is a choice and is kept, so "plain" wears nothing. A missing list and an
    /// unknown title both borrow from the last row, which makes the order of rows matter.
    /// </summary>
    [Theory]
    [InlineData("plain", "")]
    [InlineData("bare", "last")]
    [InlineData("unknown", "last")]
    public void A_title_without_attachments_of_its_own_wears_those_of_the_last_row(string title, string worn)
    {
        var config = Tables(
            """
            "AttachmentConfig": [
              { "title": "plain", "attachments": [] }, { "title": "bare" },
              { "title": "last", "attachments": [{ "slotName": "cape", "attachmentName": "last" }] }
            ]
            """
        );

        Assert.Equal(
            worn,
            string.Concat(config.GetAttachmentDataBySkillTree(title).Select(attachment => attachment.AttachmentName))
        );
    }

    /// <summary>
    /// The highest milestone reached sets the number: 60 passes 50 but not 100 and opens 50, and
    /// 250 opens no more than the top row's 100. Below the smallest milestone, 10, no row applies
    /// and the balance itself is the answer, so 5 opens 5.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(10, 10)]
    [InlineData(60, 50)]
    [InlineData(250, 100)]
    public void A_balance_below_every_chest_milestone_opens_all_it_holds(long held, int opened)
    {
        var config = Tables(
            """ "ChestConfig": { "items": [{ "$for": "count in [100, 50, 10]", "milestone": "=count", "maxChestsCanOpen": "=count" }] } """
        );
        // The lookup takes only the chest type; the number held comes from this balance.
        Asked.Balance = held;

        Assert.Equal(opened, config.GetMaxChestsCanOpen(ResourceType.SilverChest));
    }

    [Fact]
    public void Small_tables_fall_back_as_their_lookups_say()
    {
        var config = Tables(
            """
            "HeroFragmentConfig": [{ "fragmentId": "1001", "rarityType": "Epic" }, { "fragmentId": "1002", "rarityType": "Legend" }],
            "HeroQuestConfig": {
              "questConfigItems": [{ "questId": 1, "questRarity": "Rare" }],
              "timeConfigItems": [{ "questRarity": "Rare", "timeData": [{ "heroRarity": "Rare", "time": 60 }, { "heroRarity": "Epic", "time": 30 }] }]
            },
            "DailyCheckInConfig": [{ "days": [{ "dayId": 1, "freeResourceData": ["Gem 5"] }] }, { "days": [{ "dayId": 7, "freeResourceData": ["Hero:1003 1"] }] }],
            "DungeonDiveConfig": { "maps": [{ "$for": "i in 0..4", "index": "=i" }] },
            "FishingEventConfig": { "commonConfig": { "fishingRodUnlockConfigItems": [{ "rarity": "Rare", "requireWeight": 100 }, { "rarity": "Epic", "requireWeight": 500 }] } }
            """
        );

        // Hero 1001 is Epic and takes 30. A hero without a fragment row is given the Rare time,
        // 60. Hero 1002 is Legend, which the quest's times do not list, and gets 0.
        Assert.Equal(
            [30, 60, 0],
            new[] { "1001", "nobody", "1002" }.Select(hero => config.GetTimeToCompletedHeroQuest(1, hero))
        );
        // The first check-in holds only gems, so its hero id is empty and not null. The second
        // takes 1003 out of "Hero:1003 1".
        Assert.Equal(["", "1003"], new[] { 0, 1 }.Select(config.GetHeroIdDailyCheckIn));
        // The five maps repeat: 7 % 5 = 2 and 5 % 5 = 0.
        Assert.Equal([2, 0], new[] { 7, 5 }.Select(level => config.GetDungeonDiveMapConfigItem(level).Index));
        // A rod's rarity counts from exactly its requireWeight: 499 is still Rare and 500 is Epic.
        // Below the first row's 100 the answer is Common, which has no row here.
        Assert.Equal(
            [RarityType.Common, RarityType.Rare, RarityType.Epic],
            new long[] { 99, 499, 500 }.Select(config.FishingEvent_GetRodRarityIndexByTotalWeight)
        );
    }

    [Fact]
    public void The_strict_ones_fail()
    {
        // These two throw during the call itself, so a caller must know the key exists. The
        // related GetDungeonMapConfigItem answers null for an unknown floor instead.
        Assert.Throws<KeyNotFoundException>(() => Config.GetMapPerkConfigItem("nothing"));
        Assert.Throws<KeyNotFoundException>(() => Config.GetDungeonMapConfigStage(DungeonType.DustDungeon, UNKNOWN));
        // The hero lookup does not throw when called: it returns a task that has already failed,
        // and the exception surfaces only where that task is awaited.
        Assert.True(Config.GetHeroConfigItem("nobody").IsFaulted);
    }
}
