/*
 * Holds the shots of weapons, foes, pets and heroes as data and enters them in the catalogue. A
 * row pairs a shooter's id with a look and, where flights differ, with a Path, which is a function
 * that builds a projectile from a look. Register walks the four tables and hands each row to
 * RegisterForms, which derives the plain, double and rage entries from that one look. A new
 * shooter therefore needs a row and no code, unless it flies in a new way.
 */
using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Attacks;

/// <summary>What every weapon, pet and ranged enemy shoots. Each shot also has a double and a rage form.</summary>
internal static class BasicShots
{
    /// <summary>
    /// Multiplies the size of the look, so it adds to what a row already has: a boss shot of 1.5
    /// becomes 2.175 in rage.
    /// </summary>
    private const float RAGE_SIZE = 1.45f;
    /// <summary>
    /// The base for the Spin of a look. Rows scale it for lighter or heavier things: a third gives
    /// -240, one and a half times gives -1080.
    /// </summary>
    private const float TUMBLE = -720;
    /// <summary>
    /// Rows may scale it: 2007 flies at 2 * 26 = 52, and 2014 at 1.3 * 26 = 33.8.
    /// </summary>
    private const float FOE_SPEED = 26;
    private const float PET_SPEED = 34;
    private const float PET_SIZE = 0.8f;
    private const float BOSS_SIZE = 1.5f;

    /// <summary>
    /// Takes the look as an argument instead of holding it, because the same flight is built with
    /// three different looks in RegisterForms.
    /// </summary>
    private delegate Projectile Path(ProjectileLook look);

    /// <summary>
    /// The ids here are those of weapons, not of shooters: Register passes them through ShooterOf
    /// before it makes the keys.
    /// </summary>
    private static readonly (int Id, Path Path, ProjectileLook Look)[] Weapons =
    [
        (1101, Straight(55), new("light_bolt", Light) { Glows = true }),
        (1102, Straight(50), new("sky_arrow", Guard)),
        (1103, Straight(46), new("shadow_spear", Dark) { Glows = true }),
        (1104, Lobbed(34), new("spore", Poison) { Spin = TUMBLE / 3 }),
        (1105, Lobbed(34), new("spinefruit", Nature) { Spin = TUMBLE }),
        (1106, Straight(52), new("feather", Ice)),
        (1107, Straight(40), new("note", Light) { IsUpright = true, Glows = true }),
        (1108, Straight(38), new("star", Lightning) { Spin = TUMBLE, Glows = true }),
        (1109, Homing(40), new("spark", Lightning) { Glows = true }),
        (1110, Straight(46), new("arrow", Blade) { TrailWidth = 0.2f }),
        (1111, Straight(38), new("mote", Heal) { Glows = true }),
        (1112, Lobbed(36), new("stone", Earth) { Spin = TUMBLE }),
        (1113, Straight(48), new("icicle", Ice) { Glows = true }),
        (1114, Straight(60), new("bullet", Fire) { Glows = true }),
        (1115, Straight(54), new("dart", Poison) { TrailWidth = 0.25f }),
        (1116, Straight(34), new("axe", Blade) { Spin = 1.5f * TUMBLE }),
        (1117, Homing(34), new("ink", Dark)),
        (1118, Straight(36), new("fireball", Fire) { Glows = true }),
        (1119, Straight(38), new("halo", Light) { IsUpright = true, Glows = true }),
        (1120, Homing(36), new("coin", Light) { Spin = TUMBLE }),
    ];

    /// <summary>
    /// These ids are used as the shooter's name just as they stand. The number after the element is
    /// the size, which the rage form enlarges further.
    /// </summary>
    private static readonly (int Id, Path Path, ProjectileLook Look)[] Foes =
    [
        (2003, Lobbed(FOE_SPEED), new("stone", Earth, 0.8f) { Spin = TUMBLE }),
        (2005, Straight(FOE_SPEED), new("stinger", Poison)),
        (2007, Straight(2 * FOE_SPEED), new("dart", Blood)),
        (2011, Homing(FOE_SPEED), new("spore", Poison, 0.8f) { Glows = true }),
        (2014, Straight(1.3f * FOE_SPEED), new("bone_arrow", Earth) { TrailWidth = 0.2f }),
        (2020, Shell(FOE_SPEED), new("cannonball", Fire)),
        (2021, Homing(FOE_SPEED), new("bubble", Water) { IsUpright = true }),
        (2023, Lobbed(FOE_SPEED), new("snowball", Ice) { Spin = TUMBLE }),
        (2025, Homing(FOE_SPEED), new("hex", Dark) { Glows = true }),
        (2031, Straight(FOE_SPEED), new("fireball", Fire, 0.9f) { Glows = true }),
        (3002, Lobbed(FOE_SPEED), new("spore", Poison, BOSS_SIZE) { Spin = TUMBLE / 3, Glows = true }),
        (3006, Straight(FOE_SPEED), new("stinger", Poison, BOSS_SIZE) { Glows = true }),
        (3008, Shell(FOE_SPEED), new("cannonball", Fire, BOSS_SIZE) { Glows = true }),
        (3011, Homing(FOE_SPEED), new("cog", Light, BOSS_SIZE) { Spin = TUMBLE, Glows = true }),
    ];

