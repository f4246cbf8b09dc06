/*
 * Builds the test cases for skills used by enemies and bosses, one batch per Add method called
 * from the constructor. A case pairs a skill type and its config row with the opponent that owns
 * the skill, and with an expectation that reads the field once the case has played. Skills that
 * are cast use SkillCase directly, while Passive and OnDeath turn the cast off, so there the
 * expectation itself has to provoke the skill by wounds, rage, strikes or death. Summon instead
 * hands its expectation the enemies that joined after the caster. Expected values are worked out
 * from the row, and damage is given in multiples of Fight.Attack, which is why health shares are
 * divided by it.
 */
using static Wildmarch.Definitions.SkillType;
using static Wildmarch.Tests.Battle.Skills.SkillField;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>The skills of enemies and bosses. A caster of its own kind stands at 6, with 1000 health.</summary>
public sealed class OpponentSkillCases : SkillCases
{
    public OpponentSkillCases()
    {
        AddAttacks();
        AddSelfBuffs();
        AddSupport();
        AddSummons();
    }

    /// <summary>
    /// Returns a recipe and not an entity: the opponent is made only when a case passes in its
    /// field, so cases never share a caster.
    /// </summary>
    private static Func<SkillField, CharacterEntity> Kind(string id) => field => field.Opponent(id, new(6, 0));

    /// <summary>
    /// Takes plain health points, not multiples of attack, so a case can land exactly on a health
    /// threshold without a strike by the hero. A shield on the character still absorbs the loss,
    /// which HurtShield relies on.
    /// </summary>
    private static void Wound(CharacterEntity character, float health) =>
        character.Model.DebuffHp(new DamageInfo(DamageSource.FromSkill, health, null, null, character));

    private static float Total(CharacterEntity character, StatType stat) => character.Model.GetTotalStatValue(stat);

    /// <summary>
    /// Relies on newcomers being appended to the enemy list: whatever stands up to and including
    /// the caster is skipped, and the rest counts as summoned. If the caster is not in the list,
    /// the result is empty. ToList fixes the result before the list can change again.
    /// </summary>
    private static List<EnemyEntity> Summoned(SkillField field) =>
        field.Fight.Entities.EnemyEntities.SkipWhile(enemy => enemy != field.Caster).Skip(1).ToList();

    /// <summary>
    /// With Cast set to null the case does not cast, so the skill must work by itself or react to
    /// what the expectation does.
    /// </summary>
    private static SkillCase Passive<TRow>(SkillType type, string id, Action<SkillField, TRow> expect)
        where TRow : SkillDataConfigItem => new SkillCase<TRow>(type, expect) { Caster = Kind(id), Cast = null };

    /// <summary>
    /// Kills the caster and only then runs the given expectation. No further step is run here after
    /// the death, so the effect has to show at once.
    /// </summary>
    private static SkillCase OnDeath<TRow>(SkillType type, Action<SkillField, TRow> expect)
        where TRow : SkillDataConfigItem =>
        Passive<TRow>(
            type,
            "2010",
            (field, row) =>
            {
                // Brings the caster from 6 to 2 before it dies; the step runs the game once with
                // the new position.
                field.Caster.Position = new(2, 0);
                GameLoop.Step();
                // An attack trigger must be refused, so that death alone sets the skill off.
                Assert.False(field.Skill.CheckCanUseSkill(SkillTriggerType.Attack));
                field.Caster.GetDeath();
                expect(field, row);
            }
        );

    /// <summary>
    /// Sets the field up with a map and the caster at 40, and with Seconds at 0 the summoned are
    /// looked at before they have had time to move or fight.
    /// </summary>
    private static SkillCase Summon<TRow>(SkillType type, string id, Action<List<EnemyEntity>, TRow> expect)
        where TRow : SkillDataConfigItem =>
        new SkillCase<TRow>(type, (field, row) => expect(Summoned(field), row))
        {
            Caster = field => field.WithMap().Opponent(id, new(40, 0)),
            Seconds = 0,
        };

