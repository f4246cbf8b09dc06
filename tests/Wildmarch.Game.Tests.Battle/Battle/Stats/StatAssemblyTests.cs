/*
 * Checks how the stats of heroes and enemies are put together from config tables and the player's
 * saved progress. The constructor installs a small set of tables as the global config and builds a
 * player with one active hero. Tests then change that player and read Health, which assembles the
 * stats afresh. The amounts in the tables differ widely in size, so a wrong total shows which
 * source was missed or counted twice. Gemstones and elites also go through GameplayDataManager,
 * and the gemstone test through SkillAssembly.
 */
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle;

public sealed class StatAssemblyTests : IDisposable
{
    /// <summary>
    /// Parsed once and shared by the tests, which change the player and never these tables. The
    /// hero's base is 100 health at level 1, the 100 that many expected sums start from.
    /// </summary>
    private static readonly TableLibrary Tables = OwnTables.Over(
        """
        {
          "HeroConfig1": [{
            "levelStats": [{ "hp": 100 }, { "hp": 200 }],
            "levelBonus": [
              { "levelUnlock": 2, "buffStatItem": ["HealthPoint 10"] },
              { "levelUnlock": 3, "buffStatItem": ["HealthPoint 5000"] }
            ],
            "starBonus": [{ "starUnlock": 1, "targetAllHero": true, "buffStatItem": ["HealthPoint x0.5"] }]
          }],
          "SkillTreeConfig": {
            "cardBuffItems": [{ "level": 1, "buffStatItems": ["HealthPoint 1"] }, { "level": 45, "buffStatItems": ["HealthPoint 100"] }],
            "rewardsItems": [
              { "level": 1, "systemStat": "BonusAfkTime 60", "heroStat": ["HealthPoint 1000"] },
              { "level": 45, "systemStat": "HealthPoint 10000", "heroStat": ["HealthPoint 100000"] }
            ]
          },
          "CollectibleConfig1": [
            { "collectibleBaseStat": [{ "statType": "HealthPoint", "value": 1 }] },
            {
              "collectibleBaseStat": [{ "statType": "HealthPoint", "value": 2 }, { "statType": "BattleGoldGain", "value": 0.5 }],
              "collectibleSubOptConfigItem": { "limit": 5, "collectiblePassiveStats": [{ "statType": "HealthPoint", "value": 10 }] }
            }
          ],
          "CollectibleConfig2": [{}],
          "CollectibleFragmentConfig": [
            { "fragmentId": "1", "collectibleSetType": "SpecialCollectibles" },
            { "fragmentId": "2", "collectibleSetType": "SpecialCollectibles" }
          ],
          "CollectibleSetConfig": [{
            "collectibleSetType": "SpecialCollectibles",
            "upgradeLevelBonusItems": [{ "upgradedLevel": 1, "buffTargetStatItem": { "buffStatItem": "HealthPoint 1000" } }]
          }],
          "GemstoneConfig": {
            "statConfigItem": [{ "id": 7, "statDatas": [
              { "rarity": "Rare", "buffs": ["HealthPoint 3", "BattleGoldGain 1", "HealOnceWhenHpBelow 1 when 0.5", "Dagger#1 HealthPoint 9", "Dagger#1"] },
              { "rarity": "Epic", "buffs": ["HealthPoint 4"] }
            ] }]
          },
          "EnemyConfig1": [{ "enemyLevelConfigItems": [
            { "level": 1, "enemyLevelStats": { "hp": 10 } }, { "level": 2, "enemyLevelStats": { "hp": 20 } }
          ] }],
          "EliteConfig": [{ "statScaler": { "hpScaler": 0.5 }, "multiplierRespawnTime": 2 }]
        }
        """
    );

    private readonly Fight _fight = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test may change this hero
    /// and the player freely.
    /// </summary>
    private readonly UserHeroFragmentData _hero = new("1") { Level = 1, IsActived = true };
    private readonly PlayerPower _player;

    public StatAssemblyTests()
    {
        // Field initialisers run before this body, so the Fight already exists when its config is
        // replaced. The assembly reads the tables through this global instance.
        ConfigDataManager.Instance = new(Tables);
        _player = new PlayerPower { Heroes = [_hero], SkillTree = new() };
    }

    /// <summary>
    /// Computed anew at each read, so a change made to the player or the hero just before is
    /// included.
    /// </summary>
    private float Health => StatAssembly.GetHeroStats(_player, _hero).GetStatTotalValue(HealthPoint);

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void A_level_past_the_table_is_lowered_and_only_active_heroes_share_their_bonus()
    {
        // The table has two level rows, so level 9 counts as 2. The bonus unlocked at 3 must stay
        // out as well, though the stored level is above it.
        _hero.Level = 9;
        _player.Heroes.Add(new("1") { StarLevel = 1, IsActived = true });
        _player.Heroes.Add(new("1") { StarLevel = 1 });

        // Row two gives 200, its bonus 10, and the active second hero's star bonus half as much
        // again: 315. The third hero has the same star but isn't active.
        Assert.Equal((200 + 10) * 1.5f, Health);
    }

