/*
 * Holds the recipes for looping status visuals and registers one Catalogue entry for each key. A
 * recipe returns an array of nodes built by small helpers: particles, pulsing pictures, ground
 * rings or an Orbit. Assemble puts them under one StatusEffectVFX. KeyOf leads from a status type
 * to its key, and Art loads the pictures, also for CharacterBursts. Heights are offsets from the
 * point where a visual is anchored, which may be the feet, the middle or the top of the head.
 */
using static Wildmarch.Definitions.StatusEffectKey;

namespace Wildmarch.Battle.Visuals;

/// <summary>The looping visuals of the status effects and of the shield, sized for a character six units tall.</summary>
public static class StatusVisuals
{
    /// <summary>The height of the body's middle, for the visuals that are anchored at the feet.</summary>
    private const float MIDDLE = 2.8f;

    /// <summary>Figures have big heads: from the middle, a mark goes down this far to clear the face.</summary>
    private const float CHEST = -1.4f;

    /// <summary>From the top of the head down to the waist.</summary>
    private const float WAIST = -3.6f;
    /// <summary>
    /// Private, so other classes get at this key through KeyOf or Keys.
    /// </summary>
    private const string BLOCKING_KEY = "blocking_status_vfx";

    /// <summary>
    /// The functions build new nodes on each call, because every visual needs parts of its own.
    /// When adding an entry, choose the height for its anchor: MIDDLE counts up from the feet,
    /// CHEST down from the middle and WAIST down from the top of the head. The attack buff, for
    /// example, puts its ring at -MIDDLE to bring it from the middle of the body down to the feet.
    /// </summary>
    private static readonly Dictionary<string, Func<Node[]>> Parts = new()
    {
        [STUN_EFFECT_PREFAB] = () =>
            [new Orbit(Art("star"), count: 3, new Vector2(1.5f, 0.4f), size: 1.1f) { Position = new(0, 0.2f) }],
        [BURN_EFFECT_PREFAB] = () => [Particles(Rising("flame", rate: 12, size: 1.5f)), Particles(Motes(0xffc83d))],
        [POISON_EFFECT_PREFAB] = () =>
            [Particles(Rising("poison", rate: 7, size: 0.9f) with { Speed = (1, 2), EndScale = 1.3f, Lifetime = 1 })],
        [BLEED_EFFECT_PREFAB] = () =>
            [Particles(Falling("blood", rate: 8, size: 1) with { Gravity = new(0, -6), Lifetime = 0.7f })],
        [CHILL_EFFECT_PREFAB] = () =>
            [
                Particles(
                    Falling("snowflake", rate: 6, size: 0.9f) with
                    {
                        Spin = (-90, 90),
                        Area = new(1.8f, 1.2f),
                    },
                    height: MIDDLE
                ),
                Ground(0xa5dcff),
            ],
        [FREEZE_EFFECT_PREFAB] = () =>
            [
                Picture("ice_block", width: 5.4f, height: 2.7f, pulse: 0),
                Particles(Motes(0xffffff) with { Speed = 0.3f }, height: MIDDLE),
            ],
        [ICYSPIKE_EFFECT_PREFAB] = () => [new Orbit(Art("icicle"), count: 4, new Vector2(2, 0.5f), size: 0.75f)],
        [VULNERABILITY_EFFECT_PREFAB] = () => [Picture("broken_guard", width: 1.6f, height: CHEST, pulse: 0.12f)],
        [LEVIATHAN_MARK_EFFECT_PREFAB] = () =>
            [Picture("whirlpool", width: 1.8f, height: CHEST, pulse: 0.1f), Particles(Motes(0x4fb2f7))],
        [ATTACK_BUFF_EFFECT_PREFAB] = () =>
            [
                Particles(
                    Rising("chevron", rate: 10, size: 1.5f) with
                    {
                        Area = new(2.4f, 2),
                        EndScale = 1,
                    },
                    height: CHEST
                ),
                Ground(0xff3d5a, height: -MIDDLE),
            ],
        [DAMAGE_REDUCTION_NON_DURATION_EFFECT_PREFAB] = () =>
            [new Orbit(Art("guard"), count: 3, new Vector2(2.4f, 0.6f), size: 1.3f)],
        [RAGE_POWER_EFFECT_PREFAB] = () =>
            [
                Ground(0xff5d3c),
                Behind(
                    Particles(
                        Rising("flame", rate: 22, size: 2.4f) with
                        {
                            Area = new(2, 0.5f),
                            Speed = (4, 7),
                        },
                        height: 1
                    )
                ),
                Particles(Motes(0xffe98a), height: MIDDLE),
            ],
        [SHIELD_STATUS_EFFECT_PREFAB] = () => [Picture("bubble", width: 7.4f, height: MIDDLE, pulse: 0.03f)],
        [HARDENED_EFFECT_PREFAB] = () =>
            [new Orbit(Art("rock"), count: 5, new Vector2(2.8f, 0.7f), size: 1.5f) { Position = new(0, WAIST) }],
        [BLOCKING_KEY] = () => [Picture("aegis", width: 3.2f, height: WAIST, pulse: 0.08f)],
        [CharacterEntity.VFX_DURIAN_SHIELD] = () =>
            [Picture("thorn_bubble", width: 8.4f, height: MIDDLE, pulse: 0.03f)],
    };

