/*
 * Gives each weather its particle settings and the tint laid over the picture. WeatherByMap asks
 * Of for both once, in its constructor, and keeps the tint's alpha as the full strength that its
 * overlay fades to. FallsFromGreySky then decides which weathers turn the sky grey, and which
 * WeatherController hides over dry land.
 */
namespace Wildmarch.Battle.Visuals;

/// <summary>What each weather throws across the view, and the tint it lays over it.</summary>
internal static class WeatherLooks
{
    /// <summary>
    /// The base of each look. A with expression copies it, so a look changes only what it names and
    /// keeps the loop, world space, area and fade-in from here.
    /// </summary>
    private static readonly ParticleSettings Falling = new()
    {
        Loop = true,
        InWorldSpace = true,
        Area = new(20f, 26f),
        FadeIn = 0.2f,
    };

    /// <summary>
    /// Built anew at each call, so the sprite is fetched when a look is asked for and not when the
    /// class is first touched.
    /// </summary>
    private static ParticleSettings Rain =>
        Falling with
        {
            Sprite = Sprites.Get("effects/spark"),
            Rate = 130f,
            Lifetime = 0.5f,
            Direction = 258f,
            Speed = (34f, 42f),
            Size = (2f, 3f),
            Flatten = 0.6f,
            AlignToVelocity = true,
            Color = Color.Hex(0xeaf6ff, 0.75f),
        };

    private static ParticleSettings Flakes =>
        Falling with
        {
            Rate = 28f,
            Lifetime = 3f,
            Direction = (235f, 275f),
            Speed = (2.5f, 5f),
            Size = (0.2f, 0.45f),
        };

    /// <summary>Whether the sky goes grey while it falls. Each such weather has a tint to keep step with.</summary>
    public static bool FallsFromGreySky(WeatherType type) =>
        type is WeatherType.RainNormal or WeatherType.RainHeavy or WeatherType.Snow;

    /// <summary>
    /// The last arm is ash, and a type without an arm of its own would also get that look. A type
    /// in FallsFromGreySky needs a tint with some alpha, because Overcast divides by it: normal
    /// rain at 0.05 of its 0.1 gives 0.5.
    /// </summary>
    public static (ParticleSettings Particles, Color Tint) Of(WeatherType type) =>
        type switch
        {
            WeatherType.RainNormal => (Rain, Color.Hex(0x1c2a55, 0.1f)),
            WeatherType.RainHeavy => (Rain with { Rate = 240f, Direction = 250f }, Color.Hex(0x1c2a55, 0.22f)),
            WeatherType.Wind => (
                Falling with
                {
                    // Outlined, so that the leaves show over the greenest of areas.
                    Sprite = Sprites.Get("symbols/leaf"),
                    Rate = 12f,
                    Lifetime = 2f,
                    Direction = (175f, 200f),
                    Speed = (10f, 16f),
                    Size = (0.6f, 1f),
                    Spin = (-300f, 300f),
                },
                Color.Clear
            ),
            WeatherType.Snow => (Flakes, Color.Hex(0xeaf4ff, 0.12f)),
            _ => (
                Flakes with
                {
                    Rate = 45f,
                    Color = Color.Hex(0xffa04d),
                    EndColor = Color.Hex(0x4a4050),
                    Size = (0.22f, 0.5f),
                },
                Color.Hex(0x5a2a1f, 0.15f)
            ),
        };
}
