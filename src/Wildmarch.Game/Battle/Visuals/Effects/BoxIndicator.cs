/*
 * Draws an outlined box whose inside fills over a set time and then calls back. A tween raises
 * _filled from 0 to 1, and Draw reads it.
 */
using SkiaSharp;

namespace Wildmarch.Battle.Visuals;

/// <summary>A rectangle on the ground that fills up until something strikes it.</summary>
public sealed class BoxIndicator : Visual
{
    private const float EDGE = 0.15f;

    private Vector2 _size;
    private float _filled;

    public BoxIndicator() => (Layer, Color) = (SortLayer.Ground, FxElement.Blood.Main);

    /// <summary>
    /// Width and height come in units. A fill still running is stopped first, so that two tweens do
    /// not write _filled together.
    /// </summary>
    public void Init(float scaleX, float scaleY, float duration, Action? onCompleted = null)
    {
        (_size, _filled) = (new(scaleX, scaleY), 0f);
        this.KillTweens();
        Tween
            .To(0f, 1f, duration, value => _filled = value)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() => onCompleted?.Invoke());
    }

    protected override void OnDisabled() => this.KillTweens();

    protected override void Draw(SKCanvas canvas)
    {
        var box = Rect.FromCenter(Vector2.Zero, _size);
        // Just the height follows _filled: a 4 by 6 box at 0.5 has a fill of 4 by 3.
        canvas.DrawRect(box with { Height = box.Height * _filled }, Paints.Fill(Color.WithAlpha(0.4f)));
        canvas.DrawRect(box, Paints.Stroke(Color, EDGE));
    }
}
