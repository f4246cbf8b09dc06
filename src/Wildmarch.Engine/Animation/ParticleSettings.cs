namespace Wildmarch.Engine.Animation;

/// <summary>A value drawn anew for each particle. A plain number converts to one, and so does a (min, max) pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>What an emitter throws out, in seconds, degrees and the units of its node, with y up. Vary one by <c>with</c>.</summary>
public sealed record ParticleSettings
{
    /// <summary>Points right when <see cref="AlignToVelocity"/> is set. Null is a plain disc.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second during a cycle.</summary>
    public float Rate { get; init; }

    /// <summary>The length of a cycle.</summary>
    public float Duration { get; init; } = 1f;

    /// <summary>From the start of play to the first cycle.</summary>
    public float Delay { get; init; }

    public bool Loop { get; init; }
    public Spread Lifetime { get; init; } = 0.5f;

    /// <summary>Particles start within this far of the emitter along each axis.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Particles start this far out along their direction; with a negative speed they gather inwards.</summary>
    public Spread Radius { get; init; }

    public Spread Direction { get; init; } = (0f, 360f);
    public Spread Speed { get; init; }

    /// <summary>How fast the starting speed dies away: after 1 / drag seconds about a third is left.</summary>
    public float Drag { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The width at birth; the height follows the picture.</summary>
    public Spread Size { get; init; } = 1f;

    /// <summary>The size at death as a multiple of the size at birth.</summary>
    public float EndScale { get; init; } = 1f;

    /// <summary>Squeezes the height, to lay a ring on the ground or draw a spark out.</summary>
    public float Flatten { get; init; } = 1f;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    public bool AlignToVelocity { get; init; }
    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at death; the starting colour when null.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which a particle fades out.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public bool Additive { get; init; }

    /// <summary>Leaves particles where they were born when the emitter moves on.</summary>
    public bool InWorldSpace { get; init; }

    /// <summary>From the start of a single cycle until its last particle is gone.</summary>
    public float TotalSeconds => Delay + (Rate > 0f ? Duration : 0f) + Lifetime.Max;
}
