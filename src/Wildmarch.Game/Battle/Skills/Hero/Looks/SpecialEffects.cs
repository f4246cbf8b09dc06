using static Wildmarch.Battle.Skills.SkillFx;
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Skills;

/// <summary>The projectiles and effects of the special skills, lightning aside.</summary>
internal static class SpecialEffects
{
    private const float SpearFall = 0.08f;
    private const float SpearBearing = 112;

    private static readonly FxElement Wind = Blade with { Main = Color.Hex(0x3fd9b8) };

    [Registration]
    private static void Register()
    {
        Catalogue.Register(DaggerSkillAction.DAGGER_PROJECTILE, () => Dagger("dagger", Blade));
        Catalogue.Register(
            DaggerSkillAction.DAGGER_PROJECTILE_SMELLY,
            () => Dagger("dagger_smelly", Nature, glows: true)
        );
        Catalogue.Register(DaggerSkillAction.DAGGER_PROJECTILE_ANGEL, () => Dagger("dagger_angel", Light, glows: true));
        Catalogue.Register(
            DaggerSkillAction.DAGGER_PROJECTILE_NETHER_BLADE,
            () => Dagger("dagger_nether", Dark, glows: true)
        );
        Catalogue.Register(SwordChiSkillAction.SWORD_PROJECTILE, () => WindBlade("wind_blade", Wind, 1));
        Catalogue.Register(
            SwordChiSkillAction.SWORD_PROJECTILE_SUPPER,
            () => WindBlade("wind_blade_great", Light, 1.4f)
        );
        Catalogue.Register(FireStrikeSkillAction.SKILL_PROJECTILE, () => FlameRing(Fire, 7));
        Catalogue.Register(
            FireStrikeSkillAction.SKILL_SUPPER_PROJECTILE,
            () => FlameRing(Fire with { Main = Blood.Main }, 12)
        );
    }

    [Template(FireStrikeSkillAction.VFX_IMPACT)]
    private static Node Scorch() => Fx.Once(Fx.Hit(Fire, 1.1f));

    [Template(FireStrikeSkillAction.SKILL_LEVIATHAN_PROJECTILE)]
    private static Node BoilingStrip() => new FireZoneAffect(Water);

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

    [Template(LightSpearSkillAction.LIGHT_SPEAR_PROJECTILE)]
    private static Node Spear() =>
        Fx.Once([
            Falling("skills/spear", 15, SpearFall, SpearBearing),
            .. After(SpearFall, Picture("skills/spear", 15, 0.4f) with { Rotation = SpearBearing + 180 }),
            .. After(SpearFall, [.. Fx.Shockwave(Light, 2.6f), .. Fx.Hit(Light, 1.1f)]),
        ]);

    [Template(LightSpearSkillAction.LIGHT_SPEAR_SONIC)]
    private static Node Sonic() => Fx.Once([.. Fx.Shockwave(Light, 13), .. After(0.07f, Fx.Shockwave(Light, 8))]);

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

    private static KaisaProjectile Dagger(string art, FxElement element, bool glows = false) =>
        new()
        {
            Look = new($"effects/skills/{art}", element) { Glows = glows },
            Duration = 0.55f,
            DurationVariance = 0.05f,
            BackwardDistance = 5,
            SpreadAngle = 60,
        };

    private static Projectile WindBlade(string art, FxElement element, float size) =>
        new()
        {
            Look = new($"effects/skills/{art}", element, size) { TrailWidth = 0, Glows = true },
            MoveSpeed = 32,
            Radius = 2.8f * size,
            IsSingleTarget = false,
        };

    // It is shown at the caster's middle, and runs out along the ground.
    private static ParticleAnimator FlameRing(FxElement element, float radius)
    {
        const int flames = 14;
        const float seconds = 0.42f;
        var ring = Fx.Once(Picture("glow", radius, 0.25f, 1.5f) with { Color = element.Core });
        ring.At(
            0,
            -HeroModel.Height / 2,
            [.. Fx.Shockwave(element, radius), .. Enumerable.Range(0, flames).Select(Flame)]
        );
        return ring;

        ParticleSettings Flame(int index)
        {
            var way = Maths.Direction(360f * index / flames) * new Vector2(1, Fx.GroundFlatten) * radius;
            return Picture("skills/flame", 1 + radius / 6, seconds, 1.5f) with
            {
                Direction = way.Angle(),
                Radius = 0.25f * way.Length(),
                Speed = 1.6f * way.Length() / seconds,
                Drag = 4.5f,
            };
        }
    }
}
