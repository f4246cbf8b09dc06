/*
 * Builds the test cases for the pets' skills and the two turrets, grouped by what the skills do:
 * raise stats, heal and shield, shoot, lay zones or strike an area. Pet derives the caster's id
 * from the skill type, and Buff builds on Pet to check that a repeated cast does not stack. An
 * expectation runs after the case's own cast and reads the hero's stats, the enemies' losses or
 * the effects on them, comparing them with values worked out from the config row. Cases that need
 * a special start change the field in Arrange, and a second case for the same skill carries a
 * Variant to tell it apart.
 */
using static Wildmarch.Definitions.SkillType;
using static Wildmarch.Tests.Battle.Skills.SkillField;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>The skills of the pets, each cast by its own pet from where the hero stands, and the two turrets.</summary>
public sealed class PetSkillCases : SkillCases
{
    /// <summary>
    /// Ties skill numbers to pet ids: a skill type with the value 12 is cast by pet "3012".
    /// Renumbering the enum would therefore pick other pets.
    /// </summary>
    private const int FIRST_PET_ID_OFFSET = 3000;

    public PetSkillCases()
    {
        AddBuffs();
        AddCare();
        AddShots();
        AddZones();
        AddStrikes();
    }

    /// <summary>
    /// Returns a record that callers adjust using a with expression, which copies the case and
    /// keeps the caster and group set here.
    /// </summary>
    private static SkillCase Pet<TRow>(SkillType type, Action<SkillField, TRow> expect)
        where TRow : SkillDataConfigItem =>
        new SkillCase<TRow>(type, expect)
        {
            Caster = field => field.Pet($"{(int)type + FIRST_PET_ID_OFFSET}"),
            Group = SkillGroup.Default,
        };

    /// <summary>
    /// Takes expected totals, not increases, as a function of the row, because the row is known
    /// only when the case runs.
    /// </summary>
    private static SkillCase Buff<TRow>(SkillType type, Func<TRow, (StatType Stat, float Total)[]> totals)
        where TRow : SkillDataConfigItem =>
        Pet<TRow>(
            type,
            (field, row) =>
            {
                // A second cast must not add up.
                GameLoop.Run(field.Caster.RunSkillAsync(field.Skill));
                // Two casts have run by now. With an attack of 100 and a bonus of 0.2 the total
                // must be 120, not 140. Crit and similar stats are compared with the row's value
                // alone, so they must start from 0.
                Assert.All(totals(row), expected => Assert.Equal(expected.Total, field.Stat(expected.Stat), 0.001f));
            }
        );

    /// <summary>
    /// Leaves the hero at exactly half health, the 0.5 that the healing cases add to, with room for
    /// the heal to show.
    /// </summary>
    private static void Hurt(SkillField field) => field.Hero.Model.SetCurrentHp(Fight.Health / 2);

    private static bool Has(CharacterEntity character, StatusEffectType effect) => character.IsHaveEffect(effect);

    /// <summary>Each was hit once, and has lost less than as much again to the ailment that came with the hit.</summary>
    private static void AssertAiling(float factor, StatusEffectType ailment, params CharacterEntity[] victims) =>
        Assert.All(
            victims,
            victim =>
            {
                // For a factor of 1 the loss must lie between 0.98 and 1.9. A second direct hit
                // would reach 2 and fail, while the ailment's own ticks still fit in.
                Assert.InRange(Lost(victim), factor - 0.02f, 1.9f * factor);
                Assert.True(Has(victim, ailment));
            }
        );

