namespace Wildmarch.Presentation;

public interface IUnitAnimator
{
    void Play(bool playOneShot);
}

/// <summary>The base of the sprite, skeleton and particle animators.</summary>
public abstract class UnitAnimator : Node, IUnitAnimator
{
    public Action? AnimationStoppedAction { get; set; }

    public virtual void Play(bool playOneShot) { }

    public void SetAnimationStoppedCallback(Action? action) => AnimationStoppedAction = action;
}
