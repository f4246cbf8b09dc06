/*
 * Tests the figures that fight beside a character: pets, an enemy's drone, artifact and brand
 * figures, and the ghost that delivers a counter-attack. Pets are built from a PetModel that holds
 * their hero and the anchor they follow, while the drone comes straight from the pool and the
 * others are asked for through the hero. Most checks depend on time, so the seconds given to the
 * game loop are chosen around speeds and attack intervals.
 */
namespace Wildmarch.Tests.Battle;

public sealed class CompanionTests
{
    [Fact]
    public void Pet_follows_its_anchor_and_hits_with_its_heros_numbers()
    {
        using var fight = new Fight();
        var (hero, enemy) = (fight.Hero((StatType.AttackDamage, 300)), fight.Enemy());
        var anchor = hero.PetPoint.Points[0];
        // The level has no stats of its own, so the 300 damage asserted below can come only from
        // the hero's attack.
        var data = new CharacterModelData { CharacterId = "5001", CharacterLevelModel = Fight.Level() };
        var model = new PetModel(9, "5001", EntityTeam.TeamA, anchor, data, hero, default);
        var pet = EntitiesManager.BuildEntity<PetEntity>("5001", model, anchor.WorldPosition, isActive: true);

        // Moved 10 units off and turned round, so the pet has to travel and to copy the facing.
        // The 2 seconds let it catch up to within 0.11 of its anchor.
        hero.Position = new(-10, 0);
        hero.UpdateFaceRight(false);
        GameLoop.RunFor(2);
        Assert.InRange(Vector2.Distance(pet.Position, anchor.WorldPosition), 0, 0.11f);
        Assert.False(pet.Model.FaceRight);
        Assert.Same(enemy, pet.CurrentTargetedTarget);

        var hit = Fight.Strike(pet, enemy);
        Assert.Equal((300, true), (hit.Damage, hit.Has(DamageSource.FromPetAttack)));
        Assert.False(Fight.Strike(pet, enemy, DamageSource.FromPetSkill).Has(DamageSource.FromPetAttack));

        // Neither a blow nor a stun from an enemy takes hold on a pet: its health stays full and
        // it is not held.
        Fight.Strike(enemy, pet);
        pet.GetAffected(enemy, [new StunStatusEffectModel(1)]);
        Assert.Equal((Fight.Health, false), (model.CurrentHp, model.IsInHardCCStatus));
    }

    [Fact]
    public void Pet_taken_again_from_the_pool_keeps_no_speed_from_its_last_life()
    {
        using var fight = new Fight();
        var hero = fight.Hero();
        var anchor = hero.PetPoint.Points[0];
        var data = new CharacterModelData { CharacterId = "5001", CharacterLevelModel = Fight.Level() };
        PetEntity Summon() =>
            EntitiesManager.BuildEntity<PetEntity>(
                "5001",
                new PetModel(9, "5001", EntityTeam.TeamA, anchor, data, hero, default),
                anchor.WorldPosition,
                isActive: true
            );

        // It is still hurrying after its running hero when it is put away.
        var pet = Summon();
        hero.Position = new(-10, 0);
        GameLoop.RunFor(0.1f);
        // Both steps come before the second Summon, which must get this same object back for the
        // test to mean anything.
        pet.Dispose();
        PoolManager.Instance.Remove(pet);

        // The anchor is back where the hero began and the pet is summoned right on it, so any
        // distance after 0.05 seconds would be speed left from the last life.
        hero.Position = Vector2.Zero;
        var again = Summon();
        Assert.Same(pet, again);
        GameLoop.RunFor(0.05f);
        Assert.InRange(Vector2.Distance(again.Position, anchor.WorldPosition), 0, 0.11f);
    }