    private void AddBuffs()
    {
        AddRange(
            Buff<SproutShroomSkillDataConfigItem>(
                SproutShroom,
                row => [(StatType.AttackDamage, Fight.Attack * (1 + row.BuffAttackDamagePercent))]
            ),
            Buff<CanarySkillDataConfigItem>(
                Canary,
                row => [(StatType.AttackDamage, Fight.Attack * (1 + row.EffectMoreDamagePercent))]
            ),
            Buff<MinotaurSkillDataConfigItem>(
                Minotaur,
                row => [(StatType.CritChance, row.BuffCritRate), (StatType.CritDamage, row.BuffCritDamage)]
            ),
            Buff<CactusFighterSkillDataConfigItem>(
                CactusFighter,
                row =>
                    [
                        (StatType.SkillCritChanceBonus, row.BuffSkillCritRate),
                        (StatType.SkillCritDamageBonus, row.BuffSkillCritDamage),
                    ]
            ),
            Buff<GlazedShroomSkillDataConfigItem>(
                GlazedShroom,
                row =>
                    [
                        (StatType.MultiAttackChance, row.BuffComboChange),
                        (StatType.MultiAttackDamageBonus, row.BuffComboDamage),
                    ]
            ),
            Buff<FlameFoxSkillDataConfigItem>(
                FlameFox,
                row =>
                    [
                        (StatType.CounterAttackChance, row.BuffCounterRate),
                        (StatType.CounterAttackDamageBonus, row.BuffCounterDamage),
                    ]
            ),
            Pet<FlameFoxSkillDataConfigItem>(
                FlameFox,
                (field, row) =>
                {
                    // The flames already burn from the case's own cast; casting again must leave
                    // one effect on show, not two.
                    GameLoop.Run(field.Caster.RunSkillAsync(field.Skill));
                    Assert.Equal(1, Shown(FlameFoxSkillAction.VFX_BUFF));
                    // Looks half a second before the duration counted from the second cast is
                    // over, and then half a second after it, so the flames must end within that
                    // one second.
                    GameLoop.RunFor(row.BuffDuration - 0.5f);
                    Assert.Equal(1, Shown(FlameFoxSkillAction.VFX_BUFF));
                    GameLoop.RunFor(1);
                    Assert.Equal(0, Shown(FlameFoxSkillAction.VFX_BUFF));
                }
            ) with
            {
                Variant = "cast again under its flames",
            }
        );
        // These three pets are expected to change nothing when they cast. The base row type is
        // enough, as no value of the row is read.
        foreach (var inert in new[] { PurpleDemonFox, SlimeKing, Unicorn })
            Add(Pet<PetSkillDataConfigItem>(inert, (field, _) => field.AssertNothingHappened()));
    }

    private void AddCare() =>
        AddRange(
            Pet<LittleOrangeSkillDataConfigItem>(
                LittleOrange,
                (field, row) => Assert.Equal(0.5f + row.HealByMaxHpPercent, field.Hero.Model.CurrentHpPercent, 0.001f)
            ) with
            {
                Arrange = Hurt,
            },
            Pet<BeetleSkillDataConfigItem>(
                Beetle,
                (field, row) =>
                {
                    // The hero starts at half health, so a heal of 0.2 must end at 0.7 of the
                    // maximum.
                    Assert.Equal(0.5f + row.HealByMaxHpPercent, field.Hero.Model.CurrentHpPercent, 0.001f);
                    // The hero already had a shield of 20, yet the expected value is the pet's
                    // share alone: 0.1 of 1000 health gives 100, not 120.
                    Assert.Equal(Fight.Health * row.ShieldByMaxHpPercent, field.Hero.Model.CurrentShield, 0.01f);
                }
            ) with
            {
                Arrange = new Action<SkillField>(Hurt) + (field => field.Hero.Model.BuffShield(20)),
            },
            Pet<FlashSkillDataConfigItem>(
                Flash,
                (field, row) =>
                {
                    Assert.Equal(row.RageDamageBonus, field.Stat(StatType.RageDamageBonus));
                    // The hero was given RageDefault in the Rage group beforehand, and the pet's
                    // cast must put it into its rage attack.
                    Assert.True(field.Hero.IsRageAttack);

                    // While it crackles, another cast does not lengthen the rage.
                    GameLoop.Run(field.Caster.RunSkillAsync(field.Skill));
                    // Stops one second short of a full duration from the second cast. With a
                    // duration of 5 the check falls at 4, when a rage begun afresh by that cast
                    // would still be on.
                    GameLoop.RunFor(row.DurationEffect - 1);
                    Assert.False(field.Hero.IsRageAttack);
                }
            ) with
            {
                Arrange = field => field.Hero.AddSkill(RageDefault, 1, SkillGroup.Rage),
            }
        );