    /// <summary>
    /// There is no path column, because Register gives all pets the same straight flight. It also
    /// replaces the size, so a size written in a row here would be lost.
    /// </summary>
    private static readonly (int Id, ProjectileLook Look)[] Pets =
    [
        (5001, new("red_feather", Power)),
        (5002, new("bubble", Water) { IsUpright = true }),
        (5003, new("leaf", Nature) { Spin = TUMBLE }),
        (5004, new("droplet", Water)),
        (5005, new("orange_slice", Power) { Spin = TUMBLE }),
        (5006, new("spore", Blood)),
        (5007, new("fireball", Fire)),
        (5008, new("note", Light) { IsUpright = true }),
        (5009, new("hex", Poison)),
        (5010, new("stinger", Earth)),
        (5011, new("stone", Earth) { Spin = TUMBLE }),
        (5012, new("spinefruit", Nature) { Spin = TUMBLE }),
        (5013, new("red_feather", Fire) { Glows = true }),
        (5014, new("icicle", Ice)),
        (5015, new("snowball", Ice) { Spin = TUMBLE }),
        (5016, new("dart", Nature)),
        (5017, new("fireball", Fire) { Glows = true }),
        (5018, new("candy", Blood) { Spin = TUMBLE }),
        (5019, new("snowflake", Ice) { Spin = TUMBLE, Glows = true }),
        (5020, new("spark", Lightning)),
        (5021, new("coin", Light) { Spin = TUMBLE }),
        (5022, new("icicle", Ice) { Glows = true }),
        (5023, new("spark", Lightning) { Glows = true }),
        (5024, new("hex", Dark) { Glows = true }),
        (5025, new("droplet", Water) { Glows = true }),
        (5026, new("star", Light) { Spin = TUMBLE, Glows = true }),
    ];

    // A hero's own shot, for what fires on its behalf without its weapon.
    private static readonly int[] Heroes = [1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008, 1009, 1020];

    /// <summary>
    /// The outer call fixes the speed once, when the table is built. The inner function runs for
    /// each shot and returns a new projectile, so shots share no state of flight.
    /// </summary>
    private static Path Straight(float speed) => look => new Projectile { Look = look, MoveSpeed = speed };

    private static Path Homing(float speed) => look => new MagicSpiralProjectile { Look = look, MoveSpeed = speed };

    // Low and wide, so that it still meets a target that has walked on beneath it.
    private static Path Lobbed(float speed) =>
        look => new ParabolaProjectile
        {
            Look = look,
            MoveSpeed = speed,
            HeightMultiplier = 0.3f,
            Radius = 1,
        };

    /// <summary>
    /// Twice the height multiplier of a lobbed shot, and it also hurts the area around, with a
    /// damage factor of 0.5 there.
    /// </summary>
    private static Path Shell(float speed) =>
        look => new ParabolaProjectile
        {
            Look = look,
            MoveSpeed = speed,
            HeightMultiplier = 0.6f,
            CauseAOEDamage = true,
            DamageAOEFactorValue = 0.5f,
        };

    /// <summary>
    /// Runs over static tables, so what a row says is fixed before the first entry is made.
    /// </summary>
    [Registration]
    private static void Register()
    {
        foreach (var (id, path, look) in Weapons)
            RegisterForms(RangedAttackStrategy.ShooterOf(id), path, look);
        foreach (var (id, path, look) in Foes)
            RegisterForms($"{id}", path, look);
        // Heroes share one look and one flight, yet each id gets its own entries, so that a shot
        // can be looked up by whoever fires it.
        foreach (var id in Heroes)
            RegisterForms($"{id}", Straight(PET_SPEED), new("bullet", Power));
        // The copy carries the pet size of 0.8 and leaves the row untouched. In rage this becomes
        // 0.8 * 1.45 = 1.16.
        foreach (var (id, look) in Pets)
            RegisterForms($"{id}", Straight(PET_SPEED), look with { Size = PET_SIZE });
    }

    /// <summary>
    /// Makes three entries from one look. The ids come from ProjectileIdOf, the same class that
    /// names the strategies' projectiles, so keys should not be spelled out by hand here. Double
    /// and rage are separate forms: no entry combines them.
    /// </summary>
    private static void RegisterForms(string shooter, Path path, ProjectileLook look)
    {
        Catalogue.Register(RangedAttackStrategy.ProjectileIdOf(shooter), () => path(look));
        Catalogue.Register(
            RangedAttackStrategy.ProjectileIdOf(shooter, isDouble: true),
            () => path(look with { IsTwin = true })
        );
        // Derived with a copy, so the plain form keeps its own values. The glow is forced on, and
        // a trail of 0.2 becomes 0.4.
        Catalogue.Register(
            RangedAttackStrategy.ProjectileIdOf(shooter, isRage: true),
            () => path(look with { Size = look.Size * RAGE_SIZE, Glows = true, TrailWidth = 2 * look.TrailWidth })
        );
    }
}
