/*
 * Lists the cases of the special skills; each pairs a skill type with a check that gets the field
 * and the skill's config row. The constructor adds them group by group, and a Variant tells apart
 * cases of one type. SkillField gives the hero the Stats first, then the skill, its Upgrades and
 * the Arrange step, and only then records the state that leftovers are compared with. Checks take
 * their damage from the row, so they follow the config, and add the upgrade values by hand.
 * Chances are set to 1 so that they pass the field's fixed roll of 0.5.
 */
using static Wildmarch.Definitions.StatType;
using Bolt = Wildmarch.Tests.Battle.Skills.SkillCase<Wildmarch.Config.LightningBoltSkillDataConfigItem>;
using Dagger = Wildmarch.Tests.Battle.Skills.SkillCase<Wildmarch.Config.DaggerSkillDataConfigItem>;
using Flame = Wildmarch.Tests.Battle.Skills.SkillCase<Wildmarch.Config.FireStrikeSkillDataConfigItem>;
using Spear = Wildmarch.Tests.Battle.Skills.SkillCase<Wildmarch.Config.LightSpearSkillDataConfigItem>;
using Spike = Wildmarch.Tests.Battle.Skills.SkillCase<Wildmarch.Config.IcySpikeSkillDataConfigItem>;
using Thunder = Wildmarch.Tests.Battle.Skills.SkillCase<Wildmarch.Config.LightningBoltRealSkillDataConfigItem>;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>The special skills, plain and with the upgrades that cards and gear give them.</summary>
public sealed class SpecialSkillCases : SkillCases
{
    public SpecialSkillCases()
    {
        AddDaggers();
        AddLightning();
        AddSpears();
        AddFire();
        AddIce();
        AddRange(
            new SkillCase<VulnerabilitySkillDataConfigItem>(
                SkillType.Vulnerability,
                (field, row) =>
                    Assert.Equal(
                        row.EffectTurnDuration,
                        field.Middle.GetEffectDuration(StatusEffectType.Vulnerability),
                        0.1f
                    )
            )
            {
                Cast = AtMiddle(1),
                Seconds = 0,
            },
            new SkillCase<SwordChiSkillDataConfigItem>(
                SkillType.SwordChi,
                (field, row) =>
                {
                    // Two waves are aimed at Middle but also pass through Near, so each of the two
                    // is hit twice, with the upgrade's 1 added to every hit.
                    field.AssertDamage(
                        near: 2 * (row.DamageByAttackPercent + 1),
                        middle: 2 * (row.DamageByAttackPercent + 1)
                    );
                    // Half of the hero's health is 5 attacks, so 5% of it all is 0.5. Two waves
                    // through two enemies heal four times: 5 - 4 * 0.5 = 3.
                    SkillField.AssertLost(field.Hero, 5 - 4 * 0.5f);
                }
            )
            {
                Upgrades = [(SwordChiDamage, 1), (SwordChiHealChance, 1), (SwordChiHeal, 0.05f)],
                Arrange = Wound,
                Cast = AtMiddle(2),
                Seconds = 0,
            },
            new SkillCase<FirecrackerSkillDataConfigItem>(
                SkillType.Firecracker,
                (field, row) =>
                {
                    // Both crackers fall on Near, the hero's closest enemy, and Behind gets none.
                    field.AssertDamage(near: 2 * row.DamageByAttackPercent);
                    Assert.True(field.Near.Model.IsInHardCCStatus);
                }
            )
            {
                Upgrades = [(FirecrackerCount, 2), (FirecrackerStunBonus, 1)],
                Seconds = 0,
            }
        );
    }

    /// <summary>As a hit or another skill calls for it.</summary>
    private static Func<SkillField, Task> AtMiddle(int count) =>
        field => field.Hero.RunSkillSpecialAsync(field.Skill, count, field.Middle);

    /// <summary>
    /// The target is handed over, which bypasses the draw that would take Behind at a roll of 0.5.
    /// </summary>
    private static Func<SkillField, Task> AtNear(int count) =>
        field => field.Hero.RunSkillSpecialAsync(field.Skill, count, field.Near);

    /// <summary>
    /// Healing shows only on a hero who has lost health. Half of it is a loss of 5 in the checks,
    /// which leaves room for the heals they subtract.
    /// </summary>
    private static void Wound(SkillField field) => field.Hero.Model.SetCurrentHp(Fight.Health / 2);

