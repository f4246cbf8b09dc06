namespace Wildmarch.App;

/// <summary>Dims what lies behind a window and takes the taps that miss it.</summary>
internal sealed class CustomModalBackdrop : Button
{
    private const float FADE_SECONDS = 0.12f;

    public CustomModalBackdrop(float level, Action onTap)
    {
        Level = level;
        Reacts = false;
        this.Named("backdrop").Fill().Background(Theme.Backdrop.WithAlpha(level)).OnClick(onTap);
    }

    /// <summary>How far it dims, come in whole.</summary>
    public float Level { get; }

    /// <summary>How far it dims as drawn now.</summary>
    public float Dim => Level * Opacity;

    /// <summary>Comes in from the dim already drawn where it stands, fading up from there or whole at once.</summary>
    public void Enter(float drawn, bool fades)
    {
        Opacity = fades && Level > 0 ? Math.Min(1, drawn / Level) : 1;
        if (Opacity < 1)
            FadeTo(1, FADE_SECONDS);
    }
}