    /// <summary>
    /// Damage is the row's factor times the number of projectiles that land: four missiles at 0.5
    /// make 2. The missile turret's case makes the enemy behind a flying one and sets the roll to
    /// 0.1, and expects all missiles on that enemy. For MsShroom the middle enemy is moved to 6.5,
    /// where the shot must hit it as well as the near one.
    /// </summary>
    private void AddShots() =>
        AddRange(
            Pet<SlimeBabySkillDataConfigItem>(
                SlimeBaby,
                (field, row) => field.AssertDamage(near: row.DamageByAttackPercent)
            ),
            Pet<MsShroomSkillDataConfigItem>(
                MsShroom,
                (field, row) => field.AssertDamage(near: row.DamageByAttackPercent, middle: row.DamageByAttackPercent)
            ) with
            {
                Arrange = field => field.Middle.Position = new(6.5f, 0),
            },
            Pet<IceShroomSkillDataConfigItem>(
                IceShroom,
                (field, row) => AssertLost(field.Near, row.DamageByAttackPercent)
            ),
            Pet<SnowySkillDataConfigItem>(
                Snowy,
                (field, row) => AssertLost(field.Near, row.BulletNumber * row.DamageByAttackPercent)
            ) with
            {
                Arrange = field =>
                {
                    // It aims along its basic attack, which it must not get to use.
                    field.Caster.UpdateAttackStrategy(AttackType.RangedAttack);
                    // The expected loss is exactly BulletNumber hits, so a single basic shot among
                    // them would spoil the sum.
                    field.Caster.Model.IsBlockControl = true;
                },
            },
            Pet<IceWindFoxSkillDataConfigItem>(
                IceWindFox,
                (field, row) =>
                {
                    // All four enemies take one hit and burn. The case stops at 1.6 seconds; a
                    // longer run would let the burn go on adding to the loss, towards the upper
                    // limit.
                    AssertAiling(
                        row.DamageByAttackPercent,
                        StatusEffectType.BurnAttack,
                        field.Near,
                        field.Middle,
                        field.Far,
                        field.Behind
                    );
                }
            ) with
            {
                Seconds = 1.6f,
            },
            Pet<VenomShroomSkillDataConfigItem>(
                VenomShroom,
                (field, _) =>
                {
                    // The cast freezes without hurting. The far enemy is not in the list below, so
                    // nothing is said about whether it freezes.
                    field.AssertDamage();
                    Assert.All(
                        [field.Near, field.Middle, field.Behind],
                        enemy => Assert.True(Has(enemy, StatusEffectType.Freeze))
                    );
                }
            ) with
            {
                Seconds = 0.5f,
            },
            new SkillCase<ArcherTurretSkillDataConfigItem>(
                ArcherTurret,
                (field, row) => field.AssertDamage(near: row.DamageByAttackPercent)
            ),
            new SkillCase<MissileTurretSkillDataConfigItem>(
                MissileTurret,
                (field, row) => field.AssertDamage(behind: row.MissleNumber * row.DamageByAttackPercent)
            )
            {
                Arrange = field => (field.Behind.IsFlyEntity, field.Fight.Roll) = (true, 0.1f),
            }
        );

    // A zone hits on entry and at each interval; the round ones also hit as they end.
    private void AddZones() =>
        AddRange(
            Pet<LittleParrotSkillDataConfigItem>(
                LittleParrot,
                (field, row) =>
                {
                    // The hit on entry takes the place of one at the end: 4 seconds at 0.5
                    // intervals give hits from 0 to 3.5, which is 8.
                    var total = row.EffectTime / row.EffectPerAttackTime * row.DamageByAttackPercent;
                    field.AssertDamage(near: total, behind: total);
                }
            ) with
            {
                Seconds = 5,
            },
            Pet<ChomperSkillDataConfigItem>(
                Chomper,
                (field, row) =>
                {
                    // This round zone adds its closing hit: the same 4 seconds at 0.5 intervals
                    // give 8 hits and one more at the end, so 9.
                    var total = (1 + row.EffectTime / row.EffectPerAttackTime) * row.DamageByAttackPercent;
                    field.AssertDamage(near: total, middle: total);
                }
            ) with
            {
                Seconds = 5,
            },
            Pet<FalconSkillDataConfigItem>(
                Falcon,
                (field, row) =>
                {
                    // With Seconds at 0 only the hit on entry counts, before later intervals can
                    // push the loss out of its range. The enemy behind must be untouched.
                    AssertAiling(row.DamageByAttackPercent, StatusEffectType.BurnAttack, field.Near, field.Middle);
                    AssertLost(field.Behind, 0);
                }
            ) with
            {
                Seconds = 0,
            },
            Pet<MonopolySkillDataConfigItem>(
                Monopoly,
                (field, row) =>
                {
                    // Reaches the near enemy and the one behind but spares the middle one. Half a
                    // second keeps the poison's share of the loss small.
                    AssertAiling(row.DamageByAttackPercent, StatusEffectType.PoisonAttack, field.Near, field.Behind);
                    AssertLost(field.Middle, 0);
                }
            ) with
            {
                Seconds = 0.5f,
            }
        );

