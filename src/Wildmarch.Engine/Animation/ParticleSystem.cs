using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>Particles in the world. Playing, stopping and clearing reach the systems directly below this one too.</summary>
public class ParticleSystem : Visual
{
    // How long a quiet system rests at most, so that the frames it has to make up stay few.
    private const double QUIET_SECONDS = 5;

    // Where in the frames' log a quiet system's clock stopped; below 0 while it runs with the frames.
    private long _quietFrom = -1;

    public ParticleSystem(ParticleSettings settings)
    {
        Emitter = new ParticleEmitter(settings) { Owner = this };
        Layer = SortLayer.Effects;
    }

    public ParticleEmitter Emitter { get; }

    protected internal override object? FrameCompanion => Emitter;
    public bool PlayOnEnable { get; set; } = true;

    public float SimulationSpeed
    {
        get;
        set
        {
            CatchUp();
            field = value;
            // A rest between births was measured at the old speed.
            Wake();
        }
    } = 1f;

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
        // Its clock stands still while it is off.
        CatchUp();
        _quietFrom = -1;
        Emitter.Stop();
        Emitter.Clear();
    }

    // Late, so that an effect placed or recoloured just after it was taken from a pool starts right.
    // Only a birth reads the system's place, which for one that rides a walking character is worked out anew.
    // A crowd keeps hundreds of systems that have played out. Such a one rests until it is played, emits or is enabled
    // again (a subclass's own late work would rest with it); an emitter with nothing to do keeps its clock still whether
    // advanced or not, so resting shows nowhere.
    // Most of the rest are bursts of a hit whose particles are all born: until their cycle and their particles run out,
    // the frames only move their clocks on. Such a quiet one rests too, and makes up the frames it missed, each as it
    // would have advanced then, whenever anything reads or changes it, its drawing included.
    protected internal override void OnLateUpdate()
    {
        CatchUp();
        _quietFrom = -1;
        if (Emitter.Advance(FrameSeconds(Time.DeltaTime, Time.RealDeltaTime)) is > 0 and var due)
            Emitter.Emit(due, BirthSpace);
        if (!IsPlaying)
            RestUntil(double.PositiveInfinity, FrameStep.LateUpdate);
        else if (Emitter.IsQuiet)
        {
            _quietFrom = Frames.Logged;
            RestUntil(Time.RealNow + QUIET_SECONDS, FrameStep.LateUpdate);
        }
        else if (Emitter.SecondsWithoutBirth / SimulationSpeed is > 0 and var seconds)
            RestBetweenBirths(seconds);
    }

    // One that emits at a rate, as a burning character's flames do, has frames between its births that only move its
    // clock on: it rests until the clock it runs on has gone almost as far as the next birth, and makes them up as a
    // quiet one does. It wakes before that birth's frame, so every birth comes in its own frame and place.
    private void RestBetweenBirths(double seconds)
    {
        _quietFrom = Frames.Logged;
        var longest = Time.RealNow + QUIET_SECONDS;
        if (Clock.IsReal)
            RestUntil(Math.Min(longest, Time.RealNow + seconds), FrameStep.LateUpdate);
        else
            RestUntil(longest, Time.Now + seconds, FrameStep.LateUpdate);
    }

    // The emitter makes up the missed frames before it changes.
    internal void Wake()
    {
        _quietFrom = -1;
        RestUntil(double.NegativeInfinity, FrameStep.LateUpdate);
    }

    /// <summary>Brings a quiet system's clock up to the present: this frame's too, once the late updates are past it.</summary>
    internal void CatchUp()
    {
        if (_quietFrom < 0)
            return;
        var upTo = Frames.Logged;
        if (Frames.LastFrame == Time.Frame && !FrameCallbacks.LateUpdate.HasPassed(this))
            upTo--;
        for (var frame = Frames.Oldest(_quietFrom); frame < upTo; frame++)
        {
            var (scaled, real) = Frames.At(frame);
            Emitter.Advance(FrameSeconds(scaled, real));
        }
        _quietFrom = Math.Max(_quietFrom, upTo);
    }

    private float FrameSeconds(float scaled, float real) => (Clock.IsReal ? real : scaled) * SimulationSpeed;

    // The frames it missed went by the clock it had, and a rest between births by that clock's time.
    private protected override void OnClockChanging()
    {
        CatchUp();
        Wake();
    }

    // Sealed: the frame draws a system through its emitter, handing it its matrix (see Renderer.DrawTree).
    protected internal sealed override void Draw(SKCanvas canvas) => Emitter.Draw(canvas, Color);

    // A crowd keeps hundreds of systems that have played out.
    protected internal override bool DrawsNothing => !Emitter.HasParticles;

    private void ForAll(Action<ParticleEmitter> act)
    {
        act(Emitter);
        for (var i = 0; i < Children.Count; i++)
            (Children[i] as ParticleSystem)?.ForAll(act);
    }

    /// <summary>
    /// The times of the latest frames that moved either clock, in order: frames that move neither change no emitter.
    /// A quiet system rests a few seconds at most, and so never needs more than the log holds.
    /// </summary>
    private static class Frames
    {
        private const int LENGTH = 1 << 14;

        private static readonly (float Scaled, float Real)[] Times = new (float, float)[LENGTH];

        static Frames()
        {
            GameLoop.Updated += Log;
            GameLoop.OnReset(() => (Logged, LastFrame) = (0, -1));
        }

        /// <summary>How many frames have been logged, the place of the next.</summary>
        public static long Logged { get; private set; }

        public static long LastFrame { get; private set; } = -1;

        /// <summary>The place to start from, or the oldest still held.</summary>
        public static long Oldest(long from) => Math.Max(from, Logged - LENGTH);

        public static (float Scaled, float Real) At(long frame) => Times[frame % LENGTH];

        private static void Log()
        {
            if (Time.DeltaTime == 0f && Time.RealDeltaTime == 0f)
                return;
            Times[Logged++ % LENGTH] = (Time.DeltaTime, Time.RealDeltaTime);
            LastFrame = Time.Frame;
        }
    }
}
