/*
 * Builds two node templates, registered under string keys, that both carry a circular damage area.
 * The plain one loops a fire effect over its area, while the animated one ties its collider to
 * frames of a burst sprite. Pictures and colliders take their size from the same radius, so a
 * change to it keeps them in step.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A patch of fire that hurts whoever steps in, and a burst that is announced by a ring on the ground.</summary>
public static class DamageBoxTemplates
{
    public const string PLAIN = "damage_box";
    public const string ANIMATED = "damage_box_burst";
    private const float RADIUS = 3;
    private const int FRAMES_PER_SECOND = 12;
    private const int HURTING_FRAME = 1;
    private const int SPENT_FRAME = 3;

    /// <summary>
    /// Repeating a name holds its picture longer: five frames at 12 per second last about 0.42
    /// seconds, of which burst takes two.
    /// </summary>
    private static readonly string[] BurstFrames = ["glow", "burst", "burst", "ring", "twinkle"];

    [Template(PLAIN)]
    private static Node Plain()
    {
        var box = new DamageBox(new CircleCollider(RADIUS));
        box.Add(Fx.Looping(Fx.Zone(FxElement.Fire, RADIUS)).OnGround());
        return box;
    }

    [Template(ANIMATED)]
    private static Node Animated()
    {
        var burst = new ObjectSpriteAnimator(
            new SpriteAnimation(
                "burst",
                [.. BurstFrames.Select(frame => Sprites.Get($"effects/{frame}"))],
                FRAMES_PER_SECOND
            )
        );
        (burst.SpriteRenderer.Size, burst.SpriteRenderer.Layer) = (new Vector2(2 * RADIUS), SortLayer.Effects);
        burst.TintColor(FxElement.Fire.Main);
        // Twice the radius makes the ring 6 wide; only its height is scaled, by GroundFlatten.
        var warning = new SpriteVisual("effects/ring")
        {
            Size = 2 * RADIUS * new Vector2(1, Fx.GroundFlatten),
            Color = FxElement.Blood.Main,
            Layer = SortLayer.Ground,
        };
        return new SpriteAnimatorDamageBox(new CircleCollider(RADIUS), burst, warning)
        {
            TriggeredColliderFrames = [HURTING_FRAME],
            TurnOffColliderFrames = [SPENT_FRAME],
        };
    }
}