    /// <summary>
    /// The two GreenLeafFrog cases share a skill but read different rows: the default one hits the
    /// near enemy and the one behind, while DataId 4 hits all four.
    /// </summary>
    private void AddStrikes() =>
        AddRange(
            Pet<BabyDragonSkillDataConfigItem>(
                BabyDragon,
                (field, row) =>
                {
                    // Strikes start at once and repeat while the duration lasts, so a part step
                    // still counts: 3 seconds in steps of 0.8 is 3.75, rounded up to 4 strikes, at
                    // 0, 0.8, 1.6 and 2.4.
                    var total = MathF.Ceiling(row.Duration / row.StepTime) * row.DamageByAttackPercent;
                    field.AssertDamage(near: total, middle: total, behind: total);
                    Assert.True(Has(field.Near, StatusEffectType.Chill));
                }
            ) with
            {
                Seconds = 3.5f,
            },
            Pet<GreenLeafFrogSkillDataConfigItem>(
                GreenLeafFrog,
                (field, row) => field.AssertDamage(near: row.DamageByAttackPercent, behind: row.DamageByAttackPercent)
            ),
            Pet<GreenLeafFrogSkillDataConfigItem>(
                GreenLeafFrog,
                (field, row) =>
                    field.AssertDamage(
                        row.DamageByAttackPercent,
                        row.DamageByAttackPercent,
                        row.DamageByAttackPercent,
                        row.DamageByAttackPercent
                    )
            ) with
            {
                Variant = "at its last step",
                DataId = 4,
            },
            Pet<LittleElleSkillDataConfigItem>(
                LittleElle,
                (field, row) =>
                {
                    // Adds a share of the victim's health to the attack part: for a health worth
                    // ten attacks and a share of 0.05, that is 0.5 on top.
                    var hit = row.DamageByAttackPercent + EnemyHealth * row.DamageByHpPercent / Fight.Attack;
                    field.AssertDamage(near: hit, middle: hit, behind: hit);
                    // The boss is taken as the last enemy in the list, which holds because Arrange
                    // adds it after the others. Its health share has a separate percentage and is
                    // measured on Fight.Health.
                    AssertLost(
                        field.Fight.Entities.EnemyEntities[^1],
                        row.DamageByAttackPercent + Fight.Health * row.DamageByBossHpPercent / Fight.Attack
                    );
                }
            ) with
            {
                Arrange = field => field.Fight.Boss(),
            },
            Pet<PinkySkillDataConfigItem>(
                Pinky,
                (field, row) =>
                {
                    // Each victim takes the full number of strikes; they are not shared out among
                    // the three.
                    var total = row.NumberFireStrike * row.DamageByAttackPercent;
                    field.AssertDamage(near: total, middle: total, behind: total);
                }
            ),
            Pet<PinkySkillDataConfigItem>(
                Pinky,
                (field, row) =>
                {
                    // The 0.5 from FireStrikeDamage is added to each strike before multiplying,
                    // and two more strikes than the row's are expected. With 3 strikes at 1 that
                    // is 5 × 1.5 = 7.5, against 3 without the upgrades.
                    AssertLost(field.Near, (row.NumberFireStrike + 2) * (row.DamageByAttackPercent + 0.5f));
                    // The mark must still be on the enemy when the case ends, within the 5 seconds
                    // that the upgrade gives it.
                    Assert.True(Has(field.Near, StatusEffectType.LeviathanMark));
                }
            ) with
            {
                Variant = "upgraded",
                Upgrades =
                [
                    (StatType.FireStrikeCount, 1),
                    (StatType.FireStrikeDamage, 0.5f),
                    (StatType.FireStrikeLeviathanCooldown, 2),
                    (StatType.FireStrikeLeviathanMarkDuration, 5),
                ],
            }
        );
}
