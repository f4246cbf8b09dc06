namespace Wildmarch.Presentation;

/// <summary>A pooled effect whose clips are an intro and, as far as it has them, a middle and an outro.</summary>
public sealed class SingleFullSpriteAnimationPlayer(ObjectSpriteAnimator spriteAnimator, bool isAnimationLoop = true)
    : SingleSpriteAnimationPlayer(spriteAnimator, isAnimationLoop)
{
    private const int MIDDLE = 1;
    private const int OUTRO = 2;

    private bool _isInOutro;

    /// <summary>Plays the outro and then runs the action; without an outro it runs at once.</summary>
    public void Stop(Action? stopAction)
    {
        if (!ActiveInTree || SpriteAnimator.Animations.Count <= OUTRO)
        {
            stopAction?.Invoke();
            return;
        }

        _isInOutro = true;
        SpriteAnimator.SetAnimationStoppedCallback(() =>
        {
            if (!_isInOutro)
                return;
            _isInOutro = false;
            stopAction?.Invoke();
        });
        SpriteAnimator.Play(SpriteAnimator.Animations[OUTRO], playOneShot: true);
    }

    public void StopAndDestroySelf() => Stop(DestroySelf);

    protected override void OnEnabled()
    {
        _isInOutro = false;
        PlayFirstClip(loop: false);
    }

    protected override void OnStopAnimation()
    {
        if (SpriteAnimator.Animations.Count > MIDDLE)
            SpriteAnimator.Play(SpriteAnimator.Animations[MIDDLE], playOneShot: !IsAnimationLoop);
    }

    // Hidden with its parent during the outro, the effect would never reach the end that returns it.
    protected override void OnDisabled()
    {
        if (!_isInOutro)
            return;
        _isInOutro = false;
        PoolManager.Instance.RemoveAsync(this).Forget();
    }
}

/// <summary>Stops several effects together. The first of them says when they are over.</summary>
public sealed class SingleFullSpriteAnimationPlayersController : Node
{
    private readonly SingleFullSpriteAnimationPlayer[] _players;

    public SingleFullSpriteAnimationPlayersController(params SingleFullSpriteAnimationPlayer[] players) =>
        _players = Array.ConvertAll(players, Add);

    public void StopAnimation(Action? onStoppedAction)
    {
        foreach (var player in _players)
            player.Stop(player == _players[0] ? onStoppedAction : null);
    }
}
