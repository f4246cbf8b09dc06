/*
 * Checks what the gameplay data manager and the systems around it make of a player's upgrades,
 * blessings and config when a battle starts. Most tests boot the game on a fresh fight, while the
 * upgrade test boots a late-game player. Place puts a manager into the scene without its stats,
 * Start also runs InitStat, and SpawnOwnHero builds the player's own hero but leaves InitStat to
 * the caller, so that totals can be compared before and after it.
 */
using Wildmarch.Workbench.Balance;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle;

/// <summary>The data manager on the shipped tables.</summary>
public sealed class BattleStartTests : IDisposable
{
    private readonly Fight _fight = new();

    private static LocalDataManager Local => DataManager.Local;

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void The_heroes_battle_stats_add_up_and_later_buffs_go_to_the_battle_or_to_every_hero()
    {
        _fight.Game.Boot();
        // The heroes are made before Start, which runs InitStat over the fight as it stands.
        HeroEntity[] heroes = [_fight.Hero((CardDiscount, 0.25f)), _fight.Hero((CardDiscount, 0.125f), (Coins, -1))];
        var data = Start(GameplayDataMode.Battle);

        // The discounts of both heroes and this buff add up: 0.25 + 0.125 + 0.5 = 0.875.
        data.BuffStat(
            new(new BuffStatItem(CardDiscount, 0.5f, 0, StatModifyType.BaseMultiply)),
            StatSourceType.CardBuff,
            ""
        );
        // Health belongs to heroes and not to the battle, so each one goes from 1000 to 1005.
        data.BuffStat(new(new BuffStatItem(HealthPoint, 5)), StatSourceType.CardBuff, "");

        Assert.Equal(
            [0.875f, 0, 1],
            new[] { CardDiscount, Coins, BattleGoldGain }.Select(data.GetBattleTotalStatValue)
        );
        Assert.All(heroes, hero => Assert.Equal((1005, false), (hero.Model.MaxHp, hero.IsIgnoreAllVFXAnim)));
    }

    [Theory]
    [InlineData(GameplayDataMode.Battle, true)]
    [InlineData(GameplayDataMode.Arena, false)]
    public void An_ended_blessing_leaves_a_hero_as_it_was_whether_or_not_it_had_it(GameplayDataMode mode, bool blessed)
    {
        _fight.Game.Boot();
        // The first row that buffs a stat is taken, as resource blessings take another path.
        var blessing = DataManager.Config.GetBlessingsConfigItems().First(row => row.IsBlessingStat);
        BlessingGrants.TriggerBlessing(blessing.Id);
        var hero = SpawnOwnHero(mode);
        // Taken before InitStat, so these totals hold the player's power without the blessing.
        var before = Fight.Totals(hero);

        GameplayDataManager.Instance.InitStat();
        Assert.Equal(blessed, !before.SequenceEqual(Fight.Totals(hero)));

        BlessingsUtils.DebuffBlessing(hero.Model, blessing.Id);
        // The second call must change nothing. In the arena, where the blessing was not applied,
        // even the first has nothing to take away.
        BlessingsUtils.DebuffBlessing(hero.Model, blessing.Id);
        Assert.Equal(before, Fight.Totals(hero));
    }

    [Fact]
    public void A_resource_blessing_raises_a_copy_of_its_own_resource_only()
    {
        _fight.Game.Boot();
        var blessing = DataManager.Config.GetBlessingsConfigItems().First(row => !row.IsBlessingStat);
        var buff = blessing.BuffResource;
        // The energy entry is there to stay at 7, as it is not the resource that the blessing
        // names.
        ResourceData[] rewards = [new(buff.ResourceType, buff.ResourceId, 1000), new(ResourceType.Energy, 0, 7)];
        BlessingGrants.TriggerBlessing(blessing.Id);

        var raised = BlessingsUtils.BuffResourceBlessing(rewards);

        // The gain is rounded and then added: a buff value of 0.2 would turn 1000 into 1200.
        Assert.Equal(
            [1000 + (long)Math.Round(1000 * buff.BuffValue), 7],
            raised.Select(reward => reward.ResourceNumber)
        );
        Assert.Equal(1000, rewards[0].ResourceNumber);
    }

