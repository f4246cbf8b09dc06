namespace Wildmarch.Engine.Tweening;

/// <summary>The usual tweens of a node. Each has the node as its target.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float duration) =>
        new PositionTween(node, position, duration).SetTarget(node);

    public static Tween MoveXTo(this Node node, float x, float duration) =>
        Tween
            .To(() => node.Position.X, value => node.Position = node.Position with { X = value }, x, duration)
            .SetTarget(node);

    public static Tween MoveYTo(this Node node, float y, float duration) =>
        Tween
            .To(() => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, duration)
            .SetTarget(node);

    public static Tween MoveToWorld(this Node node, Vector2 position, float duration) =>
        Tween.To(() => node.WorldPosition, value => node.WorldPosition = value, position, duration).SetTarget(node);

    public static Tween ScaleTo(this Node node, Vector2 scale, float duration) =>
        new ScaleTween(node, scale, duration).SetTarget(node);

    public static Tween ScaleTo(this Node node, float scale, float duration) =>
        node.ScaleTo(new Vector2(scale), duration);

    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, duration).SetTarget(node);

    public static Tween TintTo(this ITinted tinted, Color color, float duration) =>
        Tween.To(() => tinted.Color, value => tinted.Color = value, color, duration).SetTarget(tinted);

    /// <summary>Tweens the alpha of the colour alone. A widget's opacity, which reaches all within it, fades with <c>FadeTo</c>.</summary>
    public static Tween FadeTintTo(this ITinted tinted, float alpha, float duration) =>
        Tween
            .To(() => tinted.Color.A, value => tinted.Color = tinted.Color.WithAlpha(value), alpha, duration)
            .SetTarget(tinted);

    /// <summary>Hops to a world position. The height is along y, so it is negative for an upward hop on the canvas.</summary>
    public static Tween JumpTo(this Node node, Vector2 position, float height, int jumps, float duration) =>
        Around(
            node,
            duration,
            () => node.WorldPosition,
            (start, t) =>
            {
                var hop = t * jumps % 1f;
                node.WorldPosition = Vector2.Lerp(start, position, t) + new Vector2(0f, 4f * height * hop * (1f - hop));
            }
        );

    /// <summary>Springs out by an amount and settles back; <paramref name="vibrato"/> is swings a second.</summary>
    public static Tween PunchScale(this Node node, Vector2 amount, float duration, int vibrato = 10) =>
        Around(
            node,
            duration,
            () => node.Scale,
            (start, t) => node.Scale = start + amount * Spring(t, duration, vibrato)
        );

    public static Tween PunchPosition(this Node node, Vector2 amount, float duration, int vibrato = 10) =>
        Around(
            node,
            duration,
            () => node.Position,
            (start, t) => node.Position = start + amount * Spring(t, duration, vibrato)
        );

    public static Tween PunchRotation(this Node node, float degrees, float duration, int vibrato = 10) =>
        Around(
            node,
            duration,
            () => node.Rotation,
            (start, t) => node.Rotation = start + degrees * Spring(t, duration, vibrato)
        );

    /// <summary>Trembles ever more weakly and ends where it began. It draws no random numbers.</summary>
    public static Tween Shake(this Node node, float strength, float duration, int vibrato = 10) =>
        Around(
            node,
            duration,
            () => node.Position,
            (start, t) =>
            {
                var phase = t * duration * vibrato * MathF.PI;
                node.Position = start + new Vector2(MathF.Sin(phase), MathF.Sin(phase * 1.37f)) * strength * (1f - t);
            }
        );

    public static void KillTweens(this Node node, bool complete = false) => Tween.KillAll(node, complete);

    private static float Spring(float t, float duration, int vibrato) =>
        MathF.Sin(t * MathF.PI * Math.Max(2, (int)(vibrato * duration))) * (1f - t);

    private static Tween Around<T>(Node node, float duration, Func<T> get, Action<T, float> show) => new Tween(
            duration,
            () =>
            {
                var start = get();
                return t => show(start, t);
            }
        ).SetEase(Ease.Linear).SetTarget(node);

    // The commonest tweens, which a burst can make for each of its targets, without the closures of a tween of any value.
    private sealed class PositionTween(Node node, Vector2 to, float duration) : Tween(duration, null)
    {
        private Vector2 _from;

        protected override void Begin() => _from = node.Position;

        protected override void Apply(float eased) => node.Position = eased == 1f ? to : Vector2.Lerp(_from, to, eased);
    }

    private sealed class ScaleTween(Node node, Vector2 to, float duration) : Tween(duration, null)
    {
        private Vector2 _from;

        protected override void Begin() => _from = node.Scale;

        protected override void Apply(float eased) => node.Scale = eased == 1f ? to : Vector2.Lerp(_from, to, eased);
    }
}
