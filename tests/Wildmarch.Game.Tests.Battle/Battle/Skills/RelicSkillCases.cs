/*
 * Lists what each glow and artifact skill must bring about, as cases that SkillCases.All collects
 * and SkillCastTests plays. The constructor fills the list through one method for each of the two
 * kinds. Artifact builds a case whose hero wears the artifact, while Feeder builds one for a skill
 * that is never cast and only passes its row's values to another skill's model. In a played case
 * the caster is made ready first, then Arrange runs, then the cast, and the expectations are
 * checked once Seconds have gone by. Damage is given in multiples of the hero's attack.
 */
using static Wildmarch.Definitions.SkillType;
using static Wildmarch.Tests.Battle.Skills.SkillField;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>The skills that glows and artifacts lend to the hero.</summary>
public sealed class RelicSkillCases : SkillCases
{
    /// <summary>
    /// SkillCases.All creates this class through Activator.CreateInstance, which needs a public
    /// constructor without parameters. The names of the cases must differ across all families,
    /// because ToDictionary throws on a duplicate key.
    /// </summary>
    public RelicSkillCases()
    {
        AddGlows();
        AddArtifacts();
    }

    /// <summary>
    /// Callers may change Seconds or Arrange on the result through a with expression, which copies
    /// the record and so keeps the Caster set here.
    /// </summary>
    private static SkillCase Artifact<TRow>(SkillType type, Action<SkillField, TRow> expect)
        where TRow : SkillDataConfigItem =>
        new SkillCase<TRow>(type, expect)
        {
            Caster = field =>
            {
                // The artifact's number follows from the skill's distance to HolySword in the
                // enum: HolySword itself gives 2 and the value after it 3. The artifact skills
                // must therefore keep the order of their artifacts there, without gaps.
                field.Hero.InitArtifact(2 + (type - HolySword));
                return field.Hero;
            },
        };

    /// <summary>The receiving skill is there first, as in a real hero's list.</summary>
    private static SkillCase Feeder<TRow, TModel>(SkillType type, SkillType receiver, Action<TModel, TRow> expect)
        where TRow : SkillDataConfigItem
        where TModel : SkillModel =>
        new SkillCase<TRow>(
            type,
            (field, row) =>
                expect(
                    (TModel)field.Hero.SkillStrategies.Single(skill => skill.SkillType == receiver).OwnerSkillModel,
                    row
                )
        )
        {
            // The expectation finds the receiver with Single, which throws unless the hero holds
            // exactly one skill of that type. With Cast set to null the values must arrive just by
            // adding the feeding skill.
            Caster = field => field.Give(receiver).Caster,
            Cast = null,
        };

    /// <summary>
    /// GlowBoost and NightFury must both leave the field untouched, but NightFury is really cast
    /// and so is interrupted as well. Wrath fills three of the dagger's nether blade values, and
    /// the artifact NetherBlade fills the same three and the instant kill chance.
    /// </summary>
    private void AddGlows() =>
        AddRange(
            new SkillCase<GlowBoostSkillDataConfigItem>(GlowBoost, (field, _) => field.AssertNothingHappened())
            {
                Cast = null,
            },
            new SkillCase<NightFurySkillDataConfigItem>(NightFury, (field, _) => field.AssertNothingHappened()),
            Feeder<WrathSkillDataConfigItem, DaggerSkillModel>(
                Wrath,
                Dagger,
                (dagger, row) =>
                    Assert.Equal(
                        (row.CooldownMissile, row.MaxMissileFire, row.ForcePoisonChance),
                        (dagger.NetherBladeCooldown, dagger.NetherBladeMaxFire, dagger.NetherBladePoisonChance)
                    )
            ),
            new SkillCase<PharaohSkillDataConfigItem>(
                Pharaoh,
                (field, row) =>
                {
                    // Two equal strikes after the cast tell the affected enemy from the unaffected
                    // one: near loses Factor times a plain hit, far exactly one.
                    Fight.Strike(field.Hero, field.Near, DamageSource.FromSkill);
                    Fight.Strike(field.Hero, field.Far, DamageSource.FromSkill);
                    field.AssertDamage(near: row.Factor, far: 1);
                }
            ),
            new SkillCase<RacingHorseSkillDataConfigItem>(
                RacingHorse,
                (field, row) =>
                {
                    // AssertLost looks at one character only, so this case makes no claim about
                    // the enemies far and behind.
                    AssertLost(field.Near, row.DamageByAttackPercent);
                    Assert.True(field.Near.IsHaveEffect(StatusEffectType.SkillGetMoreDamage));
                    AssertLost(field.Middle, row.DamageByAttackPercent);
                }
            )
            {
                // Moved before the cast, since the case expects this enemy to be hit as hard as
                // the near one.
                Arrange = field => field.Middle.Position = new(6, 0),
            },
            new SkillCase<SharpBladeSkillDataConfigItem>(
                SharpBlade,
                (field, row) =>
                    field.AssertDamage(
                        near: row.DamageByAttackPercent,
                        middle: row.DamageByAttackPercent,
                        far: row.DamageByAttackPercent
                    )
            ),
            new SkillCase<CloudwalkerSkillDataConfigItem>(
                Cloudwalker,
                (field, row) => field.AssertDamageAround(row.DamageByAttackPercent)
            ),
            new SkillCase<ToffeeSkillDataConfigItem>(
                Toffee,
                (field, row) => field.AssertDamageAround(row.DamageByAttackPercent)
            )
        );

