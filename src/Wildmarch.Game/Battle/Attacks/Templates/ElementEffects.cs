/*
 * Gives each listed element a uniform set of effect and sound keys, and registers the effects
 * behind them. Named builds the keys from the element's name, ByName keeps one record per element,
 * and Of looks it up. Register uses those same records, so that the keys asked for and the keys
 * registered cannot drift apart. Show is the way to spawn an effect by key.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>The keys of the muzzle flash, impact and explosion that every element has, and of their sounds.</summary>
public sealed record ElementEffects(string Muzzle, string Impact, string Blast, string ImpactSound, string BlastSound)
{
    /// <summary>The radius that an explosion fills at scale 1.</summary>
    public const float BlastRadius = 3;
    private const float MUZZLE_SIZE = 0.45f;
    private const float IMPACT_SIZE = 0.85f;

    /// <summary>
    /// Must stay above ByName, which reads it: static fields are initialised in the order of the
    /// text.
    /// </summary>
    public static readonly IReadOnlyList<FxElement> Elements =
    [
        FxElement.Blade,
        FxElement.Fire,
        FxElement.Ice,
        FxElement.Lightning,
        FxElement.Poison,
        FxElement.Light,
        FxElement.Dark,
        FxElement.Heal,
        FxElement.Nature,
        FxElement.Water,
        FxElement.Blood,
        FxElement.Earth,
        FxElement.Guard,
        FxElement.Power,
    ];

    private static readonly Dictionary<string, ElementEffects> ByName = Elements.ToDictionary(
        element => element.Name,
        element => Named(element.Name)
    );

    /// <summary>
    /// Throws for an element that is missing from Elements.
    /// </summary>
    public static ElementEffects Of(FxElement element) => ByName[element.Name];

    /// <summary>Spawns an effect, tinted if a colour is given. An empty key shows nothing.</summary>
    public static Node? Show(string? key, Vector2 position, Color? tint = null)
    {
        var effect = string.IsNullOrEmpty(key) ? null : BattleEffects.Spawn(key, position);
        // Only a ParticleAnimator takes the tint; another kind of node is shown in its own
        // colours.
        if (tint is { } color)
            (effect as ParticleAnimator)?.ChangeColor(color);
        return effect;
    }

    private static ElementEffects Named(string name) =>
        new(
            $"muzzle_{name}_vfx",
            $"impact_{name}_vfx",
            $"blast_{name}_vfx",
            $"sfx_impact_{name}",
            "sfx_projectile_blast"
        );

    [Registration]
    private static void Register()
    {
        foreach (var element in Elements)
        {
            var keys = Of(element);
            // Just the first two layers of a hit, at about half the impact's size. The slice
            // throws if a hit has fewer than two.
            Catalogue.Register(keys.Muzzle, () => Fx.Once(Fx.Hit(element, MUZZLE_SIZE).AsSpan(0, 2)));
            Catalogue.Register(keys.Impact, () => Fx.Once(Fx.Hit(element, IMPACT_SIZE)));
            Catalogue.Register(keys.Blast, () => Fx.Once(Fx.Blast(element, BlastRadius)));
        }
    }
}
