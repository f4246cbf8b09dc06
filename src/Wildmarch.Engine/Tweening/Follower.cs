namespace Wildmarch.Engine.Tweening;

/// <summary>
/// Eases a value towards a goal that keeps changing, as the trail of a health bar does with every hit. One tween
/// serves for as long as the changes keep coming.
/// </summary>
/// <param name="clock">Its own clock; by default the target's.</param>
public sealed class Follower(Node target, Action<float> set, Ease ease = Ease.OutQuad, Clock? clock = null)
{
    private Tween? _tween;
    private float _from;
    private float _to;

    public void Move(float from, float to, float duration)
    {
        (_from, _to) = (from, to);
        if (_tween is { IsActive: true } && _tween.Duration == duration)
        {
            _tween.Rewind();
            return;
        }
        Stop();
        _tween = new Tween(duration, () => Show).SetEase(ease).SetClock(clock).SetTarget(target);
    }

    public void Stop() => _tween?.Kill();

    private void Show(float progress) => set(progress == 1f ? _to : float.Lerp(_from, _to, progress));
}
