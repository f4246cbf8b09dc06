/*
 * Builds one skill case for each champion skill, and each case pairs a cast with the damage,
 * shield, rage or cooldown that it must leave behind. The constructor hands the cases to the base
 * list, and Brand fills in what they share: the champion's id as the source, the upgrades, and a
 * hero set up with that champion. The expectations work their figures out from the skill's own
 * table row plus the upgrades, so a change of balance in the tables moves both sides together.
 * Where a skill needs hits beforehand or a run of a given length, the case is copied with those
 * settings replaced.
 */
using static Wildmarch.Definitions.SkillType;
using static Wildmarch.Definitions.StatType;
using static Wildmarch.Tests.Battle.Skills.SkillField;

namespace Wildmarch.Tests.Battle.Skills;

/// <summary>The champions' skills, each with every upgrade that it takes.</summary>
public sealed class BrandSkillCases : SkillCases
{
    /// <summary>
    /// The raise that most upgrades here give. It is added to the share in the row and does not
    /// multiply it: a share of 1 becomes 1.25. Upgrades and expectations use the same constant, so
    /// both follow if it changes.
    /// </summary>
    private const float MORE = 0.25f;

    /// <summary>
    /// A `with` after a case replaces just the settings named there on a copy, so the source,
    /// upgrades and caster that Brand set stay in place.
    /// </summary>
    public BrandSkillCases() =>
        AddRange(
            Brand<SuperMissileSkillDataConfigItem>(
                8501,
                SuperMissile,
                [(SuperMissileDamageElementalMark, 1)],
                (field, row) =>
                {
                    // The three elemental shares land as one sum: shares of 1, 2 and 3 would have
                    // to cost 6.
                    field.AssertDamageAround(row.DamageLightling + row.DamageFireStrike + row.DamageIcyStrike);
                    Assert.True(field.Near.IsHaveEffect(StatusEffectType.ElementalMark));
                }
            ),
            Brand<ShockWaveSkillDataConfigItem>(
                8502,
                ShockWave,
                [(ShockWaveDamageDaggerHitBonus, MORE)],
                (field, row) =>
                {
                    // Arrange reports three hits, of which two come from the dagger, so the bonus
                    // counts twice. With a share of 1 that makes 3 * (1 + 2 * 0.25) = 4.5.
                    var total = 3 * (row.DamageByAttackPercent + 2 * MORE);
                    field.AssertDamage(total, total, total, total);
                    // The cast has to use up the counted dagger hits, or the next wave would be
                    // paid for them again.
                    Assert.Equal(0, ((ShockWaveSkillModel)field.Skill.OwnerSkillModel).DaggerHits);
                }
            ) with
            {
                Arrange = field =>
                    Array.ForEach(
                        [DamageSource.FromDagger, DamageSource.FromAttack, DamageSource.FromDagger],
                        field.Skill.OnHitTheTarget
                    ),
                Seconds = 4,
            },
            Brand<PoisonMistSkillDataConfigItem>(
                8503,
                PoisonMist,
                [],
                (field, row) =>
                    field.AssertDamageAround(
                        (1 + row.EffectDuration / row.EffectPerAttackTime) * row.DamageByAttackPercent
                    )
            ) with
            {
                Seconds = 7,
            },
            Brand<SummonTurretSkillDataConfigItem>(
                8504,
                SummonTurret,
                [
                    (BonusDamageSummonTurret, MORE),
                    (BonusSlashCountSummonTurret, 1.5f),
                    (DecreaseAttackTriggerSummonTurret, 2),
                ],
                (field, row) =>
                {
                    // The upgrade of 1.5 is expected to add one whole shot, and the half is
                    // dropped: a row with 3 shots gives 4.
                    field.AssertDamage(behind: (row.ProjectileCount + 1) * (row.DamageByAttackPercent + MORE));
                    // This cooldown is counted in attacks, so the upgrade of 2 comes straight off
                    // the row's trigger.
                    Assert.Equal(row.AttackTrigger - 2, field.Skill.CurrentCooldown);
                }
            ) with
            {
                Seconds = 3,
            },
            Brand<SonicWaveSkillDataConfigItem>(
                8505,
                SonicWave,
                [(SonicWaveShieldBuff, MORE)],
                (field, row) =>
                {
                    field.AssertDamageAround(row.DamageByAttackPercent);
                    // The raise joins the row's share before health is applied: with a share of
                    // 0.5 the shield is 0.75 of the hero's health.
                    Assert.Equal(Fight.Health * (row.ShieldBuff + MORE), field.Hero.Model.CurrentShield, 0.1f);
                }
            ),
            Brand<SkyCollapseSkillDataConfigItem>(
                8506,
                SkyCollapse,
                [(SkyCollapseDamage, MORE), (SkyCollapseShieldBuff, MORE)],
                (field, row) =>
                {
                    field.AssertDamageAround(row.DamageByAttackPercent + MORE);
                    Assert.Equal(Fight.Health * (row.ShieldBuff + MORE), field.Hero.Model.CurrentShield, 0.1f);
                }
            ),
            Brand<MeteorRainSkillDataConfigItem>(
                8507,
                MeteorRain,
                [(MeteorRainDamage, MORE), (MeteorRainRageBuff, MORE)],
                (field, row) =>
                {
                    AssertLost(field.Near, row.AttackNumber * (row.DamageByAttackPercent + MORE));
                    AssertLost(field.Behind, 0);
                    // Rage is a share of the maximum, raised in the same way as the damage.
                    Assert.Equal(CharacterModel.MaxRage * (row.RageBuff + MORE), field.Hero.Model.CurrentRage, 0.1f);
                }
            ) with
            {
                Seconds = 3,
            },
            Brand<TargetLockSkillDataConfigItem>(
                8508,
                TargetLock,
                [(TargetLockDamage, MORE)],
                (field, row) =>
                    field.AssertDamage(near: row.DamageByAttackPercent + MORE, middle: row.DamageByAttackPercent + MORE)
            ),
            Brand<StraightLaserSkillDataConfigItem>(
                8509,
                StraightLaser,
                [(StraightLaserDamage, MORE), (StraightLaserBuffDuration, 3)],
                (field, row) =>
                {
                    // The buff is one of skill damage, and comes before the beams.
                    var hit = (row.DamageByAttackPercent + MORE) * (1 + row.Buffs[0].StatValue);
                    // The upgrade adds to the share first, and the buff then multiplies the sum. A
                    // share of 1 and a buff of 0.2 make 1.25 * 1.2 = 1.5.
                    field.AssertDamage(hit, hit, hit, hit);
                    Assert.Equal(row.Buffs[0].StatValue, field.Stat(SkillDamage));
                }
            ) with
            {
                Seconds = 6.5f,
            }
        );

    /// <summary>
    /// The id must be that of the champion who owns the skill type, as it serves both as the source
    /// and as the champion that the hero is given.
    /// </summary>
    private static SkillCase Brand<TRow>(
        int id,
        SkillType type,
        (StatType, float)[] upgrades,
        Action<SkillField, TRow> expect
    )
        where TRow : SkillDataConfigItem =>
        new SkillCase<TRow>(type, expect)
        {
            Source = (StatSourceType.BrandHero, $"{id}"),
            Upgrades = upgrades,
            Caster = field =>
            {
                field.Hero.InitBrand([id]);
                return field.Hero;
            },
        };
}