    /// <summary>
    /// Rage has to be on the hero before the cast starts, or the bonuses that depend on it would
    /// not apply. It is added as part of the cast, so the state that the field recorded beforehand
    /// does not include it.
    /// </summary>
    private static Func<SkillField, Task> Enraged(Func<SkillField, Task> cast) =>
        field =>
        {
            field.Hero.GetAffected(field.Hero, [new RagePowerStatusEffectModel([], 3)]);
            return cast(field);
        };

    /// <summary>
    /// In the first case 2 daggers and a combo of 1 make 4 throws, and the draw sends them all to
    /// Behind. The bonus grows by 0.1 with each throw after the first: 0 + 0.1 + 0.2 + 0.3.
    /// </summary>
    private void AddDaggers() =>
        AddRange(
            new Dagger(
                SkillType.Dagger,
                (field, row) => field.AssertDamage(behind: 4 * row.DamageByAttackPercent + 0.1f + 0.2f + 0.3f)
            )
            {
                Upgrades = [(DaggerCount, 2), (DaggerCombo, 1), (DaggerDamageBonusInTurn, 0.1f)],
            },
            new Dagger(
                SkillType.Dagger,
                (field, row) =>
                {
                    // The cast throws exactly as many daggers as the angel's heal needs, and each
                    // carries the angel's damage on top of its own.
                    field.AssertDamage(near: row.AngelHealTrigger * (row.DamageByAttackPercent + row.AngelDamage));
                    // The angel heals once, by a share of full health, which is 10 attacks. Each
                    // dagger also heals 2%, or 0.2.
                    SkillField.AssertLost(field.Hero, 5 - 10 * row.AngelHeal - row.AngelHealTrigger * 0.2f);
                    Assert.Equal(row.AngelHealTrigger * 2, field.Hero.Model.CurrentRage);
                    // The shield is expected to be 10% of health in total, however many daggers
                    // were thrown, whereas rage grows by 2 with each.
                    Assert.Equal(Fight.Health * 0.1f, field.Hero.Model.CurrentShield, 1f);
                }
            )
            {
                Variant = "of an angel",
                Stats = [(DaggerAngelChance, 1)],
                Upgrades =
                [
                    (DaggerHealChance, 1),
                    (DaggerHeal, 0.02f),
                    (DaggerRageRestoreChance, 1),
                    (DaggerRageRestore, 2),
                    (DaggerShieldAdd, 0.1f),
                ],
                Arrange = Wound,
                Cast = field => AtNear(((DaggerSkillModel)field.Skill.OwnerSkillModel).Row.AngelHealTrigger)(field),
            },
            new Dagger(
                SkillType.Dagger,
                (field, row) =>
                {
                    // Arrange gives the hero row 1 of the bolt, so the expected damage has to come
                    // from the same row.
                    var bolt = (LightningBoltRealSkillDataConfigItem)
                        DataManager.Config.Skill(SkillType.LightningBoltReal, 1)!;
                    // Poison has its own strength, so it is read from the effect on the enemy.
                    // Single also fails the case if the dagger left two of them.
                    var poison = (PoisonAttackStatusEffectModel)
                        field.Near.GetEffects(StatusEffectType.PoisonAttack).Single().StatusEffectModel;
                    field.AssertDamage(
                        near: row.DamageByAttackPercent
                            + bolt.DamageByAttackPercent
                            + poison.PoisonDamageByAttackPercent
                    );
                }
            )
            {
                Variant = "with poison and a bolt",
                Upgrades = [(DaggerPoisonChance, 1), (DaggerBoltChance, 1)],
                Arrange = field => field.Give(SkillType.LightningBoltReal),
                Cast = AtNear(1),
                Seconds = 0.9f,
            },
            new Dagger(
                SkillType.Dagger,
                (field, row) =>
                {
                    // The angel and the poison both have a chance of 1, yet neither shows: a
                    // smelly dagger deals its plain damage and leaves a mark instead. The mark's
                    // 0.1 bonus does not count for the dagger that sets it.
                    field.AssertDamage(near: row.DamageByAttackPercent);
                    // Comparing the whole list also proves that no poison was added.
                    Assert.Equal(
                        [StatusEffectType.DaggerMark],
                        field.Near.StatusEffects.ToArray().Select(effect => effect.StatusEffectType)
                    );
                }
            )
            {
                Variant = "that is smelly",
                Stats = [(DaggerAngelChance, 1), (DaggerMarkBonusDamage, 0.1f)],
                Upgrades = [(DaggerSmelly, 1), (DaggerPoisonChance, 1)],
                Cast = AtNear(1),
            },
            new Dagger(
                SkillType.Dagger,
                (field, row) =>
                {
                    // The two daggers follow the draw to Behind while the blade kills Near, so the
                    // dead enemy is checked by IsDead and not by a multiple of attack.
                    Assert.True(field.Near.IsDead);
                    SkillField.AssertLost(field.Behind, 2 * row.DamageByAttackPercent);
                }
            )
            {
                Variant = "with nether blades",
                Upgrades =
                [
                    (DaggerCount, 2),
                    (DaggerNetherBladeCooldownMissile, 2),
                    (DaggerNetherBladeInstantKillNonBossChance, 1),
                ],
            }
        );

