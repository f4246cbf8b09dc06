namespace Wildmarch.Presentation;

/// <summary>A pooled effect that plays its first clip when shown and, unless it loops, then goes back to the pool.</summary>
public class SingleSpriteAnimationPlayer : Node
{
    public SingleSpriteAnimationPlayer(ObjectSpriteAnimator spriteAnimator, bool isAnimationLoop = false)
    {
        SpriteAnimator = Add(spriteAnimator);
        IsAnimationLoop = isAnimationLoop;
    }

    public ObjectSpriteAnimator SpriteAnimator { get; }
    protected bool IsAnimationLoop { get; }

    protected override void OnEnabled() => PlayFirstClip(IsAnimationLoop);

    protected void PlayFirstClip(bool loop)
    {
        SpriteAnimator.Pause();
        SpriteAnimator.SetAnimationStoppedCallback(loop ? null : OnStopAnimation);
        SpriteAnimator.Play(playOneShot: !loop);
    }

    protected virtual void OnStopAnimation() => DestroySelf();

    protected void DestroySelf() => PoolManager.Instance.Remove(this);
}

/// <summary>The same for an effect that belongs to a scene: it hides when it is over.</summary>
public sealed class SingleSpriteAnimationPlayerNotPool(
    ObjectSpriteAnimator spriteAnimator,
    bool isAnimationLoop = false
) : SingleSpriteAnimationPlayer(spriteAnimator, isAnimationLoop)
{
    protected override void OnEnabled()
    {
        SpriteAnimator.SpriteRenderer.Visible = true;
        base.OnEnabled();
    }

    protected override void OnStopAnimation() => SpriteAnimator.SpriteRenderer.Visible = false;
}
