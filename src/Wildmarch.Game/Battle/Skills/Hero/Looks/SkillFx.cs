namespace Wildmarch.Battle.Skills;

/// <summary>Pieces for the effects of skills, to go with those of <see cref="Fx"/>.</summary>
internal static class SkillFx
{
    private const float LINE_SECONDS = 0.22f;
    private const float SEGMENT_LENGTH = 2.4f;

    /// <summary>A picture of <c>content/art/effects</c>, shown once with its middle at the node.</summary>
    public static ParticleSettings Picture(string art, float size, float seconds, float endScale = 1) =>
        new()
        {
            Sprite = Sprites.Get($"effects/{art}"),
            Burst = 1,
            Size = size,
            Lifetime = seconds,
            Duration = seconds,
            EndScale = endScale,
        };

    /// <summary>A picture that points right and reaches the node from the sky, from a bearing in degrees.</summary>
    public static ParticleSettings Falling(string art, float size, float seconds, float bearing, float height = 18) =>
        Picture(art, size, seconds) with
        {
            Direction = bearing,
            Radius = height,
            Speed = -height / seconds,
            Rotation = bearing + 180,
            FadeOut = 0,
        };

    /// <summary>A picture that fades in and out at a height above the node.</summary>
    public static ParticleSettings Emblem(
        string art,
        float size,
        float seconds,
        float height = 0,
        float endScale = 1.2f
    ) =>
        Picture(art, size, seconds, endScale) with
        {
            Direction = 90,
            Radius = height,
            FadeIn = 0.12f,
            FadeOut = 0.25f,
        };

    /// <summary>Moves all that an effect holds so far away from its node.</summary>
    public static ParticleAnimator Shifted(this ParticleAnimator effect, float x, float y)
    {
        foreach (var layer in effect.Children)
            layer.Position += new Vector2(x, y);
        return effect;
    }

    /// <summary>A shot that passes through all it meets.</summary>
    public static Projectile Sweeping(ProjectileLook look, float speed, float radius) =>
        new()
        {
            Look = look,
            MoveSpeed = speed,
            Radius = radius,
            IsSingleTarget = false,
        };

    /// <summary>For one of two wide shots that part from one place: it must not touch those who stand in the other's way.</summary>
    public static Projectile ReachingOnlyAhead(this Projectile shot)
    {
        const float LEAD = 0.7f;
        shot.Find<Collider>()!.Position = new Vector2(LEAD * shot.Radius, 0);
        return shot;
    }

    public static ParticleSettings[] After(float seconds, params ParticleSettings[] layers) =>
        Array.ConvertAll(layers, layer => layer with { Delay = layer.Delay + seconds });

    /// <summary>Adds layers that play away from the effect's own place.</summary>
    public static ParticleAnimator At(this ParticleAnimator effect, float x, float y, params ParticleSettings[] layers)
    {
        foreach (var layer in layers)
            effect.Add(new ParticleSystem(layer) { Position = new Vector2(x, y) });
        return effect;
    }

    /// <summary>Adds layers that play under the figures, so that a wide effect does not hide the fight.</summary>
    public static ParticleAnimator Beneath(this ParticleAnimator effect, float y, params ParticleSettings[] layers)
    {
        foreach (var layer in layers)
            effect.Add(new ParticleSystem(layer) { Position = new Vector2(0, y) }).OnGround();
        return effect;
    }

    /// <summary>A fine ring that runs far out along the ground.</summary>
    public static ParticleSettings Ripple(FxElement element, float radius) =>
        Picture("skills/ripple", 0.4f * radius, 0.4f, 5) with
        {
            Color = element.Main,
            Flatten = Fx.GroundFlatten,
        };

    public static ParticleLineAnimator Spark(FxElement element, float width) =>
        Line(element, width, [new(0.7f, 0.5f), new(1.1f, -0.45f), new(1.9f, 0.25f)]);

    public static ParticleLineAnimator Ray(FxElement element, float width) => Line(element, width, []);

    private static ParticleLineAnimator Line(FxElement element, float width, Vector2[] bends)
    {
        var end = new Node().With([.. Fx.Hit(element, 0.8f).Select(layer => new ParticleSystem(layer))]);
        return new(Segment, SEGMENT_LENGTH, endEffect: end) { AutoReturnPool = true, ReturnDelayTime = LINE_SECONDS };

        // The cores lie over every halo, so that no joint shows.
        Node Segment() => new Node().With([Stroke(element.Main, width, 0), Stroke(element.Core, 0.45f * width, 1)]);

        LineVisual Stroke(Color color, float thickness, int order)
        {
            var line = new LineVisual
            {
                Color = color,
                Width = thickness,
                Order = order,
            };
            line.Points.AddRange([Vector2.Zero, .. bends, new(SEGMENT_LENGTH, 0)]);
            return line;
        }
    }

    private static Node With(this Node parent, Node[] children)
    {
        foreach (var child in children)
            parent.Add(child);
        return parent;
    }
}
