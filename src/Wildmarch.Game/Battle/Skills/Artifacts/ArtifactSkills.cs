/*
 * Fills the family's table, keyed by skill type, with the recipes for artifact skills. Most
 * entries pair an action, which performs the skill, with a strategy; the passive ones have a
 * strategy only and turn their config row into stats for another skill. Recipes hold factories,
 * not instances, so an action or strategy is made when its factory is called.
 */
using static Wildmarch.Battle.Skills.SkillRecipe;

namespace Wildmarch.Battle.Skills;

/// <summary>The skills that artifacts lend to their hero.</summary>
internal sealed class ArtifactSkills : SkillFamily
{
    public ArtifactSkills()
    {
        this[SkillType.HolySword] = Of(() => new HolySwordSkillAction(), () => new HolySwordSkillStrategy());
        this[SkillType.Demonic] = Of(() => new DemonicSkillAction(), () => new SpecialSkillStrategy());
        this[SkillType.Thundercloud] = Of(() => new ThundercloudSkillAction(), () => new SpecialSkillStrategy());
        this[SkillType.HeavenMark] = Of(() => new HeavenMarkSkillAction(), () => new SpecialSkillStrategy());
        this[SkillType.HeavenWrath] = Of(() => new HeavenWrathSkillAction(), () => new HeavenWrathSkillStrategy());
        // The countdown takes its length from the row and counts only sources with the light spear
        // flag. The test is on that one bit, so a light spear hit that carries other flags as well
        // still counts.
        this[SkillType.DemonSword] = Of(
            () => new DemonSwordSkillAction(),
            () =>
                new CountDownStrategy<SkillModel<DemonSwordSkillDataConfigItem>>(
                    model => model.Row.LightSpearCountExecute,
                    source => (source & DamageSource.FromLightSpear) != 0
                )
        );

        // Has no action of its own: the row's values are fed to FireStrike as stats.
        this[SkillType.Leviathan] = Passive(() =>
            new FeedingStrategy<LeviathanSkillDataConfigItem>(SkillType.FireStrike, LeviathanFeed)
        );
        this[SkillType.NetherBlade] = Passive(() =>
            new FeedingStrategy<NetherBladeSkillDataConfigItem>(SkillType.Dagger, NetherBladeFeed)
        );
    }

    /// <summary>
    /// Pairs each row value with the stat that carries it. A new column in the row has no effect
    /// through this feed until it is paired here.
    /// </summary>
    private static BuffStatItem[] LeviathanFeed(LeviathanSkillDataConfigItem row) =>
        [
            new(StatType.FireStrikeLeviathanCooldown, row.FireStrikeCooldown),
            new(StatType.FireStrikeLeviathanMarkDuration, row.MarkDuration),
            new(StatType.FireStrikeLeviathanMarkDamageHpFactorNormal, row.MarkDamageHpFactorNormal),
            new(StatType.FireStrikeLeviathanMarkDamageHpFactorBoss, row.MarkDamageHpFactorBoss),
            new(StatType.FireStrikeLeviathanLengthZone, row.Length),
            new(StatType.FireStrikeLeviathanWideZone, row.Wide),
            new(StatType.FireStrikeLeviathanDamageZone, row.DamageByAttackPercent),
        ];

    /// <summary>
    /// The same pairing for Dagger; the stat type, not the position in the list, says what a value
    /// means.
    /// </summary>
    private static BuffStatItem[] NetherBladeFeed(NetherBladeSkillDataConfigItem row) =>
        [
            new(StatType.DaggerNetherBladeCooldownMissile, row.CooldownMissile),
            new(StatType.DaggerNetherBladeMaxMissileFire, row.MaxMissileFire),
            new(StatType.DaggerNetherBladeForcePoisonChance, row.ForcePoisonChance),
            new(StatType.DaggerNetherBladeInstantKillNonBossChance, row.InstantKillNonBossChance),
        ];
}
