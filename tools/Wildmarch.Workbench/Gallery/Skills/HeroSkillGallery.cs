/*
 * Lists the heroes' skills as SkillShots, each with the second of its cast to picture. Specials
 * rely on Upgrades, pairs of a stat and an amount, to bring out a skill's forms; Moves rely on
 * HeroId to choose who casts. Variant tells apart shots of the same skill. Skill and stat names
 * are both imported statically, so a name found in both enums must be written with its type, as
 * Vulnerability is.
 */
using static Wildmarch.Definitions.SkillType;
using static Wildmarch.Definitions.StatType;

namespace Wildmarch.Workbench.Gallery;

/// <summary>The heroes' skills in mid-cast. The ultimates that differ only by their buffs look like the first.</summary>
public sealed class HeroSkillGallery : IGallery
{
    /// <summary>
    /// Where a form comes by chance, its chance stat is given 1, so the picture does not hang on
    /// luck. Counts are raised to show several missiles or strikes at once: Dagger gets 6 in its
    /// plain form, but 5 beside the nether upgrades.
    /// </summary>
    private static readonly SkillShot[] Specials =
    [
        new(Dagger, 0.62f) { Upgrades = [(DaggerCount, 6)] },
        new(Dagger, 0.62f)
        {
            Variant = "nether",
            Upgrades = [(DaggerCount, 5), (DaggerSmelly, 1), (DaggerNetherBladeCooldownMissile, 2)],
        },
        new(LightningBolt, 0.08f) { Upgrades = [(LightingBoltCount, 1), (LightingBoltChainCount, 1)] },
        new(LightningBolt, 0.08f)
        {
            Variant = "super",
            Upgrades = [(LightingBoltCount, 1), (LightingBoltSuperBoltChance, 1)],
        },
        new(LightningBolt, 0.18f)
        {
            Variant = "storm",
            Upgrades = [(LightingBoltCount, 1), (LightingBoltThunderstormChance, 1)],
        },
        new(LightningBoltReal, 0.12f),
        new(LightningBoltReal, 0.2f) { Variant = "death", Upgrades = [(LightningBoltRealDeathBoltChance, 1)] },
        new(LightSpear, 0.37f) { Upgrades = [(LightSpearCount, 4), (LightSpearSonicDamage, 0.5f)] },
        new(FireStrike, 0.2f) { Upgrades = [(FireStrikeCount, 1)] },
        new(FireStrike, 0.2f) { Variant = "super", Upgrades = [(FireStrikeCount, 1), (FireStrikeSupperChance, 1)] },
        new(FireStrike, 0.7f)
        {
            Variant = "serpent",
            Upgrades =
            [
                (FireStrikeCount, 1),
                (FireStrikeLeviathanCooldown, 1),
                (FireStrikeLeviathanLengthZone, 16),
                (FireStrikeLeviathanWideZone, 6),
            ],
            Caster = hero =>
            {
                // The serpent is shown with artifact 8 equipped as well as its upgrades. Returning
                // the hero keeps him as the caster.
                hero.InitArtifact(8);
                return hero;
            },
        },
        new(IcySpike, 0.5f) { Upgrades = [(IcySpikeCount, 4)] },
        new(SwordChi, 0.3f) { Upgrades = [(SwordChiCount, 2)] },
        new(SwordChi, 0.2f) { Variant = "great", Upgrades = [(SwordChiCount, 1), (SwordChiSupperChance, 1)] },
        new(Firecracker, 0.3f) { Upgrades = [(FirecrackerCount, 3)] },
        new(SkillType.Vulnerability, 0.5f),
    ];

    /// <summary>
    /// A skill may appear twice for two moments of one cast: ExplodeBomb at 0.3 s as "thrown", then
    /// at 0.82 s under its plain name. It may also appear for two heroes at the same moment, as
    /// ChainningLaser does for 1003 and 1020. A shot without a HeroId leaves the hero to SkillShot.
    /// </summary>
    private static readonly SkillShot[] Moves =
    [
        new(UltimateSlash, 0.5f),
        new(HealingMethod, 0.4f) { HeroId = "1007" },
        new(ChainningLaser, 0.08f) { HeroId = "1003" },
        new(ChainningLaser, 0.08f) { HeroId = "1020", Variant = "sun" },
        new(ExplodeBomb, 0.3f) { HeroId = "1005", Variant = "thrown" },
        new(ExplodeBomb, 0.82f) { HeroId = "1005" },
        new(ViActive, 0.45f) { HeroId = "1002" },
        new(YasuoActive, 0.85f) { HeroId = "1004" },
        new(WukongActive, 2) { HeroId = "1006", Variant = "gathering" },
        new(WukongActive, 3.1f) { HeroId = "1006" },
        new(WarwickActive, 0.25f) { HeroId = "1009", Variant = "marks" },
        new(WarwickActive, 0.45f) { HeroId = "1009" },
        new(RageDefault, 0.6f),
        new(RageMushroom, 0.6f),
        new(RageStarfire, 0.07f) { Variant = "falling" },
        new(RageStarfire, 0.25f),
        new(ManualTest, 0.07f) { Variant = "falling" },
        new(ManualTest, 0.25f),
        new(DurationShield, 0.4f),
        new(CritBuffBasic, 0.3f),
    ];

    /// <summary>
    /// A new shot of a skill already listed needs a Variant of its own, since other galleries look
    /// entries up by name and expect a single match.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [.. Specials.Select(shot => shot.In("special")), .. Moves.Select(shot => shot.In("hero"))];
}
