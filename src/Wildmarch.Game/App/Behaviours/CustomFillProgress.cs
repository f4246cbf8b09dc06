using SkiaSharp;

namespace Wildmarch.App;

/// <summary>A picture in the world of which only a part is drawn: from the left, or clockwise from the top.</summary>
public sealed class CustomFillProgress(Sprite sprite, bool isRadial = false) : SpriteVisual(sprite)
{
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
        base.Draw(canvas);
    }
}
