/*
 * Supplies the projectiles and effects that several skills ask for by key. Register handles the
 * looks that share a builder and differ only in art, colour or size: the daggers, the wind blades
 * and the flame rings. Effects with a shape of their own have a Template method each. The layers
 * come from Fx and SkillFx, and the times and angles here must agree with one another where one
 * layer takes over from another.
 */
using static Wildmarch.Battle.Skills.SkillFx;
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Skills;

/// <summary>The projectiles and effects of the special skills, lightning aside.</summary>
internal static class SpecialEffects
{
    /// <summary>
    /// The falling spear and the layers that follow it share this time; if they differed, the spear
    /// would vanish before it struck or be seen twice.
    /// </summary>
    private const float SPEAR_FALL = 0.08f;
    private const float SPEAR_BEARING = 112;

    private static readonly FxElement Wind = Blade with { Main = Color.Hex(0x3fd9b8) };

    [Registration]
    private static void Register()
    {
        RegisterDagger(DaggerSkillAction.DAGGER_PROJECTILE, "dagger", Blade);
        RegisterDagger(DaggerSkillAction.DAGGER_PROJECTILE_SMELLY, "dagger_smelly", Nature, glows: true);
        RegisterDagger(DaggerSkillAction.DAGGER_PROJECTILE_ANGEL, "dagger_angel", Light, glows: true);
        RegisterDagger(DaggerSkillAction.DAGGER_PROJECTILE_NETHER_BLADE, "dagger_nether", Dark, glows: true);
        Catalogue.Register(SwordChiSkillAction.SWORD_PROJECTILE, () => WindBlade("wind_blade", Wind, 1));
        Catalogue.Register(
            SwordChiSkillAction.SWORD_PROJECTILE_SUPPER,
            () => WindBlade("wind_blade_great", Light, 1.4f)
        );
        Catalogue.Register(FireStrikeSkillAction.SKILL_PROJECTILE, () => FlameRing(Fire, 10));
        // Only the main colour is taken from Blood; the rest of the element remains that of Fire.
        Catalogue.Register(
            FireStrikeSkillAction.SKILL_SUPPER_PROJECTILE,
            () => FlameRing(Fire with { Main = Blood.Main }, 15)
        );
    }

    [Template(FireStrikeSkillAction.VFX_IMPACT)]
    private static Node Scorch() => Fx.Once(Fx.Hit(Fire, 1.1f));

    /// <summary>
    /// A zone in the colours of water, unlike the flame rings that the skill's other two projectile
    /// keys give.
    /// </summary>
    [Template(FireStrikeSkillAction.SKILL_LEVIATHAN_PROJECTILE)]
    private static Node BoilingStrip() => new FireZoneAffect(Water);

    /// <summary>
    /// It runs to the right at 20 a second for 0.8 seconds, about 16 units, as no drag is set here.
    /// </summary>
    [Template(FireStrikeSkillAction.VFX_SERPENT)]
    private static Node Serpent() =>
        Fx.Once(
            Picture("skills/serpent", 11, 0.8f) with
            {
                Direction = 0,
                Speed = 20,
                FadeIn = 0.15f,
                FadeOut = 0.25f,
            }
        );

    /// <summary>
    /// Falling brings the spear down in 0.08 seconds without a fade, and then a still picture of
    /// the same size and angle takes its place for 0.4. To the eye one spear lands and stays stuck,
    /// so size and bearing must match in both.
    /// </summary>
    [Template(LightSpearSkillAction.LIGHT_SPEAR_PROJECTILE)]
    private static Node Spear() =>
        Fx.Once([
            Falling("skills/spear", 15, SPEAR_FALL, SPEAR_BEARING),
            .. After(SPEAR_FALL, Picture("skills/spear", 15, 0.4f) with { Rotation = SPEAR_BEARING + 180 }),
            .. After(SPEAR_FALL, [.. Fx.Shockwave(Light, 2.6f), .. Fx.Hit(Light, 1.1f)]),
        ]);

    /// <summary>
    /// The effect has no layers at the node itself, only the ripple beneath the figures.
    /// </summary>
    [Template(LightSpearSkillAction.LIGHT_SPEAR_SONIC)]
    private static Node Sonic() => Fx.Once().Beneath(0, Ripple(Light, 13));

