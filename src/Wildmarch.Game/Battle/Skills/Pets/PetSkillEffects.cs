/*
 * Builds the nodes behind the addresses that the pet and turret skills use: one-off and looping
 * effects, projectiles and ground zones. Each builder is tied to its address by the Template
 * attribute, and the actions ask for that address instead of calling the builder. Looks, speeds
 * and hit behaviour are set here, while damage, range and durations come from the action at
 * launch. Patch and Scattered are shared by the ground zones.
 */
using static Wildmarch.Battle.Skills.SkillFx;
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Skills;

/// <summary>What the skills of pets and turrets show, shoot and lay on the ground.</summary>
internal static class PetSkillEffects
{
    public const string VFX_ATTACK_UP = "vfx_dmg_1";
    public const string VFX_STATS_UP = "5011_buff_vfx";

    private const float TUMBLE = -540;
    /// <summary>
    /// Sizes both the zone's own drawing and the area over which its sprites scatter, so the two
    /// stay in step.
    /// </summary>
    private const float ZONE_RADIUS = 4;

    [Template(VFX_ATTACK_UP)]
    private static Node AttackUp() => Fx.Once(Fx.Rise(Power, 1.1f));

    [Template(VFX_STATS_UP)]
    private static Node StatsUp() => Fx.Once(Fx.Rise(Light, 1.1f));

    /// <summary>
    /// Loops without an end of its own; the fox's action takes it away when the buff time is over.
    /// </summary>
    [Template(FlameFoxSkillAction.VFX_BUFF)]
    private static Node FoxFire() => Fx.Looping(Fx.Aura(Fire, 1.4f));

    /// <summary>
    /// Also endless. The action stops it through a cast to ParticleAnimator, then leaves time for
    /// the last sparks to fade.
    /// </summary>
    [Template(FlashSkillAction.VFX_SKILL)]
    private static Node Crackle() => Fx.Looping(Fx.Aura(Lightning, 1.2f));

    [Template(BabyDragonSkillAction.VFX_CAST_NAME)]
    private static Node ColdSnap() => Fx.Once([.. Fx.Shockwave(Ice, 16), .. Fx.Blast(Ice, 3)]);

    [Template(SlimeBabySkillAction.SKILL_PROJECTILE)]
    private static Node Glob() =>
        new Projectile
        {
            Look = new("droplet", Water, 1.7f) { Glows = true },
            MoveSpeed = 30,
            Radius = 1,
        };

    /// <summary>
    /// Area damage is only switched on here. The radius is set on each shot by the action, from its
    /// row.
    /// </summary>
    [Template(MsShroomSkillAction.SKILL_PROJECTILE)]
    private static Node SporeBomb() =>
        new Projectile
        {
            Look = new("spore", Blood, 1.7f) { Glows = true, Spin = TUMBLE },
            MoveSpeed = 28,
            CauseAOEDamage = true,
        };

    [Template(ArcherTurretSkillAction.SKILL_PROJECTILE)]
    private static Node Dart() => new Projectile { Look = new("dart", Nature, 1.2f), MoveSpeed = 50 };

    [Template(IceShroomSkillAction.SKILL_PROJECTILE)]
    private static Node IceLance() => Sweeping(new("icicle", Ice, 1.9f) { Glows = true }, speed: 36, radius: 1.2f);

    /// <summary>
    /// The action joins the caster's visual id to the same suffix, so this template serves a caster
    /// whose visual id is 5015. The type matters too: the action sets the pierce count only on a
    /// PierceProjectile.
    /// </summary>
    [Template("5015" + SnowySkillAction.PROJECTILE_NAME)]
    private static Node Snowball() =>
        new PierceProjectile
        {
            Look = new("snowball", Ice, 1.1f) { Spin = TUMBLE },
            MoveSpeed = 30,
            Radius = 0.9f,
        };

    [Template(IceWindFoxSkillAction.SKILL_PROJECTILE)]
    private static Node Gust() =>
        Sweeping(
                new("effects/skills/whirlwind", Ice, 1.6f)
                {
                    IsUpright = true,
                    Glows = true,
                    TrailWidth = 0,
                },
                speed: 20,
                radius: 2.4f
            )
            .ReachingOnlyAhead();

    /// <summary>
    /// Its launch carries no damage and does its work in a hit callback, so ReportsHarmlessHit has
    /// to stay on for the freeze to happen. With IsSingleTarget off, the puff isn't limited to one
    /// victim.
    /// </summary>
    [Template(VenomShroomSkillAction.SKILL_PROJECTILE)]
    private static Node NumbingPuff() =>
        new Projectile
        {
            Look = new("effects/skills/spore_cloud", Poison, 1.4f)
            {
                IsUpright = true,
                Glows = true,
                TrailWidth = 0,
            },
            MoveSpeed = 20,
            Radius = 2.5f,
            IsSingleTarget = false,
            ReportsHarmlessHit = true,
        };

    [Template(LittleParrotSkillAction.AREA_AFFECT_SLOW)]
    private static Node FeatherWhirl() =>
        new SlowEclipseZoneAffect(Nature)
        {
            Effect = Patch(Nature, Scattered("projectiles/red_feather", 1.3f) with { Spin = 300, Speed = 3 }),
        };

    [Template(ChomperSkillAction.AREA_AFFECT_DAMAGE)]
    private static Node Jaws() =>
        new DamageZoneAffect(Nature)
        {
            Bullet = new("spinefruit", Nature, 1.3f) { Spin = TUMBLE },
            Effect = Patch(Nature, Scattered("effects/skills/jaws", 2.4f) with { EndScale = 1.3f }),
        };

    [Template(FalconSkillAction.SKILL_PROJECTILE)]
    private static Node FireTrail() => new FireZoneAffect(Fire);

    /// <summary>
    /// The coins are thrown up and pulled back. Launched straight up at 6 against a gravity of 16,
    /// a coin is near its starting height again after its 0.7 lifetime: 4.2 up less 3.92 down
    /// leaves about 0.28.
    /// </summary>
    [Template(MonopolySkillAction.AREA_AFFECT_SLOW)]
    private static Node TaintedCoins() =>
        new PoisonZoneAffect(Poison)
        {
            Bullet = new("coin", Poison, 1.3f) { Spin = TUMBLE, Glows = true },
            Effect = Patch(Poison, Scattered("projectiles/coin", 0.7f) with { Speed = 6, Gravity = new(0, -16) }),
        };

    /// <summary>
    /// Adds the given sprites to the element's zone drawing in one looping animator, laid on the
    /// ground.
    /// </summary>
    private static ParticleAnimator Patch(FxElement element, ParticleSettings things) =>
        Fx.Looping([.. Fx.Zone(element, ZONE_RADIUS), things]).OnGround();

    /// <summary>
    /// Common settings that callers vary using with. The area comes to 2.8 by 0.8, wide and flat
    /// like a patch seen at a slant. At 6 a second for 0.7 seconds, about four sprites are alive at
    /// once after the first.
    /// </summary>
    private static ParticleSettings Scattered(string address, float size) =>
        new()
        {
            Sprite = Sprites.Get(address),
            Burst = 1,
            Rate = 6,
            Size = size,
            Lifetime = 0.7f,
            Area = new Vector2(0.7f, 0.2f) * ZONE_RADIUS,
            Direction = (70, 110),
            Speed = 1,
            FadeIn = 0.15f,
            FadeOut = 0.25f,
        };
}
