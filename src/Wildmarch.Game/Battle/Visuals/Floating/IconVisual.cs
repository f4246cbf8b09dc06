using SkiaSharp;

namespace Wildmarch.Battle.Visuals;

/// <summary>The icon of a skill being cast, or of a card just taken.</summary>
public sealed class IconVisual : FloatingVisual
{
    private static readonly Vector2 Rise = new(0, 1.5f);

    private readonly SpriteVisual _icon;
    private readonly Token? _token;

    /// <param name="onToken">
    /// Drawn on a round token, as the skills' slots show it. A pet's skill is pictured by the pet itself, and bare
    /// over the pet that casts it, its icon would read as a second pet.
    /// </param>
    public IconVisual(float size, bool onToken = false)
    {
        if (onToken)
            _token = Add(new Token(size * 0.62f) { Layer = SortLayer.Overlay });
        _icon = Add(
            new SpriteVisual
            {
                Layer = SortLayer.Overlay,
                Order = 1,
                Size = new(size),
            }
        );
    }

    protected override float HeightOffset => 4.8f;

    public void Init(Sprite icon, Vector2 spawnPosition)
    {
        _icon.Sprite = icon;
        BeginShow(spawnPosition, Rise);
    }

    protected override void Fade(float share)
    {
        _icon.Color = Color.White.WithAlpha(share);
        if (_token is not null)
            _token.Color = Color.White.WithAlpha(share);
    }

    /// <summary>A dark disc in a light rim.</summary>
    private sealed class Token(float radius) : Visual
    {
        private const float RIM = 0.09f;
        private static readonly Color Outline = Color.Hex(0x2a1f3d);
        private static readonly Color Rim = Color.Hex(0xeaf6ff);
        private static readonly Color Fill = Color.Hex(0x474080);

        public override Rect? LocalBounds => Rect.FromCenter(Vector2.Zero, new Vector2(2 * radius));

        protected override void Draw(SKCanvas canvas)
        {
            var alpha = Color.A;
            canvas.DrawCircle(0, 0, radius, Paints.Fill(Outline.WithAlpha(alpha)));
            canvas.DrawCircle(0, 0, radius - RIM, Paints.Fill(Rim.WithAlpha(alpha)));
            canvas.DrawCircle(0, 0, radius - 2 * RIM, Paints.Fill(Fill.WithAlpha(alpha)));
        }
    }
}
