namespace Wildmarch.Presentation;

/// <summary>A picture that covers all of its parent whatever their shapes, cropped along one axis.</summary>
public sealed class BackgroundScaleByScreen : Image
{
    public BackgroundScaleByScreen(Sprite? sprite = null)
        : base(sprite)
    {
        Fit = ImageFit.Cover;
        this.Fill();
    }
}
