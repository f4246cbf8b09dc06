using static Wildmarch.Presentation.FxElement;

namespace Wildmarch.Battle.Attacks;

/// <summary>What every weapon, pet and ranged enemy shoots. Each shot also has a double and a rage form.</summary>
internal static class BasicShots
{
    private const float RageSize = 1.45f;
    private const float Tumble = -720;
    private const float FoeSpeed = 26;
    private const float PetSpeed = 34;
    private const float PetSize = 0.8f;
    private const float BossSize = 1.5f;

    private delegate Projectile Path(ProjectileLook look);

    private static readonly (int Id, Path Path, ProjectileLook Look)[] Weapons =
    [
        (1101, Straight(55), new("light_bolt", Light) { Glows = true }),
        (1102, Straight(50), new("sky_arrow", Guard)),
        (1103, Straight(46), new("shadow_spear", Dark) { Glows = true }),
        (1104, Lobbed(34), new("spore", Poison) { Spin = Tumble / 3 }),
        (1105, Lobbed(34), new("spinefruit", Nature) { Spin = Tumble }),
        (1106, Straight(52), new("feather", Ice)),
        (1107, Straight(40), new("note", Light) { IsUpright = true, Glows = true }),
        (1108, Straight(38), new("star", Lightning) { Spin = Tumble, Glows = true }),
        (1109, Homing(40), new("spark", Lightning) { Glows = true }),
        (1110, Straight(46), new("arrow", Blade) { TrailWidth = 0.2f }),
        (1111, Straight(38), new("mote", Heal) { Glows = true }),
        (1112, Lobbed(36), new("stone", Earth) { Spin = Tumble }),
        (1113, Straight(48), new("icicle", Ice) { Glows = true }),
        (1114, Straight(60), new("bullet", Fire) { Glows = true }),
        (1115, Straight(54), new("dart", Poison) { TrailWidth = 0.25f }),
        (1116, Straight(34), new("axe", Blade) { Spin = 1.5f * Tumble }),
        (1117, Homing(34), new("ink", Dark)),
        (1118, Straight(36), new("fireball", Fire) { Glows = true }),
        (1119, Straight(38), new("halo", Light) { IsUpright = true, Glows = true }),
        (1120, Homing(36), new("coin", Light) { Spin = Tumble }),
    ];

    private static readonly (int Id, Path Path, ProjectileLook Look)[] Foes =
    [
        (2003, Lobbed(FoeSpeed), new("stone", Earth, 0.8f) { Spin = Tumble }),
        (2005, Straight(FoeSpeed), new("stinger", Poison)),
        (2007, Straight(2 * FoeSpeed), new("dart", Blood)),
        (2011, Homing(FoeSpeed), new("spore", Poison, 0.8f) { Glows = true }),
        (2014, Straight(1.3f * FoeSpeed), new("bone_arrow", Earth) { TrailWidth = 0.2f }),
        (2020, Shell(FoeSpeed), new("cannonball", Fire)),
        (2021, Homing(FoeSpeed), new("bubble", Water) { IsUpright = true }),
        (2023, Lobbed(FoeSpeed), new("snowball", Ice) { Spin = Tumble }),
        (2025, Homing(FoeSpeed), new("hex", Dark) { Glows = true }),
        (2031, Straight(FoeSpeed), new("fireball", Fire, 0.9f) { Glows = true }),
        (3002, Lobbed(FoeSpeed), new("spore", Poison, BossSize) { Spin = Tumble / 3, Glows = true }),
        (3006, Straight(FoeSpeed), new("stinger", Poison, BossSize) { Glows = true }),
        (3008, Shell(FoeSpeed), new("cannonball", Fire, BossSize) { Glows = true }),
        (3011, Homing(FoeSpeed), new("cog", Light, BossSize) { Spin = Tumble, Glows = true }),
    ];

    private static readonly (int Id, ProjectileLook Look)[] Pets =
    [
        (5001, new("red_feather", Power)),
        (5002, new("bubble", Water) { IsUpright = true }),
        (5003, new("leaf", Nature) { Spin = Tumble }),
        (5004, new("droplet", Water)),
        (5005, new("orange_slice", Power) { Spin = Tumble }),
        (5006, new("spore", Blood)),
        (5007, new("fireball", Fire)),
        (5008, new("note", Light) { IsUpright = true }),
        (5009, new("hex", Poison)),
        (5010, new("stinger", Earth)),
        (5011, new("stone", Earth) { Spin = Tumble }),
        (5012, new("spinefruit", Nature) { Spin = Tumble }),
        (5013, new("red_feather", Fire) { Glows = true }),
        (5014, new("icicle", Ice)),
        (5015, new("snowball", Ice) { Spin = Tumble }),
        (5016, new("dart", Nature)),
        (5017, new("fireball", Fire) { Glows = true }),
        (5018, new("candy", Blood) { Spin = Tumble }),
        (5019, new("snowflake", Ice) { Spin = Tumble, Glows = true }),
        (5020, new("spark", Lightning)),
        (5021, new("coin", Light) { Spin = Tumble }),
        (5022, new("icicle", Ice) { Glows = true }),
        (5023, new("spark", Lightning) { Glows = true }),
        (5024, new("hex", Dark) { Glows = true }),
        (5025, new("droplet", Water) { Glows = true }),
        (5026, new("star", Light) { Spin = Tumble, Glows = true }),
    ];

    // A hero's own shot, for what fires on its behalf without its weapon.
    private static readonly int[] Heroes = [1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008, 1009, 1020];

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

    private static Path Shell(float speed) =>
        look => new ParabolaProjectile
        {
            Look = look,
            MoveSpeed = speed,
            HeightMultiplier = 0.6f,
            CauseAOEDamage = true,
            DamageAOEFactorValue = 0.5f,
        };

    [Registration]
    private static void Register()
    {
        foreach (var (id, path, look) in Weapons)
            RegisterForms(RangedAttackStrategy.ShooterOf(id), path, look);
        foreach (var (id, path, look) in Foes)
            RegisterForms($"{id}", path, look);
        foreach (var id in Heroes)
            RegisterForms($"{id}", Straight(PetSpeed), new("bullet", Power));
        foreach (var (id, look) in Pets)
            RegisterForms($"{id}", Straight(PetSpeed), look with { Size = PetSize });
    }

    private static void RegisterForms(string shooter, Path path, ProjectileLook look)
    {
        Catalogue.Register(RangedAttackStrategy.ProjectileIdOf(shooter), () => path(look));
        Catalogue.Register(
            RangedAttackStrategy.ProjectileIdOf(shooter, isDouble: true),
            () => path(look with { IsTwin = true })
        );
        Catalogue.Register(
            RangedAttackStrategy.ProjectileIdOf(shooter, isRage: true),
            () => path(look with { Size = look.Size * RageSize, Glows = true, TrailWidth = 2 * look.TrailWidth })
        );
    }
}