    /// <summary>
    /// The first segment pays 1 per point, the next 100. At 47, two points give 200 but three give
    /// nothing, being more than the level allows. At 45 the finished first segment counts in full,
    /// 14 and its reward of 1000, though no points are stored.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(28, 5, 5, 0)]
    [InlineData(29, 5, 5, 60)]
    [InlineData(45, 0, 14 + 1000, 60)]
    [InlineData(47, 2, 1014 + 200, 60)]
    [InlineData(47, 3, 1014, 60)]
    [InlineData(75, 0, 1014 + 10000, 60)]
    [InlineData(90, 0, 1014 + 110000, 60)]
    public void The_skill_tree_gives_finished_segments_and_what_is_bought_of_the_current(
        int level,
        int points,
        float health,
        float idleSeconds
    )
    {
        _player.SkillTree = new()
        {
            Level = level,
            StatsMap = new() { [(int)HealthPoint] = points },
        };

        Assert.Equal(100 + health, Health);
        // The second segment's system reward is a HealthPoint stat. It goes to the hero as 10000
        // and is left out here, so the sum stays at 60 from level 29 on.
        Assert.Equal(idleSeconds, SkillTreeBuffs.SystemStats(level).Sum(item => item.StatValue));
    }

    /// <summary>
    /// Star 9 is lowered to the last row, worth 2. Without a quest the passive 10 counts once; with
    /// one it counts by progress up to the limit, so 7 gives 5 × 10. The set's 1000 needs both
    /// collectibles active and at star 1.
    /// </summary>
    [Theory]
    [InlineData(0, null, 1, 1)]
    [InlineData(9, null, 0, 2 + 10)]
    [InlineData(1, 0, null, 2)]
    [InlineData(1, 7, 1, 2 + 50 + 1000)]
    public void Collectibles_count_by_star_quest_and_complete_set(int star, int? quest, int? otherStar, float health)
    {
        // The second collectible has no stats of its own and matters only for the set. When
        // inactive it still gets star 9, so a high star alone can't complete the set.
        _player.Collectibles =
        [
            new("1", quest ?? 0) { Star = star, IsActived = true },
            new("2", 0) { Star = otherStar ?? 9, IsActived = otherStar is not null },
        ];
        _player.CollectibleQuests = quest is null ? [] : [new() { CollectibleIdLink = "1" }];

        Assert.Equal(100 + health, Health);
        // The row for star 1 also holds 0.5 of this stat, which must not end up among the hero's
        // stats.
        Assert.Equal(0, StatAssembly.GetHeroStats(_player, _hero).GetStatTotalValue(BattleGoldGain));
    }

    [Fact]
    public void Each_option_of_a_gemstone_takes_exactly_one_road()
    {
        // No row is listed for Mythic. The expected values come from the Rare row: its 3 health
        // counts and Epic's 4 doesn't.
        var stone = new UserGemstoneData(1, RarityType.Mythic, statId: 7);
        _player.GemstoneSlotDatas =
        [
            new()
            {
                SlotId = 4,
                IsActive = true,
                CurrentUserGemstoneData = stone,
            },
        ];
        var hero = _fight.Hero();

        GameplayDataManager.InitStatPlayer(_player, hero);
        var skills = SkillAssembly.GetHeroSkillIdentities(_player, _hero);

        // The plain 3 health comes through the assembled stats, while the 9 tied to Dagger#1 is
        // not added to the hero.
        Assert.Equal(103, Health);
        // InitStatPlayer passes on the passive buff but not the flat health, which would otherwise
        // be counted twice.
        Assert.Equal(Fight.Health, hero.Model.MaxHp);
        Assert.NotNull(hero.Model.FindBuffSpecial(HealOnceWhenHpBelow, StatSourceType.Gem, "7", 4));
        Assert.Equal(
            [.. SkillTypeExtensions.GetSkillSpecials(), SkillType.Dagger],
            skills.Select(skill => skill.SkillType)
        );
        // The skill keeps the slot number 4 as its source. Being last in a list with one Dagger,
        // it also shows that the option pairing Dagger#1 with health grants no second skill.
        Assert.Equal((SkillGroup.Special, 1, 4), (skills[^1].SkillGroup, skills[^1].SkillDataId, skills[^1].SourceUId));
    }

    [Fact]
    public void An_elite_adds_its_scaler_and_a_level_without_a_row_is_an_error()
    {
        var elite = Build(level: 12);

        // Level 12 is lowered to row 2 with 20 health. The elite's 0.5 is added to the unscaled
        // factor, giving 20 × 1.5 = 30; multiplying by it would give 10.
        Assert.Equal(
            (2, 30f, 120f),
            (elite.CharacterLevelModel.Level, elite.Stats.GetStatTotalValue(HealthPoint), elite.RespawnDelay)
        );
        // Lowering works from above only: a level under the first row has nothing to fall back on.
        Assert.Throws<KeyNotFoundException>(() => Build(level: 0));

        static EnemyModelData Build(int level) =>
            GameplayDataManager.Instance.GetEnemyModelData(
                "1",
                level,
                isElite: true,
                0,
                0,
                CharacterStatScaler.NoScaled
            );
    }
}
