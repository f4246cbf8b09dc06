namespace Wildmarch.Battle.Visuals;

/// <summary>
/// Pops in, rises and fades, in real time. Its whole motion follows from its age, so nothing of one showing can
/// reach into the next.
/// </summary>
public abstract class FloatingVisual : AnimatedVisual
{
    private const float POP_SECONDS = 0.25f;
    private const float POP_FROM_SCALE = 0.3f;
    private const float RISE_SECONDS = 0.5f;
    private const float FADE_SECONDS = 0.2f;
    private const float FADE_START = POP_SECONDS + RISE_SECONDS / 2;

    private Vector2 _start;
    private Vector2 _rise;
    private float _age;
    private float _pace = 1;

    /// <summary>Not yet fading: it can still be read, and one beside it would read as part of it.</summary>
    public bool IsLegible => _age < FADE_START;

    /// <summary>How far it is raised above its own path, to stand clear of newer numbers. It only grows.</summary>
    public float Lift { get; private set; }

    /// <summary>Where its own path has it now, with the lift it has been given.</summary>
    public Vector2 Resting => PathAt(_age) + new Vector2(0, Lift);

    /// <summary>The room it takes, centred on its position, at full size.</summary>
    public virtual Vector2 Room => Vector2.Zero;

    /// <summary>Steps up at once: one that climbed over a few frames would be printed over the newer one meanwhile.</summary>
    public void Raise(float lift)
    {
        Lift = Math.Max(Lift, lift);
        Pose();
    }

    /// <param name="pace">Above 1 for a shorter showing.</param>
    protected void BeginShow(Vector2 spawnPosition, Vector2 rise, float pace = 1)
    {
        Place(spawnPosition);
        (_start, _rise, _age, _pace, Lift) = (Position, rise, 0, pace, 0);
        Pose();
    }

    /// <param name="share">From 1, fully there, to 0.</param>
    protected abstract void Fade(float share);

    protected override void OnUpdate()
    {
        _age += Time.RealDeltaTime * _pace;
        if (_age < FADE_START + FADE_SECONDS)
            Pose();
        else
            OnCompletedAnimation();
    }

    protected override void OnCompletedAnimation() => GameplayVisualController.Instance.Hide(this);

    private void Pose()
    {
        var pop = Ease.OutBack.Apply(Maths.Clamp01(_age / POP_SECONDS));
        Scale = new(float.Lerp(POP_FROM_SCALE, 1, pop));
        Position = Resting;
        Fade(1 - Maths.Clamp01((_age - FADE_START) / FADE_SECONDS));
    }

    private Vector2 PathAt(float age) =>
        _start + _rise * Ease.OutQuad.Apply(Maths.Clamp01((age - POP_SECONDS) / RISE_SECONDS));
}
