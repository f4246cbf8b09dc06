using SkiaSharp;

namespace Wildmarch.Engine.Graphics;

/// <summary>One centred line of outlined text in the world, such as a damage number.</summary>
public class TextVisual : Visual
{
    // Shaped at one size and scaled, so that all world text shares its glyphs.
    private const float SHAPED_SIZE = 48f;
    private const float OUTLINE_WIDTH = 6f;

    private SKTextBlob? _blob;
    private float _shapedWidth;

    public TextVisual() => Layer = SortLayer.Overlay;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _blob?.Dispose();
            _blob = null;
        }
    } = "";

    /// <summary>In world units.</summary>
    public float FontSize { get; set; } = 1f;

    public Color OutlineColor { get; set; } = Color.Hex(0x2a1f3d);

    public float Width => Fonts.Get(SHAPED_SIZE).MeasureText(Text) * FontSize / SHAPED_SIZE;

    protected internal override void Draw(SKCanvas canvas)
    {
        var font = Fonts.Get(SHAPED_SIZE);
        if (_blob is null)
        {
            _blob = SKTextBlob.Create(Text, font);
            _shapedWidth = font.MeasureText(Text);
        }
        if (_blob is null)
            return;
        canvas.Scale(FontSize / SHAPED_SIZE, -FontSize / SHAPED_SIZE);
        var baseline = new Vector2(-_shapedWidth / 2f, font.Metrics.CapHeight / 2f);
        Fonts.DrawOutlined(
            canvas,
            _blob,
            baseline,
            Color,
            OutlineColor.WithAlpha(OutlineColor.A * Color.A),
            OUTLINE_WIDTH
        );
    }
}
