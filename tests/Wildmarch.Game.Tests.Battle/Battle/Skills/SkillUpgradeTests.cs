/*
 * Checks when a skill is ready, how upgrades alter its count, cooldown or hit trigger, and which
 * skills a hero starts with. Most tests give the hero a skill, change it through Upgrade, cast it
 * with GameLoop.Run and then read readiness, the cooldown or the damage dealt. The last test needs
 * no cast: it asks SkillAssembly for the models that stars and a weapon lead to.
 */
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>When skills fire, and how cards, stars and rarity change them. What each upgrade does to a cast is in the cases.</summary>
public sealed class SkillUpgradeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no cooldown, buff or damage
    /// carries over.
    /// </summary>
    private readonly SkillField _field = new();

    public void Dispose() => _field.Dispose();

    [Theory]
    [InlineData(SkillType.Dagger, DaggerCount, false)]
    [InlineData(SkillType.LightningBolt, LightingBoltCount, false)]
    [InlineData(SkillType.FireStrike, FireStrikeCount, false)]
    [InlineData(SkillType.IcySpike, IcySpikeCount, false)]
    [InlineData(SkillType.LightSpear, LightSpearCount, true)]
    public void A_special_sleeps_until_it_has_a_count_and_then_fires_once_in_each_cooldown(
        SkillType type,
        StatType count,
        bool wakesByBonus
    )
    {
        var skill = _field.Give(type);
        var casts = 0;
        skill.OnTriggered += () => casts++;
        Assert.False(skill.CheckCanUseSkill(SkillTriggerType.Attack));
        // This buff goes to the strategy directly and not through the hero's BuffSkill; it wakes
        // only the spears.
        skill.AddBuff(new(count, 1), -1);
        Assert.Equal(wakesByBonus, skill.CheckCanUseSkill(SkillTriggerType.Attack));

        _field.Upgrade(type, (count, 1.9f));
        Assert.False(skill.CheckCanUseSkill(SkillTriggerType.HitTheTarget));
        // Every frame offers an attack for one and a half cooldowns. That leaves room for a cast
        // at the start and one after a full cooldown, but not for a third.
        for (var end = Time.Now + 1.5f * skill.Cooldown; Time.Now < end; GameLoop.Step())
            _field.Hero.UpdateState(CharacterState.Attack);

        Assert.Equal(2, casts);
    }

    /// <summary>
    /// A cut of 1.9 from 3 leaves 2, not 1.1, and a cut of 5 stops at 1. The ice keeps its fraction
    /// and may go below zero: 2 - 3.5 = -1.5. The bolt that starts at 0 goes to -10, and the fire
    /// ignores the dagger's stat.
    /// </summary>
    [Theory]
    [InlineData(SkillType.Dagger, DaggerCooldown, 3, -1.9f, 2)]
    [InlineData(SkillType.Dagger, DaggerCooldown, 3, -5, 1)]
    [InlineData(SkillType.LightningBoltReal, LightingBoltRealCooldown, 0, -10, -10)]
    [InlineData(SkillType.IcySpike, IcySpikeTurnCooldown, 2, -3.5f, -1.5f)]
    [InlineData(SkillType.FireStrike, DaggerCooldown, 4, -1, 4)]
    public void A_cooldown_upgrade_counts_in_whole_seconds_and_leaves_one_but_for_the_ice(
        SkillType type,
        StatType stat,
        float before,
        float value,
        float after
    )
    {
        var skill = _field.Give(type);
        skill.OwnerSkillModel.Cooldown = before;

        _field.Upgrade(type, (stat, value));

        Assert.Equal(after, skill.Cooldown);
    }

    [Fact]
    public void A_skill_that_is_given_its_first_cooldown_rests_by_it()
    {
        var bolt = _field.Give(SkillType.LightningBoltReal);
        _field.Upgrade(bolt.SkillType, (LightingBoltRealCooldown, 4));
        // Gaining a cooldown does not start a rest; only the cast below does.
        Assert.True(bolt.CheckCanUseSkill(SkillTriggerType.Attack));

        GameLoop.Run(_field.Hero.RunSkillAsync(bolt));

        Assert.False(bolt.CheckCanUseSkill(SkillTriggerType.Attack));
    }

    [Fact]
    public void The_owners_dagger_cooldown_also_times_the_spears()
    {
        var spears = _field.Give(SkillType.LightSpear);
        // The buff sits on the hero and not on the skill, so the model's Cooldown stays as it was
        // and only the rest that follows the cast is 2 shorter.
        _field.Hero.Model.AddBuff(new(DaggerCooldown, -2), StatSourceType.CardBuff, "1");

        GameLoop.Run(_field.Hero.RunSkillAsync(spears));

        Assert.Equal(spears.OwnerSkillModel.Cooldown - 2, spears.CurrentCooldown, 0.05f);
    }

    [Fact]
    public void Every_so_many_hits_call_a_thunderbolt_whose_own_hit_counts_too()
    {
        var bolt = (LightningBoltRealSkillStrategy)_field.Give(SkillType.LightningBoltReal);
        // Struck before the upgrade, so this hit must not count towards the trigger.
        Fight.Strike(_field.Hero, _field.Far);
        _field.Upgrade(bolt.SkillType, (LightingBoltRealHitTrigger, 5), (LightingBoltRealHitTrigger, 3));

        // With the trigger at 3, and not 5 or 8, the third hit calls the bolt and the count starts
        // again. The fourth hit and the bolt's own hit then make 2.
        for (var hit = 0; hit < 4; hit++)
            Fight.Strike(_field.Hero, _field.Middle);
        GameLoop.RunFor(0.5f);

        Assert.Equal(2, bolt.CountHit);
        _field.AssertDamage(far: 1, middle: 4 + ((BoltSkillModel)bolt.OwnerSkillModel).DamageByAttackPercent);
    }

    [Fact]
    public void A_rain_of_spears_waits_for_its_own_cooldown_and_a_high_draw_gives_none()
    {
        var spears = _field.Give(SkillType.LightSpear);
        var spear = ((LightSpearSkillModel)spears.OwnerSkillModel).DamageByAttackPercent;
        _field.Upgrade(spears.SkillType, (LightSpearCount, 1), (LightSpearRainOfSpearCooldown, 10));

        // Totals add up over the casts. The high roll gives 1 spear and leaves the rain unspent,
        // the low roll then adds 4, and the last cast adds 1 because the rain is still resting.
        foreach (var (roll, total) in new[] { (0.95f, 1), (0.05f, 5), (0.05f, 6) })
        {
            _field.Fight.Roll = roll;
            GameLoop.Run(_field.Hero.RunSkillAsync(spears));
            GameLoop.RunFor(1);
            _field.AssertDamage(near: total * spear);
        }
    }

    [Fact]
    public void Firecrackers_are_due_at_every_second_stage()
    {
        var row = new FirecrackerSkillDataConfigItem { StageCooldown = 2, NumberFirecracker = 1 };
        var skill = _field.Hero.AddSkill(
            new FirecrackerSkillModel(new(SkillType.Firecracker, row, SkillGroup.Special))
        )!;
        Assert.False(skill.CheckCanUseSkill(SkillTriggerType.TurnStart));
        // The cast is forced although the skill is not due, and it starts the count of stages: the
        // first is too early, the second is due.
        GameLoop.Run(_field.Hero.RunSkillAsync(skill));

        foreach (var isDue in new[] { false, true })
        {
            _field.Hero.OnStartStage();
            Assert.Equal(isDue, skill.CheckCanUseSkill(SkillTriggerType.StageStart));
        }
    }

    [Fact]
    public void Stars_teach_and_improve_a_heros_skills_and_rarity_exchanges_a_weapons_ultimate()
    {
        Assert.Equal(["ViActive 1", "RageDealDamageBurn 1"], Skills(stars: 0, RarityType.Epic));
        Assert.Equal(
            ["ViActive 3", "ViFirstPassive 2", "ViSecondPassive 1", "RageRevengeCannon 1"],
            Skills(stars: 5, RarityType.Legend)
        );

        static IEnumerable<string> Skills(int stars, RarityType rarity)
        {
            // Rarity follows from the third argument, so the first of 20 values with the wanted
            // rarity is taken; First throws if there is none.
            var pistol = Enumerable
                .Range(0, 20)
                .Select(level => new EquipmentData(1114, 1, level))
                .First(piece => piece.EquipmentRarity == rarity);
            return SkillAssembly
                .GetHeroSkillModels(
                    SkillAssembly.GetHeroSkillIdentities(
                        new() { Equipments = [pistol] },
                        new("1002") { StarLevel = stars }
                    )
                )
                .Where(model => model.SkillGroup != SkillGroup.Special)
                .Select(model => $"{model.SkillType} {model.SkillId}");
        }
    }
}
