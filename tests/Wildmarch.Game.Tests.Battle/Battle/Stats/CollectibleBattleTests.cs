/*
 * Follows one set of collectibles from purchase to battle. The test raises all members but one,
 * then the last, and spawns a hero at each stage, so that the gain of single members can be told
 * apart from the bonus of the whole set. Raise goes through the game's own activation and star
 * rules, and Flat computes the expected sums straight from the config rows.
 */
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle;

/// <summary>Collectibles bought through their rules, seen by the hero of the next battle.</summary>
public sealed class CollectibleBattleTests : IDisposable
{
    /// <summary>
    /// Serves as the star to reach, as the index of a member's row and as the highest set bonus
    /// that counts.
    /// </summary>
    private const int STARS = 3;

    private readonly Fight _fight = new();

    private static LocalDataManager Local => DataManager.Local;

    public void Dispose() => _fight.Dispose();

    [Fact]
    public void Activated_stars_add_their_rows_and_the_whole_set_adds_its_bonus_to_the_next_battle()
    {
        _fight.Game.Boot();
        var members = CollectibleSets.Members(DataManager.Config.GetCollectibleFragmentItems()[0].CollectibleSetType);
        // Enough material that cost does not stop an upgrade.
        Local.AddResource(ResourceType.CollectibleMaterial, ResourceEarnSourceType.Cheat, 0, 1_000_000);
        var plain = SpawnOwnHero();

        // One member is held back, so the set bonus is not yet due.
        foreach (var row in members.SkipLast(1))
            Raise(row);
        var partial = SpawnOwnHero();
        Raise(members[^1]);
        var whole = SpawnOwnHero();

        Assert.Equal(
            plain.GetTotalStatValue(AttackDamage) + Flat(members, AttackDamage),
            whole.GetTotalStatValue(AttackDamage),
            3
        );
        // The last member's own health, and beyond it the bonuses of the set at star 0 and at its stars.
        var ownHealth = Flat(members[^1..], HealthPoint);
        Assert.True(partial.MaxHp > plain.MaxHp);
        Assert.True(whole.MaxHp > partial.MaxHp + ownHealth);
        var bonus = CollectibleSets.Bonuses(members[0].CollectibleSetType).Where(row => row.UpgradedLevel <= STARS);
        // The set bonuses are summed and then multiply all health: with 1000 partial, 50 of its
        // own and bonuses of 0.1, the whole would be 1155. Precision 0 compares whole numbers.
        Assert.Equal(
            (partial.MaxHp + ownHealth) * (1 + bonus.Sum(row => row.BuffTargetStatItem.BuffStatItem.StatValue)),
            whole.MaxHp,
            0
        );
    }

    private static void Raise(CollectibleFragmentConfigItem row)
    {
        Local.AddCollectibleFragmentCount(row.FragmentId, 1_000);
        Assert.True(CollectibleStars.Activate(row.FragmentId));
        var record = Local.GetCollectibleFragmentData(row.FragmentId)!;
        // Reads the star from the same record that StarUp raises. The assertion inside also ends
        // the loop when an upgrade is refused, which would otherwise repeat forever.
        while (record.Star < STARS)
            Assert.Equal(StarUpOutcome.Upgraded, CollectibleStars.StarUp(record).Outcome);
    }

    /// <summary>What the members' rows give at their star, flat.</summary>
    private static float Flat(IEnumerable<CollectibleFragmentConfigItem> members, StatType stat) =>
        members
            .SelectMany(row => DataManager.Config.Collectible(row.FragmentId)[STARS].CollectibleBaseStat)
            .Where(item => item.StatType == stat && item.ModifyType == StatModifyType.BaseBonus)
            .Sum(item => item.Value);

    /// <summary>
    /// Builds a new manager and hero from the player's present power, so heroes spawned earlier
    /// keep their totals for comparison.
    /// </summary>
    private HeroModel SpawnOwnHero()
    {
        var team = Local.PlayerPowerInstance;
        PlayerPower[] teams = [team];
        DataManager.Transitioned.BattleData = new BattleData(BattleType.None, 0, null, teams, teams);
        var data = Stage
            .Scene.Add(new GameplayDataManager(GameplayDataMode.Battle))
            .GetHeroModelData(team, team.GetHeroSelected()!);
        var model = new HeroModel(0, data.CharacterId, EntityTeam.TeamA, default, data);
        var hero = _fight.Spawn(new HeroEntity(), model, default, Layer.HERO_LAYER);
        _fight.Entities.HeroEntities.Add(hero);
        return hero.Model;
    }
}