    private void AddAttacks() =>
        AddRange(
            new SkillCase<BossAttackSkillDataConfigItem>(
                BossAttack,
                (field, row) =>
                {
                    AssertLost(field.Hero, row.DamageByAttackPercent);

                    // Only the first stage of each round can stun.
                    field.Fight.Roll = 0.01f;
                    // The case's own cast was stage one, so these three are stages two, three and
                    // one of the next round, which gives false, false, true.
                    var stuns = Enumerable
                        .Range(0, 3)
                        .Select(_ =>
                        {
                            GameLoop.Run(field.Caster.RunSkillAsync(field.Skill));
                            return field.Hero.IsHaveEffect(StatusEffectType.Stun);
                        });
                    // Select is lazy: the three casts run one after another inside ToList, and
                    // each stun is read right after its own cast.
                    Assert.Equal([false, false, true], stuns.ToList());
                }
            )
            {
                Caster = Kind("3003"),
            },
            new SkillCase<DeathBeamSkillDataConfigItem>(
                DeathBeam,
                (field, row) =>
                {
                    // One tick is a share of the hero's maximum health, rounded down to whole
                    // points and then turned into multiples of attack. The DamageReduction and
                    // Evasion set in Stats are left out of the sum because true damage must ignore
                    // them.
                    var tick = MathF.Floor(Fight.Health * row.TrueDamagePercent) / Fight.Attack;
                    AssertLost(field.Hero, 2 * tick);

                    // Losing one part in OverheatMax of its health overheats the caster. The beam
                    // must still be hidden 0.1 seconds before the overheat ends.
                    Wound(field.Caster, Fight.Health / row.OverheatMax);
                    GameLoop.RunFor(row.OverheatDuration - 0.1f);
                    Assert.Equal(0, Shown("3011_death_beam_laze_vfx"));
                    // Starting just before the beam returns, one and a half cooldowns leave room
                    // for a single tick. The total goes from two ticks to three, which also shows
                    // that none landed during the overheat.
                    GameLoop.RunFor(1.5f * row.TrueDamageCooldown);
                    Assert.Equal(3 * tick, Lost(field.Hero), 0.001f);

                    field.Skill.Cancel();
                    Assert.Equal(0, Shown("3011_death_beam_laze_vfx"));
                    // After Cancel the skill must be ready again. The rate is 1 only for this
                    // check and goes back to 0 straight after.
                    field.Skill.OwnerSkillModel.CastRate = 1;
                    Assert.True(field.Skill.CheckCanUseSkill(SkillTriggerType.None));
                    field.Skill.OwnerSkillModel.CastRate = 0;
                }
            )
            {
                Caster = Kind("3011"),
                Stats = [(StatType.DamageReduction, 0.5f), (StatType.Evasion, 1)],
                Seconds = 1.2f,

                // The beam outlives its cast, and goes on until somebody dies.
                Lasting = ["3011_death_beam"],
            },
            Passive<EarthshatterSkillDataConfigItem>(
                Earthshatter,
                "2024",
                (field, _) =>
                {
                    // Counts the triggers, since the case casts nothing itself: full rage must
                    // fire the skill exactly once within two seconds and be spent down to 0.
                    var casts = 0;
                    field.Skill.OnTriggered += () => casts++;
                    field.Caster.Position = new(2, 0);
                    field.Caster.Model.BuffRage(CharacterModel.MaxRage);
                    GameLoop.RunFor(2);
                    Assert.Equal((1, 0), (casts, field.Caster.Model.CurrentRage));
                }
            ) with
            {
                Group = SkillGroup.Rage,
            },
            OnDeath<DeathburstSkillDataConfigItem>(
                Deathburst,
                (field, row) =>
                {
                    // The blast deals one attack plus a share of the victim's own maximum health.
                    // For a health worth ten attacks and a share of 0.1 that is 1 + 1 = 2. The
                    // next line does the same sum with EnemyHealth.
                    AssertLost(field.Hero, 1 + Fight.Health * row.DamageByMaxHpPercent / Fight.Attack);
                    field.AssertDamage(near: 1 + EnemyHealth * row.DamageByMaxHpPercent / Fight.Attack);
                }
            ),
            OnDeath<DeathBuffSkillDataConfigItem>(
                DeathBuff,
                (field, row) =>
                    Assert.Equal(
                        Fight.Attack * (1 + row.Buffs[0].BuffStatItem.StatValue),
                        field.Stat(StatType.AttackDamage),
                        0.01f
                    )
            ) with
            {
                Lasting = ["AttackDamage of 1001"],
            }
        );

