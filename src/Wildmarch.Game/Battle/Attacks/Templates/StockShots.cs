/*
 * Keeps one ready projectile for each of the rarer flight classes, under a plain name instead of a
 * shooter's id. The table maps a name to a function that builds the shot, and Register enters
 * those functions in the catalogue. The settings in a row are the ones that its flight class
 * starts with.
 */
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Attacks;

/// <summary>A ready shot, <c>NAME_projectile</c>, for each flight path that no weapon or skill has a template of.</summary>
internal static class StockShots
{
    /// <summary>
    /// Negative like the spin in BasicShots; the thrown leaf, axe, cog and star share it.
    /// </summary>
    private const float TUMBLE = -720;

    /// <summary>
    /// Holds functions, not projectiles, so each call builds a new one. A name that is written
    /// twice raises no error: the later row replaces the earlier.
    /// </summary>
    private static readonly Dictionary<string, Func<Projectile>> Shots = new()
    {
        ["curved"] = () => new CurvedProjectile { Look = new("arrow", Nature), FollowTarget = true },
        ["exploding"] = () =>
            new ExplodeArrowProjectile
            {
                Look = new("arrow", Fire) { Glows = true },
                CauseAOEDamage = true,
            },
        ["weaving"] = () => new HorizontalCurvedProjectile { Look = new("feather", Light), IsIntro = true },
        ["rising"] = () => new MissileProjectile { Look = new("bullet", Fire, 1.4f) { Glows = true } },
        ["drifting"] = () => new ParabolaSlowMotionProjectile { Look = new("bubble", Water) { IsUpright = true } },
        ["homing"] = () => new SmartCurveProjectile { Look = new("spark", Lightning) { Glows = true } },
        ["returning"] = () =>
            new ReturnedProjectile
            {
                Look = new("leaf", Nature) { Spin = TUMBLE },
                IsSingleTarget = false,
            },
        ["boomerang"] = () =>
            new BoomerangProjectile
            {
                Look = new("axe", Blade) { Spin = TUMBLE },
                IsSingleTarget = false,
                DamageFactor = 0.5f,
                TileSheetDistance = 16,
            },
        ["grinding"] = () =>
            new ReturnedTargetProjectile
            {
                Look = new("cog", Blade) { Spin = TUMBLE },
                IsSingleTarget = false,
            },
        ["circling"] = () =>
            new RotatingFollowProjectile
            {
                Look = new("star", Light) { Spin = TUMBLE },
                IsSingleTarget = false,
            },
        ["splash"] = () => new SplashProjectile { Look = new("droplet", Water, 1.4f) },
    };

    [Registration]
    private static void Register()
    {
        // The function goes in as it is, and no projectile is built yet. The name takes the place
        // of a shooter, so "homing" gets its key by the same rule as a weapon's shot.
        foreach (var (name, make) in Shots)
            Catalogue.Register(RangedAttackStrategy.ProjectileIdOf(name), make);
    }
}