    public static IEnumerable<string> Keys => Parts.Keys;

    /// <summary>The visual of a type, if any. No figure has skins for hardening and blocking, so these get one too.</summary>
    public static string? KeyOf(StatusEffectType type) =>
        type switch
        {
            StatusEffectType.Harden => HARDENED_EFFECT_PREFAB,
            StatusEffectType.BlockDamage => BLOCKING_KEY,
            _ => GetStatusEffectPrefabName(type),
        };

    /// <summary>
    /// Takes the bare file name: "star" is loaded from effects/status/star.
    /// </summary>
    internal static Sprite Art(string name) => Sprites.Get($"effects/status/{name}");

    /// <summary>
    /// Each registered function calls makeParts when a visual is built and not here, so no two
    /// visuals share nodes.
    /// </summary>
    [Registration]
    private static void Register()
    {
        foreach (var (key, makeParts) in Parts)
            Catalogue.Register(key, () => Assemble(makeParts()));
    }

    /// <summary>
    /// The parts are added in the order of the recipe's array.
    /// </summary>
    private static StatusEffectVFX Assemble(Node[] parts)
    {
        var visual = new StatusEffectVFX();
        foreach (var part in parts)
            visual.Add(part);
        return visual;
    }

    /// <summary>
    /// The base for the particle loops; callers change single values using "with". Angles are in
    /// degrees with 90 pointing up, and pairs are ranges. A size of 1.5 gives particles of 1.05 to
    /// 1.5 that shrink to 0.4 of that. At a rate of 12 and a mean lifetime of 0.65 seconds, about 8
    /// are alive at a time.
    /// </summary>
    private static ParticleSettings Rising(string art, float rate, float size) =>
        new()
        {
            Sprite = Art(art),
            Loop = true,
            Rate = rate,
            Area = new(1.3f, 1.3f),
            Direction = (80, 100),
            Speed = (2, 3.5f),
            Size = (0.7f * size, size),
            EndScale = 0.4f,
            Lifetime = (0.5f, 0.8f),
            FadeIn = 0.15f,
        };

    /// <summary>
    /// Starts from Rising and turns the direction round to 270 degrees, downwards. Area, size range
    /// and fade-in are inherited, so a change to those in Rising shows here too.
    /// </summary>
    private static ParticleSettings Falling(string art, float rate, float size) =>
        Rising(art, rate, size) with
        {
            Direction = (260, 280),
            Speed = (0.5f, 1.5f),
            EndScale = 0.8f,
            Lifetime = 1.1f,
        };

    /// <summary>
    /// Slow sparkles in a given colour over a wider area than Rising uses. Recipes add them as a
    /// second layer to a main effect.
    /// </summary>
    private static ParticleSettings Motes(uint color) =>
        Rising("sparkle", rate: 6, size: 0.7f) with
        {
            Area = new(1.8f),
            Color = Color.Hex(color),
        };

    /// <summary>
    /// A ring that spreads on the ground, drawn behind the figure. One starts every 0.5 seconds and
    /// lives for 1, so two overlap at a time. Each grows from 3 to 6.6 wide, and Flatten presses it
    /// to 0.3 of its height to make it look as if it lies flat.
    /// </summary>
    private static ParticleSystem Ground(uint color, float height = 0) =>
        Behind(
            Particles(
                new()
                {
                    Sprite = Art("ring"),
                    Loop = true,
                    Burst = 1,
                    Duration = 0.5f,
                    Lifetime = 1,
                    Size = 3,
                    EndScale = 2.2f,
                    Flatten = 0.3f,
                    Color = Color.Hex(color),
                },
                height
            )
        );

    /// <summary>
    /// Height is the offset from the anchor, with 0 right at it and negative values below.
    /// </summary>
    private static ParticleSystem Particles(ParticleSettings settings, float height = 0) =>
        new(settings) { Position = new(0, height) };

    /// <summary>
    /// Order -1 within the actors' own layer puts the particles behind figures of a higher order
    /// there. It changes the system it is given and returns it, so calls can be nested.
    /// </summary>
    private static ParticleSystem Behind(ParticleSystem particles)
    {
        (particles.Layer, particles.Order) = (SortLayer.Actors, -1);
        return particles;
    }

    /// <summary>
    /// Width is the picture's size, but height is its offset from the anchor; how tall it gets
    /// follows from the art. Pulse is the share by which it breathes: 0.12 swings the scale between
    /// 0.88 and 1.12, and 0 keeps it still, as for the ice block.
    /// </summary>
    private static PulsingPicture Picture(string art, float width, float height, float pulse) =>
        new(Art(art), width, pulse) { Position = new(0, height) };
}
