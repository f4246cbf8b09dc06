/*
 * Lists the cases for the heroes' moves, talents, ultimates and slot skills, each with the outcome
 * worked out from its table row. The constructor fills the list in four groups. Damage is stated
 * in multiples of the hero's attack, while shields are absolute amounts. Talents are mostly
 * checked as stats without a cast, through AssertBuffed, which the ultimates use as well.
 */
using static Wildmarch.Definitions.SkillType;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>The heroes' signature moves and talents, the ultimates and the slot skills.</summary>
public sealed class HeroSkillCases : SkillCases
{
    public HeroSkillCases()
    {
        AddActives();
        AddTalents();
        AddUltimates();
        AddSlotSkills();
    }

    /// <summary>The hero's total after one buff, for a stat that no other buff touches.</summary>
    private static void AssertBuffed(SkillField field, BuffStatItem buff)
    {
        // The stat's value before the buff: the fight's attack, a speed of 1, and nothing for the
        // rest. A buff on another stat with a base of its own needs an arm here.
        var unbuffed = buff.StatType switch
        {
            StatType.AttackDamage => Fight.Attack,
            StatType.AttackSpeed => 1,
            _ => 0,
        };
        // A multiplying buff of 0.2 on attack speed gives 1 * 1.2 = 1.2, while an adding buff of
        // 0.2 on a stat that starts at 0 gives 0.2.
        var expected =
            buff.StatModifyType == StatModifyType.BaseMultiply
                ? unbuffed * (1 + buff.StatValue)
                : unbuffed + buff.StatValue;
        Assert.Equal(expected, field.Stat(buff.StatType), 0.001f);
    }

    private void AddActives() =>
        AddRange(
            new SkillCase<UltimateSlashSkillDataConfigItem>(
                UltimateSlash,
                (field, row) =>
                    field.AssertDamage(
                        near: 5 * row.DamageByAttackPercent,
                        middle: 5 * row.DamageByAttackPercent,
                        behind: 5 * row.DamageByAttackPercent
                    )
            ),
            new SkillCase<UltimateSlashSkillDataConfigItem>(
                UltimateSlash,
                (field, row) =>
                {
                    // The indexes follow the order in which heroes join: the caster is 0, then
                    // Arrange adds the ally and after it the rival. Swapping those two calls would
                    // swap the expectations.
                    var (ally, rival) = (field.Fight.Entities.HeroEntities[1], field.Fight.Entities.HeroEntities[2]);
                    SkillField.AssertLost(ally, 0);
                    SkillField.AssertLost(rival, 5 * row.DamageByAttackPercent);
                }
            )
            {
                // Tells this case from the one above, which has the same skill type.
                Variant = "in the arena",
                Arrange = field =>
                {
                    field.Fight.Hero(new(-2, 0), AttackType.None);
                    field.Fight.Rival(new(3, 0));
                },
            },
            new SkillCase<HealingMethodSkillDataConfigItem>(
                HealingMethod,
                (field, row) => Assert.Equal(Fight.Attack * row.ShieldByAttackPercent, field.Hero.Model.CurrentShield)
            ),
            new SkillCase<ChainningLaserSkillDataConfigItem>(
                ChainningLaser,
                (field, row) =>
                    field.AssertDamage(
                        near: row.DamageByAttackPercent,
                        middle: row.DamageByAttackPercent,
                        behind: row.DamageByAttackPercent
                    )
            )
            {
                Caster = field => field.Fight.Hero("1003", Vector2.Zero, AttackType.None),
            },
            new SkillCase<ExplodeBombSkillDataConfigItem>(
                ExplodeBomb,
                (field, row) =>
                {
                    var blast = row.DamageByAttackPercent;
                    field.AssertDamage(blast, blast, blast, blast);
                }
            ),
            new SkillCase<ViActiveSkillDataConfigItem>(
                ViActive,
                (field, row) => Assert.Equal(row.DamageByAttackPercent, Charge(field).DamageByAttackPercent)
            ),
            new SkillCase<WarwickActiveSkillDataConfigItem>(
                WarwickActive,
                (field, row) => field.AssertDamage(near: row.DamageByAttackPercent, middle: row.DamageByAttackPercent)
            ),
            new SkillCase<WukongActiveSkillDataConfigItem>(
                WukongActive,
                (field, row) =>
                    field.AssertDamage(
                        near: row.DamageByAttackPercent,
                        middle: row.DamageByAttackPercent,
                        behind: row.DamageByAttackPercent
                    )
            ),
            new SkillCase<YasuoActiveSkillDataConfigItem>(
                YasuoActive,
                (field, row) =>
                {
                    // The x of 20 is where Arrange puts the camera. The hero must end there but
                    // stay at height 0, not at the camera's 8.
                    Assert.Equal(new Vector2(20, 0), field.Hero.Position);
                    field.AssertDamage(middle: row.DamageByAttackPercent, far: row.DamageByAttackPercent);
                    // By the time of the check, the far enemy must be free of any hard crowd
                    // control.
                    Assert.False(field.Far.Model.IsInHardCCStatus);
                }
            )
            {
                Arrange = _ => Stage.Scene.Add(new CameraManager()).MoveInstantlyTo(new(20, 8)),
            }
        );

