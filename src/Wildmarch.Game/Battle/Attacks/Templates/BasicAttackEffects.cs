/*
 * Supplies the particle effects that attacks ask for by a text key. Effects with a look of their
 * own are template methods, while the numbered impacts come from a table that Register turns into
 * one catalogue entry per row. Cut and Smash combine the basic Fx shapes, so that a row needs just
 * an element, a size and perhaps an angle.
 */
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Attacks;

/// <summary>The marks of melee blows, lasers and taking aim. Each is drawn for a blow to the right.</summary>
internal static class BasicAttackEffects
{
    /// <summary>
    /// Passed to the ray as its Lifetime, since it is a node of its own and not a one-off particle
    /// effect like the others here.
    /// </summary>
    private const float RAY_SECONDS = 0.3f;

    // Those without a row land the plain impact.
    private static readonly (int Id, Func<ParticleSettings[]> Impact)[] Impacts =
    [
        (1002, () => Fx.Hit(Lightning, 1.2f)),
        (1004, () => Cut(Guard, 4, -20)),
        (1006, () => Smash(Earth, 1.2f)),
        (1009, () => [.. Fx.Slash(Blood, 4, -35), .. Cut(Blood, 4, 35)]),
        (2001, () => Fx.Hit(Nature, 0.8f)),
        (2004, () => Fx.Hit(Earth)),
        (2006, () => Fx.Hit(Light, 0.8f)),
        (2010, () => Fx.Hit(Poison)),
        (2012, () => Cut(Dark, 3)),
        (2013, () => Cut(Blade, 3.5f)),
        (2015, () => Fx.Blast(Fire)),
        (2019, () => Cut(Water, 3)),
        (2022, () => Cut(Ice, 3)),
        (2024, () => Smash(Ice, 1.2f)),
        (2026, () => Fx.Hit(Earth, 0.8f)),
        (2027, () => Fx.Hit(Dark)),
        (2028, () => Cut(Lightning, 3)),
        (2030, () => Smash(Guard, 1)),
        (2032, () => Cut(Fire, 3)),
        (2033, () => Smash(Fire, 1.3f)),
        (2034, () => Fx.Blast(Fire)),
        (3001, () => Smash(Nature, 1.6f)),
        (3003, () => Cut(Dark, 7)),
        (3005, () => Smash(Heal, 1.6f)),
        (3007, () => Cut(Guard, 7)),
        (3009, () => Cut(Water, 6)),
        (3010, () => Smash(Ice, 1.7f)),
        (3012, () => Smash(Dark, 1.8f)),
    ];

    [Template(MeleeAttackStrategy.IMPACT_VFX)]
    private static Node PlainImpact() => Fx.Once(Fx.Hit(Blade, 0.9f));

    [Template("1002_splash_vfx")]
    [Template("1006_splash_vfx")]
    private static Node HeavySwing() => Fx.Once(Fx.Slash(Blade, 5.5f));

    /// <summary>
    /// Both ids have a fire blast as their impact in the table, and this gathering of fire goes
    /// with it.
    /// </summary>
    [Template("2015_before_vfx")]
    [Template("2034_before_vfx")]
    private static Node Fuse() => Fx.Once(Fx.Gather(Fire));

    [Template("2007_projectile_before_fire_effect")]
    private static Node TakingAim() => Fx.Once(Fx.Gather(Blood, 0.7f));

    [Template("2029_lazer_vfx")]
    private static Node WatcherRay() => new LazeVFX(Power, 0.7f) { Lifetime = RAY_SECONDS };

    [Template("2029_lazer_vfx_impact")]
    private static Node WatcherBurn() => Fx.Once(Fx.Hit(Power));

    /// <summary>
    /// A slash with a small hit on top, scaled to a fifth of it: size 4 gives a hit of 0.8.
    /// </summary>
    private static ParticleSettings[] Cut(FxElement element, float size, float degrees = 0) =>
        [.. Fx.Slash(element, size, degrees), .. Fx.Hit(element, size / 5)];

    /// <summary>
    /// Here the size is that of the hit, and the ring is 2.5 times as large: 1.2 gives a shockwave
    /// of 3. Sizes are therefore not comparable with those of Cut.
    /// </summary>
    private static ParticleSettings[] Smash(FxElement element, float size) =>
        [.. Fx.Shockwave(element, 2.5f * size), .. Fx.Hit(element, size)];

    [Registration]
    private static void Register()
    {
        // The row's function is called inside the factory, so the particle settings are built when
        // an effect is made, not at registration. Id 1002 becomes "1002_impact_vfx".
        foreach (var (id, impact) in Impacts)
            Catalogue.Register($"{id}_impact_vfx", () => Fx.Once(impact()));
    }
}
