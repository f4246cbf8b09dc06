using SkiaSharp;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// Emits and draws particles for a node. A particle keeps only how it was born, and its flight is worked out when it is
/// drawn, so that particles nobody sees are never moved.
/// </summary>
public sealed class ParticleEmitter
{
    private const int MAX_PARTICLES = 512;

    // Far more than the rounding of the shares that frames add up, and far less than a frame's share.
    private const double BIRTH_MARGIN = 1e-3;

    private static readonly Sprite Disc = new(
        "disc",
        new Vector2(32f),
        canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawCircle(16f, 16f, 15f, paint);
        }
    );

    // Decoration has its own chance, so that an effect more or less never changes how a battle goes.
    private static Random _random = new(0);

    private readonly Particle[] _particles;
    private int _next;
    private double _clock;
    private double _lastDeath;
    private float _cycleTime;
    private bool _burstIsDue;
    private float _owed;
    private bool _isEmitting;
    private Stencil? _stencil;
    private bool _stencilIsKnown;

    static ParticleEmitter() => GameLoop.OnReset(() => _random = new Random(0));

    public ParticleEmitter(ParticleSettings settings)
    {
        if (settings.Duration <= 0f)
            throw new ArgumentException("A cycle of particles needs a duration above 0.", nameof(settings));
        Settings = settings;
        Loop = settings.Loop;
        StartColor = settings.Color;
        var bursts = 1 + (int)(settings.Lifetime.Max / settings.Duration);
        var room = settings.Burst * bursts + Maths.CeilToInt(settings.Rate * settings.Lifetime.Max) + 1;
        _particles = new Particle[Math.Min(room, MAX_PARTICLES)];
    }

    public ParticleSettings Settings { get; }

    /// <summary>The system that this emitter is for, woken by whatever can give the emitter work again.</summary>
    internal ParticleSystem? Owner { get; init; }

    public bool Loop
    {
        get;
        set
        {
            Settle();
            // A looping one bursts again at each cycle's end, which a quiet system would miss.
            if (value && !field)
                Owner?.Wake();
            field = value;
        }
    }

    private bool HasParticlesNow => _clock < _lastDeath;

    /// <summary>The colour of particles born from now on.</summary>
    public Color StartColor { get; set; }

    public bool IsEmitting
    {
        get
        {
            Settle();
            return _isEmitting;
        }
    }

    public bool HasParticles
    {
        get
        {
            Settle();
            return HasParticlesNow;
        }
    }

    public int Count
    {
        get
        {
            Settle();
            var count = 0;
            foreach (ref readonly var particle in _particles.AsSpan())
                count += _clock < particle.Birth + particle.Lifetime ? 1 : 0;
            return count;
        }
    }

    public void Play()
    {
        Settle();
        _isEmitting = _burstIsDue = true;
        _cycleTime = -Settings.Delay;
        _owed = 0f;
        Owner?.Wake();
    }

    /// <summary>Emits no more; the particles in the air live on.</summary>
    public void Stop()
    {
        Settle();
        _isEmitting = false;
    }

    public void Clear()
    {
        Settle();
        Array.Clear(_particles);
        _lastDeath = 0;
    }

    /// <param name="birthSpace">Takes the emitter's own coordinates to those that new particles live in.</param>
    public void Advance(float seconds, Matrix3x2 birthSpace) => Emit(Advance(seconds), birthSpace);

    /// <summary>
    /// Moves the clock and the cycle on, and answers how many particles are to be born now. With no particle in the air
    /// and none to come the clock stands still, as nothing reads it but against the births, so that an emitter left
    /// alone meanwhile is just as one advanced all along.
    /// </summary>
    public int Advance(float seconds)
    {
        if (!_isEmitting && !HasParticlesNow)
            return 0;
        _clock += seconds;
        if (!_isEmitting || (_cycleTime += seconds) < 0f)
            return 0;

        _owed += Settings.Rate * seconds + (_burstIsDue ? Settings.Burst : 0);
        _burstIsDue = false;
        var due = (int)_owed;
        _owed %= 1f;
        if (_cycleTime >= Settings.Duration)
        {
            _cycleTime %= Settings.Duration;
            _isEmitting = _burstIsDue = Loop;
        }
        return due;
    }

    /// <summary>
    /// Whether frames can only move the clock on until something changes it: every particle of the cycle is born and
    /// none is to come, or it emits no more and its particles are in the air.
    /// </summary>
    internal bool IsQuiet =>
        _isEmitting ? Settings.Rate == 0f && !_burstIsDue && !Loop && _cycleTime >= 0f : HasParticlesNow;

    /// <summary>
    /// Of its own clock, how long it can go on emitting at its rate without a particle falling due: a share of a
    /// particle short of the next, as frames add up their shares with some rounding, and short of a cycle's end that
    /// bursts. 0 unless it is emitting at a rate, past its delay, with no burst due.
    /// </summary>
    internal double SecondsWithoutBirth
    {
        get
        {
            if (!_isEmitting || _burstIsDue || _cycleTime < 0f || Settings.Rate <= 0f)
                return 0;
            var byRate = (1.0 - BIRTH_MARGIN - _owed) / Settings.Rate;
            var byCycle =
                Settings.Burst > 0 && Loop ? Settings.Duration - _cycleTime - BIRTH_MARGIN : double.PositiveInfinity;
            return Math.Max(0, Math.Min(byRate, byCycle));
        }
    }

    public void Emit(int count, Matrix3x2 birthSpace)
    {
        Settle();
        if (count > 0)
            Owner?.Wake();
        for (var i = 0; i < count; i++)
        {
            var direction = Maths.Direction(Pick(Settings.Direction));
            var start =
                Settings.Area * new Vector2(Pick((-1f, 1f)), Pick((-1f, 1f))) + direction * Pick(Settings.Radius);
            var particle = new Particle(
                _clock,
                Pick(Settings.Lifetime),
                Vector2.Transform(start, birthSpace),
                Vector2.TransformNormal(direction * Pick(Settings.Speed), birthSpace),
                Pick(Settings.Size) * MathF.Sqrt(MathF.Abs(birthSpace.GetDeterminant())),
                Pick(Settings.Rotation),
                Pick(Settings.Spin),
                StartColor
            );
            _particles[_next] = particle;
            _next = (_next + 1) % _particles.Length;
            _lastDeath = Math.Max(_lastDeath, _clock + particle.Lifetime);
        }
    }

    /// <summary>
    /// The canvas has y up. Its matrix is left as the last particle's, which the caller restores: both of them do, and a
    /// crowd's thousand systems would each record a call more to set it back.
    /// </summary>
    public void Draw(SKCanvas canvas, Color tint)
    {
        Settle();
        if (HasParticlesNow)
            Draw(canvas, canvas.TotalMatrix, Stencil is null ? default : canvas.DeviceClipBounds, tint);
    }

    /// <summary>
    /// As <see cref="Draw(SKCanvas, Color)"/>, for a canvas that would stand at <paramref name="placed"/> and whose
    /// pixels that may change are <paramref name="seen"/>, whatever its matrix is now.
    /// </summary>
    /// <param name="batch">Gathers the particles instead, at a matrix that only moves, turns, scales and skews.</param>
    internal void Draw(SKCanvas canvas, in SKMatrix placed, SKRect seen, Color tint, ParticleBatch? batch = null)
    {
        Settle();
        if (!HasParticlesNow)
            return;
        // Each particle sets the canvas's whole matrix once, where moving, turning and flipping it cost a call each
        // and a pair more to save and restore it: a crowd's thousands of particles make that many fewer calls.
        var stencil = Stencil;
        for (var i = 0; i < _particles.Length; i++)
        {
            ref readonly var particle = ref _particles[(_next + i) % _particles.Length];
            var age = (float)(_clock - particle.Birth);
            if (age < particle.Lifetime)
                Draw(canvas, batch, placed, stencil, seen, particle, age, tint);
        }
    }

    /// <summary>
    /// Reads now whether its picture is flat shapes, which its first drawing reads from the picture's file, a couple
    /// of milliseconds the first time: for a window built ahead of its opening.
    /// </summary>
    public void ReadAhead() => _ = Stencil;

    private Stencil? Stencil
    {
        get
        {
            if (!_stencilIsKnown)
                (_stencil, _stencilIsKnown) = (Animation.Stencil.Of(Settings.Sprite ?? Disc), true);
            return _stencil;
        }
    }

    private void Draw(
        SKCanvas canvas,
        ParticleBatch? batch,
        SKMatrix placed,
        Stencil? stencil,
        SKRect seen,
        in Particle particle,
        float age,
        Color tint
    )
    {
        var settings = Settings;
        var life = age / particle.Lifetime;
        var speedLeft = MathF.Exp(-settings.Drag * age);
        var coasted = settings.Drag > 0f ? (1f - speedLeft) / settings.Drag : age;
        var position = particle.Start + particle.Velocity * coasted + settings.Gravity * (age * age / 2f);
        var heading = settings.AlignToVelocity ? (particle.Velocity * speedLeft + settings.Gravity * age).Angle() : 0f;

        var color = Color.Lerp(particle.Color, settings.EndColor ?? particle.Color, life) * tint;
        var fade = MathF.Min(Ramp(life, settings.FadeIn), Ramp(1f - life, settings.FadeOut));
        var sprite = settings.Sprite ?? Disc;
        var growth = settings.EndScale > 1f ? life * (2f - life) : life;
        var width = particle.Size * float.Lerp(1f, settings.EndScale, growth);
        var size = new Vector2(width, width * settings.Flatten * sprite.Size.Y / sprite.Size.X);

        var matrix = Placed(placed, position, heading + particle.Rotation + particle.Spin * age);
        var (target, tinted) = (Rect.FromCenter(Vector2.Zero, size), color.WithAlpha(color.A * fade));
        if (batch is not null)
        {
            if (stencil is not null)
                batch.Add(stencil, matrix, target, tinted, settings.Additive, seen);
            else
                batch.Add(sprite, matrix, target, tinted, settings.Additive);
        }
        else if (stencil is not null)
            stencil.Draw(canvas, matrix, target, tinted, settings.Additive, seen);
        else
            sprite.Draw(canvas, matrix, target, Paints.Image(tinted, additive: settings.Additive));
    }

    /// <summary>
    /// The canvas's matrix moved to a particle's place, turned, and flipped to y down for its picture, worked out as the
    /// drawing library works out those products one after another, to the same floats: a crowd's thousands of
    /// particles made three calls into the library each for them.
    /// </summary>
    internal static SKMatrix Placed(in SKMatrix placed, Vector2 position, float degrees)
    {
        var turned = SKMatrix.CreateRotationDegrees(degrees);
        if (!Stencil.IsAffine(placed))
            return placed
                .PreConcat(SKMatrix.CreateTranslation(position.X, position.Y))
                .PreConcat(turned)
                .PreConcat(SKMatrix.CreateScale(1f, -1f));
        var moved = Stencil.Then(placed, 1f, 0f, position.X, 0f, 1f, position.Y);
        moved = Stencil.Then(
            moved,
            turned.ScaleX,
            turned.SkewX,
            turned.TransX,
            turned.SkewY,
            turned.ScaleY,
            turned.TransY
        );
        return Stencil.Then(moved, 1f, 0f, 0f, 0f, -1f, 0f);
    }

    private static float Ramp(float value, float length) => value >= length ? 1f : value / length;

    private static float Pick(Spread spread) =>
        spread.Min == spread.Max ? spread.Min : float.Lerp(spread.Min, spread.Max, _random.NextSingle());

    private readonly record struct Particle(
        double Birth,
        float Lifetime,
        Vector2 Start,
        Vector2 Velocity,
        float Size,
        float Rotation,
        float Spin,
        Color Color
    );

    // A quiet system's frames are made up before anything reads or changes its emitter.
    private void Settle() => Owner?.CatchUp();
}
