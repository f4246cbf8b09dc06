/*
 * Checks the arithmetic by which progression lookups turn a level, star, count or score into a
 * row, a cost or a refund. The tests hand Tables a fragment of config text holding little more
 * than the rows they need, then ask the result questions at and around the edges of those rows. In
 * that text a "$for" entry unrolls into one row per value, ends of a range included, and a string
 * that starts with "=" is computed. What the player owns or has reached comes from Asked, so it
 * has to be set before the lookup that reads it.
 */
namespace Wildmarch.Tests.Config;

public sealed class GrowthLookupTests : TableTest
{
    /// <summary>
    /// Two 30-level segments, 10 to 40 and 40 to 70, so a third is 10 levels. Levels past 70 have
    /// no row and test how the tree goes on by itself.
    /// </summary>
    private const string TREE = """
        "SkillTreeConfig": {
          "cardBuffItems": [{ "$for": "level in [10, 40, 70]", "level": "=level" }],
          "rewardsItems": [{ "$for": "level in [10, 40, 70]", "level": "=level", "titleKey": "t{level}" }]
        }
        """;

    /// <summary>
    /// In the segment from 10 the rewards fall at 10, 20 and 30; 25 lies between two of them and 5
    /// before the first, so both give None. Past the last row the thirds are 15 long: 70 + 15 = 85,
    /// 70 + 30 = 100, and 70 + 45 = 115 begins the next round with a hero stat. Only a hero stat
    /// carries a title.
    /// </summary>
    [Theory]
    [InlineData(10, SkillTreeRewardType.HeroStat, "t10")]
    [InlineData(20, SkillTreeRewardType.Resource, "")]
    [InlineData(30, SkillTreeRewardType.SystemStat, "")]
    [InlineData(25, SkillTreeRewardType.None, "")]
    [InlineData(5, SkillTreeRewardType.None, "")]
    [InlineData(85, SkillTreeRewardType.Resource, "")]
    [InlineData(100, SkillTreeRewardType.SystemStat, "")]
    [InlineData(115, SkillTreeRewardType.HeroStat, "skill_tree_title_73")]
    public void The_skill_tree_rewards_each_third_of_a_segment(int level, SkillTreeRewardType expected, string title)
    {
        var found = Tables(TREE).TryGetRewardSkillTree(level, out var type, out var reward);

        Assert.Equal((expected != SkillTreeRewardType.None, expected, title), (found, type, reward.TitleKey));
    }

    [Fact]
    public void A_segment_too_short_for_thirds_rewards_its_milestone_with_the_hero_stat()
    {
        var config = Tables(
            """
            "SkillTreeConfig": {
              "cardBuffItems": [{ "$for": "level in [10, 12, 40]", "level": "=level" }],
              "rewardsItems": [{ "$for": "level in [10, 12, 40]", "level": "=level", "titleKey": "t{level}" }]
            }
            """
        );

        // From 10 to 12 there are two levels to share among three rewards. The milestone keeps its
        // own, and 11 gets nothing rather than a resource or system stat squeezed in.
        Assert.Equal(
            [(true, SkillTreeRewardType.HeroStat, "t10"), (false, SkillTreeRewardType.None, "")],
            new[] { 10, 11 }.Select(level =>
                (config.TryGetRewardSkillTree(level, out var type, out var reward), type, reward.TitleKey)
            )
        );
    }

    /// <summary>
    /// The bar runs from 0.12 to 0.37 between one reward and the next, then from 0.37 towards 0.85,
    /// and drops back to 0.12 at the reward after. Level 15 is halfway up the first stretch, 0.12 +
    /// 0.125 = 0.245, and 25 halfway up the second, 0.37 + 0.24 = 0.61. The turns carry on across
    /// milestones and past the table: 70, 85, 100 and 115 start at 0.12, 0.37, 0.12 and 0.37.
    /// </summary>
    [Theory]
    [InlineData(10, 0.12)]
    [InlineData(15, 0.245)]
    [InlineData(20, 0.37)]
    [InlineData(25, 0.61)]
    [InlineData(30, 0.12)]
    [InlineData(40, 0.37)]
    [InlineData(45, 0.61)]
    [InlineData(50, 0.12)]
    [InlineData(115, 0.37)]
    public void The_skill_trees_bar_takes_its_two_stretches_in_turn(int level, double progress) =>
        Assert.Equal(progress, Tables(TREE).SkillTree_GetProgressByLevel(level), 4);