    /// <summary>
    /// A plain bolt jumps once, to the enemy closest to its target: from Behind or from Middle that
    /// is Near. In rage a chain bonus of 1 adds a second jump, and the extra 0.5 counts for the
    /// jumps but not for the first target. The death bolt's damage, in contrast, stays with the
    /// first target.
    /// </summary>
    private void AddLightning() =>
        AddRange(
            new Bolt(
                SkillType.LightningBolt,
                (field, row) =>
                {
                    // One bolt with a combo of 1 strikes twice, and each strike jumps from Behind
                    // to Near.
                    field.AssertDamage(behind: 2 * row.DamageByAttackPercent, near: 2 * row.DamageByAttackPercent);
                    // The crit chance is added once, although two bolts were cast.
                    Assert.Equal(0.2f, field.Stat(SkillCritChanceBonus));
                }
            )
            {
                Upgrades = [(LightingBoltCount, 1), (LightingBoltCombo, 1), (LightningBoltSkillCritChanceAdd, 0.2f)],
            },
            new Bolt(
                SkillType.LightningBolt,
                (field, row) =>
                    field.AssertDamage(
                        middle: row.DamageByAttackPercent + 1,
                        near: row.DamageByAttackPercent + 1.5f,
                        behind: row.DamageByAttackPercent + 1.5f
                    )
            )
            {
                Variant = "that is super, in rage",
                Stats = [(RageLightningBoltChainBonus, 1), (RageLightningBoltDamageBonus, 0.5f)],
                Upgrades = [(LightingBoltSuperBoltChance, 1), (LightingBoltSuperBoltDamage, 1)],
                Cast = Enraged(AtMiddle(1)),
            },
            new Bolt(
                SkillType.LightningBolt,
                (field, row) =>
                {
                    // The storm hits all four with its bonus of 1. Near also takes the ordinary
                    // jump from Middle, without the bonus, so its sum is the only one with a
                    // second hit.
                    var storm = row.DamageByAttackPercent + 1;
                    field.AssertDamage(storm + row.DamageByAttackPercent, storm, storm, storm);
                }
            )
            {
                Variant = "as a storm",
                Upgrades = [(LightingBoltThunderstormChance, 1), (LightingBoltThunderstormDamage, 1)],
                Cast = AtMiddle(1),
            },
            new Bolt(
                SkillType.LightningBolt,
                (field, row) =>
                    field.AssertDamage(
                        middle: row.DamageByAttackPercent + row.DeathBoltDamage,
                        near: row.DamageByAttackPercent
                    )
            )
            {
                Variant = "of death",
                Stats = [(LightningBoltDeathBoltChance, 1)],
                Cast = AtMiddle(1),
            },
            new Thunder(
                SkillType.LightningBoltReal,
                (field, row) =>
                {
                    // Count, combo and double trigger together make 6 bolts, and all of them
                    // strike Near; the draw that sends lightning bolts to Behind is not used here.
                    field.AssertDamage(near: 6 * row.DamageByAttackPercent);
                    Assert.True(field.Near.Model.IsInHardCCStatus);
                }
            )
            {
                Stats = [(LightingBoltRealDoubleTriggerChance, 1), (LightingBoltRealStunChance, 1)],
                Upgrades = [(LightingBoltRealCount, 1), (LightingBoltRealCombo, 1)],
            },
            new Thunder(
                SkillType.LightningBoltReal,
                (field, row) =>
                    field.AssertDamage(near: 2 * row.DamageByAttackPercent + 2, middle: row.DamageByAttackPercent)
            )
            {
                Variant = "that is super, with a storm",
                Upgrades =
                [
                    (LightingBoltRealSuperBoltChance, 1),
                    (LightingBoltRealSuperBoltDamage, 2),
                    (LightingBoltRealThunderstormChance, 1),
                    (LightingBoltRealThunderstormAoe, 5),
                ],
            },
            new Thunder(
                SkillType.LightningBoltReal,
                (field, row) =>
                {
                    // With no range upgrade this storm reaches all four, even Far at 30. The case
                    // before sets a range of 5, which takes in Near at 4 and Middle at 9 but not
                    // Behind, 10 away from Near.
                    var bolt = row.DamageByAttackPercent + row.DeathBoltDamage;
                    // Each enemy is struck once, with the death damage included, and Near takes no
                    // extra hit.
                    field.AssertDamage(bolt, bolt, bolt, bolt);
                }
            )
            {
                Variant = "of death",
                Upgrades = [(LightningBoltRealDeathBoltChance, 1), (LightingBoltRealThunderstormChance, 1)],
            }
        );

