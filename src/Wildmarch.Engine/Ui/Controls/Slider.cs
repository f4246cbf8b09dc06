/*
 * Turns the pointer's place along the track into a value and draws the knob at the matching place.
 * Presses and drags both go through OnPointerDown to the Value setter, which rounds, clamps and
 * then raises Changed if the value differs.
 */
using SkiaSharp;

namespace Wildmarch.Engine.Ui;

/// <summary>A knob dragged along a track to choose a value.</summary>
public class Slider(Surface track, Surface fill, Surface knob) : Control
{
    private const float TRACK_SHARE = 0.4f;
    private const float KNOB_SHARE = 0.75f;

    private float _value;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotify(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    public override bool HasListeners => Changed is not null;

    protected override bool LooksGrey => Grey || !Interactable;

    private float KnobRadius => LaidOutSize.Y * KNOB_SHARE / 2;

    /// <summary>
    /// Rounds before clamping, so the limits win. The inner Max keeps Clamp from throwing while Max
    /// is below Min.
    /// </summary>
    public void SetWithoutNotify(float value) =>
        _value = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));

    protected internal override bool AcceptsDrag(Vector2 direction) => true;

    protected internal override void OnDrag(PointerEvent pointer) => OnPointerDown(pointer);

    /// <summary>
    /// The knob's centre stays a radius from either end: at 200 by 40 the radius is 15, so x = 100
    /// gives 85 / 170, the middle. Beyond the ends the setter clamps.
    /// </summary>
    protected override void OnPointerDown(PointerEvent pointer) =>
        Value = float.Lerp(Min, Max, (ToLocal(pointer.Position).X - KnobRadius) / (LaidOutSize.X - 2 * KnobRadius));

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        // Min and Max may have moved since the value was set, hence the clamp. An empty range
        // shows as full.
        var fraction = Max > Min ? Math.Clamp((Value - Min) / (Max - Min), 0, 1) : 1;
        var x = float.Lerp(KnobRadius, bounds.Width - KnobRadius, fraction);
        // A height of 40 loses 12 above and below, leaving 16.
        var groove = SKRect.Inflate(bounds, 0, -bounds.Height * (1 - TRACK_SHARE) / 2);
        var radius = KnobRadius * (IsHovered && Interactable ? 1.08f : 1);
        track.Draw(canvas, groove);
        fill.Draw(canvas, groove with { Right = x });
        knob.Draw(canvas, new(x - radius, bounds.MidY - radius, x + radius, bounds.MidY + radius));
    }
}
