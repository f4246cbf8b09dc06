namespace Wildmarch.Presentation;

/// <summary>
/// The shared shapes of effects, each in any <see cref="FxElement"/>, in world units (a hero is 6 tall). A template
/// is one line: <c>[Template("vfx_x")] static Node X() => Fx.Once([.. Fx.Strike(e), .. Fx.Blast(e, 3)]);</c>
/// </summary>
public static partial class Fx
{
    /// <summary>The ground is seen at a slant, so a circle on it is this much flatter.</summary>
    public const float GroundFlatten = 0.4f;

    private static readonly Spread Up = (80f, 100f);
    private static readonly Spread AnyAngle = (0f, 360f);

    /// <summary>Plays when shown, and gives itself back to the pool.</summary>
    public static ParticleAnimator Once(params ReadOnlySpan<ParticleSettings> layers) =>
        new(layers) { AutoReturnPool = true };

    /// <summary>Plays for as long as it is shown.</summary>
    public static ParticleAnimator Looping(params ReadOnlySpan<ParticleSettings> layers) => new(layers) { Loop = true };

    /// <summary>Moves an effect beneath the figures' feet.</summary>
    public static T OnGround<T>(this T effect)
        where T : Node
    {
        foreach (var visual in effect.FindAll<Visual>())
            visual.Layer = SortLayer.Ground;
        return effect;
    }

    /// <summary>A hot line. Give it its ends with <see cref="LineVisual.SetEnds"/>.</summary>
    public static LineVisual Beam(FxElement element, float width = 0.9f) =>
        new()
        {
            Color = element.Main,
            Core = element.Core,
            Width = width,
        };

    /// <summary>A ribbon behind something that flies.</summary>
    public static TrailVisual Trail(FxElement element, float width = 0.6f) =>
        new()
        {
            Color = element.Main.WithAlpha(0.8f),
            Core = element.Core,
            Width = width,
        };

    // One picture of content/art/effects, shown once.
    private static ParticleSettings One(string shape, Color color, float size, float seconds, float endScale = 1f) =>
        new()
        {
            Sprite = Sprites.Get($"effects/{shape}"),
            Color = color,
            Size = size,
            Lifetime = seconds,
            EndScale = endScale,
            Burst = 1,
            Duration = seconds,
        };

    private static ParticleSettings Motes(FxElement element, float size) =>
        new()
        {
            Sprite = element.Mote,
            Size = (0.7f * size, 1.2f * size),
            Lifetime = (0.4f, 0.65f),
            EndScale = 0.4f,
            FadeOut = 0.3f,
        };
}
