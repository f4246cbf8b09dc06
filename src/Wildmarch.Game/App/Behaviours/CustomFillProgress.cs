using SkiaSharp;

namespace Wildmarch.App;

/// <summary>
/// A picture in the world of which only a part is drawn: from the left, or clockwise from the top. It is drawn from its
/// picture painted through its tint once, since a crowd's bars stretched through a tint every frame cost about twice as
/// much; a bar takes only a few colours, so the tinted pictures are few and small.
/// </summary>
public sealed class CustomFillProgress(Sprite sprite, bool isRadial = false) : SpriteVisual(sprite)
{
    // Far more than the bars' colours; a tint past them is drawn through its filter.
    private const int MAX_TINTED = 64;

    private static readonly Dictionary<(Sprite, SKColorFilter), Sprite> Tinted = [];

    private Follower? _animation;

    public event Action<float>? OnFillChanged;

    public event Action<bool>? OnActive;

    public event Action<Color>? OnSetColor;

    /// <summary>Not clamped, though no more than the whole picture is drawn.</summary>
    public float Fill { get; private set; } = 1;

    public void SetFill(float fill)
    {
        Fill = fill;
        OnFillChanged?.Invoke(fill);
    }

    /// <summary>Runs from wherever the fill has got to, in game time.</summary>
    public void SetFillAnim(float fill, float time) =>
        (_animation ??= new(this, SetFill, Ease.InOutSine)).Move(Fill, fill, time);

    public void DropListeners() => (OnFillChanged, OnActive, OnSetColor) = (null, null, null);

    public void KillFillAnim() => _animation?.Stop();

    public void SetColor(Color color)
    {
        Color = color;
        OnSetColor?.Invoke(color);
    }

    // An empty bar, as the next of an enemy's single bar always is, is clipped to nothing.
    protected override bool DrawsNothing => Fill <= 0f && !isRadial;

    protected override void OnEnabled() => OnActive?.Invoke(true);

    protected override void OnDisabled() => OnActive?.Invoke(false);

    protected override void Draw(SKCanvas canvas)
    {
        var bounds = LocalBounds!.Value;
        float fill = Maths.Clamp01(Fill);
        if (isRadial)
        {
            // Sectors are laid out with y down.
            canvas.Scale(1, -1);
            canvas.ClipSector(bounds with { Y = -bounds.MaxY }, fill);
            canvas.Scale(1, -1);
        }
        else
            canvas.ClipRect(bounds with { Width = bounds.Width * fill });
        if (Sprite is not { } picture || TintedPicture(picture, Color) is not { } tinted)
        {
            base.Draw(canvas);
            return;
        }
        canvas.Scale(FlipX ? -1f : 1f, -1f);
        var target = new Rect(new Vector2(-Pivot.X, Pivot.Y - 1f) * Size, Size);
        tinted.Draw(canvas, target, Paints.Image(Color.White.WithAlpha(Color.A), additive: Additive));
    }

    /// <summary>The picture painted through the tint, of the same size; null where the tint changes nothing.</summary>
    private static Sprite? TintedPicture(Sprite picture, Color tint)
    {
        if (Paints.Filter(tint) is not { } filter)
            return null;
        if (Tinted.TryGetValue((picture, filter), out var tinted))
            return tinted;
        return Tinted.Count < MAX_TINTED ? Tinted[(picture, filter)] = Tint(picture, filter) : null;
    }

    // Apart, so that the painting's captured picture and filter are not gathered at every frame's look-up.
    private static Sprite Tint(Sprite picture, SKColorFilter filter) =>
        new(
            $"{picture.Name}, tinted",
            picture.Size,
            canvas =>
            {
                using var paint = new SKPaint { ColorFilter = filter };
                canvas.SaveLayer(paint);
                picture.PaintVectors(canvas);
                canvas.Restore();
            },
            uses: [picture]
        );
}