    /// <summary>
    /// Reads the charge that the move leaves on the hero. Single throws unless there is exactly
    /// one, so a missing or doubled charge fails the case.
    /// </summary>
    private static ViActiveBuffStatusEffectModel Charge(SkillField field) =>
        (ViActiveBuffStatusEffectModel)field.Hero.GetEffects(StatusEffectType.ViActiveBuff).Single().StatusEffectModel;

    private void AddTalents()
    {
        // Talents whose whole effect is the buffs in their row, so one expectation fits them all.
        SkillType[] statTalents =
        [
            SecondProjectile,
            SpellAmplification,
            CritticalManiac,
            ComboMastery,
            CriticalMastery,
            NoahFirstPassive,
            YasuoFirstPassive,
            YasuoSecondPassive,
            WukongFirstPassive,
            WukongSecondPassive,
            WarwickFirstPassive,
            WarwickSecondPassive,
        ];
        AddRange(
            statTalents.Select(type => new SkillCase<PassiveSkillDataConfigItem>(
                type,
                (field, row) => Assert.All(row.Buffs, buff => AssertBuffed(field, buff))
            )
            {
                // Nothing is cast and no time passes: the buffs must be there as soon as the hero
                // has the talent.
                Cast = null,
                Seconds = 0,
            })
        );
        AddRange(
            new SkillCase<NoahSecondPassiveSkillDataConfigItem>(
                NoahSecondPassive,
                (field, row) => Assert.Equal(row.BonusValue, field.Stat(StatType.MultiAttackChance))
            )
            {
                // The talent shows only once another skill is used, so the cast gives the hero a
                // move and runs that instead.
                Cast = field => field.Hero.RunSkillAsync(field.Give(UltimateSlash)),
            },
            ChargeTalent(ViFirstPassive, model => model.BonusDamageByChainPercent),
            ChargeTalent(ViSecondPassive, model => model.StunChance)
        );

        // Makes a case for a talent that changes the hero's move and not a stat. The talent's
        // single buff value must turn up in the model of the move, in the property that `raised`
        // reads: a buff of 0.3 must read 0.3 there.
        static SkillCase ChargeTalent(SkillType type, Func<ViActiveSkillModel, float> raised) =>
            new SkillCase<PassiveSkillDataConfigItem>(
                type,
                (field, row) =>
                    Assert.Equal(
                        row.Buffs.Single().StatValue,
                        raised((ViActiveSkillModel)field.Hero.SkillStrategies[0].OwnerSkillModel)
                    )
            )
            {
                // The move is given before the talent, which makes it the first of the hero's
                // skills, where the expectation looks for it.
                Caster = field => field.Give(ViActive).Caster,
                Cast = null,
            };
    }