    private void AddSpears() =>
        AddRange(
            new Spear(
                SkillType.LightSpear,
                (field, row) =>
                {
                    // The hero's basic damage bonus is raised by this very cast, but the spears
                    // themselves stay at the row's damage.
                    field.AssertDamage(near: 3 * row.DamageByAttackPercent);
                    // Each of the 3 spears heals 2% of health, or 0.2 attacks: 5 - 0.6 = 4.4.
                    SkillField.AssertLost(field.Hero, 5 - 3 * 0.2f);
                    // Both bonuses are granted once for the cast; per spear they would come to 0.6
                    // and 0.9.
                    Assert.Equal((0.2f, 0.3f), (field.Stat(BasicCritChanceBonus), field.Stat(BasicDamageBonus)));
                    Assert.True(field.Near.Model.IsInHardCCStatus);
                }
            )
            {
                Upgrades =
                [
                    (LightSpearCount, 3),
                    (LightSpearStunChance, 1),
                    (LightSpearHealChance, 1),
                    (LightSpearHealPercent, 0.02f),
                    (LightSpearBasicCritChanceAdd, 0.2f),
                    (LightSpearBasicDamageAdd, 0.3f),
                ],
                Arrange = Wound,
                Seconds = 0.8f,
            },
            new Spear(
                SkillType.LightSpear,
                (field, row) =>
                {
                    var (spears, wave) = (2 * row.DamageByAttackPercent, row.DamageByAttackPercent);
                    // The arguments go near, middle, far, behind. Near and Middle take two shares
                    // and the outer two take one, so the cast has to reach the whole line, from -6
                    // to 30.
                    field.AssertDamage(spears, spears, wave, wave);
                }
            )
            {
                Variant = "in a rain, with a wave",
                Upgrades =
                [
                    (LightSpearCount, 1),
                    (LightSpearRainOfSpearCooldown, 10),
                    (LightSpearAoeRange, 3),
                    (LightSpearSonicDamage, 0.5f),
                ],
            },
            new Spear(
                SkillType.LightSpear,
                (field, row) =>
                {
                    // The burst belongs to another skill, so its damage comes from row 1 of the
                    // fire strike, the row that Arrange gives the hero. Without that skill there
                    // would be nothing for the spear to set off.
                    var burst = (
                        (FireStrikeSkillDataConfigItem)DataManager.Config.Skill(SkillType.FireStrike, 1)!
                    ).DamageByAttackPercent;
                    // The burst around Middle also catches Near and Behind but not Far. Only
                    // Middle takes the spear as well, and just one: a cast with a given count and
                    // target brings no rain, although the upgrade for it is set.
                    field.AssertDamage(near: burst, middle: burst + row.DamageByAttackPercent, behind: burst);
                    Assert.Equal(Fight.Health * 0.1f, field.Hero.Model.CurrentShield, 1f);
                }
            )
            {
                Variant = "with fire and a shield",
                Upgrades =
                [
                    (LightSpearFireStrikeChance, 1),
                    (LightSpearShieldChance, 1),
                    (LightSpearShieldPoint, 0.1f),
                    (LightSpearRainOfSpearCooldown, 10),
                ],
                Arrange = field => field.Give(SkillType.FireStrike),
                Cast = AtMiddle(1),
                Lasting = [CharacterEntity.VFX_SHIELD],
            }
        );

