namespace Wildmarch.App;

/// <summary>Dims what lies behind a window and takes the taps that miss it.</summary>
internal sealed class CustomModalBackdrop : Button
{
    public CustomModalBackdrop(float opacity, Action onTap)
    {
        Reacts = false;
        this.Named("backdrop").Fill().Background(Theme.Backdrop.WithAlpha(opacity)).OnClick(onTap);
    }
}
