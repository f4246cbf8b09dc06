/*
 * Holds the recipes for short particle effects such as reviving, healing and countering, and
 * registers them in the Catalogue by key. Each recipe combines layers made by Ring and Spray,
 * adjusts them with "with" where needed, and passes them to Burst. Burst builds the animator and
 * sets the height of its layers.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>The one-off effects that any character can set off. Each gives itself back to its pool.</summary>
public static class CharacterBursts
{
    /// <summary>
    /// Height of the bursts that go off around the body. Those with height 0 start at the effect's
    /// own origin.
    /// </summary>
    private const float MIDDLE = 3;

    /// <summary>
    /// The values are functions, so each call builds a node of its own and nothing is built when
    /// the table is set up.
    /// </summary>
    private static readonly Dictionary<string, Func<Node>> Templates = new()
    {
        [StatusEffectKey.REVIVE_EFFECT_PREFAB] = () =>
            Burst(
                0,
                Ring(0xffe98a, 9) with
                {
                    Flatten = 0.3f,
                    Lifetime = 0.8f,
                },
                Spray("sparkle", 26, 1.3f) with
                {
                    Area = new(2, 0.4f),
                    Direction = (85, 95),
                    Speed = (6, 20),
                    Lifetime = (0.7f, 1.1f),
                    Color = Color.Hex(0xffe98a),
                }
            ),
        [StatusEffectKey.HEAL_EFFECT_PREFAB] = () =>
            Burst(
                0,
                Ring(0x6fd65a, 8) with
                {
                    Flatten = 0.3f,
                    Lifetime = 0.7f,
                },
                Spray("sparkle", 12, 1.4f) with
                {
                    Sprite = Sprites.Get("effects/mote_heal"),
                    Area = new(2, 0.4f),
                    Direction = (85, 95),
                    Speed = (6, 18),
                    Lifetime = (0.6f, 1f),
                }
            ),
        [StatusEffectKey.NEGATIVE_REMOVE_EFFECT_PREFAB] = () =>
            Burst(MIDDLE, Ring(0xa5dcff, 7), Spray("bubble", 8, 1.1f), Spray("sparkle", 6, 1f)),
        [CharacterEntity.VFX_COUNTER] = () =>
            Burst(MIDDLE, Ring(0xff5d6c, 5), Spray("sparkle", 8, 1.1f) with { Color = Color.Hex(0xffa3ab) }),
        [CharacterEntity.VFX_RAGE_ACTIVE] = () =>
            Burst(MIDDLE, Ring(0xffc83d, 13), Ring(0xff5d3c, 9), Spray("flame", 14, 1.8f) with { Speed = (14, 22) }),
        [FireShieldStatusEffectModel.VFX_EXPLOSION] = () => Burst(0, Ring(0xff8a3d, 7), Spray("flame", 12, 1.6f)),
        [ElementalMarkStatusEffectModel.VFX_IMPACT] = () =>
            Burst(
                MIDDLE,
                Ring(0xc58bff, 8),
                Spray("flame", 4, 1.4f),
                Spray("snowflake", 4, 1.3f),
                Spray("star", 4, 1.1f)
            ),
    };

    public static IEnumerable<string> Keys => Templates.Keys;

    /// <summary>
    /// Hands over the functions themselves, so a new entry in Templates needs no other step to be
    /// registered.
    /// </summary>
    [Registration]
    private static void Register()
    {
        foreach (var (key, make) in Templates)
            Catalogue.Register(key, make);
    }

    /// <summary>
    /// Moves all layers to the same height, whatever they are made of. An effect that needs layers
    /// at different heights cannot be made through here.
    /// </summary>
    private static ParticleAnimator Burst(float height, params ReadOnlySpan<ParticleSettings> layers)
    {
        var burst = new ParticleAnimator(layers) { AutoReturnPool = true };
        foreach (var layer in burst.Children)
            layer.Position = new Vector2(0, height);
        return burst;
    }

    /// <summary>
    /// The ring starts at a quarter of the size and grows fourfold, so size is the width it ends
    /// with: 8 starts at 2 and ends at 8. Change the divisor and EndScale together.
    /// </summary>
    private static ParticleSettings Ring(uint color, float size) =>
        new()
        {
            Sprite = StatusVisuals.Art("ring"),
            Burst = 1,
            Size = size / 4,
            EndScale = 4,
            Lifetime = 0.4f,
            Color = Color.Hex(color),
        };

    /// <summary>
    /// Throws count particles out at once, sized from 0.7 of the given size up to all of it, so 1.6
    /// gives 1.12 to 1.6. The art comes from the status folder; healing replaces Sprite because its
    /// mote lies elsewhere.
    /// </summary>
    private static ParticleSettings Spray(string art, int count, float size) =>
        new()
        {
            Sprite = StatusVisuals.Art(art),
            Burst = count,
            Speed = (8, 15),
            Drag = 3,
            Size = (0.7f * size, size),
            EndScale = 0.4f,
            Lifetime = (0.4f, 0.6f),
        };
}
