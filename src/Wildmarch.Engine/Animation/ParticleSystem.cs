using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>Particles in the world. Playing, stopping and clearing reach the systems directly below this one too.</summary>
public class ParticleSystem : Visual
{
    public ParticleSystem(ParticleSettings settings)
    {
        Emitter = new ParticleEmitter(settings) { Owner = this };
        Layer = SortLayer.Effects;
    }

    public ParticleEmitter Emitter { get; }
    public bool PlayOnEnable { get; set; } = true;
    public bool UsesRealTime { get; set; }
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Still emitting, or with particles in the air.</summary>
    public bool IsPlaying => Emitter.IsEmitting || Emitter.HasParticles;

    protected internal override bool DrawsInWorldSpace => Emitter.Settings.InWorldSpace;

    private Matrix3x2 BirthSpace => DrawsInWorldSpace ? WorldMatrix : Matrix3x2.Identity;

    public void Play() => ForAll(static emitter => emitter.Play());

    /// <summary>Emits no more; the particles in the air live on.</summary>
    public void Stop() => ForAll(static emitter => emitter.Stop());

    public void Clear() => ForAll(static emitter => emitter.Clear());

    public void Emit(int count) => Emitter.Emit(count, BirthSpace);

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Emitter.Play();
    }

    protected override void OnDisabled()
    {
        Emitter.Stop();
        Emitter.Clear();
    }

    // Late, so that an effect placed or recoloured just after it was taken from a pool starts right.
    // Only a birth reads the system's place, which for one that rides a walking character is worked out anew.
    // A crowd keeps hundreds of systems that have played out. Such a one rests until it is played, emits or is enabled
    // again (a subclass's own late work would rest with it); an emitter with nothing to do keeps its clock still whether
    // advanced or not, so resting shows nowhere.
    protected internal override void OnLateUpdate()
    {
        if (Emitter.Advance((UsesRealTime ? Time.RealDeltaTime : Time.DeltaTime) * SimulationSpeed) is > 0 and var due)
            Emitter.Emit(due, BirthSpace);
        else if (!IsPlaying)
            RestUntil(double.PositiveInfinity, FrameStep.LateUpdate);
    }

    internal void Wake() => RestUntil(double.NegativeInfinity, FrameStep.LateUpdate);

    protected internal override void Draw(SKCanvas canvas) => Emitter.Draw(canvas, Color);

    private void ForAll(Action<ParticleEmitter> act)
    {
        act(Emitter);
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as ParticleSystem)?.ForAll(act);
    }
}
