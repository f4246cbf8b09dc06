using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>Particles from the middle of a widget, by its clock. Its settings are in canvas units, with y up.</summary>
public class ParticleWidget(ParticleSettings settings) : Widget, ITinted
{
    public ParticleEmitter Emitter { get; } = new(settings);
    public bool PlayOnEnable { get; set; } = true;
    public Color Color { get; set; } = Color.White;

    protected override bool DrawsAnywhere => true;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Emitter.Clear();
        if (PlayOnEnable)
            Emitter.Play();
    }

    protected internal override void OnUpdate() => Emitter.Advance(Clock.DeltaTime, Matrix3x2.Identity);

    protected override void Draw(SKCanvas canvas, SKRect bounds)
    {
        canvas.Save();
        canvas.Translate(bounds.MidX, bounds.MidY);
        canvas.Scale(1f, -1f);
        Emitter.Draw(canvas, Color);
        canvas.Restore();
    }
}
