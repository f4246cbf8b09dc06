/*
 * Registers the effects for deaths, portals, appearing and spreading poison as templates under
 * their keys. The deaths go through Smoke, which puts a puff first and adds layers such as a soul
 * or a blast after it. The others are composed from Fx parts and wrapped by Fx.Once.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>What is seen when an actor arrives or is gone. The smoke comes first, and takes the colour of the dead.</summary>
internal static class DeathEffects
{
    /// <summary>
    /// A single picture of a soul rises out of the smoke, fading in quickly and out slowly.
    /// </summary>
    [Template("enemy_explode_effect_soul")]
    private static Node Soul() =>
        Smoke(
            1,
            1.6f,
            new ParticleSettings
            {
                Sprite = Sprites.Get("battle/soul"),
                Burst = 1,
                Size = 1.7f,
                Direction = 90,
                Speed = 6,
                Lifetime = 0.8f,
                FadeIn = 0.15f,
                FadeOut = 0.5f,
            }
        );

    /// <summary>
    /// The same smoke as for the soul, with nothing added.
    /// </summary>
    [Template("enemy_explode_effect_skele")]
    private static Node Dust() => Smoke(1, 1.6f);

    [Template("object_explode_effect")]
    private static Node Debris() => Smoke(1.1f, 2, Fx.Blast(FxElement.Earth, 2.5f));

    /// <summary>
    /// Two keys share this one effect, so a change here shows under both.
    /// </summary>
    [Template("boss_explode_effect")]
    [Template(BossEntity.COMMON_VFX_BOSS_DIE)]
    private static Node Boss() => Smoke(2.6f, 3.5f, Fx.Blast(FxElement.Light, 6));

    /// <summary>One unit in radius, to be scaled to the reach of the poison.</summary>
    [Template(EnemyEntity.VFX_POISON_SPREAD)]
    private static Node PoisonSpread() =>
        Fx.Once([.. Fx.Shockwave(FxElement.Poison, 1), Fx.Puff(0.3f)[0] with { Color = FxElement.Poison.Core }]);

    [Template(EntitiesManager.PORTAL_APPEAR_EFFECT)]
    private static Node PortalIn() => Fx.Once(Fx.Strike(FxElement.Guard, jagged: false));

    [Template(EntitiesManager.PORTAL_DISAPPEAR_EFFECT)]
    private static Node PortalOut() => Fx.Once(Fx.Rise(FxElement.Guard, 1.3f));

    [Template(EntitiesManager.IMMORTAL_APPEAR_EFFECT)]
    private static Node Immortal() => Fx.Once(Fx.Rise(FxElement.Dark, 1.3f));

    [Template(CharacterSideEntity.VFX_APPEAR)]
    public static Node Vanish() => Smoke(0.9f, 2);

    /// <summary>
    /// Builds the puff, appends the extras and lifts all layers to the given height, extras
    /// included.
    /// </summary>
    private static ParticleAnimator Smoke(float size, float height, params ParticleSettings[] extras)
    {
        var smoke = Fx.Puff(size);
        // The smoke must stay in front of the extras, because ParticleChangeColors names layers by
        // index. With two smoke layers and one extra it holds 0 and 1, so layer 2 keeps its own
        // colour.
        var effect = new ParticleAnimator([.. smoke, .. extras])
        {
            AutoReturnPool = true,
            ParticleChangeColors = [.. Enumerable.Range(0, smoke.Length)],
        };
        foreach (var system in effect.Children)
            system.Position = new Vector2(0, height);
        return effect;
    }
}