    [Fact]
    public void Every_kind_of_upgrade_of_a_late_player_reaches_the_hero_and_the_account()
    {
        _fight.Game.BootLateGame();
        // The removals pile up on one team and nothing is given back, so each must lower the sum
        // that the one before it left. A source that gives the late player nothing therefore fails
        // the test.
        Action<PlayerPower>[] takeAway =
        [
            team => team.Equipments = [],
            team => team.Pets = [],
            team => team.Collectibles = [],
            team => team.ArtifactLevel = PlayerPower.LOCKED,
            team => team.GlowLevel = PlayerPower.LOCKED,
            team => team.BrandHeroDatas = [],
            team => team.BrandPetDatas = [],
            team => team.GemstoneSlotDatas = [],
            team => team.SkillTree!.MasteryNodes = [],
            team => team.SkillTree!.Level = 0,
        ];
        var team = Local.PlayerPowerInstance;

        Assert.True(CommonUtils.GetPowerGlobal() > 0);
        Assert.Contains(
            SystemStatManager.Instance.CacheSystemStats.StatTypes,
            stat => SystemStatManager.Instance.CacheSystemStats.GetStatTotalValue(stat) > 0
        );
        Assert.All(
            takeAway,
            lose =>
            {
                var before = Sum();
                lose(team);
                Assert.True(Sum() < before);
            }
        );

        // Assembles the stats anew from the team on every call, so each removal shows at once. It
        // adds up unlike stats, which is enough to see a drop.
        double Sum()
        {
            var stats = StatAssembly.GetHeroStats(team, team.GetHeroSelected()!);
            return stats.StatTypes.Sum(stat => (double)stats.GetStatTotalValue(stat));
        }
    }

    [Fact]
    public void Data_is_announced_before_it_counts_as_loaded_and_not_at_all_when_cancelled()
    {
        _fight.Game.Boot();
        var data = Stage.Scene.Add(new GameplayDataManager(GameplayDataMode.Battle));
        List<bool> flags = [];
        // Stores the loaded flag as it is at the moment of the message, not after the load.
        Messenger.Subscribe<GameStateChangedMessage>(message =>
        {
            if (message.GameStateEventType == GameStateEventType.DataLoaded)
                flags.Add(data.IsDataLoaded);
        });

        ConfigDataManager.Instance.ReleaseAll();
        // A cancelled load must send no message, so the single entry in flags comes from the
        // second load. Its value, false, shows that listeners are told before IsDataLoaded turns
        // true.
        Assert.True(data.LoadConfig(new CancellationToken(canceled: true)).IsCanceled);
        GameLoop.Run(data.LoadConfig());

        Assert.Equal([false], flags);
        Assert.True(data.IsDataLoaded);
    }

    [Fact]
    public void The_balance_report_numbers_every_opponent_and_applies_perks_to_enemies()
    {
        _fight.Game.Boot();
        // A map of its own, as the perk is put into one of its rows.
        var chapter = (
            (MapConfig)DataManager.Config.Library.Read(DataManager.Config.ChapterMapAddress(0))
        ).FirstOnlyConfig;
        // Must be computed before the perk is written into the chapter below, as both reports read
        // the same object.
        var plain = ChapterBalance.Of(chapter);
        // Needs a perk with at least one ordinary stat, so that the designer stat can change.
        var perk = DataManager
            .Config.GetMapPerkConfig()
            .Items.First(row => row.Buffs.Any(buff => !buff.StatType.IsSpecialStat()));
        // The list holds an unknown name, an empty entry and one real id. The first two must not
        // stop the third from working.
        chapter.StagesInfoData[0].WavesInfoData[0].WaveSpawnedOpponentsData[0].BuffPerk = $"unknown,,{perk.Id}";

        var perked = ChapterBalance.Of(chapter);

        Assert.Equal(Enumerable.Range(1, plain.Count), perked.Select(row => (int)row.Counter));
        // Only the first opponent row carries the perk, so the second must keep its number.
        Assert.NotEqual(plain[0].DesignerStat, perked[0].DesignerStat);
        Assert.Equal(plain[1].DesignerStat, perked[1].DesignerStat);
    }

    /// <summary>
    /// The player's own team stands on both sides. The battle data is set before the manager is
    /// created.
    /// </summary>
    private static GameplayDataManager Place(GameplayDataMode mode)
    {
        PlayerPower[] team = [Local.PlayerPowerInstance];
        DataManager.Transitioned.BattleData = new BattleData(BattleType.None, 0, null, team, team);
        return Stage.Scene.Add(new GameplayDataManager(mode));
    }

    private static GameplayDataManager Start(GameplayDataMode mode)
    {
        var data = Place(mode);
        data.InitStat();
        return data;
    }

    /// <summary>
    /// Spawns the hero from the manager's model data and enters it in the hero list by hand.
    /// InitStat has not run when it returns.
    /// </summary>
    private HeroEntity SpawnOwnHero(GameplayDataMode mode)
    {
        var team = Local.PlayerPowerInstance;
        var data = Place(mode).GetHeroModelData(team, team.GetHeroSelected()!);
        var model = new HeroModel(0, data.CharacterId, EntityTeam.TeamA, default, data);
        var hero = _fight.Spawn(new HeroEntity(), model, default, Layer.HERO_LAYER);
        _fight.Entities.HeroEntities.Add(hero);
        return hero;
    }
}
