/*
 * Lets skills fire without casting them by hand, to prove that the game's data wires them up. One
 * test creates each listed opponent by its table id and listens for its skill. The other writes
 * stars, levels and rarity into the player's records, starts a campaign chapter, checks which
 * skill rows and counts result, and then fights until the hero's three skills and those of the
 * companions have all triggered.
 */
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>Skills as the tables and the player's records hand them out, left to fire by themselves.</summary>
public sealed class EquippedSkillTests
{
    /// <summary>
    /// Each pair is an opponent's id in the tables and the skill type that it has to fire. Two
    /// opponents may share a type.
    /// </summary>
    public static TheoryData<string, SkillType> Casters =>
        new()
        {
            { "2004", SkillType.Harden },
            { "2011", SkillType.QuickRepair },
            { "2013", SkillType.IronAura },
            { "2019", SkillType.BuffDamageReductionByHit },
            { "2025", SkillType.SummonMinions },
            { "2027", SkillType.Sacrifice },
            { "3003", SkillType.BossAttack },
            { "3004", SkillType.BossAttack },
            { "3008", SkillType.SummonMissile },
            { "3009", SkillType.SummonSwarm },
            { "3010", SkillType.Earthshatter },
            { "3011", SkillType.DeathBeam },
        };

    [Theory]
    [MemberData(nameof(Casters))]
    public void Opponent_of_the_tables_uses_its_skill(string id, SkillType type)
    {
        using var field = new SkillField((StatType.HealthPoint, 1e6f)).WithMap();
        var (entities, spawn) = (field.Fight.Entities, new EnemySpawn(id, 1, new(14, 0)));
        // The id's family decides which factory is used, so the same test serves bosses and common
        // enemies.
        var opponent = Figures.FamilyOf(id) == "bosses" ? entities.CreateBoss(spawn) : entities.CreateEnemy(spawn);
        var hasFired = false;
        // The listener is attached before the opponent is activated, so that an early shot is not
        // missed. The `|=` keeps the result once it is true, whatever fires later.
        opponent.TriggerSkillEvent += fired => hasFired |= fired == type;
        opponent.SetActive(true);

        GameLoop.RunFor(16);

        Assert.True(hasFired);
    }

    [Fact]
    public void Stars_levels_and_rarity_reach_a_campaign_battle_where_every_companion_casts()
    {
        const int SWORD = 2,
            BLADE_TOP = 7006,
            ENGINEER = 8504,
            LEGEND = 7;
        using var game = new HeadlessGame();
        game.BootLateGame();
        var local = DataManager.Local;
        local.ArtifactAdvanceEquiped(SWORD);
        local.GetArtifact(SWORD)!.Stars = 10;
        local.GlowAdvanceEquiped(BLADE_TOP);
        local.GetGlow(BLADE_TOP)!.Stars = 5;
        local.BrandUnlock(BrandType.BrandHero, ENGINEER);
        local.GetBrandHero(ENGINEER)!.SavedRarityLevel = LEGEND;
        local.BrandEquipped(BrandType.BrandHero, ENGINEER, 1);
        local.PetFragments.Where(pet => pet.IsSelected).ToList().ForEach(pet => pet.Level = 50);
        // The records have to be changed before this refresh and before the chapter starts, as the
        // battle is what must show them.
        PlayerService.Instance.RefreshPlayerPower();

        game.StartChapter(40);

        var hero = HeadlessGame.Entities.MainHeroEntity!;
        var pets = hero.Companions.SelectMany(companion => companion.SkillStrategies).ToList();
        SkillStrategy Own(SkillType type) => hero.SkillStrategies.Single(skill => skill.SkillType == type);
        var turret = (SummonTurretSkillModel)Own(SkillType.SummonTurret).OwnerSkillModel;
        // Every companion skill must be on row 3 at level 50. Having no companions fails too,
        // since the list would be empty.
        Assert.Equal([3], pets.Select(skill => skill.SkillDataId).Distinct());
        Assert.Equal((3, 2), (Own(SkillType.HolySword).SkillDataId, Own(SkillType.SharpBlade).SkillDataId));
        // The count in battle must exceed the one in its own row, which shows that the rarity was
        // applied.
        Assert.True(turret.ProjectileCount > turret.Row.ProjectileCount);

        // The set holds skill instances, not types, so two companions with the same skill must
        // each fire.
        HashSet<SkillStrategy> waiting =
        [
            .. pets,
            Own(SkillType.HolySword),
            Own(SkillType.SharpBlade),
            Own(SkillType.SummonTurret),
        ];
        foreach (var skill in waiting)
            skill.OnTriggered += () => waiting.Remove(skill);
        game.FightUntil(() => waiting.Count == 0, seconds: 90);
    }
}