    [Fact]
    public void Pet_attacks_no_faster_than_its_attack_speed()
    {
        using var fight = new Fight();
        var (hero, enemy) = (fight.Hero(), fight.Enemy());
        var data = new CharacterModelData
        {
            CharacterId = "5001",
            AttackType = AttackType.RangedAttack,
            CharacterLevelModel = Fight.Level((StatType.AttackSpeed, 0.5f), (StatType.AttackRange, 20)),
        };
        var model = new PetModel(9, "5001", EntityTeam.TeamA, hero.PetPoint.Points[0], data, hero, default);
        EntitiesManager.BuildEntity<PetEntity>("5001", model, model.TranFollow.WorldPosition, isActive: true);

        // At 0.5 attacks a second they are 2 seconds apart. Two fit into 3.8 seconds, and a third
        // would need at least 4.
        GameLoop.RunFor(3.8f);

        Assert.Equal(Fight.Health - 2 * Fight.Attack, enemy.Model.CurrentHp);
    }

    [Fact]
    public void Drone_circles_its_target_fires_its_shots_and_leaves()
    {
        using var fight = new Fight();
        // The drone's master is an enemy, so its target is the hero.
        var (hero, master) = (fight.Hero(), fight.Pooled(new("2014", 1, new(10, 0))));
        var drone = PoolManager.Instance.Get<DroneEntity>("drone");
        drone.Init(
            new(20, AttackRange: 3, AttackSpeed: 2, MoveSpeed: 10, AttackDamagePercent: 0.5f, AttackMax: 3),
            master,
            new(10, 4),
            new(8, 4)
        );

        GameLoop.RunFor(1.2f);
        Assert.Equal(DroneState.Orbiting, drone.State);
        GameLoop.RunFor(3);

        // Three shots at half an attack each make 1.5 attacks. With its AttackMax used up, the
        // drone puts itself away.
        Assert.Equal((Fight.Health - 1.5f * Fight.Attack, false), (hero.Model.CurrentHp, drone.Active));
    }

    [Theory]
    [InlineData(CharacterSideEntityType.Artifact, CharacterPlayedSkillMessageType.None, 0)]
    [InlineData(CharacterSideEntityType.Artifact, CharacterPlayedSkillMessageType.SubAnim, 1)]
    [InlineData(CharacterSideEntityType.Brand, CharacterPlayedSkillMessageType.None, 0)]
    [InlineData(CharacterSideEntityType.Brand, CharacterPlayedSkillMessageType.SubAnim, 1)]
    public void Side_figure_is_seen_while_it_acts(
        CharacterSideEntityType type,
        CharacterPlayedSkillMessageType message,
        float sizeAfter
    )
    {
        using var fight = new Fight();
        var hero = fight.Hero();
        hero.InitArtifact(2);
        hero.InitBrand([8501]);
        var figure = hero.GetCurrentSideEntity(8501, type)!;
        var log = new List<string>();
        // A side figure is hidden by a scale of zero, not by being inactive, so scale is what the
        // test reads throughout.
        Assert.Equal(Vector2.Zero, figure.Graphics.Scale);

        hero.PlaySideEntitySkillAnimation(
            8501,
            type,
            new(
                SkillType.HolySword,
                SkillActionPhase.Cast,
                () => log.Add("cast"),
                () => log.Add("end"),
                MessageType: message
            )
        );
        GameLoop.RunFor(0.25f);
        Assert.Equal(Vector2.One, figure.Graphics.Scale);
        GameLoop.RunFor(2);

        Assert.Equal(["cast", "end"], log);
        // With message type None the figure shrinks back to 0 when its skill ends; with SubAnim it
        // stays at full size. Artifacts and brands behave alike.
        Assert.Equal(sizeAfter, figure.Graphics.Scale.X);
    }

    [Fact]
    public void Counter_attack_is_delivered_by_a_ghost_that_then_goes()
    {
        using var fight = new Fight();
        var hero = fight.Hero();
        var hits = 0;

        hero.PlayHeroSideEntityMultiAttack(
            new(4, 0),
            Vector2.UnitX,
            new(CharacterWeaponAnimationType.MeleeAttack, 1, () => hits++)
        );
        // The call only brings on the ghost. The hit is counted later, by its animation, so
        // nothing may have landed yet.
        Assert.Equal((0, true), (hits, Stage.Find<HeroSideEntity>() is not null));
        GameLoop.RunFor(2);

        Assert.Equal((1, false), (hits, Stage.Find<HeroSideEntity>() is not null));
    }
}
