using SkiaSharp;

namespace Wildmarch.Screens;

/// <summary>
/// A wheel of slots under a pointer at the top, which spins and eases to rest on the slot given to
/// <see cref="SlotRun.RunTo"/>. Slots go clockwise from the top, each turned to face out, on sectors coloured in turn.
/// </summary>
public sealed class Wheel : SlotRun
{
    private const float RIM_SHARE = 0.075f;
    private const float SLOT_RADIUS_SHARE = 0.3f;
    private const float HUB_SHARE = 0.09f;
    private const float POINTER_SHARE = 0.09f;
    private const int BULBS_PER_SLOT = 2;

    // At each slot passed the pointer swings aside and drops back.
    private const float SWING_DEGREES = 45;
    private const float SWING_OUT_SECONDS = 0.2f;
    private const float SWING_BACK_SECONDS = 0.1f;

    private static readonly SKPath Pointer = MakePointer();

    private readonly Widget _disc;
    private float _swing = SWING_OUT_SECONDS + SWING_BACK_SECONDS;

    /// <param name="size">The wheel's width and height, rim included.</param>
    /// <param name="slots">What each slot shows, such as a reward; in order clockwise from the top.</param>
    /// <param name="colours">The sectors' colours, taken in turn; yellow and blue by default.</param>
    public Wheel(float size, IReadOnlyList<Widget> slots, IReadOnlyList<Palette>? colours = null)
        : base(slots.Count)
    {
        this.Size(size);
        var sweep = 360f / slots.Count;
        _disc = new Disc(colours ?? [Theme.Yellow, Theme.Blue], slots.Count).Fill();
        foreach (var (index, slot) in slots.Index())
        {
            var angle = float.DegreesToRadians(index * sweep);
            var (x, y) = (0.5f + MathF.Sin(angle) * SLOT_RADIUS_SHARE, 0.5f - MathF.Cos(angle) * SLOT_RADIUS_SHARE);
            _disc.Add(Stack(slot).Anchored(x, y, x, y).Centered().Rotated(index * sweep));
        }
        Add(_disc);
        Passed += _ => _swing = 0;
    }

    /// <summary>The turn of the disc, in degrees clockwise: the slot under the pointer is at the top.</summary>
    public float Turn => -_disc.Rotation;

    /// <summary>
    /// Degrees that the disc stops past the centre of its slot, so that it does not always rest dead on it. Less than
    /// half a slot keeps the pointer on the slot.
    /// </summary>
    public float Jitter { get; set; }

    /// <summary>The pointer's swing now, in degrees.</summary>
    public float PointerSwing =>
        _swing < SWING_OUT_SECONDS ? SWING_DEGREES * _swing / SWING_OUT_SECONDS
        : _swing < SWING_OUT_SECONDS + SWING_BACK_SECONDS
            ? SWING_DEGREES * (1 - (_swing - SWING_OUT_SECONDS) / SWING_BACK_SECONDS)
        : 0;