    /// <summary>
    /// HolySword stands here twice. The second case keeps the default caster, a hero without the
    /// artifact, for whom the cast must do nothing, and its Variant gives it a name of its own.
    /// Demonic adds 2.5 % of the enemy's health to each projectile, divided by the hero's attack to
    /// match the unit of AssertDamage.
    /// </summary>
    private void AddArtifacts() =>
        AddRange(
            Artifact<HolySwordSkillDataConfigItem>(
                HolySword,
                (field, row) =>
                {
                    // A second cast starts the buff again, and does not add up.
                    GameLoop.Run(field.Caster.RunSkillAsync(field.Skill));
                    // With a bonus of 0.3 the attack must be 1.3 times its base after both casts;
                    // had they added up, it would be 1.6 times.
                    Assert.Equal(Fight.Attack * (1 + row.BuffAttackPercent), field.Stat(StatType.AttackDamage), 0.01f);
                }
            ),
            new SkillCase<HolySwordSkillDataConfigItem>(HolySword, (field, _) => field.AssertNothingHappened())
            {
                Variant = "without its figure",
                Seconds = 0,
            },
            Artifact<DemonicSkillDataConfigItem>(
                Demonic,
                (field, row) =>
                    field.AssertDamage(
                        behind: row.ProjectileNumber * (row.DamageByAttackPercent + 0.025f * EnemyHealth / Fight.Attack)
                    )
            ),
            Artifact<ThundercloudSkillDataConfigItem>(
                Thundercloud,
                (field, row) =>
                {
                    // The number of strikes is the effect's time divided by its interval: 4 s at
                    // 0.5 s and 0.3 a strike make 8 * 0.3 = 2.4. The longer wait of 5 s has to
                    // leave room for the last strike.
                    var total = row.EffectTime / row.EffectPerAttackTime * row.DamageByAttackPercent;
                    field.AssertDamage(near: total, middle: total);
                }
            ) with
            {
                Seconds = 5,
            },
            Artifact<DemonSwordSkillDataConfigItem>(
                DemonSword,
                (field, row) => field.AssertDamage(near: row.DamageByAttackPercent, middle: row.DamageByAttackPercent)
            ),
            Artifact<HeavenMarkSkillDataConfigItem>(
                HeavenMark,
                (field, row) =>
                {
                    // The last of the marked evades, and the heal for the others still comes.
                    field.AssertDamage(near: row.DamageByAttackPercent, middle: row.DamageByAttackPercent);
                    // The hero starts half his health down, which equals 5 attacks, and regains a
                    // share of what the two struck enemies lost. With damage of 2 and a share of
                    // 0.25 he is still down by 5 - 2 * 2 * 0.25 = 4.
                    AssertLost(field.Hero, 5 - 2 * row.DamageByAttackPercent * row.HealByTotalDamagePercent);
                }
            ) with
            {
                Arrange = field =>
                {
                    // A heal could not show on a hero at full health.
                    field.Hero.Model.SetCurrentHp(Fight.Health / 2);
                    field.Behind.Model.BuffStat(StatType.Evasion, 1, StatModifyType.BaseBonus);
                },
            },
            Artifact<HeavenWrathSkillDataConfigItem>(
                HeavenWrath,
                (field, row) =>
                {
                    field.AssertDamageAround(row.DamageByAttackPercent);
                    // Checked 0.8 s after the cast, when an ordinary enemy must still be held and
                    // the boss must be free. Arrange adds the boss after the field's own enemies,
                    // so it is the last in the list.
                    Assert.True(field.Near.Model.IsInHardCCStatus);
                    Assert.False(field.Fight.Entities.EnemyEntities[^1].Model.IsInHardCCStatus);
                }
            ) with
            {
                Arrange = field => field.Fight.Boss(),
                Seconds = 0.8f,
            },
            Feeder<LeviathanSkillDataConfigItem, FireStrikeSkillModel>(
                Leviathan,
                FireStrike,
                (fire, row) =>
                    Assert.Equal(
                        (
                            row.FireStrikeCooldown,
                            row.MarkDuration,
                            row.MarkDamageHpFactorNormal,
                            row.MarkDamageHpFactorBoss,
                            row.Length,
                            row.Wide,
                            row.DamageByAttackPercent
                        ),
                        (
                            fire.LeviathanCooldown,
                            fire.LeviathanMarkDuration,
                            fire.LeviathanMarkDamageHpFactorNormal,
                            fire.LeviathanMarkDamageHpFactorBoss,
                            fire.LeviathanLengthZone,
                            fire.LeviathanWideZone,
                            fire.LeviathanDamageZone
                        )
                    )
            ),
            Feeder<NetherBladeSkillDataConfigItem, DaggerSkillModel>(
                NetherBlade,
                Dagger,
                (dagger, row) =>
                    Assert.Equal(
                        (row.CooldownMissile, row.MaxMissileFire, row.ForcePoisonChance, row.InstantKillNonBossChance),
                        (
                            dagger.NetherBladeCooldown,
                            dagger.NetherBladeMaxFire,
                            dagger.NetherBladePoisonChance,
                            dagger.NetherBladeInstantKillChance
                        )
                    )
            )
        );
}
