/*
 * Builds the visual nodes for the artifact skills, one method for each template. The Template
 * attribute ties a method to a constant of its skill's action, so a renamed constant must be
 * followed here, while the method's own name is free. Most are single effects that play once or
 * loop; the storm is a working zone that carries its picture with it.
 */
using static Wildmarch.Battle.Skills.SkillFx;
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Skills;

/// <summary>What the skills of artifacts show and shoot.</summary>
internal static class ArtifactSkillEffects
{
    private const float CLOUD_HEIGHT = 8;

    [Template(HolySwordSkillAction.VFX_CAST)]
    private static Node Dawn() => Fx.Once(Fx.Gather(Light, 1.3f));

    /// <summary>
    /// Spreads the rising light and the swords into one list, so that both play as a single effect;
    /// the with expression changes only the named settings of the emblem.
    /// </summary>
    [Template(HolySwordSkillAction.VFX_BUFF)]
    private static Node Knighting() =>
        Fx.Once([
            .. Fx.Rise(Light, 1.3f),
            Emblem("skills/light_sword", 2.6f, 0.7f, height: 2, endScale: 1) with
            {
                Burst = 3,
                Area = new(3.2f, 1),
                Speed = (7, 11),
            },
        ]);

    [Template(ThundercloudSkillAction.VFX_CAST_THUNDERCLOUD)]
    private static Node Charge() => Fx.Looping(Fx.Gather(Lightning, 1.2f));

    [Template(ThundercloudSkillAction.VFX_THUNDERCLOUD)]
    private static Node Storm()
    {
        // The ground zone is the parent of the bolts and the cloud, so they move with it, and the
        // cloud's height of 8 is measured from the zone's own position.
        var storm = Fx.Looping(Fx.Zone(Lightning)).OnGround();
        var bolts = Emblem("bolt", 2.2f, 0.2f, endScale: 1) with
        {
            Color = Lightning.Core,
            Loop = true,
            Rate = 8,
            Area = new(2.6f, 0.5f),
        };
        storm.Add(new ParticleSystem(bolts));
        storm.Add(
            new SpriteVisual("effects/skills/storm_cloud")
            {
                Layer = SortLayer.Effects,
                Order = 1,
                Size = new(9),
                Position = new(0, CLOUD_HEIGHT),
            }
        );
        // The zone is what is returned, with the picture as its Effect; returning the storm alone
        // would show it without the zone's behaviour.
        return new SlowEclipseZoneAffect(Lightning) { Effect = storm };
    }

    [Template(DemonSwordSkillAction.SWORD_PROJECTILE)]
    private static Node SwordWave() =>
        Sweeping(new("effects/skills/dusk_wave", Blood, 2.2f) { Glows = true, TrailWidth = 0 }, speed: 40, radius: 3);

    [Template(HeavenMarkSkillAction.SKILL_TARGET)]
    private static Node Eye() => Fx.Once(Emblem("skills/watching_eye", 4.6f, 0.55f, endScale: 0.7f));

    [Template(HeavenMarkSkillAction.SKILL_PROJECTILE)]
    private static Node Essence() => Fx.Looping(Fx.Wake(Heal, 1.2f));

    [Template(HeavenMarkSkillAction.SKILL_IMPACT)]
    private static Node Judged() => Fx.Once(Fx.Hit(Light, 1.4f));

    /// <summary>
    /// The two shockwaves start 0.15 and 0.3 after the bell, the later one smaller, at 9 against
    /// 12.
    /// </summary>
    [Template(HeavenWrathSkillAction.SKILL_PROJECTILE)]
    private static Node Toll() =>
        Fx.Once([
            Emblem("skills/great_bell", 8, 0.7f, height: 11) with
            {
                Rotation = -18,
                Spin = 55,
            },
            .. After(0.15f, Fx.Shockwave(Light, 12)),
            .. After(0.3f, Fx.Shockwave(Light, 9)),
        ]);
}
