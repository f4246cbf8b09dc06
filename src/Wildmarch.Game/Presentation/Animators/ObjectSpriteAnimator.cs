/*
 * Shows the frames that SpriteAnimator picks on a child SpriteVisual, then passes each to an
 * optional listener.
 */
namespace Wildmarch.Presentation;

/// <summary>Frame-by-frame clips in the world, centred on this node.</summary>
public sealed class ObjectSpriteAnimator : SpriteAnimator
{
    private Action<Sprite>? _spriteChanged;

    public ObjectSpriteAnimator(params IReadOnlyList<SpriteAnimation> animations)
        : base(animations) => SpriteRenderer = Add(new SpriteVisual());

    public SpriteVisual SpriteRenderer { get; }

    /// <summary>
    /// Holds a single listener: a new action replaces the last one, and null removes it.
    /// </summary>
    public void SetSpriteChangeAction(Action<Sprite>? action) => _spriteChanged = action;

    public override void TintColor(Color color) => SpriteRenderer.Color = color;

    public override void ClearRenderer() => SpriteRenderer.Sprite = null;

    protected override void ChangeFrame(Sprite sprite)
    {
        SpriteRenderer.Sprite = sprite;
        // Runs after the visual has the sprite, so the listener can already read it there.
        _spriteChanged?.Invoke(sprite);
    }
}
