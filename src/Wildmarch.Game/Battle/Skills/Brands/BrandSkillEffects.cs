/*
 * Builds the nodes for the effects and projectiles that the champions' skills name by key. Each
 * method is tied to its key by a Template attribute and is not called by name here, so a key must
 * stay the same in the attribute and in the action that spawns it. Some nodes are mere show, while
 * the projectiles and the mist zone also take part in the fight. Those get their damage from the
 * action that launches or places them.
 */
using static Wildmarch.Battle.Skills.SkillFx;
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Skills;

/// <summary>What the skills of champions show and shoot.</summary>
internal static class BrandSkillEffects
{
    public const string VFX_ACTIVE = "vfx_brand_active";

    private const float MIST_RADIUS = 9;
    private const float SKY_HEIGHT = 30;

    [Template(VFX_ACTIVE)]
    private static Node Readying() => Fx.Once(Fx.Gather(Light));

    [Template(SuperMissileSkillAction.VFX_MISSILE_SKILL)]
    private static Node Missile()
    {
        // Shared with the action, which deals its damage after the same time, so picture and hits
        // stay together when it changes.
        const float FLIGHT = SuperMissileSkillAction.FlightSeconds;
        // The missile starts 30 up and falls (30 - 3) / 1 = 27 in its one second of flight, so it
        // is 3 above the ground when the shockwaves and the blast begin.
        return Fx.Once([
                Emblem("skills/crosshair", 16, FLIGHT, endScale: 0.6f) with
                {
                    Flatten = Fx.GroundFlatten,
                    FadeOut = 0.05f,
                },
                Emblem("skills/missile", 7, FLIGHT, SKY_HEIGHT, endScale: 1) with
                {
                    Speed = -(SKY_HEIGHT - 3) / FLIGHT,
                    FadeOut = 0.02f,
                },
                .. After(FLIGHT, [.. Fx.Shockwave(Lightning, 13), .. Fx.Shockwave(Ice, 10), .. Fx.Blast(Fire, 5)]),
            ])
            .Shifted(4, 0);
    }

    /// <summary>
    /// The hits show 0.08 seconds apart, in the order in which the action deals them, though the
    /// action deals all three at once.
    /// </summary>
    [Template(SuperMissileSkillAction.VFX_MISSILE_SKILL_IMPACT)]
    private static Node ThreeElements() =>
        Fx.Once([.. Fx.Hit(Lightning, 1.4f), .. After(0.08f, Fx.Hit(Fire, 1.4f)), .. After(0.16f, Fx.Hit(Ice, 1.4f))]);

    /// <summary>
    /// At speed 36 the action's sweep of 60 takes about 1.7 seconds, so one wave is still under way
    /// when the next starts a second later.
    /// </summary>
    [Template(ShockWaveSkillAction.VFX_SHOCK_WAVE)]
    private static Node Quake() =>
        Sweeping(
            new("effects/skills/rock_wave", Earth, 2.4f) { Glows = true, TrailWidth = 0 },
            speed: 36,
            radius: 4.5f
        );

    [Template(PoisonMistSkillAction.VFX_AREA)]
    private static Node Mist()
    {
        // One radius serves the ground picture, the drifting layers and the zone itself, so what
        // is seen matches what is hurt.
        var mist = Fx.Looping(Fx.Zone(Poison, MIST_RADIUS)).OnGround();
        // EndColor is cleared along with the new colour, as the copied layers would otherwise keep
        // their old one.
        mist.Add(
            Fx.Looping([
                .. Fx.Mist(Poison, MIST_RADIUS)
                    .Select(layer => layer with { Color = Dark.Core.WithAlpha(0.3f), EndColor = null, Size = 4.5f }),
            ])
        );
        return new PoisonMistZoneAffect(Poison, MIST_RADIUS) { Effect = mist };
    }

    /// <summary>
    /// The rings start 0.12 seconds apart and shrink from 12 to 10, while twelve notes burst out
    /// over a half circle.
    /// </summary>
    [Template(SonicWaveSkillAction.SKILL_PROJECTILE)]
    private static Node Fanfare() =>
        Fx.Once([
            .. Fx.Shockwave(Guard, 12),
            .. After(0.12f, Fx.Shockwave(Light, 11)),
            .. After(0.24f, Fx.Shockwave(Guard, 10)),
            Emblem("twinkle", 2, 0.8f, height: 3, endScale: 1) with
            {
                Sprite = Sprites.Get("projectiles/note"),
                Burst = 12,
                Direction = (0, 180),
                Speed = (14, 22),
                Drag = 2.5f,
                Rotation = (-20, 20),
            },
        ]);

    /// <summary>
    /// A shard starts 14 up and falls at 42 for 0.32 seconds, about 13.4 in all, so it ends just
    /// above the ground.
    /// </summary>
    [Template(SkyCollapseSkillAction.VFX_AREA)]
    private static Node FallingSky() =>
        Fx.Once([
            .. Fx.Shockwave(Guard, 13),
            Emblem("pillar", 3.2f, 0.35f) with
            {
                Color = Guard.Main,
                Burst = 4,
                Rate = 16,
                Duration = 0.3f,
                Area = new(10, 2),
            },
            Emblem("skills/sky_shard", 3.4f, 0.32f, height: 14, endScale: 1) with
            {
                Burst = 5,
                Rate = 30,
                Duration = 0.3f,
                Area = new(10, 2),
                Speed = -42,
            },
            .. After(0.25f, Fx.Shockwave(Light, 12)),
        ]);

    /// <summary>
    /// The action's flight of about 16.3 takes just under half a second at this speed.
    /// </summary>
    [Template(MeteorRainSkillAction.PROJECTILE_NAME)]
    private static Node Meteor() =>
        new Projectile
        {
            Look = new("fireball", Fire, 2.2f) { Glows = true },
            MoveSpeed = 34,
            Radius = 0,
            CauseAOEDamage = true,
        };

    [Template(TargetLockSkillAction.PROJECTILE_NAME)]
    private static Node RangingShot() =>
        new Projectile
        {
            Look = new("arrow", Power, 1.4f) { Glows = true },
            MoveSpeed = 50,
            Radius = 0,
        };

    [Template(TargetLockSkillAction.VFX_STRIKE)]
    private static Node Bullseye() =>
        Fx.Once([.. Fx.Hit(Power, 1.8f), Emblem("skills/crosshair", 6, 0.45f, endScale: 0.6f)]);

    /// <summary>
    /// The action sends two of these from one spot in opposite directions; each covers its 30 in
    /// about 0.43 seconds.
    /// </summary>
    [Template(StraightLaserSkillAction.VFX_LAZE)]
    private static Node BeamFront() =>
        Sweeping(new(null, Light, 1.6f) { TrailWidth = 0 }, speed: 70, radius: 3.5f).ReachingOnlyAhead();

    [Template(StraightLaserSkillAction.VFX_LAZE_MUZZLE)]
    private static Node Prism() =>
        Fx.Once([Emblem("skills/prism_beam", 44, 0.55f) with { FadeOut = 0.5f }, .. Fx.Hit(Light, 2)]).Shifted(0, 2);
}