    protected override void Show(float position) => _disc.Rotation = -(position * 360f / Count + Jitter);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _swing += Clock.DeltaTime;
    }

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        var (centre, radius) = (new SKPoint(bounds.MidX, bounds.MidY), bounds.Width / 2 - Theme.OutlineWidth);
        canvas.DrawCircle(centre, radius + Theme.OutlineWidth / 2, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(centre, radius, Paints.Fill(Theme.Chrome.Shade));
        canvas.DrawCircle(centre, radius - 4, Paints.Fill(Theme.Chrome.Base));
        // Bulbs round the rim; while running they take turns, at rest all are lit.
        var bulbs = Count * BULBS_PER_SLOT;
        var rim = radius - bounds.Width * RIM_SHARE / 2;
        for (var i = 0; i < bulbs; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / bulbs;
            var at = new SKPoint(centre.X + MathF.Sin(angle) * rim, centre.Y - MathF.Cos(angle) * rim);
            var lit = !IsRunning || (i + Slot) % 2 == 0;
            canvas.DrawCircle(at, bounds.Width * 0.018f + 3, Paints.Fill(Theme.Outline));
            canvas.DrawCircle(at, bounds.Width * 0.018f, Paints.Fill(lit ? Theme.Yellow.Light : Theme.Yellow.Shade));
        }
    }

    protected override void DrawOverChildren(SKCanvas canvas, SKRect bounds)
    {
        var centre = new SKPoint(bounds.MidX, bounds.MidY);
        var hub = bounds.Width * HUB_SHARE;
        canvas.DrawCircle(centre, hub + Theme.OutlineWidth, Paints.Fill(Theme.Outline));
        canvas.DrawCircle(centre, hub, Paints.Fill(Theme.Yellow.Shade));
        canvas.DrawCircle(centre.X, centre.Y - hub * 0.12f, hub * 0.86f, Paints.Fill(Theme.Yellow.Base));
        canvas.DrawCircle(centre.X - hub * 0.3f, centre.Y - hub * 0.38f, hub * 0.22f, Paints.Fill(Theme.Yellow.Light));

        var saved = canvas.Save();
        canvas.Translate(bounds.MidX, bounds.Top - bounds.Width * 0.005f);
        canvas.Scale(bounds.Width * POINTER_SHARE);
        canvas.RotateDegrees(PointerSwing, 0, 0.3f);
        canvas.DrawPath(Pointer, Paints.Stroke(Theme.Outline, Theme.OutlineWidth * 2 / (bounds.Width * POINTER_SHARE)));
        canvas.DrawPath(Pointer, Paints.Fill(Theme.Red.Base));
        canvas.DrawCircle(0, 0.3f, 0.16f, Paints.Fill(Theme.Red.Light));
        canvas.RestoreToCount(saved);
    }

    /// <summary>A drop that points down, one unit wide and as long, its top at the origin.</summary>
    private static SKPath MakePointer()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 1.15f);
        builder.CubicTo(-0.2f, 0.8f, -0.55f, 0.55f, -0.55f, 0.3f);
        builder.CubicTo(-0.55f, -0.05f, -0.28f, -0.2f, 0, -0.2f);
        builder.CubicTo(0.28f, -0.2f, 0.55f, -0.05f, 0.55f, 0.3f);
        builder.CubicTo(0.55f, 0.55f, 0.2f, 0.8f, 0, 1.15f);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>The turning part: the sectors, and the slots that lie on them.</summary>
    private sealed class Disc(IReadOnlyList<Palette> colours, int count) : Widget
    {
        protected override void Draw(SKCanvas canvas, SKRect bounds)
        {
            var radius = bounds.Width / 2 * (1 - RIM_SHARE * 2) - Theme.OutlineWidth;
            var centre = new SKPoint(bounds.MidX, bounds.MidY);
            var outer = SKRect.Create(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);
            var inner = SKRect.Inflate(outer, -radius * 0.06f, -radius * 0.06f);
            var sweep = 360f / count;
            for (var i = 0; i < count; i++)
            {
                var palette = colours[i % colours.Count];
                var start = -90 + (i - 0.5f) * sweep;
                canvas.DrawArc(outer, start, sweep, useCenter: true, Paints.Fill(palette.Shade));
                canvas.DrawArc(inner, start, sweep, useCenter: true, Paints.Fill(palette.Base));
            }
            for (var i = 0; i < count; i++)
            {
                var angle = MathF.Tau * (i - 0.5f) / count;
                var end = new SKPoint(centre.X + MathF.Sin(angle) * radius, centre.Y - MathF.Cos(angle) * radius);
                canvas.DrawLine(centre, end, Paints.Stroke(Theme.Outline, Theme.OutlineWidth - 1));
            }
            canvas.DrawCircle(centre, radius, Paints.Stroke(Theme.Outline, Theme.OutlineWidth));
        }
    }
}