    /// <summary>
    /// Rows 0 to 5 cost 10 to 60 in two tiers of three, and a row's cost pays for leaving it. Level
    /// 0 pays rows 0 and 1 to reach level 2, the top of its tier. Level 2 already stands at a top,
    /// so it pays rows 2, 3 and 4 to reach level 5. Level 5 has no tier above and answers its own
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(0, 10 + 20)]
    [InlineData(1, 20)]
    [InlineData(2, 30 + 40 + 50)]
    [InlineData(5, 60)]
    public void An_artifact_climbs_to_the_top_of_its_tier_or_of_the_next(int level, long cost)
    {
        var config = Tables(
            """ "ArtifactConfig": [{ "$for": "n in 0..5", "level": "=n", "tier": "=n // 3", "tierLevel": "=n % 3", "cost": "=10 * n + 10" }] """
        );

        Assert.Equal(cost, config.GetArtifactLevelUpMaxCost(level));
    }

    /// <summary>
    /// With costs 1, 2, 3, pet target 1 reads the first entry and target 4 is past the end, while
    /// collectible target 1 reads the second entry and target 3 is already past the end. Target 0
    /// costs nothing for either and is not the maximum.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, false)]
    [InlineData(1, 1, false, 2, false)]
    [InlineData(3, 3, false, 0, true)]
    [InlineData(4, 0, true, 0, true)]
    public void Pet_costs_are_counted_from_entry_0_and_collectible_costs_from_entry_1(
        int target,
        int petCost,
        bool petMax,
        int starCost,
        bool starMax
    )
    {
        var config = Tables(
            """
            "PetUpgradeCostConfig": [{ "costs": [{ "$for": "n in 1..3", "cardCost": "=n" }] }],
            "CollectibleUpgradeCostConfig": [{ "costs": [{ "$for": "n in 1..3", "fragmentCost": "=n" }] }]
            """
        );

        // Tuple parts are evaluated from left to right, so isMax is read after the call beside it
        // has set it. The second assertion reuses the variable and relies on the same order.
        Assert.Equal(
            (petCost, petMax),
            (config.GetPetUpgradeCostData(RarityType.Common, target, out var isMax).CardCost, isMax)
        );
        Assert.Equal(
            (starCost, starMax),
            (config.GetCollectibleUpgradeCostData(RarityType.Common, target, out isMax).FragmentCost, isMax)
        );
    }

    [Fact]
    public void Thresholds_keep_their_own_side_of_the_boundary()
    {
        var config = Tables(
            """
            "$define": { "track": [{ "level": 1, "point": 0 }, { "level": 2, "point": 100 }] },
            "PlayerInfoConfig": [{ "level": 1, "expRequire": 100 }, { "level": 2, "expRequire": 300 }],
            "PetGachaRateConfig": [{ "id": 1, "totalRecruit": 10 }, { "id": 2, "totalRecruit": 20 }],
            "EquipmentUpgradeConfig": { "equipmentUpgradeMaxConfigItems": [{ "levelMin": 0, "levelMax": 10 }, { "levelMin": 10, "levelMax": 20 }] },
            "EventJackPotConfig": { "dataRewards": "=track" },
            "EventRankingTreasurePointConfig": { "dataRewards": "=track" }
            """
        );

        // Experience equal to expRequire already counts: 100 gives 1, and 299 has not yet reached
        // 2.
        Assert.Equal([0, 1, 1, 2], new[] { 99, 100, 299, 300 }.Select(exp => config.GetPlayerLevelConfigItem(exp)));
        // A row serves counts below its totalRecruit, so the tenth hatch moves on to the second
        // row.
        Assert.Equal([1, 2], new[] { 9, 10 }.Select(hatched => config.GetGachaRarityItem(hatched).Id));
        // Both ranges contain 10 and the lower one wins; the next cap starts at 11.
        Assert.Equal([10, 20], new[] { 10, 11 }.Select(level => config.GetEquipmentLevelMaxByLevel(level).LevelMax));
        // The two events share one track and differ at exactly 100 points: the jackpot grants
        // level 2 there, the ranking treasure still holds level 1.
        Assert.Equal(2, config.GetEventJackPotConfig().GetLevelRewardCurrentByPoint(100));
        Assert.Equal(1, config.GetEventRankingTreasurePointConfig().GetLevelRewardCurrentByPoint(100));
    }

    /// <summary>
    /// The level is the skill's place among the unlocked ones, the row is the number after "#":
    /// four stars unlock 1 and 3, hence level 2 on row 3. With no stars the first skill is still
    /// listed, inactive, and asks for star 1. The empty last bonus adds no skill and no next star,
    /// so five stars ask for 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, false)]
    [InlineData(4, 2, 3, 5, true)]
    [InlineData(5, 3, 5, 0, true)]
    public void A_heros_skill_stands_at_its_highest_unlocked_star(
        int stars,
        int level,
        int row,
        int nextStar,
        bool active
    )
    {
        var hero = Tables(
                """ "HeroConfig1": [{ "starBonus": [{ "$for": "star in [1, 3, 5]", "starUnlock": "=star", "skill": "HeroSkill ViActive#{star}" }, {}] }] """
            )
            .Hero("1");

        var skill = Assert.Single(hero.GetSkills(stars)).Value;

        Assert.Equal(
            (level, row, nextStar, active),
            (skill.Level, skill.Identity.SkillDataId, skill.StarRequire, skill.IsActive)
        );
    }

    [Fact]
    public void An_advanced_form_knows_its_current_and_its_next_skill()
    {
        var form = Tables(
                """ "GlowAdvanceConfig": [{ "levels": [{ "level": 1 }, { "level": 5, "skill": "Skill Wrath#1" }, { "level": 10, "skill": "Skill Wrath#2" }] }] """
            )
            .GetGlowAdvanceConfigItems()[0];

        // The current skill is the last one at or below the level, and null while only the
        // skill-less first row is reached. The next lies strictly above and skips that row, so 0
        // answers 5 and 5 answers 10.
        Assert.Equal([null, 1, 2], new[] { 4, 7, 10 }.Select(level => form.GetCurrentSkill(level)?.SkillDataId));
        Assert.Equal([5, 10, null], new[] { 0, 5, 10 }.Select(level => form.GetNextLevelSkill(level)?.Level));
    }

    [Fact]
    public void Brands_list_only_real_costs_and_refund_all_above_their_start()
    {
        var config = Tables(
            """
            "BrandHeroConfig": [{ "id": 8501, "bookType": "BookGhost" }],
            "BrandUpgradeConfig": { "rarityConfigGroups": [{ "levelStart": 1, "upgradeConfigs": [
              { "$for": "n in 1..3", "level": "=n", "requireFragment": "=10 * n", "requireBookResource": "=n - 1" }
            ] }] }
            """
        );
        var brand = config.GetBrandHeroConfigItem(8501)!;
        // One balance is answered for the resources asked about here: enough for the 10 fragments
        // of row 1, too little for the 20 of row 2.
        Asked.Balance = 10;

        Assert.True(config.EnoughResourceUpgradeBrand(BrandType.BrandHero, brand, 1, out var cost));
        Assert.Equal("BrandHeroFragment 10", Show(cost!));
        Assert.False(config.EnoughResourceUpgradeBrand(BrandType.BrandHero, brand, 2, out _));
        // A level without a row must both refuse and leave the cost null; either one going wrong
        // makes the condition true.
        Assert.False(config.EnoughResourceUpgradeBrand(BrandType.BrandHero, brand, 4, out cost) || cost is not null);
        // Level 3 gives back rows 2 and 3, 20 + 30 fragments and 1 + 2 books. Row 1 is the group's
        // levelStart and is not refunded.
        Assert.Equal(
            "BrandHeroFragment 50, BookGhost 3",
            Show(config.GetBrandDowngradeRefund(BrandType.BrandHero, 8501, 3))
        );
        // Thirty is 10 + 20, the first two rows together, and gives level 2. Twenty-five gives
        // null, though it covers row 1.
        Assert.Equal(
            [null, null, 2],
            new[] { 0, 25, 30 }.Select(count =>
                config.GetBrandUpgradeRarityConfigGroup(0)!.GetRarityConfigByAllFragment(count)?.Level
            )
        );
    }

    [Fact]
    public void Only_a_brand_hero_can_carry_a_talent_tree()
    {
        var config = Tables(
            """ "BrandHeroConfig": [{ "id": 8501, "talentTreeIndex": 0 }, { "id": 8502 }], "BrandPetConfig": [{ "id": 8601, "talentTreeIndex": 0 }] """
        );

        // Index 0 is a real tree; a brand lacks talents only when the field is absent.
        Assert.Equal(
            [true, false],
            new[] { 8501, 8502 }.Select(id => config.GetBrandConfigItem(BrandType.BrandHero, id)!.IsBrandTalent)
        );
        // The pet table is refused when it is first read, not when Tables takes the text, and the
        // message must name the offending field.
        Assert.Contains(
            "talentTreeIndex",
            Assert.Throws<ContentException>(() => config.GetBrandPetConfigItems()).Message
        );
    }

    [Theory]
    [InlineData(19, 0, 0)]
    [InlineData(20, 2, 1)]
    [InlineData(40, 3, 2)]
    [InlineData(60, 4, 2)]
    public void Brand_slots_open_with_chapters(int chapters, int pets, int heroes)
    {
        // No rows are needed: with empty tables the slot counts still follow the chapter count
        // alone.
        Asked.Chapters = chapters;

        Assert.Equal((pets, heroes), (Tables("").GetSlotNumberBrandPet(), Tables("").GetSlotNumberBrandHero()));
    }

    [Fact]
    public void A_mastery_with_two_parents_is_refunded_once()
    {
        // MasteryUtils is handed no config, so this call matters for its effect: it puts these
        // rows where the static refund finds them.
        Tables(
            """
            "MasteryConfig": [
              { "nodeId": "top", "price": 1, "nodeChilds": ["left", "right"] },
              { "$for": "id in ['left', 'right']", "nodeId": "=id", "price": 10, "nodeChilds": ["foot"] },
              { "nodeId": "foot", "price": 100 }
            ]
            """
        );
        foreach (var node in new[] { "left", "right", "foot" })
            Asked.Masteries[node] = 2;

        // The children are held, but a node that is not held itself refunds nothing.
        Assert.Empty(MasteryUtils.GetRewardReset("top"));
        Asked.Masteries["top"] = 1;
        // Level times price, summed: 1 for top, 20 each for left and right, 200 for foot. Counting
        // foot once per parent would give 441.
        Assert.Equal("MasteryPoint 241", Show(MasteryUtils.GetRewardReset("top")));
    }

    [Fact]
    public void A_pass_totals_the_premium_rewards_of_the_stage_held()
    {
        var pass = Tables(
                """
                "SkillTreePassConfig": [{ "pointNewVer": 2, "rewards": [
                  { "levelRequired": 1, "premiumReward": ["Gold 100"] },
                  { "levelRequired": 2, "premiumReward": ["Gem 2", "Gold 50"] },
                  { "levelRequired": 3, "premiumReward": ["Gem 7"] }
                ] }]
                """
            )
            .GetSkillTreePassConfig();

        // Level 2 equals pointNewVer and still belongs to the old stage; only level 3 is new.
        // Amounts of one resource are merged, so Gold is 100 + 50, and without a stage Gem is 2 +
        // 7.
        Assert.Equal("Gold 150, Gem 2", Show(pass.GetTotalResourcePremium(0, isNewVer: false)));
        Assert.Equal("Gem 7", Show(pass.GetTotalResourcePremium(0, isNewVer: true)));
        Assert.Equal("Gold 150, Gem 9", Show(pass.GetTotalResourcePremium(0)));
    }

    /// <summary>
    /// Elements 0 to 9 are played once, then 2, 5 and 8 repeat. Index 8 shows 8 and 9 and wraps to
    /// 2; index 14 is four past the end, and 4 % 3 = 1 picks 5, followed by 8 and 2.
    /// </summary>
    [Theory]
    [InlineData(8, new[] { 8, 9, 2 })]
    [InlineData(14, new[] { 5, 8, 2 })]
    public void A_chain_of_offers_goes_on_with_its_looping_elements(int index, int[] shown)
    {
        var chain = Tables(
                """ "GrowPackConfig": [{ "rewardsPack": [{ "$for": "n in 0..9", "elementId": "=n", "loop": "=n % 3 == 2" }] }] """
            )
            .Table<GrowPackConfig>()
            .Items[0];

        Assert.Equal(shown, chain.GetListActive(index, 3).Select(element => element.ElementId));
    }
}
