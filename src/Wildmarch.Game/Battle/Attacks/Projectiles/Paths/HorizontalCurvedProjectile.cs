/*
 * Steers a shot by adding a sine and cosine wave to its direct way towards the target. Init draws
 * the shape of the wave at random, so that shots launched together part from one another. With
 * IsIntro set, a tween first owns the position, and Weave takes over once the tween completes. The
 * flight ends when its time is used up or the move distance is passed.
 */
namespace Wildmarch.Battle.Attacks;

/// <summary>Weaves towards its target ever faster, after an optional hop out of its creator's hand.</summary>
public sealed class HorizontalCurvedProjectile : Projectile
{
    private const float START_VELOCITY = 0.5f;
    private const float INTRO_SECONDS = 0.7f;
    private const float INTRO_JITTER = 0.5f;
    private const float UPRIGHT = 90;

    private float _curveAmount;
    private float _frequency;
    private float _amplitude;
    private float _velocity;
    private float _flown;
    private bool _swapsWaves;
    private bool _isOnIntro;

    public (float Min, float Max) CurveAmount { get; init; } = (0.5f, 5);
    public (float Min, float Max) Frequency { get; init; } = (0.5f, 5);
    public (float Min, float Max) Amplitude { get; init; } = (0.5f, 5);
    public (float Min, float Max) IntroOffset { get; init; } = (0.5f, 1.5f);
    public float Acceleration { get; init; } = 1;
    public float FlyDuration { get; init; } = 3;
    public float RotationSpeed { get; init; } = 100;
    public bool IsIntro { get; init; }
    public string? SoundTrigger { get; init; }
    public string? SoundImpact { get; init; }

    public override void Init(ProjectileLaunch launch)
    {
        base.Init(launch with { DamageByTargetMaxHpPercent = 0, OnHitSuccessAction = null });
        _curveAmount = Rng.Range(CurveAmount.Min, CurveAmount.Max);
        _frequency = Rng.Range(Frequency.Min, Frequency.Max);
        _amplitude = Rng.Range(Amplitude.Min, Amplitude.Max);
        (_swapsWaves, _velocity, _flown, _isOnIntro) = (Rng.Range(0, 2) == 0, START_VELOCITY, 0, IsIntro);
        PlaySound(SoundTrigger);
        if (IsIntro)
            Intro();
    }

    protected override void Fly()
    {
        // Weave alone counts the flown time, so the hop does not use up FlyDuration. The spin
        // below goes on during both.
        if (!_isOnIntro)
            Weave();
        CheckRotateProjectile(Time.DeltaTime * RotationSpeed);
    }

    protected override void DamageTarget(Entity victim, bool isAOE)
    {
        base.DamageTarget(victim, isAOE);
        PlaySound(SoundImpact);
    }

    private void Intro()
    {
        Rotation = UPRIGHT;
        var jitter = Rng.Range(-INTRO_JITTER, INTRO_JITTER);
        // The least offset is added away from the centre: 0.4 becomes 0.9 and -0.4 becomes -0.9
        // with the defaults. The jitter comes on top, so the hop can still end closer in, or up to
        // 2.5 aside.
        var aside = Rng.Range(-IntroOffset.Max, IntroOffset.Max);
        var hop = new Vector2(
            jitter + aside + (aside > 0 ? IntroOffset.Min : -IntroOffset.Min),
            Rng.Range(0, IntroOffset.Max)
        );
        this.MoveTo(Position + hop, INTRO_SECONDS).SetEase(Ease.InQuad).OnComplete(() => _isOnIntro = false);
    }

    private void Weave()
    {
        var aim = LiveTarget?.CenterPosition ?? OriginalPosition + MoveDirection * MoveDistance;
        var direction = (aim - Position).Normalized();
        var (sin, cos) = Math.SinCos(Time.Now * _frequency);
        var (side, lift) = _swapsWaves ? ((float)cos, (float)sin) : ((float)sin, (float)cos);
        // The sideways part is mirrored for a shot heading left, so that both directions weave
        // alike.
        var wave = new Vector2(_curveAmount * (direction.X < 0 ? -side : side), _amplitude * lift);

        // This is a multiplier on both the direct way and the wave. With the defaults it starts at
        // 0.5 and reaches about 1.5 after one second and 3.5 after three.
        _velocity += Acceleration * Time.DeltaTime;
        Position += (direction * Speed + wave) * Time.DeltaTime * _velocity;
        _flown += Time.DeltaTime;
        if (_flown >= FlyDuration || IsBeyondMoveDistance)
            CompleteMovement();
    }
}