    private void AddFire() =>
        AddRange(
            new Flame(
                SkillType.FireStrike,
                (field, row) =>
                {
                    // One percent of 100,000 health is 1,000, or 10 attacks, so each of the two
                    // bursts deals the row's damage plus 10.
                    var bursts = 2 * (row.DamageByAttackPercent + 0.01f * SkillField.EnemyHealth / Fight.Attack);
                    field.AssertDamage(near: bursts, middle: bursts, behind: bursts);
                }
            )
            {
                Upgrades = [(FireStrikeCount, 2), (FireStrikeDamageByTaretMaxHpPercent, 0.01f)],
            },
            new Flame(
                SkillType.FireStrike,
                (field, row) =>
                {
                    // The super damage replaces the plain damage and is not added to it.
                    var burst = row.SuperDamageByAttackPercent;
                    field.AssertDamage(burst, burst, burst, burst);
                    // One burn with the 2 extra stacks makes 3, held in a single effect and not in
                    // three.
                    Assert.Equal(3, field.Middle.GetEffects(StatusEffectType.BurnAttack).Single().CurrentStack);
                }
            )
            {
                // Far is moved from 30 to the edge of the super range; the hero stands at 0, so
                // its position equals the distance. SkillField steps a frame after Arrange, which
                // lets the collider follow before the cast.
                Variant = "that is super and burns",
                Arrange = field =>
                    field.Far.SetTransformMovePositionX(
                        ((FireStrikeSkillModel)field.Skill.OwnerSkillModel).Row.SuperCastRange
                    ),
                Upgrades =
                [
                    (FireStrikeCount, 1),
                    (FireStrikeSupperChance, 1),
                    (FireStrikeBurnChance, 1),
                    (FireStrikeStackBurnMore, 2),
                ],
                Seconds = 0,
            },
            new Flame(
                SkillType.FireStrike,
                (field, row) =>
                {
                    // Three bursts hit the three enemies in range, and the serpent's zone adds 2
                    // in front of the hero. Its length of 15 covers Near at 4 and Middle at 9, but
                    // neither Behind nor Far at 30.
                    field.AssertDamage(
                        near: 3 * row.DamageByAttackPercent + 2,
                        middle: 3 * row.DamageByAttackPercent + 2,
                        behind: 3 * row.DamageByAttackPercent
                    );
                    Assert.True(field.Middle.IsHaveEffect(StatusEffectType.LeviathanMark));
                }
            )
            {
                // The artifact is set up in Arrange, before the field records its totals, so stats
                // that it brings do not count as changed afterwards.
                Variant = "with the serpent",
                Upgrades =
                [
                    (FireStrikeCount, 3),
                    (FireStrikeLeviathanCooldown, 2),
                    (FireStrikeLeviathanLengthZone, 15),
                    (FireStrikeLeviathanWideZone, 4),
                    (FireStrikeLeviathanDamageZone, 2),
                    (FireStrikeLeviathanMarkDuration, 3),
                ],
                Arrange = field => field.Hero.InitArtifact(8),
                Seconds = 0.6f,
            }
        );

    private void AddIce() =>
        AddRange(
            new Spike(
                SkillType.IcySpike,
                (field, row) =>
                {
                    // One spike with a certain double trigger makes two, and the draw sends both
                    // to Behind.
                    field.AssertDamage(behind: 2 * row.DamageByAttackPercent);
                    Assert.True(field.Behind.IsHaveEffect(StatusEffectType.Freeze));
                    // Attack falls from 100 to 75 once; a second spike does not lower it further.
                    Assert.Equal(0.75f * Fight.Attack, field.Behind.Model.GetTotalStatValue(AttackDamage));
                }
            )
            {
                Stats = [(IcySpikeDoubleTriggerChance, 1)],
                Upgrades = [(IcySpikeCount, 1), (IcySpikeFreezeChance, 1), (IcySpikeReduceAttack, 0.25f)],
            },
            new Spike(
                SkillType.IcySpike,
                (field, row) =>
                {
                    // The spike lands on Near at 4, and a range of 5 just reaches Middle at 9.
                    // Behind is 10 away and stays unhurt.
                    field.AssertDamage(near: row.DamageByAttackPercent + 1, middle: row.DamageByAttackPercent + 1);
                    // The hero stands 4 away from the target, well inside the range, so a loss of
                    // 0 proves that the blast skips its own side.
                    SkillField.AssertLost(field.Hero, 0);
                }
            )
            {
                Variant = "in rage spares its own side",
                Stats = [(RageIcySpikeAoeRange, 5), (RageDamageBonusIcy, 1)],
                Cast = Enraged(AtNear(1)),
            },
            new Spike(
                SkillType.IcySpike,
                (field, _) => Assert.Equal((true, false), (field.Near.IsDead, field.Middle.IsDead))
            )
            {
                // Near has 25% of its health, below the limit of 30%, and dies. Middle is hit by
                // the same upgraded spike at full health and must live, which shows that the limit
                // decides.
                Variant = "finishes the weak",
                Upgrades = [(IcySpikeInstantlyKill, 1), (IcySpikeWeakHpTrigger, 0.3f)],
                Arrange = field => field.Near.Model.SetCurrentHp(0.25f * SkillField.EnemyHealth),
                Cast = field => Task.WhenAll(AtNear(1)(field), AtMiddle(1)(field)),
            }
        );
}
