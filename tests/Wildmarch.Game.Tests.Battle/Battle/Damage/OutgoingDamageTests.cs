/*
 * Checks the damage number an attacker's hit comes to, from the stats, effects, health and shield
 * of both sides. The table-driven test dresses a hero and an enemy from a case and asks
 * GetDamageInfo for the hit, and the case's name spells out the sum. The remaining tests look at
 * what happens around that number: damage reflected while it is worked out, a factor used up by
 * one skill hit, the order of the effects sent along, and a target that is no character. Hero and
 * enemy start from 100 attack and 1000 health.
 */
using static Wildmarch.Definitions.DamageSource;
using static Wildmarch.Definitions.StatType;
using Stats = (Wildmarch.Definitions.StatType Stat, float Value)[];

namespace Wildmarch.Tests.Battle;

public sealed class OutgoingDamageTests : IDisposable
{
    /// <summary>
    /// A stat or mark of 9 stands for a term that must not count, since letting it in would throw
    /// the result far off. Results are rounded down at the end: 100 x (1 - 0.25 x 1.5) x 0.5 =
    /// 31.25 gives 31. The floor of 1 applies to the finished hit, not to the base: 500 of defence
    /// leaves 0 for true damage to be added to, and only a block brings the hit to 0. Health of 510
    /// out of 1000 has six tenths started, so its bonus counts six times.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["100 x 1"] = new(100),
        ["rounded down: 100 x 0.255"] = new(25) { Factor = 0.255f },
        ["defence comes off before the bonuses: (100 - 20) x 1.5"] = new(120)
        {
            Own = [(DamageBonus, 0.5f)],
            Target = [(FixedDamageReduction, 20)],
        },
        ["enhance joins the factor, extra damage the base: (100 x 2.5 + 10) x 2"] = new(520)
        {
            Factor = 2,
            Extra = 10,
            Own = [(SkillDamageEnhance, 0.5f), (DamageBonus, 1)],
        },
        ["bonuses add, globals multiply: 100 x (1 + .5 + .25 - .25) x 2"] = new(300)
        {
            Own = [(DamageBonus, 0.5f), (BasicDamageBonus, 0.25f), (GlobalBasicDamage, 1)],
            Target = [(BasicDamageReduction, 0.25f)],
        },
        ["a crit joins the bonus sum: 100 x (1 + .5 + .5)"] = new(200)
        {
            Own = [(CritChance, 1), (CritDamage, 0.5f), (DamageBonus, 0.5f)],
        },
        ["crit resistance counts twice: .75 - .25 - .25 fails"] = new(100)
        {
            Own = [(CritChance, 0.75f), (CritDamage, 1)],
            Target = [(IgnoreCritChance, 0.25f)],
        },
        ["super crit and conversion: 100 x (1 + .25 x 2 + .5 x 1 - .25)"] = new(175)
        {
            Own =
            [
                (BasicCritChanceBonus, 0.5f),
                (BasicCritDamageBonus, 0.25f),
                (BasicCritSuperChance, 1),
                (BasicCritDamageConvertFromBasicCritChance, 1),
            ],
            Target = [(CritDamageReduction, 0.25f)],
        },
        ["a rage skill crits through any resistance: 100 x (1 + .5)"] = new(150)
        {
            Source = FromSkill | FromRage,
            Own = [(SkillRageCritChanceBonus, 0.1f), (RageCritDamage, 0.5f)],
            Target = [(IgnoreCritChance, 5)],
        },
        ["reduction is capped: 100 x (1 - .75)"] = new(25) { Target = [(DamageReduction, 0.9f)] },
        ["armour penetration skips it"] = new(100)
        {
            Own = [(ArmorPenetration, 1)],
            Target = [(DamageReduction, 0.5f)],
        },
        ["global reduction counts in both: 100 x (1 - .25 x 1.5) x .5"] = new(31)
        {
            Target = [(DamageReduction, 0.25f), (GlobalDamageReduction, 0.5f)],
        },
        ["global reduction is not capped without a shield: 100 x .125"] = new(12)
        {
            Target = [(GlobalDamageReduction, 0.875f)],
        },
        ["but is with one: 100 x (1 + .5) x (1 + .25 - .75)"] = new(75)
        {
            Shield = 1,
            Own = [(DamageBonusToShield, 0.5f), (GlobalDamageBonusToShield, 0.25f)],
            Target = [(GlobalDamageReduction, 0.875f)],
        },
        ["never less than 1"] = new(1) { Target = [(FixedDamageReduction, 500)] },
        ["true damage escapes bonuses but not globals: (0 + .125 x 1000) x 2"] = new(250)
        {
            Own = [(BasicTrueDamageTarget, 0.125f), (DamageBonus, 3), (GlobalBasicDamage, 1)],
            Target = [(FixedDamageReduction, 500)],
        },
        ["true damage from own health stops at 10 attacks: 100 + 1000"] = new(1100)
        {
            Own = [(BasicTrueDamageOwner10X, 2)],
        },
        ["by started tenths of health: 100 x (1 + .125 x 6)"] = new(175)
        {
            TargetHp = 510,
            Own = [(DamageBonusByCurrentHp, 0.125f)],
        },
        ["a multi-attack: 100 x (1 + 1 + .5) x 1.5"] = new(375)
        {
            Source = FromMultiAttack,
            Own =
            [
                (BasicDamageX2Chance, 1),
                (MultiAttackDamageBonus, 0.5f),
                (GlobalMultiAttackDamage, 0.5f),
                (CounterAttackDamageBonus, 9),
                (SkillDamage, 9),
            ],
        },
        ["only a skill's first family counts: 100 x (1 + .5 + .25) x 2"] = new(350)
        {
            Source = FromSkill | FromDagger | FromFireStrike,
            Own =
            [
                (SkillDamage, 0.5f),
                (DaggerDamage, 0.25f),
                (FireStrikeDamage, 9),
                (GlobalDaggerDamage, 1),
                (GlobalFireStrikeDamage, 9),
                (BasicDamageBonus, 9),
            ],
        },
        ["a pet's skill has no family: 100 x (1 + .5 + .25 + .25)"] = new(200)
        {
            Source = FromPetSkill | FromLegendPet | FromDagger,
            Own = [(SkillDamage, 0.5f), (PetDamage, 0.25f), (LegendPetDamage, 0.25f), (DaggerDamage, 9)],
        },
        ["frozen and stunned counts twice: 100 x (1 + .25 x 2)"] = new(150)
        {
            Own = [(StunFreezeGetMoreDamage, 0.25f)],
            Effects = [new StunStatusEffectModel(1), new FreezeStatusEffectModel(1)],
        },
        ["vulnerability needs a crit"] = new(100)
        {
            Own = [(VulnerabilityGetMoreDamage, 1)],
            Effects = [new StatModifierModel(StatusEffectType.Vulnerability, 0, 1)],
        },
        ["dagger marks add: 100 x (1 + .25 x 2)"] = new(150)
        {
            Source = FromDagger,
            Effects = [new DaggerMarkStatusEffectModel(0.25f), new DaggerMarkStatusEffectModel(0.25f)],
        },
        ["a magic mark comes last, burn before poison: 100 x 2 x 1.5"] = new(300)
        {
            Source = FromBurn | FromPoison,
            Own = [(GlobalSkillDamage, 1)],
            Effects = [new MagicMarkStatusEffectModel(0, 0, 9, 0.5f)],
        },
        ["a target that blocks is dealt nothing"] = new(0) { Target = [(BlockDamageChance, 1)] },
    };

    private readonly Fight _fight = new();

    /// <summary>
    /// Only the keys reach the test runner, and the test looks its case up again by name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    public void Dispose() => _fight.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hit_comes_to_what_was_worked_out_by_hand(string name)
    {
        var worked = Cases[name];
        var (hero, enemy) = (_fight.Hero(worked.Own), _fight.Enemy(worked.Target));
        // Shield, health and effects must be in place before the hit is asked for, because bonuses
        // depend on each of them.
        enemy.Model.BuffShield(worked.Shield);
        enemy.Model.SetCurrentHp(worked.TargetHp);
        enemy.GetAffected(hero, worked.Effects);

        var hit = hero.GetDamageInfo(worked.Source, worked.Factor, null, enemy, forceAdditionalDamage: worked.Extra);

        Assert.Equal(worked.Damage, hit.Damage);
    }

    /// <summary>
    /// Both shares are taken from the plain 100, giving 50 and 25, while the poison mark doubles
    /// the hit itself to 200. The hero has already lost the health when GetDamageInfo returns, so
    /// asking for a hit is not free of effects: call it once for each hit.
    /// </summary>
    [Fact]
    public void Reflection_takes_its_share_before_the_marks_are_added()
    {
        var (hero, enemy) = (
            _fight.Hero(),
            _fight.Enemy((DamageReflectionChance, 0.5f), (DurianShieldCounterDamage, 0.25f))
        );
        enemy.Model.BuffShield(10);
        enemy.GetAffected(hero, [new MagicMarkStatusEffectModel(0, 0, 1, 0)]);

        Assert.Equal(200, hero.GetDamageInfo(FromPoison, 1, null, enemy).Damage);
        Assert.Equal(1000 - 50 - 25, hero.Model.CurrentHp);
    }

    /// <summary>
    /// The plain attack neither uses the factor nor spends it. The first skill hit takes it, 100 x
    /// 1.5 = 150, and the second is back at 100.
    /// </summary>
    [Fact]
    public void A_factor_left_by_a_skill_serves_the_next_skill_hit_only()
    {
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy());
        hero.Model.FactorDamageFromSkillOnce = 1.5f;

        DamageSource[] hits = [FromAttack, FromSkill, FromSkill];
        // Select is lazy, so the strikes happen while the sequence is compared, in the order of
        // the array.
        Assert.Equal([100, 150, 100], hits.Select(source => Fight.Strike(hero, enemy, source).Damage));
    }

    /// <summary>
    /// Effects granted by the hero's stats lead the list, and the stun passed in by the caller
    /// closes it. The order is part of what is checked, as the stack check below picks its effect
    /// by index.
    /// </summary>
    [Fact]
    public void Granted_effects_come_in_order_before_the_callers_own()
    {
        var hero = _fight.Hero(
            (JudgementGetMoreDamage, 0.1f),
            (ExposedGetMoreDamage, 0.1f),
            (ShockWaveGetMoreDamage, 0.25f),
            (ShockWaveGetMoreDamageMax, 0.8f),
            (MagicMarkElementChance, 1)
        );

        var effects = hero.GetDamageInfo(
            FromCounterAttack | FromIcySpike,
            1,
            [new StunStatusEffectModel(1)],
            _fight.Enemy()
        ).DamageStatusEffectModels;

        Assert.Equal(
            [
                StatusEffectType.Judgement,
                StatusEffectType.Exposed,
                StatusEffectType.GetMoreDamageNonDuration,
                StatusEffectType.MagicMark,
                StatusEffectType.Stun,
            ],
            effects.Select(effect => effect.StatusEffectType)
        );
        // 0.8 at most in steps of 0.25 is 3.2, so three stacks.
        Assert.Equal(3, effects[2].MaxStack);
    }

    /// <summary>
    /// The hero's damage bonus counts, 100 x 1.5 = 150, while the melee and true damage stats set
    /// to 9 do not. The tree starts with 150.5 health, so the hit leaves it half a point, and that
    /// little is already death.
    /// </summary>
    [Fact]
    public void Against_a_tree_only_the_attackers_own_terms_count()
    {
        var hero = _fight.Hero((DamageBonus, 0.5f), (AttackDamageForMelee, 9), (BasicTrueDamageTarget, 9));
        var tree = Stage.Scene.Add(new Tree());
        tree.Build(
            new ObjectModel(
                9,
                "tree",
                false,
                ObjectType.Tree,
                new ObjectModelData { ObjectId = "tree", MaxHp = 150.5f }
            ),
            default
        );

        Assert.Equal(150, Fight.Strike(hero, tree).Damage);
        Assert.True(tree.IsDead);
    }

    /// <summary>
    /// The defaults describe a plain attack with factor 1 on an unshielded enemy at full health, so
    /// a case names only what differs.
    /// </summary>
    private sealed record Case(float Damage)
    {
        public DamageSource Source { get; init; } = FromAttack;
        public float Factor { get; init; } = 1;
        public float Extra { get; init; }
        public Stats Own { get; init; } = [];
        public Stats Target { get; init; } = [];
        public float Shield { get; init; }
        /// <summary>
        /// Set on the enemy in every case, full health included.
        /// </summary>
        public float TargetHp { get; init; } = Fight.Health;
        public StatusEffectModel[] Effects { get; init; } = [];
    }

    /// <summary>
    /// A target with only an ObjectModel and none of a character's stats. It passes the hit
    /// straight to the model, so nothing on the entity's side changes the damage.
    /// </summary>
    private sealed class Tree : Entity<ObjectModel>
    {
        public override void GetHit(DamageInfo damageInfo, Vector2 damageDirection = default) =>
            Model.DebuffHp(damageInfo);
    }
}