    private void AddUltimates()
    {
        // Walks the enum values from first to last, both included, so a type placed between them
        // gets a case without further work. Its row must derive from the default one.
        for (var type = RageDefault; type <= RageRevengeCannon; type++)
            Add(
                new SkillCase<RageDefaultSkillDataConfigItem>(type, AssertEnraged)
                {
                    Group = SkillGroup.Rage,
                    Seconds = 0.2f,
                }
            );

        // One check for all ultimates. Shield and star damage exist only on certain row types, and
        // for the others the casts yield null and the expected amount falls to 0.
        static void AssertEnraged(SkillField field, RageDefaultSkillDataConfigItem row)
        {
            Assert.True(field.Hero.IsRageAttack);
            Assert.All(row.BufItems, item => AssertBuffed(field, item.BuffStatItem));
            // The product binds tighter than `??`, so this reads as (health * share) ?? 0. A row
            // of another type makes the product null, and the expected shield is then 0.
            Assert.Equal(
                Fight.Health * (row as RageMushroomSkillDataConfigItem)?.EffectShieldBuffPercent ?? 0,
                field.Hero.Model.CurrentShield,
                1f
            );

            var star = (row as RageStarfireSkillDataConfigItem)?.DamageByAttackPercent ?? 0;
            // No burn gives null, and more than one burn throws.
            var burn =
                field.Near.GetEffects(StatusEffectType.BurnAttack).SingleOrDefault()?.StatusEffectModel
                as BurnAttackStatusEffectModel;
            // The run lasts just 0.2 seconds, so a burn is expected to have ticked once. A longer
            // run could add ticks that this sum leaves out.
            var firstTick = burn?.BurnDamageByAttackPercent ?? 0;
            // A burn must be there exactly when the row deals star damage, so an ultimate without
            // it must not set anyone alight.
            Assert.Equal(star > 0, burn is not null);
            // A star of 2 with a burn of 0.1 must cost both enemies 2.1. For the other ultimates
            // both parts are 0.
            field.AssertDamage(near: star + firstTick, middle: star + firstTick);
        }
    }

    private void AddSlotSkills() =>
        AddRange(
            new SkillCase<DurationShieldSkillDataConfigItem>(
                DurationShield,
                (field, row) =>
                    Assert.Equal(Fight.Health * (row.BuffShieldByMaxHp + 0.2f), field.Hero.Model.CurrentShield, 1f)
            )
            {
                // Matches the 0.2 in the expectation, which is added to the row's share of health.
                Upgrades = [(StatType.DurianShieldBuffBonus, 0.2f)],
            },
            new SkillCase<CritBuffBasicSkillDataConfigItem>(
                CritBuffBasic,
                (field, row) =>
                    Assert.Equal(row.BuffBasicCritChance + 0.1f, field.Stat(StatType.BasicCritChanceBonus), 0.001f)
            )
            {
                // The same stat is given twice to show that upgrades add up: 0.05 + 0.05 = 0.1,
                // and not just the last one.
                Upgrades =
                [
                    (StatType.CritBuffBasicCritChanceBonus, 0.05f),
                    (StatType.CritBuffBasicCritChanceBonus, 0.05f),
                ],
            },
            new SkillCase<ManualTestSkillDataConfigItem>(
                ManualTest,
                (field, row) =>
                {
                    // This skill takes a share of the enemy's health, so the loss is divided by
                    // the attack to fit AssertDamage. With a health of 1000, a share of 0.1 and an
                    // attack of 100, that is 1.
                    var share = SkillField.EnemyHealth * row.DamageByAttackPercent / Fight.Attack;
                    field.AssertDamage(near: share, middle: share);
                }
            )
            {
                // The skill is aimed at a point, so the cast has to pass one along.
                Cast = field => field.Hero.RunSkillAsync(field.Skill, data: new() { CastPosition = new(7, 0) }),
            }
        );
}
