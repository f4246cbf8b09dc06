namespace Wildmarch.Presentation;

// Shapes that go on: use them with Looping.
public static partial class Fx
{
    /// <summary>Motes drifting up a figure whose feet are at the node.</summary>
    public static ParticleSettings[] Aura(FxElement element, float size = 1f) =>
        [
            Pulse("ring", element.Main.WithAlpha(0.7f), 3.2f * size, 1.4f) with
            {
                Flatten = GroundFlatten,
            },
            Motes(element, size) with
            {
                Rate = 7f,
                Area = new Vector2(1.6f, 0.5f) * size,
                Direction = Up,
                Speed = (4f * size, 6f * size),
                Lifetime = (0.6f, 0.9f),
                FadeIn = 0.2f,
            },
        ];

    /// <summary>A patch of ground that bubbles, burns or glitters.</summary>
    public static ParticleSettings[] Zone(FxElement element, float radius = 4f) =>
        [
            Pulse("pool", element.Main.WithAlpha(0.85f), 2f * radius, 1.05f) with
            {
                Flatten = GroundFlatten,
            },
            Pulse("ring", element.Core.WithAlpha(0.6f), 1.3f * radius, 1.5f) with
            {
                Flatten = GroundFlatten,
            },
            Motes(element, 1.4f) with
            {
                Rate = 4f * radius,
                Area = new Vector2(0.75f, 0.22f) * radius,
                Direction = Up,
                Speed = (1.5f, 3.5f),
                Lifetime = (0.6f, 0.9f),
                FadeIn = 0.2f,
            },
        ];

    /// <summary>Slow clouds that hang over an area.</summary>
    public static ParticleSettings[] Mist(FxElement element, float radius = 4f) =>
        [
            Pulse("cloud", element.Main.WithAlpha(0.55f), 0.8f * radius, 1.4f) with
            {
                Rate = 6f,
                Burst = 3,
                EndColor = element.Core.WithAlpha(0.4f),
                Area = new Vector2(0.7f, 0.25f) * radius,
                Direction = Up,
                Speed = 0.8f,
                Spin = (-25f, 25f),
            },
        ];

    /// <summary>A see-through ball round the node.</summary>
    public static ParticleSettings[] Bubble(FxElement element, float radius = 3.6f) =>
        [Pulse("bubble_shield", element.Main, 2f * radius, 1.05f)];

    /// <summary>A glow round something that flies, and the motes it sheds.</summary>
    public static ParticleSettings[] Wake(FxElement element, float size = 1f) =>
        [
            Motes(element, 0.9f * size) with
            {
                Rate = 22f,
                Speed = (0.5f, 2f),
                Lifetime = (0.2f, 0.35f),
                InWorldSpace = true,
            },
            Pulse("glow", element.Main, 2.8f * size, 1.1f) with
            {
                FadeIn = 0f,
            },
        ];

    // Overlapping copies that fade into each other, so that the picture breathes and never blinks.
    private static ParticleSettings Pulse(string shape, Color color, float size, float endScale) =>
        One(shape, color, size, 1f, endScale) with
        {
            Duration = 0.45f,
            FadeIn = 0.3f,
            FadeOut = 0.45f,
        };
}