    [Template(LightSpearSkillAction.VFX_HEAL)]
    private static Node Healing() => Fx.Once(Fx.Rise(Heal));

    [Template(IcySpikeSkillAction.SKILL_PROJECTILE)]
    private static Node Shard() =>
        new Projectile
        {
            Look = new("effects/skills/shard", Ice) { Glows = true },
            ReportsHarmlessHit = true,
        };

    [Template(IcySpikeSkillAction.VFX_ICY_SPIKE)]
    private static Node Spike() =>
        Fx.Once([
            .. Fx.Shockwave(Ice, 2.6f),
            Picture("skills/ice_spike", 4, 0.45f, 1.2f) with
            {
                FadeOut = 0.3f,
            },
            .. Fx.Hit(Ice),
        ]);

    [Template(FirecrackerSkillAction.FIRECRACKER_PROJECTILE)]
    private static Node Firecracker() =>
        new Projectile
        {
            Look = new("effects/skills/firecracker", Fire) { Spin = -720 },
            MoveSpeed = 24,
        };

    /// <summary>
    /// Registers two entries for each dagger, the thrown one under the key and the orbiting one
    /// under the key with OrbitSuffix. The look is made once and captured by both factories, so a
    /// change to it reaches both forms.
    /// </summary>
    private static void RegisterDagger(string key, string art, FxElement element, bool glows = false)
    {
        var look = new ProjectileLook($"effects/skills/{art}", element) { Glows = glows };
        Catalogue.Register(
            key,
            () =>
                new KaisaProjectile
                {
                    Look = look,
                    Duration = 0.55f,
                    DurationVariance = 0.05f,
                    BackwardDistance = 7,
                    SpreadAngle = 75,
                }
        );
        Catalogue.Register(
            key + DaggerSkillAction2.OrbitSuffix,
            () => new TwoDotFiveRotatingFollowProjectile { Look = look }
        );
    }

    /// <summary>
    /// The hit radius grows with the picture: a size of 1 gives 2.8, and 1.4 gives 3.92. A change
    /// to one without the other would make the blade strike where it is not seen.
    /// </summary>
    private static Projectile WindBlade(string art, FxElement element, float size) =>
        new()
        {
            Look = new($"effects/skills/{art}", element, size) { TrailWidth = 0, Glows = true },
            MoveSpeed = 40,
            Radius = 2.8f * size,
            ImpactMuzzlePrefabName = "",
            IsSingleTarget = false,
        };

    // It is shown at the caster's middle, and runs out along the ground. Its far half passes behind the figures.
    private static ParticleAnimator FlameRing(FxElement element, float radius)
    {
        const int FLAMES = 20;
        const float SECONDS = 0.42f;
        const float FEET = -HeroModel.Height / 2;
        // The half step in Flame puts the flames at 9, 27 and so on up to 351 degrees. The first
        // ten, from 9 to 171, are therefore the far half, which goes beneath the figures, and the
        // last ten, from 189, the near half in front. None lies on the dividing line.
        var ring = Enumerable.Range(0, FLAMES).Select(Flame).ToArray();
        return Fx.Once()
            .Beneath(FEET, [Ripple(element, 1.1f * radius), .. ring[..(FLAMES / 2)]])
            .At(0, FEET, ring[(FLAMES / 2)..]);

        ParticleSettings Flame(int index)
        {
            // Flattening the circle before the angle and length are taken makes the flames run
            // along an ellipse, with a shorter way up and down the screen than to the sides.
            var way = Maths.Direction(360f * (index + 0.5f) / FLAMES) * new Vector2(1, Fx.GroundFlatten) * radius;
            // A flame starts a quarter of the way out. Speed alone would carry it to 1.95 times
            // its way within its lifetime, so drag is what holds the ring near its radius; speed,
            // drag and SECONDS have to be tuned together.
            return Picture("skills/flame", 0.8f + radius / 14, SECONDS, 1.4f) with
            {
                Direction = way.Angle(),
                Radius = 0.25f * way.Length(),
                Speed = 1.7f * way.Length() / SECONDS,
                Drag = 4.5f,
            };
        }
    }
}