    private void AddSelfBuffs() =>
        AddRange(
            Passive<MadnessHealSkillDataConfigItem>(
                MadnessHeal,
                "2009",
                (field, row) =>
                {
                    // Wounds are counted in these steps: after 2.5 only the first bonus is in
                    // force, and the half step that makes it 3 adds the second.
                    var step = Fight.Health * row.StepHealPercent;
                    Wound(field.Caster, 2.5f * step);
                    Assert.Equal(
                        Fight.Attack * (1 + row.DamageBonusPercentFirst),
                        Total(field.Caster, StatType.AttackDamage),
                        0.01f
                    );
                    Wound(field.Caster, 0.5f * step);
                    // The two bonuses add up and do not multiply: with 0.2 and 0.3 the factor is
                    // 1.5, not 1.56.
                    Assert.Equal(
                        Fight.Attack * (1 + row.DamageBonusPercentFirst + row.DamageBonusPercentSecond),
                        Total(field.Caster, StatType.AttackDamage),
                        0.01f
                    );
                }
            ),
            Passive<HurtShieldSkillDataConfigItem>(
                HurtShield,
                "2008",
                (field, row) =>
                {
                    var shield = Fight.Health * row.ShieldPercentByMaxHp;
                    // Lands on the threshold itself: with a condition of 0.5, a wound of half the
                    // health leaves just that half, and the shield must already appear.
                    Wound(field.Caster, Fight.Health * (1 - row.ConditionHpPercent));
                    Assert.Equal(shield, field.Caster.Model.CurrentShield);
                    // One point more than the shield holds breaks it, and it must not come back
                    // although health is now below the threshold.
                    Wound(field.Caster, shield + 1);
                    Assert.Equal(0, field.Caster.Model.CurrentShield);
                }
            ),
            Passive<BerserkPowerSkillDataConfigItem>(
                BerserkPower,
                "3001",
                (field, row) =>
                {
                    // Collects the stack counts sent to the boss's effect display. The cast below
                    // fails if the caster is not a BossEntity.
                    List<int> shown = [];
                    ((BossEntity)field.Caster).StatusEffectDisplay = (_, _, stack) => shown.Add(stack);
                    // In slices of health lost, the steps give 2.5, then 0.5 after the heal, then
                    // 1.5, then 3.5. Stacks follow the deepest loss so far, so only 2 and 3 are
                    // shown: healing takes none away, and losing the same slices again adds none.
                    var slice = Fight.Health / row.MaxCountBuff;
                    Wound(field.Caster, 2.5f * slice);
                    field.Caster.Model.BuffHp(2 * slice);
                    Wound(field.Caster, slice);
                    Wound(field.Caster, 2 * slice);
                    Assert.Equal([2, 3], shown);
                    Assert.Equal(
                        Fight.Attack * (1 + 3 * row.AtkPerBuff),
                        Total(field.Caster, StatType.AttackDamage),
                        0.01f
                    );
                }
            ),
            Passive<InvinciblePhaseSkillDataConfigItem>(
                InvinciblePhase,
                "2030",
                (field, row) =>
                {
                    // Passes two thresholds in one wound, yet the expected chance is the row's
                    // value once, not twice.
                    Wound(field.Caster, 2.5f * Fight.Health / row.MaxCountBuff);
                    Assert.Equal(row.BlockDamageChance, Total(field.Caster, StatType.BlockDamageChance));
                }
            ),
            Passive<SpeedScaleSkillDataConfigItem>(
                SpeedScale,
                "2002",
                (field, _) => Assert.True(field.Caster.IsHaveEffect(StatusEffectType.MoveScaleNonDuration))
            ),
            Passive<InvisibilityVeilSkillDataConfigItem>(
                InvisibilityVeil,
                "2012",
                (field, _) =>
                {
                    // Veiled from the start without any cast; the hero's strike lifts the veil,
                    // and the step lets that take effect.
                    Assert.False(field.Caster.CanAutoFind);
                    Fight.Strike(field.Hero, field.Caster);
                    GameLoop.Step();
                    Assert.True(field.Caster.CanAutoFind);
                }
            ),
            new SkillCase<HardenSkillDataConfigItem>(
                Harden,
                (field, row) => Assert.Equal(row.BonusDamageReduction, Total(field.Caster, StatType.DamageReduction))
            )
            {
                Caster = Kind("2004"),
            }
        );

