namespace Wildmarch.Presentation;

/// <summary>Frame-by-frame clips in an image, which takes each frame's size unless it has its own. It puts itself under it.</summary>
public sealed class ImageSpriteAnimator : SpriteAnimator
{
    private readonly Image _image;

    public ImageSpriteAnimator(Image image, params IReadOnlyList<SpriteAnimation> animations)
        : base(animations)
    {
        _image = image;
        image.Add(this);
    }

    public override void TintColor(Color color) => _image.Color = color;

    public override void ClearRenderer() => _image.Sprite = null;

    protected override void ChangeFrame(Sprite sprite) => _image.Sprite = sprite;
}
