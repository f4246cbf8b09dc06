namespace Wildmarch.Battle.Attacks;

/// <summary>How a projectile is drawn. Its element also chooses its muzzle flash, impact, explosion and their sounds.</summary>
/// <param name="Art">A picture that points right: a name in <c>content/art/projectiles</c>, or a whole address. None is a bare glow.</param>
public sealed record ProjectileLook(string? Art, FxElement Element, float Size = 1)
{
    /// <summary>Degrees a second, for something that tumbles.</summary>
    public float Spin { get; init; }

    /// <summary>Keeps the picture level whichever way it flies.</summary>
    public bool IsUpright { get; init; }

    /// <summary>Gives it a halo and motes of its element.</summary>
    public bool Glows { get; init; } = Art is null;

    /// <summary>0 for no trail.</summary>
    public float TrailWidth { get; init; } = 0.4f;

    /// <summary>Draws a pair side by side.</summary>
    public bool IsTwin { get; init; }

    public Node CreateBody() => new Body(this);

    private sealed class Body : Node
    {
        private const float TWIN_OFFSET = 0.45f;

        private readonly ProjectileLook _look;
        private readonly List<Node> _pictures = [];

        public Body(ProjectileLook look)
        {
            _look = look;
            if (look.Glows)
                Add(Fx.Looping(Fx.Wake(look.Element, look.Size)));
            if (look.Art is not { } art)
                return;

            float[] offsets = look.IsTwin ? [TWIN_OFFSET, -TWIN_OFFSET] : [0];
            foreach (var offset in offsets)
            {
                var picture = new SpriteVisual(art.Contains('/') ? art : $"projectiles/{art}")
                {
                    Layer = SortLayer.Effects,
                    Order = 1,
                    Position = new Vector2(offset * look.Size),
                    Scale = new Vector2(look.Size),
                };
                _pictures.Add(Add(picture));
            }
        }

        protected override void OnLateUpdate()
        {
            foreach (var picture in _pictures)
                picture.Rotation = _look.IsUpright
                    ? -Parent!.Rotation
                    : (picture.Rotation + _look.Spin * Time.DeltaTime) % 360;
        }
    }
}