    private void AddSupport() =>
        AddRange(
            Passive<ForeverShieldSkillDataConfigItem>(
                ForeverShield,
                "2021",
                (field, row) =>
                {
                    // Finds the one living enemy that holds the block link, and fails if there is
                    // none or more than one. The dead are filtered out because they may still be
                    // listed.
                    EnemyEntity Ward() =>
                        Assert.Single(
                            field.Fight.Entities.EnemyEntities,
                            enemy => enemy is { IsDead: false, HaveBlockDamageLink: true }
                        );
                    var first = Ward();
                    Assert.Equal(row.BlockChance, Total(first, StatType.BlockDamageChance));
                    first.GetDeath();
                    // Gives the link a second to pass to another enemy after its holder died; the
                    // new holder must not be the caster.
                    GameLoop.RunFor(1);
                    Assert.NotSame(field.Caster, Ward());
                    field.Caster.GetDeath();
                }
            ),
            new SkillCase<BuffDamageReductionByHitSkillDataConfigItem>(
                BuffDamageReductionByHit,
                (field, row) =>
                {
                    // Which ally is guarded is left open, so it is found by its exact
                    // DamageReduction, and there must be only one.
                    var guarded = Assert.Single(
                        field.Fight.Entities.EnemyEntities,
                        enemy => Total(enemy, StatType.DamageReduction) == row.DamageReduction
                    );
                    // The guard ends by hits taken and not by time: with EndByHit at 3, three
                    // strikes and one step bring it back to 0.
                    for (var hit = 0; hit < row.EndByHit; hit++)
                        Fight.Strike(field.Hero, guarded);
                    GameLoop.Step();
                    Assert.Equal(0, Total(guarded, StatType.DamageReduction));
                }
            )
            {
                Caster = Kind("2019"),
                Lasting = ["DamageReduction", "damage_reduction"],
            },
            new SkillCase<QuickRepairSkillDataConfigItem>(
                QuickRepair,
                (field, row) =>
                {
                    // The far enemy starts at half health, so a heal of 0.2 leaves 0.3 of its
                    // health missing.
                    field.AssertDamage(far: EnemyHealth * (0.5f - row.HealPercent) / Fight.Attack);
                    // The caster's own wound of 500 points, five attacks, stays as it was: it does
                    // not repair itself.
                    AssertLost(field.Caster, 5);
                }
            )
            {
                Caster = Kind("2011"),
                Arrange = field =>
                {
                    Wound(field.Far, EnemyHealth / 2);
                    Wound(field.Caster, 500);
                },
            },
            new SkillCase<IronAuraSkillDataConfigItem>(
                IronAura,
                (field, row) =>
                {
                    // The near enemy gains the bonus, while the far one and the hero get nothing.
                    CharacterEntity[] all = [field.Near, field.Far, field.Hero];
                    Assert.Equal(
                        [row.BasicDamageReductionBonus, 0, 0],
                        all.Select(one => Total(one, StatType.BasicDamageReduction))
                    );
                    // Even at a rate of 1 the skill is refused while its aura stands. Once the
                    // caster dies, the bonus must be gone within a second.
                    field.Skill.OwnerSkillModel.CastRate = 1;
                    Assert.False(field.Skill.CheckCanUseSkill(SkillTriggerType.None));
                    field.Caster.GetDeath();
                    GameLoop.RunFor(1);
                    Assert.Equal(0, Total(field.Near, StatType.BasicDamageReduction));
                }
            )
            {
                Caster = Kind("2013"),
                Lasting = ["BasicDamageReduction", "_area_effect"],
            },
            new SkillCase<SacrificeSkillDataConfigItem>(
                Sacrifice,
                (field, row) =>
                {
                    // Exactly one of the four allies pays with its life; which one is left open.
                    Assert.Single([field.Near, field.Middle, field.Far, field.Behind], enemy => enemy.IsDead);
                    // The caster was wounded by 500 before the cast, so no loss here means it was
                    // healed in full.
                    AssertLost(field.Caster, 0);
                    Assert.Equal(row.LifeSteal, Total(field.Caster, StatType.LifeSteal));
                }
            )
            {
                Caster = Kind("2027"),
                Arrange = field => Wound(field.Caster, 500),
            }
        );

    /// <summary>
    /// Numbers come from the row: minions are compared as a list of ids, which checks count and
    /// kind together, and a swarm is TotalSummon for each wave entry, so 3 over 4 entries makes 12.
    /// The missile must be the only newcomer and still be within 0.5 of the caster's 40.
    /// </summary>
    private void AddSummons() =>
        AddRange(
            Summon<SummonMinionsSkillDataConfigItem>(
                SummonMinions,
                "3005",
                (summoned, row) =>
                    Assert.Equal(
                        Enumerable.Repeat("2001", row.NumberMinion),
                        summoned.Select(minion => minion.Model.EntityId)
                    )
            ) with
            {
                DataId = 2,
            },
            Summon<SummonSwarmSkillDataConfigItem>(
                SummonSwarm,
                "3009",
                (summoned, row) => Assert.Equal(row.TotalSummon * row.WaveSpawnedOpponentsData.Length, summoned.Count)
            ),
            Summon<SummonMissileSkillDataConfigItem>(
                SummonMissile,
                "3008",
                (summoned, _) => Assert.Equal(40, Assert.Single(summoned).Position.X, 0.5f)
            )
        );
}
