namespace Wildmarch.Presentation;

// Shapes that are over in a moment.
public static partial class Fx
{
    /// <summary>A blow landing: a flash, sparks and a few motes.</summary>
    public static ParticleSettings[] Hit(FxElement element, float size = 1f) =>
        [
            One("burst", element.Main, 2.6f * size, 0.2f, 1.6f) with
            {
                Rotation = AnyAngle,
            },
            One("burst", element.Core, 1.9f * size, 0.16f, 1.3f) with
            {
                Rotation = AnyAngle,
            },
            One("spark", element.Core, 1.5f * size, 0.22f, 0.3f) with
            {
                Burst = 5,
                Speed = (12f * size, 20f * size),
                Drag = 5f,
                AlignToVelocity = true,
            },
            Motes(element, 0.9f * size) with
            {
                Burst = 3,
                Speed = (7f * size, 12f * size),
                Drag = 4f,
                Rotation = (-25f, 25f),
            },
        ];

    /// <summary>An explosion that fills a radius.</summary>
    public static ParticleSettings[] Blast(FxElement element, float radius = 3f) =>
        [
            .. Shockwave(element, radius),
            One("cloud", element.Core, 0.75f * radius, 0.5f, 1.3f) with
            {
                Burst = 8,
                EndColor = element.Main,
                Lifetime = (0.35f, 0.55f),
                Speed = (1.8f * radius, 3.4f * radius),
                Drag = 5f,
                Rotation = AnyAngle,
            },
            One("burst", element.Core, 1.3f * radius, 0.18f, 1.6f) with
            {
                Rotation = AnyAngle,
            },
            Motes(element, 1.3f) with
            {
                Burst = 9,
                Direction = (15f, 165f),
                Speed = (3f * radius, 5.5f * radius),
                Gravity = new(0f, -22f),
                Drag = 2f,
                Spin = (-160f, 160f),
            },
        ];

    /// <summary>A ring that runs out along the ground.</summary>
    public static ParticleSettings[] Shockwave(FxElement element, float radius = 4f) =>
        [
            One("ring", element.Main, 0.7f * radius, 0.35f, 3f) with
            {
                Flatten = GroundFlatten,
            },
            One("ring", element.Core, 0.45f * radius, 0.35f, 3.8f) with
            {
                Flatten = GroundFlatten,
            },
        ];

    /// <summary>A cut that bulges to the right; mirror or turn the node for other ways.</summary>
    public static ParticleSettings[] Slash(FxElement element, float size = 6f, float degrees = 0f) =>
        [
            One("slash", element.Main, 1.1f * size, 0.24f, 1.25f) with
            {
                Rotation = degrees + 25f,
                Spin = -220f,
            },
            One("slash", element.Core, size, 0.2f, 1.2f) with
            {
                Rotation = degrees + 25f,
                Spin = -220f,
            },
        ];

    /// <summary>Comes down from the sky onto the node: a jagged bolt, or a straight shaft.</summary>
    public static ParticleSettings[] Strike(FxElement element, float width = 4f, bool jagged = true) =>
        [
            One("pillar", element.Main.WithAlpha(0.8f), width, 0.3f),
            One(jagged ? "bolt" : "pillar", element.Core, (jagged ? 1.3f : 0.6f) * width, 0.28f),
            .. Shockwave(element, 0.7f * width),
            .. Hit(element, 0.35f * width),
        ];

    /// <summary>A blessing on a figure whose feet are at the node: a heal, a buff, a level gained.</summary>
    public static ParticleSettings[] Rise(FxElement element, float size = 1f) =>
        [
            One("ring", element.Main, 3f * size, 0.6f, 1.9f) with
            {
                Flatten = GroundFlatten,
            },
            One("pillar", element.Main.WithAlpha(0.5f), 3.4f * size, 0.55f) with
            {
                Flatten = 0.6f,
                FadeIn = 0.2f,
                FadeOut = 0.7f,
            },
            Motes(element, 1.1f * size) with
            {
                Burst = 2,
                Rate = 18f,
                Duration = 0.4f,
                Area = new Vector2(1.9f, 0.6f) * size,
                Direction = Up,
                Speed = (7f * size, 10f * size),
                Lifetime = (0.55f, 0.75f),
                EndScale = 0.8f,
            },
        ];

    /// <summary>Power drawn in to a point before a cast.</summary>
    public static ParticleSettings[] Gather(FxElement element, float size = 1f) =>
        [
            One("glow", element.Main, 2f * size, 0.5f, 2.4f) with
            {
                FadeIn = 0.3f,
            },
            One("spark", element.Core, 1.4f * size, 0.25f, 0.3f) with
            {
                Burst = 3,
                Rate = 36f,
                Duration = 0.3f,
                Radius = 3f * size,
                Speed = -11f * size,
                AlignToVelocity = true,
                FadeIn = 0.3f,
            },
            One("twinkle", element.Core, size, 0.5f, 3f) with
            {
                Spin = 180f,
            },
        ];

    /// <summary>Smoke, for something that appears or is gone.</summary>
    public static ParticleSettings[] Puff(float size = 1f) =>
        [
            One("cloud", Color.White, 1.9f * size, 0.45f, 0.5f) with
            {
                Burst = 7,
                Lifetime = (0.35f, 0.55f),
                Speed = (4f * size, 8f * size),
                Drag = 4f,
                Gravity = new(0f, 4f),
                Rotation = AnyAngle,
            },
        ];
}
