using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>
/// A text, with the tags that <see cref="RichText"/> reads. It stays on its lines unless it wraps, and shrinks
/// when it is given less room than it needs.
/// </summary>
public class Label(string text, TextStyle style) : Widget, ITinted
{
    private const float SHRINK_STEP = 0.95f;

    /// <summary>The air above and below a line, as a factor of the size, which may be lost without harm.</summary>
    private const float LEADING = 0.25f;

    private readonly TextBlock _block = new();
    private (float Width, float Scale, float Height) _fit = (float.PositiveInfinity, 1, float.PositiveInfinity);
    private bool _isStale = true;
    private Color? _color;

    public string Text
    {
        get;
        set => SetContent(ref field, value ?? "");
    } = text;

    public TextStyle Style
    {
        get;
        set => SetContent(ref field, value);
    } = style;

    /// <summary>Clear it to show tags as they are, as for anything that a player typed.</summary>
    public bool IsRich
    {
        get;
        set => SetContent(ref field, value);
    } = true;

    public bool Wraps
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>
    /// A text that doesn't fit at its least size keeps the lines that do, the last ending in an ellipsis, where it
    /// would otherwise overflow.
    /// </summary>
    public bool Shortens
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Lines were dropped to fit, and end in an ellipsis.</summary>
    public bool IsShortened { get; private set; }

    /// <summary>The style's colour until it is set.</summary>
    public Color Color
    {
        get => _color ?? Style.Color;
        set => _color = value;
    }

    /// <summary>Where the text sits within the label.</summary>
    public Anchor TextAnchor { get; set; } = Anchor.Center;

    /// <summary>The size the text is drawn at, once shrunk to fit.</summary>
    public float DrawnSize => Style.Size * _fit.Scale;

    /// <summary>Whether the text doesn't fit even at its least size.</summary>
    public bool IsCutOff { get; private set; }

    /// <summary>
    /// Where its lines are drawn, on the canvas: a label laid out wider or taller than its words, as one stretched
    /// across a card, covers more than they do.
    /// </summary>
    public Rect TextRect
    {
        get
        {
            var box = CanvasRect;
            if (LaidOutSize.X <= 0 || LaidOutSize.Y <= 0)
                return box;
            var inner = InnerSize;
            var drawn = Vector2.Min(_block.Size * _block.Scale, inner);
            var at =
                new Vector2(Padding.Left, Padding.Top)
                + (inner - drawn) * new Vector2(TextAnchor.Horizontal().Fraction(), TextAnchor.Vertical().Fraction());
            var scale = box.Size / LaidOutSize;
            return new Rect(box.Min + at * scale, drawn * scale);
        }
    }

    protected override bool ContentCanShrink(Axis axis) => axis == Axis.Horizontal;

    protected override Vector2 MeasureContent(Vector2 available)
    {
        Break(available.X, 1);
        var size = _block.Size with { X = Math.Min(_block.Size.X, available.X) };

        // Being measured isn't always followed by being arranged, so the lines are put back as they were fitted.
        Break(_fit.Width, _fit.Scale);
        if (IsShortened)
            _block.Shorten(_fit.Width / _fit.Scale, _fit.Height);
        return size;
    }

    protected override void ArrangeContent()
    {
        base.ArrangeContent();
        var room = InnerSize;
        var least = Math.Min(1, Style.MinSize / Style.Size);
        for (var scale = 1f; ; scale = Math.Max(least, scale * SHRINK_STEP))
        {
            _fit = (room.X, scale, room.Y / scale + Style.Size * LEADING);
            Break(room.X, scale);
            var needed = (_block.Size - new Vector2(0, Style.Size * LEADING)) * scale;
            IsCutOff = Text.Length > 0 && (needed.X > room.X + LayoutTolerance || needed.Y > room.Y + LayoutTolerance);
            IsShortened = false;
            if (IsCutOff && scale <= least && Shortens && Wraps)
            {
                IsShortened = _block.Shorten(room.X / scale, _fit.Height);
                needed = (_block.Size - new Vector2(0, Style.Size * LEADING)) * scale;
                IsCutOff = needed.X > room.X + LayoutTolerance || needed.Y > room.Y + LayoutTolerance;
            }
            if (!IsCutOff || scale <= least)
                return;
        }
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds) =>
        _block.Draw(canvas, SKRect.Create(Padding.Left, Padding.Top, InnerSize.X, InnerSize.Y), TextAnchor, Color);

    private void Break(float width, float scale)
    {
        if (_isStale)
            _block.SetText(Text, Style, IsRich);
        _isStale = false;
        _block.Break(Wraps ? width : float.PositiveInfinity, scale);
    }

    private void SetContent<T>(ref T storage, T value)
    {
        _isStale |= !EqualityComparer<T>.Default.Equals(storage, value);
        SetLayout(ref storage, value);
    }
}
