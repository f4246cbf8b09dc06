namespace Wildmarch.Battle.Visuals;

/// <summary>A picture over a character that pops in, and then breathes by a share of its size.</summary>
public sealed class PulsingPicture : SpriteVisual
{
    private const float POP_SECONDS = 0.18f;
    private const float BREATHS_PER_SECOND = 1.2f;

    private readonly float _pulse;
    private float _age;

    public PulsingPicture(Sprite sprite, float width, float pulse)
        : base(sprite) => (Size, Order, _pulse) = (sprite.Size * width / sprite.Size.X, 2, pulse);

    protected override void OnEnabled() => (_age, Scale) = (0, Vector2.Zero);

    protected override void OnUpdate()
    {
        _age += Time.DeltaTime;
        var breath = _pulse * MathF.Sin(_age * BREATHS_PER_SECOND * MathF.Tau);
        Scale = new Vector2(Ease.OutBack.Apply(Maths.Clamp01(_age / POP_SECONDS)) + breath);
    }
}
