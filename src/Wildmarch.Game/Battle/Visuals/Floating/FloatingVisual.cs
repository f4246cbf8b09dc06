namespace Wildmarch.Battle.Visuals;

/// <summary>
/// Pops in, rises and fades, in real time. Its whole motion follows from its age, so nothing of one showing can
/// reach into the next.
/// </summary>
public abstract class FloatingVisual : AnimatedVisual
{
    private const float PopSeconds = 0.25f;
    private const float PopFromScale = 0.3f;
    private const float RiseSeconds = 0.5f;
    private const float FadeSeconds = 0.2f;
    private const float FadeStart = PopSeconds + RiseSeconds / 2;

    private Vector2 _start;
    private Vector2 _rise;
    private float _age;

    /// <summary>Not yet fading: it can still be read, and one beside it would read as part of it.</summary>
    public bool IsLegible => _age < FadeStart;

    public void Shift(Vector2 offset)
    {
        _start += offset;
        Pose();
    }

    protected void BeginShow(Vector2 spawnPosition, Vector2 rise)
    {
        Place(spawnPosition);
        (_start, _rise, _age) = (Position, rise, 0);
        Pose();
    }

    /// <param name="share">From 1, fully there, to 0.</param>
    protected abstract void Fade(float share);

    protected override void OnUpdate()
    {
        _age += Time.RealDeltaTime;
        if (_age < FadeStart + FadeSeconds)
            Pose();
        else
            OnCompletedAnimation();
    }

    protected override void OnCompletedAnimation() => GameplayVisualController.Instance.Hide(this);

    private void Pose()
    {
        var pop = Ease.OutBack.Apply(Maths.Clamp01(_age / PopSeconds));
        Scale = new(float.Lerp(PopFromScale, 1, pop));
        Position = _start + _rise * Ease.OutQuad.Apply(Maths.Clamp01((_age - PopSeconds) / RiseSeconds));
        Fade(1 - Maths.Clamp01((_age - FadeStart) / FadeSeconds));
    }
}
