/*
 * Builds the visuals and projectiles that glow skills ask for by name. Each method is tied by its
 * Template attribute to a constant of the action that spawns or shoots it, so both sides share one
 * key. Damage, targets and timing stay with the actions; only looks, speeds and radii are set
 * here.
 */
using static Wildmarch.Battle.Skills.SkillFx;
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Skills;

/// <summary>What the skills of glows show and shoot.</summary>
internal static class GlowSkillEffects
{
    [Template(PharaohSkillAction.VFX)]
    private static Node Blessing() =>
        Fx.Once([.. Fx.Rise(Light, 1.3f), Emblem("skills/winged_sun", 6, 0.8f, height: 8)]);

    [Template(RacingHorseSkillAction.SKILL_PROJECTILE)]
    private static Node Horseshoe() =>
        new Projectile
        {
            Look = new("effects/skills/horseshoe", Lightning, 0.9f) { Spin = -720, Glows = true },
            MoveSpeed = 34,
            Radius = 1,
        };

    /// <summary>
    /// The action supplies the direction and the flight distance of the blade, and this template
    /// its speed and radius.
    /// </summary>
    [Template(SharpBladeSkillAction.PROJECTILE_NAME)]
    private static Node SawBlade() =>
        Sweeping(new("effects/skills/saw_blade", Blade, 1.3f) { Spin = -1100 }, speed: 26, radius: 2);

    /// <summary>
    /// The spread is fixed here, while the strike reaches as far as the row's DamageRange, so a
    /// change to the row does not alter what the player sees.
    /// </summary>
    [Template(CloudwalkerSkillAction.VFX_EFFECT)]
    private static Node Hailstorm() =>
        Fx.Once([
            .. Fx.Shockwave(Ice, 11),
            Emblem("cloud", 3, 0.6f, endScale: 1.6f) with
            {
                Burst = 7,
                Direction = (-12, 12),
                Speed = (-30, 30),
                Drag = 3,
            },
            Emblem("mote_ice", 1.4f, 0.5f, height: 10, endScale: 0.8f) with
            {
                Burst = 26,
                Area = new(9, 2),
                Speed = (-26, -16),
            },
        ]);

    /// <summary>
    /// The root has to be a SpineLoopVfx: ToffeeSkillAction checks for that type and deals its
    /// damage from the callback of PlayAppear, so any other node would mean no damage.
    /// </summary>
    [Template(ToffeeSkillAction.SKILL_PROJECTILE)]
    private static Node Sweet() =>
        new SpineLoopVfx(
            new SpriteVisual("effects/skills/toffee")
            {
                Layer = SortLayer.Effects,
                Size = new(6),
                Position = new(0, 7.5f),
            },
            new ParticleAnimator([
                .. Fx.Shockwave(Power, 9),
                Emblem("skills/toffee", 1.7f, 0.7f, endScale: 0.8f) with
                {
                    Burst = 14,
                    Direction = (10, 170),
                    Speed = (12, 20),
                    Gravity = new(0, -34),
                    Spin = (-400, 400),
                },
            ])
        );
}
